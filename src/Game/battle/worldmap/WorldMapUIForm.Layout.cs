using System.Numerics;
using System.Text.Json;
using Engine;

namespace GameCore;

public sealed partial class WorldMapUIForm
{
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
