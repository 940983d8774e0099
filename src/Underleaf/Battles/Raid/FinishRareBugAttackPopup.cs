/*
 * Pays out a raid's fight and then restores the colony. Show reads the rewards fixed when the raid
 * was drawn, credits and saves them, and only then fills and opens the dialog. Claim closes it and
 * restarts what the fight had stopped. Each call to Show pays again, so it must run once per
 * fight.
 */
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>The result of a raid's fight. Opening it pays; claiming puts the colony back to work.</summary>
public sealed class FinishRareBugAttackPopup : ResultDialog
{
    private readonly Label story = Kit.PaperText("", 44).Within(Kit.PopupContentWidth);
    private readonly Amount gemReward = Kit.Prize(Icon.Gem);
    private readonly Amount larvalReward = Kit.Prize(Icon.Larva);
    private readonly CardPrize bugReward = new();

    public FinishRareBugAttackPopup() => Frame(
        story,
        Kit.Row(gemReward, larvalReward, bugReward),
        Kit.Button("Claim", Claim).Sized(460, 150).Named("claim"));

    /// <summary>
    /// A defeat pays too, from the record's fail amounts; only a win adds the bug's cards. The bug
    /// comes from the caller because the record can forget it at midnight.
    /// </summary>
    public void Show(bool isWin, BugsEnum bug)
    {
        var raid = RareBugAttackData.Cache;
        var gems = isWin ? raid.VictoryGemReward : raid.FailGemReward;
        var larvae = isWin ? raid.victoryLarvalReward : raid.failLarvalReward;
        var user = NewUserData.Load();
        user.GemNum += gems;
        user.LarvalNum += larvae;
        if (isWin)
        {
            user.AddGeneralBugCard(bug, raid.BugNumReward);
        }

        user.Save();
        var why = isWin ? ResourceLogWhy.win : ResourceLogWhy.lose;
        FirebaseManager.LogResourcesEvent(ResourceLogType.gem, gems, isIn: true, why, ResourceLogWhere.rare_bug);

        var name = GameDesign.Bugs.GetBugModel(bug).Name;
        story.Text = isWin ? $"{name} has been driven off!" : $"{name} was too strong";
        gemReward.ShowIfAny(gems);
        larvalReward.ShowIfAny(larvae);
        bugReward.Show(bug, raid.BugNumReward);
        bugReward.Active = isWin;
        Open(isWin);
    }

    private void Claim()
    {
        AdsManager.I.ShowInterstitial("inter_finish_rareBugAttack");
        Active = false;
        // Starting the raid's fight stopped this cycle, so it resumes here.
        UnderAttackController.I.StartUnderAttack();
        MainConstructionManager.I.ResetResourceNest();
        // The order matters: the map is cleared and the colony set up again before
        // StartRareBugAttack, which puts a raider still on record back at its mine. Spawned
        // earlier, that bug would be cleared away with the other ants.
        AntManager.Instance.DisableAllAnts();
        AntManager.Instance.SetupMainGameplay();
        RareBugAttackManager.I.StartRareBugAttack();
        HideButtonsManager.I.ShowButton(1, 0.25f);
        SettingPopup.I.Active = true;
        CameraManager.I.MoveCamera(GameManager.Instance.Nest.Position, 1);
        FirebaseManager.LogIdleResourcesEvent();
        MainConstructionManager.I.ShowMaxAntsBubble(true);
    }
}
