/*
 * Carries battle requests from a sender to whoever performs them: starting a dark door battle,
 * setting fire and showing effects on a target. Create copies its arguments into the event without
 * validating the scene index, the amount or the target. A receiver therefore has to check them
 * before it acts.
 */
using Framework;

namespace GameCore;

public sealed class RequestDarkDoorBattleStartEventArgs : GameEvent<RequestDarkDoorBattleStartEventArgs>
{
    public int BattleSceneIndex { get; set; }

    public static RequestDarkDoorBattleStartEventArgs Create(object? userData, int battleSceneIndex)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; return e; }
}

public sealed class RequestSetFireEventArgs : GameEvent<RequestSetFireEventArgs>
{
    public int BattleSceneIndex { get; set; }
    /// <summary>
    /// Nullable because Create accepts a missing target; test it before reading anything from the
    /// entity.
    /// </summary>
    public BattleObjectEntity? Target { get; set; }

    public static RequestSetFireEventArgs Create(object? userData, int battleSceneIndex, BattleObjectEntity? target)
    { var e = Take(userData); e.BattleSceneIndex = battleSceneIndex; e.Target = target; return e; }
}

public sealed class RequestShowAssassinateEffectEventArgs : GameEvent<RequestShowAssassinateEffectEventArgs>
{
    public BattleObjectEntity? Target { get; set; }

    public static RequestShowAssassinateEffectEventArgs Create(object? userData, BattleObjectEntity? target)
    { var e = Take(userData); e.Target = target; return e; }
}

public sealed class RequestShowRecoveHpValueEffectEventArgs : GameEvent<RequestShowRecoveHpValueEffectEventArgs>
{
    public BattleObjectEntity? Target { get; set; }
    public int RecoveHpValue { get; set; }
    /// <summary>
    /// The scene travels beside the target here, whereas RequestShowRecoveMpValueEffectEventArgs
    /// has no scene property, so a handler shared by both cannot rely on one.
    /// </summary>
    public int SceneIndex { get; set; }

    public static RequestShowRecoveHpValueEffectEventArgs Create(object? userData, BattleObjectEntity? target, int recoveHpValue, int sceneIndex)
    { var e = Take(userData); e.Target = target; e.RecoveHpValue = recoveHpValue; e.SceneIndex = sceneIndex; return e; }
}

public sealed class RequestShowRecoveMpValueEffectEventArgs : GameEvent<RequestShowRecoveMpValueEffectEventArgs>
{
    public BattleObjectEntity? Target { get; set; }
    /// <summary>
    /// The amount uses the same property name as in RequestShowRecoveHpValueEffectEventArgs,
    /// although this event's name says Mp. Tell the two apart by event type, not by property name.
    /// </summary>
    public int RecoveHpValue { get; set; }

    public static RequestShowRecoveMpValueEffectEventArgs Create(object? userData, BattleObjectEntity? target, int recoveHpValue)
    { var e = Take(userData); e.Target = target; e.RecoveHpValue = recoveHpValue; return e; }
}
