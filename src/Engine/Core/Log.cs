namespace Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The engine's log. Hosts attach a sink; without one, warnings and errors go to standard error.</summary>
public static class Log
{
    public static Action<LogLevel, string, Exception?>? Sink { get; set; }

    /// <summary>Errors logged since start; the headless host fails a run that logs any.</summary>
    public static int ErrorCount { get; private set; }

    public static void Debug(string message) => Write(LogLevel.Debug, message, null);
    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);
    public static void Error(string message, Exception? e = null) => Write(LogLevel.Error, message, e);

    public static void Write(LogLevel level, string message, Exception? e)
    {
        if (level == LogLevel.Error) Interlocked.Increment(ref s_errors);
        ErrorCount = s_errors;
        if (Sink is { } sink) sink(level, message, e);
        else if (level >= LogLevel.Warning) Console.Error.WriteLine($"[{level}] {message}{(e is null ? "" : "\n" + e)}");
    }

    static int s_errors;

    public static void ResetErrorCount() { s_errors = 0; ErrorCount = 0; }
}
