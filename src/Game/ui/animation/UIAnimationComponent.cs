/*
 * Starts, registers and stops the tween routines. Playing a record starts its routine, keeps the
 * handle in MyCoroutine and files the record in AnimationCoroutineDict. StopUIAnimation finds it
 * there by id, and a tween that runs to its end removes itself. The window fade and the FadeData
 * routine are not filed there, so they are stopped through the handle that is returned or stored.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// Plays tweens described by animation records on scene objects: point lists (position, rotation, scale, alpha),
/// frame lists, a window fade with its two masks and a free-running 0..1 value. Records belong to their callers;
/// the component keeps the playing ones by id.
/// </summary>
public sealed partial class UIAnimationComponent
{
    ulong m_animationID;
    public Dictionary<ulong, AnimationBase> AnimationCoroutineDict { get; } = [];

    /// <summary>
    /// Without a current Runtime the time stays 0, so a tween with a positive duration does not
    /// move on.
    /// </summary>
    static double Now => Runtime.Current?.Clock.Time ?? 0;
    static float Delta => Runtime.Current?.Clock.DeltaTime ?? 0;

    public ulong GenericAnimationID()
    {
        // The last id handed out is kept, so two calls in a row differ even if neither record was
        // played: 1, then 2. While that id is playing, the search moves up to the first free one.
        if (AnimationCoroutineDict.ContainsKey(m_animationID))
        {
            while (AnimationCoroutineDict.ContainsKey(m_animationID)) m_animationID++;
            return m_animationID;
        }
        return ++m_animationID;
    }

    public AnimationBase? GetUIAnimationData(ulong id) => AnimationCoroutineDict.GetValueOrDefault(id);

    public bool StopUIAnimation(ulong id)
    {
        if (!AnimationCoroutineDict.TryGetValue(id, out var record) || record.MyCoroutine is null) return false;
        StopRoutine(record.MyCoroutine);
        // The record is taken out and marked before DOnStop runs, so the callback sees it finished
        // and can play it again under the same id. DOnEnd is not called on this path, though End
        // is set.
        AnimationCoroutineDict.Remove(id);
        record.Percent = 0;
        record.MyCoroutine = null;
        record.Status = (record.Status & ~UIAnimationProgress.Playing) | UIAnimationProgress.Stop | UIAnimationProgress.End;
        if (record.ResumeDataByStop) record.ResumeTransformData();
        record.DOnStop?.Invoke(record);
        return true;
    }

    public bool PlayUITransformAnimation(AnimationBase record)
    {
        // Both the class and Type have to match, since SpriteAnimationData serves images and
        // sprite renderers alike and only Type tells them apart.
        IEnumerator? body = record switch
        {
            PositionAnimationData p when record.Type == UIAnimationType.Position => ExcutePositionAnimationList(p),
            RotationAnimationData r when record.Type == UIAnimationType.Rotation => ExcuteRotationAnimationList(r),
            ScaleAnimationData s when record.Type == UIAnimationType.Scale => ExcuteScaleAnimationList(s),
            FadeAnimationData f when record.Type == UIAnimationType.Fade => ExcuteFadeAnimationList(f),
            SpriteAnimationData a when record.Type == UIAnimationType.UISprite => ExcuteSpriteAnimationList(a),
            SpriteAnimationData a when record.Type == UIAnimationType.SpriteRenderer => ExcuteSpriteRendererAnimationList(a),
            _ => null,
        };
        if (body is not null) record.MyCoroutine = StartRoutine(body);
        AnimationCoroutineDict[record.ID] = record;
        return body is not null;
    }

    public ulong PlayUIPositionAnimation(PositionAnimationData data, bool stopOldCoroutine) => Play(data, stopOldCoroutine, ExcutePositionAnimationList(data));
    public ulong PlayUIRotationAnimation(RotationAnimationData data, bool stopOldCoroutine) => Play(data, stopOldCoroutine, ExcuteRotationAnimationList(data));
    public ulong PlayUIScaleAnimation(ScaleAnimationData data, bool stopOldCoroutine) => Play(data, stopOldCoroutine, ExcuteScaleAnimationList(data));
    public ulong PlayUIFadeAnimation(FadeAnimationData data, bool stopOldCoroutine) => Play(data, stopOldCoroutine, ExcuteFadeAnimationList(data));
    public ulong PlayUISpriteAnimation(SpriteAnimationData data, bool stopOldCoroutine) => Play(data, stopOldCoroutine, ExcuteSpriteAnimationList(data));

    /// <summary>Curve-described tweens are accepted for their id only.</summary>
    public ulong PlayUIFadeAnimation(AnimationCurveData data, bool stopOldCoroutine) => data.ID;

    public ulong PlaySpriteRendererAnimation(SpriteAnimationData data)
    {
        // Stops the old routine directly, so unlike StopUIAnimation it calls no DOnStop and leaves
        // Status as it was.
        if (data.MyCoroutine is not null) StopRoutine(data.MyCoroutine);
        data.MyCoroutine = StartRoutine(ExcuteSpriteRendererAnimationList(data));
        AnimationCoroutineDict.TryAdd(data.ID, data);
        return data.ID;
    }

    ulong Play(AnimationBase record, bool stopOld, IEnumerator body)
    {
        // body is an iterator and runs nothing until StartRoutine, so the old run's DOnStop comes
        // before the new run's DOnStart. Without stopOld an earlier routine of the same record
        // keeps going.
        if (stopOld && record.MyCoroutine is not null) StopUIAnimation(record.ID);
        record.MyCoroutine = StartRoutine(body);
        AnimationCoroutineDict.TryAdd(record.ID, record);
        return record.ID;
    }

    /// <summary>Fades a window's canvas group in or out with its masks on; null while the component is switched off.</summary>
    public TimedRoutine? StartExcuteOpenOrCloseWhindowFade(CanvasGroup cg, bool show, SceneObject? topMask, SceneObject? bottomMask,
        Action<object?>? onEnd, object? obj, float time)
        => IsActiveAndEnabled ? StartRoutine(ExcuteFade(cg, show, topMask, bottomMask, onEnd, obj, time)) : null;

    public void StartFade(FadeData data)
    {
        if (data.MyCoroutine is not null) StopRoutine(data.MyCoroutine);
        data.MyCoroutine = StartRoutine(ExcudeFadeData(data));
    }

    static IEnumerator ExcuteFade(CanvasGroup cg, bool show, SceneObject? topMask, SceneObject? bottomMask, Action<object?>? onEnd, object? obj, float time)
    {
        var start = Now;
        float p = 0;
        topMask?.SetActive(true);
        bottomMask?.SetActive(true);
        while (p <= 1)
        {
            p = time <= 0 ? 1.0001f : (float)((Now - start) / time);
            cg.Alpha = show ? p : 1 - p;
            yield return null;
        }
        // Opening leaves only the top mask on; closing leaves both on. onEnd comes after this, a
        // frame after the last alpha.
        if (show) bottomMask?.SetActive(false);
        onEnd?.Invoke(obj);
    }

    static IEnumerator ExcudeFadeData(FadeData d)
    {
        // Loop wins if PingPang is set too, and with neither the routine ends at once. Speed is
        // units per second: 2 fills 0 to 1 in half a second.
        if ((d.Mode & FadeMode.Loop) != 0)
        {
            while (d.Run)
            {
                while (d.Pause) yield return null;
                if (d.FadeValue >= 1)
                {
                    d.FadeValue = 1;
                    // Count is used up on the record itself: 3 allows three rises, ends at 1 and
                    // leaves 0, so it must be set again before another run.
                    if ((d.Mode & FadeMode.Count) != 0 && --d.Count < 1) yield break;
                    yield return null;
                    d.FadeValue = 0;
                    while (d.Pause) yield return null;
                    yield return null;
                    while (d.Pause) yield return null;
                }
                else
                {
                    d.FadeValue += Delta * d.Speed;
                    yield return null;
                }
            }
            yield break;
        }
        if ((d.Mode & FadeMode.PingPang) == 0) yield break;
        var up = true;
        var first = true;
        while (d.Run)
        {
            while (d.Pause) yield return null;
            if (d.FadeValue >= 1)
            {
                d.FadeValue = 1;
                up = false;
                // first keeps a start at either end from being counted as an arrival. From 0 with
                // a Count of 2 the value goes up to 1, back to 0 and stops.
                if ((d.Mode & FadeMode.Count) != 0 && !first && --d.Count < 1) yield break;
                yield return null;
            }
            else if (d.FadeValue <= 0)
            {
                d.FadeValue = 0;
                up = true;
                if ((d.Mode & FadeMode.Count) != 0 && !first && --d.Count < 1) yield break;
                while (d.Pause) yield return null;
                yield return null;
            }
            d.FadeValue += (up ? 1 : -1) * Delta * d.Speed;
            first = false;
            yield return null;
        }
    }
}
