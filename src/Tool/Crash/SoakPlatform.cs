using Engine;

namespace Tool;

/// <summary>The system as the save soak sees it: a real data folder, the real clock, no window and no sound.</summary>
sealed class SoakPlatform(string folder) : IPlatform
{
    readonly System.Diagnostics.Stopwatch m_watch = System.Diagnostics.Stopwatch.StartNew();

    public string DataFolder { get; } = folder;
    public (int Width, int Height) WindowSize => (720, 1440);
    public float DisplayScale => 1f;
    public string GetClipboard() => "";
    public void SetClipboard(string text) { }
    public bool OpenUrl(string address) => false;
    public string DeviceId => "soakdevice";
    public IAudioOutput? Audio => null;
    public double RealSeconds => m_watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
    public bool IsDevelopment => false;
}
