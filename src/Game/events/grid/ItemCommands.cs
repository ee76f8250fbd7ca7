/*
 * Builds item requests: a bare trigger for auto split, a gain of force bullets, and a flag set for
 * one equipment quality.
 */
using Framework;

namespace GameCore;

public sealed class RequestAutoSplitEventArgs : GameEvent<RequestAutoSplitEventArgs>
{
    public static RequestAutoSplitEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestGainForceBulletEventArgs : GameEvent<RequestGainForceBulletEventArgs>
{
    public ForceBulletType ForceBullet { get; set; }
    /// <summary>
    /// Stored without a range check, so zero and negative counts reach the handler as they are.
    /// </summary>
    public long Count { get; set; }

    public static RequestGainForceBulletEventArgs Create(object? userData, ForceBulletType forceBullet, long count)
    { var e = Take(userData); e.ForceBullet = forceBullet; e.Count = count; return e; }
}

public sealed class RequestSetAutoSplitQualityEventArgs : GameEvent<RequestSetAutoSplitQualityEventArgs>
{
    public EquipmentQualityType Quality { get; set; }
    public bool Value { get; set; }

    /// <summary>
    /// Names one quality per event, so changing several takes several events.
    /// </summary>
    public static RequestSetAutoSplitQualityEventArgs Create(object? userData, EquipmentQualityType quality, bool @value)
    { var e = Take(userData); e.Quality = quality; e.Value = @value; return e; }
}
