using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// Draws a lane's heroes and enemies on the anchors of the map view on show, plays their walk, idle, attack and
/// death, scrolls the view while the party walks, and puts the hit numbers and flashes on the map.
/// An entity that carries a figure of its own is left to draw itself.
/// </summary>
public sealed class LaneFigures : Behaviour
{
    sealed class Figure
    {
        public required SceneObject Root;
        public SkeletonGraphic? Skg;
        public required CanvasGroup Group;
        public required BarSkin Bar;
        public string Idle = "idle", Walk = "walking", Attack = "attack", Die = "die";
        public string Playing = "";
        public bool Dead;
    }

    BattleMapItem? m_item;
    BattleController? m_run;
    readonly Dictionary<BattleObjectEntity, Figure> m_figures = new();
    readonly FigureArtAhead m_ahead = new();

    /// <summary>The lane on show for each run, so that a number finds the map its object stands on.</summary>
    static readonly Dictionary<BattleController, LaneFigures> s_lanes = new();

    /// <summary>
    /// Every damage an object takes shows its number and flash, whether a hit roll, a pitfall, a blast or a finger
    /// dealt it; a missed roll shows "Miss".
    /// </summary>
    public static void Wire()
    {
        BattleEffectHooks.ShowDamage = static (target, damage, crit, immune) => LaneOf(target)?.ShowNumber(target, true, crit, immune, damage);
        BattleEffectHooks.ShowMiss = static target => LaneOf(target)?.ShowNumber(target, false, false, false, 0);
        BattleEffectHooks.ShowRecoverText = static (target, text, hp) =>
        {
            if (LaneOf(target)?.NumberPlace(target) is var (holder, at)) BattleEffects.ShowRecover(holder, at, text, hp, MapInfoPanel.MonsterStripDepth);
        };
        BattleEffectHooks.ShowAmountText = static (target, text) =>
        {
            if (LaneOf(target)?.NumberPlace(target) is var (holder, at)) BattleEffects.ShowAmount(holder, at, text, MapInfoPanel.MonsterStripDepth);
        };
        BattleEffectHooks.ShowGoldText = static (target, text) =>
        {
            if (LaneOf(target)?.NumberPlace(target) is var (holder, at))
                BattleEffects.ShowAmount(holder, at, text, MapInfoPanel.MonsterStripDepth, MapEventEntity.GoldIcon);
        };
    }

    static LaneFigures? LaneOf(BattleObjectEntity target) => target.Controller is { } run ? s_lanes.GetValueOrDefault(run) : null;

    protected override void OnStart()
    {
        m_item = Owner.GetBehaviour<BattleMapItem>();
        m_run = m_item?.Battle;
        if (m_run is null) return;
        m_run.HitResolved += OnHit;
        s_lanes[m_run] = this;
    }

    protected override void OnDestroy()
    {
        if (m_run is null) return;
        m_run.HitResolved -= OnHit;
        if (s_lanes.GetValueOrDefault(m_run) == this) s_lanes.Remove(m_run);
    }

    protected override void OnUpdate()
    {
        if (m_run is not { } run || m_item?.CurrentMap is not { } view || MyGameEntry.MyBattle?[run.BattleSceneIndex] is null) return;
        var walking = run.Status is BattleStatusType.Moving or BattleStatusType.EnterMap || run.IsMoving;
        view.Enabled = walking && !run.ExcuteHeroSkill && run.IsRunning;
        if (run.Status == BattleStatusType.EnterMap) view.MoveSpeed = PartySpeed(run);
        m_ahead.Update(run);
        view.FadeEnemies(run.Status == BattleStatusType.Idle);
        Sync(run, view, walking || run.HeroesWalking);
    }

    /// <summary>The fastest party member's walk.</summary>
    static float PartySpeed(BattleController run)
    {
        var speed = 0f;
        foreach (var h in run.HeroDict.Values) speed = MathF.Max(speed, h.CurrentAttribute.GetValueOrDefault(ObjectAttributeType.MoveSpeed));
        return speed > 0 ? speed : 1f;
    }

    // Kept between frames so that a frame's sync allocates nothing.
    readonly List<BattleObjectEntity> m_wanted = new(), m_gone = new();

    void Sync(BattleController run, MapItem view, bool walking)
    {
        var wanted = m_wanted;
        wanted.Clear();
        foreach (var hero in run.HeroDict.Values) wanted.Add(hero);
        wanted.AddRange(run.MapEventObjectSet);
        m_gone.Clear();
        foreach (var known in m_figures.Keys)
            if (!wanted.Contains(known)) m_gone.Add(known);
        foreach (var gone in m_gone)
        {
            m_figures[gone].Root.Destroy();
            m_figures.Remove(gone);
        }
        foreach (var actor in wanted)
        {
            var hero = actor is HeroEntity;
            var anchors = hero ? view.HeroLayoutDict : view.EnemyLayoutDict;
            if (!anchors.TryGetValue(actor.LayoutPosition, out var anchor)) continue;
            FitUnderStrip(actor, anchor, view);
            if (DrawsItself(actor)) continue;
            if (!m_figures.TryGetValue(actor, out var f)) m_figures[actor] = f = Make(actor, hero);
            if (f.Root.Parent != anchor)
            {
                f.Root.SetParent(anchor, keepWorld: false);
                f.Root.Rect.AnchoredPosition = Vector2.Zero;
            }
            f.Bar.Value = actor.MaxHp > 0 ? actor.CurrentHp / actor.MaxHp : 0f;
            f.Bar.Owner.SetActive(!actor.IsDeath && actor.MapEvent.IsFighter() || hero && !actor.IsDeath);
            f.Group.Alpha = actor.Alpha;
            if (actor.IsDeath && !f.Dead)
            {
                f.Dead = true;
                Play(f, f.Die, false);
            }
            else if (!actor.IsDeath && f.Skg is { } skg && (f.Playing != f.Attack || skg.AnimationState.GetCurrent(0) is null or { IsComplete: true }))
                Play(f, hero && walking ? f.Walk : f.Idle, true);
        }
    }

    /// <summary>
    /// Whether an active figure stands anywhere under the entity. Its own pooled figure answers without a search of
    /// its subtree, which would otherwise be walked for every actor on every frame.
    /// </summary>
    static bool DrawsItself(BattleObjectEntity actor)
    {
        if (actor.SKG is { } own && own.Owner.GetBehaviour<SkeletonGraphic>() == own)
            for (var o = own.Owner; o is not null && o.ActiveSelf; o = o.Parent)
                if (o == actor.Owner) return true;
        return actor.Owner.GetBehaviourInChildren<SkeletonGraphic>() is not null;
    }

    /// <summary>How far a figure's top keeps below the monster strip, in layout units.</summary>
    const float HeadRoom = 6;

    /// <summary>No figure is drawn smaller than this share of its size to fit.</summary>
    const float SmallestFit = 0.55f;

    /// <summary>
    /// A figure taller than the room between its rank and the monster strip (a boss, most often) is drawn smaller
    /// from its feet, so its head stays in the picture. The room is taken at the rank, not where the figure is now,
    /// so a leap or a walk never changes its size.
    /// </summary>
    static void FitUnderStrip(BattleObjectEntity actor, SceneObject anchor, MapItem view)
    {
        if (actor.BodyParent is not { } body || actor.SKG is not { SkeletonData: { } data } skg || view.m_tfScale is not { } stage
            || actor.Owner.Parent != anchor || data.Bounds.IsEmpty)
            return;
        var feet = stage.Rect.InverseTransformPoint(anchor.Rect.Position).Y;
        var top = skg.Owner.Rect.LocalPosition.Y - data.Bounds.Top;
        var room = stage.Rect.LocalRect.YMax - MapInfoPanel.MonsterStripDepth - HeadRoom - feet;
        var fit = top > room ? Math.Max(SmallestFit, room / top) : 1f;
        if (body.Rect.LocalScale.X != fit) body.Rect.LocalScale = new Vector2(fit, fit);
    }

    static void Play(Figure f, string name, bool loop)
    {
        if (f.Skg is not { } skg || f.Playing == name || !skg.HasAnimation(name)) return;
        f.Playing = name;
        skg.SetAnimation(0, name, loop);
    }

    Figure Make(BattleObjectEntity actor, bool hero)
    {
        var root = new SceneObject(hero ? "Hero" : "Enemy").Place(TextAnchor.LowerCenter, new Vector2(140, 200));
        root.Rect.Pivot = new Vector2(0.5f, 0);
        var group = root.AddBehaviour<CanvasGroup>();
        group.BlocksRaycasts = false;
        var f = new Figure { Root = root, Group = group, Bar = Ui.Bar(hero ? Theme.Health : Theme.Danger, 1f, null, 10) };
        f.Bar.Place(TextAnchor.UpperCenter, new Vector2(96, 10)).In(root);
        var (data, row) = SkeletonOf(actor);
        if (row is not null)
        {
            f.Idle = row.IdleAnimationName;
            f.Walk = row.WalkAnimationName == "" ? row.IdleAnimationName : row.WalkAnimationName;
            f.Attack = row.BaseAttackAnimationName;
            f.Die = row.DeathAnimationName.FirstOrDefault() ?? "die";
        }
        if (data is not null)
        {
            var figure = new SceneObject("Figure", root).Dock(Edge.Bottom, 184);
            var skg = figure.AddBehaviour<SkeletonGraphic>();
            skg.SkeletonData = data;
            skg.InitialFlipX = !hero;
            if (hero) skg.InitialSkinName = MyGameEntry.MyHero?.GetHeroSkin(actor.TargetValue) ?? "";
            skg.Initialize(true);
            f.Skg = skg;
        }
        return f;
    }

    static (SkeletonData? Data, DRMonster? Row) SkeletonOf(BattleObjectEntity actor)
    {
        if (actor is HeroEntity)
        {
            var path = MyGameEntry.MyHero?.GetHeroDataRow(actor.TargetValue)?.AssetPath ?? "Assets/GameMain/Skeletons/Heroes/Soldier.skel";
            return (MyGameEntry.MyAssets?.GetHeroSkeletonAsset(path) ?? Load(path), null);
        }
        if (MyGameEntry.MyBattle?.GetMonsterDataRow(actor.TargetValue) is { } row && actor.MapEvent.IsFighter()) return (Load(row.AssetPath), row);
        // A map event shows the figure of its own looks; the lane draws none for it.
        return (null, null);
    }

    static readonly Dictionary<string, SkeletonData?> s_cache = new();

    static SkeletonData? Load(string path)
    {
        if (s_cache.TryGetValue(path, out var known)) return known;
        var file = Path.Combine(ContentRoot.Find(), path);
        SkeletonData? data = null;
        if (File.Exists(file))
            try { data = SkeletonData.Load(file, path); }
            catch (SkeletonException) { data = null; }
        return s_cache[path] = data;
    }

    /// <summary>A resolved hit: the attacker swings and the map reacts; the number came with the damage itself.</summary>
    void OnHit(BattleObjectEntity attacker, BattleObjectEntity target, bool isHit, bool isCrit, int damage)
    {
        if (m_figures.TryGetValue(attacker, out var a) && !attacker.IsDeath && a.Skg is not null)
        {
            a.Playing = "";
            Play(a, a.Attack, false);
        }
        if (!isHit || m_item?.CurrentMap is not { } view) return;
        if (target is HeroEntity) view.StartShakeScreen(true);
        else view.StartScale(true);
    }

    /// <summary>The number and, for damage, the flash on the map where the target stands.</summary>
    void ShowNumber(BattleObjectEntity target, bool isHit, bool isCrit, bool isImmunity, int damage)
    {
        if (NumberPlace(target) is not var (holder, at)) return;
        var camp = target is HeroEntity ? CampType.Hero : CampType.Enemy;
        BattleEffects.ShowHit(holder, at, isHit, isCrit, isImmunity, damage, camp, MapInfoPanel.MonsterStripDepth);
    }

    /// <summary>Regained HP or MP flies on the lane's number layer with the hit numbers, so that none covers another.</summary>
    public static void ShowRecovered(BattleObjectEntity target, string text, bool hp)
    {
        if (LaneOf(target)?.NumberPlace(target) is not var (holder, at)) return;
        BattleEffects.ShowRecover(holder, at, text, hp, MapInfoPanel.MonsterStripDepth);
    }

    /// <summary>The lane's number layer and where the target stands on it, while its map is shown.</summary>
    (SceneObject Holder, Vector2 At)? NumberPlace(BattleObjectEntity target)
    {
        if (m_item is not { CurrentMap: not null, NumberLayer: { } holder }) return null;
        // An entity that draws its own figure takes the number where it stands.
        var at = m_figures.TryGetValue(target, out var t) ? t.Root : target.Owner;
        return (holder, holder.Rect.InverseTransformPoint(at.Rect.Position));
    }
}
