namespace Engine.Tests.Audio;

/// <summary>A device that the test pulls by hand, and a mixer over clips made to order.</summary>
sealed class FakeOutput : IAudioOutput
{
    public int SampleRate => MixerFixture.Rate;
    public Action<Span<float>>? Fill { get; set; }

    public float[] Pull(int frames)
    {
        var buf = new float[frames * 2];
        Fill!(buf);
        return buf;
    }
}

sealed class MixerFixture : IDisposable
{
    public const int Rate = 48000;
    public readonly FakeOutput Output = new();
    public readonly SoundLibrary Library = new(Rate, _ => null, renderInline: true);
    public readonly AudioMixer Mixer;

    public MixerFixture(bool device = true)
    {
        Mixer = new AudioMixer(device ? Output : null, Library);
        Library.Put("dc", Constant(0.5f, 1.0));
        Library.Put("short", Constant(0.5f, 0.1));
        Library.Put("ramp", Ramp(1.0));
    }

    /// <summary>A clip that holds one value on both sides: what comes out is exactly the gain applied.</summary>
    public static AudioClip Constant(float value, double seconds)
    {
        var s = new float[2 * (int)(seconds * Rate)];
        Array.Fill(s, value);
        return new AudioClip(s, Rate);
    }

    /// <summary>A clip whose sample at frame i is i / frames: what comes out tells where in the clip playing is.</summary>
    public static AudioClip Ramp(double seconds)
    {
        var frames = (int)(seconds * Rate);
        var s = new float[2 * frames];
        for (var i = 0; i < frames; i++) s[2 * i] = s[2 * i + 1] = (float)i / frames;
        return new AudioClip(s, Rate);
    }

    public static int Frames(double seconds) => (int)(seconds * Rate);

    /// <summary>The left sample at the end of <paramref name="seconds"/> of pulling.</summary>
    public float LevelAfter(double seconds)
    {
        var buf = Output.Pull(Frames(seconds));
        return buf[^2];
    }

    public void Dispose() => Mixer.Dispose();
}
