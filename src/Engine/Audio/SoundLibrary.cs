using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Renders each sound recipe once, on first use, on a worker thread, and keeps the clips. Long clips beyond
/// <see cref="BudgetBytes"/> are dropped least recently used first and rendered again when next asked for.
/// </summary>
public sealed class SoundLibrary
{
    readonly Func<string, string?> m_read;
    readonly Dictionary<string, ClipHandle> m_clips = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<string> m_warnings = new();
    readonly Lock m_lock = new();
    long m_uses;

    /// <param name="readText">Answers the text of an asset path such as "Assets/GameMain/Sounds/UI/Click.sound.json", or null when there is none; called on worker threads.</param>
    /// <param name="renderInline">Render inside <see cref="Get"/>; for tools and stepped runs that must repeat exactly.</param>
    /// <param name="measureOnly">Make clips that have only their length, inline: for a mixer with no device.</param>
    public SoundLibrary(int sampleRate, Func<string, string?> readText, bool renderInline = false, bool measureOnly = false)
    {
        SampleRate = sampleRate;
        m_read = readText;
        MeasureOnly = measureOnly;
        RenderInline = renderInline || measureOnly;
    }

    /// <summary>Reads assets from a folder that holds "Assets/".</summary>
    public static Func<string, string?> FolderReader(string root) => path =>
    {
        var file = System.IO.Path.Combine(root, path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    };

    public int SampleRate { get; }
    public bool RenderInline { get; }
    public bool MeasureOnly { get; }
    public long BudgetBytes { get; set; } = 160L << 20;

    /// <summary>The clip of a sound address; starts rendering it when it is new.</summary>
    public ClipHandle Get(string assetPath)
    {
        ClipHandle handle;
        lock (m_lock)
        {
            if (!m_clips.TryGetValue(assetPath, out handle!))
            {
                handle = new ClipHandle(assetPath);
                m_clips[assetPath] = handle;
                if (RenderInline) Load(handle);
                else Workers.Queue(static h => h.Owner.Load(h.Handle), (Owner: this, Handle: handle));
            }
            handle.LastUse = ++m_uses;
        }
        return handle;
    }

    /// <summary>Makes a ready clip playable under an address, in place of a recipe.</summary>
    public void Put(string assetPath, AudioClip clip)
    {
        var handle = new ClipHandle(assetPath);
        handle.Complete(clip);
        lock (m_lock) m_clips[assetPath] = handle;
    }

    void Load(ClipHandle handle)
    {
        try
        {
            var candidates = SoundAssetResolver.Candidates(handle.Path);
            foreach (var file in candidates)
            {
                if (m_read(file) is not { } text) continue;
                handle.Complete(MeasureOnly ? Measure(file, text, SampleRate) : Render(file, text, SampleRate));
                Trim();
                return;
            }
            Fail(handle, candidates.Length == 0 ? $"'{handle.Path}' is not a sound address." : $"Sound asset '{handle.Path}' is missing.");
        }
        catch (Exception e)
        {
            Fail(handle, $"Sound asset '{handle.Path}' could not be made: {e.Message}");
        }
    }

    void Fail(ClipHandle handle, string error)
    {
        handle.Fail(error);
        m_warnings.Enqueue(error);
    }

    /// <summary>Renders a recipe file's text; the ending says whether it is a sound or a piece of music.</summary>
    public static AudioClip Render(string recipePath, string text, int sampleRate) =>
        recipePath.EndsWith(SoundAssetResolver.MusicEnding, StringComparison.Ordinal)
            ? RecipeReader.ReadMusic(text).Render(sampleRate)
            : RecipeReader.ReadSound(text).Render(sampleRate);

    /// <summary>The length of a recipe's clip without rendering it.</summary>
    public static AudioClip Measure(string recipePath, string text, int sampleRate) => AudioClip.Measured(
        recipePath.EndsWith(SoundAssetResolver.MusicEnding, StringComparison.Ordinal)
            ? RecipeReader.ReadMusic(text).Seconds
            : RecipeReader.ReadSound(text).Seconds, sampleRate);

    /// <summary>Logs the failures of finished loads; on the main thread, since log sinks need not be thread-safe.</summary>
    public void ReportFailures()
    {
        while (m_warnings.TryDequeue(out var w)) Log.Warning(w);
    }

    void Trim()
    {
        lock (m_lock)
        {
            long total = 0;
            foreach (var h in m_clips.Values) total += h.Clip?.Bytes ?? 0;
            while (total > BudgetBytes)
            {
                ClipHandle? oldest = null;
                foreach (var h in m_clips.Values)
                    if (h.Clip is not null && (oldest is null || h.LastUse < oldest.LastUse)) oldest = h;
                if (oldest is null) break;
                // A voice still holding the clip keeps it alive; only the cache entry goes.
                m_clips.Remove(oldest.Path);
                total -= oldest.Clip!.Bytes;
            }
        }
    }
}
