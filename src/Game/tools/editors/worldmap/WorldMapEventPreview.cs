using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The picture of one event in the world-map editor: the fighter's figure in its idle loop, or the fixed picture
/// of a map box, campsite, spring or pitfall. Event widgets and choices show the same figures, a choice larger
/// and bosses in their plain skin.
/// </summary>
public sealed class WorldMapEventPreview : Behaviour
{
    public SkeletonGraphic m_skg = null!;
    public SceneObject m_goMapBox = null!, m_goMapCampsite = null!, m_goMapSpringWater = null!, m_goMapPitfall = null!;

    /// <summary>The art folders of the four map events, in <see cref="MapRandomEventType"/> order from MapBox.</summary>
    static readonly (MapRandomEventType Kind, string Folder)[] s_pictures =
    [
        (MapRandomEventType.MapBox, "Box"), (MapRandomEventType.MapCampsite, "Campsite"),
        (MapRandomEventType.MapSpringWater, "Spring"), (MapRandomEventType.MapPitfall, "Pitfall"),
    ];

    static readonly Dictionary<string, Sprite?> s_sprites = new();

    /// <summary>The area a figure may cover, in the units of the figure's holder.</summary>
    Vector2 m_room;

    /// <summary>A clipped area of the given size: the figure stands on its bottom centre, a picture fills its middle.</summary>
    public static WorldMapEventPreview Layout(float width, float height)
    {
        var area = new SceneObject("Preview").Size(width, height);
        area.AddBehaviour<RectMask2D>();
        // The holder enlarges the figures to the editors' sheet; each kind keeps its own scale inside it.
        var holder = new SceneObject("Figure", area).Place(TextAnchor.LowerCenter, new Vector2(100, 100), new Vector2(0, 10));
        holder.Rect.Pivot = new Vector2(0.5f, 0);
        holder.Rect.LocalScale = new Vector2(EditorUi.Scale, EditorUi.Scale);
        var figure = new SceneObject("Skeleton", holder).Place(TextAnchor.LowerCenter, new Vector2(100, 100));
        figure.Rect.Pivot = new Vector2(0.5f, 0);
        var skg = figure.AddBehaviour<SkeletonGraphic>();
        skg.RaycastTarget = false;
        var side = Math.Min(width, height) - 20;
        var pictures = s_pictures.Select(p =>
        {
            var image = Ui.Picture(Picture(p.Folder));
            image.RaycastTarget = false;
            image.Owner.Name = "m_go" + p.Kind;
            image.Owner.Place(TextAnchor.MiddleCenter, new Vector2(side, side)).In(area);
            return image.Owner;
        }).ToArray();
        var preview = new WorldMapEventPreview
        {
            m_skg = skg,
            m_goMapBox = pictures[0],
            m_goMapCampsite = pictures[1],
            m_goMapSpringWater = pictures[2],
            m_goMapPitfall = pictures[3],
            m_room = new Vector2(width, height - 20) / EditorUi.Scale,
        };
        area.AddBehaviour(preview);
        return preview;
    }

    static Sprite? Picture(string folder)
    {
        if (s_sprites.TryGetValue(folder, out var known)) return known;
        var file = Path.Combine(ContentRoot.Find(), "Assets", "GameMain", "Art", "MapEvents", folder, "default", "closed.svg");
        return s_sprites[folder] = Sprite.Load(file);
    }

    /// <summary>Shows the event's figure or picture and hides the rest; an event without a figure shows nothing.</summary>
    public void Show(MapRandomEventType kind, int value, bool choice)
    {
        m_goMapBox.SetActive(kind == MapRandomEventType.MapBox);
        m_goMapCampsite.SetActive(kind == MapRandomEventType.MapCampsite);
        m_goMapSpringWater.SetActive(kind == MapRandomEventType.MapSpringWater);
        m_goMapPitfall.SetActive(kind == MapRandomEventType.MapPitfall);
        m_skg.Rect.LocalScale = Vector2.One;
        m_skg.Owner.SetActive(ShowFigure(kind, value, choice));
    }

    bool ShowFigure(MapRandomEventType kind, int value, bool choice)
    {
        if (!kind.IsFighter() || kind == MapRandomEventType.Null) return false;
        if (MyGameEntry.MyDataTable?.GetMonsterDataRow(value) is not { } row) return false;
        var assets = MyGameEntry.MyAssets;
        var data = kind == MapRandomEventType.DarkHero ? assets?.GetHeroSkeletonAsset(row.AssetPath) : assets?.GetMonsterSkeletonAsset(row.AssetPath);
        if (data is null) return false;
        var rowSkin = row.NeedCustomLoad ? row.SkinName.Replace("{0}", "1") : row.SkinName;
        var (skin, scale) = kind switch
        {
            MapRandomEventType.Monster => (rowSkin, choice ? 0.9f : 0.5f),
            MapRandomEventType.Boss => (choice ? "default" : rowSkin, 0.8f),
            MapRandomEventType.LittleDemon => ("p1", 1f),
            MapRandomEventType.DifferentWorldDemon or MapRandomEventType.DarkHero => (rowSkin, 1f),
            _ => ("default", 1f),
        };
        var loop = kind == MapRandomEventType.Monster ? "Stand_1" : "idle";
        // Choices of bosses and demons take whichever idle loop the figure has.
        if (choice && kind is MapRandomEventType.Boss or MapRandomEventType.DifferentWorldDemon
            && data.Animations.FirstOrDefault(a => a.Name is "idle" or "idle_01") is { } idle) loop = idle.Name;
        // A figure larger than its area at its kind's scale is shrunk to fit, so large bosses show whole.
        var b = data.Bounds;
        scale = MathF.Min(scale, MathF.Min(m_room.X / MathF.Max(1f, b.Width), m_room.Y / MathF.Max(1f, b.Height)));
        m_skg.Rect.LocalScale = new Vector2(scale, scale);
        m_skg.InitialSkinName = "";
        m_skg.SkeletonData = data;
        try
        {
            m_skg.Initialize(overwrite: true);
            if (skin.Length > 0) m_skg.SetSkin(skin);
            if (data.FindAnimation(loop) is not null) m_skg.SetAnimation(0, loop, true);
            else Log.Warning($"Event preview {kind} {value}: the figure '{row.AssetPath}' has no animation '{loop}'");
        }
        catch (SkeletonException e)
        {
            Log.Error($"Event preview {kind} {value}: {e.Message}");
        }
        return true;
    }
}
