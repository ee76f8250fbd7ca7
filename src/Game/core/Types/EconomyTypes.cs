/*
 * Gives fixed numbers to the kinds of money, keys, boxes, shop goods, rewards and ads. Some of the
 * enums list the same things under different numbers, so compare the members before casting a
 * value from one to another.
 */
namespace GameCore;

public enum CurrencyType { Null = 0, Gold = 1, Diamond = 2 }

/// <summary>
/// Bits, so both keys together are 2 + 4 = 6.
/// </summary>
[Flags]
public enum KeyType { Null = 0, Key = 1 << 1, GoldKey = 1 << 2 }

public enum BoxType { Null = 0, FreeBox = 1, GoldBox = 2, DiamondBox = 3 }

public enum BoxQualityType { Null = 0, General = 1, Fine = 2, Superior = 3, Epic = 4, Nonsuch = 5, KillGod = 6 }

/// <summary>
/// TimeEarningGold is 1 here but 8 in SignInRewardType, where 1 is plain Gold.
/// </summary>
public enum AuctionHouseProductType
{
    Null = 0, TimeEarningGold = 1, TimeEarningDiamond = 2, TimeEarningGem = 3, TimeEarningKey = 4,
    TimeEarningGoldKey = 5, Equipment = 6, TimeEarningExp = 7,
}

/// <summary>
/// Gold is 2 and Diamond 3 here, one more than in CurrencyType.
/// </summary>
public enum AuctionHouseProductGainType { Null = 0, Free = 1, Gold = 2, Diamond = 3, Ad = 4 }

public enum HeroGradeRewardType { Null = 0, Gold = 1, Diamond = 2, Gem = 3, Key = 4, GoldKey = 5, Equipment = 6, Exp = 7 }

/// <summary>Reward kinds of sign-in days; 8 to 13 pay seconds of off-line earning.</summary>
public enum SignInRewardType
{
    Null = 0, Gold = 1, Diamond = 2, Gem = 3, Key = 4, GoldKey = 5, Equipment = 6, Exp = 7, TimeEarningGold = 8,
    TimeEarningDiamond = 9, TimeEarningGem = 10, TimeEarningKey = 11, TimeEarningGoldKey = 12, TimeEarningExp = 13,
}

/// <summary>Reward kinds of on-line time rewards, numbered as the sign-in kinds.</summary>
public enum OnLineTimeRewardType
{
    Null = 0, Gold = 1, Diamond = 2, Gem = 3, Key = 4, GoldKey = 5, Equipment = 6, Exp = 7, TimeEarningGold = 8,
    TimeEarningDiamond = 9, TimeEarningGem = 10, TimeEarningKey = 11, TimeEarningGoldKey = 12, TimeEarningExp = 13,
}

public enum AdType { Null = 0, CSJ = 1, TXYLH = 2, EngineAds = 3 }
