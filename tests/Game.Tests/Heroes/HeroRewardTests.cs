/*
 * Covers claiming grade rewards, placing heroes in fields, switching bullet statuses and changing
 * the focused hero. The tests steer the rules through the fixture's FreeCells and FinishedMap,
 * raise a request, and compare the hero data with what the fixture recorded as pop-ups, tips and
 * pieces. Gold and diamonds reach the game data through the fixture's pop-up hook, so the currency
 * checks depend on that hook crediting them. A refused request shows as a missing success event or
 * unchanged data.
 */
using GameCore;

namespace Game.Tests.Heroes;

public class HeroRewardTests
{
    [Fact]
    public void A_grade_reward_pays_once_and_gems_count_exactly()
    {
        using var f = new HeroFixture();
        var gems = f.Record((RequestAddGemEventArgs e) => (e.Gem, e.GemCount));
        var claimed = f.Harness.Capture<ClaimHeroGradeRewardSuccessEventArgs>();
        var data = MyGameEntry.MyGameData!;
        var (gold, diamond) = (data.CurrentGold, data.CurrentDiamond);
        // The grade's row offers the claims while the reward is owed, and says it was taken afterwards.
        var row = GradeRewardPanel.Build("Claim", "AdClaim");
        // Reads the plain claim, the advertisement claim and the claimed text afresh on each call.
        bool[] Shown() => [row.m_btnClaim.Owner.ActiveSelf, row.m_btnAdClaim.Owner.ActiveSelf, row.m_txtClaimed.Owner.ActiveSelf];
        row.ShowRewardSet(1, 1);
        Assert.Equal([HeroGradeScreen.PlainClaim, true, false], Shown());
        // Grade 1 of hero 1: 2200 gold, 30 diamonds, 1 gem, each in its own pop-up; the gold and diamond pop-ups credit.
        f.Raise(RequestClaimHeroGradeRewardEventArgs.Create(null, 1, 1, false));
        row.ShowRewardSet(1, 1);
        Assert.Equal([false, false, true], Shown());
        Assert.Equal((gold + 2200, diamond + 30), (data.CurrentGold, data.CurrentDiamond));
        // Gems are credited by their own request event; the fixture's gem pop-up only records
        // text, so a count of 1 shows they were not added twice.
        Assert.Equal(1, gems.Where(g => g.Gem == GemType.ForgeGem).Sum(g => g.GemCount));
        Assert.Equal(["Gold 2200", "Diamond 30", "Gems ForgeGem:1"], f.PopUps);
        Assert.Single(claimed);
        Assert.True(f.Heroes.IsClaimedHeroGradeReward(1, 1));

        // A repeated claim raises no success event, opens no fourth pop-up and pays nothing.
        f.Raise(RequestClaimHeroGradeRewardEventArgs.Create(null, 1, 1, false));
        Assert.Single(claimed);
        Assert.Equal(3, f.PopUps.Count);
        Assert.Equal((gold + 2200, diamond + 30), (data.CurrentGold, data.CurrentDiamond));
    }

    [Fact]
    public void Every_reward_of_a_grade_shows_a_picture()
    {
        using var f = new HeroFixture();
        var item = HeroGradeRewardItem.Layout().GetBehaviour<HeroGradeRewardItem>()!;
        // Grade 10 of hero 1 ends with a godslayer piece, which once showed an empty frame.
        foreach (var (type, value) in f.Heroes.GetHeroGradeReward(1, 10)!)
        {
            item.SetData(type, value);
            // An image counts only if it has a sprite and is not fully transparent.
            Assert.Contains(item.Owner.GetBehavioursInChildren<Engine.Image>(), i => i.Sprite is not null && i.Color.A > 0);
        }
    }

    [Fact]
    public void An_advertisement_claim_multiplies_and_a_full_bag_pays_nothing()
    {
        using var f = new HeroFixture();
        var gems = f.Record((RequestAddGemEventArgs e) => (e.Gem, e.GemCount));
        // Grade 5 of hero 1: 26200 gold, 70 diamonds, 2 gems and a piece of row 10105001; twice through the advertisement.
        f.FreeCells = 1;
        var data = MyGameEntry.MyGameData!;
        var (gold, diamond) = (data.CurrentGold, data.CurrentDiamond);
        f.Raise(RequestClaimHeroGradeRewardEventArgs.Create(null, 1, 5, true));
        Assert.Empty(f.PopUps);
        Assert.Equal((gold, diamond), (data.CurrentGold, data.CurrentDiamond));
        Assert.Empty(gems);
        Assert.False(f.Heroes.IsClaimedHeroGradeReward(1, 5));
        Assert.Equal("The bag is full. Make room to claim the reward.", Assert.Single(f.Tips));

        f.FreeCells = 2;
        f.Raise(RequestClaimHeroGradeRewardEventArgs.Create(null, 1, 5, true));
        Assert.Equal((gold + 52400, diamond + 140), (data.CurrentGold, data.CurrentDiamond));
        // A pop-up for each reward, and one for each piece.
        Assert.Equal(["Gold 52400", "Diamond 140", "Gems ForgeGem:4", "Equipment 1001", "Equipment 1002"], f.PopUps);
        Assert.Equal(4, gems.Sum(g => g.GemCount));
        Assert.Equal([(10105001, 1), (10105001, 1)], f.Pieces);
        Assert.True(f.Heroes.IsClaimedHeroGradeReward(1, 5));
        // Grades the hero has not reached are listed as unclaimed too, whereas the check below
        // looks only at what is owed so far.
        Assert.Equal([1, 2, 3, 4, 6, 7, 8, 9, 10], f.Heroes.GetAllNotClaimedHeroGradeRewardGradeSet(1));
        // Grade 0 has no reward, so a level-1 hero owes nothing.
        Assert.True(f.Heroes.IsClaimedAllHeroGradeReward(1));
    }

    [Fact]
    public void Fields_hold_one_hero_each_and_open_with_the_maps()
    {
        using var f = new HeroFixture();
        var placed = f.Harness.Capture<AddHeroToHeroFieldSuccessEventArgs>();
        // With only map 1 finished, hero 2 is not open yet and the request is ignored.
        f.Raise(RequestAddHeroToHeroFieldEventArgs.Create(null, 2, 0));
        Assert.Empty(placed);

        f.FinishedMap = 2;
        f.Raise(RequestAddHeroToHeroFieldEventArgs.Create(null, 2, 0));
        // A hero placed in an occupied field pushes the other out, leaving that one without a
        // field.
        Assert.Equal((null, 0), (f.Hero(1).FieldIndex, f.Hero(2).FieldIndex));
        f.Raise(RequestAddHeroToHeroFieldEventArgs.Create(null, 1, 0));
        f.Raise(RequestAddHeroToHeroFieldEventArgs.Create(null, 2, 1));
        Assert.Equal(new Dictionary<int, int> { [0] = 1, [1] = 2 }, f.Heroes.GetHeroFieldDictData());
        // Hero 2 moves from field 1 to field 0. The two do not trade places: hero 1 is put out and
        // field 1 stays empty.
        f.Raise(RequestAddHeroToHeroFieldEventArgs.Create(null, 2, 0));
        Assert.Equal(new Dictionary<int, int> { [0] = 2 }, f.Heroes.GetHeroFieldDictData());
        // Hero 3 needs map 4, field 2 needs map 4.
        f.Raise(RequestAddHeroToHeroFieldEventArgs.Create(null, 3, 1));
        f.Raise(RequestAddHeroToHeroFieldEventArgs.Create(null, 1, 2));
        Assert.Equal([2], f.Heroes.GetAllEnabledHeroIdSet());
        // The four successes are hero 2 to field 0, hero 1 to field 0, hero 2 to field 1 and hero
        // 2 back to field 0.
        Assert.Equal(4, placed.Count);
    }

    [Fact]
    public void Bullet_statuses_cycle_and_focus_switches_only_to_another_known_hero()
    {
        using var f = new HeroFixture();
        var steps = new List<int>();
        // The event carries the status being left, and the next one is stored: 0 gives 1, 3 wraps
        // to 0, and 7, outside the range, ends at 0.
        foreach (var status in new[] { 0, 1, 2, 3, 7 })
        {
            f.Raise(RequestSetHeroForceBulletStatusEventArgs.Create(null, 1, ForceBulletType.Fire, status));
            steps.Add(f.Heroes[1, ForceBulletType.Fire]);
        }
        Assert.Equal([1, 2, 3, 0, 0], steps);
        f.Heroes[1, ForceBulletType.Ice] = 3;
        f.Raise(CloseHeroAllForceBulletEventArgs.Create(null, 1));
        Assert.Equal(0, f.Heroes[1, ForceBulletType.Ice]);
        // With the ice status at 0, its attack power is the neutral factor 1.
        Assert.Equal(1f, f.Heroes.GetAttributeAttackPower(1, ObjectAttributeType.IceAttack));

        var focus = f.Record((HeroFocusIdChangedEventArgs e) => (e.OldFocusId, e.NewFocusId));
        f.Raise(RequestSwitchHeroFocusIdEventArgs.Create(null, 1));
        f.Raise(RequestSwitchHeroFocusIdEventArgs.Create(null, 9));
        f.Raise(RequestSwitchHeroFocusIdEventArgs.Create(null, 3));
        // Hero 1 already has the focus and hero 9 is not in the roster, so only the switch to 3
        // raises an event.
        Assert.Equal((1, 3), focus.Single());
    }
}
