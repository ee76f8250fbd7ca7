using Serilog;
using Serilog.Events;
using EngineLog = Engine.Log;

namespace Desktop;

/// <summary>
/// The log file in the data folder; the engine's log writes into it. The file is opened on a worker, as the window
/// opens: the logging library's set-up and first line are a tenth of a second of a start. Lines written meanwhile
/// wait here with the time they were written, and go to the file first, in order.
/// </summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "quellmarch.log";

    const string Template = "{Message:l}";

    readonly Task m_opening;
    readonly bool m_console;
    readonly Lock m_lock = new();
    volatile Serilog.Core.Logger? m_logger;
    List<(DateTimeOffset At, LogEventLevel Level, string Message, Exception? Error)>? m_waiting = [];

    public FileLog(string folder, bool alsoConsole)
    {
        m_console = alsoConsole;
        EngineLog.Sink = Write;
        m_opening = Task.Run(() => Opened(Open(folder)));
    }

    static Serilog.Core.Logger Open(string folder) => new LoggerConfiguration()
        .MinimumLevel.Debug()
        .WriteTo.File(Path.Combine(folder, FileName),
            outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}",
            fileSizeLimitBytes: 16 * 1024 * 1024, rollOnFileSizeLimit: true, retainedFileCountLimit: 4,
            formatProvider: System.Globalization.CultureInfo.InvariantCulture)
        .CreateLogger();

    void Opened(Serilog.Core.Logger logger)
    {
        lock (m_lock)
        {
            foreach (var (at, level, message, error) in m_waiting!)
                if (logger.BindMessageTemplate(Template, [message], out var template, out var properties))
                    logger.Write(new LogEvent(at, level, error, template, properties));
            m_waiting = null;
            m_logger = logger;
        }
    }

    /// <summary>Waits until the file is open and the lines written before are in it; a failure to open it is thrown here.</summary>
    public void WaitOpen() => m_opening.GetAwaiter().GetResult();

    void Write(Engine.LogLevel level, string message, Exception? e)
    {
        var serilogLevel = level switch
        {
            Engine.LogLevel.Debug => LogEventLevel.Debug,
            Engine.LogLevel.Info => LogEventLevel.Information,
            Engine.LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        if (m_console) Console.Error.WriteLine($"[{level}] {message}{(e is null ? "" : "\n" + e)}");
        if (m_logger is { } open) { open.Write(serilogLevel, e, Template, message); return; }
        lock (m_lock)
        {
            if (m_waiting is { } waiting) { waiting.Add((DateTimeOffset.Now, serilogLevel, message, e)); return; }
        }
        m_logger!.Write(serilogLevel, e, Template, message);
    }

    public void Dispose()
    {
        if (EngineLog.Sink == Write) EngineLog.Sink = null;
        // A log that never opened has nothing to close; its failure was thrown to the start.
        try { m_opening.Wait(); }
        catch (AggregateException) { return; }
        m_logger?.Dispose();
    }
}
