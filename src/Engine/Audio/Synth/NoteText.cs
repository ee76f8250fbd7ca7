using System.Globalization;

namespace Engine;

/// <summary>One note of a note line: its beat, length in beats, pitches (Hz; none for a rest, NaN for an unpitched hit) and loudness.</summary>
readonly record struct NoteEvent(double Beat, double Beats, double[] Pitches, double Velocity);

/// <summary>
/// Reads note lines such as "C4/4 E4/8 G4/8. [C3 G3]/2 r/4 x/16 A#5/1*2 |". A pitch is a letter, '#' or 'b', and
/// an octave; "r" rests; "x" strikes at the instrument's own pitch; brackets make a chord. "/N" lasts a 1/N note
/// (a quarter is one beat), "." adds half, "*K" multiplies, and a token without a length keeps the previous one.
/// "!" accents a note. Bars ("|") are for the reader only.
/// </summary>
static class NoteText
{
    public static List<NoteEvent> Parse(string text, out double totalBeats)
    {
        var list = new List<NoteEvent>();
        double beat = 0, last = 1;
        foreach (var token in Tokens(text))
        {
            var accent = token.Contains('!');
            var (pitchPart, lengthPart) = Split(accent ? token.Replace("!", "") : token);
            var beats = lengthPart.Length == 0 ? last : Length(lengthPart, token);
            last = beats;
            if (!string.Equals(pitchPart, "r", StringComparison.OrdinalIgnoreCase))
            {
                var pitches = pitchPart.StartsWith('[')
                    ? pitchPart.Trim('[', ']').Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => Pitch(p, token)).ToArray()
                    : [Pitch(pitchPart, token)];
                list.Add(new NoteEvent(beat, beats, pitches, accent ? 1.0 : 0.8));
            }
            beat += beats;
        }
        totalBeats = beat;
        return list;
    }

    static IEnumerable<string> Tokens(string text)
    {
        var i = 0;
        while (i < text.Length)
        {
            if (char.IsWhiteSpace(text[i]) || text[i] == '|') { i++; continue; }
            var start = i;
            if (text[i] == '[')
            {
                var close = text.IndexOf(']', i);
                if (close < 0) throw new FormatException($"Unclosed chord in \"{text[start..]}\".");
                i = close + 1;
            }
            while (i < text.Length && !char.IsWhiteSpace(text[i]) && text[i] != '|') i++;
            yield return text[start..i];
        }
    }

    static (string Pitch, string Length) Split(string token)
    {
        var slash = token.LastIndexOf('/');
        return slash < 0 || slash < token.LastIndexOf(']') ? (token, "") : (token[..slash], token[(slash + 1)..]);
    }

    static double Length(string s, string token)
    {
        var mul = 1;
        var star = s.IndexOf('*');
        if (star >= 0)
        {
            mul = int.Parse(s[(star + 1)..], CultureInfo.InvariantCulture);
            s = s[..star];
        }
        var dotted = s.EndsWith('.');
        if (dotted) s = s[..^1];
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
            throw new FormatException($"Bad note length in \"{token}\".");
        return 4.0 / n * (dotted ? 1.5 : 1) * mul;
    }

    /// <summary>Hz of a pitch name such as "A4" (440) or "Eb3"; "x" answers NaN: the instrument's own pitch.</summary>
    public static double Pitch(string p, string context)
    {
        if (p is "x" or "X") return double.NaN;
        if (TryPitch(p, out var hz)) return hz;
        throw new FormatException($"Bad pitch \"{p}\" in \"{context}\".");
    }

    public static bool TryPitch(string p, out double hz)
    {
        hz = 0;
        if (p.Length < 2) return false;
        int semitone = char.ToUpperInvariant(p[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semitone < 0) return false;
        var i = 1;
        if (p[i] == '#') { semitone++; i++; }
        else if (p[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(p[i..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)) return false;
        var midi = 12 * (octave + 1) + semitone;
        hz = 440 * Math.Pow(2, (midi - 69) / 12.0);
        return true;
    }
}
