namespace GameCore;

/// <summary>Result of loading the hot-fix module's assets.</summary>
public enum UpdateHotFixStatus
{
    Null = 0,
    Success = 1,
    Failure = 2,
}
