/*
 * Checks the map carousels of a battle scene: their arrows, the timed slide, the mode buttons and
 * what the cards show. Carousels builds a scene controller with one holder per mode, attaches both
 * panels and gathers their callbacks in lists, so a test can see what was reported and when. Tests
 * set the map on the controller, call SetData to bring the panel in line, then press buttons and
 * step the harness's clock. The static hero level function is shared with other tests, so a
 * Carousels object has to be disposed.
 */
using Engine;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Battle;

/// <summary>A scene's carousels over a bare holder, bound to a real scene record.</summary>
sealed class Carousels : IDisposable
{
    /// <summary>
    /// Field initialisers run ahead of the constructor body, so the harness is ready when the
    /// constructor reads MyGameEntry.Base.
    /// </summary>
    public readonly SaveHarness H = new();
    public readonly BattleController Run;
    public readonly ModeCarousels Both;
    public readonly List<EndlessMapType> EndlessPicks = new();
    public readonly List<DarkDoorMapType> DarkDoorPicks = new();
    public readonly List<BattleModeType> ModeChanges = new();
    /// <summary>
    /// Keeps the function that was in place before the constructor sets its own, so that Dispose
    /// can put it back.
    /// </summary>
    readonly Func<int> m_level = GameDataComponent.HighestHeroLevel;

    public Carousels(int heroLevel = 100)
    {
        GameDataComponent.HighestHeroLevel = () => heroLevel;
        var o = new SceneObject("Scene", MyGameEntry.Base!.Owner);
        Run = o.AddBehaviour<BattleController>();
        Run.SetData(0, BattleModeType.EndlessMode);
        Run.Status = BattleStatusType.Idle;
        var endless = new SceneObject("EndlessHolder", o);
        var dark = new SceneObject("DarkDoorHolder", o);
        // The scene begins in endless mode, so the other holder starts hidden. Tests that check
        // what the dark door panel shows switch its holder on and run a frame first.
        dark.SetActive(false);
        Both = ModeCarousels.Attach(Run, endless, dark, EndlessPicks.Add, DarkDoorPicks.Add, ModeChanges.Add);
        Both.SetData(0, BattleModeType.EndlessMode);
        H.Frame();
    }

    public EndlessMapPanel Endless => Both.Endless!;
    public DarkDoorMapPanel DarkDoor => Both.DarkDoor!;

    /// <summary>
    /// Reads the arrows' own flags, so the result also holds while the holder above them is hidden;
    /// the mid-slide test depends on that.
    /// </summary>
    public static (bool Left, bool Right) Arrows(MapCarouselPanel p) => (p.m_btnLeft!.Owner.ActiveSelf, p.m_btnRight!.Owner.ActiveSelf);

    public void Dispose()
    {
        GameDataComponent.HighestHeroLevel = m_level;
        H.Dispose();
    }
}

public class MapCarouselTests
{
    [Fact]
    public void Arrows_show_only_where_a_neighbouring_map_exists()
    {
        using var c = new Carousels();
        c.DarkDoor.Owner.Parent!.SetActive(true);
        c.H.Frame();
        foreach (var (map, left, right) in new[] { (1, false, true), (4, true, true), (7, true, false) })
        {
            c.Run.EndlessMap = (EndlessMapType)map;
            c.Endless.SetData(0);
            Assert.Equal((left, right), Carousels.Arrows(c.Endless));
            // The strip moves 420 units to the left for each map after the first, so map 4 stands
            // at -1260.
            Assert.Equal(-420f * (map - 1), c.Endless.m_rtfParent!.Rect.LocalPosition.X);
        }
        // With only two maps each one is an end, so exactly one arrow shows on either.
        foreach (var (map, left, right) in new[] { (1, false, true), (2, true, false) })
        {
            c.Run.DarkDoorMap = (DarkDoorMapType)map;
            c.DarkDoor.SetData(0);
            Assert.Equal((left, right), Carousels.Arrows(c.DarkDoor));
        }
    }

    [Fact]
    public void A_press_during_a_slide_is_ignored_and_the_slide_takes_420_units_at_1000_a_second()
    {
        using var c = new Carousels();
        c.Run.EndlessMap = EndlessMapType.One;
        c.Endless.SetData(0);
        // Drops whatever has been reported so far, so that the list holds only what the slide
        // itself reports.
        c.EndlessPicks.Clear();
        c.Endless.OnClickedRightButton();
        c.Endless.OnClickedRightButton();
        Assert.Equal(EndlessMapType.Two, c.Run.EndlessMap);
        Assert.True(c.Endless.IsMoving);
        // 420 units at 1000 a second take 0.42 seconds: the strip is still moving at 0.38 and has
        // stopped by 0.48. The controller takes the new map at the press, but the pick is reported
        // only when the slide ends.
        c.H.Seconds(0.38);
        Assert.True(c.Endless.IsMoving);
        Assert.Empty(c.EndlessPicks);
        c.H.Seconds(0.1);
        Assert.False(c.Endless.IsMoving);
        Assert.Equal([EndlessMapType.Two], c.EndlessPicks);
        Assert.Equal(-420f, c.Endless.m_rtfParent!.Rect.LocalPosition.X);
        Assert.Equal((true, true), Carousels.Arrows(c.Endless));
        // The left arrow at map 1 and the right arrow at the last map change nothing.
        c.Run.EndlessMap = EndlessMapType.BlueSea;
        c.Endless.SetData(0);
        c.Endless.OnClickedRightButton();
        Assert.Equal(EndlessMapType.BlueSea, c.Run.EndlessMap);
        Assert.False(c.Endless.IsMoving);
    }

    [Fact]
    public void Hiding_the_carousel_in_mid_slide_finishes_the_slide_so_its_arrows_work_afterwards()
    {
        using var c = new Carousels();
        c.Run.EndlessMap = EndlessMapType.One;
        c.Endless.SetData(0);
        c.Endless.OnClickedRightButton();
        c.H.Seconds(0.2);
        var x = c.Endless.m_rtfParent!.Rect.LocalPosition.X;
        Assert.InRange(x, -419f, -1f);
        // No frame runs between hiding the holder and the checks, so the slide has to be completed
        // by the hiding itself, with position, arrows and pick all settled. A slide left open
        // would make the panel ignore later presses.
        c.Endless.Owner.Parent!.SetActive(false);
        Assert.False(c.Endless.IsMoving);
        Assert.Equal(-420f, c.Endless.m_rtfParent.Rect.LocalPosition.X);
        Assert.Equal((true, true), Carousels.Arrows(c.Endless));
        Assert.Equal(EndlessMapType.Two, c.EndlessPicks[^1]);
        // Shown again it stands on map 2 and slides on from there.
        c.Endless.Owner.Parent!.SetActive(true);
        c.H.Frame();
        c.Endless.OnClickedRightButton();
        Assert.Equal(EndlessMapType.Three, c.Run.EndlessMap);
        c.H.Seconds(0.5);
        Assert.Equal(-840f, c.Endless.m_rtfParent.Rect.LocalPosition.X);
    }

    [Fact]
    public void The_mode_buttons_switch_an_idle_scene_between_endless_and_dark_door()
    {
        using var c = new Carousels();
        c.Endless.OnClickedModeButton();
        Assert.Equal(BattleModeType.DarkDoorMode, c.Run.Mode);
        c.DarkDoor.OnClickedModeButton();
        Assert.Equal(BattleModeType.EndlessMode, c.Run.Mode);
        Assert.Equal([BattleModeType.DarkDoorMode, BattleModeType.EndlessMode], c.ModeChanges);
        // The scene is back in endless mode, so a press that got through during the battle would
        // show as dark door mode.
        c.Run.Status = BattleStatusType.Battling;
        c.Endless.OnClickedModeButton();
        Assert.Equal(BattleModeType.EndlessMode, c.Run.Mode);
    }

    [Fact]
    public void Cards_show_levels_best_progress_and_lose_their_lock_when_a_hero_reaches_the_level()
    {
        var level = 1;
        using var c = new Carousels();
        // Must follow the constructor, which installs a function of its own. This one reads the
        // local each time, so a later change of level reaches the cards.
        GameDataComponent.HighestHeroLevel = () => level;
        c.DarkDoor.Owner.Parent!.SetActive(true);
        c.H.Frame();
        var map = MyGameEntry.MyMap!;
        map.MyMap!.DarkDoorDict[DarkDoorMapType.DarkDoor_1] = new DarkDoorData { BestProgress = 3 };
        // A best of 0 counts as no progress, and its card shows an empty text instead of a round
        // 0.
        map.MyMap.DarkDoorDict[DarkDoorMapType.DarkDoor_2] = new DarkDoorData { BestProgress = 0 };
        // An endless best is its number in plain digits.
        map.MyMap.EndlessDict[EndlessMapType.One] = new EndlessData { BestProgress = 4 };
        var (first, second) = (c.DarkDoor.DarkDoorMapSet[0], c.DarkDoor.DarkDoorMapSet[1]);
        // Despite its name this event refreshes the dark door cards too: their texts are checked
        // right after it. The endless card is refreshed by a direct call.
        MyGameEntry.Event!.Raise(null, RequestUpdateEndlessMapUIDataEventArgs.Create(null, 0));
        Assert.Equal(GameText.Labelled(ModeText.Raw("BestProgress"), string.Format(ModeText.Raw("Round {0}"), 3)), first.m_txtBestProgress!.Value);
        c.Endless.EndlessMapSet[0].UpdateUIData();
        Assert.Equal(GameText.Labelled(ModeText.Raw("BestProgress"), "4"), c.Endless.EndlessMapSet[0].m_txtBestProgress!.Value);
        Assert.Equal("", second.m_txtBestProgress!.Value);
        Assert.True(first.m_goLock!.ActiveSelf);
        Assert.False(first.m_goTitle!.ActiveSelf);

        var row = map.GetDarkDoorMapDataRow(DarkDoorMapType.DarkDoor_1)!;
        // The level goes up before the event tells the cards to look again. Reaching the needed
        // level exactly is enough to remove the lock.
        level = row.DeblockNeedLevel;
        MyGameEntry.Event.Raise(null, HeroUpgradeSuccessEventArgs.Create(null, 1, level - 1, level));
        Assert.False(first.m_goLock.ActiveSelf);
        Assert.True(first.m_goTitle.ActiveSelf);
        Assert.True(first.m_goCursor!.ActiveSelf);
        Assert.Equal(MapPreviewItem.MonsterLevelText(row.MonsterMinLevel, row.MonsterMaxLevel), first.m_txtMonsterLevel!.Value);
        // Equal bounds are written as a single level, different ones as a range.
        Assert.Equal(string.Format(ModeText.Raw("Lv.{0}"), 7), MapPreviewItem.MonsterLevelText(7, 7));
        Assert.Equal(string.Format(ModeText.Raw("Lv.{0}~Lv.{1}"), 7, 9), MapPreviewItem.MonsterLevelText(7, 9));
    }

    [Fact]
    public void Each_endless_card_shows_exactly_one_reward_currency()
    {
        using var c = new Carousels();
        for (var i = 0; i < 7; i++)
        {
            // Map numbers start at 1 and the image sets at 0, hence the i + 1.
            var gold = MyGameEntry.MyMap!.GetEndlessMapDataRow((EndlessMapType)(i + 1))!.RewardCurrency == CurrencyType.Gold;
            Assert.Equal(gold, c.Endless.GoldImgSet[i].Owner.ActiveSelf);
            Assert.Equal(!gold, c.Endless.DiamondImgSet[i].Owner.ActiveSelf);
        }
    }
}
