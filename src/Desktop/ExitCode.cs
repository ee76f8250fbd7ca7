namespace Desktop;

/// <summary>Process exit codes; each start-up refusal has its own so scripts can tell them apart.</summary>
public enum ExitCode
{
    Ok = 0,
    Failed = 1,
    BadOption = 2,
    DataFolder = 3,
    Settings = 4,
    AlreadyRunning = 5,
    NoDisplay = 6,
    /// <summary>The game ran and ended, but its last save could not be written.</summary>
    Unsaved = 7,
}

/// <summary>A refusal to start, told to the user in one line.</summary>
public sealed class StartupException(ExitCode code, string message) : Exception(message)
{
    public ExitCode Code { get; } = code;
}
