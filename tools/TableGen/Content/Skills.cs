/*
 * Turns the list of hero skills into HeroSkill rows and the texts they point at. A SkillDef holds
 * what differs from skill to skill, and BuildSkills derives the rest from the id: below 2000 a
 * skill is passive, from 2000 on it is cast and gets mana costs, a cooldown, sounds and an
 * animation. Names and descriptions go to Texts under keys made from the id, and the returned keys
 * go into the row. SkillEffectAtlas splits the ids at the same number, so a new skill needs an
 * entry in Skills and, if its atlas is not named after its id, a case there.
 */
namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// Low and High hold the same quantities in the same order, joined by '_', so both need the
    /// same number of values, and a value's position is the number of its placeholder. For 2006,
    /// {0} runs from 2.2 to 4.4, {2} from 0.2 to 0.5 and {3}, in seconds, from 1 to 2. Shares are
    /// kept as fractions although the text puts '%' after them. Inserting a value in the middle
    /// renumbers the placeholders after it in all three languages. Passives have 0 for Cool and
    /// Priority.
    /// </summary>
    sealed record SkillDef(int Id, int Unlock, string Low, string High, float Cool,
        int Priority, string Hans, string Hant, string En, string DescHans, string DescHant, string DescEn);

    // Values per skill, lowest level then highest; descriptions show them through {0} ... and write their own '%'.
    static readonly SkillDef[] Skills =
    [
        new(1001, 5, "0.05", "0.25", 0, 0, "坚壁", "堅壁", "Bulwark",
            "战斗开始时获得相当于生命上限{0}%的护盾。", "戰鬥開始時獲得相當於生命上限{0}%的護盾。", "Start each fight with a shield worth {0}% of your maximum HP."),
        new(1002, 15, "0.05", "0.4", 0, 0, "强韧体魄", "強韌體魄", "Iron Body",
            "基础生命提高{0}%。", "基礎生命提高{0}%。", "Raises base HP by {0}%."),
        new(1003, 15, "0.05", "0.4", 0, 0, "澄澈心灵", "澄澈心靈", "Clear Mind",
            "基础法力提高{0}%。", "基礎法力提高{0}%。", "Raises base MP by {0}%."),
        new(1004, 30, "0.02", "0.15", 0, 0, "铁壁", "鐵壁", "Stone Skin",
            "防御提高{0}%。", "防禦提高{0}%。", "Raises defence by {0}%."),
        new(1005, 30, "0.01", "0.05", 0, 0, "法力转生", "法力轉生", "Mana Bloom",
            "每秒将法力上限的{0}%转化为生命。", "每秒將法力上限的{0}%轉化為生命。", "Each second, turns {0}% of your maximum MP into HP."),
        new(1006, 5, "0.1", "1", 0, 0, "致命本能", "致命本能", "Killer Instinct",
            "致命提高{0}%。", "致命提高{0}%。", "Raises lethality by {0}%."),
        new(1007, 5, "0.1", "1", 0, 0, "元素屏障", "元素屏障", "Warding",
            "免疫提高{0}%。", "免疫提高{0}%。", "Raises immunity by {0}%."),
        new(2001, 1, "1.5_0.2_0.1_2", "3_0.5_0.3_4", 10, 1, "训练斩击", "訓練斬擊", "Practice Cut",
            "训练用的斩击，造成{0}%伤害。", "訓練用的斬擊，造成{0}%傷害。", "A practice cut dealing {0}% damage."),
        new(2002, 1, "0.2_0.1_0.1_5", "0.8_0.4_0.4_10", 14, 1, "战吼", "戰吼", "War Cry",
            "攻击提高{0}%，攻速提高{1}%，物理防御提高{2}%，持续{3}秒。", "攻擊提高{0}%，攻速提高{1}%，物理防禦提高{2}%，持續{3}秒。",
            "Raises attack by {0}%, attack speed by {1}% and physical defence by {2}% for {3} s."),
        new(2006, 8, "2.2_3_0.2_1", "4.4_6_0.5_2", 9, 2, "盾击", "盾擊", "Shield Bash",
            "跃向目标，造成{0}%到{1}%伤害，每层狂怒再加成；{2}%的几率眩晕目标{3}秒。", "躍向目標，造成{0}%到{1}%傷害，每層狂怒再加成；{2}%的機率暈眩目標{3}秒。",
            "Leaps on the target for {0}% to {1}% damage, more with every Fury stack spent; {2}% chance to stun for {3} s."),
        new(2007, 20, "0.1_2_3_5", "0.2_3_4.5_10", 16, 3, "狂怒", "狂怒", "Fury",
            "积攒一层狂怒（下一次盾击每层+{0}%，最多{3}层），再冲向目标：伤害为攻击的{1}%到{2}%减去100%。", "積攢一層狂怒（下一次盾擊每層+{0}%，最多{3}層），再衝向目標：傷害為攻擊的{1}%到{2}%減去100%。",
            "Stores a Fury stack (+{0}% to the next Shield Bash, up to {3} stacks), then dashes in for {1}% to {2}% of attack, less 100%."),
        new(2015, 35, "3.5_5_0.3_1.5", "7_10_0.6_3", 20, 4, "旋风斩", "旋風斬", "Whirlwind",
            "旋身冲过目标，造成{0}%到{1}%伤害，命中时{2}%的几率眩晕{3}秒。", "旋身衝過目標，造成{0}%到{1}%傷害，命中時{2}%的機率暈眩{3}秒。",
            "Spins through the target for {0}% to {1}% damage; a hit has a {2}% chance to stun for {3} s."),
        new(2003, 1, "1.8_0.3_0.1_0.2_3", "3.6_0.6_0.3_0.5_5", 8, 1, "割喉", "割喉", "Throat Cut",
            "造成{0}%伤害，{1}%的几率使目标流血，每秒受到攻击的{2}%到{3}%，持续{4}秒。", "造成{0}%傷害，{1}%的機率使目標流血，每秒受到攻擊的{2}%到{3}%，持續{4}秒。",
            "Deals {0}% damage; {1}% chance to make the target bleed for {2}% to {3}% of attack each second for {4} s."),
        new(2008, 8, "2.2_2.9", "4.4_5.8", 10, 2, "影袭", "影襲", "Shadow Strike",
            "两次冲向目标，每次造成{0}%到{1}%伤害。", "兩次衝向目標，每次造成{0}%到{1}%傷害。", "Dashes at the target twice, each time for {0}% to {1}% damage."),
        new(2009, 20, "3_4.2", "6_8.4", 14, 3, "千刃", "千刃", "Thousand Cuts",
            "在目标前后闪现，连刺三次，每次造成{0}%到{1}%伤害。", "在目標前後閃現，連刺三次，每次造成{0}%到{1}%傷害。", "Blinks before and behind the target and stabs three times, each for {0}% to {1}% damage."),
        new(2017, 35, "3.6_4.8_0.4_0.2_3", "7.2_9.6_0.8_0.5_5", 20, 4, "夜刃", "夜刃", "Night Blade",
            "隐入暗影出刀，造成{0}%到{1}%伤害，{2}%的几率使目标流血，每秒受到攻击的{3}%，持续{4}秒。", "隱入暗影出刀，造成{0}%到{1}%傷害，{2}%的機率使目標流血，每秒受到攻擊的{3}%，持續{4}秒。",
            "Vanishes and strikes for {0}% to {1}% damage; {2}% chance to make the target bleed for {3}% of attack each second for {4} s."),
        new(2005, 1, "1.2_1.2_0.1_0.1_3", "2.5_2.5_0.3_0.3_5", 9, 1, "冰火交织", "冰火交織", "Frostfire",
            "造成{0}%冰霜与{1}%火焰伤害，之后每秒造成{2}%冰霜与{3}%火焰伤害，持续{4}秒。", "造成{0}%冰霜與{1}%火焰傷害，之後每秒造成{2}%冰霜與{3}%火焰傷害，持續{4}秒。",
            "Deals {0}% frost and {1}% fire damage, then {2}% frost and {3}% fire each second for {4} s."),
        new(2012, 8, "1.8_2.5", "3.7_5", 10, 2, "冰枪", "冰槍", "Ice Lance",
            "造成{0}%到{1}%冰霜伤害。", "造成{0}%到{1}%冰霜傷害。", "Deals {0}% to {1}% frost damage."),
        new(2013, 20, "2.3_3.2", "4.6_6.4", 14, 3, "火球术", "火球術", "Fireball",
            "掷出火球，造成{0}%到{1}%火焰伤害。", "擲出火球，造成{0}%到{1}%火焰傷害。", "Hurls a fireball for {0}% to {1}% fire damage."),
        new(2014, 35, "3.5_4.6", "7_9.2", 20, 4, "冰雨", "冰雨", "Frost Rain",
            "召唤冰箭从天而降，造成{0}%到{1}%冰霜伤害。", "召喚冰箭從天而降，造成{0}%到{1}%冰霜傷害。", "Rains ice arrows from the sky for {0}% to {1}% frost damage."),
        new(2004, 1, "0.15_0.05_0.02_4", "0.4_0.2_0.06_8", 10, 1, "圣愈", "聖癒", "Holy Mend",
            "全队恢复{0}%生命并获得{1}%护盾，之后每秒恢复{2}%生命，持续{3}秒。", "全隊恢復{0}%生命並獲得{1}%護盾，之後每秒恢復{2}%生命，持續{3}秒。",
            "Heals the party for {0}% HP and fills {1}% of its shields, then heals {2}% HP each second for {3} s."),
        new(2010, 8, "0.2_0.05", "0.5_0.15", 12, 2, "复苏", "復甦", "Revive",
            "复活所有倒下的同伴，恢复{0}%生命与{1}%法力。", "復活所有倒下的同伴，恢復{0}%生命與{1}%法力。",
            "Raises every fallen ally with {0}% HP and {1}% MP."),
        new(2011, 20, "0.1_0.02_5", "0.3_0.06_10", 16, 3, "灵泉", "靈泉", "Wellspring",
            "其他同伴恢复{0}%法力，之后每秒恢复{1}%，持续{2}秒。", "其他同伴恢復{0}%法力，之後每秒恢復{1}%，持續{2}秒。",
            "Gives the other heroes {0}% MP, then {1}% each second for {2} s."),
        new(2016, 35, "3", "8", 24, 4, "圣域", "聖域", "Sanctuary",
            "展开圣域，全队免疫伤害{0}秒。", "展開聖域，全隊免疫傷害{0}秒。", "Raises a sanctuary: the whole party takes no harm for {0} s."),
    ];

    /// <summary>The atlas of a skill's effect frames; passives and the sanctuary, which shows its buff, have none.</summary>
    static string SkillEffectAtlas(int id) => id switch
    {
        < 2000 or 2016 => "",
        2015 => "SkillWhirl",
        2017 => "SkillShadow",
        2014 => "SkillIceRain",
        _ => $"Skill_{id}",
    };

    void BuildSkills()
    {
        // Row takes its values by position and without the Id, so a column added here needs its
        // value at the same place in the call below.
        var table = New("HeroSkill", "Id", "SkillId", "DeblockLevel", "Level", "Remark", "Launch", "ResultValueData",
            "ConsumeMPValue", "ConsumeMPSet", "LauncherTime", "CoolTime", "EffectTimePoint", "EffectSpriteAtlasName",
            "BuffTimePoint", "BuffSpriteAtlasName", "DamageTimePoint", "ConsumeAttributePointCount",
            "SkillAnimationName", "SkillNameLanguageKey", "SkillDescriptionLanguageKey", "LauncherSound", "OnHitSound",
            "Priority");
        foreach (var s in Skills)
        {
            // The id alone decides this, so a passive numbered 2000 or above would be written with
            // a mana cost, a cooldown and a cast sound.
            var active = s.Id >= 2000;
            // One mana cost for each of the ten levels: 20, 24 and so on up to 20 + 4 * 9 = 56. A
            // passive gets ten zeros, so the list keeps its length.
            var mp = string.Join('_', Enumerable.Range(0, 10).Select(i => active ? 20 + 4 * i : 0));
            // The key comes from the id, so two skills with one id would claim the same texts.
            var name = Texts.Add($"HeroSkillName_{s.Id}", s.Hans, s.Hant, s.En);
            var desc = Texts.Add($"HeroSkillDescription_{s.Id}", s.DescHans, s.DescHant, s.DescEn);
            // The cast sound is named after the skill, so a new active skill needs its own
            // Skill{id}.mp3, while the hit sound is shared by the active ones.
            var (cast, hit) = active ? ($"{HeroSound}Skill{s.Id}.mp3", $"{HeroSound}SkillHit.mp3") : ("", "");
            // Pairs joined by a backslash give the value at level 1 and at level 10, as the "1\10"
            // column says. The pair 20 and 56 repeats the ends of the mana list above, so the two
            // must change together. The cooldown falls to 60% at the top level: 10 seconds become
            // 6. Skill 2001 plays the plain "skill" animation, the other active ones skill_{id}.
            // Skill 2016 names a buff atlas here because SkillEffectAtlas gives it no effect
            // frames.
            table.Row(s.Id, s.Unlock, "1\\10", "", active ? 1 : 2, $"{s.Low}\\{s.High}", active ? "20\\56" : "0\\0", mp,
                active ? "1.2\\1" : "0\\0", active ? $"{Table.Num(s.Cool)}\\{Table.Num(s.Cool * 0.6)}" : "0\\0",
                active ? "0.3\\0.25" : "0\\0", SkillEffectAtlas(s.Id), "0\\0", s.Id == 2016 ? "SkillSanctuary" : "",
                active ? 0.6f : 0f, 1, !active ? "" : s.Id == 2001 ? "skill" : $"skill_{s.Id}", name, desc, cast, hit, s.Priority);
        }
    }
}
