using System.Runtime.CompilerServices;
namespace Engine;

public sealed partial class SkeletonGraphic
{
    SkeletonData? m_failed;
    float m_shownSize, m_settledSize;

    /// <summary>What the animations gave at the last draw.</summary>
    Shown m_lastShown;

    /// <summary>Pixels per figure unit at the last draw; 0 before the first.</summary>
    public float DrawnScale => m_shownSize;

    /// <summary>How far (as a natural log of the ratio) a moving size may be from the one it stood at for poses to be made ahead at that one.</summary>
    const float MaxSettle = 0.1f;

    /// <summary>
    /// Poses are drawn at whole steps of about a frame at 30 a second, so a looping animation repeats a few dozen kept
    /// pictures, and two lanes of figures have them all made within seconds of a fight's start.
    /// </summary>
    const float PoseStep = 1f / 30f;

    /// <summary>Drawn poses of every figure drawn on this thread, shared.</summary>
    [ThreadStatic] static PoseCache? t_poses;

    /// <summary>The poses figures drawn on this thread keep (tests).</summary>
    internal static PoseCache? ThreadPoses => t_poses;

    /// <summary>
    /// The figure's rest-pose area, widened by half its size each way for the reach of its animations, mirrored
    /// either way, and never less than the rectangle.
    /// </summary>
    public override RectF LocalDrawBounds
    {
        get
        {
            var r = Rect.LocalRect;
            if (m_data is null) return r;
            var b = m_data.Bounds;
            if (b.IsEmpty) return r;
            float reach = Math.Max(b.Width, b.Height) * 0.5f;
            float half = Math.Max(Math.Abs(b.Left), Math.Abs(b.Right)) + reach;
            float top = -b.Top + reach, bottom = -b.Bottom - reach;
            // Figure space is y down from the feet; local space is y up from the pivot, where the feet stand.
            float x0 = Math.Min(r.X, -half), x1 = Math.Max(r.XMax, half);
            float y0 = Math.Min(r.Y, bottom), y1 = Math.Max(r.YMax, top);
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Draw(DrawContext ctx)
    {
        if (m_data is null || m_data == m_failed) return;
        if (m_skeleton is null || m_skeleton.Data != m_data)
        {
            // Drawing never throws: a figure that cannot be set up (a wrong initial skin) shows nothing, logged once.
            try { Initialize(overwrite: false); }
            catch (SkeletonException e) { Log.Warning(e.Message); m_failed = m_data; return; }
        }
        var skeleton = m_skeleton!;
        var state = m_state!;
        var canvas = ctx.Canvas;
        var pivot = Owner is null ? new System.Numerics.Vector2(0.5f, 0f) : Rect.Pivot;
        canvas.Save();
        canvas.Translate(pivot.X * ctx.Size.X, (1f - pivot.Y) * ctx.Size.Y);
        var renderer = t_renderer ??= new SkeletonRenderer();
        // New poses are drawn aside, a few started a frame, since each costs a recording of its parts.
        var poses = t_poses ??= new PoseCache { MaxMadePerFrame = 8, MaxAheadPerFrame = 8, MakesAside = true };
        renderer.Sprites = Sprites;
        var m = canvas.TotalMatrix;
        var size = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        // A size that moves from frame to frame (a hit's pulse) scales the kept pose rather than making one per frame,
        // and poses are made at the size it last stood at.
        var steady = size == m_shownSize;
        m_shownSize = size;
        if (steady || m_settledSize <= 0f) m_settledSize = size;
        var settle = size > 0f ? m_settledSize / size : 1f;
        var makeAt = MathF.Abs(MathF.Log(settle)) <= MaxSettle ? m.PreConcat(SkiaSharp.SKMatrix.CreateScale(settle, settle)) : (SkiaSharp.SKMatrix?)null;
        // A pose seen before is copied by what the animations give, without posing the skeleton again.
        var known = state.TryPoseOf(PoseStep, out var step);
        var shown = new Shown(skeleton.Data, step, skeleton.Skin, skeleton.FlipX);
        (ulong, ulong) hash = default;
        var seen = known && Hashes.TryGetValue(shown, out hash);
        // Seen at an earlier showing, not only the frame before (at 60 frames a second each step shows twice).
        var again = seen && shown != m_lastShown;
        m_lastShown = shown;
        if (!(seen && renderer.DrawKnown(canvas, skeleton.Data, hash, Color, ctx.Alpha, poses, steady)))
        {
            state.Apply(skeleton, PoseStep);
            skeleton.UpdateWorldTransforms();
            hash = SkeletonRenderer.PoseHash(skeleton);
            if (known) Remember(shown, hash);
            // A pose in the middle of a fade is kept only when made aside, and only once it comes again (the fade into
            // a loop from a one-shot's held end, with every swing): most never do, and made at first showing they
            // were most of the poses a fight made, each pushing out a pose that comes again. Made here, it would cost a
            // frame its parts twice. One kept before and let go before it came again is not made again: it comes too
            // seldom to outlast the poses kept after it.
            var fade = known && step.From is not null && poses.MakesAside;
            var drawn = !(state.IsMixing && !poses.MakesAside) && !(fade && (!again || poses.WentUnshown(skeleton.Data, hash))) && renderer.DrawKept(canvas, skeleton, hash, Color, ctx.Alpha, poses, steady, settle);
            // Until it is kept, a fade is drawn from the kept poses it fades between.
            if (!drawn && fade) drawn = Blend(renderer, poses, canvas, shown, ctx.Alpha, makeAt);
            if (!drawn) renderer.DrawLive(canvas, skeleton, Color, ctx.Alpha);
        }
        if (poses.MakesAside && makeAt is { } at) MakeAhead(renderer, poses, at);
        canvas.Restore();
    }

    /// <summary>
    /// Draws a fade from the kept poses at its ends; false when either is not kept, and then has the missing ones
    /// made at <paramref name="makeAt"/>, so the next fade between them is.
    /// </summary>
    bool Blend(SkeletonRenderer renderer, PoseCache poses, SkiaSharp.SKCanvas canvas, Shown shown, float alpha, SkiaSharp.SKMatrix? makeAt)
    {
        var (from, to) = shown.Pose.Ends;
        Shown a = shown with { Pose = from }, b = shown with { Pose = to };
        var scratch = Scratch();
        var ha = HashOf(scratch, a);
        var hb = HashOf(scratch, b);
        if (renderer.DrawBlend(canvas, scratch.Data, ha, hb, shown.Pose.Mix, Color, alpha, poses)) return true;
        if (makeAt is { } at)
        {
            MakeEnd(a, ha);
            MakeEnd(b, hb);
        }
        return false;

        void MakeEnd(Shown end, (ulong, ulong) hash)
        {
            if (renderer.IsKept(at, scratch.Data, hash, Color, poses)) return;
            AnimationState.ApplyPose(scratch, end.Pose);
            scratch.UpdateWorldTransforms();
            renderer.MakeAhead(at, scratch, hash, Color, poses, soon: true);
        }
    }

    /// <summary>A second skeleton of the figure in its skin and mirroring, to pose other than as it shows.</summary>
    Skeleton Scratch()
    {
        if (m_ahead?.Data != m_skeleton!.Data)
        {
            m_ahead?.ReleaseFilters();
            m_ahead = new Skeleton(m_skeleton.Data);
        }
        m_ahead.LookAs(m_skeleton);
        return m_ahead;
    }

    /// <summary>The hash of a pose, posing <paramref name="scratch"/> to find it the first time.</summary>
    (ulong, ulong) HashOf(Skeleton scratch, Shown shown)
    {
        if (Hashes.TryGetValue(shown, out var hash)) return hash;
        AnimationState.ApplyPose(scratch, shown.Pose);
        scratch.UpdateWorldTransforms();
        hash = SkeletonRenderer.PoseHash(scratch);
        Remember(shown, hash);
        return hash;
    }

    /// <summary>What the animations of a figure give, with the skin and mirroring they are shown in: equal ones pose alike.</summary>
    readonly record struct Shown(SkeletonData Data, StepPose Pose, SkinData? Skin, bool FlipX);

    /// <summary>Poses remembered at most; past it they are all forgotten (fades, whose poses seldom recur, add many).</summary>
    const int MaxHashes = 1 << 14;

    /// <summary>The hashes of poses figures drawn on this thread have shown, by what the animations gave, so a figure shown again (a pooled one, a card's) knows them.</summary>
    [ThreadStatic] static Dictionary<Shown, (ulong, ulong)>? t_hashes;

    // Made at its full size: a fight fills it within minutes, and growing it there cost a few hundred bytes a frame.
    static Dictionary<Shown, (ulong, ulong)> Hashes => t_hashes ??= new(MaxHashes);

    /// <summary>
    /// Drops the poses and pose hashes kept on this thread (a runtime ends): they are keyed by the ended game's
    /// figures, which would otherwise stay alive, pictures and all, until the budget pushed them out.
    /// </summary>
    internal static void ForgetKeptPoses()
    {
        t_poses?.Dispose();
        t_poses = null;
        // Emptied, its room kept for the next game on this thread.
        t_hashes?.Clear();
    }

    static void Remember(Shown shown, (ulong, ulong) hash)
    {
        var hashes = Hashes;
        if (hashes.Count >= MaxHashes) hashes.Clear();
        hashes[shown] = hash;
    }

    /// <summary>Poses of the playing animation looked at ahead of showing them, a few a frame; once round a loop, none.</summary>
    const int AheadPerFrame = 4;

    Skeleton? m_ahead;
    TrackEntry? m_aheadPlaying;
    float m_aheadSize;
    Color m_aheadTint;
    int m_aheadNext, m_aheadLeft;

    /// <summary>
    /// Has the poses an animation is about to show drawn aside while the figure stands at one size and tint, so they
    /// are kept by the time they show and only the first few of a new animation are drawn part by part.
    /// </summary>
    void MakeAhead(SkeletonRenderer renderer, PoseCache poses, SkiaSharp.SKMatrix m)
    {
        if (!m_state!.TrySteps(PoseStep, out var playing, out var steps, out var now)) return;
        if (playing != m_aheadPlaying || m_settledSize != m_aheadSize || Color != m_aheadTint)
        {
            (m_aheadPlaying, m_aheadSize, m_aheadTint) = (playing, m_settledSize, Color);
            m_aheadNext = now + 1;
            // A one-shot's poses run out at its end.
            m_aheadLeft = playing.Loop ? steps - 1 : steps - 1 - now;
        }
        if (m_aheadNext <= now)
        {
            // Poses passed by while the frames had no room to make them ahead were made as they showed.
            m_aheadLeft -= now + 1 - m_aheadNext;
            m_aheadNext = now + 1;
        }
        if (m_aheadLeft <= 0) return;
        var ahead = Scratch();
        for (var i = 0; i < AheadPerFrame && m_aheadLeft > 0; i++)
        {
            var shown = new Shown(ahead.Data, AnimationState.StepPoseOf(playing, m_aheadNext % steps, steps), ahead.Skin, ahead.FlipX);
            if (!Hashes.TryGetValue(shown, out var hash) || !renderer.IsKept(m, ahead.Data, hash, Color, poses))
            {
                AnimationState.ApplyStep(ahead, playing, m_aheadNext % steps, steps);
                ahead.UpdateWorldTransforms();
                hash = SkeletonRenderer.PoseHash(ahead);
                Remember(shown, hash);
                // The very next pose is as good as shown now: without it the next frame draws its parts.
                if (!renderer.MakeAhead(m, ahead, hash, Color, poses, soon: m_aheadNext == now + 1)) return;
            }
            m_aheadNext++;
            m_aheadLeft--;
        }
    }
}
