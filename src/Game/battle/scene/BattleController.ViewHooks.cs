namespace GameCore;

// What the lane's pictures learn from the run: each resolved hit and the party's walk.
public partial class BattleController
{
    /// <summary>A hit was resolved: attacker, target, landed, critical, damage.</summary>
    public event Action<BattleObjectEntity, BattleObjectEntity, bool, bool, int>? HitResolved;

    void OnHitResolved(BattleObjectEntity attacker, BattleObjectEntity target, bool isHit, bool isCrit, int damage) =>
        HitResolved?.Invoke(attacker, target, isHit, isCrit, damage);

    /// <summary>The party plays its walk.</summary>
    public bool HeroesWalking { get; private set; }
}
