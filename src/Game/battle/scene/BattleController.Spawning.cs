/*
 * Turns hero ids and a node's map events into entity requests, and keeps the controller's record
 * of what then appears. Spawning has two steps: a data object is filled and handed to the entity
 * stage, and the show callback later decides whether the entity joins HeroDict or
 * MapEventObjectSet or is hidden again. The run can end between the two, so the callbacks check
 * the status afresh. Removal goes the other way: the entity is hidden, dropped from the list, and
 * the cursor, listeners and info panel are brought up to date.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// Turning the party and a node's events into entities, and the list of the node's objects.
public partial class BattleController
{
    /// <summary>
    /// Fills what heroes and enemies have in common: a new serial id, the run's mode and maps, the
    /// controller, panel and slot. The caller still has to set camp, event, target, parent and
    /// DOnShow before it asks for the entity.
    /// </summary>
    T NewData<T>(Func<int, int, T> make, int typeId, HeroLayoutPositionType slot) where T : BattleObjectEntityData
    {
        var data = make(MyGameEntry.Entity!.GenerateSerialId(), typeId);
        (data.Mode, data.WorldMap, data.EndlessMap, data.DarkDoorMap) = (Mode, WorldMap, EndlessMap, DarkDoorMap);
        (data.Controller, data.InfoPanel, data.LayoutPosition) = (this, InfoPanel, slot);
        // Without a running clock the request time is 0.
        data.RequestSpawnTime = (float)(Runtime.Current?.Clock.Time ?? 0);
        return data;
    }

    /// <summary>Shows the party; the first placed slot is selected.</summary>
    public void ShowHero() => ShowHero(null);

    /// <summary>Shows the party, noting the entity ids asked for in <paramref name="ids"/>.</summary>
    void ShowHero(HashSet<int>? ids)
    {
        // Null marks that no slot is chosen yet, so the loop can select the first filled one.
        // Listeners hear of this reset too if a hero was selected before.
        CurrentHeroLayout = HeroLayoutPositionType.Null;
        // Slots go in enum order and empty ones are skipped: with the first slot empty and the
        // second filled, the second becomes the selected one.
        foreach (var slot in HeroIdSet.Keys.Order())
        {
            if (HeroIdSet[slot] is not { } heroId) continue;
            if (CurrentHeroLayout == HeroLayoutPositionType.Null) CurrentHeroLayout = slot;
            // Every hero shares type id 10000; which hero it is travels in TargetValue.
            var data = NewData((id, type) => new HeroEntityData(id, type), 10000, slot);
            (data.Camp, data.MapEvent, data.TargetValue, data.TargetLevel) = (CampType.Hero, MapRandomEventType.Null, heroId, BattleHooks.HeroLevel(heroId));
            data.Parent = CurrentMap.HeroLayoutDict.GetValueOrDefault(slot);
            data.DOnShow = OnShowHeroCallBack;
            // Noted before the request, so the id is already in the set even if the show callback
            // runs inside the call.
            ids?.Add(data.Id);
            MyGameEntry.Entity!.ShowHeroEntity(data);
        }
    }

    public void OnShowHeroCallBack(object o)
    {
        if (o is not HeroEntity hero) return;
        // The party asked for at a claim joins only while the claimed lane still stands; once back or a new run has
        // begun, it is not the party of that run.
        var claimed = m_claimParty.Remove(hero.Id);
        // A claimed hero stays only if m_partyStandsAfterClaim is set and the status is Idle; any
        // other stays unless the run has ended. A hero that stays replaces the entry held for its
        // slot.
        if (claimed ? !(m_partyStandsAfterClaim && Status == BattleStatusType.Idle) : IsEnded) MyGameEntry.Entity?.HideEntity(hero);
        else HeroDict[hero.LayoutPosition] = hero;
    }

    /// <summary>Asks for one event's object; it joins the node when its entity has finished showing.</summary>
    public void ShowMapEventObject(MapRandomEventType mapEvent, BattleMapEventData e, int loopCount)
    {
        // The argument only decides which loop count is used: some cases pass loopCount on, the
        // others fall back on the controller's LoopCount. The kind of entity comes from e.MapEvent
        // in Show.
        switch (mapEvent)
        {
            case MapRandomEventType.Monster: ShowMonster(e); break;
            case MapRandomEventType.Boss: ShowBoss(e, loopCount); break;
            case MapRandomEventType.MapBox: ShowMapBox(e); break;
            case MapRandomEventType.MapCampsite: ShowMapCampsite(e); break;
            case MapRandomEventType.MapSpringWater: ShowMapSpringWater(e); break;
            case MapRandomEventType.MapPitfall: ShowMapPitfall(e); break;
            case MapRandomEventType.LittleDemon: ShowLittleDemon(e, loopCount); break;
            case MapRandomEventType.DifferentWorldDemon: ShowDifferentWorldDemon(e, loopCount); break;
            case MapRandomEventType.DarkHero: ShowDarkHero(e); break;
            case MapRandomEventType.FinalBoss: ShowFinalBoss(e, loopCount); break;
            case MapRandomEventType.BiologicalBomb: ShowSkeletonBomb(e, loopCount); break;
            default: Show(e, loopCount); break;
        }
    }

    void ShowMonster(BattleMapEventData e) => Show(e, LoopCount);
    void ShowBoss(BattleMapEventData e, int loop) => Show(e, loop);
    void ShowMapBox(BattleMapEventData e) => Show(e, LoopCount);
    void ShowMapCampsite(BattleMapEventData e) => Show(e, LoopCount);
    void ShowMapSpringWater(BattleMapEventData e) => Show(e, LoopCount);
    void ShowMapPitfall(BattleMapEventData e) => Show(e, LoopCount);
    void ShowLittleDemon(BattleMapEventData e, int loop) => Show(e, loop);
    void ShowDifferentWorldDemon(BattleMapEventData e, int loop) => Show(e, loop);
    void ShowDarkHero(BattleMapEventData e) => Show(e, LoopCount);
    void ShowFinalBoss(BattleMapEventData e, int loop) => Show(e, loop);
    void ShowSkeletonBomb(BattleMapEventData e, int loop) => Show(e, loop);

    void Show(BattleMapEventData e, int loopCount)
    {
        var stage = MyGameEntry.Entity!;
        (int Type, Action<EntityStage, BattleObjectEntityData>? Show) kind = e.MapEvent switch
        {
            MapRandomEventType.Monster => (20000, EntityExtension.ShowMonsterEntity),
            MapRandomEventType.Boss or MapRandomEventType.FinalBoss => (30000, EntityExtension.ShowBossEntity),
            MapRandomEventType.MapBox => (40000, EntityExtension.ShowMapBoxEntity),
            MapRandomEventType.MapCampsite => (50000, EntityExtension.ShowMapCampsiteEntity),
            MapRandomEventType.MapSpringWater => (60000, EntityExtension.ShowMapSpringWaterEntity),
            MapRandomEventType.MapPitfall => (70000, EntityExtension.ShowMapPitfallEntity),
            MapRandomEventType.LittleDemon => (80000, EntityExtension.ShowLittleDemonEntity),
            MapRandomEventType.DifferentWorldDemon => (90000, EntityExtension.ShowDifferentWorldDemonEntity),
            MapRandomEventType.DarkHero => (100000, EntityExtension.ShowDarkHeroEntity),
            MapRandomEventType.BiologicalBomb => (110000, EntityExtension.ShowSkeletonBombEntity),
            _ => (0, null),
        };
        // An event without an entity kind is logged and dropped here, before the node index moves
        // or a serial id is used up.
        if (kind.Show is null)
        {
            Log.Error(e.MapEvent == MapRandomEventType.Null ? $"MapRandomEventType.Null：{e.EventValue}" : $"default：{(int)e.MapEvent}");
            return;
        }
        // Counts requests, not arrivals: it has already moved when the entity shows, and stays so
        // if the callback hides it.
        MapEventNodeInfoIndex++;
        // Demons and dark heroes carry their own data classes; the other kinds use the base class
        // and differ by type id and show method.
        BattleObjectEntityData data = e.MapEvent switch
        {
            MapRandomEventType.LittleDemon => NewData((id, t) => new DemonEntityData(id, t), kind.Type, e.LayoutPosition),
            MapRandomEventType.DifferentWorldDemon => NewData((id, t) => new DifferentWorldDemonEntityData(id, t), kind.Type, e.LayoutPosition),
            MapRandomEventType.DarkHero => NewData((id, t) => new DarkHeroEntityData(id, t), kind.Type, e.LayoutPosition),
            _ => NewData((id, t) => new BattleObjectEntityData(id, t), kind.Type, e.LayoutPosition),
        };
        (data.Camp, data.MapEvent, data.TargetValue, data.TargetLevel) = (CampType.Enemy, e.MapEvent, e.EventValue, LoopLevel(e, loopCount));
        data.Parent = CurrentMap.EnemyLayoutDict.GetValueOrDefault(e.LayoutPosition);
        // Set before the request below, since this callback is what puts the entity on the node's
        // list.
        data.DOnShow = OnShowBattleObjectCallBack;
        kind.Show(stage, data);
    }

    public void OnShowBattleObjectCallBack(object o)
    {
        if (o is not BattleObjectEntity entity)
        {
            Log.Error("battleObjectEntity == null in the show callback; entity recycled");
            return;
        }
        // An entity that arrives after the run has ended is hidden and never listed.
        if (IsEnded) MyGameEntry.Entity?.HideEntity(entity);
        else AddMapEventObject(entity);
    }

    /// <summary>An object of the node died or passed the door; it stays listed until its fade has ended.</summary>
    public void OnMapEventObjectDeath(BattleObjectEntity entity) { }

    /// <summary>
    /// The end of the fade, not the death, takes the object off the list.
    /// </summary>
    public void OnMapEventObjectDeathHide(BattleObjectEntity entity) => RemoveMapEventObject(entity);

    /// <summary>Takes an object off the node: hidden if still shown, then dropped from the list.</summary>
    public void RemoveMapEventObject(BattleObjectEntity entity)
    {
        // Moved from its anchor to the entity root before hiding; an object that is already gone
        // skips this and is only unlisted.
        if (Present(entity))
        {
            entity.Owner.SetParent(MyGameEntry.Entity!.Root, false);
            MyGameEntry.Entity.HideEntity(entity);
        }
        // Removing the same object twice logs an error and raises no events. Loops over the list
        // must walk a copy, as ClearAllMapEventObject does, because this changes it.
        if (!MapEventObjectSet.Contains(entity)) Log.Error($"Map object not held: {entity},{entity.Id},{entity.MapEvent}");
        else
        {
            // Copied before the removal so that listeners get both the old list and the present
            // one.
            var old = new List<BattleObjectEntity>(MapEventObjectSet);
            MapEventObjectSet.Remove(entity);
            // Runs after the removal, so the object cannot be picked again, and before the events,
            // so listeners find the new focus in place.
            UpdateEnemyCursor();
            Hub.Raise(this, MapEventObjectChangedEventArgs.Create(null, BattleSceneIndex, old, MapEventObjectSet));
            Hub.Raise(this, RequestUpdateSetFireButtonStatusEventArgs.Create(null, BattleSceneIndex));
        }
        // With the last object gone, this hides the monster panel.
        UpdateEnemyHPInfoPanel();
    }
}
