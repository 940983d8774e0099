/*
 * Holds the fight's controls: the stage title, the speed button, the freeze button and the layer
 * for dropped cards. A press on the freeze goes through OnSkillPressed, which uses it for free,
 * asks for a rewarded ad first, or refuses; the first two ways end in OnActivateSkill. The speed
 * button changes the global time scale, which therefore has to be set back whenever the fight is
 * left.
 */
using Underleaf.Battles;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>What the player can do during the fight: freeze the enemies and speed things up.</summary>
public sealed class InGameCampaignController : Widget
{
    /// <summary>
    /// The time scale while sped up; the button shows it as "x2".
    /// </summary>
    public const float SPEED_UP_SPEED = 1.75f;

    private const float FreezeTime = 5;
    /// <summary>
    /// The stars go half a second before the 5 s freeze ends.
    /// </summary>
    private const float StunMarkTime = 4.5f;

    private readonly Ribbon title = VSPanelController.Title("ui/ribbon");
    private readonly IngameBuffUI ingameBuffUI;
    private readonly TextButton speedUpBtn;
    private bool isSpeedUp;

    public InGameCampaignController()
    {
        ingameBuffUI = IngameBuffUI.Freeze(OnSkillPressed).Docked(Anchor.BottomRight, 40, 60);
        speedUpBtn = new TextButton("x1", ButtonStyle.Wood, "icons/fast").Sized(260, 140).Padded(0, 0, 0, 16)
            .Docked(Anchor.BottomLeft, 40, 60).Named("speed").OnClick(() => SetX2Speed(!isSpeedUp));
        this.Filling().Hidden().With(title, speedUpBtn, ingameBuffUI, new CardDropController());
    }

    /// <summary>The first freeze ever is free, and so is every freeze in the sandbox.</summary>
    private static bool IsFreezeFree => CampaignManager.Instance.IsSandbox || !CampaignData.Cache.isUseFirstFrozen;

    public void Show()
    {
        (Active, title.Label.Text) = (true, VSPanelController.StageTitle);
        // Both buttons stay hidden until the player is past the tutorial's campaign step.
        ingameBuffUI.Active = speedUpBtn.Active = NewUserData.Cache.tutorialStep > TutorialSteps.Campaign;
        ingameBuffUI.ResetFreezeSkill();
        ingameBuffUI.SetUIButton(!IsFreezeFree);
    }

    public void Hide()
    {
        SetX2Speed(false);
        Active = false;
    }

    /// <summary>
    /// Sets the flag, the time scale and the button's look together, so they cannot disagree. Hide
    /// and a surrender call it with false.
    /// </summary>
    public void SetX2Speed(bool speedUp)
    {
        (isSpeedUp, Time.Scale) = (speedUp, speedUp ? SPEED_UP_SPEED : 1);
        (speedUpBtn.Text, speedUpBtn.Style) = speedUp ? ("x2", ButtonStyle.Secondary) : ("x1", ButtonStyle.Wood);
    }

    /// <summary>
    /// The time scale is global and would carry over into the next scene if this one went without
    /// Hide.
    /// </summary>
    protected override void OnDestroy() => Time.Scale = 1;

    private static void Freeze(Fighter enemy)
    {
        enemy.FrozenEffect(FreezeTime);
        var stars = EffectController.PlayEffect(EffectEnum.Stunt, enemy.Position);
        stars.StartEffect(enemy, enemy.BugRange);
        stars.CallWithDelay(() => EffectController.DeSpawnEffect(stars), StunMarkTime);
    }

    private void OnSkillPressed()
    {
        if (IsFreezeFree)
        {
            OnActivateSkill();
        }
        else if (PurchaseData.Cache.campaignBuffAdWatched < CampaignProperties.MAX_BUFF_PER_DAY)
        {
            AdsManager.I.ShowRewardedAd(OnActivateByReward, RewardLogWhy.campaign_buff);
        }
        else
        {
            NotificationPopup.Show($"You have already watched {CampaignProperties.MAX_BUFF_PER_DAY} times this day", "icons/ad");
        }
    }

    /// <summary>
    /// Runs as the ad's reward, so an ad without one costs nothing. The raised count is saved
    /// before the button checks how many ads are left.
    /// </summary>
    private void OnActivateByReward()
    {
        OnActivateSkill();
        var purchases = PurchaseData.Load();
        purchases.campaignBuffAdWatched++;
        purchases.Save();
        ingameBuffUI.OnCheckCampaignBuffAdLeft();
    }

    private void OnActivateSkill()
    {
        // Only enemies active at this moment are frozen; one that appears later is not.
        CampaignDataSO.Current.EnemyTeams.FindAll(enemy => enemy.ActiveInScene).ForEach(Freeze);
        AudioManager.I.Play(SoundID.Frozen);
        // A freeze in the sandbox must not use up the campaign's free one. The flag is saved
        // before IsFreezeFree is asked again below, so the first use already turns the button to
        // its paid look.
        if (!CampaignManager.Instance.IsSandbox)
        {
            var campaign = CampaignData.Load();
            campaign.isUseFirstFrozen = true;
            campaign.Save();
        }

        ingameBuffUI.SetUIButton(!IsFreezeFree);
        ingameBuffUI.ActivateFreezeSkill();
    }
}
