/*
 * Animates the baked-frame figure: ChangeFrameAnim records a state and restarts its clock, and
 * OnUpdate turns the time since then into a picture or a breathing scale. An attack ends itself
 * and fires its callback through Hit. For a skeletal bug frameState stays None, so the update
 * shows nothing new. Tints run beside this on tweens and touch only the sprite's colour.
 */
using Underleaf.Design;

namespace Underleaf.Campaign;

public sealed partial class BugAnimationController
{
    private const float AttackFrameTime = 0.05f;

    /// <summary>The baked frame at which the lunge is furthest out.</summary>
    private const int HitFrame = 4;

    /// <summary>Seconds for a walk frame at a speed of 1.</summary>
    private const float WalkFrameTime = 0.2f;

    private const float BreathDepth = 0.02f;
    private const float BreathTime = 0.4f;
    private const float ConfusedBlinkTime = 0.5f;
    private const float PoisonFlashTime = 0.25f;

    /// <summary>
    /// Parent of the sprite, so breathing leaves the sprite's own size alone.
    /// </summary>
    private readonly Node breath;
    private BugState frameState = BugState.None;
    private float frameSpeed = 1;
    private float frameTime;
    private bool switchedOff;

    public Picture[] MoveSprites { get; set; }
    public Picture[] AttackSprites { get; set; }

    /// <summary>Takes the frames of another rig, and shows it at rest.</summary>
    public void UseFramesOf(Rig rig)
    {
        (MoveSprites, AttackSprites) = (rig.WalkFrames, rig.AttackFrames);
        SpriteAnim.Picture = AttackSprites[0];
    }

    /// <summary>Makes a frame-by-frame bug blink red for a while.</summary>
    public void DoConfusedEffect(AnimationType type, float time)
    {
        if (type == AnimationType.FrameByFrame)
        {
            // Loops until killed, perhaps half red, hence the reset to white.
            var blinking = Tint(Color.Red, ConfusedBlinkTime, Tween.Forever);
            this.Delay(time, () =>
            {
                blinking.Kill();
                SpriteAnim.Color = Color.White;
            });
        }
    }

    /// <summary>Makes a frame-by-frame bug flash green once.</summary>
    public void DoPoisonEffect(AnimationType type)
    {
        if (type == AnimationType.FrameByFrame)
        {
            // Two loops, out and back, end on white after 0.5 seconds.
            Tint(Color.Green, PoisonFlashTime, 2);
        }
    }

    protected override void OnEnable() => switchedOff = false;

    protected override void OnDisable() => switchedOff = true;

    protected override void OnUpdate()
    {
        frameTime += Time.Delta;
        switch (frameState)
        {
            case BugState.Move:
                // Starts at frame 1 and wraps round; at a speed of 2 each frame lasts 0.1 seconds.
                SpriteAnim.Picture = MoveSprites[(1 + (int)(frameTime * frameSpeed / WalkFrameTime)) % MoveSprites.Length];
                break;
            case BugState.Attack:
                ShowAttackFrame((int)(frameTime / AttackFrameTime));
                break;
            case BugState.Idle or BugState.Dead:
                // Swings from 0.98 at the start to 1.02 after 0.4 seconds.
                breath.Scale = 1 - BreathDepth * float.CosPi(frameTime / BreathTime);
                break;
        }
    }

    private void ChangeFrameAnim(BugState bugState, float speed, Action? action)
    {
        // A request made while disabled is dropped, callback included.
        if (!switchedOff)
        {
            (CurrentBugState, bugAttackAction, frameSpeed, frameTime) = (bugState, action, Math.Abs(speed), 0);
            frameState = bugState == BugState.None ? BugState.Idle : bugState;
            breath.Scale = 1;
        }
    }

    private void ShowAttackFrame(int frame)
    {
        var over = frame >= AttackSprites.Length;
        SpriteAnim.Picture = AttackSprites[over ? 0 : frame];
        if (over)
        {
            CurrentBugState = frameState = BugState.None;
        }

        // Last, because the hit may ask for another state.
        if (frame >= HitFrame)
        {
            // Reached on each update from 0.2 seconds in, but Hit clears the callback before
            // running it, so it runs once, even if a long update skips past the last frame.
            Hit();
        }
    }

    private Tween Tint(Color color, float duration, int loops) =>
        new Tween(this, duration, t => SpriteAnim.Color = Color.Lerp(Color.White, color, t)).Looped(loops, LoopMode.Yoyo);
}
