/*
 * Carries requests about archives, saving, screenshots and entering the game as typed event
 * objects; the work itself is not done here. A caller uses a static Create, which gets the
 * instance from the inherited Take(userData) and then stores the remaining arguments in
 * properties. Types without properties signal by their type alone, plus whatever userData holds.
 * The properties have public setters, so whoever holds the object can still change it after
 * Create.
 */
using Framework;

namespace GameCore;

public sealed class RequestCheckArchiveEventArgs : GameEvent<RequestCheckArchiveEventArgs>
{
    public static RequestCheckArchiveEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestDownLoaAssistantArchiveEventArgs : GameEvent<RequestDownLoaAssistantArchiveEventArgs>
{
    public static RequestDownLoaAssistantArchiveEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestDownLoadArchivesEventArgs : GameEvent<RequestDownLoadArchivesEventArgs>
{
    /// <summary>
    /// Create stores the argument unchecked, so a receiver must expect null as well as an empty
    /// string.
    /// </summary>
    public string? DeviceID { get; set; }

    public static RequestDownLoadArchivesEventArgs Create(object? userData, string? deviceID)
    { var e = Take(userData); e.DeviceID = deviceID; return e; }
}

public sealed class RequestDownLoadMainArchiveEventArgs : GameEvent<RequestDownLoadMainArchiveEventArgs>
{
    public static RequestDownLoadMainArchiveEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestEnterGameEventArgs : GameEvent<RequestEnterGameEventArgs>
{
    public static RequestEnterGameEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestSaveGameDataEventArgs : GameEvent<RequestSaveGameDataEventArgs>
{
    public bool Save { get; set; }
    public bool IsRestartAutoSave { get; set; }

    /// <summary>
    /// The two flags are neighbouring bools, so swapped arguments still compile: Create(null, true,
    /// false) gives Save true and IsRestartAutoSave false. Nothing here ties them together, so a
    /// receiver can meet any of the four combinations.
    /// </summary>
    public static RequestSaveGameDataEventArgs Create(object? userData, bool save, bool isRestartAutoSave)
    { var e = Take(userData); e.Save = save; e.IsRestartAutoSave = isRestartAutoSave; return e; }
}

public sealed class RequestSetBattleShockScreenEventArgs : GameEvent<RequestSetBattleShockScreenEventArgs>
{
    public bool Value { get; set; }

    public static RequestSetBattleShockScreenEventArgs Create(object? userData, bool @value)
    { var e = Take(userData); e.Value = @value; return e; }
}

public sealed class RequestUploadAssistantArchiveEventArgs : GameEvent<RequestUploadAssistantArchiveEventArgs>
{
    public static RequestUploadAssistantArchiveEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestUploadMainArchiveEventArgs : GameEvent<RequestUploadMainArchiveEventArgs>
{
    public static RequestUploadMainArchiveEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestUploadScreenShotEventArgs : GameEvent<RequestUploadScreenShotEventArgs>
{
    /// <summary>
    /// The path is passed on as given; neither null nor a missing file is ruled out here.
    /// </summary>
    public string? FilePath { get; set; }

    public static RequestUploadScreenShotEventArgs Create(object? userData, string? filePath)
    { var e = Take(userData); e.FilePath = filePath; return e; }
}
