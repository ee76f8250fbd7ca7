using System.Collections;

namespace Engine.Tests.Core;

/// <summary>
/// A platform with no window, an own data folder and a fixed clock. The folder is made when first asked for, as
/// most tests never write, and goes with <see cref="Dispose"/>: a suite run otherwise leaves hundreds behind.
/// </summary>
public sealed class TestPlatform : IPlatform, IDisposable
{
    readonly Lazy<string> m_folder = new(() => Directory.CreateTempSubdirectory("engine-test").FullName);

    public string DataFolder => m_folder.Value;

    public void Dispose()
    {
        if (!m_folder.IsValueCreated) return;
        try { Directory.Delete(m_folder.Value, recursive: true); }
        catch (IOException) { }
    }

    public (int Width, int Height) WindowSize => (720, 1440);
    public float DisplayScale => 1f;
    public string Clipboard { get; set; } = "";
    public List<string> Opened { get; } = new();
    public string GetClipboard() => Clipboard;
    public void SetClipboard(string text) => Clipboard = text;
    public bool OpenUrl(string address) { Opened.Add(address); return true; }
    public string DeviceId => "test-device";
    public IAudioOutput? Audio => null;
    public double RealSeconds => 0;
    public DateTime UtcNow => new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public bool IsDevelopment => false;
}

/// <summary>A runtime with a live root and a shared event log; disposing ends the runtime.</summary>
public class EngineFixture : IDisposable
{
    public const double Dt = 0.1;

    /// <summary>A one-frame wait as a routine yields it (<c>yield return null</c>).</summary>
    public static readonly object? NextFrame = null;

    public EngineFixture()
    {
        Log.ResetErrorCount();
        Platform = new TestPlatform();
        Runtime = new Runtime(Platform);
        Root = new SceneObject("Root");
        Root.MakeSceneRoot();
    }

    public TestPlatform Platform { get; }
    public Runtime Runtime { get; }
    public SceneObject Root { get; }
    public List<string> Events { get; } = new();

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Runtime.Frame(Dt);
    }

    /// <summary>A new object under <paramref name="parent"/> (the root by default) with a recorder on it.</summary>
    public Recorder Object(string name, SceneObject? parent = null, bool active = true)
    {
        var o = new SceneObject(name);
        o.SetActive(active);
        o.SetParent(parent ?? Root, keepWorld: false);
        return o.AddBehaviour(new Recorder(Events));
    }

    public string Take()
    {
        var s = string.Join(" ", Events);
        Events.Clear();
        return s;
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        Platform.Dispose();
    }
}

/// <summary>Writes every notice as "name:kind" into the shared log.</summary>
public sealed class Recorder(List<string> log) : Behaviour
{
    [ShareOnCopy] readonly List<string> events = log;
    public Action<Recorder, string>? On;

    void Note(string kind)
    {
        events.Add($"{Name}:{kind}");
        On?.Invoke(this, kind);
    }

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    /// <summary>A routine that notes "name:label" at each step, waiting on the given waits in turn.</summary>
    public IEnumerator Steps(string label, params object?[] waits)
    {
        events.Add($"{Name}:{label}0");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            events.Add($"{Name}:{label}{i + 1}");
        }
    }
}
