using SkiaSharp;

namespace Engine;

/// <summary>
/// The graphics card context a canvas draws through, remembered for the canvas last asked about on each thread:
/// the library's own answer is a call into it and a look-up of the context's object under a lock, which the
/// graphics of a frame asked for a few hundred times over the same window canvas.
/// </summary>
internal static class CanvasContext
{
    [ThreadStatic] static SKCanvas? t_canvas;
    [ThreadStatic] static IntPtr t_handle;
    [ThreadStatic] static GRRecordingContext? t_context;

    /// <summary>As <see cref="SKCanvas.Context"/>: none for a canvas on memory.</summary>
    public static GRRecordingContext? GpuContext(this SKCanvas canvas)
    {
        var handle = canvas.Handle;
        // A canvas let go and another made may share an address, never an object; a context let go answers anew.
        if (ReferenceEquals(canvas, t_canvas) && handle == t_handle && handle != IntPtr.Zero
            && (t_context is null || t_context.Handle != IntPtr.Zero))
            return t_context;
        var context = canvas.Context;
        (t_canvas, t_handle, t_context) = (canvas, handle, context);
        return context;
    }
}
