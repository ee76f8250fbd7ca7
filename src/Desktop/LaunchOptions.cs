namespace Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    /// <summary>Window size in screen units, or null to fit the display.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>The size is only asked for: the window keeps its shape and shrinks to fit the screen.</summary>
    public bool FitSize { get; init; }

    public bool Dev { get; init; }

    /// <summary>A form to open by name instead of the game; development runs only.</summary>
    public string? Open { get; init; }

    /// <summary>Parses "WxH" with both sides between 100 and 16384.</summary>
    public static bool TryParseSize(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var h)) return false;
        if (w < 100 || h < 100 || w > 16384 || h > 16384) return false;
        size = (w, h);
        return true;
    }
}
