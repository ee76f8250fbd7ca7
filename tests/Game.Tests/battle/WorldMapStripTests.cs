using Engine;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Battle;

public class WorldMapStripTests
{
    static float ArrowAlpha(WorldMapPanel p) => p.m_btnRight!.Owner.GetBehaviour<CanvasGroup>()!.Alpha;

    [Fact]
    public void The_strip_shows_the_win_it_was_hidden_for_and_lights_its_arrows_when_a_second_map_opens()
    {
        var level = 1;
        var show = GameTips.ShowTip;
        using var h = new SaveHarness(beforeInit: () => GameDataComponent.HighestHeroLevel = () => level);
        try
        {
            var holder = new SceneObject("Band", MyGameEntry.Base!.Owner);
            var strip = WorldMapPanel.Build(holder);
            strip.SelectWorldMap(WorldMapType.Snow);
            h.Frame();
            Assert.Contains("（0/", strip.m_txtName!.Value, StringComparison.Ordinal);
            Assert.Equal(0.4f, ArrowAlpha(strip));

            // A run hides the strip; the win lands while it is away.
            holder.SetActive(false);
            h.Hub.Raise(null, BattleWinEventArgs.Create(null, WorldMapType.Snow, 8, 300f, 3));
            holder.SetActive(true);
            Assert.Contains("（8/", strip.m_txtName.Value, StringComparison.Ordinal);
            Assert.Equal(3, strip.m_star!.Stars.Count(s => s.ActiveSelf));
            Assert.Equal(0.4f, ArrowAlpha(strip));

            // A dimmed arrow stays on the map and says what opens the next one.
            var tips = new List<string>();
            GameTips.ShowTip = tips.Add;
            strip.OnClickedRight();
            strip.OnClickedLeft();
            Assert.Equal(WorldMapType.Snow, strip.CurrentMap);
            // The harness reads no dictionaries: the tip names the next map and its level, not a map to clear.
            Assert.Equal(2, tips.Count);
            Assert.All(tips, t => Assert.StartsWith($"2 {WorldMaps.Name(WorldMapType.Forest)}\n", t, StringComparison.Ordinal));
            Assert.All(tips, t => Assert.Contains("WorldMapNeedsLevel", t, StringComparison.Ordinal));
            GameTips.ShowTip = show;

            // The next map opens at its level while the strip stays on screen: the red-dot poll lights the arrows.
            level = MyGameEntry.MyMap!.GetWorldMapDataRow(WorldMapType.Forest)!.DeblockNeedLevel;
            h.Frame(40);
            Assert.Equal(1f, ArrowAlpha(strip));
            Assert.True(strip.m_checkRight!.m_goTip!.ActiveSelf);
        }
        finally
        {
            GameDataComponent.HighestHeroLevel = static () => 1;
            GameTips.ShowTip = show;
        }
    }
}
