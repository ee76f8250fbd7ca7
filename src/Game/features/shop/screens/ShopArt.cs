using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>Pictures of the shop screens, read once from the game's art folders.</summary>
public static class ShopArt
{
    static readonly Dictionary<string, Sprite?> s_sprites = new();

    /// <summary>A picture under Assets/GameMain/Art, such as ("Icons/Boxes", "Close_3"); null when missing.</summary>
    public static Sprite? Get(string folder, string name)
    {
        var key = folder + "/" + name;
        if (!s_sprites.TryGetValue(key, out var sprite))
            s_sprites[key] = sprite = Sprite.Load(Path.Combine(ContentRoot.Find(), "Assets/GameMain/Art", folder, name + ".svg"));
        return sprite;
    }

    public static Sprite? Box(string name) => Get("Icons/Boxes", name);
    public static Sprite? Currency(string name) => Get("Icons/Currency", name);
    public static Sprite? Gem(GemType gem) => Get("Icons/Gems", gem.ToString());

    /// <summary>A box's closed or open picture, placed and scaled as the box table gives for its quality.</summary>
    public static void ShowBox(Image icon, bool open, BoxQualityType quality)
    {
        if (MyGameEntry.MyShop?.GetBoxConfigDataRow(quality) is not { } row) return;
        icon.Sprite = Box(open ? row.OpenName : row.CloseName);
        var at = open ? row.OpenPosition : row.ClosePosition;
        var scale = open ? row.OpenScale : row.CloseScale;
        icon.Rect.AnchoredPosition = new Vector2(at.X, at.Y);
        icon.Rect.LocalScale = new Vector2(scale.X, scale.Y);
    }

    /// <summary>A picture that does not take the pointer, so the button under it does.</summary>
    public static Image Icon(Sprite? sprite, float size)
    {
        var i = Ui.Picture(sprite).Size(size, size);
        i.RaycastTarget = false;
        // A picture made without a sprite stays white, so a sprite given later shows.
        i.Color = Color.White;
        return i;
    }

    public static Text Line(string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = Ui.Label(text, size, color, align);
        t.RaycastTarget = false;
        return t;
    }

    public static void Click(Button button, Action action) => button.OnClick.AddListener(action);
}

/// <summary>Pictures of equipment rows: the icon named by the row, in the folder its name begins with.</summary>
public static class EquipmentArt
{
    public static Sprite? Icon(DREquipment? row) =>
        row is null || row.IconName.IndexOf('_') is var cut && cut <= 0 ? null : ShopArt.Get("Equipment/" + row.IconName[..cut], row.IconName);

    /// <summary>The theme's frame for an equipment quality (General is the plainest).</summary>
    public static Quality Frame(EquipmentQualityType quality) => (Quality)Math.Clamp((int)quality - 1, 0, 5);
}
