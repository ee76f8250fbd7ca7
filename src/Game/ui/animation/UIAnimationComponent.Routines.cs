/*
 * Drives point tweens and frame sequences one frame at a time. PointTween asks NextSegment for the
 * next end point, finds its start with PrevIndex and interpolates between the two through
 * delegates that fit it to position, rotation, scale or alpha. FrameSequence does the same job for
 * sprites, with NextFrame picking each index. Both read Pause from the record as they run, write
 * Status and Percent back to it and call its callbacks. A run that reaches its end takes the
 * record's id out of AnimationCoroutineDict as its last step.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

// The routines that walk a record's points or frames by its mode.
public sealed partial class UIAnimationComponent
{
    const UIAnimationProgress Running = UIAnimationProgress.Playing | UIAnimationProgress.Pause | UIAnimationProgress.Resume;

    IEnumerator ExcutePositionAnimationList(PositionAnimationData d) =>
        PointTween(d, d.PositionList, Vector2.Lerp, v => d.LocalPosition = v, () => d.LocalPosition is null, () => true);

    IEnumerator ExcuteRotationAnimationList(RotationAnimationData d) =>
        PointTween(d, d.RotationList, LerpAngle, v => d.LocalRotation = v, () => d.LocalRotation is null, () => true);

    IEnumerator ExcuteScaleAnimationList(ScaleAnimationData d) =>
        PointTween(d, d.ScaleList, Vector2.Lerp, v => d.LocalScale = v, () => d.LocalScale is null, () => SceneObject.IsAlive(d.Target));

    IEnumerator ExcuteFadeAnimationList(FadeAnimationData d) =>
        PointTween(d, d.FadeList, float.Lerp, v => { if (GroupAlive(d.MyCanvasGroup)) d.MyCanvasGroup!.Alpha = v; },
            () => !GroupAlive(d.MyCanvasGroup), () => true);

    static bool GroupAlive(Behaviour? b) => b is not null && SceneObject.IsAlive(b.Owner);

    /// <summary>Along the shorter way round.</summary>
    static float LerpAngle(float a, float b, float t)
    {
        // % keeps the sign of its left side, so 540 is added to make it positive. From 350 to 10:
        // -340 + 540 = 200, less 180 is 20, so the angle runs up to 370 and is not wrapped. Exact
        // half turns go downwards.
        var delta = ((b - a) % 360 + 540) % 360 - 180;
        return a + delta * t;
    }

    /// <summary>
    /// Needs at least one point, as points[0] is read before the mode is looked at. gone decides
    /// only whether Stop is reported at the end; targetExists decides whether a segment runs.
    /// </summary>
    IEnumerator PointTween<T>(UIAnimationDataBase<T> d, List<T> points, Func<T, T, float, T> lerp, Action<T> write, Func<bool> gone, Func<bool> targetExists)
    {
        var n = points.Count;
        bool forward = true, pauseReported = false;
        int i = 0, c = 0;
        var start = points[0];
        var end = points[Math.Min(1, n - 1)];
        d.Status = UIAnimationProgress.Start;
        d.DOnStart?.Invoke(d);
        while (true)
        {
            if (!NextSegment(d.Mode, n, d.Count, ref i, ref c, ref forward)) break;
            start = points[PrevIndex(d.Mode, i, forward, n)];
            end = points[i];
            var segmentStart = Now;
            d.Percent = 0;
            float progress = 0;
            while (targetExists() && progress <= 1)
            {
                if (d.Pause)
                {
                    if (!pauseReported)
                    {
                        pauseReported = true;
                        d.Status = (d.Status & ~Running) | UIAnimationProgress.Pause;
                        d.DOnPause?.Invoke(d);
                    }
                    // Moving the start along with the clock freezes progress: a segment begun at
                    // 10 s and paused at 10.2 s for 1 s goes on as if begun at 11 s, with 0.2 s
                    // behind it.
                    segmentStart += Delta;
                    yield return null;
                    continue;
                }
                if (pauseReported)
                {
                    pauseReported = false;
                    d.Status = (d.Status & ~Running) | UIAnimationProgress.Playing | UIAnimationProgress.Resume;
                    d.DOnResume?.Invoke(d);
                }
                // Going forward, the segment that ends at point i takes TimeList[i - 1]; a shorter
                // list repeats its last entry, and an empty one makes segments instant.
                var k = Math.Clamp(i - 1, 0, Math.Max(d.TimeList.Count - 1, 0));
                var duration = d.TimeList.Count == 0 ? 0 : d.TimeList[k];
                var scale = Math.Clamp(d.TimerScale, 0, float.MaxValue);
                // The loop runs while progress <= 1, so 1.0001 ends it after a single write, where
                // 1 would go round again. The scale multiplies all the time since the segment
                // began, so changing it midway makes the value jump.
                progress = duration <= 0 ? 1.0001f : (float)((Now - segmentStart) / duration * scale);
                write(lerp(start, end, Math.Clamp(progress, 0, 1)));
                d.Percent = progress;
                d.DOnPlaying?.Invoke(d);
                yield return null;
            }
            // With the target gone this is the only yield in the outer loop, so a looping mode
            // still gives up the frame instead of spinning.
            yield return null;
        }
        d.Status &= ~Running;
        if (gone())
        {
            d.Status |= UIAnimationProgress.Stop;
            d.DOnStop?.Invoke(d);
        }
        d.Status |= UIAnimationProgress.End;
        d.DOnEnd?.Invoke(d);
        AnimationCoroutineDict.Remove(d.ID);
    }

    /// <summary>The point a segment starts from, given the index of its end point.</summary>
    static int PrevIndex(UIAnimationMode mode, int i, bool forward, int n)
    {
        // Going back, the segment comes from the higher index: with end point 1 it starts at 2,
        // while going forward it starts at 0.
        var ping = mode is UIAnimationMode.PingPang or UIAnimationMode.PintPangByCount;
        return Math.Clamp(ping && !forward ? i + 1 : i - 1, 0, n - 1);
    }

    /// <summary>Moves the end index to the next segment's end point, or answers false when the tween is over.</summary>
    static bool NextSegment(UIAnimationMode mode, int n, uint count, ref int i, ref int c, ref bool forward)
    {
        switch (mode)
        {
            case UIAnimationMode.Onece:
                if (i >= n - 1) return false;
                i++;
                return true;
            case UIAnimationMode.Loop:
                if (i >= n - 1) i = 0;
                i++;
                return true;
            case UIAnimationMode.PingPang:
                if (i >= n - 1) forward = false;
                else if (i <= 0) forward = true;
                i += forward ? 1 : -1;
                return true;
            case UIAnimationMode.LoopByCount:
                // A round is counted on reaching the last point, so three points and a count of 2
                // give end points 1, 2, 1, 2. The jump from last to first has no segment of its
                // own.
                if (i >= n - 1) { i = 0; c++; }
                if (c >= count) return false;
                i++;
                return true;
            case UIAnimationMode.PintPangByCount:
                // Each turn counts, and c != 0 keeps the start at index 0 from counting as one.
                // Three points and a count of 2 give end points 1, 2, 1, 0, one trip there and
                // back.
                if (i >= n - 1) { forward = false; c++; }
                else if (i <= 0 && c != 0) { c++; forward = true; }
                if (c >= count) return false;
                i += forward ? 1 : -1;
                return true;
            default:
                return false;
        }
    }

    IEnumerator ExcuteSpriteAnimationList(SpriteAnimationData d) => FrameSequence(d, false);

    IEnumerator ExcuteSpriteRendererAnimationList(SpriteAnimationData d) => FrameSequence(d, true);

    IEnumerator FrameSequence(SpriteAnimationData d, bool renderer)
    {
        var frames = d.SpriteList;
        if (frames is not { Count: > 0 }) yield break;
        var n = frames.Count;
        bool forward = true, pauseReported = false;
        int i = 0, c = 0;
        float timer = 0;
        if (renderer) d.Percent = 0;
        d.DOnStart?.Invoke(d);
        RaiseSprite(d);
        d.Status = UIAnimationProgress.Start;
        while (true)
        {
            if (!NextFrame(d.Mode, n, d.Count, ref i, ref c, ref forward, out var pick)) break;
            var current = frames[pick];
            d.Percent = 0;
            while (d.Pause)
            {
                if (!pauseReported)
                {
                    pauseReported = true;
                    d.Status = (d.Status & ~Running) | UIAnimationProgress.Pause;
                    d.DOnPause?.Invoke(d);
                    RaiseSprite(d);
                }
                yield return null;
            }
            if (pauseReported)
            {
                pauseReported = false;
                d.Status = (d.Status & ~Running) | UIAnimationProgress.Playing | UIAnimationProgress.Resume;
                d.DOnResume?.Invoke(d);
                RaiseSprite(d);
            }
            // Speed is the seconds waited before a frame is shown, the first included, so a larger
            // value plays slower. Pause is read above only, so a pause set during this wait takes
            // effect after the frame is shown.
            while (timer < d.Speed)
            {
                timer += Delta;
                yield return null;
            }
            timer = 0;
            var image = renderer ? d.MySpriteRenderer : d.MyImage;
            if (GroupAlive(image))
            {
                image!.Sprite = current;
                if (!renderer && d.SetNativeSize) image.SetNativeSize();
            }
            d.Percent = n > 1 ? (float)i / (n - 1) : 1;
            d.DOnPlaying?.Invoke(d);
            RaiseSprite(d);
            yield return null;
        }
        d.MyCoroutine = null;
        d.Status &= ~Running;
        if (!GroupAlive(renderer ? d.MySpriteRenderer : d.MyImage))
        {
            d.Status |= UIAnimationProgress.Stop;
            d.DOnStop?.Invoke(d);
            RaiseSprite(d);
        }
        d.Status |= UIAnimationProgress.End;
        d.DOnEnd?.Invoke(d);
        RaiseSprite(d);
        AnimationCoroutineDict.Remove(d.ID);
    }

    /// <summary>Picks the next frame (index <paramref name="pick"/>) and moves <paramref name="i"/> on; false when over.</summary>
    static bool NextFrame(UIAnimationMode mode, int n, uint count, ref int i, ref int c, ref bool forward, out int pick)
    {
        pick = 0;
        switch (mode)
        {
            case UIAnimationMode.Onece:
                if (i >= n) return false;
                pick = i++;
                return true;
            case UIAnimationMode.Loop:
                if (i >= n) i = 0;
                pick = i++;
                return true;
            case UIAnimationMode.LoopByCount:
                if (i >= n) { i = 0; c++; }
                if (c >= count) return false;
                pick = i++;
                return true;
            case UIAnimationMode.PingPang:
            case UIAnimationMode.PintPangByCount:
                var counted = mode == UIAnimationMode.PintPangByCount;
                // Restarting at n - 2 keeps the last frame from showing twice: three frames give
                // 0, 1, 2, 1, 0. With a count of 2 it stops after 0, 1, 2, 1.
                if (forward && i >= n) { forward = false; i = n - 2; if (counted) c++; }
                else if (!forward && i <= 0) { forward = true; if (counted) c++; }
                if (counted && c >= count) return false;
                // With one or two frames i can fall below 0, hence the clamp.
                pick = Math.Clamp(i, 0, n - 1);
                i += forward ? 1 : -1;
                return true;
            default:
                return false;
        }
    }

    void RaiseSprite(SpriteAnimationData d) => MyGameEntry.Event?.Raise(this, new SpriteAnimationEventArgs(this, d));
}
