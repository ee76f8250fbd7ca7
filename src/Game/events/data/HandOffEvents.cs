/*
 * Declares messages about application focus, saving, server time and transfer of the main archive.
 * Most are bare signals built through Create and Take, but the data table and save-all messages
 * are created with new. Success and failure of an upload are separate classes, so a handler for
 * one is not told of the other.
 */
using Framework;

namespace GameCore;

public sealed class OnApplicationFocusChangedEventArgs : GameEvent<OnApplicationFocusChangedEventArgs>
{
    public bool Focus { get; set; }

    /// <summary>
    /// One class reports both gaining and losing focus, so a handler must test Focus before it
    /// acts.
    /// </summary>
    public static OnApplicationFocusChangedEventArgs Create(object? userData, bool focus)
    { var e = Take(userData); e.Focus = focus; return e; }
}

public sealed class RequestStartCacheDataTableRowEventArgs : GameEvent<RequestStartCacheDataTableRowEventArgs>
{
    public RequestStartCacheDataTableRowEventArgs() { }
    public RequestStartCacheDataTableRowEventArgs(object? userData) => UserData = userData;
}

public sealed class SaveAllArchivesDataEventArgs : GameEvent<SaveAllArchivesDataEventArgs>
{
    /// <summary>
    /// Requires userData, if only null, because no parameterless constructor exists;
    /// SaveGameDataEventArgs is built through Create instead.
    /// </summary>
    public SaveAllArchivesDataEventArgs(object? userData) => UserData = userData;
}

public sealed class SaveGameDataEventArgs : GameEvent<SaveGameDataEventArgs>
{
    public static SaveGameDataEventArgs Create(object? userData) => Take(userData);
}

/// <summary>
/// Does not carry the time, unlike GetServerTimeSuccessEventArgs, so a handler must read it
/// elsewhere.
/// </summary>
public sealed class ServerTimeChangedEventArgs : GameEvent<ServerTimeChangedEventArgs>
{
    public static ServerTimeChangedEventArgs Create(object? userData) => Take(userData);
}

public sealed class StartDownLoadMainArchiveEventArgs : GameEvent<StartDownLoadMainArchiveEventArgs>
{
    public static StartDownLoadMainArchiveEventArgs Create(object? userData) => Take(userData);
}

public sealed class UploadMainArchiveFailEventArgs : GameEvent<UploadMainArchiveFailEventArgs>
{
    public static UploadMainArchiveFailEventArgs Create(object? userData) => Take(userData);
}

public sealed class UploadMainArchiveSuccessEventArgs : GameEvent<UploadMainArchiveSuccessEventArgs>
{
    public static UploadMainArchiveSuccessEventArgs Create(object? userData) => Take(userData);
}
