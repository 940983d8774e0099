using Underleaf.UiKit;

namespace Underleaf.Campaign;

public enum HitKind { Plain, Poison, Thorns, Shielded, Heal }

/// <summary>The number that pops up over a fighter. Its colour tells a wound from poison, thorns, a shield and a cure.</summary>
public sealed class HitNumber : PooledObject
{
    private const float Duration = 0.85f;
    private const float PopShare = 0.2f;
    private const float FadeShare = 0.3f;
    private const float RiseSpeed = 3;

    private static readonly PoolTemplate<HitNumber> Prefab = new(() => new());

    private readonly Label label = Kit.Text();
    private float age;

    private HitNumber() => Add(new WorldUi(52, label));

    public HitKind Kind { get; private set; }

    public static void Show(Vector2 center, float spread, float amount, HitKind kind)
    {
        var number = Prefab.GetPooledInstance(center + Rng.Cosmetic.Direction * spread);
        (number.Kind, number.age, number.Scale, number.Alpha) = (kind, 0, 0, 1);
        number.label.Text = kind == HitKind.Heal ? $"+{amount:#,##0}" : $"{amount:#,##0}";
        (number.label.Color, number.label.FontSize) = kind switch
        {
            HitKind.Poison => (Color.Hex(0xE0A0FF), 44),
            HitKind.Thorns => (Color.Hex(0xFF6A4A), 56),
            HitKind.Shielded => (Color.Hex(0x8FE4FF), 44),
            HitKind.Heal => (Palette.Green, 76),
            _ => (Color.White, 44),
        };
    }

    protected override void OnUpdate()
    {
        age += Time.Delta;
        var progress = age / Duration;
        Scale = Ease.OutBack.Apply(Math.Min(progress / PopShare, 1));
        Alpha = Math.Min((1 - progress) / FadeShare, 1);
        LocalPosition += new Vector2(0, RiseSpeed * Time.Delta);
        if (progress >= 1)
        {
            ReturnToPool();
        }
    }
}
