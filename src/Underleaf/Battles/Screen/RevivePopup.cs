/*
 * Puts a time limit on the choice between reviving and losing. Each enabling refreshes the ad
 * count, hides the give-up link for a while and starts the countdown. A paid ad leads to
 * AntBattleManager's Revive, while the link or the end of the countdown leads to LoseBattle.
 */
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>Offers a wiped-out army a second chance for an ad, for a few seconds.</summary>
public sealed class RevivePopup : Dialog
{
    private const int CountDownTime = 5;
    private const float GiveUpDelay = 2;

    private readonly Label endInText = Kit.Text("", 110).Tinted(Palette.Gold);
    private readonly TextButton reviveBtn;
    private readonly Button giveUpBtn;
    private Routine? giveUpCountDown;

    public RevivePopup() => Panel.Add(Kit.Popup("Second chance",
        Kit.Stage(420,
            Kit.Image("icons/revive", 320).At(-170, 0),
            Kit.Column(Kit.Text("Ends in", 48), endInText).Spaced(0).At(200, 0)),
        Kit.PaperText("Bring back your bugs and half of your ants, and fight on!", 44).Wrapped(760),
        reviveBtn = Kit.AdButton("", Revive).Named("revive"),
        new Widget(giveUpBtn = Kit.Link("Give up", GiveUp).Named("give-up")).Sized(null, 64)));

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateReviveText();
        giveUpBtn.Active = false;
        this.Delay(GiveUpDelay, () => giveUpBtn.Active = true);
        giveUpCountDown = StartRoutine(CountDown());
    }

    private void UpdateReviveText()
    {
        var left = ArenaProperties.REVIVE_PER_DAY - PurchaseData.Load().reviveAdWatched;
        reviveBtn.Text = $"Revive ({left}/{ArenaProperties.REVIVE_PER_DAY})";
    }

    private IEnumerator<Wait> CountDown()
    {
        // Shows 5, 4, 3, 2, 1 for a second each and gives up where 0 would come. The give-up link
        // appears after two seconds, at about the 3.
        for (var left = CountDownTime; left > 0; left--)
        {
            endInText.Text = $"{left}";
            endInText.Scaled(1).PunchScale(0.3f, 0.3f, vibrato: 3);
            yield return Wait.Seconds(1);
        }

        GiveUp();
    }

    private void Revive()
    {
        if (AdsManager.I.ShowRewardedAd(OnRevivePaid, RewardLogWhy.revive))
        {
            // Stopped just when the ad call returns true, so that the countdown cannot lose the
            // battle during the ad; otherwise it runs on.
            giveUpCountDown?.Stop();
        }
    }

    private void OnRevivePaid()
    {
        Active = false;
        AntBattleManager.I.Revive();
        var purchases = PurchaseData.Load();
        // Counted here and not in Revive, so a press alone uses up nothing.
        purchases.reviveAdWatched++;
        purchases.Save();
    }

    private void GiveUp()
    {
        Active = false;
        AntBattleManager.I.LoseBattle();
    }
}
