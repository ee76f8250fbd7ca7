namespace Engine;

/// <summary>
/// A window that asks for a size fitted to a screen: the same shape, no larger than nine tenths of the screen's
/// usable area, and never larger than asked.
/// </summary>
public static class WindowFit
{
    public const float ScreenShare = 0.9f;

    public static (int Width, int Height) Into((int Width, int Height) wish, (int Width, int Height) usable)
    {
        if (wish.Width <= 0 || wish.Height <= 0 || usable.Width <= 0 || usable.Height <= 0) return wish;
        var k = MathF.Min(1f, MathF.Min(usable.Width * ScreenShare / wish.Width, usable.Height * ScreenShare / wish.Height));
        return (Math.Max(1, (int)(wish.Width * k)), Math.Max(1, (int)(wish.Height * k)));
    }

    /// <summary>
    /// A size the player asked for: as asked while it fits the usable area, else fitted into it, since a window
    /// larger than the screen cannot be seen or used whole. Only asked to fit, it is always fitted.
    /// </summary>
    public static (int Width, int Height) Asked((int Width, int Height) wish, (int Width, int Height)? usable, bool fitAlways)
    {
        if (usable is not { } u) return wish;
        return fitAlways || wish.Width > u.Width || wish.Height > u.Height ? Into(wish, u) : wish;
    }
}
