using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>
/// A bug's figure, head up, standing, walking, attacking or dying: as baked frames on a sprite or as clips on a skeleton.
/// An attack carries the callback of its hit, so that damage lands in step with the picture.
/// </summary>
public sealed partial class BugAnimationController : Node
{
    private const string IdleClip = "idle";
    private const string AttackClip = "attack";
    private const string HitEvent = "attack";

    private Action? bugAttackAction;

    /// <summary>Has both a sprite and a skeleton of the rig, with only the one of its type active.</summary>
    /// <param name="length">From head to tail, in world units.</param>
    public BugAnimationController(Rig rig, float length, AnimationType type, int order)
    {
        var skeletal = type == AnimationType.Skeletal;
        (MoveSprites, AttackSprites) = (rig.WalkFrames, rig.AttackFrames);
        // Bugs of one kind overlap in no set way, so those whose pictures share a page are drawn together.
        SpriteAnim = new Sprite(AttackSprites[0]) { Width = length, Order = order, Active = !skeletal, InAnyOrder = true };
        breath = Add(new Node(SpriteAnim));
        SkeletalAnimation = Add(new Skeleton(rig) { Width = length, Order = order, Active = skeletal, InAnyOrder = true });
        SkeletalAnimation.Event += OnEvent;
        SkeletalAnimation.Completed += AttackSkeletalAnim_Complete;
    }

    public BugState CurrentBugState { get; private set; } = BugState.None;

    /// <summary>Where the figure is drawn among the others: higher is in front.</summary>
    public int Order
    {
        get => SpriteAnim.Order;
        set => SpriteAnim.Order = SkeletalAnimation.Order = value;
    }
    public Sprite SpriteAnim { get; }
    public Skeleton SkeletalAnimation { get; }

    /// <summary>Shows a state. At a <paramref name="speed"/> of 0 the bug stands, whatever was asked.</summary>
    /// <param name="action">Runs at the moment when an attack hits.</param>
    public void ChangeBugState(BugState bugState, float speed, AnimationType animationType, Action? action = null)
    {
        bugState = speed == 0 ? BugState.Idle : bugState;
        if (animationType == AnimationType.Skeletal)
        {
            ChangeSkeletalAnim(bugState, action);
        }
        else if (animationType == AnimationType.FrameByFrame)
        {
            ChangeFrameAnim(bugState, speed, action);
        }
    }

    /// <summary>Plays one of the rig's own clips in place of the state, which starts afresh when it is next asked for.</summary>
    public void PlayClip(string name, bool loop = false, bool thenIdle = false)
    {
        (CurrentBugState, bugAttackAction) = (BugState.None, null);
        SkeletalAnimation.Play(name, loop);
        if (thenIdle)
        {
            SkeletalAnimation.Queue(IdleClip, loop: true);
        }
    }

    private void ChangeSkeletalAnim(BugState bugState, Action? action)
    {
        if (bugState == CurrentBugState)
        {
            return;
        }

        (CurrentBugState, bugAttackAction) = (bugState, action);
        var (clip, loop) = bugState switch
        {
            BugState.Move => ("walk", true),
            BugState.Attack => (AttackClip, false),
            BugState.Dead => ("die", false),
            _ => (IdleClip, true),
        };
        SkeletalAnimation.Play(clip, loop);
    }

    private void OnEvent(string name)
    {
        if (name == HitEvent)
        {
            CurrentBugState = BugState.None;
            Hit();
        }
    }

    private void AttackSkeletalAnim_Complete(string clip)
    {
        if (clip == AttackClip)
        {
            SkeletalAnimation.Queue(IdleClip, loop: true);
        }
    }

    private void Hit()
    {
        var action = bugAttackAction;
        bugAttackAction = null;
        action?.Invoke();
    }
}
