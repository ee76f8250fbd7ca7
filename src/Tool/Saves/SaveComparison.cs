using System.Text.Json;
using GameCore;

namespace Tool;

/// <summary>
/// Two saves side by side, record by record and, inside a record's JSON, member by member and element by element:
/// each difference is one line that names its path (`RecordKey/Member/3/Id`) and both values.
/// </summary>
static class SaveComparison
{
    /// <summary>The entries of an archive file, or null when it does not read.</summary>
    public static IReadOnlyDictionary<string, string>? ReadArchive(string path)
    {
        try { return ArchiveFormat.TryRead(File.ReadAllBytes(path), out var entries) ? entries : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// Every difference between <paramref name="before"/> and <paramref name="after"/>, except at paths that
    /// <paramref name="ignore"/> accepts (a path is the record key, then the members and indices inside it).
    /// </summary>
    public static List<string> Differences(IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after, Func<string, bool>? ignore = null)
    {
        var found = new List<string>();
        foreach (var key in before.Keys.Union(after.Keys).Order(StringComparer.Ordinal))
        {
            if (ignore?.Invoke(key) == true) continue;
            var had = before.TryGetValue(key, out var a);
            var has = after.TryGetValue(key, out var b);
            if (!has) found.Add($"{key}: the record is gone");
            else if (!had) found.Add($"{key}: a record that was not there");
            else if (a != b) Compare(key, a!, b!, found, ignore);
        }
        return found;
    }

    static void Compare(string key, string a, string b, List<string> found, Func<string, bool>? ignore)
    {
        if (Parse(a) is { } x && Parse(b) is { } y)
        {
            using (x)
            using (y)
                Walk(key, x.RootElement, y.RootElement, found, ignore);
        }
        else found.Add($"{key}: {Around(a, b)}");
    }

    /// <summary>Whether a record's text reads as JSON.</summary>
    public static bool IsJson(string text)
    {
        using var doc = Parse(text);
        return doc is not null;
    }

    /// <summary>A record's text as JSON, when it is an object or an array; plain values compare as text.</summary>
    static JsonDocument? Parse(string text)
    {
        if (text.Length == 0 || text[0] is not ('{' or '[')) return null;
        try { return JsonDocument.Parse(text); }
        catch (JsonException) { return null; }
    }

    static void Walk(string path, JsonElement a, JsonElement b, List<string> found, Func<string, bool>? ignore)
    {
        if (ignore?.Invoke(path) == true) return;
        if (a.ValueKind == JsonValueKind.Object && b.ValueKind == JsonValueKind.Object)
        {
            var left = Unmasked(a);
            var right = Unmasked(b);
            foreach (var name in left.Keys.Union(right.Keys).Order(StringComparer.Ordinal))
            {
                var at = path + "/" + name;
                if (ignore?.Invoke(at) == true) continue;
                if (!right.TryGetValue(name, out var r)) found.Add($"{at}: gone (was {Short(left[name].GetRawText())})");
                else if (!left.TryGetValue(name, out var l)) found.Add($"{at}: new ({Short(r.GetRawText())})");
                else Walk(at, l, r, found, ignore);
            }
        }
        else if (a.ValueKind == JsonValueKind.Array && b.ValueKind == JsonValueKind.Array)
        {
            var (la, lb) = (a.GetArrayLength(), b.GetArrayLength());
            for (var i = 0; i < Math.Min(la, lb); i++) Walk($"{path}/{i}", a[i], b[i], found, ignore);
            if (la > lb) found.Add($"{path}: {la - lb} of {la} elements gone");
            else if (lb > la) found.Add($"{path}: {lb - la} elements more than {la}");
        }
        else if (a.GetRawText() != b.GetRawText()) found.Add($"{path}: {Short(a.GetRawText())} -> {Short(b.GetRawText())}");
    }

    /// <summary>
    /// An object's members, with each masked pair (`RandomLevel` and `LevelOffset`, `StrengthPointRandom` and
    /// `StrengthPointOffset`, and the stones' `GemRandomDict` and `GemOffsetDict`, a pair for each kind) replaced by
    /// the value it keeps: every write draws a new mask, so only the value compares.
    /// </summary>
    static Dictionary<string, JsonElement> Unmasked(JsonElement o)
    {
        var members = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in o.EnumerateObject()) members[p.Name] = p.Value;
        foreach (var name in members.Keys.Where(n => n.Contains("Offset", StringComparison.Ordinal)).ToList())
        {
            var stem = name.Replace("Offset", "", StringComparison.Ordinal);
            var mask = new[] { name.Replace("Offset", "Random", StringComparison.Ordinal), "Random" + stem }.FirstOrDefault(members.ContainsKey);
            if (mask is null || Unmask(members[name], members[mask]) is not { } value) continue;
            members.Remove(name);
            members.Remove(mask);
            members[stem + "(value)"] = value;
        }
        return members;
    }

    /// <summary>The value a masked pair keeps: one number, or an object of numbers member by member; null for anything else.</summary>
    static JsonElement? Unmask(JsonElement offset, JsonElement random)
    {
        if (offset.ValueKind == JsonValueKind.Number && random.ValueKind == JsonValueKind.Number)
            return offset.TryGetInt64(out var o) && random.TryGetInt64(out var r) ? JsonSerializer.SerializeToElement(o ^ r) : null;
        if (offset.ValueKind != JsonValueKind.Object || random.ValueKind != JsonValueKind.Object) return null;
        var masks = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in random.EnumerateObject()) masks[p.Name] = p.Value;
        var values = new SortedDictionary<string, long>(StringComparer.Ordinal);
        foreach (var p in offset.EnumerateObject())
        {
            if (!masks.TryGetValue(p.Name, out var m) || p.Value.ValueKind != JsonValueKind.Number || m.ValueKind != JsonValueKind.Number
                || !p.Value.TryGetInt64(out var o) || !m.TryGetInt64(out var r)) return null;
            values[p.Name] = o ^ r;
        }
        return values.Count == masks.Count ? JsonSerializer.SerializeToElement(values) : null;
    }

    /// <summary>Two texts where they first part: a long record's heads say nothing.</summary>
    static string Around(string a, string b)
    {
        var at = 0;
        while (at < a.Length && at < b.Length && a[at] == b[at]) at++;
        var from = Math.Max(0, at - 30);
        return $"from character {at}: {Short(a[from..])} -> {Short(b[from..])}";
    }

    static string Short(string text) => text.Length <= 80 ? text : text[..77] + "...";
}
