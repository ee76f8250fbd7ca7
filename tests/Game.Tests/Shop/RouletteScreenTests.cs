/*
 * Plays the roulette form in the headless game by tapping its buttons, and checks keys, prizes,
 * wheel angle and slot names. RealGame.Enter brings each run to the main screen and RealGame.Open
 * shows the form with a chosen key. The spin test swaps the static ShopNeighbours hooks for a
 * small bag of its own, while the ten-key test reads the game's own equipment and bag. SharedLead
 * is also tested alone, on plain names.
 */
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Game.Tests.Shop;

public class RouletteScreenTests
{
    [Theory]
    [InlineData(KeyType.Key)]
    [InlineData(KeyType.GoldKey)]
    public void A_spin_stops_on_the_prize_it_pays_and_a_bag_filled_meanwhile_gives_back_the_key_that_paid(KeyType key)
    {
        // The hooks are static, so they are put back in the finally block; otherwise later tests
        // would run against this bag.
        var saved = (ShopNeighbours.BagHasEmptyCell, ShopNeighbours.AddEquipmentToBag, ShopNeighbours.ShowReward);
        var cells = 5;
        var bag = new List<int>();
        // The closures read cells and bag at each call, so lowering cells later fills the bag in
        // the middle of a spin.
        ShopNeighbours.BagHasEmptyCell = () => bag.Count < cells;
        ShopNeighbours.AddEquipmentToBag = (row, _) => { if (bag.Count >= cells) return null; bag.Add(row); return bag.Count; };
        // Showing nothing keeps a reward from covering the Start button before the second spin.
        ShopNeighbours.ShowReward = (_, _, _, _) => { };
        try
        {
            using var game = RealGame.Enter();
            MyGameEntry.MyGameData![key] = 2;
            RealGame.Open(game, UIFormId.RouletteUIForm, new RouletteUIFormData { Key = key });
            var data = MyGameEntry.MyGameData!;
            var form = (RouletteUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.RouletteUIForm)!;
            game.Tap("Soldier");
            game.Step(2);
            game.Tap("Start");
            game.Step(2);
            Assert.True(form.IsSpinning);
            // The key is taken when the wheel starts, not when the prize is paid.
            Assert.Equal(1, data[key]);
            game.StepSeconds(RouletteUIForm.SpinSeconds + 1);
            Assert.False(form.IsSpinning);
            Assert.Equal(form.EquipmentID, bag.Single());
            var slot = form.EquipmentIDSet.IndexOf(form.EquipmentID);
            // Each slot is 45 degrees, an eighth of a turn, after three full turns of 360: slot 2
            // stops at -90 - 1080 = -1170.
            Assert.Equal(slot * -45f - 1080f, form.m_tfRoulette1.Rect.LocalRotation, 0.01);
            if (Environment.GetEnvironmentVariable("SHOP_PICTURES") is { } dir) game.SavePicture(Path.Combine(dir, $"roulette-{key}.png"));

            game.Tap("Start");
            game.Step(2);
            Assert.Equal(0, data[key]);
            cells = bag.Count; // the bag fills while the wheel turns
            game.StepSeconds(RouletteUIForm.SpinSeconds + 1);
            // The second spin took the count from 1 to 0; the prize found no cell, so the key
            // returned and the bag kept its single piece.
            Assert.Equal(1, data[key]);
            Assert.Single(bag);
        }
        finally { (ShopNeighbours.BagHasEmptyCell, ShopNeighbours.AddEquipmentToBag, ShopNeighbours.ShowReward) = saved; }
    }

    [Fact]
    public void Ten_keys_at_once_make_pieces_of_the_grade_of_the_highest_hero_level()
    {
        using var game = RealGame.Enter();
        // Enter does not fail on logged errors, so the test compares with the count after startup.
        var errors = Log.ErrorCount;
        MyGameEntry.MyHero!.MyHero!.HeroDict[1].Level = 22;
        // Fewer keys than the button's ten: each key held makes one piece and none is left.
        MyGameEntry.MyGameData![KeyType.Key] = 3;
        var before = MyGameEntry.MyEquip!.MyEquip!.EquipmengDict.Keys.ToHashSet();
        RealGame.Open(game, UIFormId.RouletteUIForm, new RouletteUIFormData { Key = KeyType.Key });
        game.Tap("Soldier");
        game.Step(2);
        game.Tap("Ten");
        game.Step(2);
        var made = MyGameEntry.MyEquip.MyEquip.EquipmengDict.Values.Where(e => !before.Contains(e.Id)).ToList();
        Assert.Equal(3, made.Count);
        Assert.All(made, e => Assert.True(MyGameEntry.MyBag!.HasResId(e.Id)));
        // A hero at level 22 gives pieces of level 20, unless the row's own minimum is higher.
        Assert.All(made, e => Assert.Equal(Math.Max(20, MyGameEntry.MyDataTable!.GetEquipmentDataRow(e.DataRowId)!.MiniLevel), e.Level));
        Assert.Equal(0, MyGameEntry.MyGameData[KeyType.Key]);
        Assert.Equal(errors, Log.ErrorCount);
    }

    /// <summary>
    /// A lead ends at a word boundary, so Ironbark and Iron share nothing, and it must leave every
    /// name a remainder, so a bare Worldbreaker cancels it. Names without spaces may share
    /// characters, but the single one in 长剑 and 长枪 is not enough.
    /// </summary>
    [Theory]
    [InlineData("Worldbreaker Sword|Worldbreaker Shield|Worldbreaker Ring", "Worldbreaker ")]
    [InlineData("Old Iron Sword|Old Iron Shield", "Old Iron ")]
    [InlineData("Ironbark Helm|Iron Helm", "")]
    [InlineData("Worldbreaker|Worldbreaker Sword", "")]
    [InlineData("碎界长剑|碎界盾牌|碎界戒指", "碎界")]
    [InlineData("长剑|长枪", "")]
    [InlineData("???|???", "")]
    public void Slot_names_of_one_set_share_the_sets_words_only(string names, string lead) =>
        Assert.Equal(lead, RouletteUIForm.SharedLead(names.Split('|')));

    [Fact]
    public void The_wheel_names_its_set_once_and_each_slot_its_piece()
    {
        using var game = RealGame.Enter();
        RealGame.Open(game, UIFormId.RouletteUIForm, new RouletteUIFormData { Key = KeyType.Key });
        var form = (RouletteUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.RouletteUIForm)!;
        game.Tap("Soldier");
        game.Step(2);
        var names = form.EquipmentIDSet.Select(id => MyGameEntry.Localization!.GetRawString(MyGameEntry.MyDataTable!.GetEquipmentDataRow(id)!.LabelName)).ToList();
        var lead = RouletteUIForm.SharedLead(names);
        Assert.Equal(lead.Trim(), form.m_txtSetName.Value);
        // The untrimmed lead gives the cut: "Worldbreaker " is 13 characters, which leaves
        // "Sword".
        Assert.All(form.m_txtSet.Zip(names), p => Assert.Equal(p.Second[lead.Length..].Trim(), p.First.Value));
        Assert.All(form.m_txtSet, t => Assert.NotEqual("", t.Value));
    }
}
