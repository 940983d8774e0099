/*
 * Reads a script line by line and turns each into a call on the player, writing what the line asks
 * to see to the output. The reading loop trims and numbers the lines, and the other Run picks the
 * operation by the pattern of its words. The first line that fails ends the script with a
 * PlayException that names it.
 */
using System.Globalization;

namespace Underleaf.Playtest;

/// <summary>Runs a script: one operation of the <see cref="Player"/> a line. A line that starts with # is a comment.</summary>
public sealed class Script(Player player, TextWriter output)
{
    public void Run(TextReader lines)
    {
        // Blank lines and comments count too, so that the number is the one an editor shows.
        for (var number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                Run(line.Trim());
            }
            catch (Exception exception) when (exception is PlayException or FormatException)
            {
                // Passes on the inner exception and not the one caught, whose message is already
                // in the text; the game's own exception so stays the direct cause.
                throw new PlayException($"Line {number} ({line}): {exception.Message}", exception.InnerException);
            }
        }
    }

    /// <summary>
    /// The line must have no leading space, since the rest is cut by the length of the first word.
    /// </summary>
    public void Run(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Unlike the words, the rest keeps its inner spaces, which texts, console lines and file
        // names may need.
        var rest = words.Length > 1 ? line[(words[0].Length + 1)..] : "";
        switch (words)
        {
            case [] or [['#', ..], ..]:
                break;
            case ["wait", var seconds]:
                player.Wait(double.Parse(seconds));
                break;
            // The last word is the time and all before it the text: in until "Play now" 5 the rest
            // loses its last character, and Unquote leaves Play now.
            case ["until", _, .., var seconds]:
                player.Until(Unquote(rest[..^seconds.Length]), double.Parse(seconds));
                break;
            // Must stand before the other taps: "Play" in quotes would otherwise be taken for a
            // name, and "Play now" for x and y.
            case ["tap", ['"', ..], ..]:
                player.TapText(Unquote(rest));
                break;
            case ["tap", var name]:
                player.Tap(name);
                break;
            case ["tap", var x, var y]:
                player.Tap(Point(x, y));
                break;
            case ["jab", var x, var y]:
                player.Tap(Point(x, y), settle: 0);
                break;
            case ["hold", var name, var seconds]:
                player.Hold(name, double.Parse(seconds));
                break;
            case ["hold", var x, var y, var seconds]:
                player.Hold(Point(x, y), double.Parse(seconds));
                break;
            case ["drag", var x1, var y1, var x2, var y2]:
                player.Drag(Point(x1, y1), Point(x2, y2));
                break;
            case ["key", var key]:
                player.Press(KeyNamed(key));
                break;
            case ["key", var key, var seconds]:
                player.HoldKey(KeyNamed(key), double.Parse(seconds));
                break;
            case ["wheel", var notches]:
                player.Wheel(float.Parse(notches));
                break;
            case ["type", ..]:
                player.Type(rest);
                break;
            case ["console", ..]:
                output.WriteLine(player.Console(rest));
                break;
            case ["away", var minutes]:
                player.Away(double.Parse(minutes));
                break;
            case ["clock", var minutes]:
                // Unlike away, this moves the clock under the running game, without quitting or
                // starting it again.
                player.Clock.Jump(TimeSpan.FromMinutes(double.Parse(minutes)));
                break;
            case ["crash"]:
                player.Crash();
                break;
            case ["where", var name]:
                var point = player.Where(name);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{point.X:0} {point.Y:0}"));
                break;
            case ["look"]:
                output.WriteLine(player.Look());
                break;
            case ["record", var type]:
                output.WriteLine(player.Record(type));
                break;
            case ["shot", _, ..]:
                player.Shot(rest);
                break;
            default:
                throw new PlayException("That is no script line.");
        }
    }

    /// <summary>
    /// Quotes are optional, and only those at the ends go.
    /// </summary>
    private static string Unquote(string text) => text.Trim().Trim('"');

    /// <summary>
    /// TryParse also accepts any number that fits the enum, so IsDefined turns away those that
    /// stand for no key.
    /// </summary>
    private static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var key) && Enum.IsDefined(key) ? key : throw new PlayException($"There is no key {name}.");

    /// <summary>
    /// A word that is no number throws a FormatException, which the reading loop reports with the
    /// line.
    /// </summary>
    private static Vector2 Point(string x, string y) => Player.FromTopLeft(float.Parse(x), float.Parse(y));
}
