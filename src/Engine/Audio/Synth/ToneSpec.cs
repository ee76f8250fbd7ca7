namespace Engine;

/// <summary>Frequency modulation by a sine at <see cref="Ratio"/> times the tone's pitch; the index (in radians) moves from <see cref="Index"/> to <see cref="IndexTo"/> over the tone.</summary>
readonly record struct FmSpec(double Ratio, double Index, double IndexTo);

/// <summary>A filter whose cutoff moves exponentially from <see cref="Cutoff"/> to <see cref="CutoffTo"/> Hz over the tone.</summary>
readonly record struct FilterSpec(FilterKind Kind, double Cutoff, double CutoffTo, double Q);

/// <summary>
/// One layer of a recipe, or one layer of a music instrument: a waveform with its envelope, pitch sweep, filter and
/// modulation. Times are seconds, pitches Hz, bends semitones, detune cents, gains linear.
/// </summary>
sealed record ToneSpec
{
    public Wave Wave { get; init; } = Wave.Sine;
    public double Freq { get; init; } = 440;
    /// <summary>Pitch reached at the end of the glide, for tones at their own pitch.</summary>
    public double? To { get; init; }
    /// <summary>Pitch change over the glide, for tones played at a note's pitch.</summary>
    public double Bend { get; init; }
    /// <summary>Seconds of the pitch sweep; by default the whole tone.</summary>
    public double? Glide { get; init; }
    /// <summary>Pitch relative to the note played: 2 sounds an octave above it.</summary>
    public double Ratio { get; init; } = 1;
    public Envelope Envelope { get; init; } = new(0.005, 0, 0.15, 0, 0.05);
    /// <summary>Seconds before the release; by default attack, hold and decay.</summary>
    public double? Length { get; init; }
    public double Gain { get; init; } = 1;
    public double Pan { get; init; }
    /// <summary>Seconds from the recipe's start (or from the note) to this layer's start.</summary>
    public double Start { get; init; }
    public double Duty { get; init; } = 0.5;
    /// <summary>A second oscillator this many cents apart thickens pads.</summary>
    public double Detune { get; init; }
    public FmSpec? Fm { get; init; }
    public FilterSpec? Filter { get; init; }
    public double VibratoRate { get; init; }
    public double VibratoDepth { get; init; }
    /// <summary>A note line that this layer plays in turn (arpeggios, fanfares) at <see cref="Tempo"/>.</summary>
    public string? Notes { get; init; }
    public double Tempo { get; init; } = 120;
    public uint Seed { get; init; } = 1;

    public double Gate => Length ?? Envelope.StruckGate;
}
