namespace Framework;

/// <summary>Line rules of table texts: CR, LF and CR LF end lines; a leading byte-order mark is dropped.</summary>
public static class TableText
{
    /// <summary>Every line, blank ones included, so that line numbers stay true to the file.</summary>
    public static IEnumerable<string> Lines(string text)
    {
        var start = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        var i = start;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\r' || c == '\n')
            {
                yield return text[start..i];
                i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                start = i;
                continue;
            }
            i++;
        }
        if (start < text.Length) yield return text[start..];
    }
}
