using Engine;
using GameCore;

namespace Headless.Tests;

// Wearing, swapping and comparing equipment by pointer.
public sealed partial class HeroScreenTests
{
    [Fact]
    public void Equipment_dragged_onto_the_hero_swapped_and_taken_off_by_pointer_survives_a_restart()
    {
        int sword = 0, better = 0, mail = 0;
        using var game = Start(() =>
        {
            Undress();
            var res = MyGameEntry.MyRes!;
            sword = res.AddEquipmentToBag(10104005, 1, false)!.Id;
            better = res.AddEquipmentToBag(10104005, 1, false)!.Id;
            mail = res.AddEquipmentToBag(10804013, 1, false)!.Id;
        });
        var window = ((MyHeroUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MyHeroUIForm)!).Window!;
        var bag = MyGameEntry.MyBag!;
        ItemSlotView Cell(int id) => window.Bag.Slots[bag[ResType.Equipment, id]!.ContainerId];
        var weapon = window.GetSlot(EquipmentPartType.MainWeapon)!;

        // The wrong slot refuses the sword; its own slot takes it.
        DragBetween(game, Cell(sword), window.GetSlot(EquipmentPartType.Ring)!);
        Assert.Null(Heroes[1, EquipmentPartType.Ring]);
        Assert.True(bag.HasResId(sword));
        DragBetween(game, Cell(sword), weapon);
        Assert.Equal(sword, Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.False(bag.HasResId(sword));
        Assert.True(weapon.HasItem);

        // A second sword dropped on the worn one swaps them; mail dropped anywhere on the panel finds its slot.
        var cellOfBetter = bag[ResType.Equipment, better]!.ContainerId;
        DragBetween(game, Cell(better), weapon);
        Assert.Equal(better, Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.Equal(sword, bag[cellOfBetter]!.ResId);
        DragBetween(game, Cell(mail), window.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "HeroBody"));
        Assert.Equal(mail, Heroes[1, EquipmentPartType.Armour]);

        // Taken off onto an occupied cell, the piece goes to the first empty cell; the piece there stays.
        var first = bag.GetAllBagData().First(c => c.ResId is null).ContainerId;
        DragBetween(game, weapon, window.Bag.Slots[cellOfBetter]);
        Assert.Null(Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.Equal((better, sword), (bag[first]!.ResId, bag[cellOfBetter]!.ResId));

        // Two bag pieces dropped on each other swap.
        DragBetween(game, window.Bag.Slots[first], window.Bag.Slots[cellOfBetter]);
        Assert.Equal((sword, better), (bag[first]!.ResId, bag[cellOfBetter]!.ResId));

        Restart(game);
        bag = MyGameEntry.MyBag!;
        Assert.Equal((mail, (int?)null), (Heroes[1, EquipmentPartType.Armour], Heroes[1, EquipmentPartType.MainWeapon]));
        Assert.Equal((sword, better), (bag[first]!.ResId, bag[cellOfBetter]!.ResId));
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    [Fact]
    public void A_bag_piece_is_compared_with_the_worn_one_on_two_cards_locked_and_equipped_from_its_card()
    {
        int worn = 0, piece = 0, ring = 0;
        using var game = Start(() =>
        {
            Undress();
            var res = MyGameEntry.MyRes!;
            worn = res.AddEquipmentToBag(10104005, 1, false)!.Id;
            piece = res.AddEquipmentToBag(10104005, 1, false)!.Id;
            ring = res.AddEquipmentToBag(11004005, 1, false)!.Id;
        });
        var window = ((MyHeroUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MyHeroUIForm)!).Window!;
        var bag = MyGameEntry.MyBag!;
        var equip = MyGameEntry.MyEquip!;
        ItemSlotView Cell(int id) => window.Bag.Slots[bag[ResType.Equipment, id]!.ContainerId];
        // The hero window finishes sliding into view first.
        game.StepSeconds(1);
        // The empty slots name their parts at the small size, each word whole and inside its box.
        var loc = MyGameEntry.Localization!;
        foreach (var part in Enum.GetValues<EquipmentPartType>().Where(static p => p != EquipmentPartType.Null))
            AssertReads(window.GetSlot(part)!.Owner.GetBehavioursInChildren<Text>().Single(t => t.Value == loc.GetString(part.ToString())), Theme.SmallSize);
        DragBetween(game, Cell(worn), window.GetSlot(EquipmentPartType.MainWeapon)!);
        Assert.Equal(worn, Heroes[1, EquipmentPartType.MainWeapon]);
        equip[worn]!.Strength = equip[piece]!.Strength + 1;
        ResInfoUIForm Info() => (ResInfoUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.ResInfoUIForm)!;
        void TapCell(int id)
        {
            var c = Cell(id);
            var at = game.View.WorldToWindow(c.Rect.TransformPoint(c.Rect.LocalRect.Center));
            game.PointerMove(at);
            game.PointerDown(at);
            game.Step();
            game.PointerUp(at);
            game.StepUntil(() => Open(UIFormId.ResInfoUIForm), 5, "the item card");
            game.StepSeconds(0.5);
        }
        bool Shown(ResInfoDisplayItem card, string name) => card.Owner.GetBehavioursInChildren<Image>(includeInactive: true).First(i => i.Owner.Name == name).Owner.ActiveInHierarchy;

        // A ring the hero does not wear shows one card with the up arrow; its name and kind read at full size.
        TapCell(ring);
        var ringRow = MyGameEntry.MyDataTable!.GetEquipmentDataRow(equip[ring]!.DataRowId)!;
        var cardTexts = Info().Card.Owner.GetBehavioursInChildren<Text>();
        AssertReads(cardTexts.Single(t => t.Value == loc.GetString(ringRow.LabelName)), Theme.TitleSize);
        AssertReads(cardTexts.Single(t => t.Value == loc.GetString(ringRow.Quality.ToString()) + loc.GetString(ringRow.Part.ToString())), Theme.SmallSize);
        // Each main value stands large on its own line, its attribute's name on the line below it.
        var main = string.Join("\n", equip[ring]!.MainAttribute.Where(static kv => kv.Value > 0)
            .Select(kv => $"<size=35>{NumberText.Format(kv.Value, "0")}</size>\n{loc.GetString(kv.Key.ToString())}"));
        Assert.Contains(cardTexts, t => t.Value == main);
        Assert.False(Info().WornCard.Owner.ActiveSelf);
        Assert.True(Shown(Info().Card, "Up"));
        TapWhenReady(game, "CloseButton");
        game.StepUntil(() => !Open(UIFormId.ResInfoUIForm), 5, "the card closing");

        // A weaker sword beside the worn one: two cards, the down arrow; the lock button locks and unlocks it.
        TapCell(piece);
        Assert.Equal(worn, Info().WornCard.ResId);
        Assert.True(Shown(Info().Card, "Down") && !Shown(Info().Card, "Up"));
        var locked = equip[piece]!.IsLock;
        var lockButton = Info().Card.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "LockButton");
        void Press(Button b)
        {
            var at = game.View.WorldToWindow(b.Rect.TransformPoint(b.Rect.LocalRect.Center));
            game.PointerMove(at);
            game.PointerDown(at);
            game.Step();
            game.PointerUp(at);
            game.Step(2);
        }
        Press(lockButton);
        Assert.Equal(!locked, equip[piece]!.IsLock);
        Assert.Equal(MyGameEntry.Localization!.GetString(locked ? "UnLock" : "Locked"), lockButton.Owner.GetBehavioursInChildren<Text>()[0].Value);
        Press(lockButton);
        Assert.Equal(locked, equip[piece]!.IsLock);

        // Equipping from the card swaps the swords and closes the form.
        Press(Info().Card.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "ActionButton"));
        Assert.Equal(piece, Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.True(bag.HasResId(worn));
        game.StepUntil(() => !Open(UIFormId.ResInfoUIForm), 5, "the card closing after the move");

        // The worn piece's card takes it off into the bag.
        var slot = window.GetSlot(EquipmentPartType.MainWeapon)!;
        var at = game.View.WorldToWindow(slot.Rect.TransformPoint(slot.Rect.LocalRect.Center));
        game.PointerMove(at);
        game.PointerDown(at);
        game.Step();
        game.PointerUp(at);
        game.StepUntil(() => Open(UIFormId.ResInfoUIForm), 5, "the worn piece's card");
        game.StepSeconds(0.5);
        Assert.Equal(ResContainerType.HeroEquipmentSlot, Info().Card.Container);
        Press(Info().Card.Owner.GetBehavioursInChildren<Button>().First(b => b.Owner.Name == "ActionButton"));
        Assert.Null(Heroes[1, EquipmentPartType.MainWeapon]);
        Assert.True(bag.HasResId(piece));
        game.StepUntil(() => !Open(UIFormId.ResInfoUIForm), 5, "the card closing after the take-down");

        // A piece that no longer exists closes the card at once and names the id in a tip.
        ResInfoUIForm.Open(ResContainerType.MainBagSlot, 987654);
        game.Step(3);
        Assert.False(Open(UIFormId.ResInfoUIForm));
        game.StepUntil(() => Open(UIFormId.TipUIForm), 5, "the tip of the missing piece");
        MyGameEntry.MyDeviceID?.Helper?.Flush();
    }

    /// <summary>A text drawn at its own size with every word whole and the lines inside its box.</summary>
    static void AssertReads(Text text, float size)
    {
        var layout = text.EnsureLayout();
        Assert.Equal(size, text.FontSize);
        Assert.False(text.BestFit, text.Value);
        Assert.False(layout.CutWord, text.Value);
        Assert.True(layout.Width <= text.Rect.Size.X + 0.5f && layout.Height <= text.Rect.Size.Y + 0.5f,
            $"'{text.Value}' needs {layout.Width:0}x{layout.Height:0} in {text.Rect.Size.X:0}x{text.Rect.Size.Y:0}");
    }

    /// <summary>Takes off what the first tutorial put on hero 1, into the bag, so the tests start from empty slots.</summary>
    static void Undress()
    {
        foreach (var part in Enum.GetValues<EquipmentPartType>().Where(static p => p != EquipmentPartType.Null))
            if (Heroes[1, part] is { } id) ItemActions.TakeDown(id);
    }
}
