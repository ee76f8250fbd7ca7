namespace Engine;

/// <summary>A sound effect: layers started at their own offsets, an optional echo, scaled to a peak level.</summary>
sealed class SoundRecipe
{
    public required IReadOnlyList<ToneSpec> Layers { get; init; }
    /// <summary>Peak the rendered clip is scaled to; levels between sounds are set by the tables' volumes.</summary>
    public double Level { get; init; } = 0.5;
    /// <summary>Seconds; by default the end of the longest layer and its echo.</summary>
    public double? Length { get; init; }
    public EchoSpec? Echo { get; init; }
    public ReverbSpec? Reverb { get; init; }

    /// <summary>Seconds before any trim of an inaudible tail.</summary>
    public double Seconds => Length ?? Layers.Select(LayerEnd).DefaultIfEmpty(0).Max() + (Echo?.Tail ?? 0) + (Reverb?.Tail ?? 0);

    public AudioClip Render(int sampleRate)
    {
        var seconds = Seconds;
        var buf = new float[2 * Math.Max(1, (int)Math.Ceiling(seconds * sampleRate))];
        var seed = 1u;
        foreach (var layer in Layers)
        {
            if (layer.Notes is { } line)
            {
                var spb = 60 / layer.Tempo;
                foreach (var note in NoteText.Parse(line, out _))
                    foreach (var pitch in note.Pitches)
                        ToneRenderer.Render(layer, buf, sampleRate, (long)Math.Round(note.Beat * spb * sampleRate), pitch,
                            layer.Length ?? note.Beats * spb * 0.9, note.Velocity / 0.8, 0, false, layer.Seed + seed++);
            }
            else ToneRenderer.Render(layer, buf, sampleRate, 0, double.NaN, null, 1, 0, false, layer.Seed + seed++);
        }
        Echo?.Apply(buf, sampleRate, false);
        Reverb?.Apply(buf, sampleRate, false);
        Mastering.ScaleToPeak(buf, Level);
        // A tail left inaudible by the room's estimate would only hold a voice.
        if (Length is null) buf = Mastering.TrimSilence(buf);
        Mastering.FadeTail(buf, sampleRate);
        return new AudioClip(buf, sampleRate);
    }

    static double LayerEnd(ToneSpec s)
    {
        if (s.Notes is null) return s.Start + s.Gate + s.Envelope.R;
        var spb = 60 / s.Tempo;
        var end = 0.0;
        foreach (var n in NoteText.Parse(s.Notes, out _))
            end = Math.Max(end, (n.Beat * spb) + (s.Length ?? n.Beats * spb * 0.9));
        return s.Start + end + s.Envelope.R;
    }
}
