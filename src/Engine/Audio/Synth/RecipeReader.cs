/*
 * Turns recipe text into the SoundRecipe and MusicRecipe objects that the synth renders. ReadSound
 * and ReadMusic parse the text, check the root's member names, then walk down through Layers, Tone
 * and the smaller readers, which check their own object before reading from it. No state is kept
 * between calls. Note lines and a track's instrument name pass through as plain text, so mistakes
 * in those surface only when the recipe renders.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads sound and music recipes (JSON with comments). Every member is checked, so a misspelt name fails loudly
/// instead of being silently ignored.
/// </summary>
static class RecipeReader
{
    static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The document is disposed on return, so whatever the recipe holds must be read out before
    /// then. Only "layers" is required, and GetProperty throws without it; an absent "length" stays
    /// null, which makes SoundRecipe derive the length from its layers and tails.
    /// </summary>
    public static SoundRecipe ReadSound(string json)
    {
        using var doc = JsonDocument.Parse(json, s_options);
        var root = doc.RootElement;
        Check(root, "sound", "layers", "level", "length", "echo", "reverb");
        return new SoundRecipe
        {
            Layers = Layers(root.GetProperty("layers")),
            Level = Num(root, "level", 0.5),
            Length = Opt(root, "length"),
            Echo = Echo(root),
            Reverb = Reverb(root),
        };
    }

    public static MusicRecipe ReadMusic(string json)
    {
        using var doc = JsonDocument.Parse(json, s_options);
        var root = doc.RootElement;
        Check(root, "music", "tempo", "beatsPerBar", "bars", "level", "echo", "reverb", "instruments", "tracks");
        var instruments = new Dictionary<string, IReadOnlyList<ToneSpec>>();
        // An array gives an instrument several layers, a lone object gives it one. If a name
        // occurs twice, the later definition replaces the earlier.
        foreach (var p in root.GetProperty("instruments").EnumerateObject())
            instruments[p.Name] = p.Value.ValueKind == JsonValueKind.Array ? Layers(p.Value) : [Tone(p.Value)];
        var tracks = new List<MusicTrack>();
        foreach (var t in root.GetProperty("tracks").EnumerateArray())
        {
            Check(t, "track", "instrument", "notes", "gain", "pan", "transpose", "legato");
            tracks.Add(new MusicTrack(Text(t, "instrument"), Notes(t.GetProperty("notes")), Num(t, "gain", 1), Num(t, "pan", 0),
                Num(t, "transpose", 0), Num(t, "legato", 0.9)));
        }
        // The int casts drop any fraction, so a "beatsPerBar" of 4.9 counts as 4.
        return new MusicRecipe
        {
            Tempo = Num(root, "tempo", 100),
            BeatsPerBar = (int)Num(root, "beatsPerBar", 4),
            Bars = (int)Num(root, "bars", 8),
            Level = Num(root, "level", 0.5),
            Echo = Echo(root),
            Reverb = Reverb(root),
            Instruments = instruments,
            Tracks = tracks,
        };
    }

    /// <summary>
    /// ToList runs Tone at once; a lazy sequence would touch its elements after the caller had
    /// disposed the document, and throw.
    /// </summary>
    static List<ToneSpec> Layers(JsonElement e) => e.EnumerateArray().Select(Tone).ToList();

    static ToneSpec Tone(JsonElement e)
    {
        Check(e, "layer", "wave", "freq", "to", "bend", "glide", "ratio", "attack", "hold", "decay", "sustain", "release",
            "length", "gain", "pan", "start", "duty", "detune", "fm", "filter", "vibrato", "notes", "tempo", "seed");
        var fm = e.TryGetProperty("fm", out var f) ? Fm(f) : (FmSpec?)null;
        var filter = e.TryGetProperty("filter", out var fl) ? Filter(fl) : (FilterSpec?)null;
        // A default JsonElement has the kind Undefined, which stands for "absent" below. Without
        // "vibrato" both rate and depth are 0, while an empty object gives rate 5 and depth 0.2.
        var vib = e.TryGetProperty("vibrato", out var v) ? v : default;
        if (vib.ValueKind != JsonValueKind.Undefined) Check(vib, "vibrato", "rate", "depth");
        return new ToneSpec
        {
            Wave = Text(e, "wave", "sine") switch
            {
                "sine" => Wave.Sine,
                "triangle" => Wave.Triangle,
                "square" => Wave.Square,
                "saw" => Wave.Saw,
                "noise" => Wave.Noise,
                var w => throw new FormatException($"Unknown wave \"{w}\"."),
            },
            Freq = Pitch(e, "freq") ?? 440,
            To = Pitch(e, "to"),
            Bend = Num(e, "bend", 0),
            Glide = Opt(e, "glide"),
            Ratio = Num(e, "ratio", 1),
            Envelope = new Envelope(Num(e, "attack", 0.005), Num(e, "hold", 0), Num(e, "decay", 0.15), Num(e, "sustain", 0),
                Num(e, "release", 0.05)),
            Length = Opt(e, "length"),
            Gain = Num(e, "gain", 1),
            Pan = Num(e, "pan", 0),
            Start = Num(e, "start", 0),
            Duty = Num(e, "duty", 0.5),
            Detune = Num(e, "detune", 0),
            Fm = fm,
            Filter = filter,
            VibratoRate = vib.ValueKind == JsonValueKind.Undefined ? 0 : Num(vib, "rate", 5),
            VibratoDepth = vib.ValueKind == JsonValueKind.Undefined ? 0 : Num(vib, "depth", 0.2),
            Notes = e.TryGetProperty("notes", out var n) ? Notes(n) : null,
            Tempo = Num(e, "tempo", 120),
            Seed = (uint)Num(e, "seed", 1),
        };
    }

    static FmSpec Fm(JsonElement e)
    {
        Check(e, "fm", "ratio", "index", "to");
        // Read first because "to" falls back to it rather than to a fixed number: an index of 3
        // alone yields 3 for both.
        var index = Num(e, "index", 1);
        return new FmSpec(Num(e, "ratio", 1), index, Num(e, "to", index));
    }

    static FilterSpec Filter(JsonElement e)
    {
        Check(e, "filter", "type", "freq", "to", "q");
        var kind = Text(e, "type", "lowpass") switch
        {
            "lowpass" => FilterKind.LowPass,
            "highpass" => FilterKind.HighPass,
            "bandpass" => FilterKind.BandPass,
            var k => throw new FormatException($"Unknown filter \"{k}\"."),
        };
        // The fallback for "to" again, so a "freq" of "A4" alone gives 440 at both ends and the
        // cutoff stays put.
        var cutoff = Pitch(e, "freq") ?? 2000;
        return new FilterSpec(kind, cutoff, Pitch(e, "to") ?? cutoff, Num(e, "q", 0.707));
    }

    static EchoSpec? Echo(JsonElement root)
    {
        // Null makes the renderers skip the echo and adds no tail. An empty object is different:
        // it gives an echo with the defaults below.
        if (!root.TryGetProperty("echo", out var e)) return null;
        Check(e, "echo", "time", "feedback", "mix");
        return new EchoSpec(Num(e, "time", 0.25), Num(e, "feedback", 0.3), Num(e, "mix", 0.3));
    }

    static ReverbSpec? Reverb(JsonElement root)
    {
        if (!root.TryGetProperty("reverb", out var e)) return null;
        Check(e, "reverb", "size", "damp", "mix");
        return new ReverbSpec(Num(e, "size", 0.5), Num(e, "damp", 0.5), Num(e, "mix", 0.2));
    }

    /// <summary>A note line may be split over an array of strings, one bar or phrase each.</summary>
    static string Notes(JsonElement e) =>
        e.ValueKind == JsonValueKind.Array ? string.Join(" ", e.EnumerateArray().Select(s => s.GetString())) : e.GetString() ?? "";

    /// <summary>
    /// Names match exactly, case included. Callers run this before reading members, because
    /// TryGetProperty on a non-object would throw a less helpful exception than the FormatException
    /// here.
    /// </summary>
    static void Check(JsonElement e, string what, params string[] known)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"A {what} must be an object.");
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(known, p.Name) < 0) throw new FormatException($"Unknown {what} member \"{p.Name}\".");
    }

    static double Num(JsonElement e, string name, double fallback) => Opt(e, name) ?? fallback;

    /// <summary>
    /// Null means the member is absent, and only then does Num use its fallback. A member that is
    /// present but holds a string or a JSON null makes GetDouble throw.
    /// </summary>
    static double? Opt(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetDouble() : null;

    /// <summary>
    /// The throw applies only when the member is absent and no fallback was passed. A JSON null
    /// reads as "", which the wave and filter switches then reject as unknown.
    /// </summary>
    static string Text(JsonElement e, string name, string? fallback = null) =>
        e.TryGetProperty(name, out var v) ? v.GetString() ?? "" : fallback ?? throw new FormatException($"\"{name}\" is missing.");

    /// <summary>A pitch is written in Hz or as a note name ("A4").</summary>
    static double? Pitch(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number) return v.GetDouble();
        var s = v.GetString() ?? "";
        // TryPitch does not accept "x", so the unpitched mark of note lines is an error here, as
        // is a number in quotes such as "440".
        return NoteText.TryPitch(s, out var hz) ? hz : throw new FormatException($"Bad pitch \"{s}\".");
    }
}
