/*
 * Writes the tables for achievements, sign-in rewards, online-time rewards and special bullets.
 * BuildFeatures makes them one after another, turning the two achievement lists above it and its
 * own literals into rows, and registers the display texts on the way, storing the keys that
 * Texts.Add returns. Reward strings share one form, number_amount pairs parted by slashes. Rows
 * are added in list order, so that order carries over to the tables.
 */
using GameCore;

namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// The flag's name does three jobs: it is the First value, and with Achievement_ before it both
    /// the icon name and the text key. Renaming an enum member therefore changes all three, and the
    /// icon must follow.
    /// </summary>
    static readonly (AchievementFirstType Flag, int Diamonds, string Hans, string Hant, string En)[] FirstAchievements =
    [
        (AchievementFirstType.FirstBattle, 20, "第一次出征", "第一次出征", "Set out on your first battle"),
        (AchievementFirstType.FirstRetreat, 10, "第一次撤退", "第一次撤退", "Retreat for the first time"),
        (AchievementFirstType.FirstDeath, 10, "第一次倒下", "第一次倒下", "Fall in battle for the first time"),
        (AchievementFirstType.FirstSort, 10, "第一次整理背包", "第一次整理背包", "Sort your bag"),
        (AchievementFirstType.FirstSplit, 20, "第一次分解装备", "第一次分解裝備", "Salvage your first item"),
        (AchievementFirstType.FirstHeroUpgrade, 20, "英雄第一次升级", "英雄第一次升級", "Level up a hero"),
        (AchievementFirstType.FirstUseStoreHouse, 20, "第一次使用仓库", "第一次使用倉庫", "Use the store house"),
        (AchievementFirstType.FirstAdvance, 50, "英雄第一次进阶", "英雄第一次進階", "Advance a hero to a new grade"),
        (AchievementFirstType.FirstOffLine, 20, "第一次领取离线收益", "第一次領取離線收益", "Collect your first off-line earnings"),
        (AchievementFirstType.FirstOpenBox, 20, "第一次开启宝箱", "第一次開啟寶箱", "Open your first box"),
        (AchievementFirstType.FirstEquipEquipment, 20, "第一次穿戴装备", "第一次穿戴裝備", "Equip your first item"),
        (AchievementFirstType.FirstAddAttributePoint, 20, "第一次分配属性点", "第一次分配屬性點", "Spend your first attribute point"),
        (AchievementFirstType.FirstUpgradeSkill, 20, "第一次升级技能", "第一次升級技能", "Upgrade a skill"),
        (AchievementFirstType.FirstWin, 30, "第一次胜利", "第一次勝利", "Win your first map"),
        (AchievementFirstType.FirstDeblockNewWorldMap, 30, "解锁新地图", "解鎖新地圖", "Unlock a new map"),
        (AchievementFirstType.FirstDeblockStoreHouseSpace, 30, "扩充仓库", "擴充倉庫", "Open more store-house space"),
        (AchievementFirstType.FirstDeblockFurnace, 50, "解锁熔炉", "解鎖熔爐", "Unlock the furnace"),
        (AchievementFirstType.FirstUseMerge, 30, "第一次合成", "第一次合成", "Merge items"),
        (AchievementFirstType.FirstUseReforge, 30, "第一次重铸", "第一次重鑄", "Reforge an item"),
        (AchievementFirstType.FirstUseForge, 30, "第一次锻造", "第一次鍛造", "Forge an item"),
        (AchievementFirstType.FirstUseStrengthen, 30, "第一次强化", "第一次強化", "Strengthen an item"),
        (AchievementFirstType.FirstEquipSuitTotalEuip, 100, "集齐一套套装", "集齊一套套裝", "Wear a complete set"),
        (AchievementFirstType.FirstDeblockGameMode, 50, "解锁新模式", "解鎖新模式", "Unlock a new game mode"),
        (AchievementFirstType.FirstMission, 30, "完成第一个任务", "完成第一個任務", "Finish your first task"),
        (AchievementFirstType.FirstDeblockNewHero, 50, "招募新英雄", "招募新英雄", "Recruit a new hero"),
        (AchievementFirstType.FirstStrengthenMax, 200, "强化到满级", "強化到滿級", "Strengthen an item to the top"),
        (AchievementFirstType.FirstGetEpicEquipment, 30, "获得史诗装备", "獲得史詩裝備", "Find an epic item"),
        (AchievementFirstType.FirstGetNonsuchEquipment, 80, "获得传说装备", "獲得傳說裝備", "Find a legendary item"),
        (AchievementFirstType.FirstGetKillGodEquipment, 200, "获得弑神装备", "獲得弒神裝備", "Find a godslayer item"),
        (AchievementFirstType.FirstSecKill, 30, "一击必杀", "一擊必殺", "Defeat a foe with one blow"),
        (AchievementFirstType.FirstRelive, 20, "第一次复活", "第一次復活", "Revive a hero"),
        (AchievementFirstType.FirstAllDead, 10, "全军覆没", "全軍覆沒", "Lose the whole party"),
        (AchievementFirstType.FirstTakeOnAllKillGodSuitEquipment, 500, "集齐弑神套装", "集齊弒神套裝", "Wear a complete godslayer set"),
        (AchievementFirstType.FirstWatchAd, 10, "第一次观看视频", "第一次觀看視頻", "Watch a video"),
        (AchievementFirstType.FirstResetAttributePoint, 10, "第一次重置属性点", "第一次重置屬性點", "Reset attribute points"),
        (AchievementFirstType.FirstResetSkillPoint, 10, "第一次重置技能点", "第一次重置技能點", "Reset skill points"),
        (AchievementFirstType.FirstKillBlackAngel, 300, "击败黑天使", "擊敗黑天使", "Defeat the Black Angel"),
        (AchievementFirstType.FirstKillGod, 500, "击败万恶之源", "擊敗萬惡之源", "Defeat the Source of Evil"),
        (AchievementFirstType.FirstMaxLevel, 500, "英雄达到满级", "英雄達到滿級", "Bring a hero to the top level"),
    ];

    /// <summary>
    /// Targets rise from left to right, since the reward grows with the position and not with the
    /// target's size. The texts keep {0} for the target because all steps of a counter share one
    /// text.
    /// </summary>
    static readonly (AchievementAddUpType Counter, int[] Targets, string Hans, string Hant, string En)[] Counters =
    [
        (AchievementAddUpType.AddUpBattle, [10, 50, 200, 1000], "出征{0}次", "出征{0}次", "Set out {0} times"),
        (AchievementAddUpType.AddUpKillMonster, [100, 1000, 10000, 100000], "击败{0}个敌人", "擊敗{0}個敵人", "Defeat {0} foes"),
        (AchievementAddUpType.AddUpWin, [5, 20, 100, 500], "胜利{0}次", "勝利{0}次", "Win {0} times"),
        (AchievementAddUpType.AddUpOpenBox, [10, 50, 200, 1000], "开启{0}个宝箱", "開啟{0}個寶箱", "Open {0} boxes"),
        (AchievementAddUpType.AddUpHeroUpgrade, [10, 50, 150, 300], "英雄升级{0}次", "英雄升級{0}次", "Level up heroes {0} times"),
        (AchievementAddUpType.AddUpResetAttributePoint, [2, 5, 20], "重置属性点{0}次", "重置屬性點{0}次", "Reset attribute points {0} times"),
        (AchievementAddUpType.AddUpResetSkillPoint, [2, 5, 20], "重置技能点{0}次", "重置技能點{0}次", "Reset skill points {0} times"),
        (AchievementAddUpType.AddUpWatchAd, [5, 20, 100], "观看视频{0}次", "觀看視頻{0}次", "Watch {0} videos"),
        (AchievementAddUpType.AddUpUseMerge, [5, 30, 100], "合成{0}次", "合成{0}次", "Merge {0} times"),
        (AchievementAddUpType.AddUpUseReforge, [5, 30, 100], "重铸{0}次", "重鑄{0}次", "Reforge {0} times"),
        (AchievementAddUpType.AddUpUseForge, [5, 30, 100], "锻造{0}次", "鍛造{0}次", "Forge {0} times"),
        (AchievementAddUpType.AddUpUseStrengthen, [10, 50, 200], "强化{0}次", "強化{0}次", "Strengthen {0} times"),
    ];

    void BuildFeatures()
    {
        // The 2 written under Currency in the rows below is the code for diamonds, as the Diamonds
        // field beside it shows; the same code opens pairs such as 2_30 in the reward strings.
        var first = New("AchievementFirst", "Id", "First", "Icon", "Currency", "CurrencyCount", "LanguageKey");
        foreach (var a in FirstAchievements)
            first.Row(a.Flag.ToString(), $"Achievement_{a.Flag}", 2, a.Diamonds,
                Texts.Add($"Achievement_{a.Flag}", a.Hans, a.Hant, a.En));

        var addUp = New("AchievementAddUp", "Id", "AddUp", "Icon", "TargetValue", "Currency", "CurrencyCount",
            "LanguageKey");
        foreach (var c in Counters)
        {
            // Registered once per counter, outside the inner loop, so the steps refer to one key
            // instead of adding the same text again.
            var key = Texts.Add($"Achievement_{c.Counter}", c.Hans, c.Hant, c.En);
            // The reward is 20 times the square of the step: 20, 80, 180 and 320 diamonds. Battles
            // at 10, 50, 200 and 1000 thus pay 600 in all, and a counter with three targets pays
            // 280. A target put in the middle raises the pay of those after it.
            for (var i = 0; i < c.Targets.Length; i++)
                addUp.Row(c.Counter.ToString(), $"Achievement_{c.Counter}", c.Targets[i], 2, 20 * (i + 1) * (i + 1), key);
        }

        var signIn = New("SignIn", "Id", "RewardDict", "WatchAdMultiClaim", "Loop");
        // A week of single rewards ending in a bundle, then a loop of single rewards with one bundle.
        string[] days = ["1_3000", "2_30", "3_3", "8_3600", "4_2", "6_10804005", "2_200/5_1"];
        // Loop is 0 for these seven rows. The sixth day's 6_10804005 carries a piece id where the
        // others have an amount: by the layout of Piece.Id it is kind 8, quality 4, serial 5, a
        // mail of level 1. If the serials of that quality are renumbered, this literal must be
        // changed by hand.
        foreach (var d in days) signIn.Row(d, 1, 0);
        // Gems are paid as draws: an hour of time-earning gems comes to less than one at every grade, so it would pay nothing.
        string[] loop = ["8_3600", "3_2", "13_3600", "2_50", "11_3600", "3_3", "9_3600/4_1"];
        // The same columns with Loop at 1, written after the first week so that the looping rows
        // follow it in the table.
        foreach (var d in loop) signIn.Row(d, 1, 1);

        var online = New("OnLineTimeReward", "Id", "RewardNumber", "CurrentRewardDict", "CDTime", "LoopReward",
            "DeblockLevel", "NeedWatchAd", "MinLevel");
        // The first four rewards have LoopReward 0 and waits that grow from 300 to 3600.
        // RewardNumber is written out by hand, so keep it running from 1 without gaps when adding
        // a row.
        online.Row(1, "1_500/2_10", 300, 0, 1, 1, 1);
        online.Row(2, "2_20/3_1", 900, 0, 1, 1, 1);
        online.Row(3, "8_1800/4_1", 1800, 0, 1, 1, 1);
        online.Row(4, "13_1800/2_30", 3600, 0, 1, 1, 1);
        // From here LoopReward is 1, with waits of 1800, 1800 and 2400.
        online.Row(5, "8_900/2_10", 1800, 1, 1, 1, 1);
        online.Row(6, "13_900/3_1", 1800, 1, 1, 1, 1);
        // The only row whose MinLevel is above 1: it asks for level 30, although its DeblockLevel
        // is 1 like the others.
        online.Row(7, "9_900/5_1", 2400, 1, 1, 1, 30);

        var bullet = New("ForceBullet", "Id", "Bullet", "BulletEffect", "EffectValue", "ConsumeType", "SellData",
            "NameKey", "DescriptionKey");
        (string Attr, string Hans, string Hant, string En)[] bullets =
        [
            ("PhysicsAttack", "破甲弹", "破甲彈", "Piercing Rounds"), ("FireAttack", "燃烧弹", "燃燒彈", "Incendiary Rounds"),
            ("IceAttack", "冰冻弹", "冰凍彈", "Frost Rounds"), ("ElementAttack", "元素弹", "元素彈", "Arcane Rounds"),
        ];
        // The bound is written as 4 and must match the length of bullets: a fifth entry would be
        // left out until it is raised, and with fewer than four the index would throw.
        for (var b = 0; b < 4; b++)
        {
            var (attr, hans, hant, en) = bullets[b];
            // Keys count from 1, like the Bullet column, so bullet b is ForceBulletName_ with b +
            // 1.
            var name = Texts.Add($"ForceBulletName_{b + 1}", hans, hant, en);
            // The damage word is cut from the name: the first two characters in Chinese, and the
            // first English word in lower case, so Piercing Rounds gives "raise piercing damage".
            // A new name must begin with its damage word, and its Chinese forms need at least two
            // characters or the range throws.
            var desc = Texts.Add($"ForceBulletDescription_{b + 1}", $"每次攻击消耗弹药，提高{hans[..2]}伤害。",
                $"每次攻擊消耗彈藥，提高{hant[..2]}傷害。", $"Each attack spends rounds to raise {en.Split(' ')[0].ToLowerInvariant()} damage.");
            // EffectValue uses the separators the other way round from the rewards: underscores
            // part the entries and a slash parts the two numbers, so 2/0.25 is one entry.
            // ConsumeType and SellData turn on the same test, b < 2, and must change together.
            // Bigger SellData entries cost less for each unit: 5000/100, 22000/500 and 80000/2000
            // come to 50, 44 and 40, and in the other list to 0.2, 0.18 and 0.16.
            bullet.Row(b + 1, attr, "0/0_1/0.1_2/0.25_3/0.45", b < 2 ? 1 : 2,
                b < 2 ? "100_5000/500_22000/2000_80000" : "100_20/500_90/2000_320", name, desc);
        }
    }
}
