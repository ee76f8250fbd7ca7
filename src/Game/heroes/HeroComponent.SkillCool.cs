/*
 * Keeps a cool-down record per hero and active skill that counts up: zero right after a cast,
 * ready once the current time reaches the total. UpdateHeroSkillCoolTime has to build the records
 * first, since a skill without one is not ready. A cast request is answered with an allow event
 * only for a ready skill. The later success event starts the routine that resets the record, adds
 * frame time until it is full and then refreshes it to the skill's level.
 */
using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// Skill cool-downs and the cast handshake with the battle.
public sealed partial class HeroComponent
{
    public bool HeroSkillIsReady(int heroId, int skillId) =>
        this[heroId]?.SkillCoolData?.GetValueOrDefault(skillId) is { } c && c.CurrentCoolTime >= c.TotalCoolTime;

    /// <summary>Builds the cool-down records (every skill ready) or refreshes the ready ones to their level.</summary>
    public void UpdateHeroSkillCoolTime()
    {
        if (MyHero is null) return;
        foreach (var hero in MyHero.HeroDict.Values)
        {
            if (hero.SkillCoolData is null || hero.SkillCoolData.Count == 0)
            {
                hero.SkillCoolData = new();
                foreach (var (skillId, level) in hero.ActiveSkillDict)
                {
                    var t = GetHeroSkillCoolTime(skillId, level);
                    hero.SkillCoolData[skillId] = new HeroSkillCoolData { HeroId = hero.ID, SkillId = skillId, CurrentCoolTime = t, TotalCoolTime = t };
                }
                continue;
            }
            foreach (var skillId in hero.ActiveSkillDict.Keys) UpdateHeroSkillCoolTime(hero.ID, skillId);
        }
    }

    public void UpdateHeroSkillCoolTime(int heroId, int skillId)
    {
        // A skill still cooling keeps its old total; the routine calls this method again when it
        // ends, and a level gained meanwhile takes effect then.
        if (this[heroId] is not { } hero || !HeroSkillIsReady(heroId, skillId)) return;
        var c = hero.SkillCoolData[skillId];
        // Both times move together. Raising the total alone, say from 5 to 6, would leave the
        // skill unready with no routine to finish it.
        c.CurrentCoolTime = c.TotalCoolTime = GetHeroSkillCoolTime(skillId, hero.ActiveSkillDict.GetValueOrDefault(skillId));
    }

    public float GetHeroSkillCurrentCoolTime(int heroId, int skillId) => this[heroId]?.SkillCoolData.GetValueOrDefault(skillId)?.CurrentCoolTime ?? 0f;

    public float GetHeroSkillTotalCoolTime(int heroId, int skillId) => this[heroId]?.SkillCoolData.GetValueOrDefault(skillId)?.TotalCoolTime ?? 0f;

    public void ClearHeroSkillCool(int heroId)
    {
        if (this[heroId] is not { } hero) return;
        // A routine still running adds one more frame, leaves its loop and invokes the end
        // callback itself.
        foreach (var c in hero.SkillCoolData.Values) c.CurrentCoolTime = c.TotalCoolTime;
    }

    void OnRequestEnableHeroSkillEvent(object? sender, EventMessage e)
    {
        if (e is not RequestEnableHeroSkillEventArgs args || !HeroSkillIsReady(args.HeroId, args.SkillId)) return;
        Hub.Raise(this, AllowEnableHeroSkillEventArgs.Create(null, args.HeroId, args.SkillId, args.BattleSceneIndex));
    }

    void OnEnableHeroSkillSuccessEvent(object? sender, EventMessage e)
    {
        if (e is not EnableHeroSkillSuccessEventArgs args) return;
        if (this[args.HeroId]?.SkillCoolData.GetValueOrDefault(args.SkillId) is not { } cool) return;
        // Two routines on one record would both add the frame time and halve the cool-down.
        if (cool.CoolCoroutine is { IsRunning: true } old) StopRoutine(old);
        cool.CoolCoroutine = StartRoutine(ExcuteHeroSkillCoolTime(cool));
    }

    IEnumerator ExcuteHeroSkillCoolTime(HeroSkillCoolData cool)
    {
        cool.CurrentCoolTime = 0f;
        cool.DOnSkillStartCool?.Invoke();
        var clock = Runtime.Current!.Clock;
        while (cool.CurrentCoolTime < cool.TotalCoolTime)
        {
            yield return null;
            cool.CurrentCoolTime += (float)clock.DeltaTime;
            cool.DOnSkillUpdateCool?.Invoke(cool.CurrentCoolTime, cool.TotalCoolTime);
        }
        // Runs before the end callback, so its listeners read the refreshed total.
        UpdateHeroSkillCoolTime(cool.HeroId, cool.SkillId);
        cool.DOnSkillEndCool?.Invoke();
    }
}
