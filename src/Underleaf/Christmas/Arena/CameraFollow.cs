/*
 * Eases the arena camera toward a followed node at each physics step, and leaves it where it is
 * while no target is set.
 */
namespace Underleaf.Christmas;

/// <summary>The arena's camera, which trails the player's bug.</summary>
public sealed class CameraFollow : Singleton<CameraFollow>
{
    private const float smoothSpeed = 0.125f;

    public CameraFollow() => Camera = Add(new Camera { Size = ArenaDesign.CameraSize });

    public static CameraFollow Instance => I;

    public Camera Camera { get; }
    public Node? target { get; set; }
    public Vector2 offset { get; set; }

    public void SetTarget(Node followed) => target = followed;

    protected override void OnPhysicsStep()
    {
        if (target is not null)
        {
            // Closes an eighth of the remaining gap each step: 8 units behind becomes 7, then
            // 6.125.
            Position += (target.Position + offset - Position) * Math.Clamp(smoothSpeed, 0, 1);
        }
    }
}
