using System.Text.Json;
using Engine;
using GameCore;

namespace Outside;

/// <summary>
/// The "updates" section of settings.json. Absent, the game runs on its packaged resources with no module:
/// <c>{"versionUrl": "http://.../version.json", "module": true, "modulePublicKey": "base64 SubjectPublicKeyInfo",
/// "messageUrl": "..."}</c>. The "ads" section names the engine advertisement ids:
/// <c>{"androidGameId": "", "iosGameId": "", "sharedPlacementId": ""}</c> (empty on a desktop), and its
/// "mediation" section the mediation network's <c>{"appIdAndroid": "", "appIdIos": "", "appKey": "",
/// "placements": {"Roulette": "...", ...}}</c>; a label left out of "placements" uses its own text.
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
            if (a.TryGetProperty("mediation", out var m) && m.ValueKind == JsonValueKind.Object) Mediation(m);
        }
    }

    static void Mediation(JsonElement m)
    {
        MediationComponent.AppIDAndroid = Text(m, "appIdAndroid") ?? "";
        MediationComponent.AppIDIos = Text(m, "appIdIos") ?? "";
        MediationComponent.AppKey = Text(m, "appKey") ?? "";
        MediationComponent.ConfiguredPlacements.Clear();
        if (!m.TryGetProperty("placements", out var p) || p.ValueKind != JsonValueKind.Object) return;
        var chosen = MediationComponent.Labels.ToDictionary(static l => l, l => Text(p, l) ?? l, StringComparer.Ordinal);
        // The label is found back from its placement, so two labels on one placement would pay the wrong offer.
        if (chosen.Values.Any(string.IsNullOrEmpty) || chosen.Values.Distinct(StringComparer.Ordinal).Count() != chosen.Count)
        {
            Log.Error("settings.json: the mediation placements must be distinct and non-empty; the defaults stay.");
            return;
        }
        foreach (var (label, id) in chosen) MediationComponent.ConfiguredPlacements[label] = id;
    }

    static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
