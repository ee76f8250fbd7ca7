using Engine;
using GameCore;
using Headless;

namespace Headless.Tests;

/// <summary>The bag and store-house views of a real game, driven by the pointer.</summary>
public sealed class ItemScreenTests
{
    static IGameView Sheet(Runtime runtime)
    {
        GameBoot.Start(runtime);
        var (w, h) = runtime.Platform.WindowSize;
        var root = new UiRoot(runtime, w, h);
        ItemSheets.StoreHouse(root.Object);
        return new UiGameView(root, runtime.Platform);
    }

    static void DragOnto(HeadlessGame game, string from, string to) => game.Drag(from, game.PointOf(to) - game.PointOf(from), 12);

    [Fact]
    public void Drags_between_cells_and_into_the_store_house_sort_salvage_and_unlock_change_the_records()
    {
        using var game = new HeadlessGame(Sheet, new HeadlessOptions { FailOnError = false });
        game.Step(2);
        var bag = MyGameEntry.MyBag!;
        var store = MyGameEntry.MyStoreHouse!;
        var moved = bag[1]!.ResId!.Value;
        Assert.Null(bag[0]!.ResId);

        DragOnto(game, "BagSlot1", "BagSlot0");
        Assert.Equal(moved, bag[0]!.ResId);
        Assert.Null(bag[1]!.ResId);

        DragOnto(game, "BagSlot0", "StoreSlot7");
        Assert.Equal(moved, store[7]!.ResId);
        Assert.False(bag.HasResId(moved));

        DragOnto(game, "StoreSlot7", "BagSlot30");
        Assert.Equal(moved, bag[30]!.ResId);

        game.Tap("SortButton");
        Assert.Equal(Enumerable.Range(0, bag.CurrentResCount), bag.GetAllNotEmptyBagData().Select(c => c.ContainerId));

        var count = bag.CurrentResCount;
        var first = bag[0]!.ResId!.Value;
        MyGameEntry.MyEquip![first]!.IsLock = false;
        game.Tap("SalvageButton");
        game.Tap("BagSlot0");
        Assert.True(game.Find("BagSlot0").GetBehaviour<ItemSlotView>()!.Selected);
        game.Tap("SalvageConfirmButton");
        Assert.Equal(count - 1, bag.CurrentResCount);
        Assert.False(MyGameEntry.MyEquip.HasEquipmentID(first));

        var open = store.DeblockedCapacity;
        game.Tap("DeblockButton");
        Assert.True(store.DeblockedCapacity > open);
    }
}
