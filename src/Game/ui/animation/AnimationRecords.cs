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
    public List<T> TList = [];

    public UIAnimationDataBase(ulong id, SceneObject? target, List<float>? timeList, UIAnimationMode mode, bool resumeDataByStop)
        : base(target, id, mode, resumeDataByStop) => TimeList = timeList ?? [];
}

public sealed class PositionAnimationData : UIAnimationDataBase<Vector2>
{
    public PositionAnimationData(ulong id, SceneObject? target, UIAnimationMode mode, bool resumeDataByStop, List<Vector2> positions, List<float> times)
        : base(id, target, times, mode, resumeDataByStop) => TList = positions;

    public List<Vector2> PositionList { get => TList; set => TList = value; }
    public Vector2? LocalPosition { get => TargetAlive ? Target!.Rect.LocalPosition : null; set { if (TargetAlive && value is { } v) Target!.Rect.LocalPosition = v; } }
    public Vector2? Position { get => TargetAlive ? Target!.Rect.Position : null; set { if (TargetAlive && value is { } v) Target!.Rect.Position = v; } }
}

/// <summary>Rotation in degrees about the axis out of the screen.</summary>
public sealed class RotationAnimationData : UIAnimationDataBase<float>
{
    public RotationAnimationData(ulong id, SceneObject? target, UIAnimationMode mode, bool resumeDataByStop, List<float> rotations, List<float> times)
        : base(id, target, times, mode, resumeDataByStop) => TList = rotations;

    public List<float> RotationList { get => TList; set => TList = value; }
    public float? LocalRotation { get => TargetAlive ? Target!.Rect.LocalRotation : null; set { if (TargetAlive && value is { } v) Target!.Rect.LocalRotation = v; } }
    public float? Rotation { get => TargetAlive ? Target!.Rect.Rotation : null; set { if (TargetAlive && value is { } v) Target!.Rect.Rotation = v; } }
}

public sealed class ScaleAnimationData : UIAnimationDataBase<Vector2>
{
    public ScaleAnimationData(ulong id, SceneObject? target, UIAnimationMode mode, bool resumeDataByStop, List<Vector2> scales, List<float> times)
        : base(id, target, times, mode, resumeDataByStop) => TList = scales;

    public List<Vector2> ScaleList { get => TList; set => TList = value; }
    public Vector2? LocalScale { get => TargetAlive ? Target!.Rect.LocalScale : null; set { if (TargetAlive && value is { } v) Target!.Rect.LocalScale = v; } }
}

public sealed class FadeAnimationData : UIAnimationDataBase<float>
{
    public CanvasGroup? MyCanvasGroup;

    public FadeAnimationData(ulong id, SceneObject? target, CanvasGroup? group, UIAnimationMode mode, bool resumeDataByStop, List<float> alphas, List<float> times)
        : base(id, target, times, mode, resumeDataByStop) { MyCanvasGroup = group; TList = alphas; }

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
        : base(id, target, null, mode, resumeDataByStop) { MyImage = image; TList = sprites; }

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
