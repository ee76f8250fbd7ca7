/*
 * Runs typed texts through the mailbox's ExcuteCDK, the one entry for developer commands, open
 * commands and gift codes, and checks what each changes in gold, keys, gems, bag, clipboard and
 * tips. Game builds a TownHarness, waits for the shipped lists and puts the test's own in their
 * place, so that a test decides which codes exist and whether the device is a GM. Tests that swap
 * a static delegate of ShopNeighbours put the old one back in a finally block, since those
 * delegates outlive the harness.
 */
using GameCore;

namespace Game.Tests.Town;

public class TypedCommandTests
{
    /// <summary>The shipped lists read, then replaced by the test's: a gift list, and this device listed as GM or not.</summary>
    static TownHarness Game(bool gm, params string[] gifts)
    {
        var t = new TownHarness();
        // The wait comes before the two assignments below, so that a list still being read cannot
        // land on top of the test's own.
        t.Until(() => t.Manager.MyGifts is not null && t.Manager.MyGM is not null && !t.Manager.IsRefurbishingGifts, "the shipped lists");
        t.Manager.MyGM = new GMListData { DeviceIdSet = gm ? [t.DeviceId] : [] };
        t.Manager.MyGifts = new GiftsData { GiftIdSet = [.. gifts] };
        return t;
    }

    static long Gold => MyGameEntry.MyGameData!.CurrentGold;

    /// <summary>
    /// The word counts in any case and inside a longer text, but the number is expected to count
    /// only in the lower-case form: addgold5 adds 5, while AddGold5 and a text without a number add
    /// 10,000,000.
    /// </summary>
    [Theory]
    [InlineData("addgold5", false, 0)]
    [InlineData("addgold5", true, 5)]
    [InlineData("AddGold5", true, 10_000_000)]
    [InlineData("please addgold", true, 10_000_000)]
    [InlineData("resetgold", false, 0)]
    public void Developer_commands_act_only_on_a_listed_device(string text, bool gm, long added)
    {
        using var t = Game(gm);
        var before = Gold;
        t.Mail.ExcuteCDK(text);
        Assert.Equal(before + added, Gold);
    }

    [Fact]
    public void Open_commands_copy_save_and_stack_when_one_text_holds_several_words()
    {
        using var t = Game(gm: false);
        t.Mail.ExcuteCDK("ArchivePath");
        Assert.Equal(2, t.Clipboard.Count);
        // The first entry copied is a whole path and the second its last part, so the first must
        // end in a slash and the second.
        Assert.EndsWith("/" + t.Clipboard[1], t.Clipboard[0]);
        Assert.DoesNotContain('\\', t.Clipboard[0]);
        t.Mail.ExcuteCDK("copydeviceid");
        Assert.Equal(t.DeviceId, t.Clipboard[^1]);
        Assert.StartsWith(t.DeviceId + "\n", t.Tips[^1]);

        var archive = t.H.ArchivePath;
        // Deleted first, so that the file's presence afterwards can only come from the save
        // command.
        File.Delete(archive);
        t.Mail.ExcuteCDK("save");
        Assert.True(File.Exists(archive));
        Assert.Equal("保存", t.Tips[^1]);

        // Counted beforehand because an unknown text must add no tip at all.
        var tips = t.Tips.Count;
        t.Mail.ExcuteCDK("nothing at all");
        Assert.Equal(tips, t.Tips.Count);
    }

    [Fact]
    public void A_gift_code_pays_once_by_its_form_and_a_second_try_says_it_was_claimed()
    {
        using var t = Game(gm: false, "gold500", "rewardgoldkey3", "rewardgem2", "123", "10101002");
        var data = MyGameEntry.MyGameData!;
        var gold = Gold;
        t.Mail.ExcuteCDK("gold500");
        Assert.Equal(gold + 500, Gold);
        t.Mail.ExcuteCDK("gold500");
        Assert.Equal(gold + 500, Gold);
        Assert.Equal(ShopNeighbours.Text("Claimed"), t.Tips[^1]);

        var goldKeys = data[KeyType.GoldKey];
        t.Mail.ExcuteCDK("rewardgoldkey3");
        Assert.Equal(goldKeys + 3, data[KeyType.GoldKey]);
        // The code rewardgoldkey3 also contains the word gold, so this checks that it pays keys
        // and no gold.
        Assert.Equal(gold + 500, Gold);

        var reforge = MyGameEntry.MyGem![GemType.ReforgeGem];
        t.Mail.ExcuteCDK("rewardgem2");
        Assert.Equal(reforge + 2, MyGameEntry.MyGem[GemType.ReforgeGem]);

        // No equipment row 123: nothing, and the code stays unclaimed; a real row lands in the bag once.
        t.Mail.ExcuteCDK("123");
        Assert.False(t.Manager.ClaimedGift("123"));
        // Two tries of the same code must use up a single cell, so the free count drops by one and
        // not by two.
        var cells = MyGameEntry.MyBag!.GetEmptyGridCount();
        t.Mail.ExcuteCDK("10101002");
        t.Mail.ExcuteCDK("10101002");
        Assert.Equal(cells - 1, MyGameEntry.MyBag.GetEmptyGridCount());

        // Codes off the list, or typed in another case, pay nothing.
        t.Mail.ExcuteCDK("gold900");
        t.Mail.ExcuteCDK("GOLD500");
        Assert.Equal(gold + 500, Gold);
    }

    [Fact]
    public void An_equipment_code_with_a_full_bag_says_so_and_stays_unclaimed()
    {
        using var t = Game(gm: false, "10101002");
        var full = ShopNeighbours.BagHasEmptyCell;
        // Reports a full bag without having to fill one.
        ShopNeighbours.BagHasEmptyCell = static () => false;
        try
        {
            t.Mail.ExcuteCDK("10101002");
            Assert.Equal(ShopNeighbours.Text("Bag Lack Of Space"), t.Tips[^1]);
            Assert.False(t.Manager.ClaimedGift("10101002"));
        }
        finally { ShopNeighbours.BagHasEmptyCell = full; }
    }

    [Fact]
    public void A_binding_code_raises_the_focused_hero_on_its_own_device_only()
    {
        using var t = Game(gm: false);
        var id = t.DeviceId;
        // Builds the code from the device id cut into threes: an id abcdefgh would give
        // binding_abc_def_gh_rank30.
        var code = "binding_" + string.Join("_", id.Chunk(3).Select(c => new string(c))) + "_rank30";
        t.Manager.MyGifts = new GiftsData { GiftIdSet = [code, "binding_someoneelse_gold99"] };
        var hero = MyGameEntry.MyHero!.CurrentHero!;
        t.Mail.ExcuteCDK(code);
        Assert.Equal(30, hero.Level);
        t.Mail.ExcuteCDK(code);
        Assert.Equal(ShopNeighbours.Text("Claimed"), t.Tips[^1]);
        var gold = Gold;
        // The code is on the gift list, so only its device part, which does not match, can keep
        // the 99 gold from being paid.
        t.Mail.ExcuteCDK("binding_someoneelse_gold99");
        Assert.Equal(gold, Gold);
    }

    /// <summary>
    /// Levels go down to a full ten and then stay within limits: 37 gives 30, 5 gives the row's
    /// minimum of 1, 12 is raised to the row's minimum of 20, and 500 stops at 100.
    /// </summary>
    [Theory]
    [InlineData(37, 1, 30)]
    [InlineData(5, 1, 1)]
    [InlineData(12, 20, 20)]
    [InlineData(500, 1, 100)]
    public void Addequip_creates_at_the_grade_of_the_clamped_hero_level(int heroLevel, int miniLevel, int expected)
    {
        using var t = Game(gm: true);
        var level = ShopNeighbours.HighestHeroLevel;
        ShopNeighbours.HighestHeroLevel = () => heroLevel;
        try { Assert.Equal(expected, MailBoxComponent.AddEquipLevel(new DREquipment { MiniLevel = miniLevel })); }
        finally { ShopNeighbours.HighestHeroLevel = level; }
    }
}
