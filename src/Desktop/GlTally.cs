using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Counts and times, for measuring, the OpenGL calls behind a slow flush on a software driver: linking a shader
/// program, uploading a picture, the draw calls of every kind the drawing library uses (the driver compiles a new
/// pipeline for its rasteriser in the draw that first needs it, and copies the whole state of the rasteriser's
/// shaders into the frame at each draw whose pictures or values differ from the last one's), and copies out of a
/// framebuffer (they wait until the rasteriser has finished what was drawn before). Time in a flush outside these
/// is the drawing library's own work. Only the main thread draws, so plain fields serve.
/// </summary>
public static unsafe partial class GlTally
{
    static delegate* unmanaged<uint, void> s_link;
    static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> s_texSub, s_tex;
    static delegate* unmanaged<uint, int, uint, void*, void> s_drawElements;
    static delegate* unmanaged<uint, int, int, void> s_drawArrays;
    static delegate* unmanaged<uint, uint, uint, int, uint, void*, void> s_drawRange;
    static delegate* unmanaged<uint, int, int, int, void> s_drawArraysInstanced;
    static delegate* unmanaged<uint, int, uint, void*, int, void> s_drawElementsInstanced;
    static delegate* unmanaged<uint, int, int, int, uint, void> s_drawArraysBase;
    static delegate* unmanaged<uint, int, uint, void*, int, int, uint, void> s_drawElementsBase;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> s_blit;
    static delegate* unmanaged<uint, int, int, int, int, int, int, int, void> s_copy;
    static delegate* unmanaged<uint, void> s_generateMipmap;

    public static int Links, Uploads, Draws, Copies;

    /// <summary>
    /// Pictures whose mipmap levels were built: a software driver compiles shaders for that in the frame, on its own
    /// thread, so the cost shows in the frame's show and not here.
    /// </summary>
    public static int LevelsBuilt;
    public static long LinkTicks, UploadTicks, DrawTicks, CopyTicks;

    /// <summary>The slowest one draw call: a pipeline the driver compiles shows as one long draw, many draws as many short ones.</summary>
    public static long SlowestDrawTicks;

    /// <summary>The driver's entry point, or this tally's in its place for the calls it counts.</summary>
    internal static IntPtr Resolve(string name, IntPtr real)
    {
        if (real == IntPtr.Zero) return real;
        if (ListEntry(name, real) is var listed && listed != IntPtr.Zero) return listed;
        if (EndEntry(name, real) is var ends && ends != IntPtr.Zero) return ends;
        switch (name)
        {
            case "glLinkProgram":
                s_link = (delegate* unmanaged<uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, void>)&Link;
            case "glTexSubImage2D":
                s_texSub = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSub;
            case "glTexImage2D":
                s_tex = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&Tex;
            case "glDrawElements":
                s_drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements;
            case "glDrawArrays":
                s_drawArrays = (delegate* unmanaged<uint, int, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
            // The drawing library draws most of its batches through these, where the driver offers them.
            case "glDrawRangeElements":
                s_drawRange = (delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, uint, uint, int, uint, void*, void>)&DrawRange;
            case "glDrawArraysInstanced":
                s_drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
            case "glDrawElementsInstanced":
                s_drawElementsInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced;
            case "glDrawArraysInstancedBaseInstance":
                s_drawArraysBase = (delegate* unmanaged<uint, int, int, int, uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysBase;
            case "glDrawElementsInstancedBaseVertexBaseInstance":
                s_drawElementsBase = (delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, uint, void*, int, int, uint, void>)&DrawElementsBase;
            case "glBlitFramebuffer":
                s_blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)real;
                return (IntPtr)(delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&Blit;
            case "glCopyTexSubImage2D":
                s_copy = (delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)&Copy;
            case "glGenerateMipmap":
                s_generateMipmap = (delegate* unmanaged<uint, void>)real;
                return (IntPtr)(delegate* unmanaged<uint, void>)&GenerateMipmap;
            default:
                return real;
        }
    }

    [UnmanagedCallersOnly]
    static void Link(uint program)
    {
        var t = Stopwatch.GetTimestamp();
        s_link(program);
        (LinkTicks, Links) = (LinkTicks + Stopwatch.GetTimestamp() - t, Links + 1);
    }

    // glTexSubImage2D's offsets and glTexImage2D's internal format and border take the same places.
    [UnmanagedCallersOnly]
    static void TexSub(uint target, int level, int a, int b, int w, int h, uint format, uint type, void* pixels)
    {
        var t = Stopwatch.GetTimestamp();
        s_texSub(target, level, a, b, w, h, format, type, pixels);
        if (a == 0 && b == 0 && s_unit < s_bound.Length && !TextureSizes.ContainsKey(s_bound[s_unit])) Sized(level, w, h);
        (UploadTicks, Uploads) = (UploadTicks + Stopwatch.GetTimestamp() - t, Uploads + 1);
    }

    [UnmanagedCallersOnly]
    static void Tex(uint target, int level, int a, int w, int h, int b, uint format, uint type, void* pixels)
    {
        var t = Stopwatch.GetTimestamp();
        s_tex(target, level, a, w, h, b, format, type, pixels);
        Sized(level, w, h);
        (UploadTicks, Uploads) = (UploadTicks + Stopwatch.GetTimestamp() - t, Uploads + 1);
    }

    [UnmanagedCallersOnly]
    static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        if (s_listing) BeforeDraw();
        var t = Stopwatch.GetTimestamp();
        s_drawElements(mode, count, type, indices);
        Drawn(t);
        if (s_listing) AfterDraw(count, 1);
    }

    [UnmanagedCallersOnly]
    static void DrawArrays(uint mode, int first, int count)
    {
        if (s_listing) BeforeDraw();
        var t = Stopwatch.GetTimestamp();
        s_drawArrays(mode, first, count);
        Drawn(t);
        if (s_listing) AfterDraw(count, 1);
    }

    [UnmanagedCallersOnly]
    static void DrawRange(uint mode, uint start, uint end, int count, uint type, void* indices)
    {
        if (s_listing) BeforeDraw();
        var t = Stopwatch.GetTimestamp();
        s_drawRange(mode, start, end, count, type, indices);
        Drawn(t);
        if (s_listing) AfterDraw(count, 1);
    }

    [UnmanagedCallersOnly]
    static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        if (s_listing) BeforeDraw();
        var t = Stopwatch.GetTimestamp();
        s_drawArraysInstanced(mode, first, count, instances);
        Drawn(t);
        if (s_listing) AfterDraw(count, instances);
    }

    [UnmanagedCallersOnly]
    static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
    {
        if (s_listing) BeforeDraw();
        var t = Stopwatch.GetTimestamp();
        s_drawElementsInstanced(mode, count, type, indices, instances);
        Drawn(t);
        if (s_listing) AfterDraw(count, instances);
    }

    [UnmanagedCallersOnly]
    static void DrawArraysBase(uint mode, int first, int count, int instances, uint baseInstance)
    {
        if (s_listing) BeforeDraw();
        var t = Stopwatch.GetTimestamp();
        s_drawArraysBase(mode, first, count, instances, baseInstance);
        Drawn(t);
        if (s_listing) AfterDraw(count, instances);
    }

    [UnmanagedCallersOnly]
    static void DrawElementsBase(uint mode, int count, uint type, void* indices, int instances, int baseVertex, uint baseInstance)
    {
        if (s_listing) BeforeDraw();
        var t = Stopwatch.GetTimestamp();
        s_drawElementsBase(mode, count, type, indices, instances, baseVertex, baseInstance);
        Drawn(t);
        if (s_listing) AfterDraw(count, instances);
    }

    static void Drawn(long since)
    {
        var ticks = Stopwatch.GetTimestamp() - since;
        (DrawTicks, Draws, SlowestDrawTicks) = (DrawTicks + ticks, Draws + 1, Math.Max(SlowestDrawTicks, ticks));
    }

    [UnmanagedCallersOnly]
    static void Blit(int x0, int y0, int x1, int y1, int u0, int v0, int u1, int v1, uint mask, uint filter)
    {
        var t = Stopwatch.GetTimestamp();
        s_blit(x0, y0, x1, y1, u0, v0, u1, v1, mask, filter);
        (CopyTicks, Copies) = (CopyTicks + Stopwatch.GetTimestamp() - t, Copies + 1);
    }

    [UnmanagedCallersOnly]
    static void Copy(uint target, int level, int x, int y, int fromX, int fromY, int w, int h)
    {
        var t = Stopwatch.GetTimestamp();
        s_copy(target, level, x, y, fromX, fromY, w, h);
        (CopyTicks, Copies) = (CopyTicks + Stopwatch.GetTimestamp() - t, Copies + 1);
    }

    [UnmanagedCallersOnly]
    static void GenerateMipmap(uint target)
    {
        s_generateMipmap(target);
        LevelsBuilt++;
    }

    /// <summary>Counts and milliseconds since the last <see cref="Reset"/>.</summary>
    public static string Describe() => $"links {Links}/{Ms(LinkTicks):0.0}, uploads {Uploads}/{Ms(UploadTicks):0.0}, draw calls {Draws}/{Ms(DrawTicks):0.0} (slowest {Ms(SlowestDrawTicks):0.0}), framebuffer copies {Copies}/{Ms(CopyTicks):0.0}, levels built {LevelsBuilt}";

    public static void Reset()
    {
        ResetEnds();
        (Links, Uploads, Draws, Copies, LevelsBuilt, LinkTicks, UploadTicks, DrawTicks, CopyTicks, SlowestDrawTicks) = (0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
