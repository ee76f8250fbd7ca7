/*
 * Registers the words that are looked up by the bare name of a quality, slot, attribute, gem or
 * profession, in simplified Chinese, traditional Chinese and English. BuildNames holds them as one
 * list of tuples and passes them one by one to the shared Texts store. Monster and skill texts
 * differ: their keys carry a prefix, and the key that Texts.Add returns is written into a table
 * row. Here the key is the name itself and no row is built, so the method needs nothing from the
 * other tables.
 */
namespace TableGen;

public sealed partial class Content
{
    /// <summary>Texts of the member names that screens look up as keys: qualities, slots, points, attributes, gems.</summary>
    void BuildNames()
    {
        (string Key, string Hans, string Hant, string En)[] names =
        [
            ("General", "普通", "普通", "Common "), ("Fine", "优秀", "優秀", "Fine "), ("Superior", "精良", "精良", "Superior "),
            ("Epic", "史诗", "史詩", "Epic "), ("Nonsuch", "传说", "傳說", "Legendary "), ("KillGod", "弑神", "弒神", "Godslayer "),
            ("MainWeapon", "主手", "主手", "Main Hand"), ("AssistantWeapon", "副手", "副手", "Off Hand"), ("Hat", "头部", "頭部", "Head"),
            ("NeckLace", "项链", "項鍊", "Neck"), ("Ring", "戒指", "戒指", "Ring"), ("Hand", "手部", "手部", "Hands"),
            ("Armour", "身体", "身體", "Body"), ("Shoes", "鞋子", "鞋子", "Feet"),
            ("Strength", "力量", "力量", "Strength"), ("Health", "体质", "體質", "Vitality"), ("Wisdom", "智力", "智力", "Intellect"),
            ("Agility", "敏捷", "敏捷", "Agility"), ("Spirit", "精神", "精神", "Spirit"),
            ("PhysicsAttack", "物理攻击", "物理攻擊", "Physical Attack"), ("FireAttack", "火焰攻击", "火焰攻擊", "Fire Attack"),
            ("IceAttack", "冰霜攻击", "冰霜攻擊", "Frost Attack"), ("ElementAttack", "元素攻击", "元素攻擊", "Arcane Attack"),
            ("HpValue", "生命", "生命", "HP"), ("MpValue", "法力", "法力", "MP"), ("HpRecover", "生命恢复", "生命恢復", "HP Regen"),
            ("MpRecover", "法力恢复", "法力恢復", "MP Regen"), ("HitRate", "命中", "命中", "Accuracy"), ("Puncture", "穿透", "穿透", "Penetration"),
            ("CritRate", "暴击", "暴擊", "Critical Rating"), ("Def", "防御", "防禦", "Defence"), ("DodgeRate", "闪避", "閃避", "Evasion"),
            ("ToughnessRate", "韧性", "韌性", "Toughness"), ("PhysicsDef", "物理防御", "物理防禦", "Physical Defence"),
            ("FireDef", "火焰抗性", "火焰抗性", "Fire Resistance"), ("IceDef", "冰霜抗性", "冰霜抗性", "Frost Resistance"),
            ("ElementDef", "元素抗性", "元素抗性", "Arcane Resistance"), ("AttackSpeed", "攻击速度", "攻擊速度", "Attack Speed"),
            ("MoveSpeed", "移动速度", "移動速度", "Move Speed"), ("BaseAttackTime", "攻击时长", "攻擊時長", "Attack Time"),
            ("BaseAttackCD", "攻击间隔", "攻擊間隔", "Attack Interval"), ("Shield", "护盾", "護盾", "Shield"),
            ("CritDamage", "暴击伤害", "暴擊傷害", "Critical Damage"), ("Fatal", "致命", "致命", "Lethality"),
            ("Immunity", "免疫", "免疫", "Immunity"), ("AllAttack", "全攻击", "全攻擊", "All Attacks"), ("AllDef", "全防御", "全防禦", "All Defences"),
            ("ReforgeGem", "重铸石", "重鑄石", "Reforge Gem"), ("ForgeGem", "锻造石", "鍛造石", "Forge Gem"),
            ("StrengthGemPrimary", "初级强化石", "初級強化石", "Lesser Strength Gem"),
            ("StrengthGemMiddle", "中级强化石", "中級強化石", "Strength Gem"),
            ("StrengthGemHigh", "高级强化石", "高級強化石", "Greater Strength Gem"), ("InheritGem", "传承石", "傳承石", "Legacy Gem"),
            ("MagicStars", "魔法星辰", "魔法星辰", "Magic Star"), ("StrengthStone", "力量宝石", "力量寶石", "Strength Stone"),
            ("HealthStone", "体质宝石", "體質寶石", "Vitality Stone"), ("WisdomStone", "智力宝石", "智力寶石", "Intellect Stone"),
            ("AgilityStone", "敏捷宝石", "敏捷寶石", "Agility Stone"), ("SpiritStone", "精神宝石", "精神寶石", "Spirit Stone"),
            ("Soldier", "战士", "戰士", "Soldier"), ("Pastor", "牧师", "牧師", "Priest"), ("Assassin", "刺客", "刺客", "Assassin"),
            ("Master", "法师", "法師", "Mage"), ("BlackAngel", "黑天使", "黑天使", "Black Angel"),
        ];
        // The key is the name in the code, not the word shown: Nonsuch reads Legendary, Pastor
        // reads Priest, StrengthGemMiddle reads Strength Gem. A renamed member therefore needs its
        // key renamed above, while new wording must leave the key alone. The six quality names end
        // in a space in English only; it is stored as written, so trimming it changes the text a
        // screen gets.
        foreach (var (key, hans, hant, en) in names) Texts.Add(key, hans, hant, en);
    }
}
