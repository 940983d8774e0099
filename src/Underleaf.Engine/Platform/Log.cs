namespace Underleaf.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The console of the current run.</summary>
public static class Log
{
    public static void Info(string message) => App.Current.Write(new(LogLevel.Info, message));

    public static void Warning(string message) => App.Current.Write(new(LogLevel.Warning, message));

    /// <summary>A failure that was expected and handled. It is not sent to crash reporting.</summary>
    public static void Error(string message) => App.Current.Write(new(LogLevel.Error, message));

    /// <summary>Logs and reports an exception. In a test or a scripted run this fails the run.</summary>
    public static void Exception(Exception exception) =>
        App.Current.Write(new(LogLevel.Exception, exception.Message, exception));

    /// <summary>Runs a callback so that an exception ends that callback only.</summary>
    internal static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
