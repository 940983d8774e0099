/*
 * Runs the bench with no DISPLAY set and expects a skip line, not a figure, for the measurements
 * that the filter picks.
 */
namespace Underleaf.Tests;

public sealed class BenchTests
{
    [Theory]
    [InlineData("start", "start_vs_bare skipped (no display)\n")]
    [InlineData("_mb", "peak_mb skipped (no display)\nleak_mb skipped (no display)\n")]
    [InlineData("_empty", "colony_vs_schedule skipped (no display)\nstill_vs_empty skipped (no display)\ncolony_vs_empty skipped (no display)\n")]
    public void WithoutADisplayTheWindowFiguresAreSkippedNotMade(string only, string expected)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
        try
        {
            var output = new StringWriter { NewLine = "\n" };
            new Bench(output, only).Run();

            Assert.Equal(expected, output.ToString());
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when the assertion
            // fails.
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }
}
