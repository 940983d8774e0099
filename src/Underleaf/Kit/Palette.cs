using Underleaf.Design;

namespace Underleaf.UiKit;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2E1A22);
    public static readonly Color Paper = Color.Hex(0xFFF4DA);
    public static readonly Color Pill = Color.Hex(0x4A2A24);
    public static readonly Color Dim = Color.Hex(0x170F1E, 0.74f);

    /// <summary>Writing on paper.</summary>
    public static readonly Color Brown = Color.Hex(0x7A4426);

    /// <summary>Good news on paper.</summary>
    public static readonly Color DarkGreen = Color.Hex(0x2F8526);

    /// <summary>The shade under the leaves of the canopy, for a band that they hang over.</summary>
    public static readonly Color Canopy = Color.Hex(0x124A3A);

    public static readonly Color Green = Color.Hex(0xB4F04E);
    public static readonly Color Gold = Color.Hex(0xFFE066);
    public static readonly Color LightRed = Color.Hex(0xFF8F7A);
    public static readonly Color Ally = Color.Hex(0x2E9BF0);
    public static readonly Color Enemy = Color.Hex(0xEE4040);

    /// <summary>The light hue of a rarity, for outlined text and glows.</summary>
    public static Color Of(GeneralRarity rarity) => rarity switch
    {
        GeneralRarity.Rare => Color.Hex(0x7FE0FF),
        GeneralRarity.Epic => Color.Hex(0xD29BFF),
        GeneralRarity.Legendary => Gold,
        GeneralRarity.Limited => Color.Hex(0xFFB8DC),
        _ => Green,
    };
}
