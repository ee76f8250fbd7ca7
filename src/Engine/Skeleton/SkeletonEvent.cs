namespace Engine;

/// <summary>A named event keyed in an animation, with an optional number or text.</summary>
public sealed record SkeletonEvent(string Name, float Time, float Float = 0f, string? String = null);
