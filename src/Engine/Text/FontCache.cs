using SkiaSharp;

namespace Engine;

/// <summary>
/// Typefaces from the system's font manager, with a fallback chosen per character, so that Chinese and
/// full-width punctuation show in any text even when the main family lacks them.
/// </summary>
public static class FontCache
{
    static readonly Dictionary<(string, bool), SKTypeface> s_faces = new();
    static readonly Dictionary<(nint, int), SKTypeface> s_fallback = new();
    static readonly Dictionary<nint, SKFont> s_probes = new();
    static readonly Lock s_lock = new();

    static readonly Dictionary<(nint, float, bool), SKFont> s_fonts = new();

    /// <summary>A shared font of a face at a size, for drawing; callers must not dispose it.</summary>
    public static SKFont Font(SKTypeface face, float size, bool embolden)
    {
        lock (s_lock)
        {
            if (s_fonts.TryGetValue((face.Handle, size, embolden), out var f)) return f;
            f = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Embolden = embolden };
            s_fonts[(face.Handle, size, embolden)] = f;
            return f;
        }
    }

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SKTypeface, object> s_bold = new();

    /// <summary>
    /// Whether the face is bold of itself, read once a face: the typeface answers from a style object made anew on
    /// every asking, which a text's every new layout would allocate.
    /// </summary>
    public static bool IsBold(SKTypeface face) => (bool)s_bold.GetValue(face, static f => f.IsBold);

    static readonly Dictionary<(nint, float), SKFont> s_layoutFonts = new();

    /// <summary>A shared font of a face at a size for measuring text (subpixel positions); callers must not dispose it.</summary>
    public static SKFont LayoutFont(SKTypeface face, float size)
    {
        lock (s_lock)
        {
            if (s_layoutFonts.TryGetValue((face.Handle, size), out var f)) return f;
            f = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
            s_layoutFonts[(face.Handle, size)] = f;
            return f;
        }
    }

    /// <summary>
    /// Loads a font file shipped with the game (".ttf", ".otf") so texts can name it by its family or by the file's
    /// name without extension. Answers the family, or null when the file is not a font.
    /// </summary>
    public static string? Register(string path)
    {
        var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (face is null) { Log.Warning($"Font {path} could not be read."); return null; }
        lock (s_lock)
        {
            foreach (var name in new[] { face.FamilyName, Path.GetFileNameWithoutExtension(path) })
            {
                s_faces[(name, face.IsBold)] = face;
                s_faces.TryAdd((name, !face.IsBold), face);
            }
        }
        Interlocked.Increment(ref s_registered);
        return face.FamilyName;
    }

    static int s_registered;

    /// <summary>Fonts registered so far: a layout made before a registration may name faces it changed.</summary>
    internal static int Registered => Volatile.Read(ref s_registered);

    public static SKTypeface Get(string family, bool bold)
    {
        lock (s_lock)
        {
            if (s_faces.TryGetValue((family, bold), out var face)) return face;
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            face = SKFontManager.Default.MatchFamily(family, style) ?? SKTypeface.FromFamilyName(family, style) ?? SKTypeface.Default;
            s_faces[(family, bold)] = face;
            return face;
        }
    }

    /// <summary>The typeface that draws <paramref name="codepoint"/>: the main one if it can, else a system match.</summary>
    public static SKTypeface For(SKTypeface main, int codepoint)
    {
        if (codepoint < 0x80) return main;
        lock (s_lock)
        {
            if (!s_probes.TryGetValue(main.Handle, out var probe)) s_probes[main.Handle] = probe = new SKFont(main);
            if (probe.ContainsGlyph(codepoint)) return main;
            var key = (main.Handle, codepoint);
            if (s_fallback.TryGetValue(key, out var face)) return face;
            face = SKFontManager.Default.MatchCharacter(main.FamilyName, main.FontStyle, null, codepoint) ?? main;
            s_fallback[key] = face;
            return face;
        }
    }
}
