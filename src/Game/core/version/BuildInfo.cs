namespace GameCore;

/// <summary>The build data shipped inside the application.</summary>
public sealed class BuildInfo
{
    /// <summary>Three dot-separated parts.</summary>
    public string? GameResourcesVersion { get; set; }
    public string? StandaloneAppUpdateResourceUrl { get; set; }
    public string? IosAppUpdateResourceUrl { get; set; }

    /// <summary>The version-document address, read on every platform.</summary>
    public string? AndroidAppUpdateResourceUrl { get; set; }

    /// <summary>The game's page in its store, shared with pictures of the game; empty for builds sold through none.</summary>
    public string? StorePageUrl { get; set; }
}

/// <summary>The version document the server publishes beside the resource versions.</summary>
public sealed class VersionInfo
{
    public bool TestMode { get; set; }
    public bool DebugMode { get; set; }
    public bool ForceGameUpdate { get; set; }
    public string? LatestGameVersion { get; set; }
    public int InternalApplicationVersion { get; set; }
    public int InternalResourceVersion { get; set; }
    public string? UpdateTip { get; set; }
    public string? AbroadGameResourcesUpdateUrl { get; set; }
    public string? InternalGameResourcesUpdateUrl { get; set; }
    public string? ApplicationDownLoadUrl { get; set; }
    public string? CommunityURL { get; set; }
    public int VersionListLength { get; set; }
    public int VersionListHashCode { get; set; }
    public int VersionListZipLength { get; set; }
    public int VersionListZipHashCode { get; set; }
}

public enum ApplicationVersionStatus
{
    /// <summary>The versions can not be compared.</summary>
    Null = 0,
    VersionIsUpdated = 1,
    VersionNeedUpdate = 2,
    VersionOverStep = 3,
}
