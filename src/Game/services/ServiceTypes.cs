namespace GameCore;

/// <summary>Status of a publisher advertisement placement.</summary>
public enum ADTarvoStatusType
{
    Null = 0,
    Loaded = 1,
    Show = 2,
    Failed = 3,
    Closed = 4,
    Complete = 5,
}

/// <summary>Status of an engine-advertisement placement.</summary>
public enum EngineAdsStatus
{
    Null = 0,
    Loaded = 1,
    LoadFailed = 2,
    ShowClick = 3,
    ShowStart = 4,
    ShowComplete = 5,
    ShowFailed = 6,
}
