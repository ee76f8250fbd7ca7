namespace Framework;

/// <summary>A cell that does not parse. <see cref="Column"/> counts cells from 0; -1 when unknown.</summary>
public sealed class TableFormatException(int column, string message, Exception? inner = null)
    : FormatException(message, inner)
{
    public int Column { get; } = column;
}
