using Framework;

namespace GameCore;

// What a run asks of every object on its map.
public partial class BattleObjectEntity : EntityHost
{
    public int BattleSceneIndex { get; set; }
    public bool IsDeath { get; set; }
    public MapRandomEventType MapEvent { get; set; }
    public HeroLayoutPositionType LayoutPosition { get; set; }

    /// <summary>The hero id for a hero; the event value (monster id, reward) for the others.</summary>
    public int TargetValue { get; set; }
    public int TargetLevel { get; set; }

    /// <summary>Every attribute with its value now, buffs included.</summary>
    public Dictionary<ObjectAttributeType, float> CurrentAttribute { get; set; } = BattleHooks.EmptyAttributes();

    public virtual void ApplyDamage(int damage, bool isCrit, bool isImmunity, bool showEffect) { }
    public virtual void OnMiss() { }
    public virtual void OnEnemyDeath(BattleObjectEntity enemy) { }
    public virtual void OnBossDeath(BattleObjectEntity boss) { }
    public virtual void OnRetreat() { }
    public virtual void OnBackWorldMap() { }
}
