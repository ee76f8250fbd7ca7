using Framework;

namespace GameCore;

// Paying a claim: each reward of the entry, multiplied by the reward power (1 for a plain claim).
public sealed partial class SignInComponent
{
    static AuctionHouseComponent? House => MyGameEntry.MyAuctionHouse;

    void Claim(int power)
    {
        if (ClaimTodaySignIn() is not { } entry) return;
        var p = Math.Max(1, power);
        foreach (var (kind, v) in entry.RewardDict) Pay(kind, v, p);
        InitSignData();
        Hub.Raise(this, SignInSuccessEventArgs.Create(null));
    }

    /// <summary>The number of free bag cells a claim of an entry with this power needs for its equipment.</summary>
    public static int NeededBagCells(SignInData? entry, int power) =>
        entry is null ? 0 : entry.RewardDict.Keys.Count(static k => k == SignInRewardType.Equipment) * Math.Max(1, power);

    static int Int(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);

    void Pay(SignInRewardType kind, long v, int p)
    {
        switch (kind)
        {
            case SignInRewardType.Gold: ShopNeighbours.ShowReward(RewardType.Gold, v * p, null, true); break;
            case SignInRewardType.Diamond: ShopNeighbours.ShowReward(RewardType.Diamond, v * p, null, true); break;
            case SignInRewardType.Gem: PayGemDraws(Int(v), p); break;
            case SignInRewardType.Key: Hub.Raise(this, RequestAddRewardKeyEventArgs.Create(null, true, Int(v * p))); break;
            case SignInRewardType.GoldKey: Hub.Raise(this, RequestAddRewardGoldKeyEventArgs.Create(null, true, Int(v * p))); break;
            case SignInRewardType.Equipment:
                for (var i = 0; i < p; i++)
                {
                    if (!ShopNeighbours.BagHasEmptyCell()) break;
                    if (ShopNeighbours.AddEquipmentToBag(Int(v), ShopNeighbours.CurrentMaxGradeLevel) is { } made)
                        ShopNeighbours.ShowReward(RewardType.Equipment, made, null, true);
                }
                break;
            case SignInRewardType.Exp: PayExp(v * p); break;
            case SignInRewardType.TimeEarningGold: ShopNeighbours.ShowReward(RewardType.Gold, House?.GetTimeEarningGold(Int(v * p)) ?? 0, null, true); break;
            case SignInRewardType.TimeEarningDiamond: ShopNeighbours.ShowReward(RewardType.Diamond, House?.GetTimeEarningDiamond(Int(v * p)) ?? 0, null, true); break;
            case SignInRewardType.TimeEarningGem:
                if (House?.GetTimeEarningGem(Int(v * p)) is not { } gems) break;
                foreach (var (gem, count) in gems)
                    if (count > 0) Hub.Raise(this, RequestAddGemEventArgs.Create(null, gem, count));
                if (gems.Values.Sum() > 0) ShopNeighbours.ShowRewardCounter(gems, 0, false);
                break;
            case SignInRewardType.TimeEarningKey: Hub.Raise(this, RequestAddRewardKeyEventArgs.Create(null, true, Int(p * (House?.GetTimeEarningKey(Int(v)) ?? 0)))); break;
            case SignInRewardType.TimeEarningGoldKey: Hub.Raise(this, RequestAddRewardGoldKeyEventArgs.Create(null, true, Int(p * (House?.GetTimeEarningGoldKey(Int(v)) ?? 0)))); break;
            case SignInRewardType.TimeEarningExp: PayExp(p * (House?.GetTimeEarningExp(Int(v)) ?? 0)); break;
        }
    }

    void PayGemDraws(int draws, int p)
    {
        if (MyGameEntry.MyGem is not { } gemOwner) return;
        var gems = gemOwner.GetEmptyGemDict();
        for (var i = 0; i < draws; i++)
            if (gemOwner.GetSplitRewardGem() is var g && g != GemType.Null && gems.ContainsKey(g)) gems[g] += p;
        foreach (var (gem, count) in gems) Hub.Raise(this, RequestAddGemEventArgs.Create(null, gem, count));
        ShopNeighbours.ShowRewardCounter(gems, 0, false);
    }

    void PayExp(long amount)
    {
        foreach (var hero in MyGameEntry.MyHero?.GetAllEnabledHeroIdSet() ?? [])
            Hub.Raise(this, RequestAddHeroExpEventArgs.Create(null, hero, amount));
        ShopNeighbours.ShowExp(amount);
    }
}
