using System.Globalization;

namespace Underleaf.Playtest;

/// <summary>
/// Measures the game and prints one <c>name value</c> line per figure. A ratio sets the game against the least that
/// the same work could cost, both timed in this run and in turns, so that a busy machine slows both alike.
/// </summary>
public sealed class Bench(TextWriter output)
{
    public void Run()
    {
        // The window comes first, so that its peak of memory owes nothing to the headless figures.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Array.ForEach(WindowBench.Figures, name => output.WriteLine($"{name} skipped (no display)"));
        }
        else
        {
            WindowBench.Run(this);
        }

        SaveBench.Run(this);
        StepBench.Run(this);
        ColonyBench.Run(this);
        LeakBench.Run(this);
    }

    internal void Print(string name, double value, int decimals = 2) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {Math.Round(value, decimals)}"));
}
