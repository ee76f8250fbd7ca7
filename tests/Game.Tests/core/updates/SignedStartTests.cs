/*
 * Plays a complete start-up in a headless game that fetches its module from a local update server.
 * Start signs the test module, packs it into the served folder, points the static settings at the
 * server and creates the game; RunUntil then steps it until a condition holds. One test expects
 * the login screen, the other alters the module and expects the start to halt.
 */
using System.Security.Cryptography;
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Game.Tests.Updates;

/// <summary>
/// The whole start-up against a loopback update server that delivers the game module: the signed module is
/// downloaded, verified, answers the hand-offs and the login screen opens; an altered one stops at its box.
/// </summary>
public class SignedStartTests : IDisposable
{
    readonly string m_root = Directory.CreateTempSubdirectory("qm-serve").FullName;
    readonly string m_source = Directory.CreateTempSubdirectory("qm-source").FullName;
    readonly string m_data = Directory.CreateTempSubdirectory("qm-data").FullName;
    readonly LoopbackServer m_server;
    readonly ECDsa m_key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>
    /// Built here because a field initialiser cannot use another instance field such as m_root.
    /// </summary>
    public SignedStartTests() => m_server = new LoopbackServer(m_root);

    /// <summary>
    /// Resets the static settings for later tests and stops the server before deleting the folder
    /// it serves. The game is already gone, as each test disposes it on leaving its body.
    /// </summary>
    public void Dispose()
    {
        Log.Sink = null;
        BuiltinDataComponent.ConfiguredVersionUrl = null;
        ResourceUpdateSettings.DownloadFolder = null;
        HotFixComponent.ConfiguredEnable = false;
        HotFixComponent.ModulePublicKey = null;
        m_server.Dispose();
        m_key.Dispose();
        foreach (var d in new[] { m_root, m_source, m_data }) Directory.Delete(d, true);
    }

    readonly List<string> m_log = new();

    HeadlessGame Start(bool altered)
    {
        // The lock keeps the list whole if messages are logged from more than one thread.
        Log.Sink = (level, message, e) => { if (level >= LogLevel.Warning) lock (m_log) m_log.Add($"{level}: {message} {e}"); };
        var module = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "HotFixModule", "HotFix_Project.dll"));
        var signature = m_key.SignData(module, HashAlgorithmName.SHA256);
        // Altered after signing but before packing, so the pack is built from the changed bytes
        // and the signature is what disagrees.
        if (altered) module[module.Length / 3] ^= 0x20;
        var dll = Path.Combine(m_source, HotFixComponent.DllAsset);
        Directory.CreateDirectory(Path.GetDirectoryName(dll)!);
        File.WriteAllBytes(dll, module);
        File.WriteAllBytes(Path.Combine(m_source, HotFixComponent.SignatureAsset), signature);
        ResourcePack.Pack(m_source, m_root, new ResourcePack.Options(m_server.Url, "0.1.0", 1, AppVersion.Text));

        BuiltinDataComponent.ConfiguredVersionUrl = m_server.Url + "/" + ResourcePack.VersionDocumentName;
        ResourceUpdateSettings.DownloadFolder = Path.Combine(m_data, "Updates");
        HotFixComponent.ConfiguredEnable = true;
        HotFixComponent.ModulePublicKey = m_key.ExportSubjectPublicKeyInfo();
        // An altered run may log errors on its way to the box, so they must not end it.
        return new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_data, FailOnError = !altered });
    }

    void RunUntil(HeadlessGame game, Func<bool> done, string what)
    {
        var end = DateTime.UtcNow.AddSeconds(60);
        while (!done())
        {
            if (DateTime.UtcNow > end) Assert.Fail(what + " did not happen.");
            // A failed run ends in this exception; the collected log is added so the cause shows
            // in the test result.
            try { game.Step(); }
            catch (HeadlessRunException e) { Assert.Fail(e.Message + " " + string.Join(" | ", m_log)); }
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void The_game_reaches_the_login_screen_through_the_downloaded_signed_module()
    {
        using var game = Start(altered: false);
        RunUntil(game, () => MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is { Available: true }, "the login screen");
        var host = MyGameEntry.MyHotFix!;
        Assert.True(host.IsEnterHotFix);
        Assert.True(MyGameEntry.Resource!.IsUpdatedResource(HotFixComponent.DllAsset));
        Assert.Equal(1, m_server.CountOf(HotFixComponent.DllAsset));
    }

    [Fact]
    public void An_altered_module_is_refused_and_the_start_stops_at_its_box()
    {
        using var game = Start(altered: true);
        var statuses = new List<UpdateHotFixStatus>();
        // Waits for the app domain as well, since the assertions below read it.
        RunUntil(game, () => MyGameEntry.MyHotFix?.AppDoMainInstance is not null && MessageBoxUIForm.Instance?.MessageBoxStack.Count > 0, "the refusal box");
        // Thirty more steps would let a start that wrongly went on show itself before the checks.
        game.Step(30);
        Assert.False(MyGameEntry.MyHotFix!.AppDoMainInstance!.IsLoaded);
        Assert.False(MyGameEntry.MyHotFix.IsEnterHotFix);
        Assert.Null(MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm));
    }
}
