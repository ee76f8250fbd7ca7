/*
 * Plays the furnace window in a headless game and checks that what the panels show agrees with
 * what the game charges and stores. Start enters the game, replaces the static hooks and slides to
 * the furnace; Piece puts equipment in the bag, ToPanel turns to a panel, and Drag, Tap and Card
 * act on it by pointer. Frames must be stepped between an action and its check, because the window
 * changes as frames run. For a restart the first game is shut down and disposed before Start is
 * called again on the same folder. Dispose restores the hooks after the test.
 */
using System.Numerics;
using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Furnace;

/// <summary>The furnace window in the real game: pieces dragged in by pointer, prices shown and charged, panels' own rules.</summary>
public sealed class FurnaceScreenTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-furnace-ui").FullName;
    readonly List<string> m_tips = new();
    readonly Action<string> m_oldTip = GameTips.ShowTip;
    readonly Func<bool> m_oldDeblock = MainUIForm.IsFurnaceDeblock;
    readonly Func<IssuerType> m_oldIssuer = ServiceEdition.Issuer;
    /// <summary>
    /// Read inside Start and not here, so null means that the hook was never replaced and Dispose
    /// has nothing to put back.
    /// </summary>
    Func<int>? m_oldLevel;

    public void Dispose()
    {
        GameTips.ShowTip = m_oldTip;
        MainUIForm.IsFurnaceDeblock = m_oldDeblock;
        ServiceEdition.Issuer = m_oldIssuer;
        if (m_oldLevel is not null) ItemNeighbours.MaxHeroLevel = m_oldLevel;
        // A folder that is still held by the system is left behind, so that the clean-up does not
        // fail a test.
        try { Directory.Delete(m_folder, true); } catch (IOException) { }
    }

    /// <summary>The game entered with its best hero at <paramref name="heroLevel"/>, slid to the furnace window.</summary>
    (HeadlessGame Game, FurnaceUIForm Form) Start(int heroLevel = 60)
    {
        var game = RealGame.Enter(m_folder, entered: () =>
        {
            // Only the first Start stores the old hook. A test that restarts the game calls Start
            // twice, and the second call must not store a replacement as if it were the old value.
            m_oldLevel ??= ItemNeighbours.MaxHeroLevel;
            ItemNeighbours.MaxHeroLevel = () => heroLevel;
            MainUIForm.IsFurnaceDeblock = static () => true;
            GameTips.ShowTip = m_tips.Add;
        });
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        game.Tap("MenuFurnace");
        // Both conditions are awaited: the furnace must be the current window and be fully visible
        // before anything in it is pressed.
        game.StepUntil(() => main.CurrentWindowIndex == MainUIForm.FurnaceIndex && main.ChildForm[MainUIForm.FurnaceIndex].Alpha == 1, 3, "the slide to the furnace");
        game.StepSeconds(1);
        var form = (FurnaceUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.FurnaceUIForm)!;
        // The window opened with the heroes as they were at start; showing the panel again reads their new level.
        form.Furnace = FurnaceType.Merge;
        return (game, form);
    }

    /// <summary>
    /// Picks the first row of the part and quality that allows the level, and throws if there is
    /// none. The piece lands in the bag of the running game, so a game must have been entered.
    /// </summary>
    static EquipmentData Piece(EquipmentQualityType quality, int level, EquipmentPartType part = EquipmentPartType.MainWeapon)
    {
        var row = MyGameEntry.MyDataTable!.AllEquipmentDict.Values.First(r => r.Part == part && r.Quality == quality && r.MiniLevel <= level);
        return MyGameEntry.MyRes!.AddEquipmentToBag(row.DREquipId, level, false)!;
    }

    /// <summary>Where an object is on screen, once the frame's layout has placed it.</summary>
    static Vector2 Pixel(HeadlessGame game, SceneObject o)
    {
        // The picture is thrown away at once; it is drawn only because drawing brings the layout
        // up to date. The centre of the rectangle then goes from local to world to window
        // coordinates.
        game.Picture().Dispose();
        return game.View.WorldToWindow(o.Rect.TransformPoint(o.Rect.LocalRect.Center));
    }

    /// <summary>Sets the diamonds through the wallet's own requests, so every price on screen hears of it.</summary>
    static void SetDiamonds(long value)
    {
        // Just the difference is requested, so an unchanged amount raises nothing. The assertion
        // fails if the wallet did not end at the wanted value.
        var hub = MyGameEntry.Event!;
        var now = MyGameEntry.MyGameData!.CurrentDiamond;
        if (value > now) hub.Raise(null, AddCurrencyDataEventArgs.Create(null, CurrencyType.Diamond, value - now));
        else if (value < now) hub.Raise(null, RequestConsumeCurrencyEventArgs.Create(null, CurrencyType.Diamond, now - value, null));
        Assert.Equal(value, MyGameEntry.MyGameData.CurrentDiamond);
    }

    /// <summary>
    /// Presses the given object rather than a name, which matters because the panels share names
    /// such as ConfirmButton. Press and release fall in different frames, and two more frames let
    /// the game react.
    /// </summary>
    static void Tap(HeadlessGame game, SceneObject o)
    {
        var at = Pixel(game, o);
        game.PointerMove(at);
        game.PointerDown(at);
        game.Step();
        game.PointerUp(at);
        game.Step(2);
    }

    /// <summary>Drags a piece of the furnace bag onto a target by pointer.</summary>
    static void Drag(HeadlessGame game, FurnaceUIForm form, int resId, SceneObject target)
    {
        // One frame runs first, so that a piece added just before can show up in the bag list.
        game.Step();
        // The cell is found by item id and not by position, and First throws if the piece is not
        // shown in the bag.
        var cell = form.m_bagController.Slots.First(s => s.HasItem && s.Item.ResId == resId);
        var from = Pixel(game, cell.Item.Owner);
        var to = Pixel(game, target);
        game.PointerMove(from);
        game.PointerDown(from);
        game.Step();
        // The pointer travels in twelve equal steps with a frame after each, as a hand would move
        // it. Step 6 is halfway and step 12 is exactly on the target, where the button is
        // released.
        for (var i = 1; i <= 12; i++)
        {
            game.PointerMove(Vector2.Lerp(from, to, i / 12f));
            game.Step();
        }
        game.PointerUp(to);
        game.Step(3);
    }

    /// <summary>Opens a piece's card by tapping it and presses the card's action button.</summary>
    static void Card(HeadlessGame game, SceneObject piece)
    {
        // The same button puts a bag piece into the furnace or takes a slot piece out, depending
        // on which one was tapped. The card must be available, and gets half a second more, before
        // the button is pressed.
        Tap(game, piece);
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.ResInfoUIForm) is { Available: true }, 3, "the card");
        game.StepSeconds(0.5);
        game.Tap("ActionButton");
        game.StepSeconds(0.5);
    }

    static void ToPanel(HeadlessGame game, FurnaceUIForm form, FurnaceType furnace)
    {
        // Makes no press if the panel is already showing. The limit of six presses turns a panel
        // that is never reached into a failed assertion instead of an endless loop.
        for (var i = 0; i < 6 && form.Furnace != furnace; i++) game.Tap("FurnaceRight");
        Assert.Equal(furnace, form.Furnace);
    }

    /// <summary>The gold buttons a player sees on the window now.</summary>
    static List<string> GoldButtons(FurnaceUIForm form) =>
        [.. form.Owner.GetBehavioursInChildren<ButtonSkin>().Where(b => b.Style == ButtonStyle.Gold && b.Owner.ActiveInHierarchy).Select(b => b.Owner.Name)];

    [Fact]
    public void Each_panel_shows_one_gold_button_its_own_action_and_the_bag_salvage_is_blue()
    {
        var (game, form) = Start();
        using (game)
        {
            // Null is left out because it stands for no panel.
            foreach (var furnace in Enum.GetValues<FurnaceType>().Where(f => f != FurnaceType.Null))
            {
                ToPanel(game, form, furnace);
                game.StepSeconds(0.3);
                // Comparing the whole list also fails on a second gold button, not only on a wrong
                // one.
                Assert.Equal(["ConfirmButton"], GoldButtons(form));
            }
            Assert.Equal(ButtonStyle.Blue, form.Owner.GetBehavioursInChildren<ButtonSkin>().Single(b => b.Owner.Name == "SalvageButton").Style);
        }
    }

    /// <summary>The button stays put as the player flips through the panels, empty and with a piece in.</summary>
    [Fact]
    public void The_confirm_button_stands_in_the_same_place_on_every_panel_empty_or_filled()
    {
        var (game, form) = Start();
        using (game)
        {
            // Holds the button's rectangle in window pixels for each panel and state, so that all
            // of them can be compared at the end.
            var seen = new List<(string Panel, RectF At)>();
            void Look(FurnaceType furnace, string state)
            {
                game.StepSeconds(0.3);
                // The layout is brought up to date by drawing before the rectangle is read;
                // otherwise the place from before the panel change could be measured.
                game.Picture().Dispose();
                var button = form.Panel(furnace).m_btnConfirm.Rect;
                var r = button.LocalRect;
                // Two opposite corners are converted, so a change in size is noticed as well as a
                // shift.
                var a = game.View.WorldToWindow(button.TransformPoint(new Vector2(r.X, r.Y)));
                var b = game.View.WorldToWindow(button.TransformPoint(new Vector2(r.XMax, r.YMax)));
                seen.Add(($"{furnace} {state}", new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y)));
            }
            foreach (var furnace in Enum.GetValues<FurnaceType>().Where(f => f != FurnaceType.Null))
            {
                ToPanel(game, form, furnace);
                Look(furnace, "empty");
                // Grade 40 is high enough for the inherit and inlay panels, which refuse a grade
                // 20 piece in another test here.
                var piece = Piece(EquipmentQualityType.Epic, 40);
                // The piece goes in by request instead of by pointer, as only the place of the
                // button matters here.
                MyGameEntry.Event!.Raise(null, RequestAddEquipmentToFurnaceEventArgs.Create(null, ResType.Equipment, piece.Id));
                Look(furnace, "filled");
            }
            // Each rectangle must equal the first one exactly. The message lists every panel and
            // state, so a failure shows which one moved.
            Assert.True(seen.All(s => s.At == seen[0].At), string.Join("; ", seen.Select(s => $"{s.Panel} {s.At}")));
        }
    }

    [Fact]
    public void By_pointer_a_forge_charges_the_price_it_showed_and_a_piece_left_in_the_slot_is_back_in_the_bag_after_a_restart()
    {
        // Declared outside both games, because the piece is looked up by this id again after the
        // restart.
        int id;
        var (game, form) = Start();
        using (game)
        {
            var data = MyGameEntry.MyGameData!;
            // Written directly, without a request, because no piece is in the slot yet and no
            // price on screen depends on it.
            data[CurrencyType.Diamond] = 1000;
            MyGameEntry.MyGem![GemType.ForgeGem] = 20;
            // Epic, grade 20, to star 1: trunc(19.8515 x 2.5 x (1 x 1)) = 49 diamonds, 1 x trunc(2 x 2.5) = 5 stones.
            var piece = Piece(EquipmentQualityType.Epic, 20);
            id = piece.Id;
            ToPanel(game, form, FurnaceType.Forge);
            var panel = form.m_forgePanel;
            Drag(game, form, id, panel.m_resSlot.Owner);
            // Slot and bag are checked together: the piece must have moved, not merely be shown in
            // the slot.
            Assert.Equal(id, MyGameEntry.MyFurnace![FurnaceType.Forge, 0]!.ResId);
            Assert.False(MyGameEntry.MyBag!.HasResId(id));
            Assert.Equal("49", panel.m_txtCost.Value);
            // The list of counts starts with the gem numbered 1, hence the index of one less.
            Assert.Equal("x5", panel.m_gemConsumeItem.GemConsumeCount[(int)GemType.ForgeGem - 1].Value);
            var before = piece.MainAttribute.Values.First();
            Tap(game, panel.m_btnConfirm.Owner);
            // 1000 - 49 = 951 diamonds, and below 20 - 5 = 15 stones: exactly the amounts that
            // were shown.
            Assert.Equal(951, data.CurrentDiamond);
            Assert.Equal(15, MyGameEntry.MyGem[GemType.ForgeGem]);
            Assert.Equal(1, piece.Star);
            // The factor is read from the game's table, so the check follows the configured ratio.
            Assert.Equal(before * MyGameEntry.MyDataTable!.GetGameConfigDataRow().ForgeStarAttributeUpRatio, piece.MainAttribute.Values.First(), 3);
            game.StepSeconds(1);
            // Star 2: trunc(19.8515 x 2.5 x (1 x 2)) = 99.
            Assert.Equal("99", panel.m_txtCost.Value);
            // Too few diamonds: the price takes the warning colour and the button stays off.
            SetDiamonds(98);
            // At 98, one short of 99, the panel needs frames to take in the new balance before its
            // colour and button are read.
            game.Step(2);
            Assert.False(panel.m_btnConfirm.Interactable);
            Assert.Equal(MyGameEntry.MyDataTable.GetGameConfigDataRow().CurrencyNotEnough, panel.m_txtCost.Color);
            // The press on the disabled button is made on purpose; star and balance must both stay
            // as they are.
            Tap(game, panel.m_btnConfirm.Owner);
            Assert.Equal(1, piece.Star);
            Assert.Equal(98, data.CurrentDiamond);
            // The piece is still in the forge slot when the game quits, which is the state that
            // the second start has to clear up.
            MyGameEntry.Base!.Shutdown(ShutdownType.Quit);
            game.Step(2);
        }
        (game, form) = Start();
        using (game)
        {
            // The piece is back in the bag, its slot is free, and the star it was charged for has
            // been kept.
            Assert.True(MyGameEntry.MyBag!.HasResId(id));
            Assert.False(MyGameEntry.MyFurnace!.HasResId(id));
            Assert.Equal(1, MyGameEntry.MyEquip![id]!.Star);
        }
    }

    /// <summary>
    /// Reads a price back as a number. Grouping commas are removed first, so "1,234" gives 1234
    /// whatever the system's culture is.
    /// </summary>
    static long Shown(Text cost) => long.Parse(cost.Value.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void By_pointer_merge_strengthen_and_inherit_charge_what_they_showed_and_their_results_survive_a_restart()
    {
        // These outlive the first game, since the second one checks the same pieces. The
        // strengthened level is remembered because its roll may have failed.
        int merged, strengthened, inherited, level;
        var (game, form) = Start();
        using (game)
        {
            var data = MyGameEntry.MyGameData!;
            var gems = MyGameEntry.MyGem!;
            data[CurrencyType.Diamond] = 100_000;
            foreach (var gem in new[] { GemType.StrengthGemPrimary, GemType.InheritGem }) gems[gem] = 50;
            var equip = MyGameEntry.MyEquip!;

            // Merge: both inputs leave the store and one new piece of their grade lands in the bag.
            var a = Piece(EquipmentQualityType.Epic, 20);
            // The second input is of another part on purpose: a pair has to agree in level and
            // quality, not in part.
            var b = Piece(EquipmentQualityType.Epic, 20, EquipmentPartType.Ring);
            var panel = form.m_mergePanel;
            Drag(game, form, a.Id, panel.Slots[0].Owner);
            Drag(game, form, b.Id, panel.Slots[1].Owner);
            var price = Shown(panel.m_txtCost);
            // Taken once both inputs have left the bag, so the merged piece is the only id that is
            // not in this set afterwards.
            var before = MyGameEntry.MyBag!.GetAllNotEmptyBagData().Select(static c => c.ResId!.Value).ToHashSet();
            Tap(game, panel.m_btnConfirm.Owner);
            Assert.Equal(100_000 - price, data.CurrentDiamond);
            Assert.Null(equip[a.Id]);
            Assert.Null(equip[b.Id]);
            merged = Assert.Single(MyGameEntry.MyBag.GetAllNotEmptyBagData().Select(static c => c.ResId!.Value), i => !before.Contains(i));
            Assert.Equal(20, equip[merged]!.Level);
            Assert.All(form.m_mergePanel.Slots, static s => Assert.False(s.HasItem));
            RealGame.CloseRewards(game);

            // Strengthen: the price and stones shown are taken, and the outcome plays before the panel shows the new level.
            ToPanel(game, form, FurnaceType.Strengthen);
            var piece = Piece(EquipmentQualityType.Superior, 20, EquipmentPartType.Hat);
            strengthened = piece.Id;
            var strengthen = form.m_strengthenPanel;
            Drag(game, form, piece.Id, strengthen.m_resSlot.Owner);
            var diamonds = data.CurrentDiamond;
            price = Shown(strengthen.m_txtCost);
            var stones = gems[GemType.StrengthGemPrimary];
            // The stones are given out by gem type. Their sum is compared with the primary gem
            // alone, so the check relies on level 1 asking for no other gem.
            MyGameEntry.MyFurnace!.GetStrengthenCost(20, EquipmentQualityType.Superior, 1, out _, out var stoneCost);
            Tap(game, strengthen.m_btnConfirm.Owner);
            Assert.Equal(diamonds - price, data.CurrentDiamond);
            Assert.Equal(stones - stoneCost.Values.Sum(), gems[GemType.StrengthGemPrimary]);
            // The charge is already made at this point while the panel is still playing the
            // outcome.
            Assert.True(strengthen.IsShowingResult);
            // The roll may go either way, so the new level tells which text to expect: 1 means
            // success, 0 means failure.
            var success = piece.StrengthenLevel == 1;
            game.StepSeconds(0.6);
            Assert.Equal(MyGameEntry.Localization!.GetRawString(success ? "StrengthenSuccess" : "StrengthenFail"), strengthen.m_txtStatus.Value);
            // By now 2.6 seconds have passed since the press, the outcome is over and the panel
            // shows the level again, as "+1" or "+0".
            game.StepSeconds(2);
            Assert.False(strengthen.IsShowingResult);
            Assert.EndsWith("+" + piece.StrengthenLevel, strengthen.m_txtStrengthenLevel.Value);
            level = piece.StrengthenLevel;

            // Inherit: heroes at level 60 lift a grade 40 piece to 50.
            ToPanel(game, form, FurnaceType.Inherit);
            var old = Piece(EquipmentQualityType.Epic, 40, EquipmentPartType.Shoes);
            inherited = old.Id;
            var inherit = form.m_inheritPanel;
            Drag(game, form, old.Id, inherit.m_resSlot.Owner);
            // A piece is lifted by ten grades, and the row shows both values before anything is
            // paid.
            Assert.Equal("Lv：40 -> 50", inherit.Levels[0].Value);
            diamonds = data.CurrentDiamond;
            price = Shown(inherit.m_txtCost);
            MyGameEntry.MyFurnace.GetInheritCost(old.Id, out _, out var inheritStones);
            Tap(game, inherit.m_btnConfirm.Owner);
            Assert.Equal(diamonds - price, data.CurrentDiamond);
            // The test gave 50 inherit gems and nothing else here uses them, so what is missing
            // from 50 is the price of this step.
            Assert.Equal(50 - inheritStones, gems[GemType.InheritGem]);
            Assert.Equal(50, old.Level);
            Assert.StartsWith("Lv：50", inherit.Levels[0].Value);
            // Leaving the furnace sends the pieces home; the save cycle then keeps what the furnace did.
            game.Tap("MenuHeroes");
            // Time for the change of window, during which the pieces return to the bag. The save
            // is requested only after that, and gets three frames before the game quits.
            game.StepSeconds(2);
            MyGameEntry.Event!.Raise(null, RequestSaveGameDataEventArgs.Create(null, true, false));
            game.Step(3);
            MyGameEntry.Base!.Shutdown(ShutdownType.Quit);
            game.Step(2);
        }
        (game, form) = Start();
        using (game)
        {
            var equip = MyGameEntry.MyEquip!;
            Assert.True(MyGameEntry.MyBag!.HasResId(merged) && MyGameEntry.MyBag.HasResId(strengthened) && MyGameEntry.MyBag.HasResId(inherited));
            Assert.Equal(20, equip[merged]!.Level);
            // The level kept from the first game is compared, not a fixed number, since the
            // strengthening may have failed.
            Assert.Equal(level, equip[strengthened]!.StrengthenLevel);
            Assert.Equal(50, equip[inherited]!.Level);
        }
    }

    [Fact]
    public void Merge_slots_take_only_a_matching_pair_and_switching_panel_or_window_empties_the_furnace()
    {
        var (game, form) = Start();
        using (game)
        {
            var data = MyGameEntry.MyGameData!;
            var first = Piece(EquipmentQualityType.Epic, 20);
            // Same grade as the first piece but another quality, so the pair fails on quality
            // alone. The twin agrees in both.
            var other = Piece(EquipmentQualityType.Fine, 20, EquipmentPartType.Armour);
            var twin = Piece(EquipmentQualityType.Epic, 20, EquipmentPartType.Ring);
            var panel = form.m_mergePanel;
            Assert.Equal(FurnaceType.Merge, form.Furnace);
            Drag(game, form, first.Id, panel.Slots[0].Owner);
            Drag(game, form, other.Id, panel.Slots[1].Owner);
            // The tip is searched for its text rather than compared whole, because it may carry
            // more than the localized string.
            Assert.Contains(m_tips, t => t.Contains(MyGameEntry.Localization!.GetRawString("Level And Quality Need Same")));
            Assert.Null(MyGameEntry.MyFurnace![FurnaceType.Merge, 1]!.ResId);
            // With one input there is nothing to merge, so the panel shows a price of zero and its
            // button stays off.
            Assert.Equal("0", panel.m_txtCost.Value);
            Assert.False(panel.m_btnConfirm.Interactable);
            // The card's add button finds the free second slot for the twin, and the card of a slot takes it out again.
            Card(game, form.m_bagController.Slots.First(s => s.HasItem && s.Item.ResId == twin.Id).Item.Owner);
            Assert.Equal(twin.Id, MyGameEntry.MyFurnace[FurnaceType.Merge, 1]!.ResId);
            // The same card button now takes the piece out, since this card was opened from a
            // slot.
            Card(game, panel.Slots[1].Item.Owner);
            Assert.Null(MyGameEntry.MyFurnace[FurnaceType.Merge, 1]!.ResId);
            Assert.True(MyGameEntry.MyBag!.HasResId(twin.Id));
            Card(game, form.m_bagController.Slots.First(s => s.HasItem && s.Item.ResId == twin.Id).Item.Owner);
            Assert.Equal(twin.Id, MyGameEntry.MyFurnace[FurnaceType.Merge, 1]!.ResId);
            // Epic, grade 20: trunc(13.2343 x 1 x 1) = 13; exactly enough enables the button, one less does not.
            Assert.Equal("13", panel.m_txtCost.Value);
            // Exactly the price of 13, then one less, so both sides of the limit are seen.
            SetDiamonds(13);
            game.Step(2);
            Assert.True(panel.m_btnConfirm.Interactable);
            SetDiamonds(12);
            game.Step(2);
            Assert.False(panel.m_btnConfirm.Interactable);
            // The masks shade the bag pieces that cannot join the pair.
            game.Step(2);
            // Masks are asked for by bag cell and not by item, so the cell of the refused piece is
            // looked up first.
            var otherCell = MyGameEntry.MyBag![ResType.Equipment, other.Id]!.ContainerId;
            Assert.True(form.m_bagMask.IsMasked(otherCell));
            // Turning the panel must send both inputs home and lift the masks, which belonged to
            // the half-finished pair.
            game.Tap("FurnaceRight");
            Assert.Equal(FurnaceType.ReForge, form.Furnace);
            Assert.True(MyGameEntry.MyBag.HasResId(first.Id) && MyGameEntry.MyBag.HasResId(twin.Id));
            Assert.False(form.m_bagMask.IsMasked(otherCell));
            // A piece left in the reforge slot goes back when the main screen changes window.
            MyGameEntry.Event!.Raise(null, RequestAddEquipmentToFurnaceEventArgs.Create(null, ResType.Equipment, other.Id));
            game.Step(2);
            Assert.Equal(other.Id, MyGameEntry.MyFurnace[FurnaceType.ReForge, 0]!.ResId);
            // Here the main menu changes the window, not the panel; the piece in the reforge slot
            // must go home all the same.
            game.Tap("MenuHeroes");
            game.Step(5);
            Assert.True(MyGameEntry.MyBag.HasResId(other.Id));
            Assert.Null(MyGameEntry.MyFurnace[FurnaceType.ReForge, 0]!.ResId);
        }
    }

    [Fact]
    public void Forge_rows_round_main_values_and_cut_the_rest_and_strengthen_rows_cut_all_and_skip_empty_ones()
    {
        var (game, form) = Start();
        using (game)
        {
            var piece = Piece(EquipmentQualityType.Epic, 20);
            var main = piece.MainAttribute.Keys.First();
            // Chosen by hand to tell rounding from cutting: 12.6 shows as 13 when rounded and 12
            // when cut, and the zero shows whether an empty row is skipped.
            void Values()
            {
                piece.MainAttribute.Clear();
                piece.MainAttribute[main] = 12.6f;
                piece.RandomAttribute.Clear();
                piece.RandomAttribute[ObjectAttributeType.HpValue] = 12.6f;
                piece.RandomAttribute[ObjectAttributeType.CritRate] = 0f;
            }
            // Takes only the active rows, and of their texts the second and the fourth, which are
            // the current and the next value.
            static List<(string Value, string Next)> Rows(List<FurnaceForgeAttributeItem> set) =>
                [.. set.Where(static r => r.Owner.ActiveSelf).Select(static r => r.Owner.GetBehavioursInChildren<Text>()).Select(static t => (t[1].Value, t[3].Value))];
            // The cast drops the fraction, so 12.6 becomes "12".
            static string Cut(float v) => ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture);

            ToPanel(game, form, FurnaceType.Forge);
            MyGameEntry.Event!.Raise(null, RequestAddEquipmentToFurnaceEventArgs.Create(null, ResType.Equipment, piece.Id));
            game.Step(2);
            Values();
            // The values were written straight into the piece, so the panel is told by hand to
            // read them again.
            form.m_forgePanel.UpdateResUIData();
            var up = MyGameEntry.MyDataTable!.GetGameConfigDataRow().ForgeStarAttributeUpRatio;
            // The main row rounds its current value to 13 while the other row cuts the same 12.6
            // to 12. Next values are cut in both, and the zero row is still listed.
            Assert.Equal([("13", Cut(12.6f * up)), ("12", Cut(12.6f * up)), ("0", "0")], Rows(form.m_forgePanel.FFAISet));

            ToPanel(game, form, FurnaceType.Strengthen);
            MyGameEntry.Event.Raise(null, RequestAddEquipmentToFurnaceEventArgs.Create(null, ResType.Equipment, piece.Id));
            game.Step(2);
            Assert.Equal(piece.Id, MyGameEntry.MyFurnace![FurnaceType.Strengthen, 0]!.ResId);
            // Written once more, so that this panel starts from the same numbers as the forge
            // panel did.
            Values();
            form.m_strengthenPanel.UpdateResUIData();
            // The preview uses the row of the level to be reached, one above the present one.
            var rate = MyGameEntry.MyFurnace.GetStrengthenDataRow(piece.StrengthenLevel + 1)!.AttributeRate;
            // Here the main value is cut to 12 as well, and two rows instead of three show that
            // the empty one was skipped.
            Assert.Equal([("12", Cut(12.6f * rate)), ("12", Cut(12.6f * rate))], Rows(form.m_strengthenPanel.FFAISet));
        }
    }

    [Fact]
    public void The_keep_level_switch_needs_both_prices_in_diamonds_and_stays_off_at_the_top_level()
    {
        // Set before the game starts, because the edition decides how a degrading failure is
        // handled, and this test needs one that shows the keep switch.
        ServiceEdition.Issuer = static () => IssuerType.Kestrovane;
        var (game, form) = Start();
        using (game)
        {
            var data = MyGameEntry.MyGameData!;
            var piece = Piece(EquipmentQualityType.Epic, 20);
            // Raised before the piece goes in, so the panel prices the step from 5 to 6 as soon as
            // it shows it.
            piece.StrengthenLevel = 5;
            ToPanel(game, form, FurnaceType.Strengthen);
            var panel = form.m_strengthenPanel;
            MyGameEntry.Event!.Raise(null, RequestAddEquipmentToFurnaceEventArgs.Create(null, ResType.Equipment, piece.Id));
            game.Step(2);
            // Step to level 6: trunc(13.2343 x 2.5 x 1.25^6) = 126; the keep price is trunc(1 x 126) = 126.
            Assert.Equal("126", panel.m_txtCost.Value);
            Assert.Equal("126", panel.m_txtKeepPrice.Value);
            // The row of level 6 gives 0.7 and 0.15, whose products by 100 are not whole in single precision.
            Assert.Equal(GameText.Raw("NextLevelProbability") + "：70%", panel.m_txtNextProbability.Value);
            Assert.Equal(GameText.Raw("FailDegradeProbability") + ":15%", panel.m_txtDegradeProbability.Value);
            Assert.True(panel.m_btnKeepLevel.Owner.ActiveSelf);
            // Step and keep price together are 126 + 126 = 252. With 251 either could be paid
            // alone but not both, so the switch must refuse; with 252 it must turn on.
            SetDiamonds(251);
            game.Step(2);
            Assert.Equal(new Color(1, 0, 0, 1), panel.m_txtKeepPrice.Color);
            Tap(game, panel.m_btnKeepLevel.Owner);
            Assert.False(panel.KeepStrengthenLevel);
            SetDiamonds(252);
            game.Step(2);
            Tap(game, panel.m_btnKeepLevel.Owner);
            Assert.True(panel.KeepStrengthenLevel);
            // A second press turns the switch off again.
            Tap(game, panel.m_btnKeepLevel.Owner);
            Assert.False(panel.KeepStrengthenLevel);
            // At the top level there is no step to price: the switch is hidden, and a press leaves it off.
            piece.StrengthenLevel = MyGameEntry.MyFurnace!.MaxStrengthenLevel;
            // The level was written directly into the piece, so the panel has to be refreshed by
            // hand.
            panel.UpdateResUIData();
            Assert.Equal(MyGameEntry.Localization!.GetRawString("MaxStrengthenLevel"), panel.m_txtNextProbability.Value);
            Assert.False(panel.m_btnKeepLevel.Owner.ActiveSelf);
            // A hidden button cannot be pressed by pointer, so its handler is called directly to
            // show that it also refuses at the top level.
            panel.OnClickedKeepLevelButton();
            Assert.False(panel.KeepStrengthenLevel);
            Assert.False(panel.m_btnConfirm.Interactable);
        }
    }

    [Fact]
    public void Panels_refuse_what_they_cannot_work_on_and_the_inlay_sends_only_a_picked_pair()
    {
        var (game, form) = Start();
        using (game)
        {
            var low = Piece(EquipmentQualityType.Epic, 20);
            var full = Piece(EquipmentQualityType.Epic, 30, EquipmentPartType.Ring);
            // With its stars at the maximum the ring has no forge step left, yet its grade of 30
            // still suits the inlay panel below.
            full.Star = full.MaxStar;
            (FurnaceType Furnace, EquipmentData Piece, string Tip)[] refusals =
            [
                (FurnaceType.Forge, full, "Maximum forging grade"),
                (FurnaceType.Inherit, low, "EquipmentLevelNotEnough"),
                (FurnaceType.Inlay, low, "EquipmentLevelNotEnough"),
            ];
            foreach (var (furnace, piece, tip) in refusals)
            {
                ToPanel(game, form, furnace);
                // Cleared for each case, so that the tip found afterwards belongs to this panel
                // and not to the one before.
                m_tips.Clear();
                Drag(game, form, piece.Id, form.Panel(furnace).m_resSlot.Owner);
                // The refused piece must still be in the bag after the drop. The message names the
                // panel and grade, since the loop covers several cases.
                Assert.True(MyGameEntry.MyBag!.HasResId(piece.Id), $"{furnace} took {piece.Level}");
                Assert.Contains(MyGameEntry.Localization!.GetRawString(tip), m_tips);
            }
            // Inlay: an Epic piece has four sockets; picking a socket and a stone previews the stone's points.
            var panel = form.m_inlayPanel;
            Drag(game, form, full.Id, panel.m_resSlot.Owner);
            Assert.Equal(4, panel.m_inlaySlotItemSet.Count(s => s.Owner.ActiveSelf));
            MyGameEntry.MyGameData![CurrencyType.Diamond] = 10_000;
            MyGameEntry.MyGem![GemType.AgilityStone] = 50;
            var sent = new List<(int Slot, GemType Gem)>();
            // Kept in a variable because the same delegate is needed to unsubscribe. It only
            // records the requests; the game handles them as usual.
            EventHandler<EventMessage> spy = (_, e) => { if (e is RequestInlayGemEventArgs a) sent.Add((a.SlotIndex, a.Gem)); };
            MyGameEntry.Event!.Subscribe(RequestInlayGemEventArgs.EventId, spy);
            try
            {
                // A stone is picked without a socket. The button can be pressed, but no request
                // may go out until both are chosen.
                panel.OnSelectedGemIndex(GemType.AgilityStone);
                Assert.True(panel.m_btnConfirm.Interactable);
                Tap(game, panel.m_btnConfirm.Owner);
                Assert.Empty(sent);
                Tap(game, panel.m_inlaySlotItemSet[2].Owner);
                // Attribute and points depend on the stone and on the piece's level, so the
                // expected preview is worked out for this piece.
                MyGameEntry.MyGem.GetInlayAttributeValue(GemType.AgilityStone, full.Level, out var attribute, out var point);
                // The third socket, still empty: no spaces between the pieces, and no replace note.
                var loc = MyGameEntry.Localization!;
                // Built from the game's own localized strings, so the check does not depend on the
                // language.
                var preview = loc.GetRawString("Slot") + "3:" + loc.GetRawString(attribute.ToString()) + $"+{point}";
                Assert.Equal(preview, panel.m_inlaySlotItemSet[2].Content);
                Assert.Equal(loc.GetRawString("Slot") + "1:" + loc.GetRawString("Empty"), panel.m_inlaySlotItemSet[0].Content);
                Tap(game, panel.m_btnConfirm.Owner);
                // Sockets are counted from 0 in the request but from 1 on screen: index 2 is the
                // one shown as 3.
                Assert.Equal((2, GemType.AgilityStone), Assert.Single(sent));
                Assert.Equal(attribute, full.AttributeInlayDict![2].Attribute);
                // The same pick now previews a replacement; picking the socket again lets it go.
                Assert.Equal(preview + "(" + loc.GetRawString("Replace") + ")", panel.m_inlaySlotItemSet[2].Content);
                // Another stone over a set one asks first, in the game's own question; confirming sets and charges it.
                MyGameEntry.MyGem[GemType.HealthStone] = 50;
                // The stone list starts with StrengthStone, so the index is the distance from it.
                Tap(game, panel.m_gemConsumeItem[(int)GemType.HealthStone - (int)GemType.StrengthStone].Owner);
                Assert.Equal(GemType.HealthStone, panel.SelectedInlayGem);
                // Price and balance are read before the press, because afterwards they are needed
                // to check what was charged.
                MyGameEntry.MyFurnace!.GetInlayCost(full.Id, out var diamonds, out var stones);
                var balance = MyGameEntry.MyGameData.CurrentDiamond;
                Tap(game, panel.m_btnConfirm.Owner);
                // The old attribute stays in the socket while the question is open.
                Assert.Equal(attribute, full.AttributeInlayDict[2].Attribute);
                game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.UserTipUIForm) is { Available: true }, 3, "the question");
                var question = (UserTipUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.UserTipUIForm)!;
                game.StepSeconds(1);
                Tap(game, question.m_btnConfirm!.Owner);
                MyGameEntry.MyGem.GetInlayAttributeValue(GemType.HealthStone, full.Level, out var health, out _);
                Assert.Equal(health, full.AttributeInlayDict[2].Attribute);
                Assert.Equal(balance - diamonds, MyGameEntry.MyGameData.CurrentDiamond);
                Assert.Equal(50 - stones, MyGameEntry.MyGem[GemType.HealthStone]);
                // Picking the selected socket again clears the choice, so the index becomes null
                // and not 2.
                panel.OnSelectedInlaySlotIndex(2);
                Assert.Null(panel.SelectInlayIndex);
            }
            finally { MyGameEntry.Event.Unsubscribe(RequestInlayGemEventArgs.EventId, spy); }
        }
    }

    [Fact]
    public void A_reforge_locks_by_itself_the_rows_that_reach_their_top_and_keeps_the_locks_the_player_set()
    {
        var (game, form) = Start();
        using (game)
        {
            MyGameEntry.MyGameData![CurrencyType.Diamond] = 10_000;
            MyGameEntry.MyGem![GemType.ReforgeGem] = 50;
            var piece = Piece(EquipmentQualityType.Epic, 20);
            ToPanel(game, form, FurnaceType.ReForge);
            var panel = form.m_reforgePanel;
            Drag(game, form, piece.Id, panel.m_resSlot.Owner);
            var main = piece.MainAttribute.Keys.First();
            // The first random attribute matches the second row of the panel, because row 0 holds
            // the main value.
            var random = piece.RandomAttribute.Keys.First();
            // The player locks the first random row; the price grows by the lock factor.
            var unlocked = panel.m_txtCost.Value;
            panel.FRAISet[1].OnClickedLockButton();
            Assert.Equal([random], panel.RandomLockAttributeSet);
            Assert.NotEqual(unlocked, panel.m_txtCost.Value);
            // Before the result the main row stands low; the roll lands it at its top.
            piece.MainAttribute[main] = 1;
            // The value of 1 was written past the panel, so the panel is refreshed to show the low
            // value before the roll.
            panel.UpdateResUIData();
            var kept = piece.RandomAttribute[random];
            Tap(game, panel.m_btnConfirm.Owner);
            // The lock of the player held through the paid roll.
            Assert.Equal(kept, piece.RandomAttribute[random]);
            var range = panel.FRAISet[0];
            // Overwritten after the roll but before the result is shown, so the row is at its top
            // whatever was drawn.
            piece.MainAttribute[main] = 1_000_000;
            game.StepSeconds(0.3);
            // The lock must not come at once: it is still open 0.3 seconds after the press and
            // closed by 0.8 seconds, once the result is shown.
            Assert.False(range.IsLock);
            game.StepSeconds(0.5);
            Assert.True(range.IsLock);
            Assert.Equal([main], panel.MainLockAttributeSet);
            // Leaving the panel forgets every lock.
            game.Tap("FurnaceLeft");
            // One step left and one step right come back to the same panel, so empty lock sets
            // mean they were cleared on leaving or on returning.
            game.Tap("FurnaceRight");
            Assert.Empty(panel.MainLockAttributeSet);
            Assert.Empty(panel.RandomLockAttributeSet);
        }
    }
}
