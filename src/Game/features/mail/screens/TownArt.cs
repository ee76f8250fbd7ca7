using Engine;

namespace GameCore;

/// <summary>Pictures and pieces shared by the town's mail, sign-in, achievement and codex screens.</summary>
public static class TownArt
{
    public static Sprite? Icon(string name) => ShopArt.Get("Icons/Town", name);

    /// <summary>A button that shows a centred picture above its own plate; the picture lets the pointer through.</summary>
    public static (Button Button, Image Icon) IconButton(string name, Sprite? sprite, float size, float icon)
    {
        var b = Ui.Button("").Named(name);
        b.Owner.Size(size, size);
        var i = ShopArt.Icon(sprite, icon).Named("Icon");
        i.Owner.SetParent(b.Owner, keepWorld: false);
        i.Owner.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(icon, icon));
        return (b, i);
    }

    /// <summary>The caption of a theme button, so code can change what it says.</summary>
    public static Text Caption(Button b) => b.Owner.GetBehavioursInChildren<Text>(includeInactive: true).First();

    /// <summary>An equipment row's name in its quality's colour, as a rich text.</summary>
    public static string EquipmentName(DREquipment row)
    {
        var colour = MyGameEntry.MyDataTable?.GetEquipQualityDataRow(row.Quality)?.QualityColor ?? "#ffffff";
        return $"<color={(colour.StartsWith('#') ? colour : "#" + colour)}>{ShopNeighbours.Text(row.LabelName)}</color>";
    }

    /// <summary>Shows an equipment row in a slot: its icon and quality frame.</summary>
    public static void ShowRow(SlotSkin slot, DREquipment? row)
    {
        slot.Quality = row is null ? null : EquipmentArt.Frame(row.Quality);
        if (slot.Owner.Find("Icon")?.GetBehaviour<Image>() is { } icon) icon.Sprite = EquipmentArt.Icon(row);
        slot.SetDirty();
    }

    /// <summary>A slot with an icon child that code fills; neither takes the pointer.</summary>
    public static SlotSkin Slot(float size)
    {
        var slot = Ui.Slot(null, null, null, size);
        var icon = ShopArt.Icon(null, size * 0.72f).Named("Icon");
        icon.Owner.SetParent(slot.Owner, keepWorld: false);
        icon.Owner.Fill(size * 0.14f);
        slot.RaycastTarget = false;
        return slot;
    }
}
