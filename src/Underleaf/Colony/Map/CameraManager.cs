using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>The main scene's camera: the player's drag and zoom, their limits, and the moves that others ask for.</summary>
public sealed class CameraManager : Singleton<CameraManager>
{
    public const float MinSize = 22;
    public const float MaxSize = 76;

    /// <summary>The farthest that an opening view may stand back, where the ground still fills the screen.</summary>
    private const float FarthestOpening = 100;

    /// <summary>What one notch of the wheel multiplies the size by.</summary>
    private const float ZoomPerNotch = 0.9f;

    private const float SizePerNestLevel = 1.5f;
    private const float EdgeFollowSpeed = 3;

    /// <summary>How far up or down from the home view, in world units, the opening view may look for room.</summary>
    private const int HomeSearch = 8;

    private readonly DragCamera drag;
    private Tween? move;
    private Tween? zoom;
    private float farthest = MaxSize;

    /// <summary>How far the camera stands back for the nest's level, at the least.</summary>
    private static float LevelSize => 45 + SizePerNestLevel * NewUserData.Cache.level;

    public CameraManager()
    {
        MainCamera = Add(new Camera());
        drag = Add(new DragCamera(MainCamera));
    }

    public Camera MainCamera { get; }

    /// <summary>Glides as near to a point as it may. It replaces an earlier move, unless that has an action to run.</summary>
    public Tween MoveCamera(Vector2 position, float duration, Action? action = null)
    {
        move?.Kill();
        var glide = MainCamera.MoveTo(WithinLimits(position), duration).Then(action);
        move = action is null ? glide : null;
        return glide;
    }

    public Tween AutoZoomCamera(float targetSize, float time)
    {
        zoom?.Kill();
        return zoom = MainCamera.SizeTo(targetSize, time);
    }

    public void CanDragCamera(bool value) => drag.Enabled = value;

    public void ZoomCameraByLevel() => AutoZoomCamera(NewUserData.Cache.tutorialStep < TutorialSteps.Finished && !drag.Enabled
        ? LevelSize
        : OpeningView().Size, 1);

    public void SwitchToMain()
    {
        MainCamera.Size = MaxSize;
        var (home, size) = OpeningView();
        Vector2? closeUp = NewUserData.Cache.tutorialStep switch
        {
            TutorialSteps.Nest => GameManager.Instance.BugEgg.Position + new Vector2(0, 3),
            TutorialSteps.LevelUp => GameManager.Instance.Nest.Position,
            _ => null,
        };
        AutoZoomCamera(closeUp is null ? size : LevelSize, 1);
        MoveCamera(closeUp ?? home, 0.5f);
    }

    /// <summary>
    /// The view that the colony opens on: as near the nest and as close as the nest's level allows, and far enough out
    /// that the nest, the egg, the mines and their bubbles lie clear of the screen's buttons, panels and the tutorial's
    /// guide. Should nothing clear them all, the view of the level.
    /// </summary>
    public (Vector2 Center, float Size) OpeningView()
    {
        var (center, size) = FitOpeningView();
        farthest = size;
        return (center, size);
    }

    private (Vector2 Center, float Size) FitOpeningView()
    {
        var things = MainConstructionManager.I.Outlines();

        // Room for what may yet come, an opener in the right-hand column or the settings' drop-down, is kept if it can be.
        foreach (var roomForMore in (ReadOnlySpan<bool>)[true, false])
        {
            var taken = UIManager.I.MainGameplayUI.Taken(roomForMore);
            for (var size = LevelSize; size <= FarthestOpening; size += 0.5f)
            {
                for (var step = 0; step <= HomeSearch; step++)
                {
                    foreach (var side in (ReadOnlySpan<int>)[1, -1])
                    {
                        var center = WithinLimits(ColonyPlan.HomeView + new Vector2(0, side * step));
                        if (IsClear(center, size, taken))
                        {
                            return (center, size);
                        }
                    }
                }
            }
        }

        return (ColonyPlan.HomeView, LevelSize);

        bool IsClear(Vector2 center, float size, List<Rect> taken)
        {
            var toCanvas = Matrix3x2.CreateTranslation(-center) * Matrix3x2.CreateScale(Screen.Height / 2 / size);
            foreach (var thing in things)
            {
                var onScreen = thing.Transformed(toCanvas);
                if (!Screen.SafeArea.Contains(onScreen.Min) || !Screen.SafeArea.Contains(onScreen.Max) || taken.Exists(onScreen.Overlaps))
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void SwitchToBattle()
    {
        GameUtilities.KillTween(move, zoom);
        (MainCamera.Size, MainCamera.Position) = (MaxSize, Vector2.Zero);
    }

    public void SwitchToUnderAttack()
    {
        move?.Kill();
        AutoZoomCamera(MaxSize, 1);
        MainCamera.Position = Vector2.Zero;
    }

    /// <summary>Shows the whole map and holds it still.</summary>
    public void ToggleMergeMode()
    {
        AutoZoomCamera(MaxSize, 1);
        CanDragCamera(false);
    }

    /// <summary>Glides to something and then follows it for some real time.</summary>
    public void FocusCamera(Node target, float moveDuration, float focusDuration, float speed) =>
        MoveCamera(target.Position, moveDuration, () => StartRoutine(Follow(target, focusDuration, speed)));

    public void AutoMoveCamera(Vector2 beginPos, Vector2 endPos, float duration) =>
        MoveCamera(beginPos, 0.5f, () => MoveCamera(endPos, duration));

    /// <summary>One frame's nudge towards something that is in the outer tenth of the view or beyond.</summary>
    public void KeepObjectVisibleInCamera(Node checkedObject)
    {
        var inner = Rect.Around(MainCamera.Position, MainCamera.View.Size * 0.8f);
        var beyond = checkedObject.Position - Vector2.Clamp(checkedObject.Position, inner.Min, inner.Max);
        MainCamera.Position += new Vector2(Math.Sign(beyond.X), Math.Sign(beyond.Y)) * EdgeFollowSpeed * Time.Delta;
    }

    protected override void OnStart() => zoom ??= AutoZoomCamera(30 + SizePerNestLevel * NewUserData.Cache.level, 1);

    // Late, so that neither a drag nor a tween is ever drawn out of bounds.
    protected override void OnLateUpdate()
    {
        // A large colony may open farther out than the player can zoom, so that all of it is clear of the screen's panels;
        // from there the player may zoom in, but not out again past the usual limit.
        var outermost = Math.Max(MaxSize, Math.Min(farthest, MainCamera.Size));
        MainCamera.Size = Math.Clamp(MainCamera.Size * MathF.Pow(ZoomPerNotch, Input.Pinch), MinSize, outermost);
        MainCamera.Position = WithinLimits(MainCamera.Position);
    }

    /// <summary>Where the camera's centre may be; less far out the farther it stands back, so that the ground fills the view.</summary>
    private Vector2 WithinLimits(Vector2 position)
    {
        var extent = Vector2.Max(ColonyPlan.CameraExtent - Math.Max(0, MainCamera.Size - MaxSize) * new Vector2(Screen.Aspect, 1), Vector2.Zero);
        return Vector2.Clamp(position, -extent, extent);
    }

    private IEnumerator<Wait> Follow(Node target, float duration, float speed)
    {
        for (var end = Time.Real + duration; Time.Real < end && target.Exists();)
        {
            MainCamera.Position = Vector2.Lerp(MainCamera.Position, target.Position, Math.Clamp(Time.Delta * speed, 0, 1));
            yield return Wait.Frame;
        }
    }
}
