/*
 * Presses the development keys at the login screen and checks the map records, the furthest
 * finished map and the number of status checks requested. Space and then Shift with Space run in
 * one game, so the second starts from every map finished. The other test presses Space without the
 * development option and expects no map to gain a time.
 */
using Engine;
using GameCore;

namespace Headless.Tests;

/// <summary>The world maps' keys in a development run: Space finishes every map, Shift with Space leaves every one unfinished.</summary>
public sealed class WorldMapDevelopmentKeysTests
{
    [Fact]
    public void Space_finishes_every_world_map_and_shift_with_space_leaves_every_one_unfinished()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false, Development = true });
        game.StepUntil(() => MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is { Available: true }, 30, "the login screen");
        var maps = MyGameEntry.MyMap!;
        var records = maps.MyMap!.MapDict.Values;
        // Snow gets a time and a progress before the press, so the test can tell filling a missing
        // record from overwriting one: 95 and 8 must survive Space.
        var won = records.First(s => s.Map == WorldMapType.Snow);
        (won.BestFinishedTime, won.CurrentBestProgress) = (95f, 8);
        var checks = 0;
        MyGameEntry.Event!.Subscribe(RequestCheckBattleSceneDeblockStatusEventArgs.EventId, (_, _) => checks++);

        game.Press(Key.Space);
        Assert.All(records, s => Assert.NotNull(s.BestFinishedTime));
        Assert.Equal((95f, 8), (won.BestFinishedTime, won.CurrentBestProgress));
        Assert.Equal(WorldMapType.EvilSources, maps.GetFinishedMaxMap());
        Assert.Equal(1, checks);

        // Shift is pressed on an earlier frame, so it is already down when Space comes.
        game.Runtime.Input.Enqueue(new KeyPressed(Key.LeftShift, KeyModifiers.Shift, Repeat: false));
        game.Step();
        game.Press(Key.Space, KeyModifiers.Shift);
        // The ?? gives null only when both values are null, so one check covers the two: a map
        // without a time but with progress 8 would fail.
        Assert.All(records, s => Assert.Null(s.BestFinishedTime ?? s.CurrentBestProgress));
        // With no map finished the answer is still Snow, not an empty value.
        Assert.Equal(WorldMapType.Snow, maps.GetFinishedMaxMap());
        Assert.Equal(2, checks);
    }

    [Fact]
    public void Outside_a_development_run_space_changes_no_map()
    {
        using var game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false });
        game.StepUntil(() => MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is { Available: true }, 30, "the login screen");
        game.Press(Key.Space);
        Assert.All(MyGameEntry.MyMap!.MyMap!.MapDict.Values, s => Assert.Null(s.BestFinishedTime));
    }
}
