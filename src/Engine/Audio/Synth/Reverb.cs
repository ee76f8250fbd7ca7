namespace Engine;

/// <summary>
/// A small room: four damped feedback combs and two all-pass diffusers on each side, the right side slightly longer
/// for width. <see cref="Size"/> (0 to 1) sets how long the room rings, <see cref="Damp"/> (0 to 1) how quickly
/// its highs die, <see cref="Mix"/> how much of it is heard.
/// </summary>
readonly record struct ReverbSpec(double Size, double Damp, double Mix)
{
    static readonly int[] s_combs = [1116, 1188, 1277, 1356];
    static readonly int[] s_allPasses = [556, 441];
    const int Spread = 23;

    /// <summary>Seconds for the room to fall silent after the sound.</summary>
    public double Tail => 0.6 + 2.4 * Math.Clamp(Size, 0, 1);

    /// <summary>
    /// Adds the room to <paramref name="buf"/>. For a loop the room first hears the whole piece once, so that what
    /// rings at its end already sounds at its start.
    /// </summary>
    public void Apply(float[] buf, int sampleRate, bool wrap)
    {
        var frames = buf.Length / 2;
        if (frames == 0) return;
        var input = new float[frames];
        for (var i = 0; i < frames; i++) input[i] = 0.5f * (buf[2 * i] + buf[2 * i + 1]);
        for (var channel = 0; channel < 2; channel++)
        {
            var room = new Room(sampleRate, channel * Spread, Size, Damp);
            if (wrap)
                for (var i = 0; i < frames; i++) room.Next(input[i]);
            var mix = (float)Mix;
            for (var i = 0; i < frames; i++) buf[2 * i + channel] += mix * room.Next(input[i]);
        }
    }

    sealed class Room
    {
        readonly float[][] m_comb;
        readonly float[][] m_pass;
        readonly int[] m_combAt;
        readonly int[] m_passAt;
        readonly float[] m_low;
        readonly float m_feedback, m_damp;

        public Room(int sampleRate, int spread, double size, double damp)
        {
            var scale = sampleRate / 44100.0;
            m_comb = s_combs.Select(d => new float[(int)((d + spread) * scale)]).ToArray();
            m_pass = s_allPasses.Select(d => new float[(int)((d + spread) * scale)]).ToArray();
            m_combAt = new int[m_comb.Length];
            m_passAt = new int[m_pass.Length];
            m_low = new float[m_comb.Length];
            m_feedback = (float)(0.7 + 0.28 * Math.Clamp(size, 0, 1));
            m_damp = (float)Math.Clamp(damp, 0, 1) * 0.4f;
        }

        public float Next(float x)
        {
            float sum = 0;
            for (var c = 0; c < m_comb.Length; c++)
            {
                var line = m_comb[c];
                var y = line[m_combAt[c]];
                m_low[c] = y * (1 - m_damp) + m_low[c] * m_damp;
                line[m_combAt[c]] = x + m_low[c] * m_feedback;
                if (++m_combAt[c] == line.Length) m_combAt[c] = 0;
                sum += y;
            }
            var v = sum * 0.25f;
            for (var a = 0; a < m_pass.Length; a++)
            {
                var line = m_pass[a];
                var held = line[m_passAt[a]];
                line[m_passAt[a]] = v + held * 0.5f;
                if (++m_passAt[a] == line.Length) m_passAt[a] = 0;
                v = held - v;
            }
            return v;
        }
    }
}
