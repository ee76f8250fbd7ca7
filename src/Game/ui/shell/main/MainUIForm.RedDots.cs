using Engine;

namespace GameCore;

/// <summary>
/// The menu's red dots: each asks the feature behind its window whether something waits for the player.
/// The store-house and furnace dots only point the way to a newly opened window, so once its guide has been
/// shown that dot is gone for good.
/// </summary>
public sealed partial class MainUIForm
{
    // The seven window buttons of the menu, and their dots.
    public Toggle? m_btnStorage => MenuBG[StoreHouseIndex];
    public Toggle? m_btnTown => MenuBG[TownIndex];
    public Toggle? m_btnHero => MenuBG[HeroWindowIndex];
    public Toggle? m_btnBattle => MenuBG[BattleWindowIndex];
    public Toggle? m_btnWorldMap => MenuBG[WorldMapIndex];
    public Toggle? m_btnShop => MenuBG[ShopIndex];
    public Toggle? m_btnForge => MenuBG[FurnaceIndex];
    public CheckTip? m_checkStroeHouse => MenuChecks[StoreHouseIndex];
    public CheckTip? m_checkTown => MenuChecks[TownIndex];
    public CheckTip? m_checkHero => MenuChecks[HeroWindowIndex];
    public CheckTip? m_checkBattle => MenuChecks[BattleWindowIndex];
    public CheckTip? m_checkShop => MenuChecks[ShopIndex];
    public CheckTip? m_checkFurnace => MenuChecks[FurnaceIndex];

    /// <summary>Some hero on a field has free attribute points or a skill it can raise.</summary>
    public static bool CheckHero()
    {
        if (MyGameEntry.MyHero is not { MyHero.HeroDict: { } roster } heroes) return false;
        foreach (var h in roster.Values)
            if (h.FieldIndex.HasValue && (heroes.GetHeroSurplusAttributePointCount(h.ID) > 0 || heroes.HasCanUpgradeSkill(h.ID))) return true;
        return false;
    }

    /// <summary>Some battle scene has ended and waits for its reward to be claimed.</summary>
    public static bool CheckBattleScene()
    {
        if (MyGameEntry.MyBattle is not { } battle) return false;
        foreach (var row in battle.AllBattleScene)
            if (battle[row.BattleSceneIndex]?.Status == BattleStatusType.EndWaitClaimReward) return true;
        return false;
    }

    /// <summary>A free box is ready, or the shop has a box page the player has not looked at yet.</summary>
    public static bool CheckShop() => MyGameEntry.MyShop is { } shop
        && (shop.HasReadyFreeBox() || shop.LookOverMaxIndex < ShopNeighbours.CurrentMaxHeroStage);

    public static bool CheckStroeHouse() =>
        (MyGameEntry.MyStoreHouse?.IsDeblock ?? false) && !(MyGameEntry.MyGuide?.DisplayedStoreHouseGuide ?? true);

    public static bool CheckFurnace() =>
        (MyGameEntry.MyFurnace?.IsDeblock ?? false) && !(MyGameEntry.MyGuide?.DisplayedFurnaceGuide ?? true);

    /// <summary>The town's dot is set by the town hub; the others are the main screen's own.</summary>
    void InitRedDots()
    {
        WindowChecks[HeroWindowIndex] = CheckHero;
        WindowChecks[BattleWindowIndex] = CheckBattleScene;
        WindowChecks[ShopIndex] = CheckShop;
        for (var i = 0; i < WindowCount; i++)
        {
            var index = i;
            if (MenuChecks[i] is { } check) check.DExcuteCheck = () => WindowChecks[index]?.Invoke() ?? false;
        }
        GuidedDot(m_checkStroeHouse, MyGameEntry.MyGuide?.DisplayedStoreHouseGuide ?? false, CheckStroeHouse);
        GuidedDot(m_checkFurnace, MyGameEntry.MyGuide?.DisplayedFurnaceGuide ?? false, CheckFurnace);
    }

    static void GuidedDot(CheckTip? dot, bool guideShown, ExcuteCheck check)
    {
        if (dot is null) return;
        dot.DExcuteCheck = guideShown ? null : check;
        if (guideShown) dot.m_goTip?.SetActive(false);
    }
}
