/*
 * Assembles a sample page of the theme's widgets with fixed texts and amounts, so that repeated
 * builds ask for the same content. Build turns the SVG strings of GalleryArt into sprites, makes a
 * backdrop under the given parent, composes the page as one nested expression, and then attaches
 * the page and a tab bar to the backdrop. The small helpers below put a widget into a state worth
 * showing, such as disabled, partly filled or masked, and return it so that they fit inside that
 * expression.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// One sheet that shows every widget of the theme, for checking the look at a glance and for picture tests:
/// the tool renders it to PNG.
/// </summary>
public static class Gallery
{
    /// <summary>
    /// The result is taken as non-null, so a picture that gives no sprite shows up as a failure
    /// where it is first used. The border matters for sliced drawing and stays zero for the other
    /// pictures.
    /// </summary>
    static Sprite Art(string name, string svg, Vector4 border = default) => Sprite.FromSvg(name, svg, border)!;

    /// <summary>Builds the sheet under <paramref name="parent"/> (normally the interface root), stretched over it.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        // Each sprite is made once and shared by the widgets that show it; the coin, for one,
        // serves a chip, a list row and a tab.
        var coin = Art("Coin", GalleryArt.Coin);
        var gem = Art("Gem", GalleryArt.Gem);
        var sword = Art("Sword", GalleryArt.Sword);
        var shield = Art("Shield", GalleryArt.Shield);
        var ring = Art("Ring", GalleryArt.Ring);
        var boot = Art("Boot", GalleryArt.Boot);
        var tile = Art("Tile", GalleryArt.Tile);
        // The 16-unit border holds the frame's corner curves and studs, which end 15 units in, so
        // slicing stretches just the plain middle.
        var frame = Art("Frame", GalleryArt.Frame, new Vector4(16, 16, 16, 16));
        var landscape = Art("Landscape", GalleryArt.Landscape);

        var sheet = Ui.Make("Gallery", parent);
        sheet.Rect.Stretch();
        sheet.AddBehaviour(new Image { Color = Theme.Backdrop });
        // The samples are chosen to cover states as well as widgets: a disabled button, toggles on
        // and off, an input with and without text, filled slots of six qualities beside empty
        // ones, and Chinese text for the wide glyphs.
        var page = Ui.Column(12,
            Ui.Row(12, Ui.Chip(coin, "1,284,500"), Ui.Chip(gem, "36,920", 180), Ui.Space(1).Flexible(), Ui.Button("Mail").Badge(), Ui.Space(4)),
            Ui.Panel(10,
                Ui.Row(12, Ui.Title("Aldric").Width(120), Ui.Caption("Lv.24 Soldier").Flexible(), Ui.Bar(Theme.Experience, 0.62f, "EXP 62%").Width(230)),
                Ui.Row(12, Ui.Bar(Theme.Health, 0.8f, "HP 4,820").Flexible(), Ui.Bar(Theme.Mana, 0.45f, "MP 360").Flexible(), Ui.Bar(Theme.GoldBottom, 0.8f, "96 / 120").Flexible()),
                Ui.Row(12, Ui.Button("Attributes").Flexible().Badge(), Ui.Button("Skills").Flexible(), Disabled(Ui.Button("Grade")).Flexible())),
            Ui.Panel(12,
                Ui.Row(12, Ui.Title("Bag").Width(80), Ui.Caption("14 / 48").Flexible(), Ui.Button("Sort"), Ui.PrimaryButton("Salvage")),
                Ui.Grid(new Vector2(96, 96), 12, 6,
                    Ui.Slot(Quality.Common, boot, "Lv.20"), Ui.Slot(Quality.Uncommon, shield, "Lv.20"), Ui.Slot(Quality.Rare, sword, "+9"),
                    Ui.Slot(Quality.Epic, ring, "Lv.20"), Ui.Slot(Quality.Legendary, shield, "+12"), Ui.Slot(Quality.Mythic, sword, "Lv.30"),
                    Ui.Slot(Quality.Rare, ring, "Lv.20"), Ui.Slot(Quality.Common, sword, "Lv.20"), Ui.Slot(null), Ui.Slot(null), Ui.Slot(null), Ui.Slot(null)),
                Ui.Row(16,
                    Ui.Picture(shield).Size(72, 72),
                    Ui.Picture(frame, ImageType.Sliced).Size(120, 72),
                    Ui.Picture(tile, ImageType.Tiled).Size(108, 72),
                    Fill(Ui.Picture(sword), FillMethod.Horizontal, 0.6f).Size(72, 72),
                    Cooldown(Ui.Slot(Quality.Rare, gem, size: 72), 0.35f),
                    Avatar(landscape).Size(72, 72))),
            Ui.Row(14,
                Ui.Panel(8,
                    Ui.Toggle("Music", on: true),
                    Ui.Toggle("Shake", on: false),
                    Ui.Slider(0.7f),
                    Ui.Dropdown("English", "Deutsch", "中文"),
                    Ui.Input("Gift code", "QUELL-2026"),
                    Ui.Input("Name")).Width(300),
                Ui.Panel(10,
                    Ui.Body("<color=#ffa630>Legendary</color> <size=30>1,208</size> <color=#58c26a>+12</color>"),
                    Ui.Body("背包已满，请先整理。"),
                    Fitted("Best fit: this line shrinks to fit its box."),
                    OverPicture(landscape),
                    Ui.Scroll(112, 8,
                        Row("Daily reward", coin), Row("Arena result", sword), Row("Guild notice", shield), Row("Gift from Ysolde", gem))).Flexible()),
            Ui.Dialog("Sort",
                Ui.Column(16,
                    Ui.Body("Sort the bag by quality, then level?"),
                    Ui.Row(12, Ui.Button("Cancel").Flexible(), Ui.PrimaryButton("Confirm").Flexible()))));
        page.SetParent(sheet, keepWorld: false);
        // The 122 is the tab bar's 104 plus the same 18 that is used as the side margin, so the
        // page ends above the bar.
        page.Rect.Stretch(18, 122, 18, 14);
        Ui.TabBar(Ui.Tab(coin, "Store"), Ui.Tab(shield, "Heroes"), Ui.Tab(sword, "Battle").Badge(), Ui.Tab(gem, "Shop"), Ui.Tab(ring, "Furnace"))
            .In(sheet).Dock(Edge.Bottom, 104);
        // Relies on Ui.Column having put a VerticalLayoutGroup on the page; without one this line
        // throws.
        page.GetBehaviour<VerticalLayoutGroup>()!.ChildForceExpandWidth = true;
        return sheet;
    }

    static Button Disabled(Button b)
    {
        b.Interactable = false;
        return b;
    }

    /// <summary>
    /// Switches the image to Filled as well, since the method and the amount describe a partial
    /// fill.
    /// </summary>
    static Image Fill(Image i, FillMethod method, float amount)
    {
        i.Type = ImageType.Filled;
        i.FillMethod = method;
        i.FillAmount = amount;
        return i;
    }

    /// <summary>A skill icon greyed by a clockwise sweep, as while it recharges.</summary>
    static SlotSkin Cooldown(SlotSkin icon, float amount)
    {
        // The veil is a child of the slot, so it lies over the icon, and its inset of 3 leaves the
        // slot's rim uncovered.
        var veil = Ui.Make("Veil", icon.Owner);
        veil.Rect.Stretch(3, 3, 3, 3);
        var v = veil.AddBehaviour(new Image { Color = new Color(0.05f, 0.05f, 0.12f, 0.72f), Type = ImageType.Filled, FillMethod = FillMethod.Radial360, CornerRadius = 10 });
        v.FillAmount = amount;
        // The veil itself runs counter-clockwise, so as its amount falls the edge draws back
        // clockwise and uncovers the icon in that direction.
        v.FillClockwise = false;
        return icon;
    }

    /// <summary>A picture seen through a round mask, as player portraits are.</summary>
    static SceneObject Avatar(Sprite picture)
    {
        var o = Ui.Make("Avatar");
        // This ink disc shows as a 3-unit ring around the picture, which is inset by that much;
        // the ellipse mask rounds both.
        o.AddBehaviour(new Image { Color = Theme.Ink });
        var mask = o.AddBehaviour<Mask>();
        mask.Shape = MaskShape.Ellipse;
        var p = Ui.Picture(picture);
        p.PreserveAspect = false;
        p.Owner.SetParent(o, keepWorld: false);
        p.Rect.Stretch(3, 3, 3, 3);
        // Widens the picture after Stretch has set its size, so that a landscape is cropped by the
        // mask rather than squashed. In the sheet's 72-unit box it becomes 72 - 6 + 120 = 186 wide
        // and 66 high, close to the art's 320 by 120 shape.
        p.Rect.SizeDelta += new Vector2(120, 0);
        return o;
    }

    static Text Fitted(string text)
    {
        var t = Ui.Body(text);
        // Best fit needs a bounded box to work against, which the fixed height of 56 gives; the
        // size may then settle between 20 and 30.
        t.BestFit = true;
        t.MaxSize = 30;
        t.MinSize = 20;
        t.Owner.Height(56);
        return t;
    }

    static SceneObject OverPicture(Sprite landscape)
    {
        var holder = Ui.Make("Banner").Height(72);
        var pic = Ui.Picture(landscape);
        pic.PreserveAspect = false;
        pic.Owner.SetParent(holder, keepWorld: false);
        pic.Rect.Stretch();
        // Clips the children to the banner's rect. The text is added after the picture so that it
        // is drawn on top of it.
        holder.AddBehaviour<RectMask2D>();
        var t = Ui.Fill(holder, "Frostmarch 7 / 12", 28, Theme.TextLight);
        t.Owner.GetBehaviour<Outline>()!.Distance = 3;
        return holder;
    }

    static SceneObject Row(string title, Sprite icon)
    {
        var row = Ui.Row(10, Ui.Picture(icon).Size(40, 40), Ui.Body(title).Flexible()).Height(52);
        row.AddBehaviour(new PanelSkin { Style = PanelStyle.Card, Radius = 10 });
        // Six units above and below the 40-unit icon make up the row's height of 52, so a change
        // to one of these numbers calls for the others to follow.
        row.GetBehaviour<HorizontalLayoutGroup>()!.Padding = new Padding(10, 10, 6, 6);
        row.AddBehaviour<Button>();
        return row;
    }
}
