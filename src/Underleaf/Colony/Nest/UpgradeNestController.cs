/*
 * Turns a tap on the nest into a call for its upgrade screen, and shows a badge while the next
 * level can be bought. One check decides on the badge; it runs on enabling and again on rice,
 * weed, tutorial and level events. The collider's radius, set through FitTo, also sizes the
 * upgrade effect.
 */
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>What makes a nest the player's own: it can be tapped, shows when it can grow, and celebrates when it has.</summary>
public sealed class UpgradeNestController : Node
{
    private readonly CircleCollider mound = new CircleCollider(1).Named("nest-mound");
    private readonly UpgradeBadge upgradeNotification = new();
    private readonly UpgradeFx upgradeFx = new();

    public UpgradeNestController()
    {
        Add(new ColliderEventTrigger(mound, () => UIManager.I.MainGameplayUI.UpgradeNest()));
        this.With(upgradeNotification, upgradeFx);
        this.Listen(EventID.OnRiceUpdate, CheckCanUpgradeNest);
        this.Listen(EventID.OnWeedUpdate, CheckCanUpgradeNest);
        this.Listen(EventID.OnDoneTutorialStep, CheckCanUpgradeNest);
        this.Listen(EventID.OnLevelUpdate, CheckCanUpgradeNest);
    }

    public void FitTo(float radius)
    {
        mound.Radius = radius;
        upgradeNotification.At(radius * 0.85f, radius * 0.35f);
    }

    public void ShowUpgradeFx() => upgradeFx.Play(mound.Radius);

    protected override void OnEnable() => CheckCanUpgradeNest();

    private void CheckCanUpgradeNest()
    {
        var user = NewUserData.Cache;
        // The level is tested first, so at the top level no price is looked up.
        upgradeNotification.Active = user.level < GameDesign.AntData.MaxLevel
            && user.tutorialStep > TutorialSteps.Breeding
            && UpgradePrice.CanPay(AntManager.GetUpgradePrice(user.level));
    }
}
