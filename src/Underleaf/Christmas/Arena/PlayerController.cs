/*
 * Steers a bug by the joystick while the run is on and the bug is alive, and turns its food
 * contacts and bites into the run's score. The overrides extend BugBase's own handling, and points
 * go through Game.UpdateScore, which also refreshes the level bar. Setup has to fill the swarm
 * before play, and without a joystick assigned the bug does not move.
 */
using Underleaf.Campaign;
using Underleaf.Design;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>The player's bug: steered by the joystick, it fights every computer bug that it touches.</summary>
public sealed class PlayerController : BugBase
{
    public PlayerController() : base(PlayerTag, ArenaDesign.PlayerSpeed, Palette.Ally) => isPlayer = true;

    public Joystick? variableJoystick { get; set; }

    public override void Setup(Vector2 center)
    {
        // Init makes the starting minions, so it must come before the copy into minionList; with
        // the two swapped, the list would get none of them.
        BugPool.Init(this, isEnemy: false);
        minionList.AddRange(BugPool.pooledObjects);
        base.Setup(center);
    }

    public override void OnEat()
    {
        base.OnEat();
        AudioManager.I.Play(SoundID.Ant_bite);
    }

    public override void OnUpgradeLevel()
    {
        base.OnUpgradeLevel();
        AudioManager.I.Play(SoundID.Event_level_up);
    }

    protected override int ExpOf(Food food) => food.Exp;

    protected override bool IsRival(string? tag) => tag == EnemyTag;

    protected override void OnContactBegins(Collider other)
    {
        base.OnContactBegins(other);
        if (other.Tag == EnemyTag)
        {
            // Each new enemy contact restarts the count, even if another enemy is still being
            // touched.
            TimeTriggerStay = 0;
        }
        else if (other.Tag == FoodTag && other.Parent is Food food)
        {
            // The points come at the touch, not at the minion's bite that later hides the food.
            Game.UpdateScore(food.Exp);
        }
    }

    protected override void OnBite() => Game.UpdateScore(BiteExp);

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!Game.IsStartGame || Game.IsEndGame || isDead || variableJoystick is null)
        {
            return;
        }

        var direction = variableJoystick.Direction;
        var next = Position + direction * Speed * Time.PhysicsStep;
        // A step past the rim is pulled back along the line to the origin: with a radius of 10,
        // (9, 12) has length 15 and becomes (6, 8).
        Position = next.Length() > ArenaDesign.FieldRadius ? next.Normalized() * ArenaDesign.FieldRadius : next;
        if (direction != Vector2.Zero)
        {
            Up = direction;
            // Acts only on the change from standing to moving, so a held stick does not set the
            // animation and minion speeds again at each step.
            if (animationController.CurrentBugState != BugState.Move)
            {
                animationController.ChangeBugState(BugState.Move, Speed / 10, AnimationType.FrameByFrame);
                SetMinionSpeeds(moving: true);
            }
        }
        else if (animationController.CurrentBugState == BugState.Move)
        {
            SetMinionSpeeds(moving: false);
            animationController.ChangeBugState(BugState.Idle, Speed, AnimationType.FrameByFrame);
        }
    }

    private void SetMinionSpeeds(bool moving)
    {
        foreach (var minion in minionList)
        {
            minion.speed = moving ? minion.MOVE_SPEED : minion.IDLE_SPEED;
        }
    }
}
