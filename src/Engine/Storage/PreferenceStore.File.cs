using System.Text.Json;

namespace Engine;

public sealed partial class PreferenceStore
{
    /// <summary>
    /// Writes the values to disk when anything changed since the last save. The archive's writer thread saves
    /// its lock flag while the main thread saves settings, so one write runs at a time, in the order the values
    /// were taken: two at once would share the temporary file, and a late older copy would replace a newer one.
    /// </summary>
    public void Save()
    {
        lock (m_fileLock)
        {
            byte[] bytes;
            lock (m_lock)
            {
                if (!m_dirty) return;
                bytes = Serialize();
                m_dirty = false;
            }
            var temp = TempPath;
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                {
                    f.Write(bytes);
                    f.Flush(flushToDisk: true);
                }
                File.Move(temp, Path, overwrite: true);
                m_writeNote.Succeeded();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (m_lock) m_dirty = true;
                m_writeNote.Failed($"{Path}: {e.Message}");
                // A write cut short (a full disk) leaves no part of itself beside the whole file.
                RemoveTemp();
            }
        }
    }

    /// <summary>Where a save is written before it is moved over the file.</summary>
    string TempPath => Path + ".new";

    void RemoveTemp()
    {
        try { File.Delete(TempPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"The unfinished preferences file {TempPath} could not be removed: {e.Message}"); }
    }

    readonly object m_fileLock = new();
    readonly FailureNote m_writeNote = new("Writing the preferences");

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, e) in m_values)
            {
                w.WriteStartObject(key);
                w.WriteString("type", e.Kind switch { Kind.Int => "int", Kind.Float => "float", _ => "string" });
                w.WriteString("value", e.Value);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    void Load()
    {
        // Left by a write that never reached its move: the file beside it (or none) is the last whole one.
        if (File.Exists(TempPath)) RemoveTemp();
        if (!File.Exists(Path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var kind = p.Value.GetProperty("type").GetString() switch
                {
                    "int" => Kind.Int,
                    "float" => Kind.Float,
                    "string" => Kind.Text,
                    var t => throw new FormatException($"unknown type '{t}'"),
                };
                m_values[p.Name] = new Entry(kind, p.Value.GetProperty("value").GetString() ?? "");
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or IOException)
        {
            // Keep the unreadable file for inspection rather than overwrite it at the next save.
            m_values.Clear();
            var aside = Path + ".broken";
            try { File.Copy(Path, aside, overwrite: true); } catch (IOException) { }
            Log.Warning($"The preferences file {Path} could not be read ({e.Message}); starting empty, the old file is kept as {aside}.");
        }
    }
}
