/*
 * Pays out the reward of a hero's grade, refuses a grade already claimed, and answers which grades
 * are still open. A claim request goes through ClaimHeroGradeReward, and the success event and
 * file save follow only when that returns true. The bag is checked before the first payment, so a
 * refusal leaves nothing half paid, and the grade is marked in GradeRewardDict only after the
 * payout. The query methods compare that dictionary with the reward table.
 */
using Framework;

namespace GameCore;

// The reward a hero can claim once for each grade it reaches.
public sealed partial class HeroComponent
{
    public const string BagLackOfSpaceKey = "Bag Lack Of Space";

    void OnRequestClaimHeroGradeRewardEvent(object? sender, EventMessage e)
    {
        if (e is not RequestClaimHeroGradeRewardEventArgs args) return;
        if (!ClaimHeroGradeReward(args.HeroId, args.Grade, args.AdClaim)) return;
        Hub.Raise(this, ClaimHeroGradeRewardSuccessEventArgs.Create(null));
        GameDataComponent.RequestFileSave(this);
    }

    DRHeroGradeReward? GradeRewardRow(int heroId) => AllHeroGradeReward.Find(r => r.HeroId == heroId);

    /// <summary>Pays a grade's reward, times the advertisement factor when asked; false when nothing was paid.</summary>
    public bool ClaimHeroGradeReward(int heroId, int grade, bool adClaim)
    {
        if (this[heroId] is not { } hero || IsClaimedHeroGradeReward(heroId, grade)) return false;
        var m = adClaim ? WatchAdClaimHeroGradeRewardPower(heroId) : 1;
        var reward = GetHeroGradeReward(heroId, grade) ?? new();
        // Equipment needs bag cells; with too few, nothing is paid and the grade stays open.
        var pieces = reward.Count(kv => kv.Key == HeroGradeRewardType.Equipment) * m;
        if (pieces > 0 && HeroNeighbours.BagFreeCellCount() < pieces)
        {
            GameTips.TipKey(BagLackOfSpaceKey);
            return false;
        }
        // Each reward opens its own pop-up over the ones before it; keys open theirs through the wallet.
        foreach (var (type, value) in reward)
        {
            var amount = m * value;
            switch (type)
            {
                case HeroGradeRewardType.Gold:
                    HeroNeighbours.ShowReward(RewardType.Gold, amount);
                    break;
                case HeroGradeRewardType.Diamond:
                    HeroNeighbours.ShowReward(RewardType.Diamond, amount);
                    break;
                case HeroGradeRewardType.Gem:
                    HeroNeighbours.ShowGems(PayGems(amount));
                    break;
                case HeroGradeRewardType.Key:
                    Hub.Raise(this, RequestAddRewardKeyEventArgs.Create(null, true, (int)amount));
                    break;
                case HeroGradeRewardType.GoldKey:
                    Hub.Raise(this, RequestAddRewardGoldKeyEventArgs.Create(null, true, (int)amount));
                    break;
                case HeroGradeRewardType.Equipment:
                    // The value says which equipment to add, not how many, so the factor repeats
                    // the adding instead of scaling the value. A piece the bag does not take gets
                    // no pop-up.
                    for (var i = 0; i < m; i++)
                        if (HeroNeighbours.AddEquipmentToBag((int)value, CurrentMaxGradeLevel) is { } id) HeroNeighbours.ShowReward(RewardType.Equipment, id);
                    break;
                case HeroGradeRewardType.Exp:
                    // Each hero standing on a field receives the full amount, not a share, while
                    // the pop-up shows the amount once.
                    foreach (var placed in GetAllEnabledHeroIdSet()) Hub.Raise(this, RequestAddHeroExpEventArgs.Create(null, placed, amount));
                    HeroNeighbours.ShowExp(amount);
                    break;
            }
        }
        // Set last, so the early return for a full bag leaves the grade open for another try.
        hero.GradeRewardDict[grade] = true;
        return true;
    }

    /// <summary>Draws exactly the amount of gems, one weighted draw each, and credits them by kind.</summary>
    Dictionary<GemType, int> PayGems(long amount)
    {
        var counts = new Dictionary<GemType, int>();
        // Each kind starts at 0, so the pop-up receives a complete map and kinds that were not
        // drawn raise an add event with a count of 0.
        foreach (var t in Enum.GetValues<GemType>())
            if (t != GemType.Null) counts[t] = 0;
        for (long i = 0; i < amount; i++)
        {
            var gem = HeroNeighbours.SplitRewardGem();
            counts[gem] = counts.GetValueOrDefault(gem) + 1;
        }
        // Credits once per kind, not once per gem: drawing three gems, two of them alike, raises
        // one event with 2 and one with 1.
        foreach (var (gem, count) in counts) Hub.Raise(this, RequestAddGemEventArgs.Create(null, gem, count));
        return counts;
    }

    public bool IsClaimedHeroGradeReward(int heroId, int grade) => this[heroId]?.GradeRewardDict.GetValueOrDefault(grade) ?? false;

    public bool IsClaimedAllHeroGradeReward(int heroId)
    {
        if (this[heroId] is not { } hero) return false;
        var stage = GetStage(hero.Level);
        // Counts the grades up to the hero's stage that hold a reward. At stage 3, with rewards in
        // grades 1 and 3 and an empty grade 2, two claims are due. A hero without a reward row has
        // none due and so counts as finished.
        var due = GradeRewardRow(heroId)?.RewardSet.Count(kv => kv.Value.Count > 0 && kv.Key <= stage) ?? 0;
        return hero.GradeRewardDict.Values.Count(v => v) >= due;
    }

    /// <summary>
    /// Also lists grades above the hero's present stage, so a caller that wants only reached ones
    /// must compare them with GetStage.
    /// </summary>
    public List<int> GetAllNotClaimedHeroGradeRewardGradeSet(int heroId) =>
        GradeRewardRow(heroId)?.RewardSet.Where(kv => kv.Value.Count > 0 && !IsClaimedHeroGradeReward(heroId, kv.Key)).Select(kv => kv.Key).ToList() ?? [];

    /// <summary>
    /// The search asks for the grade as well as the hero, so the lookup after it cannot miss; null
    /// means no row lists that grade.
    /// </summary>
    public Dictionary<HeroGradeRewardType, long>? GetHeroGradeReward(int heroId, int grade) =>
        AllHeroGradeReward.Find(r => r.HeroId == heroId && r.RewardSet.ContainsKey(grade))?.RewardSet[grade];

    /// <summary>
    /// Falls back to 1, so a hero without a reward row gets the plain amount.
    /// </summary>
    public int WatchAdClaimHeroGradeRewardPower(int heroId) => GradeRewardRow(heroId)?.AdRewardPower ?? 1;
}
