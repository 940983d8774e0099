/*
 * Draws one stage from a LevelItemModel and compares the stage's number with the saved current
 * level to tell won, current and locked apart. The constructor adds the face, lets SetupBoss or
 * SetupNormal dress it, and gives the current stage its marker. State is read just once, so a
 * change of level shows only when the list builds new items.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>One stage on the road. Only the current one can be pressed.</summary>
public sealed class LevelItemController : Button
{
    public LevelItemController(LevelItemModel stage)
    {
        var currentLevel = CampaignData.Cache.currentLevel;
        var face = Add(new Image(stage.Icon));
        // Name counts from zero across all maps, so the stage with Name 0 is called "stage-1" and
        // shows a 1.
        this.Named($"stage-{stage.Name + 1}").OnClick(OnSelectLevel);
        Interactable = stage.Name == currentLevel;
        if (stage.IsLevelBoss)
        {
            SetupBoss(face, stage, currentLevel);
        }
        else
        {
            SetupNormal(face, stage, Interactable);
        }

        if (Interactable)
        {
            MarkAsCurrent();
        }
    }

    private static void SetupBoss(Image face, LevelItemModel stage, int currentLevel)
    {
        // Whole-number division turns the running number into a zero-based map, which relies on
        // each map before it holding StagesPerMap stages. Level is the boss's zero-based place in
        // that map: position 19 gives 19 / 10 = 1.
        var boss = GameDesign.WorldMaps.SelectWorldmap(stage.Name / WorldMapManagerSO.StagesPerMap).GetLevelBossData(stage.Level);
        var portrait = Kit.Image(GameDesign.Bugs.GetBossModel(boss.BossData.BossEnum).Sprite, 118).Turned(180);
        face.With(
            portrait.Tinted(stage.Name > currentLevel ? Palette.Pill : Color.White),
            Kit.Text($"{stage.Name + 1}", 46).At(0, -76),
            new HeavingUIFx());
        if (stage.Name < currentLevel)
        {
            face.Add(Kit.Image("icons/check", 76).At(72, -60));
        }
    }

    private static void SetupNormal(Image face, LevelItemModel stage, bool isCurrent) =>
        face.Add(Kit.Text($"{stage.Name + 1}", isCurrent ? 68 : 58).Within(110).At(0, 4));

    /// <summary>
    /// Needs no stage number, since only the button of the current level reacts to a press.
    /// </summary>
    private static void OnSelectLevel()
    {
        AudioManager.I.PlayClickBtn();
        GameSceneManager.I.LoadCampaignScene();
    }

    private void MarkAsCurrent()
    {
        var marker = Add(new Image("campaign/marker").Docked(Anchor.Center, 0, 130));
        marker.MoveLocalYTo(40, 0.5f).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo);
        // Index 0 puts the glow behind the face, which was added earlier.
        Add(new LightEffect(420)).SiblingIndex = 0;
        if (NewUserData.Cache.tutorialStep == TutorialSteps.Campaign)
        {
            Raised = true;
            Add(new TutorialHand().At(40, -30));
        }
    }
}
