namespace TableGen;

public sealed partial class Content
{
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
            "训练用的斩击，造成{0}倍伤害。", "訓練用的斬擊，造成{0}倍傷害。", "A practice cut dealing {0} times damage."),
        new(2002, 1, "0.2_0.1_0.1_5", "0.8_0.4_0.4_10", 14, 1, "战吼", "戰吼", "War Cry",
            "攻击提高{0}倍，攻速提高{1}倍，物理防御提高{2}，持续{3}秒。", "攻擊提高{0}倍，攻速提高{1}倍，物理防禦提高{2}，持續{3}秒。",
            "Raises attack by {0} times, attack speed by {1} times and physical defence by {2} for {3} s."),
        new(2006, 8, "1.5_2_0.2_1", "3_4_0.5_2", 9, 2, "盾击", "盾擊", "Shield Bash",
            "造成{0}到{1}倍伤害，{2}的几率眩晕目标{3}秒。", "造成{0}到{1}倍傷害，{2}的機率暈眩目標{3}秒。",
            "Deals {0} to {1} times damage with a {2} chance to stun for {3} s."),
        new(2007, 20, "0.05_1_1.5_5", "0.12_1.5_2.5_10", 16, 3, "狂怒", "狂怒", "Fury",
            "每层提高{0}倍攻击，攻击系数{1}到{2}，最多{3}层。", "每層提高{0}倍攻擊，攻擊係數{1}到{2}，最多{3}層。",
            "Each stack adds {0} times attack, with a factor of {1} to {2}, up to {3} stacks."),
        new(2015, 35, "2.5_3.5_0.3_1.5", "5_7_0.6_3", 20, 4, "旋风斩", "旋風斬", "Whirlwind",
            "旋转斩击周围敌人，造成{0}到{1}倍伤害，{2}的几率眩晕{3}秒。", "旋轉斬擊周圍敵人，造成{0}到{1}倍傷害，{2}的機率暈眩{3}秒。",
            "Spins through nearby foes for {0} to {1} times damage, with a {2} chance to stun for {3} s."),
        new(2003, 1, "1.5_0.3_0.1_0.2_3", "3_0.6_0.3_0.5_5", 8, 1, "割喉", "割喉", "Throat Cut",
            "造成{0}倍伤害，{1}的几率造成流血，每次{2}到{3}倍，持续{4}秒。", "造成{0}倍傷害，{1}的機率造成流血，每次{2}到{3}倍，持續{4}秒。",
            "Deals {0} times damage with a {1} chance to bleed for {2} to {3} times over {4} s."),
        new(2008, 8, "1.8_2.4", "3.6_4.8", 10, 2, "影袭", "影襲", "Shadow Strike",
            "瞬移到目标身后，造成{0}到{1}倍伤害。", "瞬移到目標身後，造成{0}到{1}倍傷害。", "Steps behind the target and deals {0} to {1} times damage."),
        new(2009, 20, "2.5_3.5", "5_7", 14, 3, "千刃", "千刃", "Thousand Cuts",
            "连续斩击，造成{0}到{1}倍伤害。", "連續斬擊，造成{0}到{1}倍傷害。", "A flurry of cuts dealing {0} to {1} times damage."),
        new(2017, 35, "3_4_0.4_0.2_3", "6_8_0.8_0.5_5", 20, 4, "夜刃", "夜刃", "Night Blade",
            "造成{0}到{1}倍伤害，{2}的几率流血{3}倍，持续{4}秒。", "造成{0}到{1}倍傷害，{2}的機率流血{3}倍，持續{4}秒。",
            "Deals {0} to {1} times damage with a {2} chance to bleed for {3} times over {4} s."),
        new(2005, 1, "1.2_1.2_0.1_0.1_3", "2.5_2.5_0.3_0.3_5", 9, 1, "冰火交织", "冰火交織", "Frostfire",
            "冰伤{0}倍，火伤{1}倍，冰冻{2}倍、灼烧{3}倍，持续{4}秒。", "冰傷{0}倍，火傷{1}倍，冰凍{2}倍、灼燒{3}倍，持續{4}秒。",
            "Deals {0} times frost and {1} times fire damage, then chills for {2} and burns for {3} times over {4} s."),
        new(2012, 8, "1.6_2.2", "3.2_4.4", 10, 2, "冰枪", "冰槍", "Ice Lance",
            "造成{0}到{1}倍冰霜伤害。", "造成{0}到{1}倍冰霜傷害。", "Deals {0} to {1} times frost damage."),
        new(2013, 20, "2_2.8", "4_5.6", 14, 3, "烈焰风暴", "烈焰風暴", "Firestorm",
            "造成{0}到{1}倍火焰伤害。", "造成{0}到{1}倍火焰傷害。", "Deals {0} to {1} times fire damage."),
        new(2014, 35, "3_4", "6_8", 20, 4, "陨星", "隕星", "Meteor",
            "召唤陨星，造成{0}到{1}倍伤害。", "召喚隕星，造成{0}到{1}倍傷害。", "Calls down a meteor for {0} to {1} times damage."),
        new(2004, 1, "0.15_0.05_0.02_4", "0.4_0.2_0.06_8", 10, 1, "圣愈", "聖癒", "Holy Mend",
            "恢复{0}倍生命，护盾{1}倍，每跳{2}倍，持续{3}秒。", "恢復{0}倍生命，護盾{1}倍，每跳{2}倍，持續{3}秒。",
            "Restores {0} times HP, shields for {1} times and heals {2} times each tick for {3} s."),
        new(2010, 8, "0.2_0.05", "0.5_0.15", 12, 2, "复苏", "復甦", "Revive",
            "复活倒下的同伴，恢复{0}倍生命与{1}倍法力。", "復活倒下的同伴，恢復{0}倍生命與{1}倍法力。",
            "Raises a fallen ally with {0} times HP and {1} times MP."),
        new(2011, 20, "0.1_0.02_5", "0.3_0.06_10", 16, 3, "灵泉", "靈泉", "Wellspring",
            "恢复{0}倍法力，并每秒恢复{1}倍，持续{2}秒。", "恢復{0}倍法力，並每秒恢復{1}倍，持續{2}秒。",
            "Restores {0} times MP, then {1} times each second for {2} s."),
        new(2016, 35, "3", "8", 24, 4, "圣域", "聖域", "Sanctuary",
            "展开圣域，持续{0}秒。", "展開聖域，持續{0}秒。", "Raises a sanctuary for {0} s."),
    ];

    /// <summary>The atlas of a skill's effect frames; passives and the sanctuary, which shows its buff, have none.</summary>
    static string SkillEffectAtlas(int id) => id switch
    {
        < 2000 or 2016 => "",
        2015 => "SkillWhirl",
        2017 => "SkillShadow",
        2014 => "SkillMeteor",
        _ => $"Skill_{id}",
    };

    void BuildSkills()
    {
        var table = New("HeroSkill", "Id", "SkillId", "DeblockLevel", "Level", "Remark", "Launch", "ResultValueData",
            "ConsumeMPValue", "ConsumeMPSet", "LauncherTime", "CoolTime", "EffectTimePoint", "EffectSpriteAtlasName",
            "BuffTimePoint", "BuffSpriteAtlasName", "DamageTimePoint", "ConsumeAttributePointCount",
            "SkillAnimationName", "SkillNameLanguageKey", "SkillDescriptionLanguageKey", "LauncherSound", "OnHitSound",
            "Priority");
        foreach (var s in Skills)
        {
            var active = s.Id >= 2000;
            var mp = string.Join('_', Enumerable.Range(0, 10).Select(i => active ? 20 + 4 * i : 0));
            var name = Texts.Add($"HeroSkillName_{s.Id}", s.Hans, s.Hant, s.En);
            var desc = Texts.Add($"HeroSkillDescription_{s.Id}", s.DescHans, s.DescHant, s.DescEn);
            var (cast, hit) = active ? ($"{HeroSound}Skill{s.Id}.mp3", $"{HeroSound}SkillHit.mp3") : ("", "");
            table.Row(s.Id, s.Unlock, "1\\10", "", active ? 1 : 2, $"{s.Low}\\{s.High}", active ? "20\\56" : "0\\0", mp,
                active ? "1.2\\1" : "0\\0", active ? $"{Table.Num(s.Cool)}\\{Table.Num(s.Cool * 0.6)}" : "0\\0",
                active ? "0.3\\0.25" : "0\\0", SkillEffectAtlas(s.Id), "0\\0", s.Id == 2016 ? "SkillSanctuary" : "",
                active ? 0.6f : 0f, 1, active ? "skill" : "", name, desc, cast, hit, s.Priority);
        }
    }
}
