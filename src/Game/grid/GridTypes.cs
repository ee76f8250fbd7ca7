/*
 * Lists the places an item can sit and the item kinds; each container except Null has its own bit,
 * so GridCells can join several into one mask.
 */
namespace GameCore;

/// <summary>The item-grid containers.</summary>
[Flags]
public enum ResContainerType
{
    Null = 0,
    MainBagSlot = 2,
    StoreHouseBagSlot = 4,
    FurnaceBagSlot = 8,
    HeroEquipmentSlot = 16,
    RewardViewSlot = 32,
    StoreHouseSlot = 64,
    ResInfoSlot = 128,
    FurnaceMergeSlot = 256,
    FurnaceReForgeSlot = 512,
    FurnaceForgeSlot = 1024,
    StrengthenSlot = 2048,
    InheritSlot = 4096,
    InlaySlot = 8192,
    IllustratedSlot = 16384,
}

/// <summary>The kind of an item in the grid.</summary>
public enum ResType
{
    Null = 0,
    Equipment = 1,
    Prop = 2,
}
