using System.Text;
using GameCore;

namespace TableGen;

/// <summary>What the generator writes from the content modules, and how a fault found in it leads back to them.</summary>
public static class Generation
{
    const string Tables = "Assets/GameMain/DataTables", Dictionaries = "Assets/GameMain/Localization";

    /// <summary>Builds every table under <paramref name="root"/>; rows keep the ids its table texts gave them.</summary>
    public static Content Build(string root, bool origins = false)
    {
        Table.RecordOrigins = origins;
        try
        {
            var content = new Content(Path.Combine(root, Tables));
            content.Build();
            return content;
        }
        finally
        {
            Table.RecordOrigins = false;
        }
    }

    /// <summary>Every file the content writes, by its path under the root, with its text.</summary>
    public static IEnumerable<(string Path, string Text)> Files(Content content) =>
        content.Tables.Select(t => ($"{Tables}/{t.Name}.txt", t.Text))
            .Concat(content.Texts.Files().Select(f => ($"{Dictionaries}/{f.Name}", f.Text)));

    public static void Write(string root, Content content)
    {
        foreach (var (path, text) in Files(content))
        {
            var file = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text, new UTF8Encoding(false));
        }
    }

    /// <summary>The generated files whose text is not what the content modules write: edited by hand, or not regenerated.</summary>
    public static IEnumerable<ContentProblem> Stale(string root, Content content)
    {
        foreach (var (path, text) in Files(content))
        {
            var file = Path.Combine(root, path);
            var old = File.Exists(file) ? File.ReadAllText(file) : null;
            if (old == text) continue;
            var line = old is null ? 0 : FirstDifference(old, text);
            yield return new ContentProblem(path, line, old is null
                ? "missing: run dotnet run --project tools/TableGen"
                : "differs from what tools/TableGen writes (edit the content module, not the table): run dotnet run --project tools/TableGen");
        }
    }

    static int FirstDifference(string a, string b)
    {
        var x = a.Split('\n');
        var y = b.Split('\n');
        var i = 0;
        while (i < x.Length && i < y.Length && x[i] == y[i]) i++;
        return i + 1;
    }

    /// <summary>Each problem as text, with the content-module lines behind the table row it names.</summary>
    public static IEnumerable<string> Explain(string root, IEnumerable<ContentProblem> problems)
    {
        Content? traced = null;
        foreach (var p in problems)
        {
            string? origin = null;
            if (p.Line > 0 && p.File.StartsWith(Tables + "/", StringComparison.Ordinal) && p.File.EndsWith(".txt", StringComparison.Ordinal))
            {
                // Tracing walks the stack for every row, so it is done only once a problem asks for it.
                traced ??= Build(root, origins: true);
                var name = Path.GetFileNameWithoutExtension(p.File);
                origin = traced.Tables.FirstOrDefault(t => t.Name == name)?.Origins.ElementAtOrDefault(p.Line - 1);
            }
            yield return origin is null ? p.ToString() : $"{p}\n    written by {origin}";
        }
    }
}
