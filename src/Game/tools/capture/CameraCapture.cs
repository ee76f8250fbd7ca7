using System.Globalization;
using Engine;

namespace GameCore;

/// <summary>How big a developer screenshot is.</summary>
public enum CaptureSize
{
    CameraSize = 0,
    ScreenResolution = 1,
    FixedSize = 2,
}

/// <summary>
/// A developer screenshot tool: J writes the screen as the next numbered PNG file in a folder below the data
/// folder. Only development runs place it, and not while a text field has the keyboard, where J is typing.
/// </summary>
public sealed class CameraCapture : Behaviour
{
    public static CameraCapture? Instance { get; set; }

    public CaptureSize captureSize = CaptureSize.ScreenResolution;

    /// <summary>Width and height for <see cref="CaptureSize.FixedSize"/>, truncated to whole pixels.</summary>
    public System.Numerics.Vector2 pixelSize = new(1280, 720);

    /// <summary>Folder below the data folder; made when missing.</summary>
    public string savePath = "StreamingAssets/";

    public int fileName = 1;

    protected override void OnStart()
    {
        Instance = this;
        Log.Debug($"Screenshot size {ScreenSize().Width}");
    }

    protected override void OnUpdate()
    {
        if (Runtime.Current is not { } rt || !rt.Input.WasPressed(Key.J)) return;
        if (UiRoot.Of(Owner)?.Pointer.Focused is not null) return;
        saveCapture();
    }

    static (int Width, int Height) ScreenSize() => Runtime.Current?.Platform.WindowSize ?? (0, 0);

    /// <summary>The picture size that <see cref="captureSize"/> asks for.</summary>
    public (int Width, int Height) Size() => captureSize switch
    {
        CaptureSize.ScreenResolution or CaptureSize.CameraSize => ScreenSize(),
        _ => ((int)pixelSize.X, (int)pixelSize.Y),
    };

    /// <summary>The path of the next file; the counter moves on.</summary>
    public string NextPath()
    {
        var folder = Path.Combine(Runtime.Current?.Platform.DataFolder ?? ".", savePath.TrimEnd('/', '\\'));
        var path = Path.Combine(folder, fileName.ToString(CultureInfo.InvariantCulture) + ".png");
        fileName++;
        return path;
    }

    /// <summary>Asks for a picture of the screen at the chosen size and writes it once it is drawn.</summary>
    public void saveCapture()
    {
        if (Runtime.Current is not { } rt) return;
        var (w, h) = Size();
        var path = NextPath();
        if (w <= 0 || h <= 0) { Log.Error($"Screenshot {path} not taken: size {w}x{h}"); return; }
        rt.Capture.Request(w, h).Completed += r =>
        {
            if (r.Picture is { } picture) saveTexture(path, picture);
            else Log.Error($"Screenshot {path} not taken: {r.Error}");
        };
    }

    /// <summary>Writes the picture as PNG, replacing a file of that name; a failure goes to the log.</summary>
    public static void saveTexture(string path, Picture picture)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, picture.EncodePng());
            Log.Info("Screenshot " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot {path} not written: {e.Message}");
        }
    }
}
