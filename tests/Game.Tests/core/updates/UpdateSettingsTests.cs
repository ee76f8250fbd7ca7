/*
 * Feeds UpdateSettings.Apply one JSON section per case and reads the outcome back from static
 * properties of ResourceUpdateSettings and HotFixComponent. That state outlives a case, so
 * Dispose, which xUnit calls after each one, resets it for whatever test runs next.
 */
using System.Text.Json;
using GameCore;
using Outside;

namespace Game.Tests.Updates;

public class UpdateSettingsTests : IDisposable
{
    public void Dispose()
    {
        BuiltinDataComponent.ConfiguredVersionUrl = null;
        ResourceUpdateSettings.DownloadFolder = null;
        HotFixComponent.ConfiguredEnable = false;
        HotFixComponent.ModulePublicKey = null;
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("""{ "versionUrl": "http://127.0.0.1:8080/version.json", "module": true, "modulePublicKey": "AAEC" }""", true, true)]
    [InlineData("""{ "versionUrl": "file:///etc/version.json", "module": true }""", false, false)]
    [InlineData("""{ "versionUrl": "https://updates.example/v.json", "modulePublicKey": "not base64!" }""", true, false)]
    public void Only_an_http_version_address_switches_updates_on_and_only_a_readable_key_is_kept(string? section, bool updates, bool key)
    {
        // Cloning detaches the element from its JsonDocument, which nothing here keeps. A null
        // section is passed on as null, yet the download folder must still be set.
        JsonElement? updatesSection = section is null ? null : JsonDocument.Parse(section).RootElement.Clone();
        UpdateSettings.Apply("/data", updatesSection, null);
        Assert.Equal(updates, ResourceUpdateSettings.Enabled);
        Assert.Equal(key, HotFixComponent.ModulePublicKey is not null);
        Assert.Equal(Path.Combine("/data", UpdateSettings.DownloadFolderName), ResourceUpdateSettings.DownloadFolder);
    }
}
