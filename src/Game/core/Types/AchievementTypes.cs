/*
 * Numbers achievements as single bits, so that a set of them fits into one integer and is joined
 * or tested with bit operations. The two enums share no numbering: 8 is FirstDeath in one and
 * AddUpWin in the other, so a value must stay with its own type.
 */
namespace GameCore;

/// <summary>One-time achievements; member k (from 1) is 2 to the power k.</summary>
[Flags]
public enum AchievementFirstType : long
{
    /// <summary>
    /// The empty set. Bit 0 belongs to no member, as the first one is 2.
    /// </summary>
    Null = 0,
    FirstBattle = 1L << 1, FirstRetreat = 1L << 2, FirstDeath = 1L << 3, FirstSort = 1L << 4, FirstSplit = 1L << 5,
    FirstHeroUpgrade = 1L << 6, FirstUseStoreHouse = 1L << 7, FirstAdvance = 1L << 8,
    FirstPowerNoteEnough = 1L << 9, FirstOffLine = 1L << 10, FirstOpenBox = 1L << 11,
    FirstEquipEquipment = 1L << 12, FirstAddAttributePoint = 1L << 13, FirstUpgradeSkill = 1L << 14,
    FirstWin = 1L << 15, FirstDeblockNewWorldMap = 1L << 16, FirstDeblockStoreHouseSpace = 1L << 17,
    FirstDeblockFurnace = 1L << 18, FirstUseMerge = 1L << 19, FirstUseReforge = 1L << 20, FirstUseForge = 1L << 21,
    FirstUseStrengthen = 1L << 22, FirstEquipSuitTotalEuip = 1L << 23, FirstDeblockGameMode = 1L << 24,
    FirstMission = 1L << 25, FirstDeblockNewHero = 1L << 26, FirstStrengthenMax = 1L << 27,
    FirstGetEpicEquipment = 1L << 28, FirstGetNonsuchEquipment = 1L << 29, FirstGetKillGodEquipment = 1L << 30,
    /// <summary>
    /// From here on the long base and the 1L literals are needed: 1L &lt;&lt; 31 is 2147483648, one
    /// above the int maximum, and an int 1 &lt;&lt; 32 would wrap round to 1.
    /// </summary>
    FirstSecKill = 1L << 31, FirstRelive = 1L << 32, FirstAllDead = 1L << 33,
    FirstTakeOnAllKillGodSuitEquipment = 1L << 34, FirstWatchAd = 1L << 35, FirstResetAttributePoint = 1L << 36,
    FirstResetSkillPoint = 1L << 37, FirstKillBlackAngel = 1L << 38, FirstKillGod = 1L << 39,
    FirstMaxLevel = 1L << 40, FirstShareFB = 1L << 41,
}

/// <summary>Counted achievements.</summary>
[Flags]
public enum AchievementAddUpType
{
    Null = 0, AddUpBattle = 1 << 1, AddUpKillMonster = 1 << 2, AddUpWin = 1 << 3, AddUpOpenBox = 1 << 4,
    AddUpHeroUpgrade = 1 << 5, AddUpResetAttributePoint = 1 << 6, AddUpResetSkillPoint = 1 << 7,
    AddUpWatchAd = 1 << 8, AddUpUseMerge = 1 << 9, AddUpUseReforge = 1 << 10, AddUpUseForge = 1 << 11,
    AddUpUseStrengthen = 1 << 12, AddUpShareFB = 1 << 13,
}
