namespace Engine;

/// <summary>A skeleton, skin or animation that is missing or malformed. Callers may catch it and show nothing.</summary>
public sealed class SkeletonException(string message, Exception? inner = null) : Exception(message, inner);
