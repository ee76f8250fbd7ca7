/*
 * Builds the widget tree of a hero panel and stores each widget the panel later changes in the
 * private fields declared in the other half of the class. Layout makes the root, attaches the item
 * and fills it from top to bottom, with Bar and SideButton making the repeated pieces. Nothing
 * here knows a hero: texts start empty, and Wire adds the click handlers and button labels
 * afterwards. CursorFrame paints the selection outline.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace GameCore;

// The panel's tree: name and three bars on the left, the skill buttons beside them, the attributes and
// force-bullet buttons at the right end, the buff row along the bottom, and the cursor and death mask over it all.
public partial class HeroControllerItem
{
    public const float Width = 700, Height = 92;
    /// <summary>
    /// SkillsLeft comes to 4 + 196 + 18 = 218. The info block starts at Pad + 8 = 12 and ends at
    /// 208, which leaves 10 units before the skills.
    /// </summary>
    const float Pad = 4, InfoWidth = 196, SideWidth = 150, SideButtonHeight = 38, SkillsLeft = Pad + InfoWidth + 18;

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(HeroControllerItem));
        root.Rect.SizeDelta = new Vector2(Width, Height);
        root.Size(Width, Height);
        root.AddBehaviour(new PanelSkin { Style = PanelStyle.Card });
        var item = root.AddBehaviour<HeroControllerItem>();
        item.m_uelSelect = UIEventListener.Get(root);

        var info = new SceneObject("Info", root).Place(TextAnchor.UpperLeft, new Vector2(InfoWidth, 84), new Vector2(Pad + 8, -Pad));
        item.m_txtName = Ui.Label("", 24, Theme.TextGold, TextAnchor.MiddleLeft);
        item.m_txtName.Owner.Name = "Name";
        item.m_txtName.BestFit = true;
        item.m_txtName.In(info).Place(TextAnchor.UpperLeft, new Vector2(InfoWidth, 28));
        // Offsets run down from the top of the 84-unit block: HP covers 30 to 44, MP 46 to 55 and
        // experience 58 to 82. A taller bar needs the ones below it moved as well.
        item.m_imgHp = Bar(info, "Hp", Theme.Health, 14, -30);
        item.m_imgMp = Bar(info, "Mp", Theme.Mana, 9, -46);
        item.m_imgExp = Bar(info, "Exp", Theme.Experience, 24, -58);
        item.m_txtExp = Ui.Label("", 20, Theme.TextLight, TextAnchor.MiddleCenter);
        item.m_txtExp.Owner.Name = "ExpText";
        item.m_txtExp.RaycastTarget = false;
        item.m_txtExp.In(item.m_imgExp.Owner).Fill();

        // Wide enough for four buttons and the three gaps of 6 between them; a change to Spacing
        // must be matched in the 18.
        var skills = new SceneObject("HeroSkillButtonParent", root)
            .Place(TextAnchor.UpperLeft, new Vector2(4 * HeroSkillButtonItem.Size + 18, HeroSkillButtonItem.Size), new Vector2(SkillsLeft, -4));
        var row = skills.AddBehaviour<HorizontalLayoutGroup>();
        row.Spacing = 6;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        item.m_tfHeroSkillButtonParent = skills;

        // Under the skill buttons up to the side buttons: room for the fury skill's ten stacks and more buffs.
        var buffs = new SceneObject("BuffStatusParent", root)
            .Place(TextAnchor.LowerLeft, new Vector2(Width - SkillsLeft - SideWidth - 2 * Pad - 16, BuffStatusIconItem.Size), new Vector2(SkillsLeft, 3));
        // The row is 700 - 218 - 150 - 8 - 16 = 308 wide. Icons of 18 with gaps of 2 take 20n - 2,
        // so 15 fit, at 298.
        var buffRow = buffs.AddBehaviour<HorizontalLayoutGroup>();
        buffRow.Spacing = 2;
        buffRow.ChildAlignment = TextAnchor.MiddleLeft;
        item.m_tfBuffStatusParent = buffs;

        // Two buttons of 38 and a gap of 4 make 80, centred in the panel's height of 92.
        var side = Ui.Column(4,
            item.m_btnAttribute = SideButton("AttributeButton", ButtonStyle.Blue),
            item.m_btnForceBullet = SideButton("ForceBulletButton", ButtonStyle.Blue));
        side.In(root).Place(TextAnchor.MiddleRight, new Vector2(SideWidth, 2 * SideButtonHeight + 4), new Vector2(-Pad - 8, 0));

        var cursor = new SceneObject("SelectCursor", root);
        cursor.Rect.Stretch(-3, -3, -3, -3);
        cursor.AddBehaviour(new CursorFrame { RaycastTarget = false });
        item.m_goSelectCursor = cursor;

        // Added last so that it covers the other widgets, and closed to raycasts so that it does
        // not take clicks from the buttons beneath it.
        var death = new SceneObject("MaskDeathPanel", root);
        death.Rect.Stretch(4, 4, 4, 4);
        death.AddBehaviour(new Image { Color = new Color(0.05f, 0.04f, 0.09f, 0.62f), CornerRadius = Theme.Radius - 2, RaycastTarget = false });
        item.m_goMaskDeathPanel = death;
        return root;
    }

    static BarSkin Bar(SceneObject parent, string name, Color color, float height, float y)
    {
        var bar = Ui.Bar(color, 1f, null, height);
        bar.Owner.Name = name;
        bar.In(parent).Place(TextAnchor.UpperLeft, new Vector2(InfoWidth, height), new Vector2(0, y));
        // Lets a click on a bar reach the panel's own listener, which selects the hero.
        bar.RaycastTarget = false;
        return bar;
    }

    static Button SideButton(string name, ButtonStyle style)
    {
        var b = style == ButtonStyle.Gold ? Ui.PrimaryButton("") : Ui.Button("");
        b.Owner.Name = name;
        b.Size(SideWidth, SideButtonHeight);
        // The panel's Label method looks up the same "Text" child to write the caption. Both
        // lookups pass over a missing child silently, so a renamed child would leave the button
        // blank without an error.
        if (b.Owner.Find("Text")?.GetBehaviour<Text>() is { } text)
        {
            text.FontSize = 20;
            text.BestFit = true;
            (text.MinSize, text.MaxSize) = (12, 20);
        }
        return b;
    }

    /// <summary>A brass outline round the selected hero's panel, kept as pixels: stroking it afresh costs as much as a panel.</summary>
    sealed class CursorFrame : KeptGraphic<bool>
    {
        /// <summary>
        /// Constant because the outline has no states: selection shows or hides the owner object
        /// and leaves the picture as it is.
        /// </summary>
        protected override bool Look => true;

        protected override void Paint(DrawContext ctx)
        {
            var b = ctx.Bounds;
            ThemePaint.Stroke(ctx.Canvas, b, Theme.Radius + 2, Theme.GoldTop, 4f, ctx.Alpha);
            // The second, thinner line sits 4 units further in, with a corner radius smaller by
            // the same 4 so that the two curves run parallel.
            var inner = new SKRect(b.Left + 4, b.Top + 4, b.Right - 4, b.Bottom - 4);
            ThemePaint.Stroke(ctx.Canvas, inner, Theme.Radius - 2, Theme.BrassLight, 1.5f, ctx.Alpha * 0.6f);
        }
    }
}
