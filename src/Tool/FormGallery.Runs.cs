/*
 * Plays an endless run and a dark-door run on the first battle lane and photographs the fights.
 * For each mode RunShots switches the lane, calls Start, takes its pictures and calls End, which
 * brings the lane back to its map choice for the next switch. Enemies works only between those two
 * calls, since it swaps the opponents of a run already fighting. The lane's mode and the
 * hero-level check are restored in a finally block, so a wait or picture that throws does not
 * leave them changed.
 */
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

// The endless and dark-door runs in mid-action, and every kind of enemy and map event in a fight of the endless run.
static partial class FormGallery
{
    static void RunShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        var lane = MyGameEntry.MyBattle!.AllBattleMapItem[0];
        var run = lane.Battle!;
        var mode = run.Mode;
        // Keeps the delegate rather than its result, so that restoring it brings back the live
        // reading and not a level frozen at this moment.
        var level = GameDataComponent.HighestHeroLevel;
        // Every endless and dark-door map opens at a hero level the new game has not reached.
        GameDataComponent.HighestHeroLevel = () => 100;
        try
        {
            // Start waits until the run has at least one hero, so the party is filled before the
            // first run goes off.
            MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right, 1, 0));
            ModeCarousels.SwitchMode(run, run.BattleSceneIndex, BattleModeType.EndlessMode);
            game.StepSeconds(0.3);
            Start(game, lane);
            Take(game, dir, "BattleUIForm.Endless", language, logged, failures);
            // This and the following calls share one run: each replaces the enemies of the call
            // before, with no new Start between them.
            Enemies(game, run, dir, language, logged, failures, "Enemies.Boss", (MapRandomEventType.Boss, 1001100, 10));
            Enemies(game, run, dir, language, logged, failures, "Enemies.FinalBoss", (MapRandomEventType.FinalBoss, 1018100, 10));
            Enemies(game, run, dir, language, logged, failures, "Enemies.DarkHeroes",
                (MapRandomEventType.DarkHero, 2000011, 10), (MapRandomEventType.DarkHero, 2000013, 10), (MapRandomEventType.DarkHero, 2000014, 10));
            Enemies(game, run, dir, language, logged, failures, "Enemies.Demons",
                (MapRandomEventType.LittleDemon, 2000001, 10), (MapRandomEventType.DifferentWorldDemon, 2000002, 10), (MapRandomEventType.BiologicalBomb, 2000021, 10));
            Enemies(game, run, dir, language, logged, failures, "MapEvents",
                (MapRandomEventType.MapBox, 120, 1), (MapRandomEventType.MapCampsite, 250, 1), (MapRandomEventType.MapSpringWater, 40, 1));
            Enemies(game, run, dir, language, logged, failures, "MapEvents.Pitfall",
                (MapRandomEventType.MapPitfall, 30, 1), (MapRandomEventType.Monster, 1001001, 10), (MapRandomEventType.Monster, 1001002, 10));
            End(game, lane);

            ModeCarousels.SwitchMode(run, run.BattleSceneIndex, BattleModeType.DarkDoorMode);
            game.StepSeconds(0.3);
            Start(game, lane);
            // The wave arrives over time, so this waits for two objects on the map, then gives
            // them two seconds more to get into the fight.
            Until(game, () => run.MapEventObjectSet.Count >= 2, 30, "the dark door's wave");
            game.StepSeconds(2);
            Take(game, dir, "BattleUIForm.DarkDoor", language, logged, failures);
            End(game, lane);
        }
        finally
        {
            GameDataComponent.HighestHeroLevel = level;
            ModeCarousels.SwitchMode(run, run.BattleSceneIndex, mode);
            game.StepSeconds(0.3);
        }
    }

    /// <summary>Goes, and makes the party sturdy enough to stand through every picture.</summary>
    static void Start(HeadlessGame game, BattleMapItem lane)
    {
        var run = lane.Battle!;
        lane.MapInfo!.OnClickedGoToButton();
        // Both conditions matter: Sturdy takes the heroes present at that moment, and with an
        // empty HeroDict it would strengthen nobody.
        Until(game, () => run.Status == BattleStatusType.Battling && run.HeroDict.Count > 0, 40, "the first fight");
        DevLane.Sturdy(run.HeroDict.Values);
        game.StepSeconds(1.2);
        CloseTips(game);
    }

    /// <summary>
    /// Leads a run under way back to the map choice by the player's own buttons: retreat, claim,
    /// back. The waits between them let each screen arrive before its button is used.
    /// </summary>
    static void End(HeadlessGame game, BattleMapItem lane)
    {
        lane.MapInfo!.OnClickedRetreatButton();
        game.StepSeconds(3.5);
        lane.MapInfo.OnClickedClaimButton();
        game.StepSeconds(0.5);
        // ToList gathers the matching forms first, so that closing them cannot disturb the
        // enumeration.
        foreach (var f in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm or TipUIForm).ToList()) MyGameEntry.UI.CloseUIForm(f);
        lane.MapInfo.OnClickedBackButton();
        game.StepSeconds(0.5);
        CloseTips(game);
    }

    /// <summary>Puts these enemies in place of the node's and starts their fight, then photographs it.</summary>
    static void Enemies(HeadlessGame game, BattleController run, string dir, Language language, List<string> logged, List<string> failures,
        string name, params (MapRandomEventType Kind, int Value, int Level)[] enemies)
    {
        // What Show returns is needed by AllShown and by Engage, so the three run in this order,
        // and the fight starts only once the whole new set is there.
        var old = DevLane.Show(run, enemies);
        Until(game, () => DevLane.AllShown(run, old, enemies.Length), 5, name);
        DevLane.Engage(run, old);
        // One entry that is not a fighter is enough for the short wait, even beside monsters; only
        // a set made up wholly of fighters gets 1.6 seconds.
        game.StepSeconds(enemies.Any(e => !e.Kind.IsFighter()) ? 0.4 : 1.6);
        CloseTips(game);
        Take(game, dir, name, language, logged, failures);
    }
}
