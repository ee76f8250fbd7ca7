/*
 * Carries a hero, a skill and a battle scene index as three ints, so argument order in Create is
 * not checked by type.
 */
using Framework;

namespace GameCore;

public sealed class AllowEnableHeroSkillEventArgs : GameEvent<AllowEnableHeroSkillEventArgs>
{
    public int HeroId { get; set; }
    public int SkillId { get; set; }
    public int BattleSceneIndex { get; set; }

    public static AllowEnableHeroSkillEventArgs Create(object? userData, int heroId, int skillId, int battleSceneIndex)
    { var e = Take(userData); e.HeroId = heroId; e.SkillId = skillId; e.BattleSceneIndex = battleSceneIndex; return e; }
}
