namespace TableGen;

/// <summary>
/// The balance curves every table is written from. Hero and enemy power grow by the same factor per level, so
/// equipment and attribute points decide fights; experience per level is counted in kills of same-level enemies.
/// </summary>
public static class Curves
{
    public const int MaxLevel = 100;
    public const double LevelGrowth = 1.045;
    public const int WorldMaps = 18;

    /// <summary>1, 10, 20 ... 100: the levels equipment, pages and processing rows exist at.</summary>
    public static readonly int[] GradeLevels = [1, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    public static double Grow(int level) => Math.Pow(LevelGrowth, level - 1);

    /// <summary>
    /// Kills of same-level enemies to gain a level: 17 at level 1, about 6500 at level 100. From level 12 the player
    /// keeps the earning buff up by advertisement (half as much again of the experience while playing), so levels past
    /// 12 cost more, up to 35% more from level 30; levels past 72 (map 14) up to a quarter more again from level 84,
    /// since the shop's boxes, bought for the late maps' gold, make the party kill faster: map 18 comes after some 45
    /// hours of play, a late map in about 6.
    /// </summary>
    public static double KillsForLevel(int level) =>
        (12 + 5 * level + 0.2 * level * level) * (1 + 0.35 * Math.Clamp((level - 12) / 18.0, 0, 1))
        * (1 + 0.25 * Math.Clamp((level - 72) / 12.0, 0, 1)) * NightFactor(level);

    /// <summary>Seconds of an absence the off-line earnings count.</summary>
    public const int OffLineSeconds = 28800;

    /// <summary>
    /// Experience a second away pays, over a kill of a same-level enemy at the highest hero's level. A night then pays
    /// some 3500 kills' worth (claimed twice over by advertisement) to every fielded hero alike, about what a day's two
    /// hours of play bring, so the heroes the story lane leaves out half of the time stay 2 to 5 levels behind the
    /// others; at 0.01 a night paid a sixth as much and they stayed 4 to 8 behind.
    /// </summary>
    public const float OffLineExpRate = 0.06f;

    /// <summary>
    /// Seconds of time-earning experience a day brings at <see cref="OffLineExpRate"/>: the night, and some 12000 from
    /// the auction house's offers and the time rewards.
    /// </summary>
    const double EarningSecondsADay = 2.0 * OffLineSeconds + 12000;

    /// <summary>
    /// What levels cost more for the time-earning experience, from level 20 (the first night comes at about 22): as
    /// much as it adds at <see cref="OffLineExpRate"/> to a day's play (some 1300 + 45·L kills' worth, with the
    /// earnings at 0.01), so the story lane's heroes keep the pace they had.
    /// </summary>
    static double NightFactor(int level)
    {
        var day = 1300 + 45.0 * level;
        var ramp = Math.Clamp((level - 20) / 6.0, 0, 1);
        return 1 + ramp * ((day + EarningSecondsADay * OffLineExpRate) / (day + EarningSecondsADay * 0.01) - 1);
    }

    public static int MonsterExp(int level) => (int)Math.Round(4 * Math.Pow(1.06, level - 1));

    public static int MonsterGold(int level) => (int)Math.Round(6 * Math.Pow(1.065, level - 1));

    /// <summary>
    /// Diamonds grow with the level as gold does, so that prices, salvage and off-line diamonds keep their
    /// proportions at every stage: about one unit at level 1 and 500 at level 100.
    /// </summary>
    public static double DiamondUnit(int level) => Math.Pow(1.065, level - 1);

    public static long HeroExp(int level) => (long)Math.Round(KillsForLevel(level) * MonsterExp(level));

    /// <summary>Lowest enemy level of a story map; map 18 starts at 95.</summary>
    public static int MapStartLevel(int map) => map == 1 ? 1 : (int)Math.Round(1 + (map - 1) * 5.5);

    public static int MapEndLevel(int map) => Math.Min(MaxLevel, MapStartLevel(map) + 5);

    /// <summary>Nodes of a story map: 8 on the first, 20 on the last.</summary>
    public static int MapLength(int map) => 8 + (int)Math.Round((map - 1) * 12.0 / 17);

    public static int GradeOf(int level) => level < 10 ? 1 : level / 10 * 10;
}
