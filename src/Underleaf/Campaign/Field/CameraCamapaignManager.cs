namespace Underleaf.Campaign;

/// <summary>Moves the campaign's camera between the versus view, the team-up view and the fight.</summary>
public sealed class CameraCamapaignManager : Singleton<CameraCamapaignManager>
{
    /// <summary>Just wide enough for the circle within which the bugs fight.</summary>
    public const float BattleSize = 44;

    public static readonly Vector2 VersusView = GamePlayController.CenterPoint - Vector2.UnitY;
    public static readonly Vector2 TeamUpView = new(0, -31);

    private Tween? move;

    public CameraCamapaignManager() => MainCamera = Add(new Camera { Size = BattleSize }.At(VersusView));

    public static CameraCamapaignManager Instance => I;

    public Camera MainCamera { get; }

    /// <param name="action">Runs on arrival, unless another move has taken over.</param>
    public Tween MoveCamera(Vector2 position, float duration, Action? action = null)
    {
        move?.Kill();
        return move = MainCamera.MoveTo(position, duration).Then(action);
    }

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
