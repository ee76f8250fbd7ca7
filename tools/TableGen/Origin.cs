using System.Diagnostics;

namespace TableGen;

/// <summary>The content-module lines that wrote a row, so a fault the check finds in a table names what to change.</summary>
static class Origin
{
    /// <summary>
    /// The calls inside the content modules from the outermost down, as "Content/Maps.cs:93 > Content/Maps.cs:130";
    /// a hand-written entry's own line comes first.
    /// </summary>
    public static string? Here(string? entry)
    {
        var lines = new List<string>();
        if (entry is not null) lines.Add(entry);
        var calls = new List<string>();
        foreach (var frame in new StackTrace(true).GetFrames())
        {
            var line = frame.GetFileLineNumber();
            if (line <= 0 || frame.GetFileName() is not { } file || Module(file) is not { } module) continue;
            // Build() only lists the subjects; the line that says what a row holds is below it.
            if (!module.EndsWith("/Content.cs", StringComparison.Ordinal)) calls.Add($"{module}:{line}");
        }
        calls.Reverse();
        lines.AddRange(calls);
        return lines.Count > 0 ? string.Join(" > ", lines.Distinct()) : null;
    }

    /// <summary>The module's path under the generator's folder, or null for a file that is not a content module.</summary>
    public static string? Module(string file)
    {
        var path = file.Replace('\\', '/');
        var at = path.LastIndexOf("/Content/", StringComparison.Ordinal);
        return at < 0 ? null : "tools/TableGen" + path[at..];
    }

    /// <summary>A hand-written entry's place, for records that take it with <c>[CallerFilePath]</c> and <c>[CallerLineNumber]</c>.</summary>
    public static string? Of(string file, int line) => Module(file) is { } m && line > 0 ? $"{m}:{line}" : null;
}
