/*
 * Turns a text into positioned glyph runs in three steps that must come in order: Set parses
 * markup into letters, Break divides the letters into lines at a font size, and Runs builds the
 * Skia blobs when first asked and keeps them until the next Break. Letters hold their advances in
 * font sizes, so Break can be repeated at other sizes without another Set, as Label does to shrink
 * a wrapped text until it fits.
 */
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>A text broken into lines and ready to draw, round its own middle and with y down.</summary>
internal sealed partial class TextBlock
{
    private readonly List<Letter> letters = [];
    /// <summary>
    /// Ranges of indices into the letters, the end excluded; the blank or newline at which a line
    /// was broken belongs to no line.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> lines = [];
    private readonly List<(SKTextBlob Blob, Color? Color)> runs = [];
    private float fontSize;

    public Vector2 Size { get; private set; }

    /// <summary>The size of the letters, which may be less than asked for, to fit.</summary>
    public float FontSize => fontSize;

    public int LineCount => lines.Count;

    /// <summary>The width the lines were broken to.</summary>
    public float Widest { get; private set; }

    [GeneratedRegex("<color=([#a-zA-Z0-9]+)>|</color>")]
    private static partial Regex Markup { get; }

    public static string WithoutMarkup(string text) => Markup.Replace(text, "");

    public void Set(string text, bool isPlain)
    {
        letters.Clear();
        Color? color = null;
        var from = 0;
        if (!isPlain && text.Contains('<'))
        {
            foreach (Match tag in Markup.Matches(text))
            {
                Append(text.AsSpan(from..tag.Index), color);
                // Tags do not nest: each one sets the colour for the text up to the next tag, and
                // none brings back an outer colour.
                color = Color.Parse(tag.Groups[1].ValueSpan);
                from = tag.Index + tag.Length;
            }
        }

        Append(text.AsSpan(from), color);
    }

    public void Break(float size, float widest)
    {
        (fontSize, Widest) = (size, widest);
        lines.Clear();
        // The blobs hold native memory and belong to this block, so nobody may use a list got from
        // Runs after the next Break.
        runs.ForEach(static run => run.Blob.Dispose());
        runs.Clear();
        int start = 0, lastBlank = -1;
        // Runs one step past the last letter to close the last line, so even an empty text has one
        // line and Max below has something to work on.
        for (var i = 0; i <= letters.Count; i++)
        {
            if (i == letters.Count || letters[i].Character.Value == '\n')
            {
                lines.Add((start, i, WidthOf(start, i)));
                start = i + 1;
            }
            else if (letters[i].Character.Value == ' ')
            {
                lastBlank = i;
            }
            else if (lastBlank > start && WidthOf(start, i + 1) > widest)
            {
                // With letters 10 wide and a limit of 80, "one two three" reaches 90 at the second
                // "t" and is cut at the blank before it, leaving a line of 70. A word with no
                // blank before it on its line is never cut and may stick out.
                lines.Add((start, lastBlank, WidthOf(start, lastBlank)));
                start = lastBlank + 1;
            }
        }

        Size = new(lines.Max(static line => line.Width), lines.Count * size * Typeface.LineHeight);
    }

    /// <summary>The text in runs of one colour; none where no markup gives one. <paramref name="side"/> runs from -1, left, to 1.</summary>
    public List<(SKTextBlob Blob, Color? Color)> Runs(float side)
    {
        if (runs.Count == 0)
        {
            for (var line = 0; line < lines.Count; line++)
            {
                // A single line at size 100 is 120 high, so its baseline lies at (0.6 + 0.35) *
                // 100 - 60 = 35, below the middle.
                var y = ((line + 0.5f) * Typeface.LineHeight + Typeface.Baseline) * fontSize - Size.Y / 2;
                AddRuns(lines[line].Start, lines[line].End, new((side * (Size.X - lines[line].Width) - lines[line].Width) / 2, y));
            }
        }

        return runs;
    }

    private void AddRuns(int start, int end, SKPoint pen)
    {
        while (start < end)
        {
            var first = letters[start];
            var count = 1;
            // A blob run has one font and is painted in one colour, so a change of either ends it;
            // the pen carries on into the next run.
            while (start + count < end && letters[start + count] is var next && next.Color == first.Color && next.Glyph.Face == first.Glyph.Face)
            {
                count++;
            }

            using var font = Typeface.Font(first.Glyph.Face, fontSize);
            using var builder = new SKTextBlobBuilder();
            var run = builder.AllocateRawPositionedRun(font, count);
            for (var i = 0; i < count; i++, start++)
            {
                run.Glyphs[i] = letters[start].Glyph.Id;
                run.Positions[i] = pen;
                pen.X += letters[start].Glyph.Advance * fontSize;
            }

            runs.Add((builder.Build()!, first.Color));
        }
    }

    private void Append(ReadOnlySpan<char> text, Color? color)
    {
        foreach (var character in text.EnumerateRunes())
        {
            if (character.Value != '\r')
            {
                // A control character gets the glyph of a blank but keeps its own value, by which
                // Break finds newlines. A tab therefore looks like a blank but is no place to
                // wrap.
                letters.Add(new(character, Typeface.Of(Rune.IsControl(character) ? new(' ') : character), color));
            }
        }
    }

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += letters[i].Glyph.Advance;
        }

        return width * fontSize;
    }

    private readonly record struct Letter(Rune Character, Glyph Glyph, Color? Color);
}
