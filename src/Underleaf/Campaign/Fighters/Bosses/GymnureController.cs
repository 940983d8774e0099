/*
 * Adds a one-way rage to the tanker. Injured compares health with half of the full amount before
 * it passes a hit on, and calls TurnAngry the first time it finds less. TurnAngry changes the
 * speeds, the bite effect and the skin, and shows angryFx, whose visibility is also the flag that
 * isAngry reads.
 */
using Underleaf.Colony;
using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Below half its health it flies into a rage for good: faster, fiercer and harder to hurt.</summary>
public sealed class GymnureController : TankerController
{
    private const float ANGRY_DMG_RATIO = 0.65f;
    private const float AngryHaste = 1.5f;

    private static readonly PoolTemplate<AttackFx> AngryAttackFxPrefab = new(() => new(new("effects/rage-bite")
    {
        Burst = 1,
        Lifetime = (0.35f, 0.35f),
        Width = (0.5f, 0.5f),
        Spread = 0,
        EndScale = 1.4f,
        Fade = 0.3f,
    }));

    private readonly Node aura = new(new Sprite("effects/rage-aura") { Width = 24, Order = 12 });
    private readonly Node vein = new Node(new Sprite("effects/rage-mark") { Width = 5, Order = 45 }).At(6, 5);
    private readonly Node angryFx;

    public GymnureController(BugBody body) : base(body) => angryFx = Add(new Node(aura, vein)).Hidden();

    /// <summary>
    /// Nothing else records the rage. TurnAngry has to show this node, or each later hit would
    /// enrage it again and multiply its speed by 1.5 once more.
    /// </summary>
    public bool isAngry => angryFx.Active;

    public override void Setup(BugModel data)
    {
        base.Setup(data);
        bugAnimationController.SkeletalAnimation.Skin = "normal";
    }

    public override bool Injured(Fighter source, float damage)
    {
        // Looks at health as it was before this hit. With 1000 HP, a hit that takes it from 520 to
        // 420 counts in full; the next one, of 100, starts the rage first and is passed on as 65.
        if (!isAngry && healthBarController.Health < BugData.HP / 2)
        {
            TurnAngry();
        }

        return base.Injured(source, isAngry ? damage * ANGRY_DMG_RATIO : damage);
    }

    private void TurnAngry()
    {
        BugData.EnhancedSpeed *= AngryHaste;
        BugData.AttackSpeed /= AngryHaste;
        SetMoveSpeed(BugData.EnhancedSpeed);
        attackFxPrefab = AngryAttackFxPrefab;
        bugAnimationController.SkeletalAnimation.Skin = "angry";
        Announce("Enraged!");
        angryFx.Active = true;
        angryFx.Scaled(0.3f).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        aura.RotateBy(360, 5).Eased(Ease.Linear).Looped(Tween.Forever);
        vein.ScaleTo(1.3f, 0.25f).Looped(Tween.Forever, LoopMode.Yoyo);
    }
}
