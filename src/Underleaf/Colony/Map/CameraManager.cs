using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>The main scene's camera: the player's drag and zoom, their limits, and the moves that others ask for.</summary>
public sealed class CameraManager : Singleton<CameraManager>
{
    public const float MinSize = 22;
    public const float MaxSize = 76;

    /// <summary>What one notch of the wheel multiplies the size by.</summary>
    private const float ZoomPerNotch = 0.9f;

    private const float SizePerNestLevel = 1.5f;
    private const float EdgeFollowSpeed = 3;

    private readonly DragCamera drag;
    private Tween? move;
    private Tween? zoom;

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

    public void ZoomCameraByLevel() => AutoZoomCamera(45 + SizePerNestLevel * NewUserData.Cache.level, 1);

    public void SwitchToMain()
    {
        MainCamera.Size = MaxSize;
        ZoomCameraByLevel();
        var place = NewUserData.Cache.tutorialStep switch
        {
            TutorialSteps.Nest => GameManager.Instance.BugEgg.Position + new Vector2(0, 3),
            TutorialSteps.LevelUp => GameManager.Instance.Nest.Position,
            _ => ColonyPlan.HomeView,
        };
        MoveCamera(place, 0.5f);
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
        MainCamera.Size = Math.Clamp(MainCamera.Size * MathF.Pow(ZoomPerNotch, Input.Pinch), MinSize, MaxSize);
        MainCamera.Position = WithinLimits(MainCamera.Position);
    }

    private static Vector2 WithinLimits(Vector2 position) =>
        Vector2.Clamp(position, -ColonyPlan.CameraExtent, ColonyPlan.CameraExtent);

    private IEnumerator<Wait> Follow(Node target, float duration, float speed)
    {
        for (var end = Time.Real + duration; Time.Real < end && target.Exists();)
        {
            MainCamera.Position = Vector2.Lerp(MainCamera.Position, target.Position, Math.Clamp(Time.Delta * speed, 0, 1));
            yield return Wait.Frame;
        }
    }
}
