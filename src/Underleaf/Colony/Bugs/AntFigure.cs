using Underleaf.Design;

namespace Underleaf.Colony;

/// <summary>
/// How a bug of the colony's map is drawn and animated. Bugs overlap in no set way, so they are drawn in any order,
/// which lets those whose pictures share a page of the atlas be drawn together.
/// </summary>
public abstract class AntFigure : Node
{
    /// <summary>Bugs are drawn a little under their length here, where a whole collection shares the map.</summary>
    private const float WidthPerLength = 0.9f;

    /// <summary>Raised at the moment of an attack at which the bite lands.</summary>
    public event Action? Bit;

    public static AntFigure Of(BugDataStats bug) => bug.AnimationType == AnimationType.Skeletal
        ? new SkeletalFigure(bug.Sprite, bug.Length * WidthPerLength)
        : new FrameFigure(bug.Sprite, bug.Length * WidthPerLength, WorldOrder.BigBugs);

    public abstract void ChangeAnim(BugState state);

    /// <summary>One physics step of a bug that is walking or biting at some speed.</summary>
    public virtual void Advance(float speed, bool isAttacking) { }

    protected void Bite() => Bit?.Invoke();
}

/// <summary>A flip book, cheap enough for crowds. Its bite lands at once.</summary>
public sealed class FrameFigure : AntFigure
{
    /// <summary>World units walked from one frame to the next.</summary>
    private const float Stride = 0.2f;

    private float frame = Rng.Cosmetic.Range(0f, Rig.FrameCount);

    public FrameFigure(Rig rig, float width, int order)
    {
        Rig = rig;
        Sprite = Add(new Sprite(rig.AttackFrames[0]) { Order = order, Width = width, InAnyOrder = true });
    }

    public Rig Rig { get; set; }
    public Sprite Sprite { get; }

    public override void ChangeAnim(BugState state)
    {
        if (state == BugState.Attack)
        {
            Bite();
        }
    }

    public override void Advance(float speed, bool isAttacking)
    {
        // Faster than a frame a step, legs would seem to stand still or run backwards.
        frame += Math.Min(speed * Time.PhysicsStep / Stride, 0.7f);
        frame -= frame >= Rig.FrameCount ? Rig.FrameCount : 0;
        Sprite.Picture = (isAttacking ? Rig.AttackFrames : Rig.WalkFrames)[(int)frame % Rig.FrameCount];
    }
}

/// <summary>A jointed figure. Its bite lands when its attack clip says so.</summary>
public sealed class SkeletalFigure : AntFigure
{
    private readonly Skeleton skeleton;

    public SkeletalFigure(Rig rig, float width)
    {
        skeleton = Add(new Skeleton(rig) { Order = WorldOrder.BigBugs, Width = width, InAnyOrder = true });
        skeleton.Event += OnEvent;
    }

    public override void ChangeAnim(BugState state)
    {
        switch (state)
        {
            case BugState.Idle:
                skeleton.Play("idle", loop: true);
                break;
            case BugState.Move:
                skeleton.Play("walk", loop: true);
                break;
            case BugState.Attack:
                skeleton.Play("attack");
                skeleton.Queue("idle");
                break;
        }
    }

    private void OnEvent(string name)
    {
        if (name == "attack")
        {
            Bite();
        }
    }
}
