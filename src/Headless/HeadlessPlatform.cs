using Engine;

namespace Headless;

/// <summary>
/// The system as a headless run sees it: a clock that moves only when the run steps it, an in-memory
/// clipboard, a browser that records what it was asked to open, and no sound device.
/// </summary>
public sealed class HeadlessPlatform : IPlatform, ITextInput
{
    readonly DateTime m_startUtc;
    readonly List<string> m_opened = new();
    string m_clipboard = "";

    internal HeadlessPlatform(HeadlessOptions options, string dataFolder)
    {
        DataFolder = dataFolder;
        WindowSize = (options.Width, options.Height);
        m_startUtc = options.StartUtc;
        Seed = options.Seed;
        IsDevelopment = options.Development;
    }

    public string DataFolder { get; }
    public (int Width, int Height) WindowSize { get; internal set; }
    public float DisplayScale => 1f;
    public string DeviceId => "headless0device";
    public IAudioOutput? Audio => null;
    public bool IsDevelopment { get; }

    /// <summary>The seed the run was started with.</summary>
    public int Seed { get; }

    /// <summary>Seconds the run has been stepped.</summary>
    public double RealSeconds { get; internal set; }

    /// <summary>The device clock, to the millisecond; <see cref="ClockOffset"/> moves it without running frames (time away).</summary>
    public DateTime UtcNow => m_startUtc.AddMilliseconds(Math.Round(RealSeconds * 1000)) + ClockOffset;

    public TimeSpan ClockOffset { get; set; }

    public string GetClipboard() => m_clipboard;
    public void SetClipboard(string text) => m_clipboard = text ?? "";

    /// <summary>Addresses that were accepted for the browser, in order.</summary>
    public IReadOnlyList<string> OpenedAddresses => m_opened;

    public bool OpenUrl(string address)
    {
        if (!WebAddress.IsHttp(address)) return false;
        m_opened.Add(address);
        return true;
    }

    public bool IsTextInputActive { get; private set; }
    public RectF TextInputArea { get; private set; }

    public void StartTextInput(RectF windowArea) { IsTextInputActive = true; TextInputArea = windowArea; }
    public void StopTextInput() => IsTextInputActive = false;
}
