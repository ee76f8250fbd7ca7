using Engine;
using Framework;
using GameCore;

namespace Game.Tests.Updates;

sealed class UpdatePlatform(string folder) : IPlatform
{
    public string DataFolder { get; } = folder;
    public (int Width, int Height) WindowSize => (720, 1440);
    public float DisplayScale => 1f;
    public string GetClipboard() => "";
    public void SetClipboard(string text) { }
    public List<string> Opened { get; } = new();
    public bool OpenUrl(string address) { Opened.Add(address); return true; }
    public string DeviceId => "testdevice";
    public IAudioOutput? Audio => null;
    public double RealSeconds { get; set; }
    public DateTime UtcNow => DateTime.UtcNow;
    public bool IsDevelopment => false;
}

/// <summary>A box as the player would see it, with its two buttons.</summary>
sealed record Box(int Mode, string Title, string Text, Action? Confirm, Action? Cancel);

/// <summary>
/// The real launcher scene with packaged resources in <see cref="Package"/> and downloads in <see cref="Downloads"/>,
/// run through the version check and the resource update against a version address.
/// </summary>
sealed class UpdateHarness : IDisposable
{
    public readonly string Folder;
    readonly bool m_ownFolder;
    public readonly UpdatePlatform Platform;
    public readonly Runtime Runtime;
    public readonly List<Box> Boxes = new();
    public bool QuitAsked;
    readonly Action<int, string, string, Action?, Action?>? m_shower = StartupBox.Shower;

    /// <summary>With no <paramref name="versionUrl"/> the resources are packaged and no check runs.</summary>
    public UpdateHarness(string? versionUrl, string? folder = null, Action? beforeStart = null)
    {
        // A folder of the caller's outlives the harness, for a next start on it; one of its own goes with it.
        m_ownFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("qm-update").FullName;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Package, BuiltinDataComponent.BuildInfoAsset))!);
        File.WriteAllText(Path.Combine(Package, BuiltinDataComponent.BuildInfoAsset), """{ "GameResourcesVersion": "0.1.0", "AndroidAppUpdateResourceUrl": "" }""");
        Platform = new UpdatePlatform(Folder);
        Runtime.Current?.Dispose();
        ServiceRegistry.Clear();
        Runtime = new Runtime(Platform);
        StartupBox.Shower = (mode, title, text, confirm, cancel) => Boxes.Add(new Box(mode, title, text, confirm, cancel));
        AppCore.QuitRequested += OnQuit;
        BuiltinDataComponent.ConfiguredVersionUrl = versionUrl;
        ResourceUpdateSettings.DownloadFolder = Downloads;
        LauncherScene.Configure = root =>
        {
            var loader = root.Find("Framework")!.GetBehaviour<AssetLoader>()!;
            loader.ContentRoot = Package;
            ResourceUpdateSettings.ApplyTo(loader);
            root.Find("Components")!.AddBehaviour<StartupProcedures.Installer>();
        };
        AppCore.LauncherFactory = LauncherScene.Build;
        AppCore.Launch();
        Frame();
        beforeStart?.Invoke();
        MyGameEntry.Event!.Subscribe(ShowOrHideUpdateResourcesUIFormEventArgs.EventId, (_, e) =>
        {
            if (e is ShowOrHideUpdateResourcesUIFormEventArgs { Visable: false }) LeftUpdate = true;
        });
    }

    /// <summary>The resource update has finished and the start-up went on.</summary>
    public bool LeftUpdate { get; private set; }

    void OnQuit() => QuitAsked = true;

    /// <summary>Caches the repository's tables, for hand-offs that components answer from their rows.</summary>
    public void LoadTables()
    {
        var root = Save.Repository.Root();
        MyGameEntry.DataTable!.TextSource = asset => File.ReadAllText(Path.Combine(root, asset));
        Assert.Null(MyGameEntry.MyDataTable!.LoadAll(MyGameEntry.DataTable));
        MyGameEntry.MyDataTable.CacheAll(MyGameEntry.DataTable);
    }

    public string Package => Path.Combine(Folder, "package");
    public string Downloads => Path.Combine(Folder, "downloads");
    public AssetLoader Loader => MyGameEntry.Resource!;
    public ProcedureState? Current => MyGameEntry.Procedure!.CurrentProcedure;

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Platform.RealSeconds += 1.0 / 30;
            Runtime.Frame(1.0 / 30);
        }
    }

    /// <summary>Runs frames, letting the loopback answers arrive, until <paramref name="done"/> holds.</summary>
    public void RunUntil(Func<bool> done, double seconds = 60)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException($"The start-up did not get there in {seconds:0} s.");
            Frame();
            Thread.Sleep(2);
        }
        Frame(2);
    }

    public void Dispose()
    {
        AppCore.QuitRequested -= OnQuit;
        StartupBox.Shower = m_shower;
        BuiltinDataComponent.ConfiguredVersionUrl = null;
        ResourceUpdateSettings.DownloadFolder = null;
        LauncherScene.Configure = null;
        AppCore.LauncherFactory = null;
        foreach (var r in Runtime.Roots.ToArray()) r.Destroy();
        Runtime.Dispose();
        ServiceRegistry.Clear();
        if (!m_ownFolder) return;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
