namespace GameCore;

/// <summary>One cell view of an item-grid container.</summary>
public partial class ResSlotItem
{
}
