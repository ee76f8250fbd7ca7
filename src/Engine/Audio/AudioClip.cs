namespace Engine;

/// <summary>A rendered sound: interleaved stereo float samples at the mixer's rate, read-only once made.</summary>
public sealed class AudioClip
{
    public AudioClip(float[] samples, int sampleRate)
    {
        if (samples.Length % 2 != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>Left, right, left, right ...</summary>
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Frames => Samples.Length / 2;
    public double Seconds => (double)Frames / SampleRate;
    public long Bytes => Samples.LongLength * sizeof(float);
}
