/*
 * Boots the game without its login screens: it launches the launcher scene, runs one frame, loads
 * the tables from the assets folder, raises the start-up events by hand and returns a lane built
 * in code. The order matters, since each stage uses what the earlier ones set up.
 */
using Engine;
using Framework;
using GameCore;

namespace Tool;

/// <summary>The real game on its launcher scene with tables and records loaded, and the first lane bound to scene 0.</summary>
static class GameBoot
{
    public static BattleMapItem StartWithLane(Runtime runtime)
    {
        AppCore.LauncherFactory = LauncherScene.Build;
        AppCore.Launch();
        runtime.Frame(1.0 / 30);
        var root = AssetsRoot.Find();
        MyGameEntry.DataTable!.TextSource = asset => File.ReadAllText(Path.Combine(root, asset));
        var cache = MyGameEntry.MyDataTable!;
        // A non-null result names the table that failed; throwing here stops the boot before any
        // event is raised.
        if (cache.LoadAll(MyGameEntry.DataTable) is { } failed) throw new IOException($"table {failed.Table} does not load: {failed.Result.Error}");
        cache.CacheAll(MyGameEntry.DataTable);
        var hub = MyGameEntry.Event!;
        // These events run from cached rows through game data to entering the game; keep that
        // sequence.
        hub.Raise(null, CachedDataRowFinishedEventArgs.Create(null));
        hub.Raise(null, new StartInitGameDataEventArgs(null));
        hub.Raise(null, new InitGameDataFinishedEventArgs(null));
        hub.Raise(null, RequestEnterGameEventArgs.Create(null));
        hub.Raise(null, new IsEnterGameEventArgs(null));
        var lane = new SceneObject("BattleMapItem_0", MyGameEntry.Base!.Owner);
        var item = lane.AddBehaviour<BattleMapItem>();
        item.SetData(0, lane.AddBehaviour<BattleController>(), lane.AddBehaviour<MapInfoPanel>());
        return item;
    }
}
