using Engine;
using GameCore;
using Headless;

namespace Tool;

/// <summary>The booted game with the first lane bound to scene 0.</summary>
static class LaneBoot
{
    public static BattleMapItem StartWithLane(Runtime runtime)
    {
        GameBoot.Start(runtime);
        var lane = new SceneObject("BattleMapItem_0", MyGameEntry.Base!.Owner);
        var item = lane.AddBehaviour<BattleMapItem>();
        item.SetData(0, lane.AddBehaviour<BattleController>(), lane.AddBehaviour<MapInfoPanel>());
        return item;
    }
}
