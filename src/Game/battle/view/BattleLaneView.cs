/*
 * Polls a battle run and redraws whatever differs from the picture already made. Build creates the
 * scene objects and binds the run; OnUpdate then refreshes the landscape, the head-up texts and
 * the actors on each call. m_shownMap and m_actors remember what is on show, so the landscape is
 * reloaded only when the map changes and a figure is made only when its entity first appears. The
 * run is only read here, never changed.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The picture of one lane: the map's landscape in layers, the party on the left and the node's enemies on the
/// right with their bars, and the head-up line with the map, progress, timer and incomes. It follows the run.
/// </summary>
public sealed class BattleLaneView : Behaviour
{
    /// <summary>
    /// File names, without ".svg", inside the map's landscape folder. ShowLandscape adds them in
    /// this order, from the sky at the back to the near layer.
    /// </summary>
    static readonly string[] Layers = ["sky", "far", "mid", "near"];

    /// <summary>Layout units: the landscape band and the whole lane with its head-up line.</summary>
    public const float BandWidth = 720, BandHeight = 320, LaneHeight = 430;

    BattleController? m_run;
    SceneObject? m_stage, m_landscape;
    Text? m_title, m_progress, m_income;
    WorldMapType m_shownMap;
    /// <summary>
    /// The drawn figures, keyed by entity. SyncActors alone adds and removes entries, and destroys
    /// an entry's Root as it drops it.
    /// </summary>
    readonly Dictionary<BattleObjectEntity, (SceneObject Root, BarSkin Bar)> m_actors = new();

    public static BattleLaneView Build(SceneObject parent, BattleController run)
    {
        var root = new SceneObject("BattleLane", parent);
        var view = root.AddBehaviour<BattleLaneView>();
        view.m_run = run;
        root.AddBehaviour(new Image { Color = Theme.Backdrop });
        // The band keeps the landscape's own proportions under the head-up line.
        // The figures stand on the band, so the band keeps the design width on any window.
        var band = new Vector2(BandWidth, BandHeight);
        view.m_landscape = new SceneObject("Landscape", root).Place(TextAnchor.LowerCenter, band);
        view.m_stage = new SceneObject("Stage", root).Place(TextAnchor.LowerCenter, band);
        var head = Ui.Panel(6,
            Ui.Row(12, (view.m_title = Ui.Title("")).Flexible(), (view.m_progress = Ui.Body("")).Width(220)),
            view.m_income = Ui.Caption(""));
        head.Dock(Edge.Top, 96, 8).In(root);
        return view;
    }

    protected override void OnUpdate()
    {
        // Waits until a run is bound and the battle component still knows its scene; until then
        // the last picture stays as it was.
        if (m_run is null || MyGameEntry.MyBattle?[m_run.BattleSceneIndex] is null) return;
        if (m_run.WorldMap != m_shownMap) ShowLandscape(m_shownMap = m_run.WorldMap);
        var row = MyGameEntry.MyMap?.GetWorldMapDataRow(m_run.WorldMap);
        m_title!.Value = row is null ? "" : Localised(row.MapName);
        // CurrentProgress counts from zero, so 0 of 5 reads "1 / 5", and a negative value also
        // reads as 1. The cast drops the fraction of a second from the timer.
        m_progress!.Value = m_run.IsRunning
            ? $"{Math.Max(0, m_run.CurrentProgress) + 1} / {m_run.TotalProgress}   {TimerComponent.GetTimeFormat((int)m_run.BattleTimer)}"
            : "";
        m_income!.Value = $"{Localised("Gold")} {m_run.KillMonsterRewardGold:N0}    {Localised("Exp")} {m_run.KillMonsterRewardExp:N0}";
        SyncActors();
    }

    /// <summary>
    /// Falls back to the key itself when there is no localisation or no such string, so a label is
    /// never lost for want of a translation.
    /// </summary>
    static string Localised(string key) =>
        MyGameEntry.Localization is { } l && l.HasRawString(key) ? l.GetString(key) : key;

    void ShowLandscape(WorldMapType map)
    {
        // The children are copied to a list first because destroying them may change the
        // collection being walked. A layer whose sprite does not load is then simply left out.
        foreach (var child in m_landscape!.Children.ToList()) child.Destroy();
        var folder = Path.Combine(ContentRoot.Find(), "Assets", "GameMain", "Art", "Landscapes", map.ToString());
        foreach (var layer in Layers)
            if (Sprite.Load(Path.Combine(folder, layer + ".svg")) is { } sprite)
                Ui.Picture(sprite).Fill().In(m_landscape);
    }

    void SyncActors()
    {
        var wanted = new List<BattleObjectEntity>();
        wanted.AddRange(m_run!.HeroDict.Values);
        wanted.AddRange(m_run.MapEventObjectSet);
        // Figures of departed entities go before new ones are made. ToList finishes the query
        // before the dictionary loses any entry.
        foreach (var gone in m_actors.Keys.Where(a => !wanted.Contains(a)).ToList())
        {
            m_actors[gone].Root.Destroy();
            m_actors.Remove(gone);
        }
        foreach (var actor in wanted)
        {
            if (!m_actors.TryGetValue(actor, out var shown)) m_actors[actor] = shown = MakeActor(actor);
            // An entity with no maximum HP shows an empty bar instead of dividing by zero.
            shown.Bar.Value = actor.MaxHp > 0 ? actor.CurrentHp / actor.MaxHp : 0f;
            if (shown.Root.GetBehaviour<CanvasGroup>() is { } g) g.Alpha = actor.Alpha;
        }
    }

    (SceneObject, BarSkin) MakeActor(BattleObjectEntity actor)
    {
        var hero = actor is HeroEntity;
        // Slots stand in a wedge: Right nearest the middle, Left farthest out.
        var slot = (int)actor.LayoutPosition;
        // x is the figure's middle, mirrored about 360, half the band's width. Slots 1, 2 and 3
        // give heroes 260, 165 and 70, and enemies 460, 555 and 650. The placement below takes off
        // 75, half the root's width, and slot 2 stands 45 higher.
        var x = hero ? 260 - (slot - 1) * 95 : 460 + (slot - 1) * 95;
        var y = 30 + (slot == 2 ? 45 : 0);
        var root = new SceneObject(hero ? "Hero" : "Enemy", m_stage!).Place(TextAnchor.LowerLeft, new Vector2(150, 210), new Vector2(x - 75, y));
        root.AddBehaviour<CanvasGroup>();
        // An actor without a loadable skeleton fails this pattern and is shown by its bar alone.
        if (SkeletonOf(actor) is var (data, idle))
        {
            var figure = new SceneObject("Figure", root).Dock(Edge.Bottom, 190);
            var skg = figure.AddBehaviour<SkeletonGraphic>();
            skg.SkeletonData = data;
            skg.InitialFlipX = !hero;
            skg.Initialize(true);
            // Skeletons differ in their animations, so idle is looked up before it is played.
            if (data.Animations.Any(a => a.Name == idle)) skg.SetAnimation(0, idle, true);
        }
        var bar = Ui.Bar(hero ? Theme.Health : Theme.Danger, 1f, null, 12);
        bar.Place(TextAnchor.UpperCenter, new Vector2(110, 12)).In(root);
        return (root, bar);
    }

    /// <summary>
    /// Heroes share one skeleton, while an enemy's path and idle name come from its monster row.
    /// The result is null when the row or file is missing or the skeleton cannot be read, so one
    /// bad asset does not stop the lane.
    /// </summary>
    static (SkeletonData Data, string Idle)? SkeletonOf(BattleObjectEntity actor)
    {
        var root = ContentRoot.Find();
        string? path;
        string idle;
        if (actor is HeroEntity)
        {
            path = "Assets/GameMain/Skeletons/Heroes/Soldier.skel";
            idle = "idle";
        }
        else if (MyGameEntry.MyBattle?.GetMonsterDataRow(actor.TargetValue) is { } row)
        {
            path = row.AssetPath;
            idle = row.IdleAnimationName;
        }
        else return null;
        var file = Path.Combine(root, path);
        if (!File.Exists(file)) return null;
        try { return (SkeletonData.Load(file, path), idle); }
        catch (SkeletonException) { return null; }
    }
}
