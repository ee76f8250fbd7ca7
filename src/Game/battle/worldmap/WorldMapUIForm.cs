using System.Numerics;
using System.Text.Json;
using Engine;
using Framework;

namespace GameCore;

/// <summary>One map area of the world-map picture: a tap selects it, and while selected it pulses.</summary>
public sealed class WorldMapCollider2DListener : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public WorldMapType WorldMap;
    public float Offset = GameRandom.Value, Speed = 5f, MinAlpha = 0.5f, MaxAlpha = 1f;
    public CanvasGroup? m_cg;
    public Action<WorldMapType>? DOnClickedWorldMap;
    bool m_enabled;
    Vector2 m_pressed;

    public void OnPointerDown(PointerEventData e) => m_pressed = Rect.Position;

    /// <summary>
    /// A release counts as a tap only when the finger did not drag and the map did not move under it; a drag held
    /// at the picture's edge moves nothing and is still no tap.
    /// </summary>
    public void OnPointerUp(PointerEventData e)
    {
        if (!e.Dragging && Vector2.Distance(Rect.Position, m_pressed) < 2f) DOnClickedWorldMap?.Invoke(WorldMap);
    }

    public void ShowOrHide(bool value)
    {
        m_enabled = value;
        if (!value && m_cg is not null) m_cg.Alpha = 0;
    }

    protected override void OnUpdate()
    {
        if (!m_enabled || m_cg is null) return;
        var time = (float)(Runtime.Current?.Clock.Time ?? 0);
        m_cg.Alpha = MapFade.Pulse(time, Offset, Speed, MinAlpha, MaxAlpha);
    }
}

/// <summary>One-finger pan and two-finger pinch of the world-map picture.</summary>
public sealed class WorldMapScaleController : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<float>? DOnScaleChanged;
    public WorldMapUIForm? Form;
    public float m_minX = -900, m_maxX = 900, m_minY = -1300, m_maxY = 1300;
    const float Damp = 0.05f;
    readonly Dictionary<int, Vector2> m_pointers = new();

    public void OnBeginDrag(PointerEventData e) => m_pointers.TryAdd(e.PointerId, e.Position);

    public void OnDrag(PointerEventData e)
    {
        if (!m_pointers.ContainsKey(e.PointerId)) return;
        if (m_pointers.Count < 2 && Form?.m_tfMap is { } map)
        {
            map.Rect.AnchoredPosition += e.Delta;
            UpdateLocalPosition();
        }
        else if (m_pointers.Count >= 2)
        {
            foreach (var (id, stored) in m_pointers)
            {
                if (id == e.PointerId) continue;
                var change = Vector2.Distance(e.Position, stored) - Vector2.Distance(m_pointers[e.PointerId], stored);
                if (change == 0) continue;
                DOnScaleChanged?.Invoke(change * Damp * Damp);
                break;
            }
        }
        m_pointers[e.PointerId] = e.Position;
    }

    public void OnEndDrag(PointerEventData e) => m_pointers.Remove(e.PointerId);

    public void ForgetAll() => m_pointers.Clear();

    /// <summary>
    /// Keeps the picture within reach: nothing moves at zoom x1, and the reach grows with the slider; it never
    /// passes the picture's edge, so the sea beyond it never shows, and along a side where the zoomed picture is
    /// smaller than the window it stays centred.
    /// </summary>
    public void UpdateLocalPosition()
    {
        if (Form?.m_tfMap is not { } map) return;
        var v = Form.ZoomValue;
        var window = Rect.Size;
        var picture = map.Rect.SizeDelta * map.Rect.LocalScale;
        var edge = Vector2.Max(Vector2.Zero, (picture - window) / 2);
        var p = map.Rect.AnchoredPosition;
        map.Rect.AnchoredPosition = new Vector2(
            Math.Clamp(p.X, MathF.Max(m_minX * v, -edge.X), MathF.Min(m_maxX * v, edge.X)),
            Math.Clamp(p.Y, MathF.Max(m_minY * v, -edge.Y), MathF.Min(m_maxY * v, edge.Y)));
    }
}

/// <summary>
/// The world-map window, the fifth of the main screen's windows: the picture of the eighteen maps to zoom, pan
/// and tap, the chosen map's name, stars, best progress and time, and the go button that sends the battle scene
/// it serves to that map.
/// </summary>
public sealed class WorldMapUIForm : MainWindow
{
    public const float PictureScale = 0.3f;

    public WorldMapType SelectedMap { get; private set; } = WorldMapType.Snow;
    public bool ClickCheck = true;
    public float UpdateCD = 0.1f;
    public int BattleSceneIndex;

    public readonly List<WorldMapCollider2DListener> WorldMapListenerSet = new();
    public readonly List<List<Image>> AllWorldMapSet = new();

    /// <summary>Each region's picture as reached and as not reached yet (night-shaded in its pixels), by map.</summary>
    readonly List<(Sprite? Open, Sprite? Unreached)> m_regionLooks = new();
    public Text? m_txtTitle, m_txtBestProgress, m_txtZoom, m_txtGo;
    public WorldMapStar? m_star;
    public Button? m_btnClose, m_btnZoomIn, m_btnZoomOut, m_btnNext, m_btnPrevious, m_btnGo;
    public Slider? m_slider;
    public SceneObject? m_goBattling, m_goGoto, m_goStatus, m_goStatusBattle, m_goStatusDeath, m_goStatusIdle, m_tfMap, m_goMask;
    WorldMapScaleController? m_scale;
    float m_countdown;
    readonly HubSubscriptions m_hub = new();

    /// <summary>Forms that may be open while taps on the map count.</summary>
    static readonly string[] TapForms =
        ["MainUIForm", "FurnaceUIForm", "ShopUIForm", "WorldMapUIForm", "BattleUIForm", "MyHeroUIForm", "TownUIForm", "StoreHouseUIForm", "AchievementTipUIForm", "TipUIForm"];

    public float ZoomValue => m_slider?.Value ?? 0;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        foreach (var l in WorldMapListenerSet) l.DOnClickedWorldMap = OnClickedWorldMap;
        m_btnNext?.OnClick.AddListener(OnClickedNext);
        m_btnPrevious?.OnClick.AddListener(OnClickedPrevious);
        m_btnGo?.OnClick.AddListener(OnClickedGo);
        m_btnClose?.OnClick.AddListener(() => SoundExtension.PlayUISoundSafe(UISoundId.CloseButton));
        m_btnZoomIn?.OnClick.AddListener(() => Zoom(0.1f));
        m_btnZoomOut?.OnClick.AddListener(() => Zoom(-0.1f));
        m_slider?.OnValueChanged.AddListener(OnZoomChanged);
        if (m_goMask is not null)
        {
            m_scale = m_goMask.GetBehaviour<WorldMapScaleController>() ?? m_goMask.AddBehaviour<WorldMapScaleController>();
            m_scale.Form = this;
            m_scale.DOnScaleChanged = d => { if (m_slider is not null) m_slider.Value += d; };
        }
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_hub.Clear();
        m_hub.On(RequestCheckBattleSceneDeblockStatusEventArgs.EventId, (_, _) => Refresh());
        m_hub.On(HeroUpgradeSuccessEventArgs.EventId, (_, _) => Refresh());
        m_hub.On(MainUIFormWindowSwitchFinishedEventArgs.EventId, (_, _) => m_scale?.ForgetAll());
        m_countdown = UpdateCD;
        m_followed = null;
        if (!FollowServed()) Refresh();
        OnZoomChanged(ZoomValue);
    }

    /// <summary>The served scene's map when the selection last followed it.</summary>
    WorldMapType? m_followed;

    /// <summary>
    /// Selects the map the served scene is at, where its marker stands, when that map changed since the selection
    /// last followed it and can be played: the window opens on where the party is, and a tap elsewhere holds until
    /// the party moves. Answers whether it refreshed.
    /// </summary>
    bool FollowServed()
    {
        if (Served is not { } run || run.WorldMap == m_followed) return false;
        m_followed = run.WorldMap;
        if (!WorldMaps.IsAvailable(run.WorldMap) || run.WorldMap == SelectedMap) return false;
        SelectedMap = run.WorldMap;
        Refresh();
        return true;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_hub.Clear();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_hub.Clear();
    }

    BattleController? Served => MyGameEntry.MyBattle?.GetBattleController(BattleSceneIndex);

    /// <summary>The selected map's title, stars and progress, the highlights, the pictures and the go button.</summary>
    public void Refresh()
    {
        if (MyGameEntry.MyMap is not { } maps) return;
        var available = WorldMaps.IsAvailable(SelectedMap);
        var status = maps[SelectedMap];
        if (m_txtTitle is not null) m_txtTitle.Value = available ? $"{(int)SelectedMap} {WorldMaps.Name(SelectedMap)}" : "??????";
        if (available) m_star?.SetStar(status?.Star ?? 0, true);
        else m_star?.SetStar(0, false);
        if (m_txtBestProgress is not null)
        {
            string text;
            if (available)
            {
                text = $"{MyGameEntry.Localization?.GetRawString("BestProgress")}：({status?.CurrentBestProgress ?? 0}/{WorldMaps.NodeCount(SelectedMap)})";
                if (status?.BestFinishedTime is { } best) text += "\n" + TimerComponent.GetTimeFormat((int)best);
            }
            else text = LockedReason(SelectedMap);
            m_txtBestProgress.Value = text;
        }
        foreach (var l in WorldMapListenerSet) l.ShowOrHide(l.WorldMap == SelectedMap);
        for (var i = 0; i < AllWorldMapSet.Count; i++)
        {
            var open = WorldMaps.IsAvailable((WorldMapType)(i + 1));
            var look = i < m_regionLooks.Count ? m_regionLooks[i] : default;
            foreach (var img in AllWorldMapSet[i])
                if (look.Open is not null) img.Sprite = open ? look.Open : look.Unreached;
                else img.Color = open ? Color.White : UnreachedTint;
        }
        m_btnGo?.Owner.SetActive(available);
        UpdateGo();
    }

    /// <summary>What still keeps a map shut: the map before it, or the level a hero must reach.</summary>
    internal static string LockedReason(WorldMapType map)
    {
        var loc = MyGameEntry.Localization;
        if (MyGameEntry.MyMap is not { } maps || loc is null) return "";
        if (!maps.IsOpenMap(map)) return loc.GetRawString("WorldMapNotOpenYet");
        if (map > WorldMapType.Snow && maps[map - 1]?.BestFinishedTime is null)
            return loc.GetString("WorldMapWinBefore", WorldMaps.Name(map - 1));
        var level = maps.GetWorldMapDataRow(map)?.DeblockNeedLevel ?? 0;
        return loc.GetString("WorldMapNeedsLevel", level);
    }

    void UpdateGo()
    {
        var battling = Served is { } run && run.WorldMap == SelectedMap && run.Status < BattleStatusType.EndWaitClaimReward;
        if (m_txtGo is not null) m_txtGo.Value = MyGameEntry.Localization?.GetRawString(battling ? "Battling" : "Goto") ?? "";
        m_goBattling?.SetActive(battling);
        m_goGoto?.SetActive(!battling);
    }

    protected override void OnUpdate()
    {
        if (Served is not { } run) return;
        m_countdown -= Runtime.Current?.Clock.DeltaTime ?? 0;
        if (m_countdown > 0) return;
        m_countdown = UpdateCD;
        FollowServed();
        if ((int)run.WorldMap - 1 is var i && i >= 0 && i < WorldMapListenerSet.Count && m_goStatus is not null)
        {
            // On the area's left edge, half over it and level with its middle, so it reads as that map's.
            var area = WorldMapListenerSet[i].Rect;
            var size = m_goStatus.Rect.SizeDelta;
            m_goStatus.Rect.AnchoredPosition = area.AnchoredPosition + new Vector2(-size.X / 2, (size.Y - area.SizeDelta.Y) / 2);
        }
        var fighting = run.Status <= BattleStatusType.MoveToBossMap;
        var dead = run.Status == BattleStatusType.EndWaitClaimReward && run.GetLifeHeroCount <= 0;
        m_goStatusBattle?.SetActive(fighting);
        m_goStatusDeath?.SetActive(!fighting && dead);
        m_goStatusIdle?.SetActive(!fighting && !dead);
        UpdateGo();
    }

    /// <summary>A pop-up outside the main screen's own forms is open: the map takes no taps.</summary>
    static bool PopUpOpen() => MyGameEntry.UI?.GetAllLoadedUIForms().Any(f => !TapForms.Contains(f.Owner.Name)) ?? false;

    public void OnClickedWorldMap(WorldMapType map)
    {
        if (ClickCheck && PopUpOpen()) return;
        SelectedMap = map;
        Refresh();
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    public void OnClickedNext()
    {
        SelectedMap = WorldMaps.Next(SelectedMap);
        Refresh();
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    public void OnClickedPrevious()
    {
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
        SelectedMap = WorldMaps.Previous(SelectedMap);
        Refresh();
    }

    /// <summary>Sends the served scene to the selected map, unless it is already running it.</summary>
    public void OnClickedGo()
    {
        if (!WorldMaps.IsAvailable(SelectedMap)) return;
        // The map already fought: the button reads "In battle", and takes the player to that fight.
        if (Served is { } run && run.WorldMap == SelectedMap && run.Status < BattleStatusType.EndWaitClaimReward)
        {
            MyGameEntry.Event?.Raise(this, RequestSliderMainUIFormEventArgs.Create(null, MainUIForm.BattleWindowIndex, false, false));
            SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
            return;
        }
        MyGameEntry.Event?.Raise(this, RequestGotoWorldMapBattleEventArgs.Create(null, BattleSceneIndex, SelectedMap));
        SoundExtension.PlayUISoundSafe(UISoundId.ConfirmButton);
    }

    void Zoom(float step)
    {
        if (m_slider is not null) m_slider.Value += step;
        SoundExtension.PlayUISoundSafe(UISoundId.Select);
    }

    void OnZoomChanged(float v)
    {
        var scale = 1 + 2 * Math.Clamp(v, 0, 1);
        if (m_tfMap is not null) m_tfMap.Rect.LocalScale = new Vector2(scale, scale);
        if (m_txtZoom is not null) m_txtZoom.Value = "X" + NumberText.Plain(ExtendTool.GetKeepFloat(scale, 1));
        m_scale?.UpdateLocalPosition();
    }

    /// <summary>A region not reached yet lies in night shade: its shape shows, its colours do not.</summary>
    public static readonly Color UnreachedTint = new(0.22f, 0.26f, 0.4f);

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new WorldMapUIForm(), dim: 0);
        f.Root.Name = nameof(WorldMapUIForm);
        var form = f.Form;
        var panel = f.MainPanel;
        panel.AddBehaviour(new Image { Color = Color.FromHex("#2a5d8f") });
        // The map picture under its mask, with the head line above and the controls below.
        var mask = new SceneObject("WorldMap", panel).Fill();
        mask.Rect.Stretch(0, 130, 0, 184);
        var clip = new SceneObject("Mask", mask).Fill();
        clip.AddBehaviour<RectMask2D>();
        clip.AddBehaviour(new Image { Color = Color.Clear });
        form.m_goMask = clip;
        var map = new SceneObject("Map", clip).Place(TextAnchor.MiddleCenter, new Vector2(1440, 2600) * PictureScale);
        form.m_tfMap = map;
        var root = ContentRoot.Find();
        var layoutFile = Path.Combine(root, "Assets/GameMain/Art/Scenes/WorldMap/layout.json");
        if (File.Exists(layoutFile))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(layoutFile));
            var sea = Sprite.Load(Path.Combine(root, doc.RootElement.GetProperty("sea").GetString()!));
            Ui.Picture(sea).With(p => { p.RaycastTarget = false; p.PreserveAspect = false; }).Fill().In(map);
            // The open sea, without the road, stretched and a shade deeper, fills the window beside the map at zoom 1.
            var around = doc.RootElement.TryGetProperty("around", out var a) && a.GetString() is { } file ? Sprite.Load(Path.Combine(root, file)) ?? sea : sea;
            // Tinted in its pixels: a tint at draw time would filter the whole window on the first frames it shows.
            var open = Ui.Picture(around?.Tinted(new Color(0.8f, 0.85f, 0.94f))).With(p => { p.RaycastTarget = false; p.PreserveAspect = false; });
            open.Owner.Fill().In(mask);
            open.Owner.SetSiblingIndex(0);
            var regions = doc.RootElement.GetProperty("regions");
            foreach (var m in Enum.GetValues<WorldMapType>().Where(m => m != WorldMapType.Null))
            {
                var r = regions.TryGetProperty(m.ToString(), out var e) ? e : default;
                var at = r.ValueKind == JsonValueKind.Object ? new Vector2(r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle()) : Vector2.Zero;
                var area = new SceneObject(m.ToString(), map).Place(TextAnchor.UpperLeft, new Vector2(400, 320) * PictureScale, new Vector2(at.X, -at.Y) * PictureScale - new Vector2(200, -160) * PictureScale);
                var sprite = r.ValueKind == JsonValueKind.Object ? Sprite.Load(Path.Combine(root, r.GetProperty("file").GetString()!)) : null;
                // The highlight is the area's own outline in gold, a little larger, behind it.
                var glow = Ui.Picture(sprite?.Tinted(new Color(1f, 0.86f, 0.35f))).With(p => p.RaycastTarget = false).Fill(-9).In(area).Owner;
                glow.Name = "Highlight";
                var pic = Ui.Picture(sprite).Fill().In(area);
                form.AllWorldMapSet.Add([pic]);
                // A region not reached yet shows its night-shaded copy, so zooming repaints no tinted regions.
                form.m_regionLooks.Add((sprite, sprite?.Tinted(UnreachedTint)));
                var listener = area.AddBehaviour<WorldMapCollider2DListener>();
                listener.WorldMap = m;
                listener.m_cg = glow.AddBehaviour<CanvasGroup>();
                listener.m_cg.Alpha = 0;
                form.WorldMapListenerSet.Add(listener);
            }
        }
        var status = new SceneObject("Status", map).Place(TextAnchor.UpperLeft, new Vector2(56, 56));
        Sprite? Icon(string atlas, string name) => MyGameEntry.MyAssets?.GetIcon(atlas, name);
        SceneObject Mark(string name, Sprite? s, Color tint)
        {
            var i = Ui.Picture(s).With(p => { p.RaycastTarget = false; if (s is not null) p.Color = tint; }).Fill().In(status).Owner;
            i.Name = name;
            return i;
        }
        form.m_goStatusBattle = Mark("Battle", Icon("MainTab", "Battle"), Color.White);
        // A run under way on the map pulses its marker.
        form.m_goStatusBattle.AddBehaviour<MapFade>();
        form.m_goStatusDeath = Mark("Death", Icon("Effect_Grave", "5"), Color.White);
        form.m_goStatusIdle = Mark("Idle", Icon("MainTab", "Heroes"), Color.White);
        form.m_goStatus = status;

        // The head line: the selected map between the arrows.
        var head = new SceneObject("Head", panel).Dock(Edge.Top, 180);
        head.AddBehaviour(new Image { Sprite = Icon("UI", "Panel"), Type = ImageType.Sliced });
        form.m_txtTitle = Ui.Title("").With(t => t.Alignment = TextAnchor.MiddleCenter).Place(TextAnchor.UpperCenter, new Vector2(460, 50), new Vector2(0, -14)).In(head);
        var stars = new SceneObject("StarHolder", head).Place(TextAnchor.UpperCenter, new Vector2(120, 34), new Vector2(0, -66));
        form.m_star = WorldMapStar.Build(stars, 32);
        form.m_star.Owner.Place(TextAnchor.MiddleCenter, new Vector2(110, 32));
        form.m_txtBestProgress = Ui.Label("", Theme.SmallSize, Theme.TextLight, TextAnchor.MiddleCenter).Place(TextAnchor.UpperCenter, new Vector2(460, 64), new Vector2(0, -104)).In(head);
        Button Arrow(string name, string sprite, TextAnchor at, float x)
        {
            var o = new SceneObject(name, head).Place(at, new Vector2(80, 100), new Vector2(x, 0));
            o.AddBehaviour(new Image { Sprite = Icon("UI", sprite), PreserveAspect = true, Color = Icon("UI", sprite) is null ? Color.Clear : Color.White });
            return o.AddBehaviour<Button>();
        }
        form.m_btnPrevious = Arrow("WorldMapPrevious", "ArrowLeft", TextAnchor.MiddleLeft, 20);
        form.m_btnNext = Arrow("WorldMapNext", "ArrowRight", TextAnchor.MiddleRight, -20);

        // The controls: zoom and go.
        var foot = new SceneObject("Foot", panel).Dock(Edge.Bottom, 130, 0);
        form.m_btnZoomOut = Ui.Button("ZoomOut");
        form.m_btnZoomOut.Owner.Name = "WorldMapZoomOut";
        form.m_btnZoomOut.Place(TextAnchor.MiddleLeft, new Vector2(64, 60), new Vector2(16, 28)).In(foot);
        form.m_slider = Ui.Slider(0);
        form.m_slider.Place(TextAnchor.MiddleLeft, new Vector2(190, 40), new Vector2(90, 28)).In(foot);
        form.m_btnZoomIn = Ui.Button("ZoomIn");
        form.m_btnZoomIn.Owner.Name = "WorldMapZoomIn";
        form.m_btnZoomIn.Place(TextAnchor.MiddleLeft, new Vector2(64, 60), new Vector2(290, 28)).In(foot);
        form.m_txtZoom = Ui.Label("", Theme.SmallSize, Theme.TextLight).Place(TextAnchor.MiddleLeft, new Vector2(80, 40), new Vector2(364, 28)).In(foot);
        var go = Ui.PrimaryButton("");
        go.Owner.Name = "WorldMapGo";
        go.Place(TextAnchor.MiddleRight, new Vector2(230, 76), new Vector2(-16, 28)).In(foot);
        form.m_btnGo = go;
        form.m_txtGo = go.Owner.GetBehavioursInChildren<Text>().FirstOrDefault();
        // Clear of the icon on the left, and as far in on the right so the label stays centred when pressed.
        form.m_txtGo?.Rect.Stretch(54, 0, 54, 0);
        form.m_goBattling = Ui.Picture(Icon("MainTab", "Battle")).With(p => p.RaycastTarget = false).Place(TextAnchor.MiddleLeft, new Vector2(40, 40), new Vector2(10, 0)).In(go.Owner).Owner;
        form.m_goGoto = Ui.Picture(Icon("MainTab", "World")).With(p => p.RaycastTarget = false).Place(TextAnchor.MiddleLeft, new Vector2(40, 40), new Vector2(10, 0)).In(go.Owner).Owner;
        return f.Root;
    }
}
