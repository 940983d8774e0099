namespace Underleaf.Colony;

/// <summary>The little ghost that floats up from a fallen bug. At scale 1 it suits one of about five units.</summary>
public sealed class DeadFx : PooledObject
{
    public static readonly PoolTemplate<DeadFx> Prefab = new(() => new());

    private const float Rise = 3;
    private const float Duration = 2;

    private readonly Sprite ghost;
    private Vector2 start;
    private float age;

    private DeadFx() => ghost = Add(new Sprite("effects/ghost") { Width = 2.8f, Order = 40 });

    public static void Show(Vector2 position, float scale = 1) => Prefab.GetPooledInstance(position).Scaled(scale).Fly();

    /// <summary>Rises from where it stands, fades, and goes back to its pool.</summary>
    public void Fly() => (start, age, ghost.Alpha) = (Position, 0, 1);

    protected override void OnUpdate()
    {
        age += Time.Delta;
        var progress = age / Duration;
        if (progress >= 1)
        {
            ReturnToPool();
            return;
        }

        Position = start + new Vector2(0, Rise * Ease.OutQuad.Apply(progress));
        ghost.Alpha = 1 - progress;
        ghost.LocalRotation = 9 * float.SinPi(progress * 4);
    }
}
