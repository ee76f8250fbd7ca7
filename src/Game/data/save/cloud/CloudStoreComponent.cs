using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Keeps a copy of the save archive in object storage: checks for one at start, uploads on request and
/// periodically, restores a downloaded copy (after checking that it reads) and uploads shared screenshots.
/// </summary>
public sealed partial class CloudStoreComponent
{
    public const string OssKey = "MyOss";
    public const int WhenCheckOssFailMaxRetryCount = 1;
    public static readonly TimeSpan ExistsTimeout = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan SigningKeyLifetime = TimeSpan.FromSeconds(600);

    /// <summary>Makes the storage client; the host sets it from its settings (a folder by default).</summary>
    public static Func<IObjectStorage>? StorageFactory { get; set; }

    /// <summary>The store account's open id, or none without a profile; the store-login component supplies it.</summary>
    public static Func<string?> StoreOpenId { get; set; } = static () => null;

    /// <summary>Whether the store login has finished (either way); the desktop profile decides at once.</summary>
    public static Func<bool> StoreLoginFinished { get; set; } = static () => true;

    /// <summary>
    /// Whether the tutorial is wholly finished: the guide's own record, not its last copy in the store, which a
    /// failed save pass leaves behind; the stored copy only answers while no guide is there.
    /// </summary>
    public static Func<bool> TutorialFinished { get; set; } = static () =>
        MyGameEntry.MyGuide is { } guide ? guide.FinishedFirstGuide : SaveRecords.Read<GuideData>("MyGuide")?.FinishedFirstGuide ?? false;

    /// <summary>The platform name used in object keys.</summary>
    public static Func<string> PlatformName { get; set; } = static () => "PC";

    public IObjectStorage? MyCloudStore { get; private set; }
    public OssData MyOss { get; private set; } = new();
    public DRParamConfig? Param { get; private set; }
    public string PlayerId { get; private set; } = "";
    public string Version { get; private set; } = "";
    public bool? ExisMainArchiveOnOss { get; private set; }
    public bool? CheckMainArchiveResult { get; private set; }
    public string MainArchiveFilePath { get; private set; } = "";
    public string MainArchiveFileCopyPath { get; private set; } = "";
    public string ScreenShotLocalPath { get; private set; } = "";
    public bool IsCheckingMainArchive { get; private set; }
    public bool IsUpLoadMainArchive { get; private set; }
    public bool IsDownLoadMainArchive { get; private set; }
    public bool IsUploadScreenShot { get; private set; }

    public bool AutoUpload { get => MyOss.AutoUpload; set => MyOss.AutoUpload = value; }

    static EventHub Hub => MyGameEntry.Event!;
    readonly HubSubscriptions m_subscriptions = new();

    void On(int id, EventHandler<EventMessage> handler) =>
        m_subscriptions.On(id, handler);

    protected override void OnStart()
    {
        On(SaveGameDataEventArgs.EventId, (_, _) => SaveData());
        On(StartInitGameDataEventArgs.EventId, OnStartInitGameData);
        On(TamselLoginSuccessEventArgs.EventId, (_, _) => CheckArchive());
        On(RequestCheckArchiveEventArgs.EventId, (_, _) => CheckArchive());
        On(RequestUploadMainArchiveEventArgs.EventId, OnRequestUpload);
        On(RequestDownLoadMainArchiveEventArgs.EventId, (_, _) => DownLoadMainArchive());
        On(RequestDownLoadArchivesEventArgs.EventId, (_, _) => { if (!IsDownLoadMainArchive) DownLoadMainArchive(); });
        On(RequestUploadScreenShotEventArgs.EventId, OnRequestUploadScreenShot);
        On(IsEnterGameEventArgs.EventId, (_, _) =>
        {
            StartRoutine(AutoUploadLoop());
            OnEnterGameTellRestore();
        });
        On(DownLoadMainArchiveSuccessEventArgs.EventId, OnDownLoadSuccess);
        On(CheckOssMainArchiveFinishedEventArgs.EventId, OnCheckFinished);
        On(CheckOssMainArchiveFailEventArgs.EventId, OnCheckFail);
        On(UploadMainArchiveSuccessEventArgs.EventId, (_, _) => GameTips.TipKey("UploadMainArchiveSuccess"));
        On(UploadMainArchiveFailEventArgs.EventId, (_, _) => GameTips.TipKey("UploadMainArchiveFail"));
        On(DownLoadMainArchiveFailEventArgs.EventId, (_, _) => GameTips.TipKey("DownLoadMainArchiveFail"));
        On(DownLoadAssistantArchiveFailEventArgs.EventId, (_, _) => GameTips.TipKey("DownLoadAssistantArchiveFail"));
        MyGameEntry.MyGameData?.AddSaveCallBack(SaveData);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_subscriptions.Clear();
        (MyCloudStore as IDisposable)?.Dispose();
    }

    public void SaveData() => MyGameEntry.Setting?.SetObject(OssKey, MyOss);

    void OnStartInitGameData(object? sender, EventMessage e)
    {
        Param = MyGameEntry.MyDataTable!.GetParamConfig();
        Version = AppVersion.Text;
        MyOss = SaveRecords.Read<OssData>(OssKey) ?? new OssData();
        MyOss.AutoUpload = true;
        SaveData();
        var platform = Runtime.Current!.Platform;
        PlayerId = MyGameEntry.MyDeviceID?.DeviceID ?? platform.DeviceId;
        var folder = platform.DataFolder;
        MainArchiveFilePath = Path.Combine(folder, Param.LocalMainArchiveName + ".dat").Replace('\\', '/');
        MainArchiveFileCopyPath = Path.Combine(folder, "MainArchiveCopy.dat").Replace('\\', '/');
        ScreenShotLocalPath = Path.Combine(folder, "ShareScreenShot", PlayerId + "_{0}.png").Replace('\\', '/');
        try
        {
            MyCloudStore = StorageFactory?.Invoke();
        }
        catch (Exception ex) when (ex is not EngineFailureException)
        {
            Log.Error("The cloud storage could not be set up: " + ex.Message);
        }
        Directory.CreateDirectory(Path.Combine(folder, "ShareScreenShot"));
        StartRoutine(CheckWhenLoggedIn());
    }

    System.Collections.IEnumerator CheckWhenLoggedIn()
    {
        while (!StoreLoginFinished()) yield return null;
        CheckArchive();
    }

    /// <summary>The store user id with '/' made '_', or the device id without a profile.</summary>
    public string UserId => (StoreOpenId() is { Length: > 0 } id ? id : PlayerId).Replace('/', '_');

    public string OSSPlayerMainArchiveFullName => Param!.LocalMainArchiveName + "_" + UserId + ".dat";

    public string MainArchiveBucketPath => string.Format(System.Globalization.CultureInfo.InvariantCulture, Param!.MainArchivePath, PlatformName(), OSSPlayerMainArchiveFullName);

    public string MainArchiveURL => string.IsNullOrEmpty(Param!.OSSMainArchiveURL) ? ""
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, Param.OSSMainArchiveURL, PlatformName(), Param.LocalMainArchiveName + "_" + Uri.EscapeDataString(UserId) + ".dat");

    public string ScreenShotOSSPath => string.Format(System.Globalization.CultureInfo.InvariantCulture, Param!.OssScreenShotPath, PlatformName());

    void OnCheckFinished(object? sender, EventMessage e)
    {
        Log.Info($"Cloud main archive checked: {ExisMainArchiveOnOss}");
        if (ExisMainArchiveOnOss is { } exists) GameTips.TipKey(exists ? "CheckHasArchive" : "CheckNotHasArchive");
    }

    void OnCheckFail(object? sender, EventMessage e)
    {
        Log.Error("Checking the cloud main archive failed: " + e.UserData);
        GameTips.TipKey("CheckMainArchiveFail");
    }
}
