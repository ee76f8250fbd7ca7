/*
 * Builds the roulette screen in code and stores the parts that the rest of the form changes while
 * it runs. Layout stacks a backdrop and a dialog holding the key buttons, the wheel, the
 * profession choices and the bottom buttons, with Disc, Round and KeyButton making the repeated
 * pieces. Lists are filled in slot or profession order, and the spin code relies on that order
 * when it turns an index into an angle or a profession.
 */
using System.Numerics;
using Engine;

namespace GameCore;

public sealed partial class RouletteUIForm
{
    /// <summary>
    /// Tied to the 45 degree step written out in Layout and Run (360 / 8); a different count needs
    /// both changed.
    /// </summary>
    public const int SlotCount = 8;
    // The slots stand far enough in that a two-line name in the lower half stays inside the face.
    const float WheelSize = 600f, SlotRadius = 200f;

    public SceneObject m_tfRoulette0 = null!, m_tfRoulette1 = null!, m_goSelectCursor = null!, m_goKeyLock = null!, m_goGoldKeyLock = null!;
    /// <summary>
    /// Maps the elapsed share of the spin, 0 to 1, to the share of the turn covered.
    /// </summary>
    public Curve m_curve = Curve.EaseInOut(0, 0, 1, 1);
    /// <summary>
    /// Icons, backgrounds and captions run in parallel: entry i of each belongs to slot i, which
    /// shows entry i of the drawn equipment set.
    /// </summary>
    public List<Image> m_imgIcons = new(), m_imgBGs = new();
    public List<Text> m_txtSet = new();
    public Button m_btnStart = null!, m_btnClose = null!, m_btnRandom = null!, m_btnTen = null!, m_btnKey = null!, m_btnGoldKey = null!;
    public Image m_imgAd = null!;
    /// <summary>
    /// The button at index i stands for the ProfessionType with value i + 1; the random button is
    /// kept apart in m_btnRandom.
    /// </summary>
    public List<Button> ProfessionButtonSet = new();
    public Sprite? m_sptRandomIcon = ShopArt.Get("Icons/Boxes", "6");
    public Text m_txtKeyCount = null!, m_txtGoldKeyCount = null!, m_txtRandom = null!, m_txtSetName = null!;

    static SceneObject Disc(string name, SceneObject parent, float size, Color colour)
    {
        var o = new SceneObject(name, parent);
        o.Place(TextAnchor.MiddleCenter, new Vector2(size, size));
        Round(o, new Image { Color = colour, RaycastTarget = false });
        return o;
    }

    /// <summary>Clips a piece to its ellipse, with a picture filling it behind its children.</summary>
    static void Round(SceneObject o, Image fill)
    {
        // The mask clips the children, so the colour goes into a child of its own. Call this
        // before adding other children, or the fill will cover them.
        o.AddBehaviour<Mask>().Shape = MaskShape.Ellipse;
        var face = new SceneObject("Fill", o).Fill();
        face.AddBehaviour(fill);
    }

    static Button KeyButton(string name, Sprite? icon, out Text count, out SceneObject lockMark)
    {
        var b = Ui.Button("").Named(name);
        b.Owner.Size(200, 70);
        // Both state bars lie on the same strip at the button's lower edge and are told apart by
        // the names On and Off.
        foreach (var (state, colour) in new[] { ("On", Theme.GoldTop.WithAlpha(0.85f)), ("Off", Theme.Ink.WithAlpha(0.3f)) })
        {
            var o = new SceneObject(state, b.Owner);
            o.AddBehaviour(new Image { Color = colour, RaycastTarget = false });
            o.Place(TextAnchor.LowerCenter, new Vector2(160, 6), new Vector2(0, 6));
        }
        var row = Ui.Row(8, ShopArt.Icon(icon, 44), count = ShopArt.Line("0", 26, Theme.TextLight));
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        row.SetParent(b.Owner, keepWorld: false);
        row.Fill(6);
        lockMark = ShopArt.Icon(ShopArt.Currency("Lock"), 36).Owner.Named("Lock");
        lockMark.SetParent(b.Owner, keepWorld: false);
        lockMark.Place(TextAnchor.MiddleRight, new Vector2(36, 36), new Vector2(-8, 0));
        return b;
    }

    public static SceneObject Layout()
    {
        var root = new SceneObject(nameof(RouletteUIForm));
        var f = new RouletteUIForm();
        // Added before the panel so that it lies behind it.
        Ui.Backdrop().SetParent(root, keepWorld: false);
        var panel = new SceneObject(MainPanelName, root).Fill();

        var wheel = new SceneObject("Wheel").Size(WheelSize, WheelSize);
        // The slots hang from the face, while the pointer, the start button and the set's name
        // hang from the wheel object. Turning the discs therefore leaves those three in place.
        f.m_tfRoulette0 = Disc("Rim", wheel, WheelSize, Theme.BrassDark);
        f.m_tfRoulette1 = Disc("Face", wheel, WheelSize - 30, Theme.PanelBottom);
        for (var i = 0; i < SlotCount; i++)
        {
            // Slot i sits 45 x i degrees counter-clockwise from the pointer, so a turn of -45 x i brings it under it.
            var angle = (90f + 45f * i) * MathF.PI / 180f;
            var slot = new SceneObject($"Slot{i}", f.m_tfRoulette1);
            // Slot 0 is at 90 degrees, offset (0, 200), straight up under the pointer; slot 2 is
            // at 180 degrees, offset (-200, 0), on the left.
            slot.Place(TextAnchor.MiddleCenter, new Vector2(110, 110), new Vector2(MathF.Cos(angle) * SlotRadius, MathF.Sin(angle) * SlotRadius));
            var bg = new Image { Color = Theme.GreyTop, RaycastTarget = false };
            // The round mask sits on a child of the slot and not on the slot, so the icon and its
            // wider caption are not cut to the disc.
            var disc = new SceneObject("Disc", slot).Fill();
            Round(disc, bg);
            f.m_imgBGs.Add(bg);
            var icon = ShopArt.Icon(null, 80);
            icon.Owner.SetParent(slot, keepWorld: false);
            icon.Owner.Place(TextAnchor.MiddleCenter, new Vector2(80, 80), new Vector2(0, 8));
            f.m_imgIcons.Add(icon);
            // The caption rides on the upright icon, so it reads level wherever the wheel stops.
            var caption = ShopArt.Line("", 20, Theme.TextLight);
            caption.Wrap = true;
            caption.Owner.SetParent(icon.Owner, keepWorld: false);
            caption.Owner.Place(TextAnchor.LowerCenter, new Vector2(164, 54), new Vector2(0, -42));
            f.m_txtSet.Add(caption);
        }
        var pointer = ShopArt.Line("▼", 48, Theme.GoldTop).Owner.Named("Pointer");
        pointer.SetParent(wheel, keepWorld: false);
        pointer.Place(TextAnchor.UpperCenter, new Vector2(60, 60), new Vector2(0, 40));
        f.m_btnStart = Ui.PrimaryButton("RouletteStart").Named("Start");
        f.m_btnStart.Owner.SetParent(wheel, keepWorld: false);
        f.m_btnStart.Owner.Place(TextAnchor.MiddleCenter, new Vector2(170, 90));
        // The set's name stands level in the hub, under the button, clear of the lower slots.
        f.m_txtSetName = ShopArt.Line("", 24, Theme.TextGold);
        f.m_txtSetName.ShrinkToFit = true;
        f.m_txtSetName.Owner.Named("SetName").SetParent(wheel, keepWorld: false);
        f.m_txtSetName.Owner.Place(TextAnchor.MiddleCenter, new Vector2(200, 36), new Vector2(0, -76));
        f.m_imgAd = ShopArt.Icon(ShopArt.Currency("Advertisement"), 32);
        f.m_imgAd.Owner.SetParent(f.m_btnStart.Owner, keepWorld: false);
        f.m_imgAd.Owner.Place(TextAnchor.UpperRight, new Vector2(32, 32), new Vector2(6, 10));

        var choices = new SceneObject("Choices").Size(620, 90);
        f.m_goSelectCursor = new SceneObject("Cursor", choices);
        f.m_goSelectCursor.AddBehaviour(new Image { Color = Theme.GoldTop.WithAlpha(0.9f), CornerRadius = 16, RaycastTarget = false });
        // The cursor has the same left-middle anchor as the choice buttons, so a button's anchored
        // position fits it unchanged.
        f.m_goSelectCursor.Rect.AnchorMin = f.m_goSelectCursor.Rect.AnchorMax = new Vector2(0, 0.5f);
        // Eight units larger each way than a button, which leaves a rim of 4 showing around the
        // chosen one.
        f.m_goSelectCursor.Rect.SizeDelta = new Vector2(104, 84);
        // Four professions and then the random choice, which takes the last place.
        for (var i = 0; i <= 4; i++)
        {
            var b = Ui.Button("").Named(i < 4 ? ((ProfessionType)(i + 1)).ToString() : "Random");
            var r = b.Owner.Rect;
            b.Owner.SetParent(choices, keepWorld: false);
            r.AnchorMin = r.AnchorMax = new Vector2(0, 0.5f);
            r.SizeDelta = new Vector2(96, 76);
            // Positions are 62, 186, 310, 434 and 558: the middles of five cells of 124 in the
            // width of 620.
            r.AnchoredPosition = new Vector2(62 + i * 124, 0);
            // The profession icons start without a sprite; only the random one has its picture
            // from the start.
            var icon = ShopArt.Icon(i < 4 ? null : ShopArt.Get("Icons/Boxes", "6"), 60).Named("Icon");
            icon.Owner.SetParent(b.Owner, keepWorld: false);
            icon.Owner.Place(TextAnchor.MiddleCenter, new Vector2(60, 60));
            if (i < 4) f.ProfessionButtonSet.Add(b);
            else f.m_btnRandom = b;
        }
        // Keeps the cursor behind the buttons, so that only its rim shows.
        f.m_goSelectCursor.SetAsFirstSibling();

        f.m_btnKey = KeyButton("KeyButton", ShopArt.Currency("Key"), out f.m_txtKeyCount, out f.m_goKeyLock);
        f.m_btnGoldKey = KeyButton("GoldKeyButton", ShopArt.Currency("GoldKey"), out f.m_txtGoldKeyCount, out f.m_goGoldKeyLock);
        f.m_txtRandom = Ui.Body();
        var content = Ui.Column(16,
            Ui.Row(12, f.m_btnKey, f.m_btnGoldKey, f.m_txtRandom.Flexible()),
            Ui.Row(0, Ui.Space(1).Flexible(), wheel, Ui.Space(1).Flexible()),
            choices,
            Ui.Row(12, (f.m_btnTen = Ui.Button("RouletteTen").Named("Ten")).Flexible(), (f.m_btnClose = Ui.Button("CloseWindow").AsBack().Named("Close")).Width(200)));
        Ui.Dialog("Roulette", content, 680).SetParent(panel, keepWorld: false);
        // Attached at the end, when the fields set above are filled.
        root.AddBehaviour(f);
        return root;
    }
}
