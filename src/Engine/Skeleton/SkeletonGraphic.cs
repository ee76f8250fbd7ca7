namespace Engine;

/// <summary>
/// A figure in the widget tree. Its origin (the figure's feet) sits at the rectangle's pivot; one figure unit is
/// one layout unit. Animations, events and notices advance every frame in game time while the object is active,
/// also when it is clipped away or at alpha 0; the pose is computed only when drawn. A figure whose notices nobody
/// hears rests out of sight (<see cref="SceneObject.InSight"/>) and catches up when seen again. Every call works on an
/// inactive graphic too.
/// </summary>
public sealed partial class SkeletonGraphic : Graphic
{
    /// <summary>It moves nearly every frame, and may add its light to what lies under it.</summary>
    public override bool MayStandStill => false;

    // Drawing runs on one thread at a time per runtime; runtimes on other threads draw with their own.
    [ThreadStatic] static SkeletonRenderer? t_renderer;

    SkeletonData? m_data;
    Skeleton? m_skeleton;
    AnimationState? m_state;

    /// <summary>The figure to show; it takes effect at the next <see cref="Initialize"/> (or first use).</summary>
    public SkeletonData? SkeletonData { get => m_data; set => m_data = value; }

    /// <summary>Skin applied at initialisation; empty for the default skin.</summary>
    public string InitialSkinName { get; set; } = "";

    /// <summary>The skin the figure shows, or will when first drawn; empty for the default one.</summary>
    internal string SkinShown => m_skeleton is { } s ? s.Skin?.Name ?? "" : InitialSkinName;

    /// <summary>Mirroring applied at initialisation.</summary>
    public bool InitialFlipX { get; set; }

    /// <summary>Speed of this figure's animations on top of game time; reset to 1 by initialisation.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Where pictures come from; the default source when none.</summary>
    public ISpriteSource? Sprites { get; set; }

    public bool IsValid => m_skeleton is not null;

    /// <summary>The pose of this graphic; initialises on first use.</summary>
    public Skeleton Skeleton { get { Ensure(); return m_skeleton!; } }

    /// <summary>The animation state of this graphic; initialises on first use.</summary>
    public AnimationState AnimationState { get { Ensure(); CatchUp(); return m_state!; } }

    /// <summary>
    /// Builds the pose and animation state from <see cref="SkeletonData"/>. With <paramref name="overwrite"/>, or
    /// when not yet built, the old skin, tracks, time scale, listeners and undelivered notices are all dropped, so a
    /// pooled graphic never calls its previous owner. Without data this is a <see cref="SkeletonException"/>.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (!overwrite && m_skeleton is not null && m_skeleton.Data == m_data) return;
        var data = m_data ?? throw new SkeletonException($"{Owner?.ToString() ?? "Skeleton graphic"} has no skeleton data");
        m_state?.Dispose();
        m_skeleton?.ReleaseFilters();
        m_ahead?.ReleaseFilters();
        var skeleton = new Skeleton(data) { FlipX = InitialFlipX };
        skeleton.SetSkin(InitialSkinName);
        m_skeleton = skeleton;
        m_state = new AnimationState(data);
        // A new state owes nothing of the time it rested.
        if (RestedSeconds > 0) RestedSeconds = 0;
        m_failed = null;
        TimeScale = 1f;
        SetDirty();
    }

    void Ensure()
    {
        if (m_skeleton is null || m_skeleton.Data != m_data) Initialize(overwrite: false);
    }

    /// <summary>Shows a skin by name (empty for the default one), visible at the next draw.</summary>
    public void SetSkin(string? name)
    {
        Skeleton.SetSkin(name);
        SetDirty();
    }

    public bool FlipX
    {
        get => Skeleton.FlipX;
        set { Skeleton.FlipX = value; SetDirty(); }
    }

    /// <summary>Plays an animation on a track from its start; an unknown name is a <see cref="SkeletonException"/>.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = AnimationState.SetAnimation(track, name, loop);
        SetDirty();
        return entry;
    }

    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0f) => AnimationState.AddAnimation(track, name, loop, delay);

    /// <summary>The name of the animation on track 0, or none.</summary>
    public string? CurrentAnimationName { get { CatchUp(); return m_state?.GetCurrent(0)?.Name; } }

    /// <summary>The figure's animations with their durations, in file order; empty without data.</summary>
    public IReadOnlyList<AnimationData> Animations => m_data?.Animations ?? [];

    /// <summary>Discards animation notices not yet delivered.</summary>
    public void ClearNotices() => m_state?.ClearNotices();

    protected override void OnDestroy()
    {
        m_state?.Dispose();
        m_skeleton?.ReleaseFilters();
        m_ahead?.ReleaseFilters();
    }

    protected override void OnUpdate() => Advance(Runtime.Current?.Clock.DeltaTime ?? 0f);

    /// <summary>Unheard, a figure out of sight only falls behind; it catches up when seen again.</summary>
    public override bool RestsOutOfSight => m_state is null || !m_state.IsHeard;

    /// <summary>Game seconds a figure catches up at most: its loops look the same, and what it queued has started by then.</summary>
    const float MaxCatchUp = 10f;

    protected override void OnBackInSight(float restedSeconds) => Advance(Math.Min(restedSeconds, MaxCatchUp));

    /// <summary>
    /// A figure resting out of sight is brought up to now before anyone asks or tells its animations anything, so a
    /// new animation or listener starts from where the figure would have been.
    /// </summary>
    void CatchUp()
    {
        if (RestedSeconds <= 0 || m_state is null) return;
        var seconds = (float)RestedSeconds;
        RestedSeconds = 0;
        Advance(Math.Min(seconds, MaxCatchUp));
    }

    /// <summary>Advances animation time by game seconds (times <see cref="TimeScale"/>); events and notices fire here.</summary>
    public void Advance(float seconds)
    {
        if (m_state is null) return;
        m_state.Update(seconds * TimeScale);
        if (m_state?.IsAnimating == true) SetDirty();
    }
}
