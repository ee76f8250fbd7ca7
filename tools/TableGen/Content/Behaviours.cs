using GameCore;

namespace TableGen;

public sealed partial class Content
{
    /// <summary>Behaviour ids of the continuous skills, which hit several times while they last.</summary>
    static readonly int[] ContinuousSkills = [47, 48, 50];

    void BuildBehaviours()
    {
        var table = New("MonsterBehaviour", "Id", "SkillId", "Remark", "SkillAnimationName", "SkillAnimationTime",
            "CoolTime", "ConsumeMp", "AttackSoundName", "AttackSoundPlayTimePoint", "ApplyMonsterSet",
            "IsCustomModeSkill", "SkillProbability", "SkillDescription", "Attribute", "Value", "AttributeValue",
            "Condition", "Target", "Affect", "LaunchProbability", "ExistTime", "MaxAffectCount", "AffectTime",
            "MaxAddUpCount", "AddUpRate", "CallBackFunctionName", "DelayExcuteTime");
        const string baseGrid = "AllAttack\tPercent\t1~1\tActive\tTarget\tOnce\t1\t0\t1\t0\t1\t0\t";
        for (var m = 1; m <= Curves.WorldMaps; m++)
        {
            var families = string.Join('_', Enumerable.Range(0, 4).Select(j => FamilyOf(m, j)));
            table.Row(m, "base attack", "Attack_1", 1f, 1.5f, 0, $"{MonsterSound}Hit{(m - 1) % 4 + 1}.mp3", "-",
                families, 0, 1f, "", baseGrid, 0.1f);
        }
        // Every family outside the story maps' numbering strikes like the demons.
        var extra = string.Join('_', Enum.GetValues<MonsterType>().Where(f => (int)f >= ExtraFamilies));
        table.Row(19, "base attack", "attack", 1.2f, 1.5f, 0, $"{MonsterSound}DemonAttack.mp3", "-", extra, 0, 1f, "",
            baseGrid, 0.1f);

        // Bosses and dark heroes: one skill row each, its description key naming the values it shows.
        for (var i = 0; i < BossSkillIds.Length; i++)
        {
            var id = BossSkillIds[i];
            var boss = i < Curves.WorldMaps;
            var family = boss ? FamilyOf(i + 1, 3) : MonsterType.DarkSoldier + (i - Curves.WorldMaps);
            var continuous = ContinuousSkills.Contains(id);
            var counted = CountedSkills.Contains(id);
            var level = boss ? i + 1 : 10;
            var range = $"{Table.Num(1.5 + level * 0.05)}~{Table.Num(1.8 + level * 0.06)}";
            var target = counted || id == 51 ? "AllTarget" : "Target";
            var callBack = EventSkills.Contains(id) ? "Hit" : "";
            var grid = $"AllAttack\tPercent\t{range}\tActive\t{target}\t{(continuous ? "Continue" : "Once")}\t1\t0\t" +
                $"{(continuous || counted ? 3 : 1)}\t{(continuous ? 3 : 1)}\t1\t0\t{callBack}";
            table.Row(id, "skill", "skill", 1.5f, 8f, 0, $"{MonsterSound}Skill{i % 6 + 1}.mp3",
                continuous ? "0.2" : "-", family.ToString(), 1, 0.3f, SkillText(id), grid, 0.3f);
        }

        // The later maps' ordinary enemies: a share of their families strikes one hero hard now and then.
        for (var m = FirstSkilledMap; m <= Curves.WorldMaps; m++)
        {
            var families = string.Join('_', Enumerable.Range(0, SkilledFamilies(m)).Select(j => FamilyOf(m, j)));
            var (low, high) = OrdinarySkillRange(m);
            var grid = $"AllAttack\tPercent\t{Table.Num(low)}~{Table.Num(high)}\tActive\tTarget\tOnce\t1\t0\t1\t1\t1\t0\t";
            table.Row(OrdinarySkillId(m), "skill", "skill", 1.2f, OrdinarySkillCool, 0, $"{MonsterSound}Skill{m % 6 + 1}.mp3", "-",
                families, 1, OrdinarySkillChance, OrdinarySkillText, grid, 0.3f);
        }
    }

    /// <summary>The first story map some of whose ordinary families carry a skill.</summary>
    const int FirstSkilledMap = 7;

    static int OrdinarySkillId(int map) => 60 + map;

    /// <summary>How many of a map's three ordinary families carry the skill: one on map 7, two from map 8.</summary>
    static int SkilledFamilies(int map) => map < 8 ? 1 : 2;

    /// <summary>
    /// The strike over the enemy's attack: a share of its map boss's attack (a boss's own skill strikes for about
    /// twice it). It lands on one hero at once, so what the priest heals over time does not undo it: a hero whose HP
    /// lags behind the map falls to it, one that keeps up takes it. At a fixed 32 to 40 times the enemy's attack, which
    /// grows faster a map than a boss's, it stopped hundreds of runs a map from map 13, and map 15 took 13 to 16 hours.
    /// </summary>
    static (double Low, double High) OrdinarySkillRange(int map)
    {
        var over = SkilledShare(map) * BossFactors(map).Atk / OrdinaryAttack(map);
        return (OrdinarySkillLow * over, OrdinarySkillHigh * over);
    }

    /// <summary>
    /// The skilled families' strike and HP shares from map 14 on, 8% less a map: the maps grow longer and hold more
    /// of them, and at the full share maps 17 and 18 lost some 200 runs each on the way.
    /// </summary>
    static double SkilledShare(int map) => 1 - 0.08 * Math.Max(0, map - 13);

    const double OrdinarySkillLow = 1.25, OrdinarySkillHigh = 1.55;
    const float OrdinarySkillCool = 4f, OrdinarySkillChance = 0.7f;

    /// <summary>The description of a boss's plain strike on one hero, which says just what this skill does.</summary>
    const string OrdinarySkillText = "MonsterBehaviour_24";

    /// <summary>Skill ids of the 18 bosses in map order, then of the four dark heroes in profession order.</summary>
    public static readonly int[] BossSkillIds = [24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39, 41, 47, 48, 49, 50, 51];

    /// <summary>Skills that strike every hero at once; their text names how many they can reach.</summary>
    static readonly int[] CountedSkills = [26, 27, 29, 33, 34, 35, 36, 37, 38, 41, 42, 45];

    /// <summary>Skills that strike on each "Hit" of the skill animation.</summary>
    static readonly int[] EventSkills = [24, 28, 31, 39];

    string SkillText(int id)
    {
        var key = $"MonsterBehaviour_{id}";
        if (id is 47 or 50)
            return Texts.Add(key, "释放连击，每秒造成{2}的{0}~{1}伤害，持续{3}秒。", "釋放連擊，每秒造成{2}的{0}~{1}傷害，持續{3}秒。",
                "Unleashes a barrage: {0}~{1} of its {2} every second for {3} s.");
        if (CountedSkills.Contains(id))
            return Texts.Add(key, "重击大地，最多命中{0}名英雄，造成{3}的{1}~{2}伤害。", "重擊大地，最多命中{0}名英雄，造成{3}的{1}~{2}傷害。",
                "Slams the ground, striking up to {0} heroes for {1}~{2} of its {3}.");
        if (id == 48)
            return Texts.Add(key, "连续挥砍一名英雄，每次造成{2}的{0}~{1}伤害。", "連續揮砍一名英雄，每次造成{2}的{0}~{1}傷害。",
                "Cuts at one hero again and again, each blow {0}~{1} of its {2}.");
        if (id == 51)
            return Texts.Add(key, "召唤暗影风暴，对所有英雄造成{2}的{0}~{1}伤害。", "召喚暗影風暴，對所有英雄造成{2}的{0}~{1}傷害。",
                "Calls a shadow storm on every hero for {0}~{1} of its {2}.");
        return Texts.Add(key, "释放强力技能，对一名英雄造成{2}的{0}~{1}伤害。", "釋放強力技能，對一名英雄造成{2}的{0}~{1}傷害。",
            "Unleashes a powerful strike on one hero for {0}~{1} of its {2}.");
    }
}
