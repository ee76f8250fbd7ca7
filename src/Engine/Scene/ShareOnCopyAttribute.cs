namespace Engine;

/// <summary>
/// Marks a behaviour field whose list, array, map or object a template copy shares with its template instead
/// of getting its own (a registry owned elsewhere).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShareOnCopyAttribute : Attribute;
