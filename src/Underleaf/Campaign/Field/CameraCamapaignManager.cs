namespace Underleaf.Campaign;

/// <summary>Moves the campaign's camera between the versus view, the team-up view and the fight.</summary>
public sealed class CameraCamapaignManager : Singleton<CameraCamapaignManager>
{
    /// <summary>Just wide enough for the circle within which the bugs fight.</summary>
    public const float BattleSize = 44;

    public static readonly Vector2 VersusView = GamePlayController.CenterPoint - Vector2.UnitY;
    public static readonly Vector2 TeamUpView = new(0, -31);

    private Tween? move;

    public CameraCamapaignManager()
    {
        var (position, size) = Framing(VersusView);
        MainCamera = Add(new Camera { Size = size }.At(position));
    }

    public static CameraCamapaignManager Instance => I;

    public Camera MainCamera { get; }

    /// <param name="action">Runs on arrival, unless another move has taken over.</param>
    public Tween MoveCamera(Vector2 position, float duration, Action? action = null)
    {
        move?.Kill();
        return move = MainCamera.MoveTo(position, duration).Then(action);
    }

    /// <summary>Glides to the versus or the team-up view, framed within the safe area.</summary>
    public Tween ShowView(Vector2 view, float duration, Action? action = null)
    {
        var (position, size) = Framing(view);
        AutoZoomCamera(size, duration);
        return MoveCamera(position, duration, action);
    }

    /// <summary>
    /// Where the camera stands, and how far back, to show a view round the versus band in the middle of the screen: the
    /// banner along the bottom takes its room out of the field's, so that the slots keep clear of the buttons.
    /// </summary>
    public static (Vector2 Position, float Size) Framing(Vector2 view) => (view, BattleSize * Screen.Height / Screen.SafeArea.Height);

    /// <summary>Moves to something and then trails it for a while.</summary>
    public void FocusCamera(Node target, float moveDuration, float focusDuration, float speed) =>
        MoveCamera(target.Position, moveDuration, () => move = new Tween(this, focusDuration, _ =>
            MainCamera.Position = Vector2.Lerp(MainCamera.Position, target.Position, Math.Min(Time.Delta * speed, 1)))
            .InRealTime());

    public void AutoMoveCamera(Vector2 beginPos, Vector2 endPos, float duration) =>
        MoveCamera(beginPos, 0.5f, () => MoveCamera(endPos, duration));

    public Tween AutoZoomCamera(float targetSize, float time) => MainCamera.SizeTo(targetSize, time);

    public void SwitchToBattle() => (MainCamera.Position, MainCamera.Size) = (GamePlayController.CenterPoint, BattleSize);

    public void SwitchToUnderAttack()
    {
        MainCamera.Position = GamePlayController.CenterPoint;
        AutoZoomCamera(BattleSize, 1);
    }
}
