using Engine;

namespace GameCore;

/// <summary>One cell view of an item-grid container: which container and cell it stands for, and the item it shows.</summary>
public partial class ResSlotItem : Behaviour
{
    public ResContainerType Container { get; set; }
    public int ContainerId { get; set; }

    /// <summary>The grid item shown in this slot, or none for an empty slot.</summary>
    public ResGridItem? GridItem { get; set; }

    public ResType? Res => GridItem?.Res;
    public int? ResId => GridItem?.ResId;
}

/// <summary>The item a slot shows.</summary>
public partial class ResGridItem : Behaviour
{
    public ResType Res { get; set; }
    public int ResId { get; set; }

    /// <summary>The slot this item belongs to, also while it rides the drag layer.</summary>
    public ResSlotItem? HomeSlot { get; set; }
}
