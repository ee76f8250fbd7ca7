using SkiaSharp;

namespace Engine;

/// <summary>
/// Off-screen pixels in the machine's native layout, the one window surfaces use: a picture in another channel
/// order is swizzled pixel by pixel on every draw, which costs many times a plain copy.
/// </summary>
public static class Raster
{
    public static SKColorType ColorType => SKImageInfo.PlatformColorType;

    public static SKImageInfo Info(int width, int height) => new(width, height, ColorType, SKAlphaType.Premul);

    /// <summary>A cleared surface of the given pixels, or none when it cannot be made.</summary>
    public static SKSurface? Surface(int width, int height)
    {
        var surface = SKSurface.Create(Info(width, height));
        surface?.Canvas.Clear(SKColors.Transparent);
        return surface;
    }
}
