using Engine;
using Framework;

namespace GameCore;

// Roulette draws with keys.
public sealed partial class GameDataComponent
{
    public List<DRRoulette> AllRoulette { get; } = new();
    readonly Dictionary<ProfessionType, List<DRRoulette>> m_rouletteByProfession = new();

    /// <summary>A flag the roulette form keeps here.</summary>
    public bool CachedOpenGoldRoulette { get; set; }

    /// <summary>Whether the bag has an empty cell; the bag component supplies it when it starts.</summary>
    public static Func<bool> BagHasEmptyCell { get; set; } = static () => false;

    /// <summary>Creates drawn equipment in the bag at a level and answers its id; the equipment component supplies it.</summary>
    public static Func<int, int, int?> CreateEquipmentInBag { get; set; } = static (_, _) => null;

    /// <summary>The gem kind of a split reward; the gem component supplies it when it starts.</summary>
    public static Func<GemType> PickSplitRewardGem { get; set; } = static () => GemType.ReforgeGem;

    void CacheRouletteRows()
    {
        AllRoulette.Clear();
        m_rouletteByProfession.Clear();
        foreach (var row in Tables.GetAllDataTable<DRRoulette>() ?? [])
        {
            AllRoulette.Add(row);
            if (!m_rouletteByProfession.TryGetValue(row.Profession, out var list)) m_rouletteByProfession[row.Profession] = list = new();
            list.Add(row);
        }
    }

    void SubscribeRoulette()
    {
        On(RequestReadyStartRunRouletteEventArgs.EventId, OnReadyStartRunRoulette);
        On(RequestUseMultiKeyEventArgs.EventId, OnUseMultiKey);
    }

    /// <summary>
    /// The candidates of one draw and the drawn equipment row id. Without a profession, up to eight distinct
    /// eligible rows are taken at random; with fewer eligible rows, all of them.
    /// </summary>
    public List<int> GetRouletteEquipmentIDSet(KeyType key, out int equipmentId, ProfessionType? profession = null)
    {
        var candidates = new List<DRRoulette>();
        var weights = new List<float>();
        if (profession is { } p && p != ProfessionType.Null)
        {
            foreach (var row in m_rouletteByProfession.GetValueOrDefault(p) ?? [])
                if ((row.ConsumeKeyType & key) != 0) { candidates.Add(row); weights.Add(row.Weight); }
        }
        else
        {
            var maxed = HighestHeroLevel() >= Tables.GetGameConfigDataRow().MaxLevel;
            bool Eligible(DRRoulette r) => (r.ConsumeKeyType & key) != 0 && (maxed || r.Profession != ProfessionType.Null);
            var eligible = AllRoulette.Count(Eligible);
            if (eligible <= 8) candidates.AddRange(AllRoulette.Where(Eligible));
            else
                while (candidates.Count < 8)
                {
                    var row = AllRoulette[GameRandom.Range(0, AllRoulette.Count)];
                    if (Eligible(row) && !candidates.Contains(row)) candidates.Add(row);
                }
            var ads = SurplusAdFreeRouletteCount > 0;
            foreach (var row in candidates) weights.Add(ads || row.Profession != ProfessionType.Null ? row.Weight : row.Weight2);
        }
        var index = RandomTool.GetRandomIndexByWeight(weights);
        equipmentId = index is { } i ? candidates[i].EquipmentID : 0;
        return candidates.Select(static r => r.EquipmentID).ToList();
    }

    /// <summary>True when a draw of this kind has anything to pick.</summary>
    bool CanDraw(KeyType key, ProfessionType? profession)
    {
        if (profession is { } p && p != ProfessionType.Null)
            return (m_rouletteByProfession.GetValueOrDefault(p) ?? []).Any(r => (r.ConsumeKeyType & key) != 0);
        var maxed = HighestHeroLevel() >= Tables.GetGameConfigDataRow().MaxLevel;
        return AllRoulette.Any(r => (r.ConsumeKeyType & key) != 0 && (maxed || r.Profession != ProfessionType.Null));
    }

    void OnReadyStartRunRoulette(object? sender, EventMessage e)
    {
        if (e is not RequestReadyStartRunRouletteEventArgs r) return;
        var profession = r.Profession;
        var key = r.Key;
        var adFree = profession == ProfessionType.Null && SurplusAdFreeRouletteCount > 0;
        if (!adFree && this[key] < 1) return;
        // Refuse before anything is spent when there is nothing to draw.
        if (!CanDraw(key, profession)) return;
        var before = this[key];
        if (adFree) FreeAdRouletteCount += 1;
        else if (this[key] > 0) this[key] -= 1;
        var set = GetRouletteEquipmentIDSet(key, out var id, profession);
        Hub.Raise(this, AllowStartRunRouletteEventArgs.Create(null, profession, id, set));
        if (this[key] != before) Hub.Raise(this, KeyCountChangedEventArgs.Create(null));
        RequestFileSave(this);
    }

    void OnUseMultiKey(object? sender, EventMessage e)
    {
        if (e is not RequestUseMultiKeyEventArgs m) return;
        var key = m.Key;
        var profession = m.Profession;
        var times = m.RewardKey;
        var collected = new List<int>();
        if (CanDraw(key, profession))
            for (var i = 0; i < times; i++)
            {
                if (this[key] <= 0)
                {
                    GameTips.TipKey("CurrencyNotEnough");
                    SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
                    break;
                }
                if (!BagHasEmptyCell())
                {
                    GameTips.TipKey("Bag Lack Of Space");
                    SoundExtension.PlayUISoundSafe(UISoundId.CantOpenBox);
                    break;
                }
                this[key] -= 1;
                GetRouletteEquipmentIDSet(key, out var rowId, profession);
                if (CreateEquipmentInBag(rowId, ItemNeighbours.GradeOf(HighestHeroLevel())) is { } created) collected.Add(created);
            }
        if (collected.Count == 0) return;
        RewardShow(RewardType.EquipmentSet, 0, collected);
        Hub.Raise(this, KeyCountChangedEventArgs.Create(null));
        RequestFileSave(this);
    }
}
