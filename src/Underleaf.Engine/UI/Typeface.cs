using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>A character as some face draws it; the advance is in font sizes.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>The game's typeface, with the system's standing in for characters that it lacks.</summary>
internal static class Typeface
{
    /// <summary>The height of a line, and how far the baseline lies below its middle, in font sizes.</summary>
    public const float LineHeight = 1.2f, Baseline = 0.35f;

    private static readonly SKTypeface Own = SKTypeface.FromData(SKData.Create(Content.Open("font/UnderleafRound.ttf")));
    private static readonly ConcurrentDictionary<Rune, Glyph> Glyphs = [];

    public static Glyph Of(Rune character) => Glyphs.GetOrAdd(character, static character =>
        In(Own, character)
        ?? StandIns(character).Select(face => In(face, character)).FirstOrDefault(glyph => glyph is not null)
        ?? In(Own, new Rune('?'))!.Value);

    public static SKFont Font(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false };

    private static IEnumerable<SKTypeface?> StandIns(Rune character) => SKFontManager.Default.FontFamilies
        .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
        .Prepend(SKFontManager.Default.MatchCharacter(character.Value));

    private static Glyph? In(SKTypeface? face, Rune character)
    {
        const float Size = 256;
        using var font = face is null ? null : Font(face, Size);
        return font?.GetGlyph(character.Value) is { } id and not 0 ? new(face!, id, font.MeasureText([id]) / Size) : null;
    }
}
