/*
 * Announces first-time events such as a first revival or a first kill of a certain kind. Nothing
 * here checks that an event really is the first, so the sender must keep that record and raise it
 * only once.
 */
using Framework;

namespace GameCore;

public sealed class FirstKillBlackAngelEventArgs : GameEvent<FirstKillBlackAngelEventArgs>
{
    public static FirstKillBlackAngelEventArgs Create(object? userData) => Take(userData);
}

public sealed class FirstKillGodEventArgs : GameEvent<FirstKillGodEventArgs>
{
    /// <summary>
    /// The one payload property among these events; the others offer only userData for context.
    /// </summary>
    public int BattleSceneIndex { get; set; }

    public static FirstKillGodEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class FirstReliveEventArgs : GameEvent<FirstReliveEventArgs>
{
    public static FirstReliveEventArgs Create(object? userData) => Take(userData);
}

public sealed class FirstSecKillEventArgs : GameEvent<FirstSecKillEventArgs>
{
    public static FirstSecKillEventArgs Create(object? userData) => Take(userData);
}
