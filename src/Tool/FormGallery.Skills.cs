using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

// The sixteen hero skills, each photographed in the battle window in mid-action with its hero bar below the lane:
// two parties fight on the first lane and every hero casts its four skills in turn.
static partial class FormGallery
{

    /// <summary>Seconds after the press at which a skill shows best: the blow, the projectile in flight, the effect.</summary>
    static double MidAction(int skillId) => skillId switch
    {
        2003 or 2005 or 2017 => 0.7,
        2002 or 2004 or 2011 or 2016 => 0.5,
        2010 => 0.35,
        2009 => 0.48,
        _ => 0.45,
    };

    static void SkillShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        main.SliderUIForm(true, MainUIForm.BattleWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
        if (MyGameEntry.UI!.GetUIForm(UIFormId.BattleUIForm) is not BattleUIForm window || window.CurrentBattleMapItem is not { Battle: { } run } lane)
        {
            failures.Add("skills: the battle window has no lane");
            return;
        }
        var heroes = MyGameEntry.MyHero!;
        // The heroes are lent for the pictures and given back as they were.
        var lent = heroes.MyHero!.HeroDict.Values.Select(h => (Hero: h, h.Level, Skills: new Dictionary<int, int>(h.ActiveSkillDict),
            AutoFire: new List<int>(h.AutoFireSkillIDSet), Cool: new Dictionary<int, HeroSkillCoolData>(h.SkillCoolData))).ToList();
        // The first run of the tutorial may still be under way.
        EndRun(game, lane, run);
        // The priest's skills need allies, so the second party brings back two who have cast already.
        foreach (var (party, casters) in new[] { (new[] { 1, 3, 4 }, 3), ([2, 1, 3], 1) })
        {
            StartParty(game, lane, run, party);
            foreach (var heroId in party.Take(casters))
            {
                var entity = run.HeroDict.Values.First(h => h.HeroId == heroId);
                foreach (var skillId in entity.ActiveSkillIds)
                {
                    // The revival needs someone to raise, the heal the hurt and the mana gift the spent.
                    if (skillId == 2010 && run.HeroDict.Values.FirstOrDefault(h => h != entity) is { } fallen) fallen.ApplyDamage(fallen.TotalHp * 10, false, false, false);
                    foreach (var ally in run.HeroDict.Values.Where(h => !h.IsDeath))
                    {
                        if (skillId == 2004) ally.CurrentHp = ally.TotalHp / 2;
                        if (skillId == 2011 && ally != entity) ally.CurrentMp = 0;
                    }
                    Hold(run);
                    entity.CurrentMp = entity.TotalMp;
                    heroes.ClearHeroSkillCool(heroId);
                    if (run.MapEventObjectSet.FirstOrDefault(o => !o.IsDeath) is { } enemy) entity.SetEnemy(enemy);
                    MyGameEntry.Event!.Raise(null, RequestReadyEnableHeroSkillEventArgs.Create(null, heroId, skillId, run.BattleSceneIndex, false));
                    game.StepSeconds(MidAction(skillId));
                    for (var i = 0; i < 5 && Active(game, "GuideContinueButton"); i++) game.Tap("GuideContinueButton");
                    Take(game, dir, "Skill_" + skillId, language, logged, failures);
                    game.StepSeconds(2.5);
                }
            }
            EndRun(game, lane, run);
        }
        foreach (var slot in run.HeroIdSet.Keys.ToList())
            if (run.HeroIdSet[slot] is { } placed) MyGameEntry.Event!.Raise(null, RemoveHeroFromBattleSceneEventArgs.Create(null, placed, run.BattleSceneIndex));
        foreach (var (hero, level, skills, autoFire, cool) in lent)
        {
            (hero.Level, hero.ActiveSkillDict, hero.AutoFireSkillIDSet, hero.SkillCoolData) = (level, skills, autoFire, cool);
            heroes.UpdateHeroAllAttributeData(hero.ID);
        }
        main.SliderUIForm(true, MainUIForm.HeroWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
    }

    /// <summary>Retreats, claims and goes back to the map choice, so the lane is idle and its party can change.</summary>
    static void EndRun(HeadlessGame game, BattleMapItem lane, BattleController run)
    {
        if (run.Status is BattleStatusType.Idle or BattleStatusType.Null) return;
        if (run.Status != BattleStatusType.EndWaitClaimReward)
        {
            lane.MapInfo?.OnClickedRetreatButton();
            game.StepSeconds(1);
        }
        lane.MapInfo?.OnClickedClaimButton();
        game.StepSeconds(1);
        CloseTips(game);
        foreach (var f in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm).ToList()) MyGameEntry.UI.CloseUIForm(f);
        game.StepSeconds(0.5);
        lane.MapInfo?.OnClickedBackButton();
        game.StepSeconds(0.5);
    }

    /// <summary>The enemies of the fight outlast every skill, so each picture has its target and the fight goes on.</summary>
    static void Hold(BattleController run)
    {
        foreach (var enemy in run.MapEventObjectSet.Where(o => !o.IsDeath))
        {
            enemy.FixedAttribute[ObjectAttributeType.HpValue] = 99999;
            enemy.UpdateRuntimeAttributeData();
            enemy.InitAttributeData();
        }
    }

    /// <summary>Puts the party on the lane with every skill learnt, sends it off and waits for its first fight.</summary>
    static void StartParty(HeadlessGame game, BattleMapItem lane, BattleController run, int[] party)
    {
        var heroes = MyGameEntry.MyHero!;
        HeroLayoutPositionType[] slots = [HeroLayoutPositionType.Right, HeroLayoutPositionType.Up, HeroLayoutPositionType.Left];
        foreach (var slot in slots)
            if (run.HeroIdSet.GetValueOrDefault(slot) is { } old) MyGameEntry.Event!.Raise(null, RemoveHeroFromBattleSceneEventArgs.Create(null, old, run.BattleSceneIndex));
        for (var i = 0; i < party.Length; i++)
        {
            var record = heroes[party[i]]!;
            record.Level = Math.Max(record.Level, 40);
            foreach (var skillId in heroes.GetHeroDataRow(party[i])!.SkillSet)
                if (heroes.GetHeroSkillDataRow(skillId) is { Launch: SkillLaunchType.Active } && record.ActiveSkillDict.GetValueOrDefault(skillId) <= 0)
                    record.ActiveSkillDict[skillId] = 3;
            // Casts in the pictures are the gallery's own, one at a time.
            record.AutoFireSkillIDSet.Clear();
            foreach (var skillId in record.ActiveSkillDict.Keys)
                record.SkillCoolData.TryAdd(skillId, new HeroSkillCoolData { HeroId = party[i], SkillId = skillId });
            heroes.UpdateHeroAllAttributeData(party[i]);
            MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, slots[i], party[i], run.BattleSceneIndex));
        }
        heroes.UpdateHeroSkillCoolTime();
        game.StepSeconds(0.2);
        lane.MapInfo?.OnClickedGoToButton();
        Until(game, () => run.Status == BattleStatusType.Battling, 120, "the party's first fight");
        Hold(run);
        game.StepSeconds(0.5);
    }
}
