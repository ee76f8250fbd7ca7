namespace Engine;

/// <summary>
/// Plays sounds by address in named groups. Every call answers at once: a play returns a serial id while its clip
/// may still be rendering. The device pulls the mix through <see cref="IAudioOutput.Fill"/> on its own thread; with no
/// device the mixer runs silent and <see cref="Update"/> moves the sounds on so that their ids still end.
/// </summary>
public sealed partial class AudioMixer : IDisposable
{
    public const int SilentSampleRate = 48000;

    /// <summary>Ids are unique in the process, so an id kept across an in-game restart can never stop a new sound.</summary>
    static int s_lastId;

    readonly Lock m_lock = new();
    readonly List<SoundGroup> m_groups = new();
    readonly IAudioOutput? m_output;
    readonly Action<Span<float>>? m_fill;
    readonly Limiter m_limiter;
    long m_order;
    double m_silentFrames;

    public AudioMixer(IAudioOutput? output, SoundLibrary library)
    {
        m_output = output;
        Library = library;
        SampleRate = output?.SampleRate ?? library.SampleRate;
        if (SampleRate != library.SampleRate)
            throw new ArgumentException($"The library renders at {library.SampleRate} Hz but the device plays {SampleRate} Hz.");
        m_limiter = new Limiter(SampleRate);
        if (output is not null)
        {
            if (library.MeasureOnly) throw new ArgumentException("A device needs a library that renders its clips.", nameof(library));
            m_fill = Fill;
            output.Fill = m_fill;
        }
    }

    /// <summary>
    /// The usual set-up: recipes read from <paramref name="contentRoot"/>, the folder that holds "Assets/". Without
    /// a device clips are only measured, at once, so a silent run costs nothing and repeats exactly.
    /// </summary>
    public static AudioMixer ForContent(IAudioOutput? output, string contentRoot) =>
        new(output, new SoundLibrary(output?.SampleRate ?? SilentSampleRate, SoundLibrary.FolderReader(contentRoot), measureOnly: output is null))
        {
            ContentRoot = Path.GetFullPath(contentRoot),
            Output = output,
        };

    /// <summary>The folder <see cref="ForContent"/> reads its recipes from; null for a mixer over another library.</summary>
    public string? ContentRoot { get; private init; }

    /// <summary>The device <see cref="ForContent"/> was made for.</summary>
    public IAudioOutput? Output { get; private init; }

    /// <summary>Whether this mixer reads <paramref name="contentRoot"/> into <paramref name="output"/>, and so may serve a game that does.</summary>
    public bool Serves(IAudioOutput? output, string contentRoot) =>
        ContentRoot == Path.GetFullPath(contentRoot) && ReferenceEquals(Output, output);

    public SoundLibrary Library { get; }
    public int SampleRate { get; }
    public bool HasDevice => m_output is not null;
    public IReadOnlyList<SoundGroup> Groups => m_groups;

    /// <summary>Adds a group with <paramref name="voices"/> sounds at once; adding an existing name answers that group.</summary>
    public SoundGroup AddGroup(string name, int voices)
    {
        lock (m_lock)
        {
            if (Find(name) is { } known) return known;
            var g = new SoundGroup(name, voices);
            m_groups.Add(g);
            return g;
        }
    }

    public SoundGroup? GetGroup(string name)
    {
        lock (m_lock) return Find(name);
    }

    SoundGroup? Find(string name)
    {
        foreach (var g in m_groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>Once a frame on the main thread: reports failed loads and, with no device, moves sounds on by real time.</summary>
    public void Update(double realSeconds)
    {
        Library.ReportFailures();
        if (m_output is not null || !(realSeconds > 0)) return;
        lock (m_lock)
        {
            m_silentFrames += realSeconds * SampleRate;
            var frames = (long)m_silentFrames;
            m_silentFrames -= frames;
            foreach (var g in m_groups)
                foreach (var v in g.Voices)
                    if (v.Busy) AdvanceSilent(v, g.Level, frames);
        }
    }

    public void Dispose()
    {
        if (m_output is not null && m_output.Fill == m_fill) m_output.Fill = null;
        lock (m_lock)
            foreach (var g in m_groups)
                foreach (var v in g.Voices)
                    v.Free();
    }
}
