/*
 * Puts a second pool of hit points in front of a boss's health. Setup fills the shield and
 * StartBattle fades it into view. Injured drains it first and touches health only on hits that
 * arrive once it is empty. Each shielded hit also picks a colour and a crack badge through
 * SetColorShield and sets flash, which OnLateUpdate wears down while it blends the colour with
 * white.
 */
using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Starts inside a shield that takes every hit whole until it breaks. It never turns on an attacker.</summary>
public sealed class PangolinController : BugController
{
    private const float ShieldShare = 0.3f;
    private const float RaiseTime = 0.3f;
    private const float FlashTime = 0.2f;
    private const float ShieldWidth = 22;

    private static readonly Color Shield100 = Color.Hex(0x2EB4FF);
    private static readonly Color Shield60 = Color.Hex(0xFFD84A);
    private static readonly Color Shield30 = Color.Hex(0xFF5A4A);

    private static readonly ParticleStyle Burst = new("effects/shield")
    {
        Burst = 1,
        Lifetime = (0.45f, 0.45f),
        Width = (ShieldWidth, ShieldWidth),
        Colors = (Shield30, Shield30),
        EndScale = 1.7f,
        Fade = 1,
    };

    private readonly Sprite shield = new("effects/shield") { Width = ShieldWidth, Order = BugBody.BossOrder + 1, Alpha = 0 };
    private readonly Particles breakFx = new(Burst) { Order = 40 };
    private Color currentColor = Shield100;
    private float maxShield;
    private float flash;

    public PangolinController(BugBody body) : base(body) => this.With(shield, shieldStatus, breakFx);

    public float shieldAmount { get; private set; }

    /// <summary>The badge that shows how cracked the shield is.</summary>
    public Sprite shieldStatus { get; } = new Sprite { Order = 51, Scale = 0.85f }.At(-8.5f, 8.5f);

    public override void Setup(BugModel data)
    {
        base.Setup(data);
        // With 1000 HP the shield starts at 300. The maximum is kept because SetColorShield works
        // with the share that is left.
        shieldAmount = maxShield = ShieldShare * data.HP;
    }

    public override void StartBattle()
    {
        base.StartBattle();
        shield.FadeTo(1, RaiseTime);
    }

    public override bool Injured(Fighter source, float damage)
    {
        if (IsDead)
        {
            return false;
        }

        if (shieldAmount <= 0)
        {
            ShowHit(source, damage, HitKind.Plain);
            // Goes straight to LoseHealth, since the base Injured would also make a close attacker
            // the new target.
            return LoseHealth(damage);
        }

        ShowHit(source, damage, HitKind.Shielded);
        // The hit that breaks the shield spills nothing over: with 20 left, a hit of 50 takes 20
        // and the other 30 are lost. The clamp also keeps negative damage from refilling it, and
        // its upper bound is above zero thanks to the check before.
        shieldAmount -= Math.Clamp(damage, 0, shieldAmount);
        flash = 1;
        SetColorShield();
        if (shieldAmount <= 0)
        {
            shield.Active = shieldStatus.Active = false;
            breakFx.Play();
            Announce("Shield broken!");
        }

        // Tells the attacker that nobody died, even when this hit broke the shield.
        return false;
    }

    protected override void OnLateUpdate()
    {
        // Falls from 1 to 0 in 0.2 seconds, so the shield is half white 0.1 seconds after a hit.
        flash = Math.Max(flash - Time.Delta / FlashTime, 0);
        shield.Color = Color.Lerp(currentColor, Color.White, flash);
    }

    /// <summary>
    /// Arms are tried from the top. Of a shield of 300, 240 or more shows no crack, 200 the first
    /// crack and still blue, 100 the second in yellow and 60 the third in red. Only currentColor is
    /// set here, as OnLateUpdate rewrites the sprite's colour.
    /// </summary>
    private void SetColorShield()
    {
        (currentColor, var crack) = (shieldAmount / maxShield) switch
        {
            >= 0.8f => (Shield100, null),
            >= 0.6f => (Shield100, "effects/shield-crack-1"),
            >= 0.3f => (Shield60, "effects/shield-crack-2"),
            _ => (Shield30, (string?)"effects/shield-crack-3"),
        };
        shieldStatus.Picture = crack is null ? null : Picture.Load(crack);
    }
}
