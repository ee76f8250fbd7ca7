using GameCore;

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

    /// <summary>What a development run sets up once the game is entered.</summary>
    public DevStartOptions Start { get; init; } = new();

    /// <summary>Parses "MAP:NODE:MONSTER": a story map by number or name, a node from 0, a monster id.</summary>
    public static bool TryParseLane(string text, out (WorldMapType Map, int Node, int Monster) lane)
    {
        lane = default;
        var parts = text.Split(':');
        if (parts.Length != 3 || !Enum.TryParse<WorldMapType>(parts[0], true, out var map) || map == WorldMapType.Null || !Enum.IsDefined(map)) return false;
        if (!int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var node)) return false;
        if (!int.TryParse(parts[2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var monster)) return false;
        lane = (map, node, monster);
        return true;
    }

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
