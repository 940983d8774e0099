/*
 * Builds the console's canvas and fills its two lists, the commands on offer and the end of the
 * log. The constructor lays everything out once, hidden, and connects the input field to Submit.
 * After that, ShowCommands rebuilds its rows when the console opens, while ShowHistory rewrites a
 * fixed set of labels when the log has changed.
 */
using Underleaf.UiKit;

namespace Underleaf.DevTools;

public sealed partial class DebugConsole
{
    private const int CanvasOrder = 400;
    private const float ContentWidth = Screen.Width - 4 * Kit.Margin;
    private const float TextWidth = ContentWidth - 2 * Kit.Margin;
    private const float LineHeight = 46;
    // As many as a line holds at the smallest size of text, in the letters of a usual message.
    private const int LongestLine = 54;

    private readonly Stack commandList = Kit.Column().Spaced(2).Aligned(Anchor.Left);
    /// <summary>
    /// One label for each entry that the history can hold, so ShowHistory has only text and colours
    /// to change.
    /// </summary>
    private readonly Label[] lines = [.. Enumerable.Range(0, KeptLines).Select(_ => Line("", TextWidth, Palette.Paper))];
    private readonly InputField input = Kit.Field(ContentWidth, maxLength: 40).Named("console-input");
    private readonly Canvas canvas;

    public DebugConsole()
    {
        input.Submitted += Submit;
        var frameRate = Kit.Row(Kit.Text("", 44).Tinted(Palette.Green).With(new FPSCheck()), Kit.Text("fps", 36)).Spaced(12);
        var closeBtn = Kit.IconButton("icons/cross", Toggle, ButtonStyle.Paper).Named("close-console");
        canvas = Add(new Canvas(
            CanvasOrder,
            new ColorBox(Palette.Dim.WithAlpha(0.9f)).Filling().Blocking(),
            Kit.Column(
                Kit.Row(Kit.Text("Console", 68), Kit.Spacer(), frameRate, closeBtn).Stretched(),
                Well(commandList),
                Well(Kit.Column(lines).Spaced(2)),
                input).Sized(ContentWidth, null)).Hidden());
    }

    private static Widget Well(Widget content) =>
        new Widget(Kit.Background("ui/plate").Tinted(Palette.Pill), content).Sized(ContentWidth, null).Padded(0, Kit.Margin);

    private static Label Line(string text, float width, Color color) =>
        new Label(text, 34) { Color = color, Align = Anchor.Left, IsPlain = true }.Sized(width, LineHeight);

    /// <summary>A message without its markup, its line breaks and the signs that the font may lack.</summary>
    private static string OneLine(string message) =>
        string.Concat(new Label(message).ShownText.Where(char.IsAscii).Select(sign => char.IsControl(sign) ? ' ' : sign));

    /// <summary>
    /// Built anew at each opening, because command sets add and remove their commands as scenes
    /// come and go. The old rows must go first or the list would grow with each opening.
    /// </summary>
    private void ShowCommands()
    {
        const float NameWidth = 300;
        commandList.DestroyAllChildrenImmate();
        foreach (var command in commands.Values)
        {
            commandList.Add(Kit.Row(
                Line(command.TakesNumber ? $"{command.Name} N" : command.Name, NameWidth, Palette.Gold),
                Line(command.Description, TextWidth - NameWidth, Palette.Paper)).Spaced(0));
        }
    }

    private void ShowHistory()
    {
        // Fills from the bottom, so the newest entry sits just above the input: 3 entries take
        // rows 9 to 11 of 12. Remember keeps the count within KeptLines, so this is never
        // negative. Rows above the start are still blank, as the history does not shrink.
        var row = KeptLines - history.Count;
        foreach (var entry in history)
        {
            var text = OneLine(entry.Message);
            // The cut is made after OneLine, so markup does not count towards the length. A text
            // of 60 signs shows its first 54 and three dots.
            lines[row].Text = text.Length > LongestLine ? text[..LongestLine] + "..." : text;
            lines[row++].Color = entry.Level switch
            {
                LogLevel.Info => Palette.Paper,
                LogLevel.Warning => Palette.Gold,
                _ => Color.Hex(0xFF8F7A),
            };
        }
    }
}
