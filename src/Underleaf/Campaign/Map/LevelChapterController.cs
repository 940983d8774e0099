using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>One row of the stage list: ten stages along a winding road of stepping stones.</summary>
public sealed class LevelChapterController : Widget
{
    public const float Length = StagePitch * WorldMapManagerSO.StagesPerBoss;

    private const float StagePitch = 200;
    private const float BackdropLength = 1200;

    public LevelChapterController() => this.Sized(Screen.Width, Length);

    /// <param name="row">Its place in the list, which says where the repeating backdrop has got to.</param>
    /// <param name="leadsOn">Whether the road goes on into another chapter.</param>
    public void Setup(LevelChapterModel chapter, int row, bool leadsOn)
    {
        this.DestroyAllChildrenImmate();
        Add(Backdrop(chapter.Background, row));
        var stages = chapter.LevelItemLst;
        for (var i = 0; i < stages.Count - (leadsOn ? 0 : 1); i++)
        {
            this.With(Stone(i, 0.39f), Stone(i, 0.61f));
        }

        // From the top down, so that a stage's marker is in front of the stage above.
        for (var i = stages.Count - 1; i >= 0; i--)
        {
            stages[i].Position = Spot(i);
            Add(new LevelItemController(stages[i]).At(Spot(i)));
        }
    }

    private static Vector2 Spot(int stage)
    {
        ReadOnlySpan<float> across = [-170, 130, -100, 190, -130, 170, -190, 110, -160, 140];
        return new(across[stage % across.Length], (stage + 0.5f) * StagePitch - Length / 2);
    }

    private static Image Stone(int stage, float share) =>
        Kit.Image("campaign/step", 62).At(Vector2.Lerp(Spot(stage), Spot(stage + 1), share));

    private static Widget Backdrop(Picture picture, int row)
    {
        var bottom = -Length / 2 - row * Length % BackdropLength;

        // The tiles overlap a little, or a hairline would show between them.
        var tiles = Enumerable.Range(0, 3).Select(tile => new Image(picture) { Distorts = true }
            .Sized(Screen.Width, BackdropLength + 4).At(0, bottom + (tile + 0.5f) * BackdropLength));
        return new Widget([.. tiles]) { Clips = true }.Filling(0, -2, 0, -2);
    }
}
