using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine;

public sealed partial class SkeletonRenderer
{
    static readonly SKSamplingOptions s_copy = new(SKFilterMode.Nearest);

    /// <summary>The turn and mirroring a pose is kept at are in steps of this, far below what the eye tells apart.</summary>
    const float ShownStep = 1f / 64f;

    readonly SKPaint m_kept = new();

    /// <summary>
    /// Draws the posed skeleton as one picture kept in <paramref name="cache"/>, made on first showing of the pose
    /// at the size, turn and tint of the canvas and copied at the nearest whole pixel: a copy through a colour filter,
    /// or at a fraction of a pixel, costs many times a plain one. A pose shown a little larger or smaller than it was
    /// kept at (a hit's pulse) is drawn from the kept picture, scaled, unless the size is <paramref name="steady"/>:
    /// then it is made again at this size while the cache may make one. The figure fades as one layer either way,
    /// so the fade is applied to the copy. False when the canvas is in perspective, the pose is too large to keep, the
    /// cache makes no more this frame or makes it aside; it must then be drawn part by part.
    /// </summary>
    public bool DrawKept(SKCanvas canvas, Skeleton skeleton, Color tint, float alpha, PoseCache cache, bool steady = true) =>
        DrawKept(canvas, skeleton, PoseHash(skeleton), tint, alpha, cache, steady);

    /// <summary>
    /// As <see cref="DrawKept(SKCanvas, Skeleton, Color, float, PoseCache, bool)"/>, the pose's <see cref="PoseHash"/>
    /// known. A size that moves is made at the size it <paramref name="settle"/>s at (times the shown size), near enough
    /// to copy stretched meanwhile: a pulse then makes no pictures of sizes it only passes through.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool DrawKept(SKCanvas canvas, Skeleton skeleton, (ulong, ulong) pose, Color tint, float alpha, PoseCache cache, bool steady, float settle = 1f)
    {
        float a = Math.Clamp(tint.A, 0f, 1f) * Math.Clamp(alpha, 0f, 1f);
        if (a <= 0f) return true;
        var m = canvas.TotalMatrix;
        if (m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        if (KeyOf(m, skeleton.Data, pose, tint, out var size, out var shown) is not { } key) return true;
        var entry = cache.Find(key, size);
        var off = entry is null ? float.PositiveInfinity : MathF.Abs(MathF.Log(entry.Size / size));
        if ((off > MaxStretch || steady && off > SameSize) && !cache.IsMaking(key) && cache.MayMake(GameClock.TotalFrames))
        {
            var at = size;
            if (!steady && settle != 1f && MathF.Abs(MathF.Log(settle)) <= MaxStretch)
            {
                at = size * settle;
                shown = SKMatrix.CreateScale(settle, settle).PostConcat(shown);
            }
            if (Area(skeleton, shown) is { } area)
            {
                if (cache.MakesAside) cache.MakeAside(new PoseCache.Job(key, at, shown, Record(skeleton, shown, area, key), area));
                else if (Bake(skeleton, shown, at, area, key) is { } made)
                {
                    if (cache.Add(made)) (entry, off) = (made, MathF.Abs(MathF.Log(at / size)));
                    else made.Image.Dispose();
                }
            }
        }
        return entry is not null && off <= MaxStretch && Copy(canvas, entry, m, a);
    }

    /// <summary>
    /// Copies the pose of <paramref name="data"/> whose <see cref="PoseHash"/> is <paramref name="pose"/> when it is kept
    /// at a size that needs nothing made, so the skeleton need not be posed; false when it must be drawn by
    /// <see cref="DrawKept(SKCanvas, Skeleton, ValueTuple{ulong, ulong}, Color, float, PoseCache, bool, float)"/> instead.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool DrawKnown(SKCanvas canvas, SkeletonData data, (ulong, ulong) pose, Color tint, float alpha, PoseCache cache, bool steady)
    {
        float a = Math.Clamp(tint.A, 0f, 1f) * Math.Clamp(alpha, 0f, 1f);
        if (a <= 0f) return true;
        var m = canvas.TotalMatrix;
        if (m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        if (KeyOf(m, data, pose, tint, out var size, out _) is not { } key) return true;
        if (cache.Find(key, size) is not { } entry) return false;
        var off = MathF.Abs(MathF.Log(entry.Size / size));
        return off <= MaxStretch && !(steady && off > SameSize) && Copy(canvas, entry, m, a);
    }

    /// <summary>
    /// Draws a fade between two poses of <paramref name="data"/>, known by their <see cref="PoseHash"/>es, as the
    /// two kept pictures dissolved one into the other by <paramref name="mix"/>, the figure faded as one layer; false
    /// when either is not kept near enough the canvas's size. A fade's poses mostly never come again, while its ends
    /// are poses of the animations, kept already.
    /// </summary>
    internal bool DrawBlend(SKCanvas canvas, SkeletonData data, (ulong, ulong) from, (ulong, ulong) to, float mix, Color tint, float alpha, PoseCache cache)
    {
        float a = Math.Clamp(tint.A, 0f, 1f) * Math.Clamp(alpha, 0f, 1f);
        if (a <= 0f) return true;
        var m = canvas.TotalMatrix;
        if (m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        if (KeyOf(m, data, from, tint, out var size, out _) is not { } fromKey || KeyOf(m, data, to, tint, out _, out _) is not { } toKey) return true;
        if (cache.Find(fromKey, size) is not { } a0 || MathF.Abs(MathF.Log(a0.Size / size)) > MaxStretch) return false;
        if (cache.Find(toKey, size) is not { } b0 || MathF.Abs(MathF.Log(b0.Size / size)) > MaxStretch) return false;
        // Both are taken in before the layer is begun, so one a canvas in memory cannot draw leaves nothing half drawn.
        if (PoseCache.Picture(a0, canvas) is null || PoseCache.Picture(b0, canvas) is null) return false;
        mix = Math.Clamp(mix, 0f, 1f);
        // Dissolved in a layer of their own, what shows through is the ground the figure stands on, not the other pose.
        m_layer.Color = new SKColor(255, 255, 255, (byte)MathF.Round(a * 255f));
        canvas.SaveLayer(SKRect.Union(Placed(a0), Placed(b0)), m_layer);
        _ = Copy(canvas, a0, m, 1f - mix);
        _ = Copy(canvas, b0, m, mix, SKBlendMode.Plus);
        canvas.Restore();
        return true;
    }

    /// <summary>Where a kept pose lands, in the figure's space, which the canvas maps as it draws.</summary>
    static SKRect Placed(PoseCache.Entry entry)
    {
        var picture = SKRect.Create(entry.Offset.X, entry.Offset.Y, entry.Image.Width, entry.Image.Height);
        var toFigure = entry.Shown.TryInvert(out var inverse) ? inverse : SKMatrix.Identity;
        var r = toFigure.MapRect(picture);
        r.Inflate(2f / Math.Max(entry.Size, 1e-3f), 2f / Math.Max(entry.Size, 1e-3f));
        return r;
    }

    /// <summary>A kept pose onto a canvas at <paramref name="m"/>, faded to <paramref name="a"/>; false when the canvas cannot draw its picture.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Copy(SKCanvas canvas, PoseCache.Entry entry, SKMatrix m, float a, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (PoseCache.Picture(entry, canvas) is not { } image) return false;
        m_kept.Color = new SKColor(255, 255, 255, (byte)MathF.Round(a * 255f));
        m_kept.BlendMode = blend;
        canvas.Save();
        var linear = new SKMatrix(m.ScaleX, m.SkewX, 0, m.SkewY, m.ScaleY, 0, 0, 0, 1);
        var rest = entry.Shown.TryInvert(out var inverse) ? linear.PreConcat(inverse) : SKMatrix.Identity;
        if (MathF.Abs(rest.ScaleX - 1) < SameSize && MathF.Abs(rest.ScaleY - 1) < SameSize && MathF.Abs(rest.SkewX) < SameSize && MathF.Abs(rest.SkewY) < SameSize)
        {
            canvas.ResetMatrix();
            canvas.DrawImage(image, MathF.Round(m.TransX) + entry.Offset.X, MathF.Round(m.TransY) + entry.Offset.Y, s_copy, m_kept);
        }
        else
        {
            // Unfiltered, a stretch as small as a hit's pulse puts each pixel at most half a pixel off, as a copy at
            // the nearest whole pixel does; filtering it costs several copies.
            var near = MathF.Abs(rest.ScaleX - 1) < NearStretch && MathF.Abs(rest.ScaleY - 1) < NearStretch && MathF.Abs(rest.SkewX) < NearStretch && MathF.Abs(rest.SkewY) < NearStretch;
            canvas.SetMatrix(SKMatrix.CreateTranslation(m.TransX, m.TransY).PreConcat(rest));
            canvas.DrawImage(image, entry.Offset.X, entry.Offset.Y, near ? s_copy : s_stretch, m_kept);
        }
        canvas.Restore();
        return true;
    }

    /// <summary>Stretches of a kept pose below this (as a ratio less one) are copied unfiltered.</summary>
    const float NearStretch = 0.04f;

    /// <summary>Sizes apart by less than this (as a ratio less one, or a natural log) are one size: a kept pose is copied plainly.</summary>
    const float SameSize = 2e-3f;

    /// <summary>
    /// Whether the pose of <paramref name="data"/> whose <see cref="PoseHash"/> is <paramref name="pose"/> is kept at
    /// the size of a canvas at <paramref name="m"/>, or being made; then nothing need be made ahead for it.
    /// </summary>
    internal bool IsKept(SKMatrix m, SkeletonData data, (ulong, ulong) pose, Color tint, PoseCache cache)
    {
        if (!cache.MakesAside || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return true;
        if (KeyOf(m, data, pose, tint, out var size, out _) is not { } key || cache.IsMaking(key)) return true;
        return cache.Find(key, size, shown: false) is { } kept && MathF.Abs(MathF.Log(kept.Size / size)) <= SameSize;
    }

    /// <summary>
    /// Starts drawing aside a pose the figure will show on a canvas at <paramref name="m"/>, unless it is kept at
    /// that size or being made; one shown <paramref name="soon"/> (next frame) counts and goes as one shown now.
    /// False when the cache makes no more this frame.
    /// </summary>
    public bool MakeAhead(SKMatrix m, Skeleton skeleton, Color tint, PoseCache cache, bool soon = false) => MakeAhead(m, skeleton, PoseHash(skeleton), tint, cache, soon);

    internal bool MakeAhead(SKMatrix m, Skeleton skeleton, (ulong, ulong) pose, Color tint, PoseCache cache, bool soon)
    {
        if (IsKept(m, skeleton.Data, pose, tint, cache)) return true;
        if (!cache.MayMake(GameClock.TotalFrames, ahead: !soon)) return false;
        var key = KeyOf(m, skeleton.Data, pose, tint, out var size, out var shown)!.Value;
        if (Area(skeleton, shown) is { } area) cache.MakeAside(new PoseCache.Job(key, size, shown, Record(skeleton, shown, area, key), area, Ahead: !soon));
        return true;
    }

    /// <summary>
    /// What the pose shows on a canvas at <paramref name="m"/>, with the size it is drawn at and its picture's
    /// matrix; none when nothing of it is seen (too small).
    /// </summary>
    PoseCache.Key? KeyOf(SKMatrix m, SkeletonData data, (ulong Pose, ulong Check) pose, Color tint, out float size, out SKMatrix shown)
    {
        size = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        shown = SKMatrix.Identity;
        if (size < 1e-3f) return null;
        int sx = Steps(m.ScaleX / size), kx = Steps(m.SkewX / size), ky = Steps(m.SkewY / size), sy = Steps(m.ScaleY / size);
        shown = new SKMatrix(sx * size * ShownStep, kx * size * ShownStep, 0, ky * size * ShownStep, sy * size * ShownStep, 0, 0, 0, 1);
        return new PoseCache.Key(data, Sprites, sx, kx, ky, sy, TintBits(tint), pose.Pose, pose.Check);
    }

    /// <summary>The tint's colour in bytes, its alpha aside: poses are kept tinted, so a steady tint (a silhouette, a shield) copies plainly.</summary>
    static uint TintBits(Color tint)
    {
        static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return Byte(tint.R) << 16 | Byte(tint.G) << 8 | Byte(tint.B);
    }

    static Color TintOf(uint bits) => new((bits >> 16 & 255) / 255f, (bits >> 8 & 255) / 255f, (bits & 255) / 255f, 1f);

    /// <summary>How far (as a natural log of the ratio) a kept pose may be scaled before it is drawn again at the new size.</summary>
    internal const float MaxStretch = 0.1f;

    static readonly SKSamplingOptions s_stretch = new(SKFilterMode.Linear);

    static int Steps(float v) => (int)MathF.Round(v / ShownStep);

    /// <summary>The window pixels the pose at <paramref name="shown"/> covers, with room for edges; none when too large to keep.</summary>
    SKRectI? Area(Skeleton skeleton, SKMatrix shown)
    {
        var area = Covered(skeleton, shown);
        // Nothing to show is kept as a single clear pixel.
        if (area.IsEmpty) area = new SKRect(0, 0, 1, 1);
        // Room for antialiased and filtered edges.
        int x0 = (int)MathF.Floor(area.Left) - 2, y0 = (int)MathF.Floor(area.Top) - 2;
        int w = (int)MathF.Ceiling(area.Right) + 2 - x0, h = (int)MathF.Ceiling(area.Bottom) + 2 - y0;
        if (w > 2048 || h > 2048 || (long)w * h > PoseCache.BudgetPixels / 16) return null;
        return SKRectI.Create(x0, y0, w, h);
    }

    /// <summary>
    /// What the pose's parts cover at <paramref name="shown"/>, cut to their pictures' drawn pixels; empty when
    /// nothing shows. At the identity, in figure units (y down from the feet).
    /// </summary>
    public SKRect Covered(Skeleton skeleton, SKMatrix shown)
    {
        var area = SKRect.Empty;
        foreach (var slot in skeleton.DrawOrder)
        {
            if (skeleton.GetAttachment(slot) is not { } attachment || slot.Color.A <= 0f) continue;
            var m = shown.PreConcat(slot.Bone.World.PreConcat(attachment.Local));
            var local = attachment switch
            {
                ImageAttachment image => Picture(m, image)?.Area ?? SKRect.Empty,
                ShapeAttachment shapes => ShapeBounds(shapes),
                _ => SKRect.Empty,
            };
            if (local.IsEmpty) continue;
            var b = m.MapRect(local);
            area = area.IsEmpty ? b : SKRect.Union(area, b);
        }
        return area;
    }

    /// <summary>Draws the pose at <paramref name="shown"/> into a picture of just the pixels it covers.</summary>
    PoseCache.Entry? Bake(Skeleton skeleton, SKMatrix shown, float size, SKRectI area, PoseCache.Key key)
    {
        using var surface = Raster.Surface(area.Width, area.Height);
        if (surface is null) return null;
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(shown));
        Draw(surface.Canvas, skeleton, TintOf(key.Tint), 1f);
        return PoseCache.Trimmed(key, size, shown, surface.Snapshot(), area);
    }

    /// <summary>The pose's drawing as <see cref="Bake"/> would do it, recorded to be played into pixels elsewhere.</summary>
    SKPicture Record(Skeleton skeleton, SKMatrix shown, SKRectI area, PoseCache.Key key)
    {
        var canvas = m_recorder.BeginRecording(SKRect.Create(area.Width, area.Height));
        canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(shown));
        Draw(canvas, skeleton, TintOf(key.Tint), 1f);
        return m_recorder.EndRecording();
    }

    /// <summary>One recorder for every pose this renderer records: a new one costs some kilobytes of garbage, a recording on it a hundred bytes.</summary>
    readonly SKPictureRecorder m_recorder = new();

    /// <summary>
    /// Two independent hashes of everything a pose shows: each drawn part in order, with its colour and matrix.
    /// Together they tell poses apart far beyond any chance of two meeting.
    /// </summary>
    internal static (ulong, ulong) PoseHash(Skeleton skeleton)
    {
        ulong h1 = 14695981039346656037UL, h2 = 0x9E3779B97F4A7C15UL;
        void Mix(uint v)
        {
            h1 = (h1 ^ v) * 1099511628211UL;
            h2 = BitOperationsMix(h2 + v);
        }
        foreach (var slot in skeleton.DrawOrder)
        {
            if (skeleton.GetAttachment(slot) is not { } attachment) continue;
            var c = slot.Color;
            if (c.A <= 0f) continue;
            Mix((uint)attachment.Id);
            Mix(Bits(c.R)); Mix(Bits(c.G)); Mix(Bits(c.B)); Mix(Bits(c.A));
            var w = slot.Bone.World;
            Mix(Bits(w.ScaleX)); Mix(Bits(w.SkewX)); Mix(Bits(w.TransX));
            Mix(Bits(w.SkewY)); Mix(Bits(w.ScaleY)); Mix(Bits(w.TransY));
        }
        return (h1, h2);
    }

    static uint Bits(float v) => Unsafe.BitCast<float, uint>(v);

    static ulong BitOperationsMix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
