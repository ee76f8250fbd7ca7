using System.Numerics;
using Engine;

namespace GameCore;

[Flags]
public enum UIAnimationType { Null = 0, Position = 2, Rotation = 4, Scale = 8, Fade = 16, UISprite = 32, SpriteRenderer = 64 }

public enum UIAnimationMode { Onece = 0, Loop = 1, PingPang = 2, LoopByCount = 3, PintPangByCount = 4 }

[Flags]
public enum UIAnimationProgress { Idle = 0, Start = 2, Playing = 4, Pause = 8, Resume = 16, Stop = 32, End = 64 }

[Flags]
public enum FadeMode { Null = 0, Loop = 2, PingPang = 4, Count = 8 }

/// <summary>
/// What a caller hands the animation component: the target, the walk mode, the callbacks and the status the running
/// tween writes back. The target's transform is cached at creation when it should be put back on a stop.
/// </summary>
public class AnimationBase
{
    public SceneObject? Target;
    public ulong ID;
    public float Percent;
    public float TimerScale = 1;
    public TimedRoutine? MyCoroutine;
    public Action<object>? DOnStart, DOnPlaying, DOnEnd, DOnPause, DOnResume, DOnStop;
    public Vector2 CachePosition;
    public Vector2 CacheScale;
    /// <summary>Degrees; the plane has one axis of rotation.</summary>
    public float CacheRotation;
    public bool ResumeDataByStop;
    public UIAnimationMode Mode;
    public UIAnimationProgress Status;
    public UIAnimationType Type;

    public AnimationBase(SceneObject? target, ulong id, UIAnimationMode mode, bool resumeDataByStop)
    {
        Target = target;
        ID = id;
        Mode = mode;
        ResumeDataByStop = resumeDataByStop;
        if (!resumeDataByStop || !SceneObject.IsAlive(target)) return;
        CachePosition = target!.Rect.LocalPosition;
        CacheRotation = target.Rect.LocalRotation;
        CacheScale = target.Rect.LocalScale;
    }

    protected bool TargetAlive => SceneObject.IsAlive(Target);

    /// <summary>A value of the target's transform, or none once the target is gone.</summary>
    protected T? Read<T>(Func<RectTransform, T> get) where T : struct => TargetAlive ? get(Target!.Rect) : null;

    /// <summary>Writes a value into the target's transform while the target lives; none writes nothing.</summary>
    protected void Write<T>(T? value, Action<RectTransform, T> set) where T : struct
    {
        if (TargetAlive && value is { } v) set(Target!.Rect, v);
    }

    public void ResumeTransformData()
    {
        if (!TargetAlive) return;
        Target!.Rect.LocalPosition = CachePosition;
        Target.Rect.LocalRotation = CacheRotation;
        Target.Rect.LocalScale = CacheScale;
    }

    bool Has(UIAnimationProgress bit) => (Status & bit) != 0;
    public bool IsOver => Has(UIAnimationProgress.Start) && (Has(UIAnimationProgress.End) || Has(UIAnimationProgress.Stop));
    public bool IsStartAndNotOver => Has(UIAnimationProgress.Start) && !Has(UIAnimationProgress.Stop) && !Has(UIAnimationProgress.End);
    public bool IsRuning => IsStartAndNotOver;
    public bool IsNotStartOrEnd => !IsRuning;
}

/// <summary>A tween over a list of points (or frames) with one duration per segment.</summary>
public class UIAnimationDataBase<T> : AnimationBase
{
    public bool Pause;
    public uint Count;
    public List<float> TimeList;
    public List<T> TList;

    public UIAnimationDataBase(ulong id, SceneObject? target, List<float>? timeList, UIAnimationMode mode, bool resumeDataByStop, List<T>? points = null)
        : base(target, id, mode, resumeDataByStop) => (TimeList, TList) = (timeList ?? [], points ?? []);
}

public sealed class PositionAnimationData : UIAnimationDataBase<Vector2>
{
    public PositionAnimationData(ulong id, SceneObject? target, UIAnimationMode mode, bool resumeDataByStop, List<Vector2> positions, List<float> times)
        : base(id, target, times, mode, resumeDataByStop, positions) { }

    public List<Vector2> PositionList { get => TList; set => TList = value; }
    public Vector2? LocalPosition { get => Read(static r => r.LocalPosition); set => Write(value, static (r, v) => r.LocalPosition = v); }
    public Vector2? Position { get => Read(static r => r.Position); set => Write(value, static (r, v) => r.Position = v); }
}

/// <summary>Rotation in degrees about the axis out of the screen.</summary>
public sealed class RotationAnimationData : UIAnimationDataBase<float>
{
    public RotationAnimationData(ulong id, SceneObject? target, UIAnimationMode mode, bool resumeDataByStop, List<float> rotations, List<float> times)
        : base(id, target, times, mode, resumeDataByStop, rotations) { }

    public List<float> RotationList { get => TList; set => TList = value; }
    public float? LocalRotation { get => Read(static r => r.LocalRotation); set => Write(value, static (r, v) => r.LocalRotation = v); }
    public float? Rotation { get => Read(static r => r.Rotation); set => Write(value, static (r, v) => r.Rotation = v); }
}

public sealed class ScaleAnimationData : UIAnimationDataBase<Vector2>
{
    public ScaleAnimationData(ulong id, SceneObject? target, UIAnimationMode mode, bool resumeDataByStop, List<Vector2> scales, List<float> times)
        : base(id, target, times, mode, resumeDataByStop, scales) { }

    public List<Vector2> ScaleList { get => TList; set => TList = value; }
    public Vector2? LocalScale { get => Read(static r => r.LocalScale); set => Write(value, static (r, v) => r.LocalScale = v); }
}

public sealed class FadeAnimationData : UIAnimationDataBase<float>
{
    public CanvasGroup? MyCanvasGroup;

    public FadeAnimationData(ulong id, SceneObject? target, CanvasGroup? group, UIAnimationMode mode, bool resumeDataByStop, List<float> alphas, List<float> times)
        : base(id, target, times, mode, resumeDataByStop, alphas) => MyCanvasGroup = group;

    public List<float> FadeList { get => TList; set => TList = value; }
}

/// <summary>
/// Frames shown one after another, <see cref="Speed"/> seconds each, on an interface image or on a picture placed in
/// the battle scene (<see cref="MySpriteRenderer"/>; the engine draws both with one image type).
/// </summary>
public sealed partial class SpriteAnimationData : UIAnimationDataBase<Sprite>
{
    public float Speed = 0.05f;
    public bool SetNativeSize = true;
    public Image? MyImage;
    public Image? MySpriteRenderer;

    public SpriteAnimationData(ulong id, SceneObject? target, Image? image, UIAnimationMode mode, bool resumeDataByStop, List<Sprite> sprites)
        : base(id, target, null, mode, resumeDataByStop, sprites) => MyImage = image;

    public static SpriteAnimationData ForRenderer(ulong id, SceneObject? target, Image? renderer, UIAnimationMode mode, bool resumeDataByStop, List<Sprite> sprites)
        => new(id, target, null, mode, resumeDataByStop, sprites) { MySpriteRenderer = renderer };

    public List<Sprite> SpriteList { get => TList; set => TList = value; }
}

/// <summary>A tween described by a curve; the component accepts it but plays nothing.</summary>
public sealed class AnimationCurveData(ulong id, SceneObject? target, UIAnimationType type, UIAnimationMode mode, Curve? curve)
{
    public ulong ID = id;
    public SceneObject? Target = target;
    public UIAnimationType AnimationType = type;
    public UIAnimationMode AnimationMode = mode;
    public Curve? Curve = curve;
}

/// <summary>A value the component moves between 0 and 1 for its caller to read.</summary>
public sealed class FadeData(ulong id)
{
    public ulong ID = id;
    public TimedRoutine? MyCoroutine;
    public float FadeValue;
    public float Speed = 1;
    public FadeMode Mode = FadeMode.PingPang;
    public int Count;
    public bool Run = true;
    public bool Pause;

    public FadeData Reset()
    {
        Run = true; Pause = false; FadeValue = 0; Speed = 1; Mode = FadeMode.PingPang; Count = 0;
        return this;
    }
}
