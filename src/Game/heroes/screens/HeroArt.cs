using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>Pictures and figures of the hero screens, read once from the game's art folders.</summary>
public static class HeroArt
{
    static readonly Dictionary<string, Sprite?> s_sprites = new();
    static readonly Dictionary<string, SkeletonData?> s_figures = new();

    /// <summary>A picture under Assets/GameMain/Art, such as ("Icons/Skills", "2002"); null when missing.</summary>
    public static Sprite? Get(string folder, string name)
    {
        var key = folder + "/" + name;
        if (!s_sprites.TryGetValue(key, out var sprite))
            s_sprites[key] = sprite = Sprite.Load(Path.Combine(ContentRoot.Find(), "Assets/GameMain/Art", folder, name + ".svg"));
        return sprite;
    }

    /// <summary>A bare piece of a screen, under a parent when one is given.</summary>
    public static SceneObject Piece(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.SetParent(parent, keepWorld: false);
        return o;
    }

    /// <summary>
    /// A hero figure standing in a piece: its feet in the middle at <paramref name="foot"/> of the piece's height,
    /// drawn in a box of <paramref name="size"/> scaled by <paramref name="scale"/>. It lets taps through.
    /// </summary>
    public static SkeletonGraphic Stand(SceneObject parent, float foot, Vector2 size, float scale = 1f)
    {
        var figure = Piece("Figure", parent).AddBehaviour<SkeletonGraphic>();
        figure.RaycastTarget = false;
        figure.Rect.AnchorMin = figure.Rect.AnchorMax = new Vector2(0.5f, foot);
        figure.Rect.Pivot = new Vector2(0.5f, 0);
        figure.Rect.SizeDelta = size;
        figure.Owner.Rect.LocalScale = new Vector2(scale, scale);
        return figure;
    }

    public static Sprite? SkillIcon(int skillId) => Get("Icons/Skills", skillId.ToString());
    public static Sprite? Currency(string name) => Get("Icons/Currency", name);
    public static Sprite? Profession(ProfessionType p) => Get("Icons/Professions", p.ToString());

    /// <summary>The figure at a table asset path; null when it cannot be read.</summary>
    public static SkeletonData? Figure(string assetPath)
    {
        if (s_figures.TryGetValue(assetPath, out var data)) return data;
        try
        {
            var root = ContentRoot.Find();
            var path = Path.Combine(root, assetPath);
            // The figures ship as skeleton files named after the hero.
            if (!File.Exists(path)) path = Path.Combine(root, "Assets/GameMain/Skeletons/Heroes", Path.GetFileNameWithoutExtension(assetPath) + ".skel");
            data = SkeletonJson.Parse(File.ReadAllText(path), assetPath);
        }
        catch (Exception e) when (e is IOException or SkeletonException or System.Text.Json.JsonException)
        {
            Log.Warning($"Figure {assetPath} could not be read: {e.Message}");
            data = null;
        }
        return s_figures[assetPath] = data;
    }

    /// <summary>A figure playing its idle loop in a skin, feet at the bottom centre of its box.</summary>
    public static SkeletonGraphic? Show(SkeletonGraphic graphic, DRHero? row, string skin)
    {
        if (row is null || Figure(row.AssetPath) is not { } data) return null;
        graphic.SkeletonData = data;
        graphic.InitialSkinName = "";
        graphic.Initialize(true);
        var match = data.Skins.FirstOrDefault(s => string.Equals(s.Name, skin, StringComparison.OrdinalIgnoreCase));
        if (match is not null) graphic.Skeleton.SetSkin(match.Name);
        graphic.AnimationState.SetAnimation(0, "idle", true);
        return graphic;
    }
}
