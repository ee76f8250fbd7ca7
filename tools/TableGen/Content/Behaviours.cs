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
        var extra = string.Join('_', Enumerable.Range(100, 7).Select(n => (MonsterType)n));
        table.Row(19, "base attack", "attack", 1.2f, 1.5f, 0, $"{MonsterSound}DemonAttack.mp3", "-", extra, 0, 1f, "",
            baseGrid, 0.1f);

        for (var id = 31; id <= 52; id++)
        {
            var boss = id <= 48;
            var family = boss ? FamilyOf(id - 30, 3) : MonsterType.DarkSoldier + (id - 49);
            var continuous = ContinuousSkills.Contains(id);
            var level = boss ? id - 30 : 10;
            var power = Table.Num(1.5 + level * 0.05);
            var grid = $"AllAttack\tPercent\t{power}~{Table.Num(1.8 + level * 0.06)}\tActive\tTarget\t" +
                $"{(continuous ? "Continue" : "Once")}\t1\t{(continuous ? 3 : 0)}\t{(continuous ? 3 : 1)}\t1\t1\t0\t";
            var key = Texts.Add($"MonsterSkill_{id}", "释放强力技能，对目标造成大量伤害。", "釋放強力技能，對目標造成大量傷害。",
                "Unleashes a powerful skill that deals heavy damage.");
            table.Row(id, "skill", "skill", 1.5f, 8f, 0, $"{MonsterSound}Skill{(id - 31) % 6 + 1}.mp3",
                continuous ? "0.2" : "-", family.ToString(), 1, 0.3f, key, grid, 0.3f);
        }
    }
}
