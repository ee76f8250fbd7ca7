using System.Text.Json;
using Engine;
using GameCore;

namespace Outside;

/// <summary>
/// The "updates" section of settings.json. Absent, the game runs on its packaged resources with no module:
/// <c>{"versionUrl": "http://.../version.json", "module": true, "modulePublicKey": "base64 SubjectPublicKeyInfo",
/// "messageUrl": "..."}</c>. The "ads" section names the engine advertisement ids:
/// <c>{"androidGameId": "", "iosGameId": "", "sharedPlacementId": ""}</c> (empty on a desktop).
/// </summary>
public static class UpdateSettings
{
    public const string DownloadFolderName = "Updates";

    public static void Apply(string dataFolder, JsonElement? updates, JsonElement? ads)
    {
        BuiltinDataComponent.ConfiguredVersionUrl = null;
        HotFixComponent.ConfiguredEnable = false;
        HotFixComponent.ModulePublicKey = null;
        MessageComponent.ConfiguredMessageUrl = null;
        ResourceUpdateSettings.DownloadFolder = Path.Combine(dataFolder, DownloadFolderName);
        if (updates is { ValueKind: JsonValueKind.Object } u)
        {
            if (Text(u, "versionUrl") is { } url && WebAddress.IsHttp(url)) BuiltinDataComponent.ConfiguredVersionUrl = url;
            HotFixComponent.ConfiguredEnable = u.TryGetProperty("module", out var m) && m.ValueKind == JsonValueKind.True;
            // A key that does not read leaves none, so a downloaded module is refused rather than trusted.
            if (Text(u, "modulePublicKey") is { Length: > 0 } key)
            {
                try { HotFixComponent.ModulePublicKey = Convert.FromBase64String(key); }
                catch (FormatException) { Log.Error("settings.json: \"modulePublicKey\" is not base64."); }
            }
            if (Text(u, "messageUrl") is { } message && WebAddress.IsHttp(message)) MessageComponent.ConfiguredMessageUrl = message;
        }
        if (ads is { ValueKind: JsonValueKind.Object } a)
        {
            EngineAdsComponent.AndroidGameID = Text(a, "androidGameId") ?? "";
            EngineAdsComponent.IosGameID = Text(a, "iosGameId") ?? "";
            EngineAdsComponent.SharedPlacementId = Text(a, "sharedPlacementId") ?? "";
        }
    }

    static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
