using System.Globalization;

namespace Engine;

/// <summary>The look of a stretch of text. <see cref="Tagged"/> marks a colour set by markup, which replaces the base colour.</summary>
public readonly record struct TextStyle(Color Color, float Size, bool Bold, bool Tagged = false)
{
    /// <summary>The colour to draw with over <paramref name="baseColor"/>: the tag's, with the base alpha, or the base itself.</summary>
    public Color Over(Color baseColor) => Tagged ? Color with { A = Color.A * baseColor.A } : baseColor;
}

/// <summary>
/// Reads the markup texts use: &lt;color=#RRGGBB&gt;, #RRGGBBAA or a name, &lt;size=N&gt;, &lt;b&gt;, nested in
/// any depth over a base style. A tag it does not know stays in the text as written.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromHex("#ff0000"),
        ["green"] = Color.FromHex("#008000"),
        ["blue"] = Color.FromHex("#0000ff"),
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["yellow"] = Color.FromHex("#ffff00"),
        ["orange"] = Color.FromHex("#ffa500"),
        ["grey"] = Color.FromHex("#808080"),
        ["gray"] = Color.FromHex("#808080"),
        ["cyan"] = Color.FromHex("#00ffff"),
        ["magenta"] = Color.FromHex("#ff00ff"),
        ["purple"] = Color.FromHex("#800080"),
        ["brown"] = Color.FromHex("#a52a2a"),
        ["lime"] = Color.FromHex("#00ff00"),
    };

    /// <summary>Strips the markup: the plain text and the style of each of its characters.</summary>
    public static (string Plain, TextStyle[] Styles) Parse(string text, TextStyle baseStyle, bool markup = true)
    {
        // Most texts (numbers above all) carry no tag: they are their own plain text in the base style.
        if (!markup || !text.Contains('<'))
        {
            var same = new TextStyle[text.Length];
            Array.Fill(same, baseStyle);
            return (text, same);
        }
        var plain = new System.Text.StringBuilder(text.Length);
        var styles = new List<TextStyle>(text.Length);
        var stack = new List<(string Tag, TextStyle Style)>();
        var style = baseStyle;
        for (var i = 0; i < text.Length; i++)
        {
            if (markup && text[i] == '<' && TryTag(text, i, style, stack, out var end, out var next))
            {
                style = next;
                i = end;
                continue;
            }
            plain.Append(text[i]);
            styles.Add(style);
        }
        return (plain.ToString(), styles.ToArray());
    }

    static bool TryTag(string text, int at, TextStyle style, List<(string, TextStyle)> stack, out int end, out TextStyle next)
    {
        next = style;
        end = text.IndexOf('>', at);
        if (end < 0) return false;
        var body = text.AsSpan(at + 1, end - at - 1);
        if (body.Length > 0 && body[0] == '/')
        {
            var name = body[1..].ToString().ToLowerInvariant();
            for (var k = stack.Count - 1; k >= 0; k--)
                if (stack[k].Item1 == name)
                {
                    next = stack[k].Item2;
                    stack.RemoveRange(k, stack.Count - k);
                    return true;
                }
            return false;
        }
        var eq = body.IndexOf('=');
        var tag = (eq < 0 ? body : body[..eq]).ToString().ToLowerInvariant();
        var value = eq < 0 ? "" : body[(eq + 1)..].ToString().Trim('"', '\'');
        switch (tag)
        {
            case "color" when TryColor(value, out var c): next = style with { Color = c, Tagged = true }; break;
            case "size" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0: next = style with { Size = s }; break;
            case "b" when eq < 0: next = style with { Bold = true }; break;
            case "i" when eq < 0: break;
            default: return false;
        }
        stack.Add((tag, style));
        return true;
    }

    public static bool TryColor(string value, out Color color)
    {
        color = Color.White;
        if (value.StartsWith('#'))
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)) return false;
            color = Color.FromHex(value);
            return true;
        }
        return s_names.TryGetValue(value, out color);
    }
}
