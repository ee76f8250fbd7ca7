namespace Headless;

/// <summary>How a headless run is set up. The defaults give a repeatable run in a scratch folder.</summary>
public sealed record HeadlessOptions
{
    /// <summary>Window size in pixels; pointer positions and pictures use it.</summary>
    public int Width { get; init; } = 720;
    public int Height { get; init; } = 1440;

    /// <summary>The data folder to use; null makes a scratch folder, in memory where possible, deleted with the run.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The seed for the game's random numbers, so a run repeats exactly.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The device clock at the first frame.</summary>
    public DateTime StartUtc { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>When set, an exception in a behaviour, routine or handler fails the run.</summary>
    public bool FailOnError { get; init; } = true;

    /// <summary>Answers true to `IsDevelopment`.</summary>
    public bool Development { get; init; }
}
