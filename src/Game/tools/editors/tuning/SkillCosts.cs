using System.Globalization;

namespace GameCore;

/// <summary>The MP costs of a hero skill by level, and the hero's active skills, read from the tables.</summary>
public static class SkillCosts
{
    /// <summary>The cost at <paramref name="level"/>: the level's entry of the cost list, the nearest one past its ends.</summary>
    public static int Cost(DRHeroSkill row, int level)
    {
        var count = Math.Min(row.MaxLevel, row.ConsumeMPSet.Count);
        return count <= 0 ? 0 : row.ConsumeMPSet[Math.Clamp(level - 1, 0, count - 1)];
    }

    /// <summary>Levels 1 to the skill's highest, joined by "_": the cost cell of the hero-skill table.</summary>
    public static string CostCell(DRHeroSkill row) =>
        string.Join('_', Enumerable.Range(1, Math.Max(0, row.MaxLevel)).Select(l => Cost(row, l).ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// The hero's active skills in the order of its row, which is the order in which a hero's record takes them.
    /// </summary>
    public static List<int> ActiveSkills(DRHero hero, Func<int, DRHeroSkill?> skill) =>
        [.. hero.SkillSet.Where(id => skill(id)?.Launch == SkillLaunchType.Active)];
}
