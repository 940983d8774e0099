namespace Underleaf.Campaign;

/// <summary>Bites from afar, with its tongue.</summary>
public sealed class FrogController : BugController
{
    private readonly FrogTongueController tongueController;

    public FrogController(BugBody body) : base(body) =>
        tongueController = BugTransform.Add(new FrogTongueController(body.Order + 1));

    public override void Attack()
    {
        // The tongue starts at the edge of the body, as the frog's reach does.
        var distance = Vector2.Distance(Position, TargetEnemy?.Position ?? Position) - BugRange;
        tongueController.LocalPosition = new(0, BugRange);
        tongueController.Fire(Math.Clamp(distance, 0, BugData.AttackRange), base.Attack);
    }

    protected override void SpawnAttackFx(Fighter target) => ShowAttackFx(tongueController.Tip);
}

/// <summary>A tongue that shoots out along its node's up and is drawn back in.</summary>
public sealed class FrogTongueController : Node
{
    /// <summary>Seconds for each way.</summary>
    private const float TONGUE_SPEED = 0.2f;

    private const float Thickness = 0.7f;

    private readonly Sprite tongue;
    private readonly Sprite tip;

    public FrogTongueController(int order)
    {
        tongue = Add(new Sprite("effects/frog-tongue") { Order = order });
        tip = Add(new Sprite("effects/frog-tongue-tip") { Order = 40, Scale = Thickness });
        Stretch(0);
    }

    public Vector2 Tip => tip.Position;

    /// <param name="action">Runs when the tongue is all the way out.</param>
    public void Fire(float distance, Action action) => StartRoutine(Lash(distance, action));

    private IEnumerator<Wait> Lash(float distance, Action action)
    {
        yield return Wait.For(new Tween(this, TONGUE_SPEED, t => Stretch(distance * t)));
        action();
        yield return Wait.For(new Tween(this, TONGUE_SPEED, t => Stretch(distance * (1 - t))));
    }

    private void Stretch(float length)
    {
        Alpha = length > 0 ? 1 : 0;
        tongue.LocalScale = new(Thickness, length * Visual.PixelsPerUnit / tongue.Picture!.Size.Y);
        tip.LocalPosition = new(0, length);
    }
}
