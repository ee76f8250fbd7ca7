/*
 * Loads one hero skill from a row of text. ParseDataRow reads the cells in column order through
 * one RowReader, and cells that hold several values go to ParseLevels, ParseValues or the shared
 * cell parsers. One cell can fill two properties and one column is skipped, so cells and
 * properties do not match one to one.
 */
using Framework;

namespace GameCore;

/// <summary>One hero skill: unlock level, level range, costs, timings, values and texts.</summary>
public sealed partial class DRHeroSkill : TableRowBase
{
    public int SkillId { get; set; }
    public int DeblockLevel { get; set; }
    /// <summary>
    /// Filled together with MaxLevel from a single cell, this one from the first number of the
    /// pair; the parser does not compare the two.
    /// </summary>
    public int MinLevel { get; set; }
    public int MaxLevel { get; set; }
    public SkillLaunchType Launch { get; set; }
    public Dictionary<int, List<string>> ResultValueData { get; set; } = [];
    public int[] ConsumeMPValue { get; set; } = [];
    /// <summary>
    /// Comes from its own cell next to ConsumeMPValue, as a list of any length where that one is a
    /// pair; neither is derived from the other.
    /// </summary>
    public List<int> ConsumeMPSet { get; set; } = [];
    public float[] LauncherTime { get; set; } = [];
    public float[] CoolTime { get; set; } = [];
    public float[] EffectTimePoint { get; set; } = [];
    public string EffectSpriteAtlasName { get; set; } = "";
    public float[] BuffTimePoint { get; set; } = [];
    public string BuffSpriteAtlasName { get; set; } = "";
    /// <summary>
    /// A single number, while the effect and buff time points are pairs.
    /// </summary>
    public float DamageTimePoint { get; set; }
    public int ConsumeAttributePointCount { get; set; }
    public string SkillAnimationName { get; set; } = "";
    public string SkillNameLanguageKey { get; set; } = "";
    public string SkillDescriptionLanguageKey { get; set; } = "";
    public string LauncherSound { get; set; } = "";
    public string OnHitSound { get; set; } = "";
    public int Priority { get; set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var r = new RowReader(dataRowString);
        m_Id = r.Int();
        SkillId = r.Int();
        DeblockLevel = r.Int();
        (MinLevel, MaxLevel) = r.Read(ParseLevels);
        // Passes over a column that no property keeps, so that Launch is read from the right cell.
        r.Skip();
        Launch = r.IntEnum<SkillLaunchType>();
        // The values stay text: 'a_b\\c_d' read with a single backslash gives group 0 as a, b and
        // group 1 as c, d. Callers convert them when they need numbers.
        ResultValueData = r.Read(ParseValues);
        ConsumeMPValue = r.Read(c => TableCells.Pair(c, Cells.Int));
        ConsumeMPSet = r.Read(c => Cells.List(c, '_', Cells.Int));
        LauncherTime = r.Read(c => TableCells.Pair(c, Cells.Float));
        CoolTime = r.Read(c => TableCells.Pair(c, Cells.Float));
        EffectTimePoint = r.Read(c => TableCells.Pair(c, Cells.Float));
        EffectSpriteAtlasName = r.Text();
        BuffTimePoint = r.Read(c => TableCells.Pair(c, Cells.Float));
        BuffSpriteAtlasName = r.Text();
        DamageTimePoint = r.Float();
        ConsumeAttributePointCount = r.Int();
        SkillAnimationName = r.Text();
        SkillNameLanguageKey = r.Text();
        SkillDescriptionLanguageKey = r.Text();
        LauncherSound = r.Text();
        OnHitSound = r.Text();
        Priority = r.Int();
        return true;
    }
}
