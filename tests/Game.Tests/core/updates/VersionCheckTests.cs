/*
 * Packs small resource sets into a folder that a loopback web server serves, then runs the game's
 * start through an UpdateHarness until a box appears or a resource has been updated. Each test
 * publishes first, builds the harness on VersionUrl, and then drives it frame by frame with
 * RunUntil and Frame. The outcome is judged from the boxes shown, the text the loader returns and
 * the number of requests the server counted. The server lives as long as the test, so its counts
 * add up over several harnesses, and its Tamper hook can alter an answer on the way out.
 */
using Framework;
using GameCore;

namespace Game.Tests.Updates;

/// <summary>The version check and the resource update against a real web server on loopback.</summary>
public class VersionCheckTests : IDisposable
{
    readonly string m_root = Directory.CreateTempSubdirectory("qm-serve").FullName;
    readonly string m_source = Directory.CreateTempSubdirectory("qm-source").FullName;
    readonly LoopbackServer m_server;
    const string Table = "Assets/GameMain/DataTables/Probe.txt", Other = "Assets/GameMain/DataTables/Second.txt";

    public VersionCheckTests() => m_server = new LoopbackServer(m_root);

    public void Dispose()
    {
        // The server stops before the folder it serves is deleted.
        m_server.Dispose();
        Directory.Delete(m_root, true);
        Directory.Delete(m_source, true);
    }

    string VersionUrl => m_server.Url + "/" + ResourcePack.VersionDocumentName;

    /// <summary>
    /// Writes the files into m_source and packs that whole folder into m_root, which the server
    /// serves. m_source is not emptied between calls, so files of an earlier version go into the
    /// next pack unless they are overwritten. The returned VersionInfo is ignored by the tests
    /// here, which look at what the game does with the published files.
    /// </summary>
    VersionInfo Publish(int resourceVersion, string latest, bool force = false, string download = "https://example.org/get", params (string Name, string Text)[] files)
    {
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(m_source, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return ResourcePack.Pack(m_source, m_root, new ResourcePack.Options(m_server.Url, "0.1.0", resourceVersion, latest, "", force, download));
    }

    /// <summary>
    /// Places a file in the harness's package folder under the same asset path that Publish uses. A
    /// published file with equal text then needs no download, while one with different text does.
    /// </summary>
    static void Ship(UpdateHarness h, string name, string text)
    {
        var path = Path.Combine(h.Package, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void An_up_to_date_start_downloads_only_the_document_and_the_list_and_goes_on_without_a_box()
    {
        // Published and packaged text are the same, so the list must lead to no download of the
        // table.
        Publish(1, AppVersion.Text, files: (Table, "1\tsame"));
        using var h = new UpdateHarness(VersionUrl, beforeStart: null);
        Ship(h, Table, "1\tsame");
        var serverTimes = new List<DateTime>();
        MyGameEntry.Event!.Subscribe(GetServerTimeSuccessEventArgs.EventId, (_, e) => serverTimes.Add(((GetServerTimeSuccessEventArgs)e).ServerTime));
        h.RunUntil(() => h.LeftUpdate);
        // A few more frames give a late box or a second server time event the chance to show up
        // before the checks.
        h.Frame(3);
        Assert.Empty(h.Boxes);
        Assert.Equal(1, m_server.CountOf(ResourceVersionList.RemoteFileName));
        Assert.Equal(0, m_server.CountOf(Table));
        Assert.Single(serverTimes);
        Assert.Equal("1\tsame", h.Loader.ReadText(Table));
        Assert.False(h.Loader.IsUpdatedResource(Table));
    }

    [Fact]
    public void An_optional_update_offers_the_download_and_cancel_goes_on_while_a_forced_one_never_does()
    {
        // Version 99.0.0 without force gives the optional box. No table is shipped in the package,
        // so the text x can come from the server alone.
        Publish(1, "99.0.0", files: (Table, "x"));
        using (var h = new UpdateHarness(VersionUrl))
        {
            h.RunUntil(() => h.Boxes.Count > 0);
            var box = Assert.Single(h.Boxes);
            Assert.Equal(("Need to update app", 2), (box.Title, box.Mode));
            // Confirm opens the download address but does not end the choice: the same box is
            // still cancelled afterwards, and that lets the update go on.
            box.Confirm!();
            Assert.Equal(["https://example.org/get"], h.Platform.Opened);
            box.Cancel!();
            h.RunUntil(() => h.Loader.IsUpdatedResource(Table));
            Assert.Equal("x", h.Loader.ReadText(Table));
        }

        // The latest version equals the running one here, so force alone must bring up the box.
        // The download address has a file scheme, and Confirm must not hand it to the platform.
        Publish(2, AppVersion.Text, force: true, download: "file:///bin/sh", files: (Table, "y"));
        using (var h = new UpdateHarness(VersionUrl))
        {
            h.RunUntil(() => h.Boxes.Count > 0);
            var box = Assert.Single(h.Boxes);
            Assert.Equal("Force Update!", box.Title);
            box.Confirm!();
            Assert.Empty(h.Platform.Opened);
            // Ten frames after Confirm the game must still stand in the version check, since a
            // forced update has no way past it.
            h.Frame(10);
            Assert.IsType<ProcedureCheckVersion>(h.Current);
            // The first harness already fetched the list once from this same server, so a count of
            // 1 means that the forced start has not asked for it.
            Assert.Equal(0, m_server.CountOf(ResourceVersionList.RemoteFileName) - 1);
            box.Cancel!();
            h.Frame(2);
            Assert.True(h.QuitAsked);
        }
    }

    [Fact]
    public void A_changed_table_is_downloaded_and_then_read_in_place_of_the_packaged_one()
    {
        // One table differs from the packaged copy and the other matches it, so a single file has
        // to be fetched.
        Publish(3, AppVersion.Text, files: [(Table, "1\tnew"), (Other, "2\tsame")]);
        using var h = new UpdateHarness(VersionUrl);
        Ship(h, Table, "1\told");
        Ship(h, Other, "2\tsame");
        var progress = new List<long>();
        MyGameEntry.Event!.Subscribe(UpdateResourcesProcessEventArgs.EventId, (_, e) => progress.Add(((UpdateResourcesProcessEventArgs)e).CurrentUpdatedResourcesTotalSize));
        h.RunUntil(() => h.Loader.IsUpdatedResource(Table));
        Assert.Equal("1\tnew", MyGameEntry.DataTable!.TextSource!(Table));
        Assert.Equal(1, m_server.CountOf(Table));
        Assert.Equal(0, m_server.CountOf(Other));
        // The last progress value is the size of the one changed file: "1", a tab and "new" make 5
        // bytes.
        Assert.Equal(5, progress[^1]);
        Assert.Empty(h.Boxes);
    }

    [Fact]
    public void A_download_of_the_wrong_bytes_is_retried_shows_its_box_and_leaves_the_game_it_found()
    {
        Publish(4, AppVersion.Text, files: [(Table, "1\tgood"), (Other, "2\tgood")]);
        // The folder is shared by the three harnesses below, so that each start finds what the one
        // before it stored. It lies outside the two folders Dispose removes, hence the deletion at
        // the end.
        var folder = Directory.CreateTempSubdirectory("qm-update").FullName;
        using (var h = new UpdateHarness(VersionUrl, folder))
            h.RunUntil(() => h.Loader.IsUpdatedResource(Other));

        // The next version's second file arrives cut: the first is stored, the list stays the old one.
        Publish(5, AppVersion.Text, files: [(Table, "1\tbetter"), (Other, "2\tbetter")]);
        // Cuts the second table to its first 3 bytes and lets all other answers through. Publish
        // writes straight to disk, so the hook touches what is served and not what is packed.
        m_server.Tamper = (path, body) => path.EndsWith(Other, StringComparison.Ordinal) ? body?[..3] : body;
        // The first run has already fetched this file, so the count is remembered and later
        // subtracted.
        var asked = m_server.CountOf(Other);
        using (var h = new UpdateHarness(VersionUrl, folder))
        {
            h.RunUntil(() => h.Boxes.Count > 0);
            // Extra frames prove that the failure leaves one box and starts no further round of
            // requests.
            h.Frame(5);
            Assert.Equal("Update failed", Assert.Single(h.Boxes).Title);
            // One first attempt plus UpdateRetryCount repeats, all for the file that arrives cut.
            Assert.Equal(1 + AssetLoader.UpdateRetryCount, m_server.CountOf(Other) - asked);
            // The new text of this table did arrive, but the old list is still in force, so
            // reading must give the old text for both tables and not a mix of two versions.
            Assert.Equal("1\tgood", h.Loader.ReadText(Table));
            Assert.Equal("2\tgood", h.Loader.ReadText(Other));
            h.Boxes[0].Confirm!();
            h.Frame(2);
            Assert.True(h.QuitAsked);
        }

        // Started again, the game still has its old files; once the server mends, only the missing file comes.
        m_server.Tamper = null;
        // The beforeStart callback reads through the registered loader, which shows that the
        // stored old version is usable before the new update has run.
        using (var h = new UpdateHarness(VersionUrl, folder, beforeStart: () => Assert.Equal("2\tgood", ServiceRegistry.Get<AssetLoader>()!.ReadText(Other))))
        {
            // The better version of this table was stored in the failed run, so the count must not
            // rise while the other file is fetched.
            var before = m_server.CountOf(Table);
            h.RunUntil(() => h.Loader.ReadText(Other) == "2\tbetter");
            Assert.Equal("1\tbetter", h.Loader.ReadText(Table));
            Assert.Equal(before, m_server.CountOf(Table));
        }
        Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData("list")]
    [InlineData("document")]
    [InlineData("offline")]
    public void A_bad_list_a_bad_document_or_no_server_ends_in_a_box_whose_confirm_quits(string fault)
    {
        Publish(6, AppVersion.Text, files: (Table, "z"));
        // Each fault spoils one stage: the list gets one extra byte at its end, the version
        // document stops being JSON, and offline turns every answer into null. Paths that a fault
        // does not concern pass unchanged.
        m_server.Tamper = (path, body) => fault switch
        {
            "list" when path.EndsWith(ResourceVersionList.RemoteFileName, StringComparison.Ordinal) => [.. body!, 0],
            "document" when path == ResourcePack.VersionDocumentName => "{ not json"u8.ToArray(),
            "offline" => null,
            _ => body,
        };
        using var h = new UpdateHarness(VersionUrl);
        h.RunUntil(() => h.Boxes.Count > 0);
        var title = Assert.Single(h.Boxes).Title;
        // A spoiled list is met after the version document was read, so it has its own title; the
        // other two faults fail at the document and share one.
        Assert.Equal(fault == "list" ? "Failed to update resource list" : "Network request failed", title);
        Assert.False(h.Loader.IsUpdatedResource(Table));
        h.Boxes[0].Confirm!();
        h.Frame(2);
        Assert.True(h.QuitAsked);
    }

    [Fact]
    public void A_module_that_came_with_an_update_runs_only_with_a_signature_that_verifies_against_the_build_key()
    {
        var module = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "HotFixModule", "HotFix_Project.dll"));
        var dll = Path.Combine(m_source, HotFixComponent.DllAsset);
        Directory.CreateDirectory(Path.GetDirectoryName(dll)!);
        // The module stays in m_source for both passes of the loop, so version 8 differs by the
        // signature file added to it.
        File.WriteAllBytes(dll, module);
        using var key = System.Security.Cryptography.ECDsa.Create(System.Security.Cryptography.ECCurve.NamedCurves.nistP256);
        // Version 7 has neither signature nor key and must end in Failure; version 8 has both and
        // must end in Success.
        foreach (var (version, keyed, expected) in new[] { (7, false, UpdateHotFixStatus.Failure), (8, true, UpdateHotFixStatus.Success) })
        {
            if (keyed) File.WriteAllBytes(Path.Combine(m_source, HotFixComponent.SignatureAsset), key.SignData(module, System.Security.Cryptography.HashAlgorithmName.SHA256));
            // The public half is set before the harness is built; the signing half stays in this
            // test.
            HotFixComponent.ModulePublicKey = keyed ? key.ExportSubjectPublicKeyInfo() : null;
            Publish(version, AppVersion.Text);
            using var h = new UpdateHarness(VersionUrl);
            // The module must have arrived before the hot fix starts, and in the keyed pass its
            // signature too, or the check would run on half of the update.
            h.RunUntil(() => h.Loader.IsUpdatedResource(HotFixComponent.DllAsset) && (!keyed || h.Loader.IsUpdatedResource(HotFixComponent.SignatureAsset)));
            var statuses = new List<UpdateHotFixStatus>();
            MyGameEntry.Event!.Subscribe(UpdateHotFixStatusEventArgs.EventId, (_, e) => statuses.Add(((UpdateHotFixStatusEventArgs)e).Status));
            MyGameEntry.MyHotFix!.EnableHotFix = true;
            MyGameEntry.MyHotFix.InitiaHotFixConponent();
            h.Frame(4);
            // Exactly one status may be raised, and the refusal is also shown to the player in one
            // box.
            Assert.Equal([expected], statuses);
            Assert.Equal(keyed ? 0 : 1, h.Boxes.Count);
        }
        // Dispose of this class does not touch the static key, so it is cleared here for the tests
        // that follow.
        HotFixComponent.ModulePublicKey = null;
    }
}
