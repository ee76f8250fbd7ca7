using System.Text.Json;

namespace Engine;

/// <summary>An atlas index file: one JSON object, atlas name -> sprite name -> picture path.</summary>
public static class AtlasIndex
{
    /// <summary>The sprites of an index in file order, or none when the file is missing or malformed.</summary>
    public static List<(string Sprite, string Picture)>? Read(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var sprites = new List<(string, string)>();
            foreach (var group in doc.RootElement.EnumerateObject())
                foreach (var entry in group.Value.EnumerateObject())
                    sprites.Add((entry.Name, entry.Value.GetString() ?? ""));
            return sprites;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Atlas index {file} could not be read: {e.Message}");
            return null;
        }
    }
}
