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

/// <summary>The pixel format a developer screenshot is stored in.</summary>
public enum CaptureFormat
{
    /// <summary>8 bits for each of alpha, red, green and blue.</summary>
    ARGB32 = 0,

    /// <summary>8 bits for each of red, green and blue; every pixel is written opaque.</summary>
    RGB24 = 1,
}

/// <summary>
/// A developer screenshot tool: J renders the target view as the next numbered PNG file in a folder below the
/// data folder. Only development runs place it, and not while a text field has the keyboard, where J is typing.
/// </summary>
public sealed class CameraCapture : Behaviour
{
    public static CameraCapture? Instance { get; set; }

    /// <summary>The view to capture: the renderer of the interface the player sees, unless one is set.</summary>
    public IScreenRenderer? targetCamera;

    public CaptureSize captureSize = CaptureSize.ScreenResolution;

    /// <summary>Width and height for <see cref="CaptureSize.FixedSize"/>, truncated to whole pixels.</summary>
    public System.Numerics.Vector2 pixelSize = new(1280, 720);

    /// <summary>Folder below the data folder; made when missing.</summary>
    public string savePath = "StreamingAssets/";

    public CaptureFormat TF = CaptureFormat.ARGB32;

    public int fileName = 1;

    protected override void OnStart()
    {
        Instance = this;
        targetCamera ??= UiRoot.Of(Owner)?.Renderer;
        Log.Debug($"Screenshot view width {targetCamera?.ScreenSize.Width ?? 0}");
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
        CaptureSize.ScreenResolution => ScreenSize(),
        CaptureSize.CameraSize => targetCamera?.ScreenSize ?? (0, 0),
        _ => ((int)pixelSize.X, (int)pixelSize.Y),
    };

    /// <summary>The path of the next file; the counter moves on.</summary>
    public string NextPath()
    {
        var folder = DataFiles.FullPath(savePath.TrimEnd('/', '\\'));
        var path = Path.Combine(folder, fileName.ToString(CultureInfo.InvariantCulture) + ".png");
        fileName++;
        return path;
    }

    /// <summary>Renders the target view at the chosen size and writes it as the next numbered file.</summary>
    public void saveCapture()
    {
        var (w, h) = Size();
        var path = NextPath();
        if (targetCamera is not { } camera) { Log.Error($"Screenshot {path} not taken: no view to capture"); return; }
        if (w <= 0 || h <= 0) { Log.Error($"Screenshot {path} not taken: size {w}x{h}"); return; }
        Picture picture;
        try { picture = capture(camera, w, h); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Error($"Screenshot {path} not taken: {e.Message}");
            return;
        }
        saveTexture(path, picture);
    }

    /// <summary>Renders the view once, off screen, at <paramref name="width"/> x <paramref name="height"/> pixels in <see cref="TF"/>.</summary>
    public Picture capture(IScreenRenderer camera, int width, int height)
    {
        var picture = camera.RenderPicture(width, height);
        return TF == CaptureFormat.RGB24 ? Opaque(picture) : picture;
    }

    /// <summary>The same at the screen's size.</summary>
    public Picture capture(IScreenRenderer camera)
    {
        var (w, h) = ScreenSize();
        return capture(camera, w, h);
    }

    static Picture Opaque(Picture p)
    {
        var rgba = p.PixelsTopDown.ToArray();
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return new Picture(p.Width, p.Height, rgba);
    }

    /// <summary>Writes the picture as PNG, replacing a file of that name; a failure goes to the log.</summary>
    public static void saveTexture(string path, Picture picture)
    {
        try
        {
            Log.Info("Screenshot " + DataFiles.Write(path, picture.EncodePng()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot {path} not written: {e.Message}");
        }
    }
}
