/*
 * Holds one attack or skill row and fills it from a line of table text. ParseDataRow walks a
 * RowReader from left to right, so the order of the reads is the column layout: adding, moving or
 * dropping one shifts every later cell. Plain cells go through the reader's typed calls, while the
 * monster families and the skill data have parsers of their own.
 */
using Framework;

namespace GameCore;

/// <summary>A base attack or skill shared by monster families.</summary>
public sealed partial class DRMonsterBehaviour : TableRowBase
{
    public int SkillId { get; set; }
    public string SkillAnimationName { get; set; } = "";
    public float SkillAnimationTime { get; set; }
    public float CoolTime { get; set; }
    public int ConsumeMp { get; set; }
    public string AttackSoundName { get; set; } = "";
    /// <summary>
    /// Nullable, so a row that gives no time point stays distinct from one that gives 0.
    /// </summary>
    public float? AttackSoundPlayTimePoint { get; set; }
    public List<MonsterType> ApplyMonsterSet { get; set; } = [];
    public bool IsCustomModeSkill { get; set; }
    public float SkillProbability { get; set; }
    public string SkillDescription { get; set; } = "";
    public List<SkillData> SkillInfo { get; set; } = [];
    public float DelayExcuteTime { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString, removeInnerQuotes: true);
        m_Id = r.Int();
        SkillId = r.Int();
        // Passes over a column that no property keeps; without it the animation name would be read
        // from the wrong cell.
        r.Skip();
        SkillAnimationName = r.Text();
        SkillAnimationTime = r.Float();
        CoolTime = r.Float();
        ConsumeMp = r.Int();
        AttackSoundName = r.Text();
        AttackSoundPlayTimePoint = r.OptionalFloat();
        ApplyMonsterSet = r.Read(ParseFamilies);
        IsCustomModeSkill = r.FlagOne();
        SkillProbability = r.Float();
        SkillDescription = r.Text();
        // Takes the reader itself rather than one cell's text, so it moves the shared position;
        // DelayExcuteTime must be read after it.
        SkillInfo = ReadSkillInfo(r);
        DelayExcuteTime = r.Float();
        return true;
    }
}
