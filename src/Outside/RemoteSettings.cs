using System.Text.Json;
using Engine;
using GameCore;

namespace Outside;

/// <summary>
/// The "remote" section of settings.json: where the device lists, the gift list and the mail box are fetched.
/// Absent, the game reads the documents it ships with. Each address is an http(s) format whose {0} is the
/// platform text, {1} the publisher and {2} the store channel:
/// <c>{"gmListUrl": "...", "giftsUrl": "...", "noAdUrl": "...", "mailBoxUrl": "..."}</c>.
/// </summary>
public static class RemoteSettings
{
    public static void Apply(JsonElement? remote)
    {
        RemoteDocuments.ConfiguredGMListUrl = Url(remote, "gmListUrl");
        RemoteDocuments.ConfiguredGiftsUrl = Url(remote, "giftsUrl");
        RemoteDocuments.ConfiguredNoAdUrl = Url(remote, "noAdUrl");
        RemoteDocuments.ConfiguredMailBoxUrl = Url(remote, "mailBoxUrl");
    }

    static string? Url(JsonElement? section, string name)
    {
        if (section is not { ValueKind: JsonValueKind.Object } s || !s.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String) return null;
        var text = v.GetString() ?? "";
        // The placeholders are filled later; the address around them must already be a web address.
        var sample = text.Replace("{0}", "a").Replace("{1}", "b").Replace("{2}", "c");
        if (WebAddress.IsHttp(sample)) return text;
        Log.Error($"settings.json: \"remote\".\"{name}\" is not an http or https address.");
        return null;
    }
}
