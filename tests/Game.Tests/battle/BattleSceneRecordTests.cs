/*
 * Drives the battle component inside a SaveHarness and checks the records it keeps per battle
 * scene: how they are made, merged with stored ones, changed by requests and written to the
 * settings store. Requests go in as events raised on the harness's hub; the outcome is read back
 * from Battle and from the events captured along the way. A harness has to exist before Battle is
 * read, because the component is reached through static state. The layout dictionaries are taken
 * from the records once and show later changes, so the steps of the layout test build on one
 * another.
 */
using Framework;
using Game.Tests.Save;
using GameCore;

namespace Game.Tests.Battle;

public class BattleSceneRecordTests
{
    /// <summary>
    /// Looked up on each read rather than kept in a field, since every test builds a new harness.
    /// </summary>
    static BattleComponent Battle => MyGameEntry.MyBattle!;

    [Fact]
    public void A_first_start_makes_one_idle_record_per_scene_row_and_stores_it_at_once()
    {
        using var h = new SaveHarness();
        var rows = MyGameEntry.MyDataTable!.GetAllDataTable<DRBattleScene>()!;
        // Compares the sequences element by element, so the keys must also come in the order of
        // the table rows.
        Assert.Equal(rows.Select(r => r.BattleSceneIndex), Battle.MyScene!.SceneDict.Keys);
        foreach (var row in rows)
        {
            var s = Battle[row.BattleSceneIndex]!;
            Assert.Equal((row.Mode, BattleStatusType.Idle, WorldMapType.Snow, EndlessMapType.One, DarkDoorMapType.DarkDoor_1),
                (s.Mode, s.Status, s.WorldMap, s.EndlessMap, s.DarkDoorMap));
            Assert.Equal(3, s.HeroLayoutDict.Count);
            // An empty slot is a key that is present with a null value, so code may index all
            // three slots without checking for the key.
            Assert.All(s.HeroLayoutDict.Values, v => Assert.Null(v));
        }
        Assert.Equal(0, Battle.FocusId);
        Assert.True(h.Store.HasSetting(BattleComponent.SceneKey));
        Assert.Null(Battle[99]);
        Assert.False(Battle.HasHerosInBattleScene(99));
    }

    [Fact]
    public void Loading_adds_scenes_for_new_rows_keeps_orphans_and_mends_the_dark_door_fields()
    {
        var stored = new AllBattleSceneData { FocusId = 0 };
        stored.SceneDict[0] = new BattleSceneData { SceneIndex = 0, Mode = BattleModeType.DarkDoorMode, DarkDoorMap = DarkDoorMapType.Null, Status = BattleStatusType.Idle };
        stored.SceneDict[7] = new BattleSceneData { SceneIndex = 7, Mode = BattleModeType.DarkDoorMode, Status = BattleStatusType.Idle };
        // The stored record has to be in the settings before the component loads, hence the
        // callback instead of statements after the constructor.
        using var h = new SaveHarness(beforeInit: () =>
        {
            MyGameEntry.MyDataTable!.GetParamConfig().EnableDarkDoorMode = false;
            MyGameEntry.Setting!.SetObject(BattleComponent.SceneKey, stored);
        });
        // With the dark door switched off, scene 0 falls back from DarkDoorMode to WorldMode, and
        // its Null map becomes DarkDoor_1.
        Assert.Equal(BattleModeType.WorldMode, Battle[0]!.Mode);
        Assert.Equal(DarkDoorMapType.DarkDoor_1, Battle[0]!.DarkDoorMap);
        // Scene 1 was added to the table after the record was made; scene 7 has lost its row.
        Assert.Equal(BattleStatusType.Idle, Battle[1]!.Status);
        // Scene 7 keeps DarkDoorMode although the switch is off: without a row it is carried along
        // unchanged in this field.
        Assert.Equal(BattleModeType.DarkDoorMode, Battle[7]!.Mode);
        Assert.Contains("\"7\"", h.Store.GetString(BattleComponent.SceneKey)!);
    }

    [Fact]
    public void Layout_requests_place_move_swap_and_remove_heroes_and_respect_running_scenes()
    {
        using var h = new SaveHarness();
        var saves = h.Capture<RequestSaveGameDataEventArgs>();
        var added = h.Capture<AddHeroToBattleSceneSuccessEventArgs>();
        var removed = h.Capture<RemoveHeroFromBattleSceneSuccessEventArgs>();
        var (right, up, left) = (HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left);
        var layout0 = Battle[0]!.HeroLayoutDict;
        var layout1 = Battle[1]!.HeroLayoutDict;

        Place(h, 1, right, 0);
        Place(h, 2, up, 0);
        // Hero 1 already stands in scene 0, so placing him in scene 1 takes him out of the first
        // slot. The move still counts as an add, which makes three.
        Place(h, 1, left, 1);
        Assert.Equal((null, 2, null), (layout0[right], layout0[up], layout0[left]));
        Assert.Equal(1, layout1[left]);
        Assert.Equal(3, added.Count);

        // A hero in a running scene stays there; nothing is raised.
        Battle[1]!.Status = BattleStatusType.Battling;
        Place(h, 1, right, 0);
        Assert.Equal(3, added.Count);
        Assert.Null(layout0[right]);
        Assert.Equal(BattleStatusType.Battling, Battle.GetHeroStatusInBattleScene(1));
        Assert.Equal(1, Battle.GetBattleSceneIndexByHeroId(1));
        // Back to idle, because a later step moves hero 1 out of this scene and a running scene
        // would hold him.
        Battle[1]!.Status = BattleStatusType.Idle;

        // The slot is held by hero 2, who is pushed out and then belongs to no scene.
        Place(h, 3, up, 0);
        Assert.Equal(3, layout0[up]);
        Assert.False(Battle.HasHeroInBattleScene(2));

        Place(h, 4, left, 0);
        // Moving onto an occupied slot swaps: hero 4 goes from left to up, and hero 3 from up to
        // left. Moving onto an empty slot, as next, leaves the old slot null.
        Move(h, 0, 4, up);
        Assert.Equal((4, 3), (layout0[up], layout0[left]));
        Move(h, 0, 4, right);
        Assert.Equal((4, null), (layout0[right], layout0[up]));
        // Hero 1 is not in scene 0 at this point; the move request fetches him from scene 1.
        Move(h, 0, 1, up);
        Assert.Equal(1, layout0[up]);
        Assert.Null(layout1[left]);

        var before = saves.Count;
        // Hero 9 is in no scene: the request still asks for one save but reports no removal.
        h.Hub.Raise(null, RemoveHeroFromBattleSceneEventArgs.Create(null, 9, 0));
        Assert.Equal((before + 1, 0), (saves.Count, removed.Count));
        h.Hub.Raise(null, RemoveHeroFromBattleSceneEventArgs.Create(null, 4, 0));
        Assert.Single(removed);
        Assert.Null(layout0[right]);
        Assert.Null(Battle.GetHeroStatusInBattleScene(9));
        Assert.Null(Battle.GetBattleSceneIndexByHeroId(9));
    }

    [Fact]
    public void Focus_moves_only_to_another_unlocked_scene_and_auto_battle_is_per_scene()
    {
        using var h = new SaveHarness();
        var focus = new List<(int, int)>();
        h.Hub.Subscribe(BattleSceneFocusChangedEventArgs.EventId, (_, e) =>
        {
            var f = (BattleSceneFocusChangedEventArgs)e;
            focus.Add((f.OldFocusId, f.NewFocusId));
        });
        // Neither request changes the focus: scene 0 already has it, and scene 1 is still locked.
        h.Hub.Raise(null, RequestSelectBattleSceneEventArgs.Create(null, 0));
        h.Hub.Raise(null, RequestSelectBattleSceneEventArgs.Create(null, 1));
        Assert.Empty(focus);
        Assert.False(Battle.IsDeblocked(1));
        var need = Battle.GetBattleSceneDataRow(1)!.NeedDeblockMap;
        // Scene 1 opens once the map its row names has a finished time.
        MyGameEntry.MyMap![need]!.BestFinishedTime = 100;
        Assert.True(Battle.IsDeblocked(1));
        h.Hub.Raise(null, RequestSelectBattleSceneEventArgs.Create(null, 1));
        Assert.Equal([(0, 1)], focus);
        Assert.Equal(1, Battle.FocusId);

        var auto = h.Capture<AutoBattleStatusChangedEventArgs>();
        h.Hub.Raise(null, RequestChangeAutoBattleEventArgs.Create(null, 1, true));
        Assert.Single(auto);
        Assert.Equal((false, true), (Battle[0]!.AutoBattle, Battle[1]!.AutoBattle));
        // The flag is left out of the JSON, so it does not survive a restart through this record.
        Assert.DoesNotContain("AutoBattle", JsonTextHelper.ToJson(Battle.MyScene!));
    }

    /// <summary>
    /// The event takes slot, hero, scene. Hero and scene are both integers, so swapping them would
    /// still compile.
    /// </summary>
    static void Place(SaveHarness h, int hero, HeroLayoutPositionType slot, int scene) =>
        h.Hub.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, slot, hero, scene));

    static void Move(SaveHarness h, int scene, int hero, HeroLayoutPositionType slot) =>
        h.Hub.Raise(null, RequestMoveHeroLayoutInBattleSceneEventArgs.Create(null, scene, hero, slot));
}
