/*
 * Passes on a hero's level after a reset; HeroId comes before Level, and neither is range-checked.
 */
using Framework;

namespace GameCore;

public sealed class ResetHeroLevelEventArgs : GameEvent<ResetHeroLevelEventArgs>
{
    public int HeroId { get; set; }
    public int Level { get; set; }

    public static ResetHeroLevelEventArgs Create(object? userData, int heroId, int level)
    { var e = Take(userData); e.HeroId = heroId; e.Level = level; return e; }
}
