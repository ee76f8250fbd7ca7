/*
 * Holds the player's gem balances and serves requests to add, spend, exchange and reset them.
 * Requests arrive as events subscribed in OnStart, and changes go through the indexer into MyGem,
 * which Load fills from the save. Table rows are cached in GemSet and InlayStoneSet; exchanges and
 * random draws work from the weights in GemSet, and inlay lookups from the stone rows. Spending is
 * checked against the balance before anything is taken.
 */
using Engine;

namespace GameCore;

/// <summary>Counts of gems, furnace materials and inlay stones, their exchange and the random gem draws.</summary>
public sealed partial class GemComponent
{
    public const string GemKey = "MyGem";

    /// <summary>
    /// Null until Load has run; meanwhile the indexer reads 0 and drops writes.
    /// </summary>
    public GemData? MyGem { get; private set; }
    public List<DRGem> GemSet { get; private set; } = new();
    public List<DRInlayStone> InlayStoneSet { get; private set; } = new();

    protected override void OnStart()
    {
        ItemOwner.On<CachedDataRowFinishedEventArgs>(CachedDataRowFinishedEventArgs.EventId, _ => CacheRows());
        ItemOwner.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => Load());
        ItemOwner.On<RequestAddGemEventArgs>(RequestAddGemEventArgs.EventId, e =>
        {
            this[e.Gem] += e.GemCount;
            ItemOwner.Raise(this, GemCountChangedEventArgs.Create(null));
        });
        ItemOwner.On<RequestConsumeGemEventArgs>(RequestConsumeGemEventArgs.EventId, e =>
        {
            // Too small a balance changes nothing and answers false; a count equal to the balance
            // is accepted.
            if (this[e.Gem] < e.ConsumeCount)
            {
                e.ResuleCallBack?.Invoke(false);
                return;
            }
            this[e.Gem] -= e.ConsumeCount;
            ItemOwner.Raise(this, GemCountChangedEventArgs.Create(null));
            // Answered before the save is requested, so what the callback grants is already in
            // place by then.
            e.ResuleCallBack?.Invoke(true);
            // A spend reaches the file with what it paid for.
            if (e.ConsumeCount != 0) GameDataComponent.RequestFileSave(this);
        });
        ItemOwner.On<RequestChangeGemEventArgs>(RequestChangeGemEventArgs.EventId, e =>
        {
            // ChangeGem only works out the yield; the balances move below, and a refused exchange
            // raises no event.
            if (!ChangeGem(e.CurrentGem, e.CurrentGemCount, e.NextGem, out var count)) return;
            this[e.CurrentGem] -= e.CurrentGemCount;
            this[e.NextGem] += count;
            ItemOwner.Raise(this, ChangeGemSuccessEventArgs.Create(null));
            GameDataComponent.RequestFileSave(this);
        });
        ItemOwner.On<RequestResetGemEventArgs>(RequestResetGemEventArgs.EventId, _ =>
        {
            foreach (var g in Enum.GetValues<GemType>()) if (g != GemType.Null) this[g] = 0;
        });
        ItemOwner.OnSaveAndCallBack(SaveData);
        ItemAnswers.ForGems();
        // Hands over the draw as a function that looks up the gem component when called and gives
        // Null if there is none.
        GameDataComponent.PickSplitRewardGem = static () => MyGameEntry.MyGem?.GetSplitRewardGem() ?? GemType.Null;
    }

    void CacheRows()
    {
        GemSet = [.. ItemOwner.Tables.GetAllDataTable<DRGem>() ?? []];
        InlayStoneSet = [.. ItemOwner.Tables.GetAllDataTable<DRInlayStone>() ?? []];
    }

    void Load()
    {
        // Fallback for a load that comes before the row cache was filled.
        if (GemSet.Count == 0) CacheRows();
        var data = SaveRecords.Read<GemData>(GemKey);
        if (data is null)
        {
            MyGem = new GemData();
            SaveData();
            return;
        }
        // Must be set before the loop below, because the indexer writes into MyGem.
        MyGem = data;
        // Counts in GemDict are moved through the indexer, then the dictionary is cleared and
        // saved. Otherwise the next load would set the balances back to these counts.
        if (data.GemDict is { Count: > 0 } legacy)
        {
            foreach (var (g, n) in legacy) this[g] = n;
            legacy.Clear();
            SaveData();
        }
    }

    public void SaveData()
    {
        if (MyGem is not null) ItemOwner.Store.SetObject(GemKey, MyGem);
    }

    public int this[GemType gem]
    {
        get => MyGem?[gem] ?? 0;
        set { if (MyGem is not null) MyGem[gem] = value; }
    }

    /// <summary>
    /// A null or empty price is covered. Each kind is compared with its own balance.
    /// </summary>
    public bool HasGem(Dictionary<GemType, int>? consumeDict) => consumeDict is null || consumeDict.All(p => p.Value <= this[p.Key]);

    public bool ConsumeGem(Dictionary<GemType, int>? consumeDict)
    {
        if (consumeDict is null || consumeDict.Count == 0) return true;
        // Checked in full before the first subtraction, so it is all or nothing: a price of 3 and
        // 2 against balances of 5 and 1 fails, and the 5 stays 5.
        if (!HasGem(consumeDict)) return false;
        foreach (var (g, n) in consumeDict) this[g] -= n;
        ItemOwner.Raise(this, GemCountChangedEventArgs.Create(null));
        return true;
    }

    /// <summary>What an exchange would give: the gems' weights set the value, and a change of kind loses a share.</summary>
    public bool ChangeGem(GemType gem, int count, GemType changeGem, out int changeCount)
    {
        changeCount = 0;
        if (count <= 0 || this[gem] < count) return false;
        if (GetGemDataRow(gem) is not { } from || GetGemDataRow(changeGem) is not { } to) return false;
        // Exchanging a gem for its own kind loses no share.
        var rate = changeGem == gem ? 1f : ItemOwner.Tables.GetParamConfig().GemChangeRate;
        // A higher weight means a gem worth less. From weight 20 to weight 10, 9 gems at a rate of
        // 0.8 give 10 / 20 * 9 * 0.8 = 3.6, which is cut to 3.
        var n = to.SplitRewardProbabilityWeight / from.SplitRewardProbabilityWeight * count * rate;
        // A source weight of 0 gives infinity or NaN, and a yield below 1 would take gems for
        // nothing; both are refused.
        if (!float.IsFinite(n) || n < 1f) return false;
        changeCount = n >= int.MaxValue ? int.MaxValue : (int)n;
        return true;
    }

    /// <summary>
    /// The weights are listed in GemSet order, so the drawn index points at the matching row.
    /// Without a draw the result is Null.
    /// </summary>
    public GemType GetSplitRewardGem() =>
        RandomTool.GetRandomIndexByWeight(GemSet.Select(static r => r.SplitRewardProbabilityWeight).ToList()) is { } i ? GemSet[i].Gem : GemType.Null;

    public Dictionary<GemType, int> GetSplitRandomRewardGem(EquipmentQualityType quality, int level)
    {
        var result = new Dictionary<GemType, int>();
        var pl = ItemOwner.Tables.GetProcessLevelDataRow(level);
        var pq = ItemOwner.Tables.GetProcessQualityDataRow(quality);
        if (pl is null || pq is null) return result;
        // Level and quality chances multiply: 0.5 and 0.8 give 0.4 per try, so three tries yield
        // 1.2 gems on average.
        var p = pl.SplitRewardGemProbability * pq.SplitRewardGemProbability;
        for (var i = 0; i < pl.SplitRewardGemRandomCount; i++)
        {
            var v = GameRandom.Value;
            // The test for p matters at 0, where a drawn value of exactly 0 would otherwise win.
            if (p <= 0f || v > p) continue;
            var g = GetSplitRewardGem();
            result[g] = result.GetValueOrDefault(g) + 1;
        }
        return result;
    }

    public Dictionary<GemType, int> GetEmptyGemDict() =>
        Enum.GetValues<GemType>().Where(static g => g != GemType.Null).ToDictionary(static g => g, static _ => 0);

    public DRInlayStone? GetInlayDataRow(GemType gem) => InlayStoneSet.Find(r => r.Gem == gem);

    /// <summary>
    /// Null is answered at once, so it cannot match a row that has no attribute.
    /// </summary>
    public DRInlayStone? GetInlayDataRow(HeroAttributePointType attribute) =>
        attribute == HeroAttributePointType.Null ? null : InlayStoneSet.Find(r => r.Attribute == attribute);

    public bool GetInlayAttributeValue(GemType gem, int level, out HeroAttributePointType attribute, out int point)
    {
        attribute = HeroAttributePointType.Null;
        point = 0;
        // Fails with Null and 0 when the stone has no row or its row lacks the level.
        if (GetInlayDataRow(gem) is not { } row || !row.LevelData.TryGetValue(level, out var p)) return false;
        attribute = row.Attribute;
        point = p;
        return true;
    }

    public DRGem? GetGemDataRow(GemType gem) => GemSet.Find(r => r.Gem == gem);
}
