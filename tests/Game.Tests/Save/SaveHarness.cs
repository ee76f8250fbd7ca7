/*
 * Boots the launcher scene inside the test process on a save folder, with a platform whose clocks
 * the test steps. The constructor replaces the process-wide runtime and services and raises the
 * start-up events in order, after which the tests reach the game through the statics of
 * MyGameEntry, so only one harness can be in use at a time. Time then passes through Frame and
 * Seconds, and building a second harness on the same folder plays a restart that reads what the
 * first one stored.
 */
using Engine;
using Framework;
using GameCore;

namespace Game.Tests.Save;

/// <summary>A device whose wall clock the test moves.</summary>
sealed class ClockPlatform(string folder) : IPlatform
{
    public string DataFolder { get; } = folder;
    public (int Width, int Height) WindowSize => (720, 1440);
    public float DisplayScale => 1f;
    public string GetClipboard() => "";
    public void SetClipboard(string text) { }
    public bool OpenUrl(string address) => false;
    public string DeviceId => "testdevice";
    public IAudioOutput? Audio => null;
    public double RealSeconds { get; set; }
    public DateTime UtcNow { get; set; } = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
    public bool IsDevelopment => false;
}

/// <summary>
/// The real launcher scene on a data folder, taken through the start-up hand-offs that load the records:
/// tables cached, records read, game data finished and, when asked, the game entered.
/// </summary>
sealed class SaveHarness : IDisposable
{
    /// <summary>
    /// True only when the constructor made the folder itself. A folder passed in outlives Dispose,
    /// which is what lets a second harness open the same save.
    /// </summary>
    readonly bool m_ownsFolder;
    public readonly string Folder;
    public readonly ClockPlatform Platform;
    public readonly Runtime Runtime;

    public SaveHarness(string? folder = null, bool enter = true, DateTime? utcNow = null, Action? beforeInit = null)
    {
        m_ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("qm-save").FullName;
        Platform = new ClockPlatform(Folder);
        if (utcNow is { } t) Platform.UtcNow = t;
        Runtime.Current?.Dispose();
        ServiceRegistry.Clear();
        Runtime = new Runtime(Platform);
        // A scene configured by an earlier game in this process must not reach this one.
        LauncherScene.Configure = null;
        AppCore.LauncherFactory = LauncherScene.Build;
        AppCore.Launch();
        Frame();
        var root = Repository.Root();
        MyGameEntry.DataTable!.TextSource = asset => File.ReadAllText(Path.Combine(root, asset));
        var cache = MyGameEntry.MyDataTable!;
        // LoadAll hands back null when the tables load; anything else stops the set-up here,
        // before a record is read against missing rows.
        Assert.Null(cache.LoadAll(MyGameEntry.DataTable));
        cache.CacheAll(MyGameEntry.DataTable);
        Hub.Raise(this, CachedDataRowFinishedEventArgs.Create(null));
        // Runs with the tables cached but ahead of the events that start the game data, so a test
        // can still put texts in place or wait for a clock.
        beforeInit?.Invoke();
        Hub.Raise(this, new StartInitGameDataEventArgs(null));
        Hub.Raise(this, new InitGameDataFinishedEventArgs(null));
        if (enter)
        {
            Hub.Raise(this, RequestEnterGameEventArgs.Create(null));
            Hub.Raise(this, new IsEnterGameEventArgs(null));
        }
        Frame();
    }

    public EventHub Hub => MyGameEntry.Event!;
    public GameDataComponent Data => MyGameEntry.MyGameData!;
    public SettingStore Store => MyGameEntry.Setting!;
    public string ArchivePath => Path.Combine(Folder, ArchiveFiles.MainName);

    public void Frame(int count = 1, double dt = 1.0 / 30)
    {
        for (var i = 0; i < count; i++)
        {
            Platform.RealSeconds += dt;
            Platform.UtcNow = Platform.UtcNow.AddSeconds(dt);
            Runtime.Frame(dt);
        }
    }

    /// <summary>
    /// Part of a frame counts as a whole one: 0.1 s at a dt of 0.04 is 2.5, so 3 frames run and
    /// 0.12 s pass.
    /// </summary>
    public void Seconds(double s, double dt = 1.0 / 30) => Frame((int)Math.Ceiling(s / dt), dt);

    /// <summary>
    /// The list is live: the handler goes on adding after the return, so call this before raising
    /// the event and read the list afterwards.
    /// </summary>
    public List<T> Capture<T>() where T : EventMessage
    {
        var list = new List<T>();
        // The id is a static field that may sit on a base type, hence FlattenHierarchy; a message
        // type without one throws here.
        var id = (int)typeof(T).GetField("EventId", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.FlattenHierarchy)!.GetValue(null)!;
        Hub.Subscribe(id, (_, e) => list.Add((T)e));
        return list;
    }

    /// <summary>Ends this run as a quit would, running the game's own quit path.</summary>
    public void Quit()
    {
        MyGameEntry.Base!.Shutdown(ShutdownType.Quit);
        Frame();
    }

    /// <summary>The English shell texts, for a test that reads what the player is told.</summary>
    public static void LoadTexts()
    {
        var file = Path.Combine(Repository.Root(), "Assets/GameMain/Localization/English/Dictionaries/Default.xml");
        foreach (var e in System.Xml.Linq.XDocument.Load(file).Descendants("String"))
            MyGameEntry.Localization!.AddRawString((string)e.Attribute("Key")!, (string)e.Attribute("Value")!);
    }

    public void Dispose()
    {
        AppCore.LauncherFactory = null;
        // Pending writes go out while the runtime still lives, and the folder is deleted last,
        // once the stores are closed.
        MyGameEntry.MyDeviceID?.Helper?.Flush();
        Runtime.Dispose();
        ServiceRegistry.Clear();
        PreferenceStore.CloseAll();
        // This switch is static, so a test that turned saving off would otherwise pass that on to
        // the next one.
        DefaultSettingHelper.EnableSaveData = true;
        if (m_ownsFolder) Directory.Delete(Folder, true);
    }
}

static class Repository
{
    public static string Root()
    {
        // Climbs from the test binaries to the folder holding the solution file; above the top
        // folder Parent is null, which ends the loop and throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Quellmarch.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }
}
