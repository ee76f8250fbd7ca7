namespace Engine;

/// <summary>One voice of a piece: an instrument and a note line that repeats until the piece is full.</summary>
sealed record MusicTrack(string Instrument, string Notes, double Gain, double Pan, double Transpose, double Legato);

/// <summary>
/// A piece of music: tracks of notes over named instruments at one tempo. It renders exactly
/// <see cref="Bars"/> bars, and every tail that passes the end is folded into the start, so the clip loops with no seam.
/// </summary>
sealed class MusicRecipe
{
    public double Tempo { get; init; } = 100;
    public int BeatsPerBar { get; init; } = 4;
    public int Bars { get; init; } = 8;
    public double Level { get; init; } = 0.5;
    public EchoSpec? Echo { get; init; }
    public ReverbSpec? Reverb { get; init; }
    public required IReadOnlyDictionary<string, IReadOnlyList<ToneSpec>> Instruments { get; init; }
    public required IReadOnlyList<MusicTrack> Tracks { get; init; }

    public double Beats => Bars * BeatsPerBar;
    public double Seconds => Beats * 60 / Tempo;

    public AudioClip Render(int sampleRate)
    {
        var frames = Math.Max(1, (int)Math.Round(Seconds * sampleRate));
        var buf = new float[2 * frames];
        foreach (var track in Tracks)
            if (!Instruments.ContainsKey(track.Instrument)) throw new FormatException($"Unknown instrument \"{track.Instrument}\".");
        // Tracks render side by side, each worker into its own buffer; a track's notes depend only on its index.
        var gate = new Lock();
        Parallel.For(0, Tracks.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) },
            () => new float[2 * frames],
            (i, _, local) =>
            {
                RenderTrack(Tracks[i], (uint)i, local, sampleRate);
                return local;
            },
            local =>
            {
                lock (gate)
                    for (var k = 0; k < buf.Length; k++) buf[k] += local[k];
            });
        Echo?.Apply(buf, sampleRate, true);
        Reverb?.Apply(buf, sampleRate, true);
        Mastering.ScaleToPeak(buf, Level);
        return new AudioClip(buf, sampleRate);
    }

    void RenderTrack(MusicTrack track, uint index, float[] buf, int sampleRate)
    {
        var layers = Instruments[track.Instrument];
        var spb = 60 / Tempo;
        var notes = NoteText.Parse(track.Notes, out var pattern);
        if (pattern <= 0) return;
        var transpose = Math.Pow(2, track.Transpose / 12);
        var seed = index * 2654435761u + 1;
        for (var rep = 0; rep * pattern < Beats - 1e-9; rep++)
            foreach (var n in notes)
            {
                var beat = rep * pattern + n.Beat;
                if (beat >= Beats - 1e-9) break;
                var start = (long)Math.Round(beat * spb * sampleRate);
                // A slight, repeatable spread of loudness keeps repeated notes from sounding stamped.
                seed = seed * 1664525 + 1013904223;
                var velocity = n.Velocity * (0.94 + 0.12 * (seed >> 8) / (double)(1 << 24));
                foreach (var pitch in n.Pitches)
                    foreach (var layer in layers)
                        ToneRenderer.Render(layer, buf, sampleRate, start, pitch * transpose, n.Beats * spb * track.Legato,
                            track.Gain * velocity, track.Pan, true, layer.Seed + seed);
            }
    }
}
