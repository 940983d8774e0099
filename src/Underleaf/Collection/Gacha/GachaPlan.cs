using Underleaf.Design;
using Underleaf.Records;
using static Underleaf.Design.GeneralRarity;

namespace Underleaf.Collection;

/// <summary>
/// Which bugs come onto a new board: the guarantees, the two pity rules, the tutorial's board, or plain chance.
/// </summary>
public static class GachaPlan
{
    public const int PicksPerGuarantee = 10;

    private const int EpicGuaranteesPerCycle = 4;
    private const int BoardsBeforePity = 2;
    private const int RescuesPerDay = 2;

    public static GeneralRarity NextGuarantee(GachaData data) => data.rollGuaranteeNum < EpicGuaranteesPerCycle ? Epic : Legendary;

    /// <summary>Three different bugs, the rarest last. It moves the record's counters on, and does not save.</summary>
    /// <param name="randomBugs">Draws a number of different bugs by chance alone.</param>
    public static List<BugsEnum> GetGachaCardByGuarantee(GachaData data, NewUserData user, Func<int, List<BugsEnum>> randomBugs)
    {
        if (data.rollCount >= PicksPerGuarantee)
        {
            return BugsOf(UseGuarantee(data), Any(), Any());
        }

        if (data.AllUncommonSlotsTime == BoardsBeforePity && data.AllUncommonSlotsRefreshTime < RescuesPerDay)
        {
            data.AllUncommonSlotsRefreshTime++;
            data.AllUncommonSlotsTime = 0;
            return BugsOf(Rare, Any(), Any());
        }

        if (data.RareSlotAvailableTime >= BoardsBeforePity)
        {
            data.RareSlotAvailableTime = 0;
            return BugsOf(Rare, Rare, Any());
        }

        if (user.tutorialStep <= TutorialSteps.Egg)
        {
            return BugsOf(Uncommon, Uncommon, Rare);
        }

        var bugs = randomBugs(GachaBoard.Slots);
        CountTowardsPity(data, bugs.ConvertAll(RarityOf));
        return bugs;

        GeneralRarity Any() => GameDesign.AntData.GetRandomRarity(BugRateSheet.Get(user.level));
    }

    /// <summary>A rarity by the row's chances, given that it is not Uncommon.</summary>
    public static GeneralRarity GetRandomRarityExceptUncommon(BugRateSheet rate) =>
        RarityDraw.Pick(rate, Rng.Range(MathF.BitIncrement(rate.ChanceOf(Uncommon)), 1));

    /// <summary>A different bug for each rarity, the rarest last. A rarity that has run out gives way to any other.</summary>
    public static List<BugsEnum> BugsOf(params ReadOnlySpan<GeneralRarity> rarities)
    {
        List<BugsEnum> bugs = [];
        foreach (var rarity in rarities)
        {
            var pool = GameDesign.Bugs.CollectableOf(rarity).Except(bugs).ToList();
            bugs.Add((pool.Count > 0 ? pool : GameDesign.Bugs.collectableBugList.Except(bugs)).PickRandom());
        }

        return [.. bugs.OrderBy(RarityOf)];
    }

    public static GeneralRarity RarityOf(BugsEnum bug) => GameDesign.Bugs.GetBugModel(bug).Rarity;

    private static GeneralRarity UseGuarantee(GachaData data)
    {
        var rarity = NextGuarantee(data);
        data.rollCount = 0;
        data.rollGuaranteeNum = rarity == Epic ? data.rollGuaranteeNum + 1 : 0;
        data.isGuaranteeInvoked_10 = rarity == Epic;
        data.isGuaranteeInvoked_50 &= rarity == Epic;
        return rarity;
    }

    private static void CountTowardsPity(GachaData data, List<GeneralRarity> rarities)
    {
        data.AllUncommonSlotsTime = rarities.Max() == Uncommon ? data.AllUncommonSlotsTime + 1 : 0;
        data.RareSlotAvailable = rarities.Min() == Uncommon && rarities.Max() == Rare;
        if (!data.RareSlotAvailable)
        {
            data.RareSlotAvailableTime = 0;
        }
    }
}
