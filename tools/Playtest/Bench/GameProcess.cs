using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Underleaf.Playtest;

/// <summary>The published game, or its empty window, running on its own, with what it says on its standard output.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<string> said = [];

    public GameProcess(string game, params string[] arguments)
    {
        var start = new ProcessStartInfo(game, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        Started = Stopwatch.GetTimestamp();
        process = Process.Start(start) ?? throw new PlayException($"Could not start {game}.");
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                said.Add(text);
            }
            else
            {
                said.CompleteAdding();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public long Started { get; }

    public int Id => process.Id;

    /// <summary>Waits for a line that holds <paramref name="text"/>, and gives what follows it.</summary>
    public string WaitFor(string text, double seconds = 60)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until)
        {
            if (!said.TryTake(out var line, TimeSpan.FromMilliseconds(100)))
            {
                if (said.IsCompleted)
                {
                    break;
                }
            }
            else if (line.IndexOf(text, StringComparison.Ordinal) is >= 0 and var at)
            {
                return line[(at + text.Length)..];
            }
        }

        throw new PlayException($"The game did not say \"{text}\" within {seconds} s.");
    }

    /// <summary>The processor time that it takes over a stretch of real time, in seconds, all its threads together.</summary>
    public double ProcessorSeconds(TimeSpan over)
    {
        process.Refresh();
        var before = process.TotalProcessorTime;
        Thread.Sleep(over);
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalSeconds;
    }

    /// <summary>Presses a key in its window, through the display, as a player would.</summary>
    public void Press(string key) => Display("key", "--window", Window(), key);

    /// <summary>Clicks a point of its window, given in canvas units from the top left, through the display.</summary>
    public void Click(Vector2 point)
    {
        var window = Window();
        var size = Display("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair is ["WIDTH" or "HEIGHT", _])
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        var scale = size["HEIGHT"] / Screen.Height;
        var (x, y) = ((int)(size["WIDTH"] / 2f + (point.X - Screen.Width / 2) * scale), (int)(point.Y * scale));
        Display("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");
    }

    /// <summary>Waits for it to quit by itself.</summary>
    public void WaitForExit(double seconds = 30)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)) || process.ExitCode != 0)
        {
            throw new PlayException($"The game did not quit cleanly within {seconds} s.");
        }
    }

    /// <summary>Its window on the display.</summary>
    private string Window() => Display("search", "--all", "--onlyvisible", "--pid", $"{process.Id}", "--name", "^Underleaf$").Split('\n')[0];

    /// <summary>Runs the display's input tool, which the crash check uses too, and gives what it says.</summary>
    private static string Display(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })
            ?? throw new PlayException("Could not start xdotool.");
        var said = tool.StandardOutput.ReadToEnd().Trim();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? said : throw new PlayException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
        said.Dispose();
    }
}
