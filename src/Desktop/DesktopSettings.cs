using System.Text.Json;

namespace Desktop;

/// <summary>
/// The optional settings.json in the data folder. The desktop reads "size" and "renderer"; every other section
/// is kept for the service it configures. A broken file stops the start and is left exactly as it was.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "settings.json";

    public static readonly DesktopSettings Empty = new(default, null, Renderer.Gl);

    DesktopSettings(JsonElement root, (int, int)? size, Renderer renderer)
    {
        Root = root;
        Size = size;
        RendererChoice = renderer;
    }

    public enum Renderer { Gl, Raster }

    /// <summary>The whole document (undefined when there is no file).</summary>
    public JsonElement Root { get; }

    public (int Width, int Height)? Size { get; }
    public Renderer RendererChoice { get; }

    /// <summary>A top-level section for its service, if present.</summary>
    public JsonElement? Section(string name) =>
        Root.ValueKind == JsonValueKind.Object && Root.TryGetProperty(name, out var s) ? s : null;

    public static DesktopSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return Empty;
        JsonElement root;
        try
        {
            // Editors on some systems begin a UTF-8 file with a byte-order mark, which the reader does not take.
            var bytes = File.ReadAllBytes(path);
            var text = bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0);
            using var doc = JsonDocument.Parse(text,
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw Broken($"is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Broken($"cannot be read: {e.Message}");
        }
        if (root.ValueKind != JsonValueKind.Object) throw Broken("must hold one JSON object");

        (int, int)? size = null;
        if (root.TryGetProperty("size", out var s))
        {
            if (s.ValueKind != JsonValueKind.String || !LaunchOptions.TryParseSize(s.GetString()!, out var parsed))
                throw Broken("\"size\" must be a text like \"540x1080\"");
            size = parsed;
        }
        var renderer = Renderer.Gl;
        if (root.TryGetProperty("renderer", out var r))
        {
            renderer = r.ValueKind == JsonValueKind.String ? r.GetString() switch
            {
                "gl" => Renderer.Gl,
                "raster" => Renderer.Raster,
                _ => throw Broken("\"renderer\" must be \"gl\" or \"raster\""),
            } : throw Broken("\"renderer\" must be \"gl\" or \"raster\"");
        }
        return new DesktopSettings(root, size, renderer);
    }

    static StartupException Broken(string what) =>
        new(ExitCode.Settings, $"{FileName} {what}; fix or remove it (nothing was changed)");
}
