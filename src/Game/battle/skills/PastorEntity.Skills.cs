using System.Collections;
using Engine;

namespace GameCore;

// The priest's four skills, all on the heroes of its own scene: a group heal with shield and regeneration (2004),
// the revival of fallen allies (2010), a mana gift with regeneration (2011) and a group immunity (2016). The heal,
// revival and mana routines run on the scene's run, so they outlive the priest's entity.
public partial class PastorEntity
{
    /// <summary>Casts a skill with no check and no payment.</summary>
    public void EnableSkill(int skillId) => StartRoutine(ExcuteSkill(skillId));

    protected override void OnUpdate()
    {
        base.OnUpdate();
        DevelopmentPause();
    }

    protected override IEnumerator? SkillBody(int skillId)
    {
        switch (skillId)
        {
            case 2004 or 2010 or 2011 when Controller is { } run:
                run.StartRoutine(skillId switch
                {
                    2004 => ExcuteSkill_2004(skillId),
                    2010 => ExcuteSkill_2010(skillId),
                    _ => ExcuteSkill_2011(skillId),
                });
                return null;
            case 2016: return ExcuteSkill_2016(skillId);
            default: return null;
        }
    }

    /// <summary>The heroes of the scene in slot order that are still shown and alive.</summary>
    /// <summary>
    /// The living heroes on the lane now, into a list of the priest's own, which the next call fills again: the
    /// skills that heal each frame ask on every frame, and no caller keeps it past its loop.
    /// </summary>
    List<HeroEntity> LivingHeroes()
    {
        var living = m_living;
        living.Clear();
        if (Controller?.HeroDict is { } heroes)
            foreach (var h in heroes.Values)
                if (h is { IsDeath: false } && IsPresent(h)) living.Add(h);
        return living;
    }

    readonly List<HeroEntity> m_living = new();

    string LaunchSound(int skillId) => SkillRow(skillId)?.LauncherSound ?? "";

    /// <summary>Heals and shields every living hero at once, then heals a share each second while the priest lives.</summary>
    public IEnumerator ExcuteSkill_2004(int skillId)
    {
        var (hp, shield, tick, seconds) = (GetSkillValue(skillId, 0), GetSkillValue(skillId, 1), GetSkillValue(skillId, 2), GetSkillValue(skillId, 3));
        PlaySkillSound(LaunchSound(skillId));
        foreach (var hero in LivingHeroes())
        {
            var gained = hero.AddHp(hp);
            hero.AddShield(shield);
            Hub.Raise(this, RequestShowRecoveHpValueEffectEventArgs.Create(null, hero, gained, BattleSceneIndex));
        }
        for (var elapsed = 0f; seconds > elapsed && SelfAlive;)
        {
            yield return Wait.Seconds(1f);
            elapsed += 1;
            if (seconds >= elapsed)
                foreach (var hero in LivingHeroes()) hero.AddHp(tick);
        }
    }

    /// <summary>Every fallen ally but the priest lives again with shares of its HP and MP.</summary>
    public IEnumerator ExcuteSkill_2010(int skillId)
    {
        var (hp, mp) = (GetSkillValue(skillId, 0), GetSkillValue(skillId, 1));
        foreach (var hero in Controller?.HeroDict.Values.ToList() ?? [])
            if (hero != this && hero.IsDeath) hero.Relive(hp, mp);
        PlaySkillSound(LaunchSound(skillId));
        yield break;
    }

    /// <summary>
    /// A share of MP at once to every other living hero, then a share a second given frame by frame for the skill's
    /// seconds (shortened by the animation speed). Each hero keeps the fraction of a point it has not yet received,
    /// so the gift is the same at any frame rate and small shares still add up.
    /// </summary>
    public IEnumerator ExcuteSkill_2011(int skillId)
    {
        var speed = SkillSpeed(skillId);
        var (gift, perSecond, seconds) = (GetSkillValue(skillId, 0), GetSkillValue(skillId, 1), GetSkillValue(skillId, 2));
        foreach (var hero in LivingHeroes())
        {
            if (hero == this) continue;
            var gained = hero.AddMp(gift);
            Hub.Raise(this, RequestShowRecoveMpValueEffectEventArgs.Create(null, hero, gained));
        }
        PlaySkillSound(LaunchSound(skillId));
        var owed = new Dictionary<HeroEntity, float>();
        for (var remaining = seconds; remaining > 0;)
        {
            yield return Wait.Frame;
            var dt = DeltaTime;
            remaining -= dt * speed;
            if (IsDeath) continue;
            foreach (var hero in LivingHeroes())
            {
                if (hero == this) continue;
                var due = owed.GetValueOrDefault(hero) + hero.TotalMp * perSecond * dt;
                var whole = (int)due;
                owed[hero] = due - whole;
                if (whole > 0) hero.AddMp(whole);
            }
        }
    }

    /// <summary>Every living hero, the priest included, is immune for the skill's seconds and shows the buff frames.</summary>
    public IEnumerator ExcuteSkill_2016(int skillId)
    {
        var seconds = GetSkillValue(skillId, 0);
        var atlas = SkillRow(skillId)?.BuffSpriteAtlasName;
        foreach (var hero in LivingHeroes()) hero.StartImmune(true, skillId, SkillLevel(skillId), seconds, atlas);
        PlaySkillSound(LaunchSound(skillId));
        yield break;
    }
}
