/*
 * Takes the synthesis from its smallest part to whole recipes: note names to frequencies, note
 * lines to timed notes, the envelope's shape, then complete sounds and music. NoteText and
 * Envelope are called directly, while recipes go through SoundLibrary.Render, and ClipStats
 * measures the finished clip. Wrong input must throw at each level rather than render as something
 * else.
 */
namespace Engine.Tests.Audio;

public class SynthTests
{
    const int Rate = 48000;

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("Eb3", 155.563)]
    [InlineData("F#5", 739.989)]
    [InlineData("B-1", 15.434)]
    public void PitchNames(string name, double hz)
    {
        // Pitches follow equal temperament from A4 at 440 Hz: C4 is nine semitones lower, 440 ×
        // 2^(-9/12) = 261.626. In "B-1" the minus belongs to the octave.
        Assert.True(NoteText.TryPitch(name, out var got));
        Assert.Equal(hz, got, 2);
    }

    [Fact]
    public void NoteLinesGiveBeatsLengthsChordsRestsAndAccents()
    {
        // A quarter is one beat, and G4 takes over the /8 before it. The dotted half rest fills
        // beats 2 to 5 without becoming a note, the chord lasts 4 × 2 = 8 beats, and x begins at
        // 13 and lasts 0.25, which makes 13.25.
        var notes = NoteText.Parse("C4/4 E4/8 G4 | r/2. [C3 G3]/1*2 x!/16", out var total);
        Assert.Equal(new[] { 0, 1, 1.5, 5 }, notes.Take(4).Select(n => n.Beat));
        Assert.Equal(new[] { 1, 0.5, 0.5, 8 }, notes.Take(4).Select(n => n.Beats));
        Assert.Equal(2, notes[3].Pitches.Length);
        // An x carries no pitch of its own and is marked by NaN; its "!" raises the velocity.
        Assert.True(double.IsNaN(notes[4].Pitches[0]));
        Assert.True(notes[4].Velocity > notes[0].Velocity);
        Assert.Equal(13.25, total);
    }

    /// <summary>
    /// A length of zero, a letter that is no note, and a chord that is never closed.
    /// </summary>
    [Theory]
    [InlineData("C4/0")]
    [InlineData("H4/4")]
    [InlineData("[C4 E4/4")]
    public void BadNoteLinesFail(string line) => Assert.Throws<FormatException>(() => NoteText.Parse(line, out _));

    [Fact]
    public void EnvelopeStartsAndEndsAtZeroWithoutASteps()
    {
        // The first and last times are zero, yet At(0) is 0 and At(A) is 1, so A can't stay zero.
        // The test therefore reads A and R back from the envelope instead of using its own
        // arguments.
        var env = new Envelope(0, 0.05, 0.1, 0.5, 0);
        Assert.Equal(0, env.At(0, 0.3));
        Assert.Equal(1, env.At(env.A, 0.3), 6);
        Assert.Equal(0.5, env.At(0.29, 0.3), 2);
        Assert.Equal(0, env.At(0.3 + env.R, 0.3));
        // Walks sample by sample. With steps under 0.02 a full rise needs more than 50 samples,
        // about a millisecond, which avoids a click.
        for (var t = 0.0; t < 0.31; t += 1.0 / Rate)
            Assert.True(Math.Abs(env.At(t + 1.0 / Rate, 0.3) - env.At(t, 0.3)) < 0.02, $"step at {t}");
    }

    [Fact]
    public void ASoundRendersToItsLevelAndStartsAndEndsInSilence()
    {
        var clip = SoundLibrary.Render("x.sound.json", """
            // comments are allowed
            { "level": 0.6, "layers": [
                { "wave": "saw", "freq": "C4", "to": "C5", "decay": 0.2, "filter": { "type": "lowpass", "freq": 3000, "to": 500 } },
                { "wave": "noise", "start": 0.05, "decay": 0.05, "gain": 0.3 },
                { "wave": "sine", "notes": "C5/16 E5/16 G5/8", "fm": { "ratio": 2, "index": 2 } } ],
              "echo": { "time": 0.1, "feedback": 0.3, "mix": 0.3 } }
            """, Rate);
        var stats = ClipStats.Of(clip);
        // The peak must match the recipe's level however its layers and echo add up.
        Assert.Equal(0.6f, stats.Peak, 4);
        Assert.True(clip.Seconds > 0.5, "the arpeggio and the echo's tail are inside");
        Assert.True(Math.Abs(clip.Samples[0]) < 1e-3f && Math.Abs(clip.Samples[^1]) < 1e-3f);
    }

    [Fact]
    public void MusicLoopsWithoutASeam()
    {
        // The last chord rings past the end: its tail must reappear at the start.
        var text = """
            { "tempo": 120, "bars": 2, "echo": { "time": 0.375, "feedback": 0.4, "mix": 0.3 }, "reverb": { "size": 0.8 },
              "instruments": { "pad": { "wave": "saw", "attack": 0.2, "sustain": 0.8, "release": 1.5, "detune": 10 },
                               "kick": { "wave": "sine", "freq": 150, "to": 45, "decay": 0.2 } },
              "tracks": [ { "instrument": "pad", "notes": ["[C4 E4 G4]/2 [A3 C4 E4]/2", "[F3 A3 C4]/1"] },
                          { "instrument": "kick", "notes": "x/4 r/4", "gain": 0.5 } ] }
            """;
        var clip = SoundLibrary.Render("x.music.json", text, Rate);
        // Two bars of four beats are 8 beats, at 120 a minute 4.0 s. The 1.5 s release and the
        // echo must not lengthen the clip.
        Assert.Equal(4.0, clip.Seconds, 3);
        var stats = ClipStats.Of(clip);
        Assert.True(stats.LoopJoins, $"seam {stats.SeamStep} against {stats.NearSeamStep}");
        // The pad takes 0.2 s to rise from silence, so a first sample this loud has to come from
        // the tail carried round.
        Assert.True(Math.Abs(clip.Samples[0]) > 0.01f, "the tail of the last chord carries over the seam");
    }

    /// <summary>
    /// A misspelt field in a layer, an unknown wave and a misspelt top-level field. ThrowsAny is
    /// used because the type of the exception isn't fixed.
    /// </summary>
    [Theory]
    [InlineData("""{ "layers": [ { "wave": "sine", "frq": 440 } ] }""")]
    [InlineData("""{ "layers": [ { "wave": "organ" } ] }""")]
    [InlineData("""{ "layer": [] }""")]
    public void MisspeltRecipesFail(string text) =>
        Assert.ThrowsAny<Exception>(() => SoundLibrary.Render("x.sound.json", text, Rate));

    [Fact]
    public void AnUnknownInstrumentFails() => Assert.Throws<FormatException>(() => SoundLibrary.Render("x.music.json",
        """{ "instruments": {}, "tracks": [ { "instrument": "lute", "notes": "C4/4" } ] }""", Rate));
}
