using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Skia on the window's OpenGL framebuffer, without depth or stencil buffers.</summary>
sealed unsafe class GlRenderer : IWindowRenderer
{
    readonly SdlWindow m_window;
    readonly SDL_GLContextState* m_context;
    readonly GRGlInterface m_interface;
    readonly GRContext m_gr;
    GRBackendRenderTarget? m_target;
    SKSurface? m_surface;
    int m_width, m_height;

    GlRenderer(SdlWindow window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gr)
    {
        m_window = window;
        m_context = context;
        m_interface = glInterface;
        m_gr = gr;
    }

    /// <summary>
    /// Bytes of textures and buffers Skia keeps for reuse. On a software OpenGL they are in the process's own
    /// memory beside the pictures they copy, so the cache is held to what a frame of the game draws.
    /// </summary>
    public const long CacheBytes = 48L << 20;

    /// <summary>
    /// Shader programs Skia keeps linked (its own default is 256). A software OpenGL holds about a megabyte of its C
    /// heap for each linked program, however short, and links it in a window's first frame. Every window and
    /// pop-up shown once make some 35 together (the interface keeps to few kinds of draw: no clipped-out holes on a
    /// card's surface), so all stay linked with room to spare, and none is linked twice.
    /// </summary>
    public const int ProgramCacheSize = 48;

    /// <summary>
    /// A texture unused this long is let go, so a window or pop-up closed gives back what it showed. Taking a
    /// picture in again when it is next shown is only a copy of its pixels, where each texture kept is a second copy
    /// of a picture in the process's memory: at 5 s, the windows and pop-ups each shown once left 7-28 MB of them.
    /// </summary>
    static readonly TimeSpan UnusedFor = TimeSpan.FromSeconds(2);

    /// <summary>How often the cache is looked through for textures unused <see cref="UnusedFor"/>.</summary>
    static readonly TimeSpan PurgeEvery = TimeSpan.FromSeconds(1);

    long m_lastPurge;

    public string Kind => "OpenGL";

    public PresentTicks LastPresent { get; private set; }

    public long CachedBytes
    {
        get
        {
            m_gr.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>Set before the window is created, so its pixel format has them and the driver its thread.</summary>
    public static void RequestAttributes()
    {
        s_driverThread = SDL_getenv_unsafe(DriverThreadVariable) is { } own ? (own, false) : ("true", true);
        if (s_driverThread.Ours) SDL_setenv_unsafe(DriverThreadVariable, "true", 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        // Skia is told to avoid stencil buffers (see TryCreate) and draws no depth, so the window asks for neither:
        // on a software OpenGL each is a window-sized buffer in the process's memory.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>
    /// Mesa's drivers take the OpenGL calls on a thread of their own when this is "true": the main thread then only
    /// queues each call, where a software OpenGL otherwise validates and copies its whole state inside every draw
    /// (a third of a battle frame's main thread). It is asked for on every system, as no other driver reads it; a
    /// player's own setting stands. The driver reads it from the C environment (not the runtime's copy of it) when
    /// it first opens the display, as the window is created.
    /// </summary>
    const string DriverThreadVariable = "mesa_glthread";

    /// <summary>The variable as the driver read it, and whether this program set it.</summary>
    static (string? Value, bool Ours) s_driverThread;

    /// <summary>Answers null (with the reason) when this window cannot have a Skia GL context.</summary>
    public static GlRenderer? TryCreate(SdlWindow window, out string reason)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        // Taken back once read, so the programs the game opens (a browser for a link) start as the player's would.
        if (s_driverThread.Ours) SDL_unsetenv_unsafe(DriverThreadVariable);
        if (context == null) { reason = "no OpenGL context: " + SDL_GetError(); return null; }
        SDL_GL_MakeCurrent(window.Handle, context);
        SDL_GL_SetSwapInterval(0);
        GlTally.Lookup = name => SDL_GL_GetProcAddress(name);
        var software = RasterisesOnProcessor();
        // Skia probes EGL entry points first; answering them from a GLX context crashes some drivers.
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero
            : name == "glGetError" ? AnswerNoError(SDL_GL_GetProcAddress(name))
            : name == "glBindFramebuffer" && software ? FinishBeforeSwitch(GlTally.Resolve(name, SDL_GL_GetProcAddress(name)))
            : GlTally.Resolve(name, SDL_GL_GetProcAddress(name)));
        if (glInterface is null || !glInterface.Validate())
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            reason = "Skia cannot use this OpenGL";
            return null;
        }
        // Without stencil buffers Skia fills antialiased paths (a particle's star, a spark's round-capped line, a
        // slot's crest) from coverage masks instead of rendering them into a multisampled atlas. Resolving that atlas
        // is a framebuffer copy, which waits until the rasteriser has finished everything drawn before it: on a
        // software OpenGL 10-90 ms in a window's first frame, and again in every frame that draws such a path.
        var gr = GRContext.CreateGl(glInterface, new GRContextOptions { RuntimeProgramCacheSize = ProgramCacheSize, AvoidStencilBuffers = true });
        if (gr is null)
        {
            glInterface.Dispose();
            SDL_GL_DestroyContext(context);
            reason = "Skia cannot make a GPU context";
            return null;
        }
        gr.SetResourceCacheLimit(CacheBytes);
        reason = "";
        return new GlRenderer(window, context, glInterface, gr) { Driver = DescribeDriver() };
    }

    /// <summary>The OpenGL in use, and whether it runs the calls on its own thread.</summary>
    public string Driver { get; private init; } = "";

    const uint Renderer = 0x1F01, Version = 0x1F02;

    static string? ReadString(uint name)
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((IntPtr)getString(name));
    }

    /// <summary>
    /// Whether the OpenGL draws on the processor's own threads. Only such a driver gains by finishing each scene
    /// before the framebuffer changes; a graphics card's driver would stall the game on the card at every change.
    /// </summary>
    static bool RasterisesOnProcessor() => ReadString(Renderer) is { } renderer
        && (renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal));

    static string DescribeDriver()
    {
        string? Read(uint name) => ReadString(name);
        var version = Read(Version) ?? "";
        var (value, ours) = s_driverThread;
        var thread = !version.Contains("Mesa", StringComparison.Ordinal) ? "no driver thread (not a Mesa driver)"
            : value == "true" ? $"the driver's own thread on ({DriverThreadVariable}={value}{(ours ? ", by default" : ", set outside")})"
            : $"the driver's own thread off ({DriverThreadVariable}={value}, set outside)";
        return $"{Read(Renderer)}, {version}; {thread}";
    }

    public void Present(int width, int height, Action<SKCanvas> draw)
    {
        if (m_surface is null || width != m_width || height != m_height) MakeSurface(width, height);
        var canvas = m_surface!.Canvas;
        canvas.ResetMatrix();
        var at = System.Diagnostics.Stopwatch.GetTimestamp();
        draw(canvas);
        var drawn = PresentTicks.Since(ref at);
        // The software OpenGL links each new shader program and uploads each new picture here.
        canvas.Flush();
        m_gr.Flush();
        var flushed = PresentTicks.Since(ref at);
        // The swap waits for the driver's own thread to carry out the frame's calls before the rasteriser finishes
        // them; the error query waits for that thread alone, so the two waits are told apart. The calls are handed to
        // that thread first, as the swap hands them: a query made with calls still queued here has them carried out
        // on this thread instead (1.2-1.5 ms of a battle frame's main thread).
        if (s_flush is not null) s_flush();
        ReadError();
        var drained = PresentTicks.Since(ref at);
        SDL_GL_SwapWindow(m_window.Handle);
        LastPresent = new PresentTicks(drawn, flushed, drained, PresentTicks.Since(ref at));
        if (System.Diagnostics.Stopwatch.GetElapsedTime(m_lastPurge) >= PurgeEvery)
        {
            m_lastPurge = System.Diagnostics.Stopwatch.GetTimestamp();
            m_gr.PurgeUnusedResources((long)UnusedFor.TotalMilliseconds);
        }
    }

    /// <summary>The driver's own error query, which the drawing library is not given.</summary>
    static delegate* unmanaged<uint> s_getError;

    /// <summary>The driver's flush, which hands the calls queued so far to its own thread.</summary>
    static delegate* unmanaged<void> s_flush;

    bool m_errorReported;

    /// <summary>
    /// The drawing library asks for the driver's error around each texture and buffer it allocates (7-8 times a
    /// battle frame, for the textures of changed texts). With the driver on its own thread each ask waits until the
    /// driver has carried out every call queued before it: 2.2 ms of a battle frame's main thread. The library is
    /// answered at once that there was none, as it assumes where it is told to skip these checks, and the driver's
    /// error is read once a frame instead, just before the swap, which waits for the driver thread in any case: a
    /// failed allocation is still logged, though the library no longer sees it.
    /// </summary>
    static IntPtr AnswerNoError(IntPtr real)
    {
        if (real == IntPtr.Zero) return real;
        s_getError = (delegate* unmanaged<uint>)real;
        s_flush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        return (IntPtr)(delegate* unmanaged<uint>)&NoError;
    }

    [UnmanagedCallersOnly]
    static uint NoError() => 0;

    const uint ReadFramebuffer = 0x8CA8;

    static delegate* unmanaged<uint, uint, void> s_bindFramebuffer;
    static delegate* unmanaged<void> s_finish;
    static uint s_drawFramebuffer;

    /// <summary>
    /// A software OpenGL hands what was drawn into one framebuffer to its rasteriser when another is bound, and goes
    /// on at once into the next. Each scene so handed over keeps its framebuffer named until the driver takes that
    /// scene up again, which it only does when the scenes before it are all in use; so a picture painted off screen
    /// while an earlier scene was still being rasterised stays named as a target long after, and every later frame
    /// that draws from it waits mid-frame for the rasteriser to finish all drawn before it (2-8 ms of a battle frame at
    /// 720 x 1440, for the still layer's pictures, a kept layer and the shared page after a move). Finishing the
    /// scene before the framebuffer changes keeps the driver on one scene at a time, which the next one takes over.
    /// The scenes so finished are small: the drawing library draws what goes off screen first, before the window.
    /// </summary>
    static IntPtr FinishBeforeSwitch(IntPtr real)
    {
        if (real == IntPtr.Zero) return real;
        s_bindFramebuffer = (delegate* unmanaged<uint, uint, void>)real;
        s_finish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
        return s_finish is null ? real : (IntPtr)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer;
    }

    [UnmanagedCallersOnly]
    static void BindFramebuffer(uint target, uint framebuffer)
    {
        if (target != ReadFramebuffer && framebuffer != s_drawFramebuffer)
        {
            s_finish();
            s_drawFramebuffer = framebuffer;
        }
        s_bindFramebuffer(target, framebuffer);
    }

    /// <summary>Takes the error the driver holds after a frame's calls, logging the first of a run.</summary>
    void ReadError()
    {
        if (s_getError is null || s_getError() is not (var error and not 0) || m_errorReported) return;
        m_errorReported = true;
        Engine.Log.Warning($"OpenGL reported error 0x{error:X4} in a frame");
    }

    void MakeSurface(int width, int height)
    {
        m_surface?.Dispose();
        m_target?.Dispose();
        int stencil;
        SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &stencil);
        var info = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        m_target = new GRBackendRenderTarget(width, height, 0, stencil, info);
        m_surface = SKSurface.Create(m_gr, m_target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException("Skia cannot draw on the OpenGL framebuffer");
        m_width = width;
        m_height = height;
    }

    public void Dispose()
    {
        // The kept pixels' pages stand on this context: they go before it does.
        Engine.KeptPages.Release();
        m_surface?.Dispose();
        m_target?.Dispose();
        m_gr.Dispose();
        m_interface.Dispose();
        SDL_GL_DestroyContext(m_context);
    }
}
