/*
 * Carries an arena battle from its result to the exit. Noti keeps the reward, fills both rows of
 * amounts and chooses between the ad offer and the plain Claim button. Claim and PayAgain both end
 * in Leave, which closes the dialog and returns to the main mode. Only PayAgain pays anything
 * here, the same reward once more; Claim merely leaves.
 */
using Underleaf.Colony;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Tutorial;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>Shows what an arena battle has paid, and offers the same once more for an ad.</summary>
public sealed class FinishBattleUI : ResultDialog
{
    public const int MAX_AD_PER_DAY = 5;

    private const float PlainClaimDelay = 2;

    /// <summary>
    /// Rice, weed, gems: ShowAmounts fills the items by index, so this array and doubledItems must
    /// keep that order.
    /// </summary>
    private readonly Amount[] paidItems = [Kit.Prize(Icon.Rice), Kit.Prize(Icon.Weed), Kit.Prize(Icon.Gem)];
    private readonly Amount[] doubledItems = [Kit.Amount(Icon.Rice), Kit.Amount(Icon.Weed), Kit.Amount(Icon.Gem)];
    private readonly Widget adsRewardBtnGO;
    private readonly TextButton adsRewardBtn;
    private readonly Button smallClaimBtn;
    private readonly Button noAdClaimBtn;
    private Spoils paid;
    private bool isWin;

    public FinishBattleUI() => Frame(
        TrophyLine(),
        Kit.Row(paidItems),
        adsRewardBtnGO = Kit.Column(
            Kit.Inset(
                Kit.Row(doubledItems).Spaced(40),
                adsRewardBtn = Kit.AdButton("", GetAdsReward).Named("double-claim")).Sized(Kit.PopupContentWidth, null),
            // The link comes late; its place is kept so that nothing jumps.
            new Widget(smallClaimBtn = Kit.Link("Claim", Claim).Named("claim")).Sized(null, 64)),
        noAdClaimBtn = Kit.Button("Claim", Claim).Sized(460, 150).Named("claim"));

    public void Noti(bool isWin, long oldTrophy, Spoils reward)
    {
        (this.isWin, paid) = (isWin, reward);
        AudioManager.I.Stop(SoundID.BGM_battle);
        AudioManager.I.Play(isWin ? SoundID.Win : SoundID.Lose);
        ShowAmounts(paidItems, times: 1);
        ShowAmounts(doubledItems, times: 2);
        Open(isWin);
        AnimateRankNum(oldTrophy);

        // Counts down from the daily limit. After 3 watched ads the button reads "x2 Claim (2/5)";
        // after 5 the offer gives way to the plain button.
        var adsLeft = MAX_AD_PER_DAY - PurchaseData.Load().arenaRewardAdWatched;
        var isTutorial = ArenaProperties.IsTutorialBattle(NewUserData.Cache.tutorialStep);
        // The tutorial gets no offer, which also guarantees that noAdClaimBtn is there for
        // SafeSpaceTutorial to point at.
        var offersAd = adsLeft > 0 && !isTutorial;
        adsRewardBtn.Text = $"x2 Claim ({adsLeft}/{MAX_AD_PER_DAY})";
        (adsRewardBtnGO.Active, noAdClaimBtn.Active, smallClaimBtn.Active) = (offersAd, !offersAd, false);
        // The link sits inside adsRewardBtnGO, so without an offer this changes nothing on the
        // screen.
        this.Delay(PlainClaimDelay, () => smallClaimBtn.Active = true);
        if (isTutorial)
        {
            SafeSpaceTutorial.I.Show(noAdClaimBtn);
        }
    }

    /// <summary>
    /// Multiplies only what is shown; paid itself keeps the single reward.
    /// </summary>
    private void ShowAmounts(Amount[] items, long times)
    {
        items[0].Value = paid.Rice * times;
        items[1].Value = paid.Weed * times;
        items[2].ShowIfAny(paid.Gems * times);
    }

    private void GetAdsReward()
    {
        AudioManager.I.PlayClickBtn();
        AdsManager.I.ShowRewardedAd(PayAgain, RewardLogWhy.double_battle_reward);
    }

    /// <summary>
    /// Pays the single reward, not the doubled one, because the row of doubled amounts includes
    /// what the battle has paid already. A reward of 100 rice is offered as 200, and 100 are added
    /// here. The watched ad is counted here too, so pressing the button alone does not use one up.
    /// </summary>
    private void PayAgain()
    {
        paid.PayTo(NewUserData.Load(), isWin ? ResourceLogWhy.win_ad : ResourceLogWhy.lose_ad);
        var purchases = PurchaseData.Load();
        purchases.arenaRewardAdWatched++;
        purchases.Save();
        Leave();
    }

    private void Claim()
    {
        AdsManager.I.ShowInterstitial("inter_finish_battle");
        Leave();
        var user = NewUserData.Load();
        // The step moves on only after Leave, so code that runs during the change to the main mode
        // still sees the step of the battle just finished.
        if (ArenaProperties.IsTutorialBattle(user.tutorialStep))
        {
            user.TutorialStep++;
            user.Save();
        }
    }

    /// <summary>
    /// The exit shared by both claims: closes the dialog first, then gives the screen back to the
    /// colony.
    /// </summary>
    private void Leave()
    {
        AudioManager.I.PlayGetResource();
        Active = false;
        GameManager.Instance.GameMode = GameMode.Main;
    }
}
