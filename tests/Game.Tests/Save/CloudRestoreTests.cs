/*
 * Tests the cloud copy of the save in three situations: restoring it, uploading it, and starting
 * with a bucket that cannot be asked. Each test sets the static CloudStoreComponent.StorageFactory
 * before it builds the harness or the game, so that the run uses a temporary folder or a throwing
 * stub as its bucket. The two transfer tests raise a request on the hub, step frames until a
 * result event is captured, and then compare file bytes. The factory and the GameTips delegates
 * are shared by the whole process, so the finally blocks put them back.
 */
using GameCore;
using Outside;

namespace Game.Tests.Save;

public class CloudRestoreTests
{
    /// <summary>
    /// With true the bucket holds a readable archive, which must replace the local file and lead to
    /// one restart request. With false it holds a web page, which must lead to one failure event
    /// and leave the local bytes alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_replaces_the_archive_only_when_it_reads(bool good)
    {
        var cloud = Directory.CreateTempSubdirectory("qm-cloud").FullName;
        CloudStoreComponent.StorageFactory = () => new FolderObjectStorage(cloud);
        try
        {
            using var h = new SaveHarness();
            h.Hub.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
            h.Frame(3);
            // The save is written on another thread, so the file is read only after Flush has let
            // that write land; otherwise local could hold older bytes.
            MyGameEntry.MyDeviceID!.Helper!.Flush();
            var local = File.ReadAllBytes(h.ArchivePath);
            var oss = MyGameEntry.MyOSS!;
            var key = oss.MainArchiveBucketPath;
            Assert.Contains("QuellmarchMainArchive_testdevice.dat", key);
            var remote = good
                ? ArchiveFormat.ToBytes(new Dictionary<string, string> { ["MyData"] = "{\"GameTime\":99}" })
                : "<html>Service unavailable</html>"u8.ToArray();
            // The key is used as a path below the bucket folder, and WriteAllBytes does not create
            // missing parent directories.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(cloud, key))!);
            File.WriteAllBytes(Path.Combine(cloud, key), remote);
            // The check runs after the object is in place and answers true for the web page as
            // well: it tells that something is stored there, not that it reads.
            oss.CheckArchive();
            Assert.True(oss.ExisMainArchiveOnOss);
            var failed = h.Capture<DownLoadMainArchiveFailEventArgs>();
            var restart = h.Capture<RequestShutdownRestartEventArgs>();
            bool? savingAtRestart = null;
            // The flag is sampled while the restart event is being raised. It stays null when no
            // restart comes, which is how the unreadable case is told apart from a false.
            h.Hub.Subscribe(RequestShutdownRestartEventArgs.EventId, (_, _) => savingAtRestart = DefaultSettingHelper.EnableSaveData);
            h.Hub.Raise(null, RequestDownLoadMainArchiveEventArgs.Create(null));
            WallWait.Until(() => failed.Count + restart.Count > 0, () => h.Frame(), "the end of the download");
            Assert.Equal(good ? 0 : 1, failed.Count);
            Assert.Equal(good ? 1 : 0, restart.Count);
            Assert.Equal(good ? remote : local, File.ReadAllBytes(h.ArchivePath));
            // Saving stays off from the restore to the restart, so nothing overwrites the new file.
            Assert.Equal(good ? false : null, savingAtRestart);
            if (!good) Assert.True(DefaultSettingHelper.EnableSaveData);
            // The save this computer had is kept, archive and backup alike, and the next start says where.
            var kept = Directory.GetFiles(h.Folder, "*replaced*").Select(File.ReadAllBytes).ToList();
            Assert.Equal(good ? 2 : 0, kept.Count);
            if (!good) return;
            Assert.All(kept, k => Assert.Equal(local, k));
            var notices = new List<string>();
            var showNotice = GameTips.ShowNotice;
            GameTips.ShowNotice = (title, desc) => notices.Add(desc);
            try
            {
                // A second start on the same folder, needed only for the notice it shows, which
                // must quote the name of one of the kept files.
                using (new SaveHarness(h.Folder, beforeInit: SaveHarness.LoadTexts)) { }
                var notice = Assert.Single(notices);
                Assert.Contains(Directory.GetFiles(h.Folder, "*replaced*"), k => notice.Contains($"\"{Path.GetFileName(k)}\"", StringComparison.Ordinal));
            }
            finally { GameTips.ShowNotice = showNotice; }
        }
        finally
        {
            // Static as well, so it is cleared to keep this restore from being announced at a
            // later test's start.
            CloudStoreComponent.KeptAtRestore = null;
            CloudStoreComponent.StorageFactory = null;
            Directory.Delete(cloud, true);
        }
    }

    [Fact]
    public void An_upload_copies_the_archive_and_reports_success()
    {
        var cloud = Directory.CreateTempSubdirectory("qm-cloud").FullName;
        CloudStoreComponent.StorageFactory = () => new FolderObjectStorage(cloud);
        try
        {
            using var h = new SaveHarness();
            var ok = h.Capture<UploadMainArchiveSuccessEventArgs>();
            h.Hub.Raise(null, RequestUploadMainArchiveEventArgs.Create(null));
            WallWait.Until(() => ok.Count > 0, () => h.Frame(), "the upload's success",
                () => string.Join(", ", Directory.GetFiles(cloud, "*", SearchOption.AllDirectories).Select(Path.GetFileName)));
            Assert.Single(ok);
            var oss = MyGameEntry.MyOSS!;
            Assert.Equal(File.ReadAllBytes(h.ArchivePath), File.ReadAllBytes(Path.Combine(cloud, oss.MainArchiveBucketPath)));
        }
        finally
        {
            CloudStoreComponent.StorageFactory = null;
            Directory.Delete(cloud, true);
        }
    }

    /// <summary>A bucket that cannot be reached: every check throws, as a client without network does.</summary>
    sealed class UnreachableStorage : IObjectStorage
    {
        public bool Exists(string key, TimeSpan timeout) => throw new IOException("no route to the bucket");
        /// <summary>
        /// Unlike the check, the transfers do not throw: an upload answers false and a download
        /// null.
        /// </summary>
        public Task<bool> UploadAsync(string key, string filePath, Action<long, long>? progress, CancellationToken cancel = default) => Task.FromResult(false);
        public Task<byte[]?> DownloadAsync(string key, CancellationToken cancel = default) => Task.FromResult<byte[]?>(null);
        public Task DeleteAsync(string key, CancellationToken cancel = default) => Task.CompletedTask;
        public string? GetDownloadAddress(string key, TimeSpan lifetime) => null;
    }

    [Fact]
    public void A_check_the_bucket_cannot_answer_is_told_in_words_and_still_opens_the_login()
    {
        CloudStoreComponent.StorageFactory = () => new UnreachableStorage();
        var tips = new List<string>();
        var show = GameTips.ShowTip;
        // The tip is recorded and then passed on to the delegate that was there before, so showing
        // it still works as usual.
        GameTips.ShowTip = text => { tips.Add(text); show(text); };
        try
        {
            using var game = Game.Tests.Shop.RealGame.Enter();
            var oss = MyGameEntry.MyOSS!;
            Assert.False(oss.CheckMainArchiveResult);
            // Null means the question had no answer; false would claim that the bucket has no
            // archive.
            Assert.Null(oss.ExisMainArchiveOnOss);
            var tip = Assert.Single(tips, t => t.Contains("cloud", StringComparison.OrdinalIgnoreCase));
            Assert.DoesNotContain(Framework.Localizer.MissingText(""), tip);
        }
        finally
        {
            GameTips.ShowTip = show;
            CloudStoreComponent.StorageFactory = null;
        }
    }
}
