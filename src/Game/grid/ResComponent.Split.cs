using Engine;

namespace GameCore;

// Salvage of bag equipment into diamonds, keys and gems, and the salvage values others show.
public sealed partial class ResComponent
{
    /// <summary>Diamonds for salvaging an owned item: level and quality base, grown once per strengthen level.</summary>
    public int GetSplitResEarning(ResType res, int resId)
    {
        if (res != ResType.Equipment || MyGameEntry.MyEquip?[resId] is not { } e) return 0;
        var v = BaseEarning(e.DataRowId, e.Level);
        var rate = ItemOwner.Tables.GetGameConfigDataRow().StrengthenCostRate;
        for (var i = 0; i < e.StrengthenLevel; i++) v = (int)(rate * v);
        return v;
    }

    /// <summary>Diamonds for salvaging a new item of a row at a level.</summary>
    public int GetSplitEquipmentEarning(int drEquipmentId, int level) => BaseEarning(drEquipmentId, level);

    static int BaseEarning(int row, int level)
    {
        var tables = ItemOwner.Tables;
        if (tables.GetEquipmentDataRow(row) is not { } r) return 0;
        var resolve = tables.GetProcessLevelDataRow(level)?.Resolve ?? 0f;
        var rate = tables.GetProcessQualityDataRow(r.Quality)?.ResolveRate ?? 0f;
        return (int)(resolve * rate);
    }

    /// <summary>The key draw and the gem draws of one salvaged item, in that order.</summary>
    static int DrawKeyAndGems(EquipmentQualityType quality, int level, Dictionary<GemType, int> gems)
    {
        var u = GameRandom.Value;
        var p = ItemOwner.Tables.GetParamConfig().SplitKillGodRewardKeyProbability;
        var key = quality == EquipmentQualityType.KillGod && u > 0f && u <= p ? 1 : 0;
        if (MyGameEntry.MyGem?.GetSplitRandomRewardGem(quality, level) is { } won)
            foreach (var (g, n) in won) gems[g] = gems.GetValueOrDefault(g) + n;
        return key;
    }

    /// <summary>Values new items that never enter the bag; the caller pays them.</summary>
    public void SplitEquipment(List<int> drEquipmentIds, List<int> levels, out int diamonds, out int keys, out Dictionary<GemType, int> gems)
    {
        diamonds = 0;
        keys = 0;
        gems = new();
        for (var i = 0; i < drEquipmentIds.Count && i < levels.Count; i++)
        {
            diamonds += GetSplitEquipmentEarning(drEquipmentIds[i], levels[i]);
            var quality = ItemOwner.Tables.GetEquipmentDataRow(drEquipmentIds[i])?.Quality ?? EquipmentQualityType.Null;
            keys += DrawKeyAndGems(quality, levels[i], gems);
        }
    }

    void OnSplitRes(RequestSplitResEventArgs e)
    {
        var diamonds = 0;
        var keys = 0;
        var gems = new Dictionary<GemType, int>();
        var salvaged = new List<int>();
        var ids = e.ContainerIdSet ?? [];
        var bag = MyGameEntry.MyBag;
        var equip = MyGameEntry.MyEquip;
        // Only bag cells are salvaged; a request naming another container pays nothing and changes nothing.
        var isBag = GridCells.IsBag(e.Container) && bag is not null && equip is not null;
        if (isBag)
        {
            foreach (var id in ids)
            {
                if (bag![id] is not { Res: { } res, ResId: { } resId } || equip![resId] is not { IsLock: false } item || salvaged.Contains(resId)) continue;
                diamonds += GetSplitResEarning(res, resId);
                if (res != ResType.Equipment) continue;
                keys += DrawKeyAndGems(equip.GetEquipmentQaulity(resId), item.Level, gems);
                salvaged.Add(resId);
            }
            foreach (var id in salvaged)
                if (equip![id] is { IsLock: false }) equip.RemoveEquipment(id);
            foreach (var id in ids)
                if (bag![id] is { ResId: { } resId } && equip![resId] is null) bag.RemoveRes(id);
        }
        // A salvage the player confirmed shows its diamonds even when keys or gems come with it; the counters of
        // those then stay over the reward in any window, where they would only flash.
        if (diamonds > 0) ItemNeighbours.ShowReward(RewardType.Diamond, diamonds, !e.IsAutoSplit);
        if (keys > 0 || gems.Count > 0)
        {
            if (keys > 0) ItemOwner.Raise(this, RequestAddRewardKeyEventArgs.Create(null, false, keys));
            foreach (var (g, n) in gems) ItemOwner.Raise(this, RequestAddGemEventArgs.Create(null, g, n));
            ItemNeighbours.ShowRewardList(keys, gems.Count > 0 ? gems : null, !e.IsAutoSplit);
        }
        ItemOwner.Raise(this, SplitResSuccessEventArgs.Create(e.UserData));
        // A salvage is a sale: the pieces gone and what they paid reach the file together.
        if (isBag) GameDataComponent.RequestFileSave(this);
        ItemOwner.PlayUISound(UISoundId.SplitRes);
        ItemOwner.Raise(this, FirstSplitEventArgs.Create(null));
    }
}
