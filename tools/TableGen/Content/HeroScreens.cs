/*
 * Registers the fixed interface texts of the hero, skill, bag and formation screens.
 * BuildHeroScreenTexts is one run of Texts.Add calls, each giving a lookup key and then the
 * Simplified Chinese, Traditional Chinese and English wording. The returned key is dropped here,
 * so the screens have to ask for these literal keys. Several keys read differently from the text
 * they show, so judge an entry by its wording and change a key only together with its users.
 */
namespace TableGen;

// Texts of the hero screens: buttons, titles, tips and the grade numbers.
public sealed partial class Content
{
    void BuildHeroScreenTexts()
    {
        // The {0} is filled in at run time, so each language has to keep it, though its place in
        // the sentence may differ.
        Texts.Add("Level {0} Unlockable", "{0}级解锁", "{0}級解鎖", "Unlocks at level {0}");
        Texts.Add("Bag Lack Of Space", "背包空间不足", "背包空間不足", "The bag is full. Make room to claim the reward.");
        Texts.Add("Unlocking requires exploration {0}", "探索{0}后解锁", "探索{0}後解鎖", "Explore {0} to unlock");
        Texts.Add("No unlock", "尚未解锁", "尚未解鎖", "Locked");
        // The English is a switch state, not a command: a window's close button using this key
        // would read "Off".
        Texts.Add("Close", "关闭", "關閉", "Off");
        Texts.Add("AllForceBulletsOff", "全部关闭", "全部關閉", "All off");
        Texts.Add("AttributePointGuide", "点击+分配属性点，再点确认", "點擊+分配屬性點，再點確認", "Tap + to spend free points, then confirm.");
        Texts.Add("MaxLevel", "已满级", "已滿級", "Max level");
        Texts.Add("Attribute", "属性", "屬性", "Attributes");
        Texts.Add("CoolTime", "冷却", "冷卻", "Cooldown");
        // Only the English ends in a space, which keeps a numeral placed after it apart, as in
        // "Grade III"; trimming it would give "GradeIII".
        Texts.Add("Grade", "阶级", "階級", "Grade ");
        Texts.Add("Hero", "英雄", "英雄", "Hero");
        Texts.Add("WatchAdResumePower", "恢复体力", "恢復體力", "Restore power");
        // Grade numerals are keyed by the plain number. 1, 3, 6 and 8 stand here and the other six
        // close the method; 0 has no numeral, although the grade tables start at Grade0.
        Texts.Add("1", "一", "一", "I");
        Texts.Add("3", "三", "三", "III");
        Texts.Add("6", "六", "六", "VI");
        Texts.Add("8", "八", "八", "VIII");
        // Said by the attribute screen and by a skill upgrade alike, so it names neither kind of point.
        Texts.Add("HeroAttributePointNotEnough", "可用点数不足", "可用點數不足", "Not enough free points");
        Texts.Add("Active", "主动", "主動", "Active");
        Texts.Add("Unactive", "被动", "被動", "Passive");
        Texts.Add("AutoFire", "自动释放", "自動釋放", "Cast automatically");
        Texts.Add("Bag", "背包", "背包", "Bag");
        Texts.Add("Claim", "领取", "領取", "Claim");
        Texts.Add("ConsumeMpValue", "消耗法力", "消耗法力", "MP cost");
        Texts.Add("CurrentSurplusAttribute", "剩余属性点", "剩餘屬性點", "Free points");
        Texts.Add("CurrentSurplusSkillPoint", "剩余技能点", "剩餘技能點", "Free skill points");
        Texts.Add("DragHeroToPosition", "拖动英雄到阵位", "拖動英雄到陣位", "Drag a hero onto a position");
        Texts.Add("HeroLayoutNoFreeHero", "没有空闲的英雄。通关更多地图后，可在英雄界面的“+”栏位召来新英雄。", "沒有空閒的英雄。通關更多地圖後，可在英雄介面的「+」欄位召來新英雄。", "No other hero is free. As you clear maps, new heroes join from the hero window's + fields.");
        Texts.Add("HeroLayoutOthersAway", "其他英雄都在另一支队伍中作战。那支队伍两次出征之间，可把它的英雄调到这里。", "其他英雄都在另一支隊伍中作戰。那支隊伍兩次出征之間，可把它的英雄調到這裡。", "Every other hero fights in the other party. Between that party's runs, its heroes can be moved here.");
        Texts.Add("FirstGrade", "新兵", "新兵", "Recruit");
        Texts.Add("OldFacade", "原形象", "原形象", "Before");
        Texts.Add("NewFacade", "新形象", "新形象", "New look");
        Texts.Add("GameTotalTime", "游戏时长", "遊戲時長", "Time played");
        Texts.Add("HeroGradeRewardAdTip", "多倍领取", "多倍領取", "Claim more");
        // The wording leaves the multiple open, so the AdRewardPower that BuildHeroes writes, now
        // 2, can change without a new translation.
        Texts.Add("HeroGradeRewardAdDesc", "观看广告即可多倍领取本阶奖励？", "觀看廣告即可多倍領取本階獎勵？", "Watch an advertisement to claim this reward several times over?");
        Texts.Add("HeroLayout", "阵型", "陣型", "Formation");
        Texts.Add("Hp", "生命", "生命", "HP");
        Texts.Add("Mp", "法力", "法力", "MP");
        Texts.Add("NextLevel", "下一级：", "下一級：", "Next level:");
        Texts.Add("Please Wait", "敬请期待", "敬請期待", "Coming soon");
        Texts.Add("Please select Hero to add to field", "请选择上阵的英雄", "請選擇上陣的英雄", "Choose a hero for this field");
        Texts.Add("Reset", "重置", "重置", "Reset");
        Texts.Add("ResetSkill", "重置技能", "重置技能", "Reset skills");
        Texts.Add("ResetAllSkillDescription", "观看广告即可返还全部技能点？", "觀看廣告即可返還全部技能點？", "Watch an advertisement to return every skill point?");
        Texts.Add("ResetAttributePoint", "重置属性", "重置屬性", "Reset attributes");
        Texts.Add("ResetAttributePointDescription", "观看广告即可返还全部属性点？", "觀看廣告即可返還全部屬性點？", "Watch an advertisement to return every attribute point?");
        Texts.Add("Skill", "技能", "技能", "Skills");
        Texts.Add("Upgrade", "升级", "升級", "Upgrade");
        Texts.Add("Watch ads restore hero strength {0}", "观看广告恢复{0}点体力", "觀看廣告恢復{0}點體力", "Watch an advertisement to restore {0} power");
        // The full-width brackets belong to the key as well as to the texts; ASCII brackets would
        // make a different key.
        Texts.Add("（Remaining times today {0}）", "（今日剩余{0}次）", "（今日剩餘{0}次）", "（{0} left today）");
        // No space precedes {0} in English, so the inserted value stands directly against "attack"
        // unless it brings its own separator.
        Texts.Add("ConsumptionPerAttack", "每次攻击消耗{0}", "每次攻擊消耗{0}", "Per attack{0}");
        Texts.Add("Each upgrade rewards {0} attribute points, after the full level can still obtain experience values and transform into attribute points.", "每升一级获得{0}点属性点，满级后获得的经验仍可转化为属性点。", "每升一級獲得{0}點屬性點，滿級後獲得的經驗仍可轉化為屬性點。", "Each level gives {0} attribute points; at the top level, experience still turns into attribute points.");
        // The three rows of the formation are keyed by direction: Right is the front, Up the
        // middle and Left the back.
        Texts.Add("Right", "前排", "前排", "Front");
        Texts.Add("Up", "中排", "中排", "Middle");
        Texts.Add("Left", "后排", "後排", "Back");
        Texts.Add("Physics", "物理", "物理", "Physical");
        Texts.Add("Fire", "火焰", "火焰", "Fire");
        Texts.Add("Ice", "冰霜", "冰霜", "Frost");
        // Shown as "Arcane" in English, while the stat tables call the same damage ElementAttack.
        Texts.Add("Element", "元素", "元素", "Arcane");
        Texts.Add("StrengthPoint", "力量", "力量", "Strength");
        Texts.Add("HealthPoint", "体质", "體質", "Vitality");
        Texts.Add("WisdomPoint", "智力", "智力", "Intellect");
        Texts.Add("AgilityPoint", "敏捷", "敏捷", "Agility");
        Texts.Add("SpiritPoint", "精神", "精神", "Spirit");
        Texts.Add("2", "二", "二", "II");
        Texts.Add("4", "四", "四", "IV");
        Texts.Add("5", "五", "五", "V");
        Texts.Add("7", "七", "七", "VII");
        Texts.Add("9", "九", "九", "IX");
        Texts.Add("10", "十", "十", "X");
    }
}
