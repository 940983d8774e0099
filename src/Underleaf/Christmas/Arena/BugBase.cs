using Underleaf.Campaign;
using Underleaf.Design;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>
/// A bug of the Christmas arena, the player's or a computer's. It grows a level for every 100 experience, gathers three
/// minions a level, and bites or is bitten by the bugs it touches. The player's bug and the computer bugs differ only in
/// how they steer and in whom they fight.
/// </summary>
public abstract partial class BugBase : Node
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string FoodTag = "Food";

    public const int ExpPerLevel = 100;
    public const int MinionsPerLevel = 3;

    /// <summary>Seconds of immunity at the start; the first second is counted off at once.</summary>
    public const float ImmunityTime = 3;

    private const int BodyOrder = 30;
    private const int RingOrder = -5;
    private const float LabelHeight = 10;
    private const float smoothSpeed = 0.125f;

    /// <summary>The hit flash and the look of a dead bug.</summary>
    private static readonly ImmutableArray<Color> engageColor = [Color.Hex(0xFF5A5A), Color.Hex(0x7D716C)];

    private Vector2 vel;
    private Tween? flash;

    protected BugBase(string tag, float speed, Color ringColor)
    {
        Speed = speed;
        circlePoint = Add(new Node(new Sprite("effects/team-ring") { Width = 2, Order = RingOrder, Color = ringColor }));
        circlePoint.Scale = ArenaDesign.ContactRadius;
        var look = BugLevelSpriteSO.At(0);
        animationController = new BugAnimationController(look.rig, ArenaDesign.BugLength, look.animationType, BodyOrder);
        BugTransform = Add(new Node(animationController));
        impactCollider = Add(new CircleCollider(ArenaDesign.ContactRadius) { Tag = tag });
        impactCollider.Entered += OnContactBegins;
        impactCollider.Stayed += OnContactContinues;
        impactCollider.Exited += OnContactEnds;
        upgradeFX = Add(new Particles(ArenaEffects.LevelUp) { Order = BodyOrder + 2 });
        eatFX = Add(new Particles(ArenaEffects.Eat) { Order = BodyOrder + 1 });
        deadFX = Add(new Particles(ArenaEffects.Death) { Order = BodyOrder + 2 });
    }

    /// <summary>World units a second; 0 once dead.</summary>
    public float Speed { get; protected set; }

    /// <summary>While above 0 the bug loses no level.</summary>
    public float ImmotalTime { get; private set; } = ImmunityTime;

    /// <summary>0-based; the label shows one more. Below 0 the bug is dead.</summary>
    public int Level { get; private set; }

    /// <summary>Experience gained in this run, for the leaderboard.</summary>
    public int Score { get; private set; }

    /// <summary>Experience towards the next level, 0 to 99.</summary>
    public int LevelProcess { get; private set; }

    public string BugName { get; set; } = "";

    /// <summary>Seconds of contact towards the next bite, shared by all the bug's contacts.</summary>
    public float TimeTriggerStay { get; set; }

    /// <summary>What a computer bug heads for: a food, or a bug.</summary>
    public Node? Target { get; set; }

    /// <summary>The part that faces the heading, and that grows with the level.</summary>
    public Node BugTransform { get; }

    public BugAnimationController animationController { get; }
    public BugPool BugPool { get; set; } = null!;
    public LevelLabel levelLabel { get; private set; } = null!;

    /// <summary>The live minions, in the order they joined.</summary>
    public List<BugMinion> minionList { get; } = [];

    /// <summary>Foods that the bug is touching now.</summary>
    public List<Food> targetList { get; } = [];

    public bool isDead { get; private set; }
    public bool isPlayer { get; set; }

    /// <summary>1 or 2: how much more a computer bug makes of a food.</summary>
    public int stepExp { get; private set; } = 1;

    protected readonly Node circlePoint;
    protected readonly CircleCollider impactCollider;
    protected readonly Particles upgradeFX;
    protected readonly Particles eatFX;
    protected readonly Particles deadFX;
    private Color defaultColor;

    /// <summary>The player's bug has died and faded away.</summary>
    public event Action? onLoseGame;

    protected static GameIOManager Game => GameIOManager.Instance;

    /// <summary>The ring under the bug, as a radius in world units.</summary>
    public float RingRadius => circlePoint.Scale;

    public float ContactRadius => impactCollider.Radius;

    public virtual void Setup(Vector2 center)
    {
        stepExp = Rng.Range(1, 3);
        var look = BugLevelSpriteSO.At(Level);
        animationController.UseFramesOf(look.rig);
        defaultColor = animationController.SpriteAnim.Color;
        levelLabel = Game.UIManager.CreateLabelLevel();
        levelLabel.SetLevelText(Level + 1);
        levelLabel.Position = Position + new Vector2(0, LabelHeight);
        levelLabel.Active = false;
        foreach (var minion in minionList)
        {
            minion.onEat -= OnEat;
            minion.onEat += OnEat;
        }
    }

    public virtual void StartBattle()
    {
        levelLabel.Active = true;
        StartRoutine(Immunity());
    }

    /// <summary>One of the bug's minions has bitten a food away.</summary>
    public virtual void OnEat()
    {
        eatFX.Play();
        Game.UIManager.UpdateScoreLeaderboard(this);
    }

    public virtual void OnUpgradeLevel() => upgradeFX.Play();

    /// <summary>Gains experience, and at 100 a level; the excess is dropped. At the top level nothing is gained.</summary>
    public void UpdateLevel(int points)
    {
        if (Level > BugLevelSpriteSO.TopLevel - 1)
        {
            return;
        }

        Score += points;
        LevelProcess += points;
        if (LevelProcess < ExpPerLevel)
        {
            return;
        }

        LevelProcess = 0;
        Level++;
        circlePoint.Scale += 0.5f;
        impactCollider.Radius += 0.5f;
        levelLabel.SetLevelText(Level + 1);
        ShowLook(BugLevelSpriteSO.At(Level));
        OnUpgradeLevel();
        foreach (var minion in BugPool.AddMinion())
        {
            minion.onEat -= OnEat;
            minion.onEat += OnEat;
            minionList.Add(minion);
        }
    }

    /// <summary>The run is over: the bug, its swarm and its label go.</summary>
    public void EndGame()
    {
        HideMinions();
        levelLabel.Active = false;
        Active = false;
    }

    protected override void OnPhysicsStep()
    {
        if (isDead || Game.IsEndGame)
        {
            return;
        }

        for (var i = 0; i < minionList.Count; i++)
        {
            minionList[i].LogicUpdate();
        }
    }

    protected override void OnUpdate()
    {
        if (Game.IsEndGame)
        {
            return;
        }

        var label = levelLabel.Position;
        levelLabel.Position = Geometry.SmoothDamp(label, Position + new Vector2(0, LabelHeight), ref vel, smoothSpeed);
        var player = Game.BugManager.Player;
        levelLabel.Rank = isPlayer ? LabelRank.Own : player is not null && Level > player.Level ? LabelRank.Bigger : LabelRank.Smaller;
    }

    private void ShowLook(BugLevelSprite look)
    {
        if (look.animationType == AnimationType.Skeletal)
        {
            animationController.SpriteAnim.Active = false;
            animationController.SkeletalAnimation.Active = true;
        }
        else if (look.animationType == AnimationType.FrameByFrame)
        {
            animationController.SpriteAnim.Active = true;
            animationController.SkeletalAnimation.Active = false;
            animationController.UseFramesOf(look.rig);
        }

        BugTransform.Scale = ArenaDesign.LengthAt(Level) / ArenaDesign.BugLength;
        animationController.ChangeBugState(BugState.Idle, 0, look.animationType);
        animationController.ChangeBugState(BugState.Move, Speed / 10, look.animationType);
    }

    private IEnumerator<Wait> Immunity()
    {
        while (ImmotalTime > 0)
        {
            ImmotalTime--;
            yield return Wait.Seconds(1);
        }
    }

    private void HideMinions()
    {
        foreach (var minion in minionList)
        {
            minion.Active = false;
        }
    }
}
