using System.Text;
using Engine;

namespace GameCore;

/// <summary>
/// Where the developer editors find the table files of the project, and how they replace one: the whole text is
/// written beside the file first and moved over it only when complete, so a failure leaves the old table.
/// </summary>
public static class TableFileWriter
{
    static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The project folder that holds Assets; the editors write below it.</summary>
    public static string ProjectRoot { get; set; } = ContentRoot.Find();

    public static string TablePath(string table) =>
        Path.Combine(ProjectRoot, "Assets", "GameMain", "DataTables", table + ".txt");

    /// <summary>Replaces an existing file with <paramref name="text"/>; false, with the reason in the log, when it is missing or cannot be written.</summary>
    public static bool Replace(string path, string text)
    {
        if (!File.Exists(path))
        {
            Log.Error($"Table file '{path}' does not exist; nothing was written.");
            return false;
        }
        var temp = path + ".writing";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = s_utf8.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Table file '{path}' could not be written: {e.Message}");
            try { File.Delete(temp); } catch (IOException) { }
            return false;
        }
    }

    /// <summary>The data lines of a table text that the game's reader of <typeparamref name="T"/> refuses, with the reason.</summary>
    public static List<string> Unreadable<T>(string text) where T : Framework.TableRowBase, new()
    {
        var faults = new List<string>();
        var n = 0;
        foreach (var line in Framework.TableText.Lines(text))
        {
            n++;
            if (line.Length == 0 || line[0] == '#') continue;
            try { new T().ParseDataRow(line, null); }
            catch (FormatException e) { faults.Add($"line {n}: {e.Message}"); }
        }
        return faults;
    }
}
