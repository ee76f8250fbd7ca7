namespace Framework.Tests;

sealed class PingEventArgs : GameEvent<PingEventArgs>
{
    public int Value { get; set; }
    public List<int>? Items { get; set; }

    public static PingEventArgs Create(object? userData, int value, List<int>? items = null)
    { var e = Take(userData); e.Value = value; e.Items = items; return e; }
}

sealed class PongEventArgs : GameEvent<PongEventArgs>
{
    public string? Text { get; set; }

    public static PongEventArgs Create(object? userData, string text)
    { var e = Take(userData); e.Text = text; return e; }
}
