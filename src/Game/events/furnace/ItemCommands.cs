/*
 * Carries requests that change gems and equipment: adding, consuming, exchanging and inlaying
 * gems, and strengthening, inheriting or locking equipment. Results usually come back as separate
 * events, but a gem consumption can also answer its sender directly through a callback. Counts,
 * slot indexes and ids are stored without checks, so the receiver must reject bad values before it
 * changes any stock.
 */
using Framework;

namespace GameCore;

public sealed class RequestAddGemEventArgs : GameEvent<RequestAddGemEventArgs>
{
    public GemType Gem { get; set; }
    /// <summary>
    /// Zero and negative counts are not stopped by Create; a receiver that simply adds the number
    /// would reduce the stock for a negative one.
    /// </summary>
    public int GemCount { get; set; }

    public static RequestAddGemEventArgs Create(object? userData, GemType gem, int gemCount)
    { var e = Take(userData); e.Gem = gem; e.GemCount = gemCount; return e; }
}

public sealed class RequestChangeGemEventArgs : GameEvent<RequestChangeGemEventArgs>
{
    public GemType CurrentGem { get; set; }
    public int CurrentGemCount { get; set; }
    public GemType NextGem { get; set; }

    /// <summary>
    /// Both gems have the same type, so swapping them reverses the exchange without a compile
    /// error. The count belongs to CurrentGem; how many of NextGem result is not part of the
    /// request.
    /// </summary>
    public static RequestChangeGemEventArgs Create(object? userData, GemType currentGem, int currentGemCount, GemType nextGem)
    { var e = Take(userData); e.CurrentGem = currentGem; e.CurrentGemCount = currentGemCount; e.NextGem = nextGem; return e; }
}

public sealed class RequestCheckEquipmentDataEventArgs : GameEvent<RequestCheckEquipmentDataEventArgs>
{
    public static RequestCheckEquipmentDataEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestConsumeGemEventArgs : GameEvent<RequestConsumeGemEventArgs>
{
    public GemType Gem { get; set; }
    public int ConsumeCount { get; set; }
    /// <summary>
    /// Lets the receiver hand a bool back to the sender. It may be null, so call it as
    /// ResuleCallBack?.Invoke(result), and call it on refusal too, or a waiting sender gets no
    /// answer.
    /// </summary>
    public Action<bool>? ResuleCallBack { get; set; }

    public static RequestConsumeGemEventArgs Create(object? userData, GemType gem, int consumeCount, Action<bool>? resuleCallBack)
    { var e = Take(userData); e.Gem = gem; e.ConsumeCount = consumeCount; e.ResuleCallBack = resuleCallBack; return e; }
}

public sealed class RequestEquipmentStrengthenEventArgs : GameEvent<RequestEquipmentStrengthenEventArgs>
{
    /// <summary>
    /// Chosen by the sender for each request; the equipment is not named, so the receiver has to
    /// know which piece is meant.
    /// </summary>
    public bool KeepStrengthenLevel { get; set; }

    public static RequestEquipmentStrengthenEventArgs Create(object? userData, bool keepStrengthenLevel)
    { var e = Take(userData); e.KeepStrengthenLevel = keepStrengthenLevel; return e; }
}

public sealed class RequestInheritEquipmentEventArgs : GameEvent<RequestInheritEquipmentEventArgs>
{
    public static RequestInheritEquipmentEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestInlayGemEventArgs : GameEvent<RequestInlayGemEventArgs>
{
    /// <summary>
    /// Not range-checked here, so compare it with the number of slots before indexing.
    /// </summary>
    public int SlotIndex { get; set; }
    public GemType Gem { get; set; }

    public static RequestInlayGemEventArgs Create(object? userData, int slotIndex, GemType gem)
    { var e = Take(userData); e.SlotIndex = slotIndex; e.Gem = gem; return e; }
}

public sealed class RequestLockEquipmentEventArgs : GameEvent<RequestLockEquipmentEventArgs>
{
    public int EquipmentID { get; set; }
    /// <summary>
    /// Has three states: true, false and null, where null means the sender gave no explicit state.
    /// Reading .Value on null throws InvalidOperationException, so handle that case first.
    /// </summary>
    public bool? IsLock { get; set; }

    public static RequestLockEquipmentEventArgs Create(object? userData, int equipmentID, bool? isLock)
    { var e = Take(userData); e.EquipmentID = equipmentID; e.IsLock = isLock; return e; }
}

public sealed class RequestResetGemEventArgs : GameEvent<RequestResetGemEventArgs>
{
    public static RequestResetGemEventArgs Create(object? userData) => Take(userData);
}

public sealed class RequestSetDefaultEquipmentLockSettingEventArgs : GameEvent<RequestSetDefaultEquipmentLockSettingEventArgs>
{
    public int DREquipmentID { get; set; }
    /// <summary>
    /// Unlike RequestLockEquipmentEventArgs.IsLock, this cannot be left open: the sender must state
    /// true or false.
    /// </summary>
    public bool DefaultLock { get; set; }

    public static RequestSetDefaultEquipmentLockSettingEventArgs Create(object? userData, int dREquipmentID, bool defaultLock)
    { var e = Take(userData); e.DREquipmentID = dREquipmentID; e.DefaultLock = defaultLock; return e; }
}
