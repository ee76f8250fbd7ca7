using System.Text.Json;
using Engine;
using GameCore;

namespace Outside;

/// <summary>
/// Points the game's outside services at what settings.json names, or at the local defaults: the cloud copy in
/// a folder beside the saves, and the device clock as the time source.
/// </summary>
public static class OutsideSettings
{
    public const string CloudFolderName = "CloudCopy";

    /// <summary>
    /// <paramref name="cloud"/>: absent (a folder beside the saves), <c>{"folder": "..."}</c>, or
    /// <c>{"bucket": "...", "serviceUrl": "...", "region": "..."}</c> with the keys in the environment.
    /// <paramref name="timeSources"/>: absent (the device clock) or a list of http(s) addresses.
    /// </summary>
    public static void Apply(string dataFolder, JsonElement? cloud, JsonElement? timeSources)
    {
        CloudStoreComponent.StorageFactory = CloudFactory(dataFolder, cloud);
        GameDataComponent.ConfiguredTimeSources = TimeSources(timeSources);
        TamselSDKComponent.Protector = new TokenProtection(Path.Combine(dataFolder, "keys"));
    }

    static Func<IObjectStorage> CloudFactory(string dataFolder, JsonElement? cloud)
    {
        var folder = Path.Combine(dataFolder, CloudFolderName);
        if (cloud is not { ValueKind: JsonValueKind.Object } c) return () => new FolderObjectStorage(folder);
        if (Text(c, "bucket") is { Length: > 0 } bucket)
        {
            var serviceUrl = Text(c, "serviceUrl");
            var region = Text(c, "region") ?? "us-east-1";
            return () => S3StorageSettings.FromEnvironment(bucket, serviceUrl, region) is { } s
                ? new S3ObjectStorage(s)
                : throw new InvalidOperationException(
                    $"The cloud bucket needs {S3StorageSettings.AccessKeyVariable} and {S3StorageSettings.SecretKeyVariable} in the environment.");
        }
        if (Text(c, "folder") is { Length: > 0 } chosen) folder = chosen;
        return () => new FolderObjectStorage(folder);
    }

    static IReadOnlyList<string>? TimeSources(JsonElement? sources)
    {
        if (sources is not { ValueKind: JsonValueKind.Array } list) return null;
        var addresses = list.EnumerateArray()
            .Where(static e => e.ValueKind == JsonValueKind.String)
            .Select(static e => e.GetString()!)
            .Where(WebAddress.IsHttp)
            .ToList();
        return addresses.Count > 0 ? addresses : null;
    }

    static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
