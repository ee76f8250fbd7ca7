/*
 * Reports main form window switches, opened child forms and sprite animation data. The first two
 * are built by Create, which fills the instance from Take; SpriteAnimationEventArgs has only a
 * constructor and sets UserData itself.
 */
using Framework;

namespace GameCore;

public sealed class MainUIFormWindowSwitchEventArgs : GameEvent<MainUIFormWindowSwitchEventArgs>
{
    public int OldIndex { get; set; }
    public int NewIndex { get; set; }

    /// <summary>
    /// Has the same shape as MainUIFormWindowSwitchFinishedEventArgs, but a typed handler for one
    /// does not receive the other.
    /// </summary>
    public static MainUIFormWindowSwitchEventArgs Create(object? userData, int oldIndex, int newIndex)
    { var e = Take(userData); e.OldIndex = oldIndex; e.NewIndex = newIndex; return e; }
}

public sealed class OpenChildUIFormSuccessEventArgs : GameEvent<OpenChildUIFormSuccessEventArgs>
{
    public int Index { get; set; }

    public static OpenChildUIFormSuccessEventArgs Create(object? userData, int index)
    { var e = Take(userData); e.Index = index; return e; }
}

public sealed class SpriteAnimationEventArgs : GameEvent<SpriteAnimationEventArgs>
{
    public SpriteAnimationData? Data { get; set; }

    public SpriteAnimationEventArgs(object? userData, SpriteAnimationData? data)
    { UserData = userData; Data = data; }
}
