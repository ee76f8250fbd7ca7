using System.Globalization;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

// The layout pieces the six panels share.
public abstract partial class FurnacePanel
{
    /// <summary>A slot of the panel with its three texts; index is the slot's container id.</summary>
    protected static SceneObject SlotBlock(FurnacePanel p, int index, float size = 104, float width = 300)
    {
        var slot = ItemSlotView.Create(GridCells.ToContainer(p.Furnace), index, size);
        slot.Owner.Name = $"{p.Furnace}Slot{index}";
        p.m_slots.Add(slot);
        if (index == 0) p.m_resSlot = slot;
        var name = Ui.Label("", 24, Theme.TextLight, TextAnchor.MiddleCenter).Height(32).With(static t => t.Wrap = false);
        var kind = Ui.Label("", 20, Theme.TextMuted, TextAnchor.MiddleCenter, outline: false).Height(24);
        var level = Ui.Label("", 20, Theme.TextLight, TextAnchor.MiddleCenter).Height(24);
        p.m_names.Add(name);
        p.m_kinds.Add(kind);
        p.m_levels.Add(level);
        var socket = new SceneObject("Socket").Size(size + 32, size + 32);
        var glow = new SceneObject("Glow", socket).Fill();
        glow.AddBehaviour(new Image { Sprite = ItemArt.Get("Furnace", SlotFrame), PreserveAspect = true, RaycastTarget = false });
        slot.Owner.Place(TextAnchor.MiddleCenter, new Vector2(size, size)).In(socket);
        var column = Ui.Column(2, socket, name.Width(width), kind.Width(width), level.Width(width));
        column.GetBehaviour<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.UpperCenter;
        return column;
    }

    /// <summary>A panel's content: a column of the given gap, centred across the panel from its top.</summary>
    protected static SceneObject Content(float gap, params Node[] children)
    {
        var content = Ui.Column(gap, children);
        var column = content.GetBehaviour<VerticalLayoutGroup>()!;
        column.ChildAlignment = TextAnchor.UpperCenter;
        // The bag's top edge overlaps the sheet's foot: the footer at the bottom keeps clear of it.
        column.Padding = new Padding(0, 0, 0, 12);
        return content;
    }

    /// <summary>The column of attribute rows, each made by its index and kept in the panel's list.</summary>
    protected static SceneObject Rows<T>(int count, Func<int, T> create, List<T> set) where T : Behaviour
    {
        var rows = Ui.Column(4);
        rows.Name = "Attributes";
        for (var i = 0; i < count; i++)
        {
            var r = create(i);
            r.Owner.SetParent(rows, keepWorld: false);
            set.Add(r);
        }
        return rows;
    }

    /// <summary>The operation's picture in the middle of its panel.</summary>
    protected static SceneObject Art(string name)
    {
        var art = Ui.Picture(ItemArt.Get("Furnace", name)).Named(name).Size(200, 200);
        art.PreserveAspect = true;
        art.RaycastTarget = false;
        return art.Owner;
    }

    /// <summary>The price and the confirm button at the foot of a panel.</summary>
    protected static SceneObject Footer(FurnacePanel p, string confirmKey)
    {
        var icon = Ui.Picture(null).Named("DiamondIcon").Size(40, 40).With(static i => i.Color = Color.White);
        icon.PreserveAspect = true;
        p.m_imgDiamondIcon = icon;
        p.m_txtCost = Ui.Label("", 28, Color.White).Named("Cost").Width(200).Height(48);
        p.m_btnConfirm = Ui.PrimaryButton(confirmKey).Named("ConfirmButton");
        p.m_btnConfirm.Owner.Width(240);
        // The gap takes the row's spare width only: flexible in height as well, it would make the footer share the
        // column's spare height with the space above it, and the button, centred in a footer of each panel's own
        // height, would stand higher or lower from panel to panel.
        var gap = Ui.Space(20).Flexible();
        gap.GetBehaviour<LayoutElement>()!.FlexibleHeight = 0;
        var row = Ui.Row(10, icon, p.m_txtCost, gap, p.m_btnConfirm);
        row.GetBehaviour<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>The operation's picture and a line on what it does, over the middle of an empty panel.</summary>
    protected static void EmptyHint(FurnacePanel p, SceneObject root, string key)
    {
        var hint = new SceneObject("EmptyHint", root);
        hint.Place(TextAnchor.MiddleCenter, new Vector2(600, 280), new Vector2(0, 10));
        var icon = Ui.Picture(ItemArt.Get("Furnace", p.Furnace.ToString())).Named("HintIcon");
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Owner.Place(TextAnchor.UpperCenter, new Vector2(150, 150)).In(hint);
        var text = Ui.Label(key, 22, Theme.TextMuted, TextAnchor.UpperCenter, outline: false).With(static t => t.Wrap = true);
        text.RaycastTarget = false;
        text.Owner.Place(TextAnchor.LowerCenter, new Vector2(600, 110)).In(hint);
        p.m_goEmptyHint = hint;
        p.m_goLock.SetSiblingIndex(root.Children.Count - 1);
    }

    /// <summary>The panel's root: a framed sheet with its content and the lock cover over all of it.</summary>
    protected static SceneObject Frame<T>(T p, SceneObject content) where T : FurnacePanel
    {
        var root = new SceneObject(typeof(T).Name);
        var back = new SceneObject("Frame", root).Fill();
        back.AddBehaviour(new PanelSkin());
        content.Fill(18).In(root);
        var cover = new SceneObject("LockCover", root).Fill(6);
        cover.AddBehaviour(new Image { Color = new Color(0.07f, 0.06f, 0.12f, 0.82f) });
        var lockIcon = Ui.Picture(ItemArt.Get("CurrencyType", "Lock")).Named("LockIcon");
        lockIcon.PreserveAspect = true;
        lockIcon.RaycastTarget = false;
        lockIcon.Owner.Place(TextAnchor.MiddleCenter, new Vector2(96, 96), new Vector2(0, 50)).In(cover);
        p.m_txtUnlock = Ui.Label("", 30, Theme.TextGold, TextAnchor.MiddleCenter);
        p.m_txtUnlock.Owner.Place(TextAnchor.MiddleCenter, new Vector2(560, 50), new Vector2(0, -30)).In(cover);
        p.m_goLock = cover;
        root.AddBehaviour(p);
        return root;
    }
}
