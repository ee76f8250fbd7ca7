/*
 * Captures one frame's OpenGL draw calls and prints them with a guess at which graphics each one
 * painted. Run, stepped by the window's driver, opens a GlTally list and installs itself as
 * UiRenderer's profiler, then yields so that a frame can pass. During that frame Drew stores a
 * name and a screen box for each graphic reported to it. Print then matches those boxes against
 * each draw's changed pixels through Covered, and names the state changes between neighbouring
 * draws through Breaks. The boxes and the draws must come from the same frame.
 */
using System.Numerics;
using Desktop;
using Engine;

namespace Tool;

/// <summary>
/// Every OpenGL draw call of one battle frame, each beside the graphics drawn in place whose pixels it covers best,
/// the pictures and program it drew with, the pixels it drew and changed, and what set it apart from the draw
/// before (why the drawing library could not join the two).
/// </summary>
sealed class DrawList : IDrawProfiler
{
    /// <summary>
    /// Boxes are in window pixels with y growing downwards, so that Covered can compare them with a
    /// draw's bounds. Emptied before each try.
    /// </summary>
    readonly List<(string Name, RectF Box)> m_drawn = [];

    public void Walked(long ticks) { }

    public void Drew(Graphic graphic, long ticks)
    {
        // Without a current root there is no scale or offset to place the graphic by, so it goes
        // unrecorded.
        if (UiRoot.Current is not { } root) return;
        var r = graphic.Rect.LocalRect;
        // World units to window pixels, turning y over: at scale 2, no offset and a reference
        // height of 900, world y 900 lands on pixel row 0 and world y 0 on row 1800.
        var screen = new Matrix3x2(root.Scale, 0, 0, -root.Scale, root.Offset.X, root.Offset.Y + root.ReferenceSize.Y * root.Scale);
        // Row vectors apply left to right: a top-left based box goes into the graphic's own
        // rectangle (y 0 becomes YMax), then into the world, then onto the screen. Changing the
        // order misplaces the box.
        var m = new Matrix3x2(1, 0, 0, -1, r.X, r.YMax) * graphic.Rect.WorldMatrix * screen;
        m_drawn.Add(($"{graphic.GetType().Name}:{graphic.Owner.Parent?.Name}/{graphic.Owner.Name}", Box(r.Width, r.Height, m)));
    }

    /// <summary>Lists the next drawn frame's draw calls; a line of why not where the renderer cannot.</summary>
    public static IEnumerator<object?> Run(WindowDriver d, TextWriter output)
    {
        var list = new DrawList();
        // A turn of the driver may draw nothing, so up to ten are tried before giving up.
        for (var tries = 0; tries < 10; tries++)
        {
            if (!GlTally.BeginList()) { output.WriteLine("    draw calls: not listed (no OpenGL renderer)"); yield break; }
            list.m_drawn.Clear();
            UiRenderer.Profiler = list;
            // The frame happens during this yield; the tally and the profiler have to be in place
            // before it and are taken off right after.
            yield return null;
            UiRenderer.Profiler = null;
            var draws = GlTally.EndList();
            // The list is already closed here, so the next try can begin a new one.
            if (!d.LastDrawn || draws.Count == 0) continue;
            list.Print(draws, output);
            yield break;
        }
        output.WriteLine("    draw calls: no frame drawn");
    }

    void Print(IReadOnlyList<GlDraw> draws, TextWriter output)
    {
        output.WriteLine($"    draw calls of one frame{(LateGame.AtBoss() ? ", a lane at its boss node" : "")}: {draws.Count} ({m_drawn.Count} graphics drawn in place); each: framebuffer, program, pictures (texture:size), vertices x instances, blend, fragments/pixels changed in their box, the graphics drawn in place it covers, what differs from the draw before");
        GlDraw? last = null;
        for (var i = 0; i < draws.Count; i++)
        {
            var g = draws[i];
            // Texture 0 means none is bound and is left out; a texture of unknown size shows its
            // number alone.
            var textures = string.Join(",", g.Textures.Where(t => t != 0).Select(t => GlTally.TextureSizes.TryGetValue(t, out var s) ? $"{t}:{s.Width}x{s.Height}" : $"{t}"));
            var box = g.Changed == 0 ? "nothing changed" : $"{g.Bounds.X1 - g.Bounds.X0}x{g.Bounds.Y1 - g.Bounds.Y0} at {g.Bounds.X0},{g.Bounds.Y0}";
            var blend = g.Blend ? $"blend {g.BlendSource:x}/{g.BlendDestination:x}" : "opaque";
            var scissor = g.Scissor is { } s2 ? $"; scissor {s2.W}x{s2.H}" : "";
            output.WriteLine($"    {i + 1,3}. fb {g.Framebuffer} p{g.Program} [{textures}] {g.Vertices}x{g.Instances} {blend}{scissor}; {g.Samples}/{g.Changed} px, {box}; {(g.Framebuffer == 0 ? Covered(g) : "offscreen")}; {Breaks(last, g)}");
            last = g;
        }
        // Combined causes count as one kind: a draw differing in program and pictures adds to
        // "program+pictures", not to each.
        var why = draws.Select((g, i) => Breaks(i == 0 ? null : draws[i - 1], g)).GroupBy(w => w).OrderByDescending(w => w.Count()).Select(w => $"{w.Key} {w.Count()}");
        // Only the first texture of each draw counts here.
        var pictures = draws.SelectMany(g => g.Textures.Take(1)).Distinct().Count();
        output.WriteLine($"    in all: {draws.Count(g => g.Framebuffer == 0)} draws into the window, {draws.Count(g => g.Framebuffer != 0)} offscreen; {pictures} pictures, {draws.Select(g => g.Program).Distinct().Count()} programs; {draws.Sum(g => (long)g.Samples)} fragments, {draws.Sum(g => (long)g.Changed)} pixels changed, {draws.Count(g => g.Changed == 0)} draws changed none; set apart by: {string.Join(", ", why)}");
    }

    /// <summary>The graphics drawn in place whose boxes best match the draw's changed pixels.</summary>
    string Covered(GlDraw g)
    {
        // With no changed pixel the bounds describe no area to match.
        if (g.Changed == 0) return "-";
        var b = new RectF(g.Bounds.X0, g.Bounds.Y0, g.Bounds.X1 - g.Bounds.X0, g.Bounds.Y1 - g.Bounds.Y0);
        var best = m_drawn
            .Select(x => (x.Name, Share: Overlap(x.Box, b)))
            .Where(x => x.Share > 0.02f)
            .OrderByDescending(x => x.Share)
            .Take(3)
            .Select(x => $"{x.Name} {x.Share:0.00}");
        var names = string.Join(", ", best);
        return names.Length == 0 ? "a still picture or the backdrop" : names;
    }

    /// <summary>
    /// Transforms all four corners and takes their extremes, so a turned or mirrored graphic still
    /// gets an upright box that encloses it.
    /// </summary>
    static RectF Box(float w, float h, Matrix3x2 m)
    {
        Span<Vector2> p = [Vector2.Transform(Vector2.Zero, m), Vector2.Transform(new(w, 0), m), Vector2.Transform(new(0, h), m), Vector2.Transform(new(w, h), m)];
        var (min, max) = (Vector2.Min(Vector2.Min(p[0], p[1]), Vector2.Min(p[2], p[3])), Vector2.Max(Vector2.Max(p[0], p[1]), Vector2.Max(p[2], p[3])));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Intersection over union of two boxes.</summary>
    static float Overlap(RectF a, RectF b)
    {
        // Boxes that lie apart give a negative extent, held at 0. Two 10 x 10 boxes shifted by 5
        // sideways share 50 of a union of 150, a score of 0.33.
        var iw = MathF.Max(0, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X));
        var ih = MathF.Max(0, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));
        var both = iw * ih;
        var union = a.Width * a.Height + b.Width * b.Height - both;
        // Two boxes without area would divide by zero; they score 0.
        return union <= 0 ? 0 : both / union;
    }

    /// <summary>
    /// Compares the recorded state field by field and joins the differences with "+"; Print also
    /// groups by this text, so equal causes must give equal strings.
    /// </summary>
    static string Breaks(GlDraw? before, GlDraw now)
    {
        if (before is not { } b) return "first";
        var why = new List<string>();
        if (b.Framebuffer != now.Framebuffer) why.Add("framebuffer");
        if (b.Program != now.Program) why.Add("program");
        if (!b.Textures.SequenceEqual(now.Textures)) why.Add("pictures");
        if (b.Blend != now.Blend || b.BlendSource != now.BlendSource || b.BlendDestination != now.BlendDestination) why.Add("blend");
        if (b.Scissor != now.Scissor) why.Add("scissor");
        // Uniforms and buffers are judged by this draw's own counts, not by comparison with the
        // draw before.
        if (now.UniformsSet > 0) why.Add($"{now.UniformsSet} uniforms");
        if (now.BuffersBound > 0) why.Add("vertex buffer");
        return why.Count == 0 ? "same state (a new batch only)" : string.Join("+", why);
    }
}
