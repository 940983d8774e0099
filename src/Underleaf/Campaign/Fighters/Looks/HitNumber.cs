using Underleaf.UiKit;

namespace Underleaf.Campaign;

public enum HitKind { Plain, Poison, Thorns, Shielded, Heal, Skill }

/// <summary>
/// The number, or the name of a skill, that pops up over a fighter. Its colour tells a wound from poison, thorns, a
/// shield and a cure.
/// </summary>
public sealed class HitNumber : PooledObject
{
    private const float NumberTime = 0.85f;
    private const float CalloutTime = 1.5f;
    private const float PopTime = 0.17f;
    private const float FadeTime = 0.25f;
    private const float RiseSpeed = 3;

    // A number that would cover another when it pops up goes up a line, at most twice. Its width is guessed from its
    // characters, a little over half as wide as the font is high.
    private const float LineHeight = 2;
    private const int MostLinesUp = 2;
    private const float CharacterWidth = 0.55f / Visual.PixelsPerUnit;

    private static readonly PoolTemplate<HitNumber> Prefab = new(() => new());

    private readonly Label label = Kit.Text();
    private readonly WorldUi holder;
    private float age;
    private float duration;

    private HitNumber() => holder = Add(new WorldUi(0, label));

    public HitKind Kind { get; private set; }

    /// <param name="spread">How far from the centre it appears, so that several do not hide each other.</param>
    public static void Show(Vector2 center, float spread, float amount, HitKind kind)
    {
        // Kept texts: a battle pops numbers many times a second, and the same ones over and over.
        var whole = (long)MathF.Round(amount, MidpointRounding.AwayFromZero);
        var text = NumberTexts.Shared.Of(whole, kind == HitKind.Heal ? NumberStyle.Gain : NumberStyle.Grouped);
        var spot = center + Rng.Cosmetic.Direction * spread;
        var width = WidthOf(text, FontSizeOf(kind));
        for (var lines = 0; lines < MostLinesUp && Prefab.AnyInUse(Covers, (spot, width)); lines++)
        {
            spot.Y += LineHeight;
        }

        Pop(spot, text, kind);
    }

    /// <summary>
    /// Says in a word what a boss's skill has just done. A skill that strikes a crowd says it once: the same word over each
    /// of its victims would hide them all.
    /// </summary>
    public static void Callout(Vector2 position, string text)
    {
        if (!Prefab.AnyInUse(IsSaying, text))
        {
            Pop(position, text, HitKind.Skill);
        }
    }

    protected override void OnUpdate()
    {
        age += Time.Delta;
        Scale = Ease.OutBack.Apply(Math.Min(age / PopTime, 1));
        Alpha = Math.Min((duration - age) / FadeTime, 1);
        LocalPosition += new Vector2(0, RiseSpeed * Time.Delta);
        if (age >= duration)
        {
            ReturnToPool();
        }
    }

    /// <summary>Whether a number lies over one of a width that is to pop up at a spot.</summary>
    private static bool Covers(HitNumber number, (Vector2 Spot, float Width) other) =>
        Vector2.Abs(number.Position - other.Spot) is var apart && apart.Y < LineHeight
        && apart.X < (other.Width + WidthOf(number.label.Text, number.label.FontSize)) / 2;

    private static float WidthOf(string text, float fontSize) => text.Length * fontSize * CharacterWidth;

    private static float FontSizeOf(HitKind kind) => kind switch
    {
        HitKind.Thorns or HitKind.Skill => 56,
        HitKind.Heal => 76,
        _ => 44,
    };

    private static bool IsSaying(HitNumber number, string text) => number.Kind == HitKind.Skill && number.label.Text == text;

    private static void Pop(Vector2 position, string text, HitKind kind)
    {
        var number = Prefab.GetPooledInstance(position);
        (number.Kind, number.label.Text, number.age, number.Scale) = (kind, text, 0, 0);
        (number.duration, number.holder.Order) = kind is HitKind.Skill or HitKind.Heal ? (CalloutTime, 53) : (NumberTime, 52);
        number.label.FontSize = FontSizeOf(kind);
        number.label.Color = kind switch
        {
            HitKind.Poison => Color.Hex(0xE8B8FF),
            HitKind.Thorns => Color.Hex(0xFF8A6A),
            HitKind.Shielded => Color.Hex(0x8FE4FF),
            HitKind.Heal => Palette.Green,
            HitKind.Skill => Palette.Gold,
            _ => Color.White,
        };
    }
}
