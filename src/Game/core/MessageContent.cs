namespace GameCore;

/// <summary>One text of the scrolling-message document.</summary>
public sealed class MessageContent
{
    public int Rank { get; set; }
    public string? Message { get; set; }

    /// <summary>Seconds before the first showing.</summary>
    public float FirstDalayTime { get; set; }

    public bool LoopShow { get; set; }

    /// <summary>Seconds between showings.</summary>
    public float LoopTime { get; set; }
}
