/*
 * Asks for a hero's skill to be made ready, naming the hero, the skill and the scene, with a flag
 * for automatic firing.
 */
using Framework;

namespace GameCore;

public sealed class RequestReadyEnableHeroSkillEventArgs : GameEvent<RequestReadyEnableHeroSkillEventArgs>
{
    public int HeroId { get; set; }
    public int SkillId { get; set; }
    public int BattleSceneIndex { get; set; }
    public bool IsAutoFire { get; set; }

    /// <summary>
    /// Three ints in a row make swaps invisible to the compiler: Create(null, 3, 7, 0, true) means
    /// hero 3, skill 7, scene 0.
    /// </summary>
    public static RequestReadyEnableHeroSkillEventArgs Create(object? userData, int heroId, int skillId, int battleSceneIndex, bool isAutoFire)
    { var e = Take(userData); e.HeroId = heroId; e.SkillId = skillId; e.BattleSceneIndex = battleSceneIndex; e.IsAutoFire = isAutoFire; return e; }
}
