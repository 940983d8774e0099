using System.Globalization;

namespace Underleaf.Playtest;

/// <summary>
/// Measures the game and prints one <c>name value</c> line per figure. A ratio sets the game against the least that
/// the same work could cost, both timed in this run and in turns, so that a busy machine slows both alike.
/// </summary>
/// <param name="only">Measures only the figures whose names contain this.</param>
public sealed class Bench(TextWriter output, string only = "")
{
    public void Run()
    {
        // The window comes first, so that its frames owe nothing to what the headless figures leave behind.
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        Run(["peak_mb", "leak_mb"], MemoryBench.Run, hasDisplay);
        Run(["frame_vs_bare"], WindowBench.Run, hasDisplay);
        Run(["start_vs_bare"], StartBench.Run, hasDisplay);
        Run(["colony_vs_schedule", "still_vs_empty", "colony_vs_empty"], GameBench.Run, hasDisplay);
        Run(["save_vs_bare"], SaveBench.Run);
        Run(["disk_kb_min"], DiskBench.Run, hasDisplay && OperatingSystem.IsLinux());
        Run(["step_growth"], StepBench.Run);
        Run(["headless_speed", "frame_bytes"], ColonyBench.Run);
        Run(["leak_kb"], LeakBench.Run);
    }

    private bool Wants(string name) => name.Contains(only, StringComparison.Ordinal);

    internal void Print(string name, double value, int decimals = 2) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {Math.Round(value, decimals)}"));

    private void Run(string[] names, Action<Bench> measure, bool canRun = true)
    {
        if (!Array.Exists(names, Wants))
        {
            return;
        }

        if (canRun)
        {
            measure(this);
        }
        else
        {
            Array.ForEach(names, name => output.WriteLine($"{name} skipped (no display)"));
        }
    }
}
