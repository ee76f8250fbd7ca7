/*
 * Keeps colours as unclamped floats, so products and fades lose nothing until ToSk rounds them to
 * Skia's bytes.
 */
using SkiaSharp;

namespace Engine;

/// <summary>A linear RGBA colour with components in 0..1; alpha may be written outside that range and is clamped when drawn.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        uint v = uint.Parse(s, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        // Eight digits read as RRGGBBAA, so "#FF000080" is red at alpha 128/255; any other length
        // takes the low 24 bits as RRGGBB, opaque.
        return s.Length == 8
            ? new Color(((v >> 24) & 255) / 255f, ((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f)
            : new Color(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public SKColor ToSk(float alphaScale = 1f)
    {
        static byte B8(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        // Alpha and scale are clamped before multiplying, so an alpha of 2 at scale 0.5 gives 128,
        // not 255.
        return new SKColor(B8(R), B8(G), B8(B), B8(Math.Clamp(A, 0f, 1f) * Math.Clamp(alphaScale, 0f, 1f)));
    }
}
