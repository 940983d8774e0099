using System.Globalization;

namespace Underleaf.Engine;

/// <summary>A colour whose channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA" or one of a few names.</summary>
    public static Color? Parse(ReadOnlySpan<char> text) => text switch
    {
        "red" => Red,
        "green" => Green,
        "white" => White,
        "black" => Black,
        "yellow" => new(1, 1, 0),
        ['#', .. var digits] when digits.Length is 6 or 8 && uint.TryParse(digits, NumberStyles.HexNumber, null, out var value) =>
            digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f),
        _ => null,
    };

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As 0xAARRGGBB, faded by <paramref name="opacity"/>.</summary>
    internal uint Pack(float opacity) => Byte(A * opacity) << 24 | Byte(R) << 16 | Byte(G) << 8 | Byte(B);

    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}

/// <summary>A node with a colour of its own, which tweens can change.</summary>
public interface IColored
{
    Color Color { get; set; }
}
