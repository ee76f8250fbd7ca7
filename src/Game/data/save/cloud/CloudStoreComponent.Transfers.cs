using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// Existence check, uploads, download and restore. Tasks run on the client's threads; routines wait for them
// on the main thread, so every flag and event is touched there only.
public sealed partial class CloudStoreComponent
{
    /// <summary>Blocks for at most the short time-out of the client.</summary>
    public void CheckArchive()
    {
        if (IsCheckingMainArchive || MyCloudStore is null || Param is null) return;
        IsCheckingMainArchive = true;
        ExisMainArchiveOnOss = null;
        try
        {
            for (var attempt = 1; attempt <= WhenCheckOssFailMaxRetryCount; attempt++)
            {
                try
                {
                    ExisMainArchiveOnOss = MyCloudStore.Exists(MainArchiveBucketPath, ExistsTimeout);
                    CheckMainArchiveResult = true;
                    Hub.Post(this, CheckOssMainArchiveFinishedEventArgs.Create(null));
                    break;
                }
                catch (Exception e) when (e is not EngineFailureException && attempt == WhenCheckOssFailMaxRetryCount)
                {
                    CheckMainArchiveResult = false;
                    Hub.Post(this, CheckOssMainArchiveFailEventArgs.Create(e.Message + "\nStack trace:\n" + e.StackTrace));
                }
                catch (Exception e) when (e is not EngineFailureException) { }
            }
        }
        finally { IsCheckingMainArchive = false; }
    }

    void OnRequestUpload(object? sender, EventMessage e)
    {
        // The copy in the cloud is to be this moment's: a save that did not reach the disk uploads nothing.
        if (MyGameEntry.MyGameData?.SaveNow() == false)
        {
            Log.Warning("The save was not written, so it is not uploaded.");
            Hub.Raise(this, UploadMainArchiveFailEventArgs.Create(null));
            return;
        }
        StartUploadMainArchiveAsync();
    }

    public void StartUploadMainArchiveAsync()
    {
        if (IsUpLoadMainArchive || MyCloudStore is null) return;
        if (!File.Exists(MainArchiveFilePath))
        {
            Log.Error("Path does not exist: " + MainArchiveFilePath);
            return;
        }
        // While writes fail the file on disk is behind the game; uploading it would report a stale copy as saved.
        if (MyGameEntry.MyDeviceID?.Helper is { WriteFailing: true })
        {
            Hub.Raise(this, UploadMainArchiveFailEventArgs.Create(null));
            return;
        }
        try { File.Copy(MainArchiveFilePath, MainArchiveFileCopyPath, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The save could not be copied for the upload: " + e.Message);
            Hub.Raise(this, UploadMainArchiveFailEventArgs.Create(null));
            return;
        }
        IsUpLoadMainArchive = true;
        var task = Workers.Track(MyCloudStore.UploadAsync(MainArchiveBucketPath, MainArchiveFileCopyPath, LogProgress));
        StartRoutine(AwaitUpload(task));
    }

    static void LogProgress(long done, long total) =>
        Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "progress = {0:##.##}%", total > 0 ? done * 100.0 / total : 0));

    IEnumerator AwaitUpload(Task<bool> task)
    {
        yield return Wait.Until(() => task.IsCompleted);
        if (task.IsCompletedSuccessfully)
            Hub.Raise(this, task.Result ? UploadMainArchiveSuccessEventArgs.Create(null) : UploadMainArchiveFailEventArgs.Create(null));
        else
        {
            var ex = task.Exception?.GetBaseException();
            Log.Error("Uploading the main archive failed: " + ex?.Message + "\n" + ex?.StackTrace);
            Hub.Raise(this, UploadMainArchiveFailEventArgs.Create(null));
        }
        IsUpLoadMainArchive = false;
    }

    IEnumerator AutoUploadLoop()
    {
        while (true)
        {
            var entered = MyGameEntry.MyGameData?.IsEnterGame ?? false;
            if (!entered || !AutoUpload || !TutorialFinished() || IsUpLoadMainArchive)
            {
                yield return Wait.Seconds(1f);
                continue;
            }
            yield return Wait.Seconds(Math.Max(1, Param?.AutoUploadCD ?? 300));
            StartUploadMainArchiveAsync();
        }
    }

    public void DownLoadMainArchive()
    {
        if (IsDownLoadMainArchive || ExisMainArchiveOnOss != true) return;
        StartRoutine(DownLoad());
    }

    IEnumerator DownLoad()
    {
        IsDownLoadMainArchive = true;
        Hub.Raise(this, StartDownLoadMainArchiveEventArgs.Create(null));
        byte[]? bytes = null;
        var url = MainArchiveURL;
        if (WebAddress.IsHttp(url))
        {
            var request = WebRequest.Get(url);
            request.TimeoutSeconds = 60;
            request.Send();
            yield return request;
            if (request.IsNetworkError || request.ResponseCode != 200) Log.Error(request.Error ?? $"HTTP {request.ResponseCode}");
            else bytes = request.Bytes;
        }
        else if (MyCloudStore is { } store)
        {
            // No web address in the table: the storage client fetches the object itself, so the bucket stays private.
            var task = Workers.Track(store.DownloadAsync(MainArchiveBucketPath));
            yield return Wait.Until(() => task.IsCompleted);
            if (task.IsCompletedSuccessfully) bytes = task.Result;
            else Log.Error(task.Exception?.GetBaseException().Message ?? "download failed");
        }
        IsDownLoadMainArchive = false;
        Hub.Raise(this, bytes is null ? DownLoadMainArchiveFailEventArgs.Create(null) : DownLoadMainArchiveSuccessEventArgs.Create(bytes));
    }

    /// <summary>
    /// Replaces the local archive with the downloaded one and restarts. The local archive and its backup are first
    /// copied aside under a "replaced" name, and the next start says where. Bytes that do not read as an archive, a
    /// local save that cannot be kept aside, or a failing write leave the local file as it was, switch saving back
    /// on and report the failure.
    /// </summary>
    void OnDownLoadSuccess(object? sender, EventMessage e)
    {
        if (e.UserData is not byte[] bytes || !ArchiveFormat.TryRead(bytes, out _))
        {
            Log.Error("The downloaded archive does not read; the local one is kept.");
            Hub.Raise(this, DownLoadMainArchiveFailEventArgs.Create(null));
            return;
        }
        DefaultSettingHelper.EnableSaveData = false;
        string? kept = null;
        try
        {
            var helper = MyGameEntry.MyDeviceID?.Helper;
            helper?.Flush();
            if (helper is { } h && !KeepLocalSave(h.Files, out kept))
            {
                Log.Error("The local save could not be kept aside, so the cloud save does not replace it.");
                DefaultSettingHelper.EnableSaveData = true;
                Hub.Raise(this, DownLoadMainArchiveFailEventArgs.Create(null));
                return;
            }
            AtomicFile.WriteAllBytes(MainArchiveFilePath, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Restoring the downloaded archive failed: " + ex.Message);
            DefaultSettingHelper.EnableSaveData = true;
            Hub.Raise(this, DownLoadMainArchiveFailEventArgs.Create(null));
            return;
        }
        KeptAtRestore = kept;
        Log.Warning($"The cloud save replaces the local one, which is kept as '{kept}'.");
        Hub.Raise(this, RequestShutdownRestartEventArgs.Create(null));
    }

    /// <summary>The copy of the local save a cloud restore replaced, until the restarted game has said where it is.</summary>
    public static string? KeptAtRestore { get; set; }

    /// <summary>Copies the archive and its backup aside; false when a file that exists could not be copied.</summary>
    static bool KeepLocalSave(ArchiveFiles files, out string? kept)
    {
        kept = null;
        if (File.Exists(files.FilePath) && (kept = files.KeepReplaced(files.FilePath)) is null) return false;
        if (File.Exists(files.BackUpFilePath) && files.KeepReplaced(files.BackUpFilePath) is null) return false;
        kept = kept is null ? null : Path.GetFileName(kept);
        return true;
    }

    void OnEnterGameTellRestore()
    {
        if (KeptAtRestore is not { } kept) return;
        KeptAtRestore = null;
        var dict = MyGameEntry.Localization;
        GameTips.ShowNotice(dict?.GetRawString("CloudRestoredTitle") ?? "",
            string.Format(System.Globalization.CultureInfo.InvariantCulture, dict?.GetRawString("CloudRestoredDescription") ?? "{0}", kept));
    }

    void OnRequestUploadScreenShot(object? sender, EventMessage e)
    {
        if (e is RequestUploadScreenShotEventArgs r && r.FilePath is { } path) StartUploadScreenShotAsync(path);
    }

    public void StartUploadScreenShotAsync(string filePath)
    {
        if (IsUploadScreenShot || MyCloudStore is null) return;
        IsUploadScreenShot = true;
        try
        {
            var key = (ScreenShotOSSPath.TrimEnd('/') + "/" + filePath[(filePath.LastIndexOf('/') + 1)..]).Replace('\\', '/');
            StartRoutine(AwaitScreenShot(Workers.Track(MyCloudStore.UploadAsync(key, filePath, LogProgress)), key));
        }
        catch (Exception ex) when (ex is not EngineFailureException)
        {
            Hub.Post(this, UploadScreenShotFailEventArgs.Create(null));
            Hub.Post(this, RequestPrintLogEventArgs.Create(null, 3, ex.Message + " + \n " + ex.StackTrace));
            IsUploadScreenShot = false;
        }
    }

    IEnumerator AwaitScreenShot(Task<bool> task, string key)
    {
        yield return Wait.Until(() => task.IsCompleted);
        if (!task.IsCompletedSuccessfully)
        {
            var ex = task.Exception?.GetBaseException();
            Log.Error(ex?.Message + "\n" + ex?.StackTrace);
        }
        // An upload the service did not take is a failure, not a link to nothing.
        if (task.IsCompletedSuccessfully && task.Result)
            Hub.Post(this, UploadScreenShotSuccessEventArgs.Create(null, (Param!.DoMainName.TrimEnd('/') + "/" + key).Replace('\\', '/')));
        else Hub.Post(this, UploadScreenShotFailEventArgs.Create(null));
        IsUploadScreenShot = false;
    }
}
