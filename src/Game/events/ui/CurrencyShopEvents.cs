using Framework;

namespace GameCore;

public sealed class AddCurrencyDataEventArgs : GameEvent<AddCurrencyDataEventArgs>
{
    public CurrencyType Currency { get; set; }
    public long Count { get; set; }

    public static AddCurrencyDataEventArgs Create(object? userData, CurrencyType currency, long count)
    { var e = Take(userData); e.Currency = currency; e.Count = count; return e; }

    public AddCurrencyDataEventArgs() { }

    /// <summary>The count is widened with its sign; the game builds this event only through <see cref="Create"/>.</summary>
    public AddCurrencyDataEventArgs(object? userData, CurrencyType currency, int count) { UserData = userData; Currency = currency; Count = count; }
}
