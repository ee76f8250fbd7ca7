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
        GameDataComponent.RequestFileSave(this);
    }

    /// <summary>The number of free bag cells a claim of an entry with this power needs for its equipment.</summary>
    public static int NeededBagCells(SignInData? entry, int power) =>
        entry is null ? 0 : entry.RewardDict.Keys.Count(static k => k == SignInRewardType.Equipment) * Math.Max(1, power);

    static int Int(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);

    static void Pay(SignInRewardType kind, long v, int p)
    {
        switch (kind)
        {
            case SignInRewardType.Gold: RewardPayout.Currency(RewardType.Gold, v * p); break;
            case SignInRewardType.Diamond: RewardPayout.Currency(RewardType.Diamond, v * p); break;
            case SignInRewardType.Gem: RewardPayout.GemDraws(Int(v), p); break;
            case SignInRewardType.Key: RewardPayout.Keys(Int(v * p)); break;
            case SignInRewardType.GoldKey: RewardPayout.GoldKeys(Int(v * p)); break;
            case SignInRewardType.Equipment: RewardPayout.Equipment(Int(v), p); break;
            case SignInRewardType.Exp: RewardPayout.Exp(v * p); break;
            case SignInRewardType.TimeEarningGold: RewardPayout.Currency(RewardType.Gold, House?.GetTimeEarningGold(Int(v * p)) ?? 0); break;
            case SignInRewardType.TimeEarningDiamond: RewardPayout.Currency(RewardType.Diamond, House?.GetTimeEarningDiamond(Int(v * p)) ?? 0); break;
            case SignInRewardType.TimeEarningGem:
                if (House?.GetTimeEarningGem(Int(v * p)) is { } gems) RewardPayout.Gems(gems, onlyEarned: true);
                break;
            // The time-earning keys and experience are those of v seconds, times the power.
            case SignInRewardType.TimeEarningKey: RewardPayout.Keys(Int(p * (House?.GetTimeEarningKey(Int(v)) ?? 0))); break;
            case SignInRewardType.TimeEarningGoldKey: RewardPayout.GoldKeys(Int(p * (House?.GetTimeEarningGoldKey(Int(v)) ?? 0))); break;
            case SignInRewardType.TimeEarningExp: RewardPayout.Exp(p * (House?.GetTimeEarningExp(Int(v)) ?? 0)); break;
        }
    }
}
