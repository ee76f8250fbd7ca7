using Framework;

namespace GameCore;

/// <summary>Whether this run checks for updates: only with a version address from the host's settings and a folder for downloads.</summary>
public static class ResourceUpdateSettings
{
    public static string? DownloadFolder { get; set; }

    public static bool Enabled => DownloadFolder is not null && BuiltinDataComponent.ConfiguredVersionUrl is { Length: > 0 };

    /// <summary>For each new launcher scene: updatable resources when updates are on, else the packaged ones alone.</summary>
    public static void ApplyTo(AssetLoader loader)
    {
        loader.ResourceMode = Enabled ? ResourceMode.Updatable : ResourceMode.Package;
        loader.ReadWritePath = Enabled ? DownloadFolder : null;
    }
}
