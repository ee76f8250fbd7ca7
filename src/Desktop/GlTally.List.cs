/*
 * Shadows the OpenGL state the drawing library sets, so that a draw can be recorded with the state
 * it used without asking the driver for it. ListEntry puts wrappers in place of the driver's entry
 * points; each notes its arguments and passes the call on, whether or not a frame is being listed.
 * BeginList needs Lookup set and those wrappers installed, and clears the last list; for each
 * listed draw BeforeDraw must run just ahead of the call and AfterDraw just behind it, and EndList
 * hands over the result. The shadow is static, so it describes one context at a time.
 */
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>One draw call of a listed frame: the state it drew with and what it changed in its framebuffer.</summary>
/// <param name="Textures">The pictures bound on the first four units, 0 where none.</param>
/// <param name="Samples">Pixels the draw's fragments passed (an occlusion query around it).</param>
/// <param name="Changed">Pixels whose colour the draw changed, and their bounds in the framebuffer's rows from the top.</param>
public readonly record struct GlDraw(int Vertices, int Instances, uint Program, uint[] Textures, uint Framebuffer, int FramebufferHeight,
    bool Blend, uint BlendSource, uint BlendDestination, (int X, int Y, int W, int H)? Scissor, int UniformsSet, int BuffersBound,
    int Samples, int Changed, (int X0, int Y0, int X1, int Y1) Bounds);

/// <summary>
/// Lists every draw call of one frame, for measuring: the drawing library's state at each (program, pictures, blend,
/// scissor, framebuffer, the uniform values and vertex buffers set since the draw before) and what it drew. Each
/// draw of a listed frame is wrapped in an occlusion query and the framebuffer read back before and after it, so a
/// listed frame is slow; a frame not listed only passes the state calls through.
/// </summary>
public static unsafe partial class GlTally
{
    const uint Texture2D = 0x0DE1, Texture0 = 0x84C0, ScissorTest = 0x0C11, BlendCap = 0x0BE2, ArrayBuffer = 0x8892;
    const uint SamplesPassed = 0x8914, QueryResult = 0x8866, Rgba = 0x1908, UnsignedByte = 0x1401;
    const uint PackAlignment = 0x0D05, PackRowLength = 0x0D02, PixelPackBuffer = 0x88EB, PixelPackBufferBinding = 0x88ED;
    const uint ReadFramebuffer = 0x8CA8, ReadFramebufferBinding = 0x8CAA, DrawFramebufferBinding = 0x8CA6, ViewportParam = 0x0BA2;

    /// <summary>
    /// The driver's own addresses. The wrappers pass calls on through them, and ReadBack binds
    /// through them directly, so its temporary bindings reach neither the shadowed state nor the
    /// counts.
    /// </summary>
    static delegate* unmanaged<uint, void> s_useProgram, s_activeTexture, s_enable, s_disable;
    static delegate* unmanaged<uint, uint, void> s_bindTexture, s_bindFramebuffer, s_blendFunc, s_bindBuffer;
    static delegate* unmanaged<int, int, int, int, void> s_scissor;
    static delegate* unmanaged<int, int, void*, void> s_uniform1fv, s_uniform2fv, s_uniform3fv, s_uniform4fv, s_uniform1iv;
    static delegate* unmanaged<int, int, byte, void*, void> s_uniformM2, s_uniformM3, s_uniformM4;
    static delegate* unmanaged<int, int, void> s_uniform1i;
    static delegate* unmanaged<int, float, void> s_uniform1f;
    static delegate* unmanaged<int, float, float, void> s_uniform2f;
    static delegate* unmanaged<int, float, float, float, float, void> s_uniform4f;

    // Calls the drawing library does not ask for, looked up when a frame is first listed.
    static delegate* unmanaged<int, uint*, void> s_genQueries, s_deleteQueries;
    static delegate* unmanaged<uint, uint, void> s_beginQuery;
    static delegate* unmanaged<uint, void> s_endQuery;
    static delegate* unmanaged<uint, uint, uint*, void> s_queryResult;
    /// <summary>
    /// The driver's address taken without the counting wrapper. BeginList assigns it last and tests
    /// it to tell whether the lookups have been made.
    /// </summary>
    static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> s_readPixels;
    static delegate* unmanaged<uint, int*, void> s_getIntegerv;
    static delegate* unmanaged<uint, int, void> s_pixelStorei;

    /// <summary>Answers the driver's entry point of a name the drawing library does not ask for.</summary>
    internal static Func<string, IntPtr>? Lookup;

    /// <summary>
    /// The starting values match a new OpenGL context: no program, unit 0, the window's
    /// framebuffer, and blending with source factor one and destination factor zero. State the
    /// library never sets is therefore still recorded correctly.
    /// </summary>
    static uint s_program, s_unit, s_framebuffer, s_blendSource = 1, s_blendDestination;
    /// <summary>
    /// Indexed by texture unit, 0 to 3; bindings on higher units are passed on but not recorded.
    /// </summary>
    static readonly uint[] s_bound = new uint[4];
    static bool s_blend, s_scissorOn;
    static (int X, int Y, int W, int H) s_scissorRect;
    /// <summary>
    /// Running counts that AfterDraw copies into the draw's record and then sets back to zero, so
    /// the next draw starts afresh.
    /// </summary>
    static int s_uniforms, s_buffers;

    static bool s_listing;
    static readonly List<GlDraw> s_list = [];
    /// <summary>
    /// One query object serves every draw of a listing; 0 means none has been made, as OpenGL does
    /// not give out 0 as a query name.
    /// </summary>
    static uint s_query;
    /// <summary>
    /// Kept between draws and only replaced when too small, so they can be longer than the picture
    /// last read. Readers must take just the first width x height x 4 bytes.
    /// </summary>
    static byte[] s_before = [], s_after = [];
    static int s_readWidth, s_readHeight;

    /// <summary>Sizes of the pictures uploaded so far, by texture.</summary>
    public static readonly Dictionary<uint, (int Width, int Height)> TextureSizes = [];

    /// <summary>Lists the draw calls from now until <see cref="EndList"/>; answers false where the driver cannot read them back.</summary>
    public static bool BeginList()
    {
        // A null s_useProgram means the state wrappers were never installed, so there would be no
        // shadowed state to record.
        if (Lookup is null || s_useProgram is null) return false;
        if (s_readPixels is null)
        {
            s_genQueries = (delegate* unmanaged<int, uint*, void>)Lookup("glGenQueries");
            s_deleteQueries = (delegate* unmanaged<int, uint*, void>)Lookup("glDeleteQueries");
            s_beginQuery = (delegate* unmanaged<uint, uint, void>)Lookup("glBeginQuery");
            s_endQuery = (delegate* unmanaged<uint, void>)Lookup("glEndQuery");
            s_queryResult = (delegate* unmanaged<uint, uint, uint*, void>)Lookup("glGetQueryObjectuiv");
            s_getIntegerv = (delegate* unmanaged<uint, int*, void>)Lookup("glGetIntegerv");
            s_pixelStorei = (delegate* unmanaged<uint, int, void>)Lookup("glPixelStorei");
            s_readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Lookup("glReadPixels");
        }
        // A driver lacking one of these gets false before listing is switched on. While
        // s_readPixels stays null, the next call tries the lookups again.
        if (s_readPixels is null || s_genQueries is null || s_queryResult is null) return false;
        s_list.Clear();
        s_listing = true;
        return true;
    }

    public static IReadOnlyList<GlDraw> EndList()
    {
        s_listing = false;
        // The query exists only if a draw was listed. Setting the name back to 0 afterwards makes
        // the next listing create its own instead of using a deleted one.
        if (s_query != 0) fixed (uint* q = &s_query) s_deleteQueries(1, q);
        s_query = 0;
        // A copy, since the next BeginList clears the shared list.
        return [.. s_list];
    }

    /// <summary>
    /// Stores the driver's address under the name asked for and answers the wrapper to use in its
    /// place, or zero for a name not handled here. A wrapper's signature must match the driver's
    /// function exactly, since the casts turn off type checking; a new case needs its pointer, its
    /// wrapper and both casts in agreement.
    /// </summary>
    static IntPtr ListEntry(string name, IntPtr real)
    {
        switch (name)
        {
            case "glUseProgram": s_useProgram = (delegate* unmanaged<uint, void>)real; return (IntPtr)(delegate* unmanaged<uint, void>)&UseProgram;
            case "glActiveTexture": s_activeTexture = (delegate* unmanaged<uint, void>)real; return (IntPtr)(delegate* unmanaged<uint, void>)&ActiveTexture;
            case "glEnable": s_enable = (delegate* unmanaged<uint, void>)real; return (IntPtr)(delegate* unmanaged<uint, void>)&Enable;
            case "glDisable": s_disable = (delegate* unmanaged<uint, void>)real; return (IntPtr)(delegate* unmanaged<uint, void>)&Disable;
            case "glBindTexture": s_bindTexture = (delegate* unmanaged<uint, uint, void>)real; return (IntPtr)(delegate* unmanaged<uint, uint, void>)&BindTexture;
            case "glBindFramebuffer": s_bindFramebuffer = (delegate* unmanaged<uint, uint, void>)real; return (IntPtr)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer;
            case "glBlendFunc": s_blendFunc = (delegate* unmanaged<uint, uint, void>)real; return (IntPtr)(delegate* unmanaged<uint, uint, void>)&BlendFunc;
            case "glBindBuffer": s_bindBuffer = (delegate* unmanaged<uint, uint, void>)real; return (IntPtr)(delegate* unmanaged<uint, uint, void>)&BindBuffer;
            case "glScissor": s_scissor = (delegate* unmanaged<int, int, int, int, void>)real; return (IntPtr)(delegate* unmanaged<int, int, int, int, void>)&Scissor;
            case "glUniform1fv": s_uniform1fv = (delegate* unmanaged<int, int, void*, void>)real; return (IntPtr)(delegate* unmanaged<int, int, void*, void>)&Uniform1fv;
            case "glUniform2fv": s_uniform2fv = (delegate* unmanaged<int, int, void*, void>)real; return (IntPtr)(delegate* unmanaged<int, int, void*, void>)&Uniform2fv;
            case "glUniform3fv": s_uniform3fv = (delegate* unmanaged<int, int, void*, void>)real; return (IntPtr)(delegate* unmanaged<int, int, void*, void>)&Uniform3fv;
            case "glUniform4fv": s_uniform4fv = (delegate* unmanaged<int, int, void*, void>)real; return (IntPtr)(delegate* unmanaged<int, int, void*, void>)&Uniform4fv;
            case "glUniform1iv": s_uniform1iv = (delegate* unmanaged<int, int, void*, void>)real; return (IntPtr)(delegate* unmanaged<int, int, void*, void>)&Uniform1iv;
            case "glUniformMatrix2fv": s_uniformM2 = (delegate* unmanaged<int, int, byte, void*, void>)real; return (IntPtr)(delegate* unmanaged<int, int, byte, void*, void>)&UniformM2;
            case "glUniformMatrix3fv": s_uniformM3 = (delegate* unmanaged<int, int, byte, void*, void>)real; return (IntPtr)(delegate* unmanaged<int, int, byte, void*, void>)&UniformM3;
            case "glUniformMatrix4fv": s_uniformM4 = (delegate* unmanaged<int, int, byte, void*, void>)real; return (IntPtr)(delegate* unmanaged<int, int, byte, void*, void>)&UniformM4;
            case "glUniform1i": s_uniform1i = (delegate* unmanaged<int, int, void>)real; return (IntPtr)(delegate* unmanaged<int, int, void>)&Uniform1i;
            case "glUniform1f": s_uniform1f = (delegate* unmanaged<int, float, void>)real; return (IntPtr)(delegate* unmanaged<int, float, void>)&Uniform1f;
            case "glUniform2f": s_uniform2f = (delegate* unmanaged<int, float, float, void>)real; return (IntPtr)(delegate* unmanaged<int, float, float, void>)&Uniform2f;
            case "glUniform4f": s_uniform4f = (delegate* unmanaged<int, float, float, float, float, void>)real; return (IntPtr)(delegate* unmanaged<int, float, float, float, float, void>)&Uniform4f;
            default: return IntPtr.Zero;
        }
    }

    /// <summary>
    /// The wrappers are entered from native code through their addresses, and UnmanagedCallersOnly
    /// forbids calling them from C#. An exception must not escape one, as it could not unwind
    /// through the native caller.
    /// </summary>
    [UnmanagedCallersOnly] static void UseProgram(uint p) { s_program = p; s_useProgram(p); }
    /// <summary>
    /// Units arrive as consecutive constants from Texture0, so 0x84C2 becomes index 2.
    /// </summary>
    [UnmanagedCallersOnly] static void ActiveTexture(uint unit) { s_unit = unit - Texture0; s_activeTexture(unit); }
    [UnmanagedCallersOnly] static void Enable(uint cap) { Switched(cap, true); s_enable(cap); }
    [UnmanagedCallersOnly] static void Disable(uint cap) { Switched(cap, false); s_disable(cap); }
    /// <summary>
    /// Any target but the read one changes where draws go, so only those update the shadow. Binding
    /// the framebuffer already in use is passed on but not counted as a change.
    /// </summary>
    [UnmanagedCallersOnly] static void BindFramebuffer(uint target, uint fb) { if (target != ReadFramebuffer) { if (fb != s_framebuffer) FramebufferChanges++; s_framebuffer = fb; } s_bindFramebuffer(target, fb); }
    [UnmanagedCallersOnly] static void BlendFunc(uint src, uint dst) { (s_blendSource, s_blendDestination) = (src, dst); s_blendFunc(src, dst); }
    /// <summary>
    /// Only vertex buffer bindings are counted; index, uniform and pixel buffers pass through
    /// uncounted.
    /// </summary>
    [UnmanagedCallersOnly] static void BindBuffer(uint target, uint buffer) { if (target == ArrayBuffer) s_buffers++; s_bindBuffer(target, buffer); }
    /// <summary>
    /// Kept as the library gave it, in OpenGL's coordinates with y measured from the bottom, and
    /// not turned over as the bounds of a window draw are.
    /// </summary>
    [UnmanagedCallersOnly] static void Scissor(int x, int y, int w, int h) { s_scissorRect = (x, y, w, h); s_scissor(x, y, w, h); }
    /// <summary>
    /// Each uniform call counts once, however many values it carries: setting an array of 8 adds 1,
    /// as a single value does.
    /// </summary>
    [UnmanagedCallersOnly] static void Uniform1fv(int l, int n, void* v) { s_uniforms++; s_uniform1fv(l, n, v); }
    [UnmanagedCallersOnly] static void Uniform2fv(int l, int n, void* v) { s_uniforms++; s_uniform2fv(l, n, v); }
    [UnmanagedCallersOnly] static void Uniform3fv(int l, int n, void* v) { s_uniforms++; s_uniform3fv(l, n, v); }
    [UnmanagedCallersOnly] static void Uniform4fv(int l, int n, void* v) { s_uniforms++; s_uniform4fv(l, n, v); }
    [UnmanagedCallersOnly] static void Uniform1iv(int l, int n, void* v) { s_uniforms++; s_uniform1iv(l, n, v); }
    [UnmanagedCallersOnly] static void UniformM2(int l, int n, byte t, void* v) { s_uniforms++; s_uniformM2(l, n, t, v); }
    [UnmanagedCallersOnly] static void UniformM3(int l, int n, byte t, void* v) { s_uniforms++; s_uniformM3(l, n, t, v); }
    [UnmanagedCallersOnly] static void UniformM4(int l, int n, byte t, void* v) { s_uniforms++; s_uniformM4(l, n, t, v); }
    [UnmanagedCallersOnly] static void Uniform1i(int l, int v) { s_uniforms++; s_uniform1i(l, v); }
    [UnmanagedCallersOnly] static void Uniform1f(int l, float v) { s_uniforms++; s_uniform1f(l, v); }
    [UnmanagedCallersOnly] static void Uniform2f(int l, float a, float b) { s_uniforms++; s_uniform2f(l, a, b); }
    [UnmanagedCallersOnly] static void Uniform4f(int l, float a, float b, float c, float d) { s_uniforms++; s_uniform4f(l, a, b, c, d); }

    [UnmanagedCallersOnly]
    static void BindTexture(uint target, uint texture)
    {
        // Only 2D textures are recorded. The bound check drops units above the fourth, which would
        // otherwise index past the array.
        if (target == Texture2D && s_unit < s_bound.Length) s_bound[s_unit] = texture;
        s_bindTexture(target, texture);
    }

    /// <summary>
    /// Tracks only blending and the scissor test; every other capability is ignored here, though
    /// the wrapper still passes it on.
    /// </summary>
    static void Switched(uint cap, bool on)
    {
        if (cap == BlendCap) s_blend = on;
        else if (cap == ScissorTest) s_scissorOn = on;
    }

    /// <summary>Notes the size of a picture uploaded whole into the texture bound now.</summary>
    static void Sized(int level, int width, int height)
    {
        // Level 0 is the full-size picture, so smaller mipmap levels must not overwrite its size.
        // Nothing is noted for a unit outside the recorded four or with no texture bound. A later
        // upload to the same texture replaces its entry.
        if (level == 0 && s_unit < s_bound.Length && s_bound[s_unit] != 0) TextureSizes[s_bound[s_unit]] = (width, height);
    }

    /// <summary>
    /// Takes the picture as it stood and then opens the query last, so that the query encloses the
    /// draw alone. AfterDraw must follow, as it closes the query and compares with this picture.
    /// </summary>
    static void BeforeDraw()
    {
        ReadBack(ref s_before);
        if (s_query == 0) fixed (uint* q = &s_query) s_genQueries(1, q);
        s_beginQuery(SamplesPassed, s_query);
    }

    static void AfterDraw(int vertices, int instances)
    {
        s_endQuery(SamplesPassed);
        uint samples;
        // Asking for the result itself, not whether it is ready, makes the driver wait until the
        // draw is finished.
        s_queryResult(s_query, QueryResult, &samples);
        ReadBack(ref s_after);
        // The bounds start inside out, so the first changed pixel sets all four edges through Min
        // and Max without a special case.
        var (changed, x0, y0, x1, y1) = (0, int.MaxValue, int.MaxValue, -1, -1);
        var (w, h) = (s_readWidth, s_readHeight);
        // Viewing each four-byte pixel as one uint compares all its channels at once, so a change
        // in alpha alone counts as changed too. Both spans use the size from the last ReadBack,
        // which holds for both pictures as the viewport stays the same across a draw.
        var before = MemoryMarshal.Cast<byte, uint>(s_before.AsSpan(0, w * h * 4));
        var after = MemoryMarshal.Cast<byte, uint>(s_after.AsSpan(0, w * h * 4));
        for (var y = 0; y < h; y++)
        {
            var row = y * w;
            for (var x = 0; x < w; x++)
            {
                // A draw that writes the colour already there is not seen here, so a draw may pass
                // many samples and still report few or no changed pixels.
                if (before[row + x] == after[row + x]) continue;
                changed++;
                (x0, x1) = (Math.Min(x0, x), Math.Max(x1, x));
                (y0, y1) = (Math.Min(y0, y), Math.Max(y1, y));
            }
        }
        // Rows read back run from the bottom; the window's picture is drawn with its origin there.
        var flip = s_framebuffer == 0;
        // The right and lower edges are exclusive. In a window 100 rows high, changed rows 10 to
        // 19 from the bottom become 80 to 90 from the top: 100 - 1 - 19 and 100 - 10. Off-screen
        // framebuffers keep their row order. With nothing changed the starting values would be
        // meaningless, so the bounds are all zero.
        var bounds = changed == 0 ? (0, 0, 0, 0) : flip ? (x0, h - 1 - y1, x1 + 1, h - y0) : (x0, y0, x1 + 1, y1 + 1);
        // The bound textures are copied because the array goes on changing with later bindings.
        s_list.Add(new GlDraw(vertices, instances, s_program, [.. s_bound], s_framebuffer, h, s_blend, s_blendSource, s_blendDestination,
            s_scissorOn ? s_scissorRect : null, s_uniforms, s_buffers, (int)samples, changed, bounds));
        (s_uniforms, s_buffers) = (0, 0);
    }

    /// <summary>Reads the framebuffer drawn into now, whole, leaving the state the drawing library set as it was.</summary>
    static void ReadBack(ref byte[] into)
    {
        // These are asked of the driver because the wrappers do not shadow them; they are put back
        // at the end, or the library's next read or upload would run with settings it did not
        // choose.
        int readFb, drawFb, pack, align, rowLength;
        var viewport = stackalloc int[4];
        s_getIntegerv(ReadFramebufferBinding, &readFb);
        s_getIntegerv(DrawFramebufferBinding, &drawFb);
        s_getIntegerv(PixelPackBufferBinding, &pack);
        s_getIntegerv(PackAlignment, &align);
        s_getIntegerv(PackRowLength, &rowLength);
        s_getIntegerv(ViewportParam, viewport);
        // Reads from the framebuffer's corner to the viewport's far edge, so array positions are
        // framebuffer coordinates even when the viewport is offset: one at (10, 20) of 100 x 50
        // gives 110 x 70. The size is thus the viewport's reach, not necessarily that of the whole
        // framebuffer.
        var (w, h) = (viewport[0] + viewport[2], viewport[1] + viewport[3]);
        if (into.Length < w * h * 4) into = new byte[w * h * 4];
        // Pixels are read from the read framebuffer, which may differ from the one drawn into, so
        // the latter is bound there for the moment.
        s_bindFramebuffer(ReadFramebuffer, (uint)drawFb);
        // With a pack buffer bound, the driver would take the pointer below as an offset into that
        // buffer instead of as memory to fill.
        s_bindBuffer(PixelPackBuffer, 0);
        // Four-byte pixels at alignment 4 with row length 0 give tightly packed rows, which the y
        // * w indexing in AfterDraw and the buffer size of w * h * 4 depend on.
        s_pixelStorei(PackAlignment, 4);
        s_pixelStorei(PackRowLength, 0);
        fixed (byte* p = into) s_readPixels(0, 0, w, h, Rgba, UnsignedByte, p);
        s_pixelStorei(PackRowLength, rowLength);
        s_pixelStorei(PackAlignment, align);
        s_bindBuffer(PixelPackBuffer, (uint)pack);
        s_bindFramebuffer(ReadFramebuffer, (uint)readFb);
        (s_readWidth, s_readHeight) = (w, h);
    }
}
