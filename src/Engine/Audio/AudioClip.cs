namespace Engine;

/// <summary>A rendered sound: interleaved stereo float samples at the mixer's rate, read-only once made.</summary>
public sealed class AudioClip
{
    public AudioClip(float[] samples, int sampleRate)
    {
        if (samples.Length % 2 != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Samples = samples;
        SampleRate = sampleRate;
        Frames = samples.Length / 2;
    }

    AudioClip(int frames, int sampleRate)
    {
        Samples = [];
        SampleRate = sampleRate;
        Frames = frames;
    }

    /// <summary>A clip that has only a length: all a mixer without a device needs.</summary>
    public static AudioClip Measured(double seconds, int sampleRate) => new(Math.Max(1, (int)Math.Ceiling(seconds * sampleRate)), sampleRate);

    /// <summary>Left, right, left, right ...; empty for a measured clip.</summary>
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Frames { get; }
    public bool IsMeasured => Samples.Length == 0;
    public double Seconds => (double)Frames / SampleRate;
    public long Bytes => Samples.LongLength * sizeof(float);
}
