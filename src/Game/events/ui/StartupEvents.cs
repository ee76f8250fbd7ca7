/*
 * Reports that a start-up or main form step has ended. The first three events carry only userData,
 * so their class is the message; the window switch event also carries the index left and the index
 * reached.
 */
using Framework;

namespace GameCore;

public sealed class CloseLoginUIFormEventArgs : GameEvent<CloseLoginUIFormEventArgs>
{
    public static CloseLoginUIFormEventArgs Create(object? userData) => Take(userData);
}

public sealed class ConfirmSecreSuccessEventArgs : GameEvent<ConfirmSecreSuccessEventArgs>
{
    public static ConfirmSecreSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class DownLoadAssistantArchiveSuccessEventArgs : GameEvent<DownLoadAssistantArchiveSuccessEventArgs>
{
    public static DownLoadAssistantArchiveSuccessEventArgs Create(object? userData) => Take(userData);
}

public sealed class MainUIFormWindowSwitchFinishedEventArgs : GameEvent<MainUIFormWindowSwitchFinishedEventArgs>
{
    public int OldIndex { get; set; }
    public int NewIndex { get; set; }

    /// <summary>
    /// Both indices are written after Take, so neither keeps a value from an earlier use.
    /// </summary>
    public static MainUIFormWindowSwitchFinishedEventArgs Create(object? userData, int oldIndex, int newIndex)
    { var e = Take(userData); e.OldIndex = oldIndex; e.NewIndex = newIndex; return e; }
}
