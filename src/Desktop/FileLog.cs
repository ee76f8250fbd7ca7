using Serilog;
using Serilog.Events;
using EngineLog = Engine.Log;

namespace Desktop;

/// <summary>The log file in the data folder; the engine's log writes into it.</summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "quellmarch.log";

    readonly Serilog.Core.Logger m_logger;
    readonly bool m_console;

    public FileLog(string folder, bool alsoConsole)
    {
        var config = new LoggerConfiguration()
            .MinimumLevel.Debug()
            .WriteTo.File(Path.Combine(folder, FileName),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:l}{NewLine}{Exception}",
                fileSizeLimitBytes: 16 * 1024 * 1024, rollOnFileSizeLimit: true, retainedFileCountLimit: 4,
                formatProvider: System.Globalization.CultureInfo.InvariantCulture);
        m_logger = config.CreateLogger();
        m_console = alsoConsole;
        EngineLog.Sink = Write;
    }

    void Write(Engine.LogLevel level, string message, Exception? e)
    {
        var serilogLevel = level switch
        {
            Engine.LogLevel.Debug => LogEventLevel.Debug,
            Engine.LogLevel.Info => LogEventLevel.Information,
            Engine.LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        m_logger.Write(serilogLevel, e, "{Message:l}", message);
        if (m_console) Console.Error.WriteLine($"[{level}] {message}{(e is null ? "" : "\n" + e)}");
    }

    public void Dispose()
    {
        if (EngineLog.Sink == Write) EngineLog.Sink = null;
        m_logger.Dispose();
    }
}
