/*
 * Gives the tests a runtime without a real platform, and a launcher object that carries the
 * framework services. The TestHost constructor clears what an earlier host left, sets
 * AppCore.LauncherFactory and launches; Dispose clears it all again. The runtime, the factory and
 * the service registry are static, so only one host can be live at a time, and parallel test runs
 * are turned off for the assembly.
 */
using Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Framework.Tests;

sealed class TestPlatform : IPlatform
{
    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "quellmarch-framework-tests");
    public (int Width, int Height) WindowSize => (720, 1440);
    public float DisplayScale => 1f;
    public string GetClipboard() => "";
    public void SetClipboard(string text) { }
    public bool OpenUrl(string address) => false;
    public string DeviceId => "test";
    public IAudioOutput? Audio => null;
    public double RealSeconds => 0;
    /// <summary>
    /// A fixed date keeps results independent of the day a test runs; tests move time on through
    /// Frame.
    /// </summary>
    public DateTime UtcNow => new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public bool IsDevelopment => false;
}

/// <summary>A runtime with a launcher root holding the framework services; frames step by a fixed time.</summary>
sealed class TestHost : IDisposable
{
    public readonly Runtime Runtime;
    public readonly SceneObject Root;

    public TestHost(Action<SceneObject>? extra = null)
    {
        ServiceRegistryReset();
        Runtime = new Runtime(new TestPlatform()) { FailOnError = false };
        // Must be set before Launch, which gets the root from it.
        AppCore.LauncherFactory = () =>
        {
            var root = new SceneObject("Launcher");
            root.AddBehaviour<AppCore>();
            root.AddBehaviour<EventHub>();
            root.AddBehaviour<AssetLoader>();
            root.AddBehaviour<FormStage>();
            root.AddBehaviour<EntityStage>();
            root.AddBehaviour<PoolStore>();
            root.AddBehaviour<MachineHub>();
            root.AddBehaviour<ProcedureRunner>();
            root.AddBehaviour<SoundDesk>();
            root.AddBehaviour<SettingStore>();
            // Runs after the framework services are added, so a test's own behaviours can find
            // them on the root.
            extra?.Invoke(root);
            return root;
        };
        Root = AppCore.Launch()!;
    }

    static void ServiceRegistryReset()
    {
        // Does nothing when no runtime exists, as before the first test.
        Runtime.Current?.Dispose();
        AppCore.ShutdownServices();
        ServiceRegistry.Clear();
    }

    public static T Get<T>() where T : class => ServiceRegistry.Get<T>()!;

    public EventHub Hub => Get<EventHub>();
    public FormStage Forms => Get<FormStage>();
    public AssetLoader Assets => Get<AssetLoader>();

    public void Frame(int count = 1)
    {
        // 30 frames make one second of runtime time.
        for (var i = 0; i < count; i++) Runtime.Frame(1.0 / 30);
    }

    public void Dispose()
    {
        AppCore.LauncherFactory = null;
        ServiceRegistryReset();
    }
}
