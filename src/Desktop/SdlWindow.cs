using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The game's window: portrait 1:2 fitted to the display unless a size is given, resizable, with its icon.</summary>
sealed unsafe class SdlWindow : IDisposable
{
    public const string Title = "Quellmarch";

    SdlWindow(SDL_Window* handle, bool openGl)
    {
        Handle = handle;
        IsOpenGl = openGl;
    }

    public SDL_Window* Handle { get; private set; }
    public bool IsOpenGl { get; }

    /// <summary>A window of <paramref name="size"/>, or shrunk from it to fit the display when <paramref name="fit"/>.</summary>
    public static SdlWindow Create((int Width, int Height)? size, bool fit, bool openGl)
    {
        var (w, h) = size is { } wish ? WindowFit.Asked(wish, UsableBounds(), fit) : FitDisplay();
        if (size is { } asked && (w, h) != asked && !fit) Engine.Log.Warning($"The size {asked.Width}x{asked.Height} does not fit the screen; the window opens at {w}x{h}.");
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (openGl) flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        var handle = SDL_CreateWindow(Title, w, h, flags);
        if (handle == null) throw new InvalidOperationException("cannot open a window: " + SDL_GetError());
        SDL_SetWindowMinimumSize(handle, 180, 360);
        var window = new SdlWindow(handle, openGl);
        window.SetIcon();
        return window;
    }

    /// <summary>The largest 1:2 portrait that fits nine tenths of the primary display's usable area.</summary>
    static (int, int) FitDisplay()
    {
        if (UsableBounds() is not { } usable) return (540, 1080);
        var h = (int)(usable.Height * 0.9);
        var w = h / 2;
        if (w > usable.Width * 0.9) { w = (int)(usable.Width * 0.9); h = w * 2; }
        return (Math.Max(w, 180), Math.Max(h, 360));
    }

    /// <summary>The primary display's area clear of task bars and docks, in screen units; null when unknown.</summary>
    static (int Width, int Height)? UsableBounds()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0) return null;
        return (usable.w, usable.h);
    }

    /// <summary>The icon at 64 pixels, with sharper large versions for docks and task switchers.</summary>
    void SetIcon()
    {
        using var small = IconPainter.Paint(64);
        using var medium = IconPainter.Paint(128);
        using var large = IconPainter.Paint(256);
        var icon = Surface(small);
        if (icon == null) return;
        var alternates = new[] { Surface(medium), Surface(large) };
        foreach (var p in alternates)
            if (p != null) SDL_AddSurfaceAlternateImage(icon, p);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
        foreach (var p in alternates)
            if (p != null) SDL_DestroySurface(p);
    }

    // The surfaces borrow the bitmaps' pixels; they are released before the bitmaps.
    static SDL_Surface* Surface(SkiaSharp.SKBitmap b) =>
        SDL_CreateSurfaceFrom(b.Width, b.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, b.GetPixels(), b.RowBytes);

    public void Show() => SDL_ShowWindow(Handle);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>Pixels per window coordinate; pointer positions are multiplied by it.</summary>
    public float PixelDensity
    {
        get
        {
            var d = SDL_GetWindowPixelDensity(Handle);
            return d > 0 ? d : 1f;
        }
    }

    public float DisplayScale
    {
        get
        {
            var s = SDL_GetWindowDisplayScale(Handle);
            return s > 0 ? s : 1f;
        }
    }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Dispose()
    {
        if (Handle == null) return;
        SDL_DestroyWindow(Handle);
        Handle = null;
    }
}
