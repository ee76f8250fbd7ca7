/*
 * Turns the hand-written hero definitions into the hero tables. BuildHeroes opens four tables,
 * then goes once through Heroes, writing for each hero a base row, a row per level, a row of grade
 * bonuses and a row of grade rewards. Names and descriptions go through Texts.Add, and the key it
 * returns fills the cell. Row values match the columns by position, starting at the second, since
 * Id is not passed; a new column therefore needs its value at the same place. The attribute
 * effects and BuildSkills follow the loop.
 */
using GameCore;

namespace TableGen;

public sealed partial class Content
{
    /// <summary>
    /// Hp to Ele are bases that BuildHeroes multiplies by Curves.Grow, so a base of 0 stays 0 at
    /// every level. AttackSpeed has its own small slope, and Crit is written unchanged. PointRates
    /// is read by index and needs five entries, in the order strength, health, wisdom, agility,
    /// spirit.
    /// </summary>
    sealed record HeroDef(int Id, ProfessionType Profession, int Map, float[] PointRates, int[] Skills,
        double Hp, double Mp, double Phy, double Fire, double Ice, double Ele, float AttackSpeed, float Crit,
        string Hans, string Hant, string En, string DescHans, string DescHant, string DescEn);

    static readonly HeroDef[] Heroes =
    [
        new(1, ProfessionType.Soldier, 1, [1.45f, 1.3f, 0.6f, 0.8f, 0.8f], [2002, 2006, 2007, 2015, 1001, 1002, 1004],
            200, 40, 21, 0, 0, 0, 1f, 0.1f, "奥德里克", "奧德里克", "Aldric",
            "边境要塞的老兵，盾在前，剑在后，从不后退半步。", "邊境要塞的老兵，盾在前，劍在後，從不後退半步。",
            "A veteran of the border forts. Shield first, sword second, and never a step back."),
        new(2, ProfessionType.Pastor, 2, [0.6f, 1f, 1.3f, 0.7f, 1.2f], [2004, 2010, 2011, 2016, 1003, 1005],
            110, 80, 3, 0, 0, 10, 1f, 0.08f, "瑟琳", "瑟琳", "Seren",
            "林间神殿的司祭，她的祷词能让伤口合拢。", "林間神殿的司祭，她的禱詞能讓傷口合攏。",
            "A priestess of the forest shrine whose prayers close wounds."),
        new(3, ProfessionType.Assassin, 4, [1f, 0.8f, 0.6f, 1.8f, 0.8f], [2003, 2008, 2009, 2017, 1006, 1002],
            100, 40, 17, 0, 0, 0, 1.25f, 0.2f, "维克丝", "維克絲", "Vex",
            "沙海中的影子，出手之前无人察觉。", "沙海中的影子，出手之前無人察覺。",
            "A shadow of the sand sea. No one sees her until the blade lands."),
        new(4, ProfessionType.Master, 7, [0.5f, 0.8f, 1.4f, 0.8f, 1.1f], [2005, 2012, 2013, 2014, 1007, 1003],
            110, 90, 2, 8, 8, 3, 0.9f, 0.1f, "奥林", "奧林", "Orin",
            "在雪夜里研习冰与火的学者，两者他都驾驭得了。", "在雪夜裡研習冰與火的學者，兩者他都駕馭得了。",
            "A scholar of snowbound nights who learned to hold both frost and flame."),
    ];

    /// <summary>
    /// Read at the profession's enum value minus one, so the rows must follow the enum's order, and
    /// a profession beyond the fourth needs a row here or the build throws.
    /// </summary>
    static readonly (string Hans, string Hant, string En)[] ProfessionTexts =
    [
        ("战士：站在最前排，以盾护身，以剑开路。", "戰士：站在最前排，以盾護身，以劍開路。", "Soldier: holds the front line with shield and sword."),
        ("牧师：治愈同伴，为队伍施加护盾。", "牧師：治癒同伴，為隊伍施加護盾。", "Priest: heals allies and wraps the party in shields."),
        ("刺客：暴击与流血，擅长速杀。", "刺客：暴擊與流血，擅長速殺。", "Assassin: critical strikes and bleeding wounds, made for quick kills."),
        ("法师：冰火双修，远程范围伤害。", "法師：冰火雙修，遠程範圍傷害。", "Mage: frost and fire, striking many foes from afar."),
    ];

    /// <summary>Layout units a second: the party walks and the map scrolls at the fastest hero's speed.</summary>
    const double HeroMoveSpeed = 160;

    void BuildHeroes()
    {
        var hero = New("Hero", "Id", "HeroId", "Name", "Profession", "Strength", "Health", "Wisdom", "Agility", "Spirit",
            "OriginWalkingAnimationPlaySpeed", "SkillSet", "AssetPath", "NeedDeblockMap", "ProfessionDescription",
            "HeroDescription", "BaseAttackAnimationName", "BaseAttackAnimationTime", "BaseAttackDamageTimePoint",
            "BaseAttackSoundKey", "BaseAttackSoundTimePoint", "OnHitSound", "KillGodSuitSet", "IsOpenHero");
        var level = New("HeroLevel", "Id", "HeroId", "Level", "HpValue", "MpValue", "HpRecover", "MpRecover",
            "PhysicsAttack", "FireAttack", "IceAttack", "ElementAttack", "AttackSpeed", "MoveSpeed", "Def", "Puncture",
            "HitRate", "DodgeRate", "CritRate", "ToughnessRate", "Fatal", "Immunity", "BaseAttackTime", "BaseAttackCD",
            "Exp");
        var grade = New("HeroGradeAttribute", "Id", "HeroId", "Grade0", "Grade1", "Grade2", "Grade3", "Grade4",
            "Grade5", "Grade6", "Grade7", "Grade8", "Grade9", "Grade10");
        var reward = New("HeroGradeReward", "Id", "HeroId", "AdRewardPower", "Grade0", "Grade1", "Grade2", "Grade3",
            "Grade4", "Grade5", "Grade6", "Grade7", "Grade8", "Grade9", "Grade10");
        foreach (var h in Heroes)
        {
            var p = (int)h.Profession;
            var name = Texts.Add($"HeroName_{h.Id}", h.Hans, h.Hant, h.En);
            var desc = Texts.Add($"HeroDescription_{h.Id}", h.DescHans, h.DescHant, h.DescEn);
            var prof = ProfessionTexts[p - 1];
            var profKey = Texts.Add($"ProfessionDescription_{h.Profession}", prof.Hans, prof.Hant, prof.En);
            // The skill ids become one cell joined by underscores, such as
            // 2004_2010_2011_2016_1003_1005 for hero 2. The skeleton and sound paths contain the
            // enum member's name, so renaming a member also changes the asset names expected.
            hero.Row(h.Id, name, h.Profession.ToString(), h.PointRates[0], h.PointRates[1], h.PointRates[2],
                h.PointRates[3], h.PointRates[4], 1f, string.Join('_', h.Skills),
                $"Assets/GameMain/Skeletons/Heroes/{h.Profession}.skel", h.Map, profKey, desc, "attack", 0.8f, 0.45f,
                $"{HeroSound}{h.Profession}Attack.mp3", 0.3f, "", 4 + p, 1);

            for (var l = 1; l <= Curves.MaxLevel; l++)
            {
                var g = Curves.Grow(l);
                // Attack speed gains 0.2% from level 1 on, while move speed counts from l - 1, so
                // level 1 walks at exactly 160 and level 51 at 176. Dodge, crit, toughness and the
                // two values after them do not grow.
                level.Row(h.Id, l, h.Hp * g, h.Mp * g, 2 * g, 1 + 0.5 * g, h.Phy * g, h.Fire * g, h.Ice * g, h.Ele * g,
                    h.AttackSpeed * (1 + 0.002 * l), HeroMoveSpeed * (1 + 0.002 * (l - 1)), 0.35 + 0.004 * l, 0.5 + 0.005 * l,
                    0.9 + 0.002 * l, 0.1, h.Crit, 0.3, 0.05, 0.05, 0.8, 1.0, Curves.HeroExp(l));
            }

            var grades = new List<object> { h.Id };
            var rewards = new List<object> { h.Id, 2 };
            for (var gr = 0; gr <= 10; gr++)
            {
                // Grade gr is scaled like level 10 * gr. The Max keeps grade 0 from asking for
                // level 0; its cells stay blank anyway.
                var gg = Curves.Grow(Math.Max(1, gr * 10));
                // Picks the attack a grade raises. Physics wins ties; hero 2 (3 physical, 10
                // elemental) gets ElementAttack, and hero 4 (2, 3 and 8 fire) gets FireAttack. Ice
                // is not compared, so a hero strongest in ice would need another case.
                var main = h.Phy >= h.Ele && h.Phy >= h.Fire ? "PhysicsAttack" : h.Ele > h.Fire ? "ElementAttack" : "FireAttack";
                grades.Add(gr == 0 ? "" : $"HpValue_{Table.Num(25 * gr * gg)}/{main}_{Table.Num(3 * gr * gg)}/Def_{Table.Num(0.01 * gr)}");
                // The last part uses integer division: grades 1 and 2 give 1, 3 to 5 give 2, 6 to
                // 8 give 3, 9 and 10 give 4.
                var cell = gr == 0 ? ""
                    : $"1_{200 * Curves.MonsterGold(gr * 10)}/2_{20 + 10 * gr}/3_{1 + gr / 3}";
                // The id is computed from the profession's first weapon kind, not looked up in
                // Pieces, so a change to how piece ids are formed must be repeated here.
                if (gr is 5 or 10) cell += $"/6_{10000000 + (int)Weapons(p - 1)[0] * 100000 + 5 * 1000 + 1}";
                rewards.Add(cell);
            }
            grade.Row([.. grades]);
            reward.Row([.. rewards]);
        }

        var effect = New("HeroAttributeEffect", "Id", "AttributePoint", "Remark", "AttributeRate");
        // Pairs of stat and amount are parted by a single backslash (escaped here), unlike the
        // slash in the grade cells. The five rows keep the order of PointRates.
        effect.Row(1, "strength", "PhysicsAttack_2\\HpValue_5");
        effect.Row(2, "health", "HpValue_20\\Def_0.005\\HpRecover_0.5");
        effect.Row(3, "wisdom", "MpValue_10\\FireAttack_1.5\\IceAttack_1.5\\ElementAttack_2");
        effect.Row(4, "agility", "PhysicsAttack_1.5\\CritRate_0.003\\DodgeRate_0.003\\AttackSpeed_0.004\\HitRate_0.003");
        effect.Row(5, "spirit", "MpRecover_0.5\\Puncture_0.004\\ToughnessRate_0.003");

        BuildSkills();
    }
}
