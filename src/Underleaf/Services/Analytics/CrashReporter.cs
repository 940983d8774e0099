namespace Underleaf.Services;

/// <summary>Keeps the run's logged exceptions in the data folder, for a player to send in.</summary>
public sealed class CrashReporter
{
    public const string FileName = "crashes.jsonl";

    private readonly JsonLines lines = new(FileName);
    private string? lastReported;

    public void Report(LogEntry entry)
    {
        // A fault in a per-frame callback would otherwise push its own cause out of the file within seconds.
        if (entry.Exception?.ToString() is { } exception && exception != lastReported)
        {
            lastReported = exception;
            lines.Append(new() { ["version"] = App.Version, ["exception"] = exception });
        }
    }
}
