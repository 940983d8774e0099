using Underleaf.Colony;
using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Battles;

/// <summary>
/// Everything that a raid puts on the screen: the raider's card, the arrow that points at it, its health bar and the
/// result. The popup itself is invisible and lets the pointer through.
/// </summary>
public sealed partial class RareBugAttackPopup : PopupSingleton<RareBugAttackPopup>
{
    private const float ButtonFadeTime = 0.25f;

    /// <summary>The raid counts as one open popup from the opening of its card until Later or the result's claim.</summary>
    private bool isCounted;

    protected override PopupShowMode ShowMode => PopupShowMode.None;
    protected override bool HasBackground => false;

    public void OpenStatPopup()
    {
        statPopup.Active = true;
        CountAsOpen(true);
    }

    public void CloseStatPopup()
    {
        statPopup.Dismiss();
        CountAsOpen(false);
    }

    public void CloseStatPopupImmediately() => statPopup.Active = false;

    /// <summary>Leaves nothing of the raid on the screen but the arrow, which goes by itself with the bug.</summary>
    public void StandDown()
    {
        statPopup.Active = bugHealthUI.Active = finishRareBugAttackPopup.Active = false;
        CountAsOpen(false);
    }

    public void StartAttacking()
    {
        var raid = RareBugAttackManager.I;
        raid.StartAttackingRareBug();
        CameraManager.I.MoveCamera(raid.AttackRareBug!.Position, 0.5f);
        HideButtonsManager.I.HideButton(0, ButtonFadeTime);
        SettingPopup.I.Active = false;
        CloseStatPopupImmediately();
        bugHealthUI.Active = true;
    }

    public void UpdateRareBugHP(int health, int maxHealth) => bugHealthUI.UpdateHealth(health, maxHealth);

    public void ShowFinishPopup(bool isWin)
    {
        bugHealthUI.Active = targetIndicator.Active = false;
        finishRareBugAttackPopup.Show(isWin, RareBugAttackManager.I.Raider);
    }

    protected override void LoadData()
    {
        var (raid, bug) = (RareBugAttackData.Cache, RareBugAttackManager.I.Raider);
        bugCard.Show(bug);
        cpText.Text = "CP: " + GameUtilities.FormatNumber(raid.BugCP);
        atkText.Text = "ATK: " + GameUtilities.FormatNumber(raid.BugATK);
        hpText.Text = "HP: " + GameUtilities.FormatNumber(raid.BugHP);
        mineText.Text = $"It has seized one of your {raid.ResourceType.ToString().ToLowerInvariant()} mines";
        gemReward.Value = raid.VictoryGemReward;
        larvalReward.Value = raid.victoryLarvalReward;
        bugReward.Show(bug, raid.BugNumReward);

        targetIndicator.Target = RareBugAttackManager.I.AttackRareBug;
        targetIndicator.Active = true;
        bugHealthUI.Show(bug);
        bugHealthUI.Active = false;
        OpenStatPopup();
    }

    private void CountAsOpen(bool isOpen)
    {
        if (isOpen && !isCounted)
        {
            UIMainManager.I.OnShowPopup();
        }
        else if (!isOpen && isCounted)
        {
            UIMainManager.I.OnHidePopup();
        }

        isCounted = isOpen;
    }
}
