using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>A row of stars: the earned ones full, the others empty (or hidden).</summary>
public sealed class WorldMapStar : Behaviour
{
    public readonly List<SceneObject> UnStars = new(), Stars = new();

    public void SetStar(int star, bool showUnstar)
    {
        foreach (var u in UnStars) u.SetActive(showUnstar);
        for (var i = 0; i < Stars.Count; i++) Stars[i].SetActive(i < star);
    }

    public static WorldMapStar Build(SceneObject parent, float size)
    {
        var row = Ui.Row(4);
        row.Name = "Stars";
        row.In(parent);
        var star = row.AddBehaviour<WorldMapStar>();
        for (var i = 0; i < 3; i++)
        {
            var cell = new SceneObject("Star", row).Size(size, size);
            star.UnStars.Add(Ui.Picture(MyGameEntry.MyAssets?.GetIcon("Res", "StarIconEmpty")).With(p => p.RaycastTarget = false).Fill().In(cell).Owner);
            star.Stars.Add(Ui.Picture(MyGameEntry.MyAssets?.GetIcon("Res", "StarIcon")).With(p => p.RaycastTarget = false).Fill().In(cell).Owner);
        }
        return star;
    }
}

/// <summary>The world maps as the player sees them.</summary>
public static class WorldMaps
{
    public const int Count = 18;

    /// <summary>Unlocked and open: every chooser offers only these.</summary>
    public static bool IsAvailable(WorldMapType map) =>
        MyGameEntry.MyMap is { } m && m.IsDeblocked(map) && m.IsOpenMap(map);

    /// <summary>The highest available map, searched from the last one down; the first map when none is.</summary>
    public static WorldMapType HighestAvailable()
    {
        for (var m = Count; m >= 1; m--)
            if (IsAvailable((WorldMapType)m)) return (WorldMapType)m;
        return WorldMapType.Snow;
    }

    public static WorldMapType Next(WorldMapType map) =>
        (int)map + 1 is var n && n <= Count && IsAvailable((WorldMapType)n) ? (WorldMapType)n : WorldMapType.Snow;

    public static WorldMapType Previous(WorldMapType map) =>
        (int)map - 1 is var n && n >= 1 && IsAvailable((WorldMapType)n) ? (WorldMapType)n : HighestAvailable();

    public static string Name(WorldMapType map) =>
        MyGameEntry.MyMap?.GetWorldMapDataRow(map) is { } row && MyGameEntry.Localization is { } l ? l.GetRawString(row.MapName) : map.ToString();

    /// <summary>Nodes of a fresh drawing of the map.</summary>
    public static int NodeCount(WorldMapType map) => MyGameEntry.MyBattle?.GetWorldBattleMapRandomEventData(map).Count ?? 0;

    public static Sprite? Picture(WorldMapType map) => MyGameEntry.MyAssets?.GetIcon("WorldMap", map.ToString());
}

/// <summary>
/// The world-map chooser of a scene panel: the scene's chosen map with its name, stars and best progress,
/// between a previous and a next arrow, each with a red dot while another map waits for its first run.
/// </summary>
public sealed class WorldMapPanel : Behaviour
{
    public int BattleSceneIndex { get; private set; }
    public WorldMapType CurrentMap { get; private set; } = WorldMapType.Snow;
    public readonly List<Image> WorldMapSet = new();
    public Text? m_txtName;
    public WorldMapStar? m_star;
    public SceneObject? m_goLock;
    public Button? m_btnLeft, m_btnRight;
    public CheckTip? m_checkLeft, m_checkRight;
    public Action<WorldMapType>? DOnClickedMap;

    public void SetData(int battleSceneIndex) => BattleSceneIndex = battleSceneIndex;

    // The strip is hidden during a run; shown again, it reads the stars and best progress that run has just set.
    protected override void OnEnable()
    {
        if (MyGameEntry.MyMap is not null) ShowWorldMap(CurrentMap);
    }

    public void SelectWorldMap(WorldMapType map)
    {
        if (WorldMaps.IsAvailable(map))
        {
            CurrentMap = map;
            ShowWorldMap(map);
            return;
        }
        var previous = (WorldMapType)((int)map - 1);
        var text = MyGameEntry.MyMap?[previous]?.BestFinishedTime is not null
            ? MyGameEntry.Localization?.GetString("Level {0} Unlockable", MyGameEntry.MyMap.GetWorldMapDataRow(map)?.DeblockNeedLevel ?? 0)
            : MyGameEntry.Localization?.GetString("Please complete {0}", WorldMaps.Name(previous));
        GameTips.ShowTip(text ?? "");
    }

    public void ShowWorldMap(WorldMapType worldMap)
    {
        if (MyGameEntry.MyMap is not { } maps) return;
        var given = false;
        for (var i = 0; i < WorldMapSet.Count; i++)
        {
            var map = (WorldMapType)(i + 1);
            var image = WorldMapSet[i];
            image.Owner.SetActive(map == worldMap);
            image.Color = maps.IsOpenMap(worldMap) ? Color.White : WorldMapUIForm.UnreachedTint;
            // Only the map shown and those an arrow steps to hold their picture, so only theirs are made ahead:
            // the strip's other maps, made with the windows' pictures, were mostly never seen.
            if (image.Sprite is null && (map == worldMap || map == WorldMaps.Next(worldMap) || map == WorldMaps.Previous(worldMap)))
            {
                image.Sprite = WorldMaps.Picture(map);
                given = true;
            }
        }
        // A step's new neighbour is made on a worker now, before the next tap can show it.
        if (given && UiRoot.Of(Owner) is { } root) ArtAhead.Prepare(Owner, root.Scale);
        m_goLock?.SetActive(!maps.IsDeblocked(worldMap));
        DimIdleArrows();
        var available = WorldMaps.IsAvailable(worldMap);
        var status = maps[worldMap];
        if (status?.Star is { } star) m_star?.SetStar(star, true);
        else m_star?.SetStar(0, available);
        if (m_txtName is null) return;
        var name = $"{(int)worldMap} {WorldMaps.Name(worldMap)}";
        if (available) name += $"\n（{status?.CurrentBestProgress ?? 0}/{WorldMaps.NodeCount(worldMap)}）";
        m_txtName.Value = name;
    }

    public void OnClickedLeft()
    {
        if (TellWhatOpensNext(WorldMaps.Previous(CurrentMap))) return;
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
        CurrentMap = WorldMaps.Previous(CurrentMap);
        DOnClickedMap?.Invoke(CurrentMap);
    }

    public void OnClickedRight()
    {
        if (TellWhatOpensNext(WorldMaps.Next(CurrentMap))) return;
        CurrentMap = WorldMaps.Next(CurrentMap);
        DOnClickedMap?.Invoke(CurrentMap);
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    /// <summary>
    /// A dimmed arrow has no other map to step to: instead of doing nothing it names the next map and says what
    /// opens it, as tapping that map on the world map does.
    /// </summary>
    bool TellWhatOpensNext(WorldMapType step)
    {
        if (step != CurrentMap) return false;
        SoundExtension.PlayUISoundSafe(UISoundId.Disable);
        if ((int)CurrentMap < WorldMapSet.Count && CurrentMap + 1 is var next)
            GameTips.ShowTip($"{(int)next} {WorldMaps.Name(next)}\n{WorldMapUIForm.LockedReason(next)}");
        return true;
    }

    /// <summary>
    /// With no other map to step to the arrows stay where they are, but dimmed, so they do not look broken; the
    /// red-dot poll calls it too, so they light up when a map opens while the strip is shown.
    /// </summary>
    void DimIdleArrows()
    {
        var others = Enumerable.Range(1, WorldMapSet.Count).Any(m => m != (int)CurrentMap && WorldMaps.IsAvailable((WorldMapType)m));
        foreach (var arrow in new[] { m_btnLeft, m_btnRight })
            if (arrow?.Owner.GetBehaviour<CanvasGroup>() is { } group) group.Alpha = others ? 1f : 0.4f;
    }

    /// <summary>Another available map has never been run.</summary>
    bool HasNewMap()
    {
        DimIdleArrows();
        for (var m = 1; m <= WorldMapSet.Count; m++)
            if ((WorldMapType)m != CurrentMap && WorldMaps.IsAvailable((WorldMapType)m) && MyGameEntry.MyMap?[(WorldMapType)m]?.CurrentBestProgress is null)
                return true;
        return false;
    }

    public static WorldMapPanel Build(SceneObject band)
    {
        var root = new SceneObject("WorldMapPanel", band).Fill();
        // Tinted and squeezed into the band in its pixels, so the strip coming back at a run's end is a plain copy
        // from its first frame.
        root.AddBehaviour(new Image { Sprite = MyGameEntry.MyAssets?.GetIcon("MenuBG", "World")?.Stretched(new Vector2(MapItem.Width, MapItem.Height), new Color(0.8f, 0.85f, 0.95f)) });
        var panel = root.AddBehaviour<WorldMapPanel>();
        // The band's whole height above the caption is the picture's: the monster strip stands in the row above the band.
        var pictures = new SceneObject("Maps", root).Place(TextAnchor.MiddleCenter, new Vector2(300, 236), new Vector2(0, 42));
        foreach (var map in Enum.GetValues<WorldMapType>().Where(m => m != WorldMapType.Null))
        {
            var img = Ui.Picture(null).With(p => { p.RaycastTarget = false; p.PreserveAspect = true; }).Fill().In(pictures);
            img.Owner.SetActive(false);
            panel.WorldMapSet.Add(img);
        }
        panel.m_goLock = Ui.Picture(MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Lock")).With(p => p.RaycastTarget = false)
            .Place(TextAnchor.MiddleCenter, new Vector2(72, 72), new Vector2(0, 42)).In(root).Owner;
        var caption = Ui.Panel(2);
        caption.Place(TextAnchor.LowerCenter, new Vector2(440, 112), new Vector2(0, 6)).In(root);
        // A slimmer rim than a plain panel's, so the name's two lines and the star row fit the caption's height.
        caption.GetBehaviour<VerticalLayoutGroup>()!.Padding = new Padding(20, 20, 10, 10);
        panel.m_txtName = Ui.Label("", Theme.SmallSize + 2, Theme.TextLight, TextAnchor.MiddleCenter).Height(62).In(caption);
        var starRow = new SceneObject("StarRow", caption).Height(28);
        panel.m_star = WorldMapStar.Build(starRow, 26);
        panel.m_star.Owner.Place(TextAnchor.MiddleCenter, new Vector2(90, 26));
        (panel.m_btnLeft, panel.m_checkLeft) = Arrow(root, "ArrowLeft", TextAnchor.MiddleLeft, 16, panel.OnClickedLeft);
        (panel.m_btnRight, panel.m_checkRight) = Arrow(root, "ArrowRight", TextAnchor.MiddleRight, -16, panel.OnClickedRight);
        panel.m_checkLeft.DExcuteCheck = panel.HasNewMap;
        panel.m_checkRight.DExcuteCheck = panel.HasNewMap;
        return panel;
    }

    static (Button, CheckTip) Arrow(SceneObject root, string sprite, TextAnchor at, float x, Action press)
    {
        var o = new SceneObject(sprite, root).Place(at, new Vector2(76, 96), new Vector2(x, 20));
        o.AddBehaviour(new Image { Sprite = MyGameEntry.MyAssets?.GetIcon("UI", sprite), PreserveAspect = true });
        o.AddBehaviour<CanvasGroup>();
        var b = o.AddBehaviour<Button>();
        b.OnClick.AddListener(press);
        var dot = Ui.Picture(MyGameEntry.MyAssets?.GetIcon("Res", "RedDot")).With(p => p.RaycastTarget = false)
            .Place(TextAnchor.UpperRight, new Vector2(22, 22)).In(o).Owner;
        var tip = o.AddBehaviour<CheckTip>();
        tip.m_goTip = dot;
        dot.SetActive(false);
        return (b, tip);
    }
}
