namespace Engine;

/// <summary>
/// A bone's setup pose, relative to its parent. Figure space is that of SVG: x right, y down, angles in degrees
/// clockwise, the origin at the figure's feet.
/// </summary>
public sealed class BoneData
{
    public required string Name { get; init; }
    public required int Index { get; init; }
    public BoneData? Parent { get; init; }
    public float Length { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;

    public override string ToString() => Name;
}

/// <summary>A place to draw one attachment at a time, on a bone. The order of slots is the draw order.</summary>
public sealed class SlotData
{
    public required string Name { get; init; }
    public required int Index { get; init; }
    public required BoneData Bone { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>The attachment shown in the setup pose, or none.</summary>
    public string? Attachment { get; init; }

    public override string ToString() => Name;
}
