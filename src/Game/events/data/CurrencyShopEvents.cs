/*
 * Declares one message that reports a currency change and one that asks to spend currency and get
 * an answer.
 */
using Framework;

namespace GameCore;

public sealed class CurrencyChangedEventArgs : GameEvent<CurrencyChangedEventArgs>
{
    public CurrencyType Currency { get; set; }
    public long OldValue { get; set; }
    public long NewValue { get; set; }

    /// <summary>
    /// The difference is not stored; a handler computes NewValue minus OldValue, so 100 to 70 gives
    /// -30.
    /// </summary>
    public static CurrencyChangedEventArgs Create(object? userData, CurrencyType currency, long oldValue, long newValue)
    { var e = Take(userData); e.Currency = currency; e.OldValue = oldValue; e.NewValue = newValue; return e; }
}

public sealed class RequestConsumeCurrencyEventArgs : GameEvent<RequestConsumeCurrencyEventArgs>
{
    public CurrencyType Currency { get; set; }
    public long ConsumeCount { get; set; }
    public Action<bool>? ResultCallBack { get; set; }

    /// <summary>
    /// The answer comes back as a bool through the callback, which may be null. The count is not
    /// checked for zero or negative values.
    /// </summary>
    public static RequestConsumeCurrencyEventArgs Create(object? userData, CurrencyType currency, long consumeCount, Action<bool>? resultCallBack)
    { var e = Take(userData); e.Currency = currency; e.ConsumeCount = consumeCount; e.ResultCallBack = resultCallBack; return e; }
}
