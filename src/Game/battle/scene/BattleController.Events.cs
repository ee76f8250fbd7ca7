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

    /// <summary>The player tapped a hero: it becomes the selected one.</summary>
    public void OnSelectHero(HeroLayoutPositionType layout, HeroEntity hero)
    {
        CurrentHeroLayout = layout;
        foreach (var h in HeroDict.Values) h.UpdateCursorStatus();
    }

    /// <summary>A hero's death fade has ended: the first alive hero is selected, and with none the run ends.</summary>
    public void OnHeroDeathHide(HeroEntity hero)
    {
        CurrentHeroLayout = HeroLayoutPositionType.Null;
        foreach (var slot in HeroDict.Keys.Order())
            if (!HeroDict[slot].IsDeath && CurrentHeroLayout == HeroLayoutPositionType.Null) CurrentHeroLayout = slot;
        Hub.Raise(this, HeroDeathEventArgs.Create(null));
        if (CurrentHeroLayout == HeroLayoutPositionType.Null) OnAllHeroDead();
    }
}
