using Game.Tests.Heroes;
using GameCore;

namespace Game.Tests.Save;

/// <summary>
/// A claim, a purchase or a spend is on disk a few frames later: a start after a kill (no quit, no periodic pass)
/// finds it, never the payment without what it paid for.
/// </summary>
public class ClaimsReachTheFileTests
{
    [Fact]
    public void A_grade_reward_claim_survives_a_kill_right_after_it()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            long gold;
            using (var f = new HeroFixture(folder))
            {
                f.Harness.Data.StartAutoSave(false);
                f.Raise(RequestClaimHeroGradeRewardEventArgs.Create(null, 1, 1, false));
                Assert.True(f.Heroes.IsClaimedHeroGradeReward(1, 1));
                gold = f.Harness.Data.CurrentGold;
                f.Harness.Frame(3);
            }
            using var again = new HeroFixture(folder);
            Assert.True(again.Heroes.IsClaimedHeroGradeReward(1, 1));
            Assert.Equal(gold, again.Harness.Data.CurrentGold);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void What_an_advertisement_pays_survives_a_kill_right_after_it()
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            int power;
            using (var h = new SaveHarness(folder))
            {
                h.Data.SaveNow();
                h.Data.StartAutoSave(false);
                var hero = MyGameEntry.MyHero![1]!;
                // The hero screen's power refill: the advertisement's reward changes the record and nothing else saves.
                var paid = false;
                MyGameEntry.MyAd!.ShowAd("ResumePower", null, _ => { hero.HeroPower += 7; paid = true; }, null);
                // The advertisement is a card of about a second, then it pays.
                for (var i = 0; i < 300 && !paid; i++) h.Frame();
                Assert.True(paid);
                power = hero.HeroPower;
                h.Frame(4);
            }
            using var again = new SaveHarness(folder);
            Assert.Equal(power, MyGameEntry.MyHero![1]!.HeroPower);
        }
        finally { Directory.Delete(folder, true); }
    }

    public static TheoryData<string> Spends => new() { "gold", "gems", "gem exchange" };

    [Theory]
    [MemberData(nameof(Spends))]
    public void A_spend_survives_a_kill_right_after_it(string spend)
    {
        var folder = Directory.CreateTempSubdirectory("qm-save").FullName;
        try
        {
            (long Gold, int Forge, int Reforge) after;
            using (var h = new SaveHarness(folder))
            {
                // A first file so the second start reads the balances of this run, not a new game's.
                MyGameEntry.MyGem![GemType.ForgeGem] = 40;
                h.Data.SaveNow();
                h.Data.StartAutoSave(false);
                var ok = false;
                switch (spend)
                {
                    case "gold":
                        h.Hub.Raise(null, RequestConsumeCurrencyEventArgs.Create(null, CurrencyType.Gold, 10, paid => ok = paid));
                        break;
                    case "gems":
                        h.Hub.Raise(null, RequestConsumeGemEventArgs.Create(null, GemType.ForgeGem, 3, paid => ok = paid));
                        break;
                    default:
                        h.Hub.Raise(null, RequestChangeGemEventArgs.Create(null, GemType.ForgeGem, 40, GemType.ReforgeGem));
                        ok = MyGameEntry.MyGem![GemType.ForgeGem] == 0;
                        break;
                }
                Assert.True(ok);
                after = (h.Data.CurrentGold, MyGameEntry.MyGem![GemType.ForgeGem], MyGameEntry.MyGem![GemType.ReforgeGem]);
                h.Frame(3);
            }
            using var again = new SaveHarness(folder);
            Assert.Equal(after, (again.Data.CurrentGold, MyGameEntry.MyGem![GemType.ForgeGem], MyGameEntry.MyGem![GemType.ReforgeGem]));
        }
        finally { Directory.Delete(folder, true); }
    }
}
