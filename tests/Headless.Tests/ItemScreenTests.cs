/*
 * Drives item screens headlessly with a simulated pointer and checks both the game records and
 * what the views show. ItemScreenTests and ItemFormTests put a single sheet, form or widget on a
 * hand-made UiRoot, while StoreHouseWindowTests runs ShellGame over a scratch data folder. Records
 * are reached through the static MyGameEntry, so they are read only once the game has booted,
 * either inside the view factory after GameBoot.Start or after construction. Steps between input
 * and assertion give the UI frames to react. Tests that replace process-wide statics put them back
 * afterwards, or later tests would inherit them.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Headless.Tests;

/// <summary>The bag and store-house views of a real game, driven by the pointer.</summary>
public sealed class ItemScreenTests
{
    /// <summary>
    /// Handed to HeadlessGame as its view factory. Booting comes before the sheet is built, and the
    /// root takes the size of the platform's window.
    /// </summary>
    static IGameView Sheet(Runtime runtime)
    {
        GameBoot.Start(runtime);
        var (w, h) = runtime.Platform.WindowSize;
        var root = new UiRoot(runtime, w, h);
        ItemSheets.StoreHouse(root.Object);
        return new UiGameView(root, runtime.Platform);
    }

    /// <summary>
    /// Drag wants an offset from its start, not a destination, so the offset is the difference of
    /// the two points. Both are read before the pointer goes down.
    /// </summary>
    static void DragOnto(HeadlessGame game, string from, string to) => game.Drag(from, game.PointOf(to) - game.PointOf(from), 12);

    /// <summary>
    /// The steps build on one another: one piece travels from bag cell 1 to 0, to store cell 7 and
    /// back to bag cell 30, then the sort closes the gaps and salvage destroys whatever lies in
    /// cell 0. Reordering them breaks the later expectations.
    /// </summary>
    [Fact]
    public void Drags_between_cells_and_into_the_store_house_sort_salvage_and_unlock_change_the_records()
    {
        using var game = new HeadlessGame(Sheet, new HeadlessOptions { FailOnError = false });
        game.Step(2);
        var bag = MyGameEntry.MyBag!;
        var store = MyGameEntry.MyStoreHouse!;
        // Relies on the booted bag holding a piece in cell 1 and nothing in cell 0. The id is kept
        // because the cell's own record changes as soon as the piece moves.
        var moved = bag[1]!.ResId!.Value;
        Assert.Null(bag[0]!.ResId);

        DragOnto(game, "BagSlot1", "BagSlot0");
        Assert.Equal(moved, bag[0]!.ResId);
        Assert.Null(bag[1]!.ResId);

        DragOnto(game, "BagSlot0", "StoreSlot7");
        Assert.Equal(moved, store[7]!.ResId);
        // Asks the whole bag and not just cell 0, so a drop that copied the piece instead of
        // moving it would fail.
        Assert.False(bag.HasResId(moved));

        DragOnto(game, "StoreSlot7", "BagSlot30");
        Assert.Equal(moved, bag[30]!.ResId);

        // Checked as unearned first, so that the same check after the tap proves that the sort
        // button earned it.
        Assert.False(MyGameEntry.MyAchievement!.IsFinishedFirstAchievement(AchievementFirstType.FirstSort));
        game.Tap("SortButton");
        // Sorted means packed from the front: with three pieces the occupied cells must read 0, 1,
        // 2 in that order, so the piece left in cell 30 has to come forward.
        Assert.Equal(Enumerable.Range(0, bag.CurrentResCount), bag.GetAllNotEmptyBagData().Select(c => c.ContainerId));
        Assert.True(MyGameEntry.MyAchievement.IsFinishedFirstAchievement(AchievementFirstType.FirstSort));

        // Taken after the sort, which decides which piece ends up in cell 0.
        var count = bag.CurrentResCount;
        var first = bag[0]!.ResId!.Value;
        // Clears the lock so that the result does not hang on how the piece was generated.
        MyGameEntry.MyEquip![first]!.IsLock = false;
        game.Tap("SalvageButton");
        // Salvage mode trades the settings, codex, sort and salvage buttons for its own bar; the treasure bag stays.
        Assert.All(new[] { "SalvageButton", "SortButton", "SalvageSettingsButton", "CodexButton" }, n => Assert.Null(game.TryFind(n)));
        // Opens and closes another form in the middle of salvage; the selection of BagSlot0 below
        // then shows that the mode outlived it.
        game.Tap("TreasureBagButton");
        game.Step(2);
        MyGameEntry.UI!.CloseUIForm(MyGameEntry.UI.GetUIForm(UIFormId.TreasureBagUIForm)!);
        game.Step(2);
        game.Tap("BagSlot0");
        Assert.True(game.Find("BagSlot0").GetBehaviour<ItemSlotView>()!.OnSelect);
        game.Tap("SalvageConfirmButton");
        // The piece must leave the bag and its equipment record must go too; emptying the cell
        // alone would fail the second check.
        Assert.Equal(count - 1, bag.CurrentResCount);
        Assert.False(MyGameEntry.MyEquip.HasEquipmentID(first));

        // Salvage mode ends when the main screen goes to another window, and not when it stays on the same one.
        var cell = game.Find("BagSlot0").GetBehaviour<ItemSlotView>()!;
        // From here Dragable stands for the mode: a cell cannot be dragged while salvage is on.
        game.Tap("SalvageButton");
        // Equal window numbers, 2 and 2, must leave the mode on; 2 and 4 must end it. The order
        // matters, since the first check needs the mode still running.
        MyGameEntry.Event!.Raise(null, MainUIFormWindowSwitchEventArgs.Create(null, 2, 2));
        Assert.False(cell.Dragable);
        MyGameEntry.Event.Raise(null, MainUIFormWindowSwitchEventArgs.Create(null, 2, 4));
        Assert.True(cell.Dragable);
    }

    /// <summary>
    /// Follows one drag through three moments: just after the last move, when the copy lags; after
    /// a pause, when it has caught up; and after a release over nothing, when all must be as
    /// before.
    /// </summary>
    [Fact]
    public void A_lifted_piece_stays_dimmed_in_its_cell_and_in_every_view_of_the_bag_while_its_copy_glides_under_the_pointer()
    {
        // Assigned inside the factory, because the view can be built only once the runtime has
        // booted.
        BagController? twin = null;
        using var game = new HeadlessGame(runtime =>
        {
            GameBoot.Start(runtime);
            var (w, h) = runtime.Platform.WindowSize;
            var ui = new UiRoot(runtime, w, h);
            ItemSheets.StoreHouse(ui.Object);
            // A second view of the same bag, as the hero and furnace windows show it, below the first.
            twin = BagController.Create(ResContainerType.MainBagSlot, 30, 2);
            twin.Owner.Place(TextAnchor.LowerLeft, new Vector2(500, 200)).In(ui.Object);
            return new UiGameView(ui, runtime.Platform);
        }, new HeadlessOptions { FailOnError = false });
        game.Step(2);
        // Both views have the same type, so the sheet's own is found by ruling out the twin.
        var first = game.Runtime.Roots.SelectMany(r => r.GetBehavioursInChildren<BagController>()).First(v => v != twin);
        var (cell, twinCell) = (first.Slots[1], twin!.Slots[1]);
        var root = UiRoot.Of(cell.Owner)!;
        // The pointer works in window coordinates, so the cell's centre is converted from its
        // local rectangle through world space.
        var from = game.View.WorldToWindow(cell.Rect.TransformPoint(cell.Rect.LocalRect.Center));
        var to = new Vector2(3, from.Y + 40);
        game.PointerMove(from);
        game.PointerDown(from);
        game.Step();
        // Moves a quarter of the way at a time, with a frame after each, so the drag sees a moving
        // pointer and not one jump.
        for (var i = 1; i <= 4; i++)
        {
            game.PointerMove(from + (to - from) * (i / 4f));
            game.Step();
        }

        // The piece stays in its cell, shaded there and in the other view; the copy starts on it, short of the pointer.
        Assert.True(cell.HasItem && cell.IsDragging);
        Assert.True(cell.Mask);
        Assert.True(twinCell.Mask);
        // Single also fails if a drag makes two copies. The reference is kept to check after the
        // release that the copy is hidden.
        var copy = root.DragLayer.Children.Single(c => c.Name == "DragCopy");
        Assert.True(copy.ActiveSelf);
        // More than one unit behind now and less than half a unit after 0.4 seconds: the copy
        // glides to the pointer and does not jump to it.
        Assert.True(Vector2.Distance(copy.Rect.AnchoredPosition, root.Pointer.Position) > 1f);
        game.StepSeconds(0.4);
        Assert.True(Vector2.Distance(copy.Rect.AnchoredPosition, root.Pointer.Position) < 0.5f);

        // Let go where nothing takes it: back in its cell, every shade and the copy gone.
        game.PointerUp(to);
        game.Step(2);
        Assert.False(cell.IsDragging);
        Assert.False(cell.Mask || twinCell.Mask);
        Assert.False(copy.ActiveSelf);
        Assert.True(cell.HasItem);
    }

    /// <summary>
    /// Shows one piece in three kinds of cell, bag, forge and codex, to compare how each follows a
    /// change of lock, then ends a drag by event.
    /// </summary>
    [Fact]
    public void A_cell_shows_its_pieces_stars_and_follows_its_lock_at_once_but_in_the_codex_and_a_stop_all_ends_a_drag()
    {
        using var game = new HeadlessGame(Sheet, new HeadlessOptions { FailOnError = false });
        game.Step(2);
        var id = MyGameEntry.MyBag![1]!.ResId!.Value;
        // This is the live record, so edits to it show when a cell is next drawn. Star 2 of
        // MaxStar 4 must give two filled icons and then two empty ones.
        var e = MyGameEntry.MyEquip![id]!;
        (e.Star, e.MaxStar, e.IsLock) = (2, 4, false);
        var cell = game.Find("BagSlot1").GetBehaviour<ItemSlotView>()!;
        var forge = ItemSlotView.Create(ResContainerType.FurnaceForgeSlot, 0).Named("ForgeCell");
        var codex = ItemSlotView.Create(ResContainerType.IllustratedSlot, 0).Named("CodexCell");
        foreach (var v in new[] { forge, codex }) v.Owner.SetParent(cell.Owner.Parent!, keepWorld: false);
        foreach (var v in new[] { cell, forge, codex }) v.Show(ResType.Equipment, id);
        // Inactive star objects are skipped, so only the icons on display are compared, in child
        // order.
        var stars = cell.Item.Owner.Find("Stars")!.Children.Where(static c => c.ActiveSelf).Select(static c => c.GetBehaviour<Image>()!.Sprite).ToList();
        Assert.Equal([ItemArt.Get("Res", "StarIcon"), ItemArt.Get("Res", "StarIcon"), ItemArt.Get("Res", "StarIconEmpty"), ItemArt.Get("Res", "StarIconEmpty")], stars);

        // A piece of a suit lies on its quality's suit ground; the others on the frame's own.
        var suitPiece = MyGameEntry.MyRes!.AddEquipmentToBag(10104014, 10, false)!;
        // Guards the test's own premise: if the data row lost its suit, this fails here and not as
        // a puzzling background error.
        Assert.True(MyGameEntry.MyDataTable!.GetEquipmentDataRow(10104014)!.SuitId > 0);
        forge.Show(ResType.Equipment, suitPiece.Id);
        Assert.True(forge.Owner.Find("SuitBackGround")!.ActiveSelf);
        Assert.False(cell.Owner.Find("SuitBackGround")!.ActiveSelf);
        // Back to the first piece, because the lock events below name its id and the forge cell
        // must be showing it to react.
        forge.Show(ResType.Equipment, id);

        static string Lock(ItemSlotView v) => v.Item.Owner.Find("Lock")!.GetBehaviour<Text>()!.Value;
        MyGameEntry.Event!.Raise(null, RequestLockEquipmentEventArgs.Create(null, id, true));
        // No Show call comes between the event and this check, so the bag and forge cells must
        // redraw by themselves. The codex cell shows the same piece and stays blank.
        Assert.Equal(("\u25C6", "\u25C6", ""), (Lock(cell), Lock(forge), Lock(codex)));
        MyGameEntry.Event.Raise(null, RequestLockEquipmentEventArgs.Create(null, id, false));
        Assert.Equal("", Lock(forge));
        // A strengthened piece keeps its level in the lower corner, and its "+3" beside the lock in the upper one.
        e.StrengthenLevel = 3;
        // The level was written straight to the record, so the cell is shown again to draw it.
        cell.Show(ResType.Equipment, id);
        var marks = cell.Item.Owner.GetBehavioursInChildren<Text>().Select(static t => t.PlainText).ToList();
        Assert.Contains($"Lv.{e.Level}", marks);
        Assert.Equal("+3", Lock(cell));
        MyGameEntry.Event.Raise(null, RequestLockEquipmentEventArgs.Create(null, id, true));
        // Lock sign and strengthening level share one text, the sign first; locking must add to
        // the "+3" and not replace it.
        Assert.Equal("\u25C6+3", Lock(cell));
        MyGameEntry.Event.Raise(null, RequestLockEquipmentEventArgs.Create(null, id, false));
        e.StrengthenLevel = 0;

        game.PointerDown(game.PointOf("BagSlot1"));
        game.Step();
        game.PointerMove(game.PointOf("BagSlot1") + new Vector2(0, 60));
        game.Step(2);
        Assert.True(cell.IsDragging);
        // Raised while the pointer is still down, and checked before PointerUp, so only the event
        // can have ended the drag.
        MyGameEntry.Event.Raise(null, StopAllResDragEventArgs.Create(null));
        Assert.False(cell.IsDragging || cell.Mask);
        game.PointerUp(game.PointOf("BagSlot1"));
        game.Step();
    }

    /// <summary>
    /// Needs no game records, so the root is built without GameBoot.Start. The second arrow lies
    /// far outside the window and must stay exactly where it was placed on every frame.
    /// </summary>
    [Fact]
    public void The_strength_arrow_bobs_five_units_either_side_of_where_it_was_placed_and_stands_off_the_window()
    {
        using var game = new HeadlessGame(runtime =>
        {
            var (w, h) = runtime.Platform.WindowSize;
            var root = new UiRoot(runtime, w, h);
            foreach (var (name, x) in new[] { ("Arrow", 10f), ("Aside", -2000f) })
            {
                var arrow = new SceneObject(name, root.Object);
                arrow.Rect.AnchoredPosition = new Vector2(x, 20);
                arrow.AddBehaviour<ResStrengthTip>();
            }
            return new UiGameView(root, runtime.Platform);
        });
        var rect = game.Find("Arrow").Rect;
        var aside = game.Find("Aside").Rect;
        var seen = new List<Vector2>();
        // Two seconds at thirty steps a second: more than one whole bob.
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            seen.Add(rect.AnchoredPosition);
            Assert.Equal(new Vector2(-2000, 20), aside.AnchoredPosition);
        }
        Assert.All(seen, p => Assert.Equal(10f, p.X));
        // Placed at 20 with a swing of 5, the arrow stays between 15 and 25, give or take 0.01 for
        // float rounding. The travel asked for below is 9 and not 10, as the sampled frames may
        // miss the exact extremes.
        Assert.All(seen, p => Assert.InRange(p.Y, 14.99f, 25.01f));
        Assert.True(seen.Max(p => p.Y) - seen.Min(p => p.Y) > 9f);
    }

    [Fact]
    public void A_lifted_piece_let_go_on_its_own_cell_plays_the_pick_up_and_put_down_sounds_of_its_part()
    {
        var played = new List<int>();
        // Sink and mixer are static, so both are kept here and restored in the finally block even
        // when an assertion fails.
        var before = Log.Sink;
        var mixer = SoundDesk.Mixer;
        // Without a mixer each sound asked for is logged with its asset, which names the sound.
        SoundDesk.Mixer = null;
        // Records the number in the asset name, so "UISounds/ui_12" adds 12, and passes each
        // message on to the earlier sink.
        Log.Sink = (level, message, e) =>
        {
            if (Regex.Match(message, @"UISounds/ui_(\d+)") is { Success: true } m) played.Add(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            before?.Invoke(level, message, e);
        };
        try
        {
            using var game = new HeadlessGame(Sheet, new HeadlessOptions { FailOnError = false });
            game.Step(2);
            var id = MyGameEntry.MyBag![1]!.ResId!.Value;
            // The expected pair depends on which piece the bag holds: weapons and jewellery have
            // their own sounds, and any other part uses the defence pair.
            var (up, down) = MyGameEntry.MyEquip!.GetEquipmentPart(id) switch
            {
                EquipmentPartType.MainWeapon or EquipmentPartType.AssistantWeapon => (UISoundId.BagTakeOnWeapon, UISoundId.BagPutDownWeapon),
                EquipmentPartType.NeckLace or EquipmentPartType.Ring => (UISoundId.BagTakeOnJewelry, UISoundId.BagPutDownJewelry),
                _ => (UISoundId.BagTakeOnDefend, UISoundId.BagPutDownDefend),
            };
            // Drops whatever was played while the game started, leaving only the drag's own
            // sounds.
            played.Clear();
            // Short enough to end on the same cell, which the next check confirms. The list must
            // then hold exactly one pick-up followed by one put-down.
            game.Drag("BagSlot1", new Vector2(20, 0), 6);
            Assert.Equal(id, MyGameEntry.MyBag[1]!.ResId);
            Assert.Equal([up, down], played);
        }
        finally
        {
            Log.Sink = before;
            SoundDesk.Mixer = mixer;
        }
    }
}

/// <summary>The store-house window of the real game: unlocking by a confirmed video, page tabs and a drop on a stored piece.</summary>
public sealed class StoreHouseWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets its own folder and Dispose runs
    /// after each.
    /// </summary>
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-store").FullName;
    /// <summary>
    /// Captured before a test body can replace the delegate, so Dispose has the earlier one to put
    /// back.
    /// </summary>
    readonly Func<bool> m_deblock = MainUIForm.IsStoreHouseDeblock;

    public void Dispose()
    {
        MainUIForm.IsStoreHouseDeblock = m_deblock;
        // An IOException, such as from a file still in use, only leaves the folder behind and does
        // not fail the test.
        try { Directory.Delete(m_folder, true); }
        catch (IOException) { }
    }

    [Fact]
    public void Cells_unlock_after_the_confirmed_video_and_their_page_slides_into_view()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder });
        // Filled in by the callback given to Enter. The ids are kept because a piece's cell number
        // changes as it moves.
        int a = 0, b = 0;
        HeroScreenTests.Enter(game, () =>
        {
            a = MyGameEntry.MyRes!.AddEquipmentToBag(10104005, 1, false)!.Id;
            b = MyGameEntry.MyRes.AddEquipmentToBag(10804013, 1, false)!.Id;
        });
        // Makes the store house count as unlocked, so that a new game can slide to its window.
        MainUIForm.IsStoreHouseDeblock = static () => true;
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        main.SliderUIForm(true, MainUIForm.StoreHouseIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.5);
        var window = (StoreHouseUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.StoreHouseUIForm)!;
        var store = MyGameEntry.MyStoreHouse!;
        var bag = MyGameEntry.MyBag!;
        // Serves twice: as the base for the expected capacity, and as the index of the first cell
        // the unlock opens, since cells open in order from 0.
        var open = store.DeblockedCapacity;
        // One gold button at most: the store house's own; the bag's salvage there is blue.
        Assert.True(window.Owner.GetBehavioursInChildren<ButtonSkin>().Count(b => b.Style == ButtonStyle.Gold && b.Owner.ActiveInHierarchy) <= 1);
        Assert.Equal(ButtonStyle.Blue, window.Owner.GetBehavioursInChildren<ButtonSkin>().Single(b => b.Owner.Name == "SalvageButton").Style);

        // Page 2 is locked: its tab offers the unlock, and the confirmed video opens a block of cells on it.
        HeroScreenTests.TapWhenReady(game, "PageTab1");
        HeroScreenTests.ConfirmQuestion(game);
        Assert.Equal(open + MyGameEntry.MyDataTable!.GetBagAnStoreHouseDataRow().StoreHouseDeblockCount, store.DeblockedCapacity);
        // The same tab as before, but now that its cells are open the tap turns the page and asks
        // nothing.
        HeroScreenTests.TapWhenReady(game, "PageTab1");
        game.StepSeconds(0.6);
        Assert.Equal(1, window.Store.CurrentPageIndex);
        var firstOfPage = window.Store.Slots[open];
        Assert.True(game.View.WorldToWindow(firstOfPage.Rect.TransformPoint(firstOfPage.Rect.LocalRect.Center)).X > 0);

        // A bag piece lands on the cell it is dropped on; dropped on a stored piece it goes to the first free cell.
        HeroScreenTests.DragBetween(game, window.Bag.Slots[bag[ResType.Equipment, a]!.ContainerId], firstOfPage);
        Assert.Equal(a, store[open]!.ResId);
        HeroScreenTests.DragBetween(game, window.Bag.Slots[bag[ResType.Equipment, b]!.ContainerId], firstOfPage);
        // The occupied cell keeps a, and b goes to cell 0, the first free one in a store house
        // that held nothing else.
        Assert.Equal((a, b), (store[open]!.ResId, store[0]!.ResId));
        Assert.False(bag.HasResId(b));
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }
    /// <summary>
    /// Sends one piece there and back through its card and without a drag, so the same action
    /// button must offer both directions.
    /// </summary>
    [Fact]
    public void The_card_of_a_bag_piece_in_the_store_house_window_takes_it_in_and_the_stored_piece_out_again()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { DataFolder = m_folder });
        var a = 0;
        HeroScreenTests.Enter(game, () => a = MyGameEntry.MyRes!.AddEquipmentToBag(10104005, 1, false)!.Id);
        MainUIForm.IsStoreHouseDeblock = static () => true;
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        main.SliderUIForm(true, MainUIForm.StoreHouseIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.5);
        var window = (StoreHouseUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.StoreHouseUIForm)!;
        var (store, bag) = (MyGameEntry.MyStoreHouse!, MyGameEntry.MyBag!);

        // Presses and releases on one spot, so it counts as a click and not a drag, then waits for
        // the card. The caption is compared in its localized form before the tap, which shows that
        // the button offers the expected direction; the card must close by itself afterwards.
        void PressAction(ItemSlotView cell, string caption)
        {
            var at = game.View.WorldToWindow(cell.Rect.TransformPoint(cell.Rect.LocalRect.Center));
            game.PointerMove(at);
            game.PointerDown(at);
            game.Step();
            game.PointerUp(at);
            game.StepUntil(() => HeroScreenTests.Open(UIFormId.ResInfoUIForm), 5, "the item card");
            game.StepSeconds(0.5);
            var form = (ResInfoUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ResInfoUIForm)!;
            Assert.Equal(MyGameEntry.Localization!.GetString(caption), form.Card.Owner.Find("CardButtons/ActionButton/Text")!.GetBehaviour<Text>()!.Value);
            game.Tap("ResInfoDisplayItem/CardButtons/ActionButton");
            game.StepSeconds(0.5);
            Assert.False(HeroScreenTests.Open(UIFormId.ResInfoUIForm));
        }

        PressAction(window.Bag.Slots[bag[ResType.Equipment, a]!.ContainerId], "TakeIn");
        Assert.False(bag.HasResId(a));
        // The store cell is looked up only now, after the first press has put the piece there.
        PressAction(window.Store.Slots[store[ResType.Equipment, a]!.ContainerId], "TakeOut");
        Assert.True(bag.HasResId(a));
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }
}

/// <summary>The gem exchange and the bullet shop, opened over a real game and pressed by the pointer.</summary>
public sealed class ItemFormTests
{
    /// <summary>
    /// Opens a form by hand: it is parented and stretched first, then OnInit and OnOpen run in that
    /// order with the same data. The layout's root object must carry T.
    /// </summary>
    static T Opened<T>(UiRoot root, SceneObject layout, object? data) where T : GuiForm
    {
        layout.SetParent(root.Object, keepWorld: false);
        layout.Rect.Stretch();
        var form = layout.GetBehaviour<T>()!;
        form.OnInit(data);
        form.OnOpen(data);
        return form;
    }

    /// <summary>
    /// The callback runs after the boot and before the first frame, so it can raise events that
    /// prepare the records. Its return value is not used here; a test that needs the form keeps it
    /// in a captured variable.
    /// </summary>
    static HeadlessGame Game(Func<UiRoot, GuiForm> open)
    {
        return new HeadlessGame(runtime =>
        {
            GameBoot.Start(runtime);
            var (w, h) = runtime.Platform.WindowSize;
            var root = new UiRoot(runtime, w, h);
            open(root);
            return new UiGameView(root, runtime.Platform);
        }, new HeadlessOptions { FailOnError = false });
    }

    [Fact]
    public void The_whole_stack_is_offered_and_exchanged_at_its_quote()
    {
        ChangeGemUIForm? form = null;
        using var game = Game(root =>
        {
            // The gems are granted before the form opens, so that it starts by offering all 40.
            MyGameEntry.Event!.Raise(null, RequestAddGemEventArgs.Create(null, GemType.ReforgeGem, 40));
            return form = Opened<ChangeGemUIForm>(root, ChangeGemUIForm.Layout(), new ChangeGemUIFormData { Gem = GemType.ReforgeGem });
        });
        game.Step(3);
        var gems = MyGameEntry.MyGem!;
        Assert.Equal(40, form!.CurrentGemCount);
        // The same gem on both sides trades nothing; the minus button offers one fewer.
        Assert.False(game.Find("ExchangeButton").GetBehaviour<Button>()!.Interactable);
        game.Tap("NextGemForgeGem");
        game.Tap("FewerButton");
        // Only asks for the price: the counts below hold only if this call moves no gems. Of 40
        // gems 39 are offered, so 1 stays behind and becomes the form's next offer.
        Assert.True(gems.ChangeGem(GemType.ReforgeGem, 39, GemType.ForgeGem, out var quote));
        game.Tap("ExchangeButton");
        Assert.Equal(1, gems[GemType.ReforgeGem]);
        Assert.Equal(quote, gems[GemType.ForgeGem]);
        Assert.Equal(1, form.CurrentGemCount);
    }

    [Fact]
    public void Buying_a_tier_pays_and_fills_the_stock()
    {
        DRForceBullet? row = null;
        using var game = Game(root =>
        {
            // Each SellData entry is used as a pair, the number of bullets at index 0 and their
            // price at index 1.
            row = MyGameEntry.MyCartridgeBag!.AllForceBulletDataRow[1];
            // Pays in the price of the first tier before the form opens, so the purchase cannot
            // fail for want of money.
            MyGameEntry.Event!.Raise(null, AddCurrencyDataEventArgs.Create(null, row.ConsumeType, row.SellData[0][1]));
            return Opened<CartridgeBagUIForm>(root, CartridgeBagUIForm.Layout(), null);
        });
        game.Step(3);
        // Read from the wallet and not assumed equal to the price, since it may have held
        // something already.
        var before = MyGameEntry.MyGameData![row!.ConsumeType];
        game.Tap($"Buy{row.Bullet}{row.SellData[0][0]}");
        // Equality with the tier's count relies on the stock having been empty before the
        // purchase.
        Assert.Equal(row.SellData[0][0], MyGameEntry.MyCartridgeBag![row.Bullet]);
        Assert.Equal(before - row.SellData[0][1], MyGameEntry.MyGameData[row.ConsumeType]);

        // The row shows the new stock, and each price reads red exactly while the wallet falls short of it.
        var texts = game.Find($"ForceBulletItem_{row.Bullet}").GetBehavioursInChildren<Text>();
        // The bought count reads on its tier's button and, now, as the stock.
        Assert.Equal(2, texts.Count(t => t.Value == "x" + ExtendTool.GetSplitIntNumber(row.SellData[0][0])));
        // Reads the balance afresh on each call. The comparison is strict: for a price of 100, a
        // balance of 99 reads red and 100 reads white.
        void PricesFollowTheWallet()
        {
            var balance = MyGameEntry.MyGameData![row.ConsumeType];
            foreach (var tier in row.SellData)
            {
                var price = texts.First(t => t.Value == ExtendTool.GetSplitIntNumber(tier[1]));
                Assert.Equal(balance < tier[1] ? new Color(1, 0, 0, 1) : Color.White, price.Color);
            }
        }
        PricesFollowTheWallet();
        // Adds the price of the dearest tier, so every price must now be white. No step follows,
        // so the colours have to change with the event itself.
        MyGameEntry.Event!.Raise(null, AddCurrencyDataEventArgs.Create(null, row.ConsumeType, row.SellData.Max(static t => t[1])));
        PricesFollowTheWallet();
    }
}
