/*
 * Keeps the number of force bullets owned per kind and answers questions about their effect.
 * InitAllData builds look-ups from the table rows and then reads the saved stock, so it has to run
 * before purchases or shots can succeed. Buy adds bullets once the currency request reports
 * payment, and RequestUseForceBullet takes them away; both go through the long indexer and
 * announce the new count. Hero bullet levels come from ItemNeighbours and set both the cost of a
 * shot and its power.
 */
using Engine;

namespace GameCore;

/// <summary>The stock of bought force bullets, their purchase and the per-shot use by heroes.</summary>
public sealed partial class CartridgeBagComponent
{
    public const string ForceBulletKey = "MyForceBullet";

    public ForceBulletData? MyForceBullet { get; private set; }
    public List<DRForceBullet> AllForceBulletDataRow { get; } = new();
    public Dictionary<ForceBulletType, DRForceBullet> AllForceBulletDict { get; } = new();
    /// <summary>
    /// Outer key is the attack attribute, inner key the hero's bullet level, and the value the
    /// bonus added to 1.
    /// </summary>
    public Dictionary<ObjectAttributeType, Dictionary<int, float>> AllForceBulletAttackDict { get; } = new();
    public Dictionary<ForceBulletType, Dictionary<int, float>> AllForceBulletDataDict { get; } = new();
    public Dictionary<ObjectAttributeType, ForceBulletType> AllForceBulletAttackEffectDict { get; } = new();

    /// <summary>
    /// Clock time of the last shot that announced a count change.
    /// </summary>
    float m_cachedTime;

    protected override void OnStart()
    {
        ItemOwner.On<StartInitGameDataEventArgs>(StartInitGameDataEventArgs.EventId, _ => InitAllData());
        ItemOwner.On<RequestGainForceBulletEventArgs>(RequestGainForceBulletEventArgs.EventId, e => Buy(e.ForceBullet, e.Count));
        // Written on the save broadcast as well, so a file save right after a purchase keeps the bullets.
        ItemAnswers.ForCartridgeBag();
        ItemOwner.OnSaveAndCallBack(SaveData);
    }

    public void InitAllData()
    {
        // Cleared first, because a second initialisation would otherwise list each row twice.
        AllForceBulletDataRow.Clear();
        AllForceBulletDict.Clear();
        AllForceBulletAttackDict.Clear();
        AllForceBulletDataDict.Clear();
        AllForceBulletAttackEffectDict.Clear();
        foreach (var row in ItemOwner.Tables.GetAllDataTable<DRForceBullet>() ?? [])
        {
            AllForceBulletDataRow.Add(row);
            AllForceBulletDict[row.Bullet] = row;
            // When two rows share an effect, the later one replaces the earlier, here and in
            // AllForceBulletAttackEffectDict.
            AllForceBulletAttackDict[row.BulletEffect] = row.EffectValue;
            AllForceBulletDataDict[row.Bullet] = row.EffectValue;
            AllForceBulletAttackEffectDict[row.BulletEffect] = row.Bullet;
        }
        MyForceBullet = SaveRecords.Read<ForceBulletData>(ForceBulletKey);
        if (MyForceBullet is null)
        {
            MyForceBullet = new ForceBulletData();
            SaveData();
        }
    }

    public void SaveData()
    {
        if (MyForceBullet is not null) ItemOwner.Store.SetObject(ForceBulletKey, MyForceBullet);
    }

    public long this[ForceBulletType bullet]
    {
        // A kind with no entry reads as 0, so a first purchase can use += without preparing the
        // entry.
        get => MyForceBullet?.BulletDict.GetValueOrDefault(bullet) ?? 0;
        set { if (MyForceBullet is not null) MyForceBullet.BulletDict[bullet] = value; }
    }

    public bool IsDeblock
    {
        get
        {
            var c = ItemOwner.Tables.GetGameConfigDataRow();
            // Both conditions must hold: the best hero's level and the open map.
            return ItemNeighbours.MaxHeroLevel() >= c.DeblockCartridgeBagLevel && ItemNeighbours.IsMapDeblocked(c.DeblockCartridgeBagMap);
        }
    }

    public DRForceBullet? GetForceBulletDataRow(ForceBulletType bullet) => AllForceBulletDict.GetValueOrDefault(bullet);

    public ForceBulletType GetForceBulletByAttackAttribute(ObjectAttributeType attack) =>
        AllForceBulletAttackEffectDict.GetValueOrDefault(attack, ForceBulletType.Null);

    void Buy(ForceBulletType bullet, long count)
    {
        if (GetForceBulletDataRow(bullet) is not { } row) return;
        // A tier pairs a bullet count with its price, and the count must match exactly. With a
        // tier of 100 for 5, asking for 100 costs 5 while asking for 99 buys nothing.
        if (row.SellData.FirstOrDefault(t => t.Length > 1 && t[0] == count) is not { } tier) return;
        // The stock grows inside the callback, so a refused payment leaves it unchanged and just
        // plays the sound and shows the tip.
        ItemOwner.Raise(this, RequestConsumeCurrencyEventArgs.Create(null, row.ConsumeType, tier[1], paid =>
        {
            if (paid)
            {
                this[row.Bullet] += count;
                ItemOwner.Raise(this, ForceBulletCountChangedEventArgs.Create(null));
                return;
            }
            ItemOwner.PlayUISound(UISoundId.Disable);
            GameTips.TipKey("CurrencyNotEnough");
        }));
    }

    /// <summary>Spends the hero's level of bullets for one shot; false when too few are left.</summary>
    public bool RequestUseForceBullet(int heroId, ForceBulletType bullet)
    {
        // The level is also the cost: at level 3 a stock of 10 drops to 7, while a stock of 2 is
        // left alone and the shot is refused.
        var n = ItemNeighbours.HeroBulletLevel(heroId, bullet);
        if (this[bullet] < n) return false;
        this[bullet] -= n;
        var now = (float)(Runtime.Current?.Clock.Time ?? 0);
        // Shots at the same clock time share one count event, raised by the first of them, which
        // spares listeners an update per shot.
        if (m_cachedTime != now)
        {
            m_cachedTime = now;
            ItemOwner.Raise(this, ForceBulletCountChangedEventArgs.Create(null));
        }
        return true;
    }

    /// <summary>
    /// Gives a multiplier: a bonus of 0.25 at the hero's level returns 1.25. An attribute without a
    /// row, or a level without an entry, returns 1 and changes nothing.
    /// </summary>
    public float GetAttackPowerValue(int heroId, ObjectAttributeType attack, ForceBulletType forceBullet)
    {
        if (!AllForceBulletAttackDict.TryGetValue(attack, out var effect)) return 1f;
        return effect.GetValueOrDefault(ItemNeighbours.HeroBulletLevel(heroId, forceBullet)) + 1f;
    }

    /// <summary>
    /// Counts kinds that the hero has at level 1 or more and that are also in stock.
    /// </summary>
    public int GetEnabledForceBulletCount(int heroId) =>
        ItemNeighbours.HeroBulletLevels(heroId) is { Count: > 0 } map ? map.Count(p => p.Value >= 1 && this[p.Key] > 0) : 0;

    /// <summary>
    /// Looks at levels alone; the stock plays no part here or in EnabledAllForceBullet.
    /// </summary>
    public bool EnabledForceBullet(int heroId) => ItemNeighbours.HeroBulletLevels(heroId) is { Count: > 0 } map && map.Values.Any(static v => v >= 1);

    /// <summary>
    /// Needs at least four entries, all above level 0, so a shorter map fails even when its levels
    /// are all raised.
    /// </summary>
    public bool EnabledAllForceBullet(int heroId) => ItemNeighbours.HeroBulletLevels(heroId) is { Count: >= 4 } map && map.Values.All(static v => v > 0);
}
