/*
 * Takes the battle window's first lane through its mode choices, then shows portal doors and
 * monster cards over the same window. ModeShots works on a lane that is not fighting, so it ends a
 * run still under way before it touches the mode. The lane's mode and the first dark-door record
 * are borrowed and put back along the way. RunShots comes last and plays real fights on the first
 * lane, after which the main window returns to the hero window.
 */
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

// The mode screens, photographed in the battle window: both carousels, the portal doors with their list, the card
// of a beaten boss, and the runs of both modes.
static partial class FormGallery
{

    static void ModeShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        main.SliderUIForm(true, MainUIForm.BattleWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
        var window = (BattleUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.BattleUIForm)!;
        var lane = window.Lanes[0];
        var run = lane.Battle!;
        // Read before any run is ended, so the mode put back later is the one the lane had on
        // entry.
        var mode = run.Mode;
        // The tutorial's run is under way: end it, so that the lane shows its map choice.
        if (run.Status != BattleStatusType.Idle) End(game, lane);

        // Set ahead of the switch, so that the endless panel comes up with this map already
        // chosen.
        run.EndlessMap = EndlessMapType.Two;
        ModeCarousels.SwitchMode(run, run.BattleSceneIndex, BattleModeType.EndlessMode);
        game.StepSeconds(0.8);
        Take(game, dir, "EndlessMapPanel", language, logged, failures);
        run.Owner.GetBehaviour<ModeCarousels>()!.Endless!.OnClickedRightButton();
        // Short on purpose: the picture is to catch the carousel between two maps. The wait after
        // it lets the slide finish before the mode changes again.
        game.StepSeconds(0.2);
        Take(game, dir, "EndlessMapPanel.Sliding", language, logged, failures);
        game.StepSeconds(0.6);

        var darkDoors = MyGameEntry.MyMap!.MyMap!.DarkDoorDict;
        // Null here means that the player has no record for this door. The restore below depends
        // on that: null removes the sample entry again, anything else goes back in its place.
        var saved = darkDoors.GetValueOrDefault(DarkDoorMapType.DarkDoor_1);
        darkDoors[DarkDoorMapType.DarkDoor_1] = new DarkDoorData { BestProgress = 3 };
        ModeCarousels.SwitchMode(run, run.BattleSceneIndex, BattleModeType.DarkDoorMode);
        game.StepSeconds(0.8);
        Take(game, dir, "DarkDoorMapPanel", language, logged, failures);
        if (saved is null) darkDoors.Remove(DarkDoorMapType.DarkDoor_1);
        else darkDoors[DarkDoorMapType.DarkDoor_1] = saved;

        // Backdrop, list and door row all hang under this one object, so a single Destroy clears
        // the whole scene from the window.
        var doors = new SceneObject("GalleryDoors", window.Owner).Fill();
        // No screen of the game sets a door up; they are shown where one would stand, on the world map's view.
        doors.AddBehaviour(new Image { Sprite = MyGameEntry.MyAssets?.GetIcon("MenuBG", "World"), Color = new Color(0.8f, 0.85f, 0.95f) });
        var list = DoorSelectPanel.Build(doors);
        var row = Ui.Row(30).Named("DoorRow");
        row.Place(TextAnchor.MiddleCenter, new System.Numerics.Vector2(680, 260), new System.Numerics.Vector2(0, 300)).In(doors);
        var groups = new[] { new[] { WorldMapType.Snow, WorldMapType.Forest, WorldMapType.Marsh }, new[] { WorldMapType.Desert, WorldMapType.Volcano }, new[] { WorldMapType.Fane, WorldMapType.Christmas } };
        // ToList builds the three doors now and only once. Each gets its own group of maps before
        // SetData runs, and an empty click handler, so that choosing a portal here starts nothing.
        var items = groups.Select(g =>
        {
            var door = PortalDoorItem.Build(row, list);
            door.WorldMapSet.AddRange(g);
            door.SetData(WorldMapType.Snow, run.BattleSceneIndex);
            door.DOnClickedPortal = _ => { };
            return door;
        }).ToList();
        // The list had to exist before the doors, which take it as an argument, so the row came
        // after it among the siblings. Moving the list to the end lets it lie over the doors.
        list.Owner.SetAsLastSibling();
        game.StepSeconds(0.2);
        foreach (var d in items) d.Select(WorldMapType.Snow);
        game.StepSeconds(0.6);
        Take(game, dir, "PortalDoorItem", language, logged, failures);
        // The first door carries three maps, the largest of the groups, so the list is shown at
        // its longest.
        items[0].OnClickedDoorButton();
        game.StepSeconds(0.4);
        Take(game, dir, "DoorSelectPanel", language, logged, failures);
        doors.Destroy();

        ModeCarousels.SwitchMode(run, run.BattleSceneIndex, mode);
        game.StepSeconds(0.3);

        // The strongest boss, whose figures are the longest the card shows.
        var boss = MyGameEntry.MyDataTable!.AllMonsterSet.Where(m => m.IsBoss).MaxBy(m => m.Level)!;
        var card = Open(UIFormId.MonsterInfoUIForm, new MonsterInfoUIFormData { MonsterId = boss.MonsterId, MonsterLevel = boss.Level });
        game.StepSeconds(2.2);
        Take(game, dir, "MonsterInfoUIForm", language, logged, failures);
        CloseAll(game, card);
        var plain = MyGameEntry.MyDataTable.AllMonsterSet.First(m => !m.IsBoss);
        card = Open(UIFormId.MonsterInfoUIForm, new MonsterInfoUIFormData { MonsterId = plain.MonsterId, MonsterLevel = plain.Level });
        game.StepSeconds(0.5);
        Take(game, dir, "MonsterInfoUIForm.Plain", language, logged, failures);
        CloseAll(game, card);
        // Runs after the lane's mode is back, because RunShots saves the mode it finds and returns
        // to that one.
        RunShots(game, dir, language, logged, failures);
        main.SliderUIForm(true, MainUIForm.HeroWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
    }
}
