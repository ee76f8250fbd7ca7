namespace GameCore;

// What the lane's pictures learn from the run: each resolved hit, the party's walk and a hero's cast.
public partial class BattleController
{
    /// <summary>A hit was resolved: attacker, target, landed, critical, damage.</summary>
    public event Action<BattleObjectEntity, BattleObjectEntity, bool, bool, int>? HitResolved;

    void OnHitResolved(BattleObjectEntity attacker, BattleObjectEntity target, bool isHit, bool isCrit, int damage) =>
        HitResolved?.Invoke(attacker, target, isHit, isCrit, damage);

    /// <summary>A hero is casting a skill; the walk into the boss map waits meanwhile.</summary>
    public bool ExcuteHeroSkill { get; set; }

    /// <summary>The party plays its walk.</summary>
    public bool HeroesWalking { get; private set; }

    public void AllHeroStopWalk() => HeroesWalking = false;

    public void AllHeroStartWalk() => HeroesWalking = true;

    /// <summary>The run offers focus fire on the node's enemies.</summary>
    public virtual bool IsActiveSetFire => false;

    /// <summary>Focus fire on the focused enemy.</summary>
    public virtual void SetFire() { }
}
