using System.Collections;
using Engine;

namespace GameCore;

/// <summary>
/// A lane made to show a chosen enemy, for development runs and the gallery: the lane goes onto a story map, and
/// once its party meets the first node the chosen enemies take the place of that node's own, at the chosen node;
/// party and enemy then stand, so the fight can be watched until the lane retreats.
/// </summary>
public static class DevLane
{
    static readonly HeroLayoutPositionType[] EnemySlots = [HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left];

    /// <summary>An enemy of its monster row: the row's own kind, at <paramref name="level"/>.</summary>
    public static (MapRandomEventType Kind, int Value, int Level) Enemy(int monsterId, int level) =>
        (MyGameEntry.MyDataTable!.GetMonsterDataRow(monsterId)?.MapEvent ?? MapRandomEventType.Monster, monsterId, level);

    /// <summary>The level the enemies of node <paramref name="node"/> (0-based) of a story map have.</summary>
    public static int NodeLevel(WorldMapType map, int node) =>
        MyGameEntry.MyMap!.GetWorldMapDataRow(map)?.MapRandomEventDict.OrderBy(n => n.Key).ElementAtOrDefault(node).Value?
            .RandomData.FirstOrDefault(e => e.EventLevel > 0)?.EventLevel ?? 1;

    /// <summary>Sends the lane onto <paramref name="map"/> and, at its first fight, shows <paramref name="monsterId"/> at <paramref name="node"/>.</summary>
    public static IEnumerator Open(BattleMapItem lane, WorldMapType map, int node, int monsterId)
    {
        var run = lane.Battle!;
        if (run.IsRunning) lane.OnClickedRetreatButton();
        while (run.IsRunning) yield return Wait.Seconds(0.2f);
        lane.Claim();
        DevLateSave.WinMapsBefore(map);
        if (!run.HasHero)
            MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right,
                MyGameEntry.MyHero!.MyHero!.HeroDict.Keys.Min(), run.BattleSceneIndex));
        if (run.Mode != BattleModeType.WorldMode) ModeCarousels.SwitchMode(run, run.BattleSceneIndex, BattleModeType.WorldMode);
        lane.OnClickedWorldMapSelectButton(map);
        yield return Wait.Seconds(0.3f);
        lane.OnClickedGoToButton();
        while (run.Status != BattleStatusType.Battling || run.HeroDict.Count == 0) yield return Wait.Seconds(0.1f);
        Sturdy(run.HeroDict.Values);
        run.CurrentProgress = node;
        var old = Show(run, [Enemy(monsterId, NodeLevel(map, node))]);
        while (!AllShown(run, old, 1)) yield return null;
        Engage(run, old);
        // The enemy stands too: the fight goes on, strikes and skills, until the lane retreats.
        Sturdy(run.MapEventObjectSet);
    }

    /// <summary>These fighters stand through whatever they meet, so that a fight can be looked at as long as needed.</summary>
    public static void Sturdy(IEnumerable<BattleObjectEntity> fighters)
    {
        foreach (var f in fighters)
        {
            f.FixedAttribute[ObjectAttributeType.HpValue] = 1_000_000;
            f.UpdateRuntimeAttributeData();
            f.InitAttributeData();
        }
    }

    /// <summary>Shows the enemies beside the node's own; answers the node's own, which <see cref="Engage"/> removes.</summary>
    public static List<BattleObjectEntity> Show(BattleController run, IReadOnlyList<(MapRandomEventType Kind, int Value, int Level)> enemies)
    {
        var old = run.MapEventObjectSet.ToList();
        for (var i = 0; i < enemies.Count; i++)
        {
            var (kind, value, level) = enemies[i];
            run.ShowMapEventObject(kind, new BattleMapEventData
            {
                WorldMap = run.WorldMap,
                EndlessMap = run.EndlessMap,
                DarkDoorMap = run.DarkDoorMap,
                Index = i,
                MapEvent = kind,
                EventValue = value,
                EventLevel = level,
                LayoutPosition = EnemySlots[i],
            }, run.LoopCount);
        }
        return old;
    }

    /// <summary>Every enemy that <see cref="Show"/> asked for stands on the lane.</summary>
    public static bool AllShown(BattleController run, List<BattleObjectEntity> old, int count) => run.MapEventObjectSet.Count >= old.Count + count;

    /// <summary>Removes the node's own enemies and starts the fight with the ones shown.</summary>
    public static void Engage(BattleController run, List<BattleObjectEntity> old)
    {
        foreach (var o in old)
            if (run.MapEventObjectSet.Contains(o)) run.RemoveMapEventObject(o);
        var shown = run.MapEventObjectSet.ToList();
        // The node's own enemies slid in while the party walked; these stand on their anchors at once.
        foreach (var o in shown) o.ResetLocalPosition();
        MyGameEntry.Event!.Raise(null, RequestStartBattleEventArgs.Create(null, run.BattleSceneIndex, run.WorldMap, run.HeroDict, shown));
    }
}
