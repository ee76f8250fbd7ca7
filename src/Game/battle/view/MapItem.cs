using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The view of one battle map: its landscape in scrolling layers, the anchors the party and the enemies stand
/// on, the holders for graves and effects, a screen shake when a hero is hit, a scale pulse when an enemy is hit,
/// and the party's walk out of the picture into the boss map. It scrolls, moves and clears what it is told to.
/// </summary>
public sealed class MapItem : Behaviour, IMapView
{
    /// <summary>The party's holder stands here; it is off screen at −450 and has left the picture at 500.</summary>
    public const float HeroHolderX = -100, BossWalkEnd = 500, DoorFadeSeconds = 0.5f;

    public SceneObject? m_tfHeroParent, m_tfMoveParent, m_tfEffectParent, m_tfshake, m_tfScale;
    public readonly List<SceneObject> m_tfHeroLayoutPositions = new(), m_tfEnemyLayoutPositions = new();
    public CanvasGroup? m_cgpTransferDoor, m_cgpEnemies;
    public WeatherOverlay? m_weather;
    public Curve m_acvScale = new(new CurveKey(0, 1), new CurveKey(0.35f, 1.035f), new CurveKey(1, 1));
    public float m_time = 0.3f, m_maxDistance = 3f, m_shakedamp = 1f, m_scaleTime = 0.3f;

    /// <summary>The landscape the view shows; its pictures load when the view is first shown.</summary>
    public string Landscape = "";

    public SceneObject? HeroParent => m_tfHeroParent;
    public SceneObject? MoveParent => m_tfMoveParent;
    public SceneObject? EffectParent => m_tfEffectParent;

    public Dictionary<HeroLayoutPositionType, SceneObject> HeroLayoutDict { get; } = new();
    public Dictionary<HeroLayoutPositionType, SceneObject> EnemyLayoutDict { get; } = new();
    public List<ILoopMap> AllMap { get; } = new();

    /// <summary>The map scrolls while this is on; the run switches it.</summary>
    public new bool Enabled { get; set; }

    public float MoveSpeed { get; set; } = 1f;
    public int BattleSceneIndex { get; private set; }
    public Vector2 HeroSetParentPosition { get; private set; }
    public bool IsActivated { get; private set; }

    TimedRoutine? m_corShake, m_corScale;
    readonly HubSubscriptions m_hub = new();
    SceneObject? m_layers;

    static double Now => Runtime.Current?.Clock.Time ?? 0;
    static float Delta => Runtime.Current?.Clock.DeltaTime ?? 0f;

    public void SetData(int index) => BattleSceneIndex = index;

    /// <summary>How long the enemies left standing take to fade once their run is over and claimed, in seconds.</summary>
    public const float EnemyFadeSeconds = 0.4f;

    /// <summary>
    /// Fades the enemies out while <paramref name="gone"/> holds, a step of one frame at a time, and shows them at once
    /// otherwise: a claimed lane keeps its party on the map but not the foes frozen where the run left them.
    /// </summary>
    public void FadeEnemies(bool gone)
    {
        if (m_cgpEnemies is not { } group) return;
        var alpha = gone ? MathF.Max(0, group.Alpha - Delta / EnemyFadeSeconds) : 1f;
        if (alpha == group.Alpha) return;
        group.Alpha = alpha;
        group.BlocksRaycasts = alpha > 0;
    }

    protected override void OnEnable()
    {
        if (IsActivated) return;
        IsActivated = true;
        LoadLandscape();
        // A world map's run ends on its boss's map; a run resumed from a save starts no new one, so it is read here.
        BossView?.ReadAhead();
        if (m_tfHeroParent is not null) HeroSetParentPosition = m_tfHeroParent.Rect.AnchoredPosition;
        for (var i = 0; i < m_tfHeroLayoutPositions.Count; i++) HeroLayoutDict[(HeroLayoutPositionType)(i + 1)] = m_tfHeroLayoutPositions[i];
        for (var i = 0; i < m_tfEnemyLayoutPositions.Count; i++) EnemyLayoutDict[(HeroLayoutPositionType)(i + 1)] = m_tfEnemyLayoutPositions[i];
        AllMap.AddRange(Owner.GetBehavioursInChildren<Behaviour>(includeInactive: true).OfType<ILoopMap>());
        if (MyGameEntry.Event is not null) m_hub.On(ExitBattleMapEventArgs.EventId, OnExitBattleMapEvent);
    }

    protected override void OnDestroy()
    {
        m_hub.Clear();
        // The land's pixels go with the view, which no frame draws any more, not when a finaliser comes to them.
        foreach (var sprite in m_landscape ?? []) sprite?.Dispose();
        m_landscape = null;
        if (m_ahead is { IsCompletedSuccessfully: true } ahead)
            foreach (var sprite in ahead.Result) sprite?.Dispose();
        m_ahead = null;
    }

    protected override void OnUpdate()
    {
        if (m_weather is not null) m_weather.Moving = Enabled;
        if (!Enabled) return;
        foreach (var layer in AllMap) layer.OnUpdate(MoveSpeed);
    }

    /// <summary>Puts the party back in place and hides the transfer door.</summary>
    public void ResetData()
    {
        if (m_tfHeroParent is not null) m_tfHeroParent.Rect.AnchoredPosition = HeroSetParentPosition;
        if (m_cgpTransferDoor is null) return;
        m_cgpTransferDoor.Alpha = 0;
        m_cgpTransferDoor.Owner.SetActive(false);
    }

    /// <summary>The walk into the boss map: the door fades in, then the party walks right until it has left.</summary>
    public IEnumerator ExcuteMoveToBossMap(float moveSpeed, BattleController controller)
    {
        if (m_cgpTransferDoor is not null)
        {
            m_cgpTransferDoor.Owner.SetActive(true);
            controller.AllHeroStopWalk();
            var door = m_cgpTransferDoor;
            yield return Timed.Over(DoorFadeSeconds, p => door.Alpha = p);
        }
        controller.AllHeroStartWalk();
        while (m_tfHeroParent is not null && m_tfHeroParent.Rect.AnchoredPosition.X < BossWalkEnd)
        {
            if (!controller.ExcuteHeroSkill)
            {
                var p = m_tfHeroParent.Rect.AnchoredPosition;
                m_tfHeroParent.Rect.AnchoredPosition = p with { X = p.X + moveSpeed * Delta };
            }
            yield return Wait.Frame;
        }
    }

    static bool ShockScreen => MyGameEntry.MyGameData?.EnableBattleShockScreen ?? true;

    /// <summary>A landed hit on a hero: any running shake stops, and a new one starts when shaking is on.</summary>
    public void StartShakeScreen(bool value)
    {
        if (m_corShake is not null)
        {
            StopRoutine(m_corShake);
            m_corShake = null;
            if (m_tfshake is not null) m_tfshake.Rect.AnchoredPosition = Vector2.Zero;
        }
        if (value && ShockScreen && Owner.ActiveInHierarchy) m_corShake = StartRoutine(ExcuteShake());
    }

    IEnumerator ExcuteShake()
    {
        var start = Now;
        var weight = Math.Clamp(m_shakedamp, 0f, 1f);
        while (Now - start < m_time)
        {
            var r = GameRandom.OnUnitSphere;
            if (m_tfshake is not null) m_tfshake.Rect.AnchoredPosition = new Vector2(r.X, r.Y) * m_maxDistance * weight;
            yield return Wait.Frame;
        }
        if (m_tfshake is not null) m_tfshake.Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A landed hit on an enemy: the picture pulses once along its scale curve.</summary>
    public void StartScale(bool value)
    {
        if (m_corScale is not null)
        {
            StopRoutine(m_corScale);
            m_corScale = null;
            if (m_tfScale is not null) m_tfScale.Rect.LocalScale = Vector2.One;
        }
        if (value && ShockScreen && Owner.ActiveInHierarchy) m_corScale = StartRoutine(ExcuteScale());
    }

    IEnumerator ExcuteScale()
    {
        yield return Timed.Over(m_scaleTime, p => { if (m_tfScale is not null) m_tfScale.Rect.LocalScale = Vector2.One * m_acvScale.Evaluate(p); });
        if (m_tfScale is not null) m_tfScale.Rect.LocalScale = Vector2.One;
    }

    public void RemoveAllEffectChilds() => Clear(m_tfEffectParent);
    public void RemoveAllHeroChilds() { foreach (var a in m_tfHeroLayoutPositions) Clear(a); }
    public void RemoveAllEnemyChilds() { foreach (var a in m_tfEnemyLayoutPositions) Clear(a); }
    public void RemoveAllMoveChilds() => Clear(m_tfMoveParent);

    /// <summary>Parks every child of a holder under the item pools' holder; nothing is hidden or returned here.</summary>
    internal static void Clear(SceneObject? holder)
    {
        if (holder is null) return;
        var park = MyGameEntry.MyItemObjectPool?.SetParent;
        foreach (var child in holder.Children.ToList())
        {
            child.SetParent(park, keepWorld: false);
            child.Rect.LocalPosition = Vector2.Zero;
        }
    }

    void OnExitBattleMapEvent(object? sender, EventMessage e)
    {
        if (e is not ExitBattleMapEventArgs args || args.BattleSceneIndex != BattleSceneIndex) return;
        RemoveAllHeroChilds();
        RemoveAllMoveChilds();
        foreach (var a in EnemyLayoutDict.Values) Clear(a);
    }

    // ---- Building a view from its landscape ----

    static readonly (string Layer, float Rate)[] Layers = [("sky", 4f), ("far", 18f), ("mid", 45f), ("near", 90f)];

    /// <summary>Layout units of a view: the band the landscape fills, one repeat of a strip.</summary>
    public const float Width = 720, Height = 320;

    /// <summary>Where the enemies' holder stands from the band's middle, in layout units.</summary>
    public const float EnemyHolderX = 110;

    /// <summary>The anchors of Right, Up and Left from their holder, in layout units (y up from the feet).</summary>
    static readonly Vector2[] HeroRanks = [new(50, 0), new(-60, 26), new(-170, 0)],
        EnemyRanks = [new(0, 0), new(92, 26), new(172, 0)],
        BossRanks = [new(-20, 0), new(140, 0), new(60, 26)];

    static void InDepthOrder(List<SceneObject> anchors)
    {
        foreach (var a in anchors.OrderByDescending(a => a.Rect.AnchoredPosition.Y).ToList()) a.SetAsLastSibling();
    }

    /// <summary>
    /// Makes a view under <paramref name="parent"/>: the layers (empty until first shown), the shaken and scaled
    /// stage, the party's holder with three anchors, three enemy anchors (laid out for a boss on a
    /// <paramref name="boss"/> map), the ground holder that scrolls with the near layer, the effect holder, and for
    /// world and boss views a transfer door at the right edge.
    /// </summary>
    public static MapItem Build(SceneObject parent, string landscape, bool door, bool boss = false)
    {
        var root = new SceneObject("Map_" + landscape, parent).Fill();
        // Built hidden: the view takes its first activation (and loads its pictures) when first shown.
        root.SetActive(false);
        var view = root.AddBehaviour<MapItem>();
        view.Landscape = landscape;
        root.AddBehaviour<RectMask2D>();
        var shake = new SceneObject("Shake", root).Fill();
        var scale = new SceneObject("Scale", shake).Fill();
        view.m_tfshake = shake;
        view.m_tfScale = scale;
        view.m_layers = new SceneObject("Layers", scale).Fill();
        // While the party stands, the landscape is copied as one picture, also through the hit's pulse.
        view.m_layers.AddBehaviour<KeptLayers>();
        var ground = new SceneObject("Ground", scale).Fill();
        var move = new SceneObject("MoveParent", ground).Fill();
        var mover = move.AddBehaviour<LoopMove>();
        mover.m_moveSpeedRate = Layers[^1].Rate;
        view.m_tfMoveParent = move;
        if (door)
        {
            var portal = Ui.Picture(MyGameEntry.MyAssets?.GetIcon("Battle", "Portal")).With(p => p.RaycastTarget = false);
            portal.Place(TextAnchor.LowerRight, new Vector2(150, 220), new Vector2(-20, 40)).In(scale);
            view.m_cgpTransferDoor = portal.Owner.AddBehaviour<CanvasGroup>();
            view.m_cgpTransferDoor.Alpha = 0;
            portal.Owner.SetActive(false);
        }
        // The party stands in a wedge left of the middle: Right nearest the enemies, Up behind and higher, each a
        // figure's width from the next so that every hero shows its own outline.
        var heroes = new SceneObject("HeroParent", scale).Place(TextAnchor.LowerCenter, new Vector2(10, 10), new Vector2(HeroHolderX, 40));
        view.m_tfHeroParent = heroes;
        foreach (var at in HeroRanks)
            view.m_tfHeroLayoutPositions.Add(new SceneObject("HeroAnchor", heroes).Place(TextAnchor.MiddleCenter, Vector2.Zero, at));
        // The enemies mirror the wedge; on a boss's own map the boss (who always takes Up) stands on the ground at the
        // far side, clear of the monster before it, with room for its size under the monster strip.
        var enemies = new SceneObject("EnemyParent", scale).Place(TextAnchor.LowerCenter, new Vector2(10, 10), new Vector2(EnemyHolderX, 40));
        view.m_cgpEnemies = enemies.AddBehaviour<CanvasGroup>();
        foreach (var at in boss ? BossRanks : EnemyRanks)
            view.m_tfEnemyLayoutPositions.Add(new SceneObject("EnemyAnchor", enemies).Place(TextAnchor.MiddleCenter, Vector2.Zero, at));
        // Nearer figures are drawn over farther ones: the higher rank goes first.
        InDepthOrder(view.m_tfHeroLayoutPositions);
        InDepthOrder(view.m_tfEnemyLayoutPositions);
        view.m_tfEffectParent = new SceneObject("EffectParent", scale).Fill();
        return view;
    }

    Task<Sprite?[]>? m_ahead;

    /// <summary>The layers' pictures, this view's own.</summary>
    Sprite?[]? m_landscape;

    /// <summary>The boss's map a run on this world map ends on; its landscape is read ahead when this one first shows.</summary>
    public MapItem? BossView { get; set; }

    /// <summary>The landscape's read begun ahead and not yet taken by the first showing; none otherwise.</summary>
    public Task<Sprite?[]>? ReadingAhead => m_ahead;

    /// <summary>
    /// Reads the landscape's pictures on a worker ahead of the view's first showing: a boss's map shows when a run
    /// reaches its last node, and reading its four documents there cost that frame their parsing. Begun when the
    /// world map before it first shows.
    /// </summary>
    public void ReadAhead()
    {
        if (IsActivated || m_ahead is not null || Landscape == "") return;
        var folder = LandscapeFolder;
        m_ahead = Workers.Run(() => ReadLayers(folder));
    }

    string LandscapeFolder => Path.Combine(ContentRoot.Find(), "Assets", "GameMain", "Art", "Landscapes", Landscape);

    static Sprite?[] ReadLayers(string folder) => Array.ConvertAll(Layers, l => Sprite.Load(Path.Combine(folder, l.Layer + ".svg")));

    void LoadLandscape()
    {
        if (m_layers is null || Landscape == "") return;
        // A read begun ahead is waited for rather than done twice.
        Sprite?[]? read = null;
        try { read = m_ahead?.Result; }
        catch (AggregateException e) { Log.Warning($"The landscape {Landscape} was not read ahead: {e.InnerException?.Message}"); }
        m_ahead = null;
        var sprites = m_landscape = read ?? ReadLayers(LandscapeFolder);
        for (var i = 0; i < Layers.Length; i++)
        {
            var (layer, rate) = Layers[i];
            if (sprites[i] is not { } sprite) continue;
            // The strip moves left and jumps back by one copy.
            var strip = new SceneObject("Layer_" + layer, m_layers).Place(TextAnchor.LowerLeft, new Vector2(2 * Width, Height));
            var loop = strip.AddBehaviour<LoopMap>();
            (loop.Length, loop.m_moveSpeedRate) = (Width, rate);
            LoopMap.AddCopies(strip, sprite, new Vector2(Width, Height));
        }
        // The weather falls in front of the land and behind the figures.
        if (m_layers.Parent is { } scale && (m_weather = WeatherOverlay.Build(scale, Landscape, new Vector2(Width, Height))) is not null)
            m_weather.Owner.SetSiblingIndex(m_layers.SiblingIndex + 1);
    }
}
