/*
 * Builds a throwaway content folder under the temp directory, laid out like the project's
 * Assets/GameMain, so that an editor can save tables without touching the real ones. The
 * constructor fills it folder by folder, Table gives the path of one table file in it, and Dispose
 * takes the whole folder away again.
 */
using Engine;

namespace Game.Tests.Tools;

/// <summary>
/// A content folder the editors may write: its own copy of the tables and dictionaries, and the project's other
/// content linked in (copied where links are not allowed).
/// </summary>
sealed class EditorContent : IDisposable
{
    static readonly string[] Owned = ["DataTables", "Localization"];

    public readonly string Root = Directory.CreateTempSubdirectory("qm-editor").FullName;

    public EditorContent()
    {
        var source = Path.Combine(ContentRoot.Find(), "Assets", "GameMain");
        var target = Path.Combine(Root, "Assets", "GameMain");
        Directory.CreateDirectory(target);
        foreach (var dir in Directory.GetDirectories(source))
        {
            var to = Path.Combine(target, Path.GetFileName(dir));
            if (Owned.Contains(Path.GetFileName(dir))) Copy(dir, to);
            else
            {
                // A link saves copying a large folder; where it is refused, the copy gives the
                // same content at the same path.
                try { Directory.CreateSymbolicLink(to, dir); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Copy(dir, to); }
            }
        }
    }

    public string Table(string name) => Path.Combine(Root, "Assets", "GameMain", "DataTables", name + ".txt");

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.GetDirectories(from)) Copy(d, Path.Combine(to, Path.GetFileName(d)));
    }

    public void Dispose()
    {
        // The links go first, as links, so the recursive delete below meets only this folder's own
        // files.
        foreach (var link in Directory.GetDirectories(Path.Combine(Root, "Assets", "GameMain")))
            if (new DirectoryInfo(link).LinkTarget is not null) Directory.Delete(link);
        Directory.Delete(Root, recursive: true);
    }
}
