/*
 * Declares the messages by which start-up stages hand over to each other, along with volume,
 * restart and archive upload notices. Two ways of building them exist side by side: the
 * initialisation messages are made with new and set UserData in the constructor, while the others
 * use a static Create that goes through Take. Check which style a class offers before publishing
 * it.
 */
using Framework;

namespace GameCore;

public sealed class GameAssetsIsReadyEventArgs : GameEvent<GameAssetsIsReadyEventArgs>
{
    /// <summary>
    /// Being the sole declared constructor, it removes the implicit parameterless one, so callers
    /// must pass userData, even if null, and the type cannot meet a new() constraint.
    /// </summary>
    public GameAssetsIsReadyEventArgs(object? userData) => UserData = userData;
}

public sealed class InitGameDataFinishedEventArgs : GameEvent<InitGameDataFinishedEventArgs>
{
    /// <summary>
    /// Has to be written out because the constructor below suppresses the implicit one. It leaves
    /// UserData as the base class set it.
    /// </summary>
    public InitGameDataFinishedEventArgs() { }
    public InitGameDataFinishedEventArgs(object? userData) => UserData = userData;
}

public sealed class ReadyInitGameDataEventArgs : GameEvent<ReadyInitGameDataEventArgs>
{
    public ReadyInitGameDataEventArgs() { }
    public ReadyInitGameDataEventArgs(object? userData) => UserData = userData;
}

public sealed class ReadyInitGameDataFinishedEventArgs : GameEvent<ReadyInitGameDataFinishedEventArgs>
{
    public ReadyInitGameDataFinishedEventArgs() { }
    public ReadyInitGameDataFinishedEventArgs(object? userData) => UserData = userData;
}

public sealed class RequestInitGameDataEventArgs : GameEvent<RequestInitGameDataEventArgs>
{
    public RequestInitGameDataEventArgs() { }
    public RequestInitGameDataEventArgs(object? userData) => UserData = userData;
}

public sealed class RequestStartGameEventArgs : GameEvent<RequestStartGameEventArgs>
{
    public RequestStartGameEventArgs() { }
    public RequestStartGameEventArgs(object? userData) => UserData = userData;
}

public sealed class SetTotallVolumeEventArgs : GameEvent<SetTotallVolumeEventArgs>
{
    /// <summary>
    /// Stored exactly as passed to Create, with no clamping, so the receiver decides what to do
    /// with a value outside its range.
    /// </summary>
    public float Vomume { get; set; }

    public static SetTotallVolumeEventArgs Create(object? userData, float vomume)
    { var e = Take(userData); e.Vomume = vomume; return e; }
}

public sealed class ShutdownRestartEventArgs : GameEvent<ShutdownRestartEventArgs>
{
    public static ShutdownRestartEventArgs Create(object? userData) => Take(userData);
}

public sealed class StartInitGameDataEventArgs : GameEvent<StartInitGameDataEventArgs>
{
    public StartInitGameDataEventArgs() { }
    public StartInitGameDataEventArgs(object? userData) => UserData = userData;
}

public sealed class UploadAssistantArchieveFailEventArgs : GameEvent<UploadAssistantArchieveFailEventArgs>
{
    public static UploadAssistantArchieveFailEventArgs Create(object? userData) => Take(userData);
}

public sealed class UploadAssistantArchieveSuccessEventArgs : GameEvent<UploadAssistantArchieveSuccessEventArgs>
{
    public static UploadAssistantArchieveSuccessEventArgs Create(object? userData) => Take(userData);
}
