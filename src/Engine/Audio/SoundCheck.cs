using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Renders every recipe under the content folder and names each fault: a recipe that does not render, a sound that
/// is silent, that peaks near full scale, that starts with a step, or a piece of music whose loop has a seam.
/// </summary>
public static class SoundCheck
{
    /// <summary>Highest peak allowed to a single clip, leaving room for several to sound together.</summary>
    public const float MaxPeak = 0.8f;

    public sealed record Result(IReadOnlyDictionary<string, AudioClip> Clips, IReadOnlyList<string> Faults);

    public static Result Run(string contentRoot, int sampleRate = AudioMixer.SilentSampleRate)
    {
        var folder = Path.Combine(contentRoot, SoundAssetResolver.RecipeFolder);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories) : [];
        var clips = new ConcurrentDictionary<string, AudioClip>();
        var faults = new ConcurrentBag<string>();
        Parallel.ForEach(files, file =>
        {
            var path = Path.GetRelativePath(contentRoot, file).Replace('\\', '/');
            try
            {
                var clip = SoundLibrary.Render(path, File.ReadAllText(file), sampleRate);
                clips[path] = clip;
                foreach (var fault in Faults(path, clip)) faults.Add(fault);
            }
            catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
            {
                faults.Add($"{path} does not render: {e.Message}");
            }
        });
        return new Result(clips, faults.Order(StringComparer.Ordinal).ToList());
    }

    static IEnumerable<string> Faults(string path, AudioClip clip)
    {
        var stats = ClipStats.Of(clip);
        var music = path.EndsWith(SoundAssetResolver.MusicEnding, StringComparison.Ordinal);
        if (SoundAssetResolver.AddressOf(path) is null) yield return $"{path} lies outside the folders that sounds are played from";
        if (stats.Silent) yield return $"{path} is silent";
        if (stats.Peak > MaxPeak) yield return $"{path} peaks at {stats.Peak:0.00}";
        if (!music && clip.Frames > 0 && Math.Abs(clip.Samples[0]) > 0.01f) yield return $"{path} starts with a step";
        if (music && !stats.LoopJoins) yield return $"{path} loops with a seam ({stats.SeamStep:0.0000} beside {stats.NearSeamStep:0.0000})";
    }
}
