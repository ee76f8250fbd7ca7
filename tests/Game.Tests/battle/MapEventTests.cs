/*
 * Checks what map events do to a run once a node starts: a box pays gold, a pitfall hurts the
 * party, and an event that was not started keeps waiting. Each test shows its events through
 * EnemyField and adds them to the run, since Start is then given the ones to fire. The clock is
 * stepped afterwards to see the reward text move and the event leave.
 */
using Engine;
using GameCore;

namespace Game.Tests.Battle;

public class MapEventTests
{
    [Fact]
    public void A_map_event_fires_on_its_own_nodes_start_pays_once_raises_its_amount_and_fades_away()
    {
        var buff = EarningHooks.GoldBuff;
        // A buff of 1.5 turns the box's 100 into the 150 gold checked below. The hook is static,
        // so the earlier one returns in the finally block.
        EarningHooks.GoldBuff = () => 1.5f;
        try
        {
            using var f = new EnemyField();
            var run = f.Lane.Run;
            var box = f.Show<MapBoxEntity>((s, d) => s.ShowMapBoxEntity(d), 40000, MapRandomEventType.MapBox, 100);
            var camp = f.Show<MapCampsiteEntity>((s, d) => s.ShowMapCampsiteEntity(d), 50000, MapRandomEventType.MapCampsite, 250,
                slot: HeroLayoutPositionType.Up);
            run.AddMapEventObject(box);
            run.AddMapEventObject(camp);
            Assert.Equal(["100", ModeText.Raw("HpValue") + "+250", ModeText.Raw("MpValue") + "+250", ModeText.Raw("HpValue") + "-250"],
                [box.AmountText(100), camp.AmountText(250), new MapSpringWaterEntity().AmountText(250), new MapPitfallEntity().AmountText(250)]);
            Assert.False(box.RewardShown);

            var gold = run.KillMonsterRewardGold;
            // Another node's start (here: one that lists only the box) leaves the campsite waiting.
            f.Start(box);
            Assert.True(box.RewardShown);
            Assert.False(camp.RewardShown);
            Assert.Equal(gold + 150, run.KillMonsterRewardGold);
            f.Lane.H.Seconds(0.25);
            Assert.InRange(box.RewardOffset.Y, 60f, 140f);
            // After 1.65 seconds in all the box has left the run, and unchanged gold shows that
            // leaving did not pay again.
            f.Lane.H.Seconds(1.4);
            Assert.DoesNotContain(box, run.MapEventObjectSet);
            Assert.Contains(camp, run.MapEventObjectSet);
            Assert.Equal(gold + 150, run.KillMonsterRewardGold);
        }
        finally { EarningHooks.GoldBuff = buff; }
    }

    [Fact]
    public void A_pitfall_deeper_than_a_heros_health_kills_him_the_ordinary_way()
    {
        using var f = new EnemyField(2);
        var run = f.Lane.Run;
        var deaths = f.Lane.H.Capture<HeroDeathEventArgs>();
        var pit = f.Show<MapPitfallEntity>((s, d) => s.ShowMapPitfallEntity(d), 70000, MapRandomEventType.MapPitfall, 250);
        run.AddMapEventObject(pit);
        // 100 HP is less than the pitfall's 250, so this hero must die while the other is only
        // hurt.
        f.Party[0].CurrentHp = 100;
        var other = f.Party[1].CurrentHp;
        f.Start(pit);
        Assert.True(f.Party[0].IsDeath);
        // The extra second gives a repeated death event time to appear before they are counted.
        f.Lane.H.Seconds(1);
        Assert.Single(deaths);
        Assert.True(f.Party[1].CurrentHp < other);
        Assert.False(f.Party[1].IsDeath);
    }
}
