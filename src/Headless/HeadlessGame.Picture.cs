using SkiaSharp;

namespace Headless;

public sealed partial class HeadlessGame
{
    /// <summary>Draws the current frame on a raster surface of the window's size.</summary>
    public SKBitmap Picture()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Options.Width, Options.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        View.Draw(canvas, Options.Width, Options.Height);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Writes the current frame as a PNG file.</summary>
    public void SavePicture(string path)
    {
        using var bitmap = Picture();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
