/*
 * Turns a monster's death into random drops by raising request events, keys in any mode and gems
 * only in world mode; no count changes here.
 */
using Engine;
using Framework;

namespace GameCore;

// The keys and gems that killed monsters drop: the keys are counted here, the gems go to their owner.
public sealed partial class GameDataComponent
{
    void SubscribeDrops() => On(MonsterDeathEventArgs.EventId, OnMonsterDeath);

    void OnMonsterDeath(object? sender, EventMessage e)
    {
        // Despite its name, this switch also stops the gem drop when off.
        if (e is not MonsterDeathEventArgs d || !Tables.GetParamConfig().EnableRewardKeyProbability) return;
        var mode = d.Mode;
        var map = d.WorldMap;
        if (Tables.GetMonsterDataRow(d.MonsterID) is { } monster)
        {
            if (monster.RewardKeyProbability > 0 && GameRandom.Value <= monster.RewardKeyProbability)
                Hub.Raise(this, RequestAddRewardKeyEventArgs.Create(null, false, 1));
            // Rolled separately from the plain key, so one death can give both.
            if (monster.RewardGoldKeyProbability > 0 && GameRandom.Value <= monster.RewardGoldKeyProbability)
                Hub.Raise(this, RequestAddRewardGoldKeyEventArgs.Create(null, false, 1));
        }
        if (mode != BattleModeType.WorldMode) return;
        var world = Tables.AllWorldSet.Find(w => w.Map == map);
        var p = world?.MonsterRewardGemProbability ?? 0f;
        var v = GameRandom.Value;
        // An unmatched map leaves p at 0; without the p > 0 test, a roll of exactly 0 would still
        // pay a gem.
        if (p > 0 && p >= v) Hub.Raise(this, RequestAddGemEventArgs.Create(null, PickSplitRewardGem(), 1));
    }
}
