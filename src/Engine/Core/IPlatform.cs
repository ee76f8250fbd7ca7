namespace Engine;

/// <summary>What the host system gives the engine. Desktop and the headless host each implement it.</summary>
public interface IPlatform
{
    /// <summary>The folder for saves and settings; it exists before anything reads it.</summary>
    string DataFolder { get; }

    /// <summary>Window size in pixels; the UI scales its reference picture into it.</summary>
    (int Width, int Height) WindowSize { get; }

    /// <summary>Pixels per layout unit of the display (2 on a high-density screen).</summary>
    float DisplayScale { get; }

    string GetClipboard();
    void SetClipboard(string text);

    /// <summary>Opens an absolute http(s) address in the browser; anything else is refused and answers false.</summary>
    bool OpenUrl(string address);

    /// <summary>A stable id of this installation, without '_' or path characters.</summary>
    string DeviceId { get; }

    /// <summary>Where sound goes; null runs silent.</summary>
    IAudioOutput? Audio { get; }

    /// <summary>Real seconds since an arbitrary start, monotonic.</summary>
    double RealSeconds { get; }

    /// <summary>The device's wall clock in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>True when this is a development run (`--dev`).</summary>
    bool IsDevelopment { get; }
}

/// <summary>A sound device that pulls interleaved stereo float samples at <see cref="SampleRate"/>.</summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    /// <summary>Set by the mixer; called on the device's thread to fill a buffer.</summary>
    Action<Span<float>>? Fill { get; set; }
}
