namespace Brennock;

/// <summary>Console lines in a colour.</summary>
public static class LogUtils
{
    private const string DefaultColor = "#03A9F4";

    public static void Log(object? msg, string color = DefaultColor) => Underleaf.Engine.Log.Info(GetTextWithColor(msg, color));

    public static void LogWarning(object? msg, string color = DefaultColor) =>
        Underleaf.Engine.Log.Warning(GetTextWithColor(msg, color));

    public static void LogError(object? msg, string color = DefaultColor) =>
        Underleaf.Engine.Log.Error(GetTextWithColor(msg, color));

    public static string GetTextWithColor(object? text, string color = DefaultColor) => $"<color={color}>{text}</color>";

    public static string GetString<T>(IEnumerable<T>? input) => input is null ? "null" : string.Join(", ", input);
}

/// <summary>Console lines under a developer's tag.</summary>
public static class Quorlin
{
    private const string Tag = "<color=#B140FF>~๖Quorlin²ᵏ๖~: \t</color>";

    public static void Log(object? mess) => Underleaf.Engine.Log.Info($"{Tag}{mess}");

    public static void LogError(object? mess) => Underleaf.Engine.Log.Error($"{Tag}{mess}\t");
}
