using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>What must hold however the game is played: no debts, no lost progress, and always a way on.</summary>
public sealed class Watchdog(Player player)
{
    private const int MovesToBeStuck = 150;
    private const double SecondsWithNothingToPress = 45;

    private static readonly string DefaultName = new NewUserData().name;

    private readonly Dictionary<string, long> best = [];
    private readonly Dictionary<string, long> kept = [];
    private string? chosenName;
    private string screen = "";
    private int movesOnScreen;
    private long screenSince;

    public void Check()
    {
        var (user, mines, christmas) = (NewUserData.Cache, ResourceMineLevelData.Cache, WeeklyEventData.Cache);
        long[] balances = [user.riceNum, user.weedNum, user.gemNum, user.larvalNum, christmas.weeklyEventCandy, christmas.freePlayTurns];
        if (balances.Min() < 0 || user.BugCards.Values.Any(cards => cards < 0))
        {
            throw new PlayException($"A balance is negative: {string.Join(", ", balances)}; cards {user.bugCardDict}.");
        }

        NeverFalls("tutorial step", user.tutorialStep);
        NeverFalls("nest level", user.level);
        NeverFalls("sum of the bugs' levels", user.BugLevels.Values.Sum(level => Math.Max(level, 0)));
        NeverFalls("stage", CampaignData.Cache.currentLevel);
        NeverFalls("sum of the mines' levels", mines.RiceNestLevels.Concat(mines.WeedNestLevels).Sum());
        NeverFalls("number of campaign battles", CampaignData.Cache.totalBattlePlayed);
        NeverFalls("number of arena battles", user.battlePlayedNum);
        NeverFalls("number of purchases that remove ads", (user.IsRemoveAds ? 1 : 0) + (user.IsRemoveAllAds ? 1 : 0));
        NeverFalls("number of gem packs bought", PurchaseData.Cache.IsFirstPurchaseGemPack.Count(bought => bought));
        NeverChanges("first day", user.FirstPlayDate);
        chosenName = user.name != DefaultName ? user.name
            : chosenName is null ? null : throw new PlayException($"The name \"{chosenName}\" fell back to \"{user.name}\".");
        CheckWayOn();
    }

    /// <summary>Once it is no longer its default, zero, it keeps its value.</summary>
    private void NeverChanges(string what, long value) =>
        kept[what] = kept.GetValueOrDefault(what) is var was && (was == 0 || was == value)
            ? value
            : throw new PlayException($"The {what} changed from {was} to {value}.");

    private void NeverFalls(string what, long value) =>
        best[what] = value >= best.GetValueOrDefault(what) ? value : throw new PlayException($"The {what} fell from {best[what]} to {value}.");

    private void CheckWayOn()
    {
        var targets = string.Join(' ', player.Targets().Select(target => target.Name));

        // Two screens with nothing to press, one after the other over a long wait, are told apart by their words.
        var now = targets != "" ? targets : "nothing to press: " + Words(player.Texts());
        if (now != screen)
        {
            (screen, movesOnScreen, screenSince) = (now, 0, player.Clock.GetTimestamp());
        }
        else if (++movesOnScreen > MovesToBeStuck
            || (targets == "" && player.Clock.GetElapsedTime(screenSince).TotalSeconds > SecondsWithNothingToPress))
        {
            throw new PlayException($"This screen has no way on.\n{player.Look()}");
        }
    }

    /// <summary>
    /// The texts that hold words, without their figures: a countdown, a counter or a floating gain changes while the
    /// screen stays.
    /// </summary>
    private static string Words(List<string> texts) =>
        string.Join(" | ", texts.Where(text => text.Any(char.IsLetter)).Select(text => new string([.. text.Where(sign => !char.IsDigit(sign))])));
}
