/*
 * Names the ids that callers hand to SoundExtension.PlayUISound, which looks up the DRUISound row
 * for the asset, priority and volume; an id without a row logs a warning and plays nothing.
 */
namespace GameCore;

/// <summary>Row ids of the UI-sound table that the code plays.</summary>
public static class UISoundId
{
    /// <summary>
    /// Each number must equal a row id in the table, so change both together. Constants are copied
    /// into the assemblies that use them, which must then be rebuilt too.
    /// </summary>
    public const int Login = 10000, BagTakeOnWeapon = 10001, BagTakeOnDefend = 10002, BagTakeOnJewelry = 10003;
    public const int BagPutDownWeapon = 10004, BagPutDownDefend = 10005, BagPutDownJewelry = 10006;
    public const int HeroEquipSlotPutDownWeapon = 10007, HeroEquipSlotPutDownDefend = 10008, HeroEquipSlotPutDownJewelry = 10009;
    public const int ButtonClick = 10010, SortRes = 10011, SplitRes = 10012, WindowButton = 10013, SwitchWindow = 10014;
    public const int GetGold = 10015, GetDiamond = 10016, GetGeneralRes = 10017, GetFineRes = 10018, GetSuperiorRes = 10019;
    public const int GetEpicRes = 10020, GetNonsuchRes = 10021, GetKillGodRes = 10022, Select = 10023, OpenBox = 10024;
    public const int CantOpenBox = 10025, ClickHero = 10026, ClickMonster = 10027, CloseButton = 10028, ConfirmButton = 10029;
    public const int CancelButton = 10030, BackButton = 10031, StrengthenTunk = 10032, StrengthenFail = 10033;
    public const int StrengthenSuccess = 10034, Lock = 10035, Disable = 10036, GoToBattle = 10037, Merge = 10038;
    public const int Random = 10039, Star = 10040, BoxTen = 10041, Inherit = 10042, Inlay = 10043, SplitReward = 10044;
    public const int PutReward = 10045;
    /// <summary>
    /// The ids jump between blocks, so don't treat them as one continuous range.
    /// </summary>
    public const int BattleWin = 20001, BattleFail = 20002, Achieved = 20003, Advance = 20004, RewardKey = 20005, Degrade = 20006;
    public const int FingerDrag = 30001, ScreenShot = 40001, RewardExp = 50001;
}
