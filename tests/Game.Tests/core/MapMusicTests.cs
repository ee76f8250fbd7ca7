using Framework;
using Game.Tests.Shop;
using GameCore;

namespace Game.Tests;

/// <summary>The battle window's map loop in the real game, switched by the main screen's menu buttons.</summary>
public sealed class MapMusicTests : IDisposable
{
    readonly string m_folder = Directory.CreateTempSubdirectory("qm-map-music").FullName;

    public void Dispose()
    {
        try { Directory.Delete(m_folder, true); } catch (IOException) { }
    }

    static void ToWindow(Headless.HeadlessGame game, string button, int index)
    {
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        game.Tap(button);
        game.StepUntil(() => main.CurrentWindowIndex == index && main.ChildForm[index].Alpha == 1, 3, "the slide to " + button);
        game.Step(5);
    }

    /// <summary>Playing, or still being made ready to play.</summary>
    static bool Sounding(int? id) => id is { } s && (MyGameEntry.Sound!.IsPlaying(s) || MyGameEntry.Sound.IsLoadingSound(s));

    [Fact]
    public void The_battle_window_plays_its_maps_loop_and_leaving_it_stops_the_loop()
    {
        using var game = RealGame.Enter(m_folder);
        var gm = MyGameEntry.MyGameManager!;
        var battle = MyGameEntry.MyBattle!;
        var scene = battle[battle.FocusId]!;
        var row = MyGameEntry.MyMap!.GetWorldMapDataRow(scene.WorldMap)!;
        Assert.Equal(BattleModeType.WorldMode, scene.Mode);
        scene.Status = BattleStatusType.Moving;
        ToWindow(game, "MenuHeroes", MainUIForm.HeroWindowIndex);
        Assert.Equal("", gm.CurrentMapSoundKey);

        ToWindow(game, "MenuBattle", MainUIForm.BattleWindowIndex);
        Assert.Equal(row.SoundPath, gm.CurrentMapSoundKey);
        var loop = gm.MapBGM[row.SoundPath];
        Assert.True(Sounding(loop));
        Assert.Equal(1f, MyGameEntry.Sound!.GetVolume("BattleScene_" + battle.FocusId));
        // Asked again while it plays, the loop is not started over.
        MyGameEntry.Event!.Raise(null, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        Assert.Equal(loop, gm.MapBGM[row.SoundPath]);
        // The loop is music: switched off in the settings it stops, switched on it plays again.
        RealGame.Open(game, UIFormId.SettingUIForm);
        game.Tap("MusicButton");
        Assert.Equal("", gm.CurrentMapSoundKey);
        Assert.False(Sounding(loop));
        game.Tap("MusicButton");
        Assert.Equal(row.SoundPath, gm.CurrentMapSoundKey);
        // It plays among the lane's sounds, so switching those off leaves the game's own music to be heard.
        game.Tap("SoundButton");
        Assert.Equal("", gm.CurrentMapSoundKey);
        game.Tap("SoundButton");
        Assert.Equal(row.SoundPath, gm.CurrentMapSoundKey);
        MyGameEntry.UI!.CloseUIForm(MyGameEntry.UI.GetUIForm(UIFormId.SettingUIForm)!);
        game.Step(10);

        // The second lane on the same map takes the focus: the loop moves to its group, which is the one heard.
        if (battle[1] is { } other)
        {
            (other.Mode, other.WorldMap, other.Status) = (BattleModeType.WorldMode, scene.WorldMap, BattleStatusType.Moving);
            loop = gm.MapBGM[row.SoundPath];
            battle.FocusId = 1;
            MyGameEntry.Event!.Raise(null, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
            Assert.False(Sounding(loop));
            loop = gm.MapBGM[row.SoundPath];
            Assert.True(Sounding(loop));
            Assert.Equal(1f, MyGameEntry.Sound!.GetVolume("BattleScene_1"));
            Assert.Equal(0f, MyGameEntry.Sound!.GetVolume("BattleScene_0"));
            battle.FocusId = 0;
            MyGameEntry.Event!.Raise(null, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        }
        else Assert.Fail("a new game has no second lane to focus");

        ToWindow(game, "MenuHeroes", MainUIForm.HeroWindowIndex);
        Assert.Equal("", gm.CurrentMapSoundKey);
        Assert.False(Sounding(gm.MapBGM[row.SoundPath]));
        // An idle scene has no loop, even in the battle window.
        scene.Status = BattleStatusType.Idle;
        ToWindow(game, "MenuBattle", MainUIForm.BattleWindowIndex);
        Assert.Equal("", gm.CurrentMapSoundKey);
    }

    [Fact]
    public void A_game_ended_in_the_process_leaves_none_of_its_sounds_playing_in_the_next()
    {
        // The mixer is the process's: a game that ends without quitting (a test, the tool's next run) must take its
        // loops with it, or they hold voices of the next game's groups for good.
        int loop;
        using (var first = RealGame.Enter(Path.Combine(m_folder, "first")))
        {
            var gm = MyGameEntry.MyGameManager!;
            MyGameEntry.MyBattle![0]!.Status = BattleStatusType.Moving;
            ToWindow(first, "MenuHeroes", MainUIForm.HeroWindowIndex);
            ToWindow(first, "MenuBattle", MainUIForm.BattleWindowIndex);
            loop = gm.MapBGM[gm.CurrentMapSoundKey]!.Value;
            Assert.True(Sounding(loop));
        }
        using var game = RealGame.Enter(Path.Combine(m_folder, "second"));
        Assert.False(SoundDesk.Mixer!.IsActive(loop));
    }

    [Fact]
    public void A_lanes_defeat_is_heard_only_while_the_battle_window_shows_that_lane()
    {
        using var game = RealGame.Enter(m_folder);
        var battle = MyGameEntry.MyBattle!;
        var ui = MyGameEntry.Sound!.GetSoundGroup("UISound")!;
        // Whether a lane's fail starts a sound among the interface's, once the taps' own sounds have ended.
        bool Heard(int lane)
        {
            game.Step(90);
            var run = battle.GetBattleController(lane)!;
            run.Status = BattleStatusType.Moving;
            var before = SoundDesk.Mixer!.ActiveCount(ui);
            run.OnBattleFail();
            return SoundDesk.Mixer.ActiveCount(ui) > before;
        }
        ToWindow(game, "MenuBattle", MainUIForm.BattleWindowIndex);
        Assert.Equal(0, battle.FocusId);
        Assert.True(Heard(0));
        Assert.False(Heard(1));
        ToWindow(game, "MenuHeroes", MainUIForm.HeroWindowIndex);
        Assert.False(Heard(0));
        Assert.False(Heard(1));
    }
    [Fact]
    public void A_game_over_other_content_leaves_the_next_game_its_own_clips()
    {
        // The process's first game decides nothing for later ones: here it runs over an editor's copy of the content.
        SoundDesk.Mixer?.Dispose();
        SoundDesk.Mixer = null;
        using (var content = new Tools.EditorContent())
        using (var editor = new Headless.HeadlessGame(rt => ShellGame.Create(rt, content.Root), new Headless.HeadlessOptions { DataFolder = Path.Combine(m_folder, "editor"), FailOnError = false }))
            editor.Step(3);
        // That copy is gone; a clip nobody played yet is read from this game's own content.
        using var game = RealGame.Enter(Path.Combine(m_folder, "game"));
        var id = MyGameEntry.Sound!.PlaySound("Assets/GameMain/Sound/HeroBattleSound/MapPitfall.mp3", "UISound");
        Assert.True(Sounding(id), $"the clip did not start: {SoundDesk.Mixer!.Library.Get("Assets/GameMain/Sound/HeroBattleSound/MapPitfall.mp3").Error}");
    }
}
