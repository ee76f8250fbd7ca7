using System.Globalization;
using Engine;

namespace GameCore;

// Level-dependent skill values: the level fraction, the growth curve and the two value sets it blends.
public sealed partial class HeroComponent
{
    static float Fraction(DRHeroSkill row, int level) =>
        row.MaxLevel == row.MinLevel ? 0f : Math.Clamp((level - row.MinLevel) / (float)(row.MaxLevel - row.MinLevel), 0f, 1f);

    public float GetHeroSkillLevelPercent(int skillId, int level) => GetHeroSkillDataRow(skillId) is { } row ? Fraction(row, level) : 0f;

    public float GetHeroSkillLevelCurvePercent(int skillId, int level) =>
        GetHeroSkillDataRow(skillId) is { } row ? m_heroSkillCurve.Evaluate(Fraction(row, level)) : 0f;

    public float GetHeroSkillLevelLinePercent(int skillId, int level) =>
        GetHeroSkillDataRow(skillId) is { } row ? m_heroSkillLine.Evaluate(Fraction(row, level)) : 0f;

    float Lerp(int skillId, int level, float a, float b) => a + Math.Clamp(GetHeroSkillLevelCurvePercent(skillId, level), 0f, 1f) * (b - a);

    static float At(float[] pair, int i) => pair.Length > i ? pair[i] : 0f;

    public float GetHeroSkillCoolTime(int skillId, int level) =>
        GetHeroSkillDataRow(skillId) is { } r ? Lerp(skillId, level, At(r.CoolTime, 0), At(r.CoolTime, 1)) : 0f;

    public float GetHeroSkillLauncherTime(int skillId, int level) =>
        GetHeroSkillDataRow(skillId) is { } r ? Lerp(skillId, level, At(r.LauncherTime, 0), At(r.LauncherTime, 1)) : 0f;

    /// <summary>The animation speed factor: the first cast time over the cast time at this level.</summary>
    public float GetHeroSkillSpeed(int skillId, int level) =>
        GetHeroSkillDataRow(skillId) is { } r ? At(r.LauncherTime, 0) / GetHeroSkillLauncherTime(skillId, level) : 1f;

    /// <summary>The damage moment, scaled with the cast time.</summary>
    public float GetHeroSkillDamageTimePoint(int skillId, int level) =>
        GetHeroSkillDataRow(skillId) is { } r ? r.DamageTimePoint / At(r.LauncherTime, 0) * GetHeroSkillLauncherTime(skillId, level) : 0f;

    public float GetHeroSkillEffectTime(int skillId, int level) =>
        GetHeroSkillDataRow(skillId) is { } r ? Lerp(skillId, level, At(r.EffectTimePoint, 0), At(r.EffectTimePoint, 1)) : 0f;

    public int GetHeroSkillConsumeMpValue(int skillId, int level)
    {
        if (GetHeroSkillDataRow(skillId) is not { } r || r.ConsumeMPSet.Count == 0) return 0;
        return r.ConsumeMPSet[Math.Clamp(level - 1, 0, Math.Min(r.MaxLevel, r.ConsumeMPSet.Count) - 1)];
    }

    /// <summary>Entry k of a value set (0 at the first level, 1 at the top) as a number.</summary>
    static float ValueAt(DRHeroSkill row, int set, int k) =>
        row.ResultValueData.TryGetValue(set, out var list) && k < list.Count
            && float.TryParse(list[k], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    /// <summary>The skill's description at a level, its placeholders filled as the skill's kind asks.</summary>
    public string GetHeroSkillDescription(int skillId, int level)
    {
        if (GetHeroSkillDataRow(skillId) is not { } row) return "";
        var format = GameText.Raw(row.SkillDescriptionLanguageKey);
        var gc = Math.Clamp(GetHeroSkillLevelCurvePercent(skillId, level), 0f, 1f);
        float L(int k) => ValueAt(row, 0, k) + gc * (ValueAt(row, 1, k) - ValueAt(row, 0, k));
        static object K(float x) => ExtendTool.GetKeepFloat(x, 1);
        object P(int k) => K(L(k) * 100f);
        object T(int k) => K(L(k) * 100f + 100f);
        object[]? args = skillId switch
        {
            >= 1001 and <= 1007 => [P(0)],
            2001 or 2002 or 2004 => [P(0), P(1), P(2), K(L(3))],
            2003 or 2005 => [T(0), P(1), P(2), P(3), K(L(4))],
            2006 or 2015 => [T(0), T(1), P(2), K(L(3))],
            2007 => [P(0), T(1), T(2), (int)L(3)],
            2008 or 2009 or 2012 or 2013 or 2014 => [T(0), T(1)],
            2010 => [P(0), P(1)],
            2011 => [P(0), P(1), K(L(2))],
            2016 => [K(L(0))],
            2017 => [T(0), T(1), P(2), P(3), K(L(4))],
            _ => null,
        };
        if (args is null) return format;
        try
        {
            return string.Format(NumberText.Culture, format, args);
        }
        catch (FormatException)
        {
            // A translated text with a stray placeholder shows as written rather than breaking the screen.
            return format;
        }
    }
}
