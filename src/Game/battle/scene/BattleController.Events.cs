using Framework;

namespace GameCore;

// The events a scene's run listens to while its lane is active; each handler keeps to its own scene.
public partial class BattleController
{
    readonly HubSubscriptions m_hub = new();

    protected override void OnEnable()
    {
        if (MyGameEntry.Event is null) return;
        m_hub.On(MonsterThroughTheDarkDoorEventArgs.EventId, (_, e) =>
        {
            if (e is MonsterThroughTheDarkDoorEventArgs args && args.BattleSceneIndex == BattleSceneIndex) OnMonsterThroughTheDarkDoor();
        });
        m_hub.On(ClickedBattleObjectEntityEventArgs.EventId, (_, e) =>
        {
            if (e is not ClickedBattleObjectEntityEventArgs args || args.BattleSceneIndex != BattleSceneIndex) return;
            CurrentFocusEnemy = args.Target;
            Hub.Raise(this, BattleObjectCursorChangedEventArgs.Create(null, BattleSceneIndex, args.Target));
        });
        m_hub.On(BattleObjectCursorChangedEventArgs.EventId, (_, e) =>
        {
            if (e is BattleObjectCursorChangedEventArgs args && args.BattleSceneIndex == BattleSceneIndex)
                Hub.Raise(this, RequestUpdateSetFireButtonStatusEventArgs.Create(null, BattleSceneIndex));
        });
    }

    protected override void OnDisable() => m_hub.Clear();

    /// <summary>A hero's death fade has ended: the first alive hero is selected, and with none the run ends.</summary>
    public void OnHeroDeathHide(HeroEntity hero)
    {
        // The grave rides on the scrolling layer, where the hero fell, until the scene goes back to its map choice.
        if (CurrentMap.MoveParent is { } ground && BattleEffects.ShowGrave(ground, ground.Rect.InverseTransformPoint(hero.Owner.Rect.Position)) is { } grave)
            AllGrave.Add(grave);
        CurrentHeroLayout = HeroLayoutPositionType.Null;
        foreach (var slot in HeroDict.Keys.Order())
        {
            if (HeroDict[slot].IsDeath) continue;
            if (CurrentHeroLayout == HeroLayoutPositionType.Null) CurrentHeroLayout = slot;
            HeroDict[slot].UpdateCursorStatus();
        }
        Hub.Raise(this, HeroDeathEventArgs.Create(null));
        if (CurrentHeroLayout == HeroLayoutPositionType.Null) OnAllHeroDead();
    }
}
