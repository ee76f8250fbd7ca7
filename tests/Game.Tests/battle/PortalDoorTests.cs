/*
 * Walks one portal door and its map list through selecting, opening, choosing and winning. Map
 * records are written straight into the harness, and the static HighestHeroLevel is replaced for
 * the length of the test, so which maps are open depends only on the records set here.
 */
using System.Numerics;
using Engine;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Battle;

public class PortalDoorTests
{
    [Fact]
    public void Doors_list_only_playable_maps_mark_unwon_ones_and_the_door_on_show_grows_and_spins_faster()
    {
        using var h = new SaveHarness();
        var level = GameDataComponent.HighestHeroLevel;
        // Level 100 keeps the hero's level from closing a map; the finally block restores the
        // delegate for other tests.
        GameDataComponent.HighestHeroLevel = () => 100;
        try
        {
            var maps = MyGameEntry.MyMap!;
            foreach (var m in new[] { WorldMapType.Snow, WorldMapType.Forest })
                (maps[m]!.BestFinishedTime, maps[m]!.CurrentBestProgress) = (100, 8);
            var holder = new SceneObject("Doors", MyGameEntry.Base!.Owner);
            var list = DoorSelectPanel.Build(holder, slots: 2);
            var door = PortalDoorItem.Build(holder, list);
            door.WorldMapSet.AddRange([WorldMapType.Snow, WorldMapType.Forest, WorldMapType.Marsh, WorldMapType.Desert]);
            var chosen = new List<WorldMapType>();
            // Records each map the door reports, so a press that does nothing leaves the list
            // empty.
            door.DOnClickedPortal = chosen.Add;
            h.Frame();

            // Marsh is open and never won; Desert waits for Marsh.
            Assert.True(door.HasNewMap());
            door.Select(WorldMapType.Forest);
            Assert.Equal(new Vector2(1.5f, 1.5f), door.m_btnDoor!.Owner.Rect.LocalScale);
            Assert.All(door.RotateSet, r => Assert.Equal(4f, r.SpeedPower));
            Assert.True(door.m_goMapName!.ActiveSelf);
            // Volcano is not among this door's maps, so selecting it returns the door to normal
            // size and speed and hides its name.
            door.Select(WorldMapType.Volcano);
            Assert.Equal(Vector2.One, door.m_btnDoor.Owner.Rect.LocalScale);
            Assert.All(door.RotateSet, r => Assert.Equal(1f, r.SpeedPower));
            Assert.False(door.m_goMapName.ActiveSelf);

            // Two slots for four maps: the others get no button, and presses past the maps do nothing.
            door.OnClickedDoorButton();
            Assert.True(list.m_goPanel!.ActiveSelf);
            Assert.Equal([DoorSelectPanel.MapName(WorldMapType.Snow), DoorSelectPanel.MapName(WorldMapType.Forest)], list.DoorTextSet.Select(t => t.Value));
            Assert.Equal([false, false], list.DoorRedDotSet.Select(d => d.ActiveSelf));
            list.OnClickedDoorButton(5);
            Assert.Empty(chosen);
            // Slots count from 0, so 1 is Forest; a valid choice also closes the panel.
            list.OnClickedDoorButton(1);
            Assert.Equal([WorldMapType.Forest], chosen);
            Assert.False(list.m_goPanel.ActiveSelf);

            // A door whose maps are all won shows no dot.
            maps[WorldMapType.Marsh]!.CurrentBestProgress = 8;
            Assert.False(door.HasNewMap());
        }
        finally { GameDataComponent.HighestHeroLevel = level; }
    }
}
