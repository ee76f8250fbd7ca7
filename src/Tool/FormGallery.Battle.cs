/*
 * Drives one running game through idle lane, world map, fight, retreat, claim and victory form,
 * taking a shot at each stop. Every step starts from the state the step before left, so the order
 * of clicks, waits and shots matters. Game time moves only as the code steps it, either by fixed
 * seconds where a screen needs time to settle or by waiting on a condition where the moment
 * varies.
 */
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

// The battle screens in the game: the battle window in a fight and with its reward panel, the world-map window
// with a map picked, and the victory form at the end of its sequence.
static partial class FormGallery
{
    /// <summary>
    /// Needs the main form loaded and at least one battle lane; leaves the main form on the hero
    /// window.
    /// </summary>
    static void BattleShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        var lane = MyGameEntry.MyBattle!.AllBattleMapItem[0];
        // The tutorial's run is under way: end it, so that the shots start on an idle lane.
        if (lane.Battle!.Status != BattleStatusType.Idle)
        {
            lane.MapInfo!.OnClickedRetreatButton();
            // The reward panel is up 3.5 s after a retreat, as the reward shot below relies on
            // too; only then is there something to claim.
            game.StepSeconds(3.5);
            lane.MapInfo.OnClickedClaimButton();
            game.StepSeconds(0.5);
            // The list is completed before the first form closes, so closing cannot disturb the
            // search.
            foreach (var f in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm).ToList()) MyGameEntry.UI.CloseUIForm(f);
            lane.MapInfo.OnClickedBackButton();
            game.StepSeconds(0.5);
            CloseTips(game);
        }
        main.SliderUIForm(true, 4, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
        if (MyGameEntry.UI!.GetUIForm(UIFormId.WorldMapUIForm) is WorldMapUIForm world)
        {
            world.OnClickedWorldMap(WorldMapType.Forest);
            game.StepSeconds(0.3);
            Take(game, dir, "WorldMapUIForm.Locked", language, logged, failures);
            world.OnClickedWorldMap(WorldMapType.Snow);
            if (world.m_slider is not null) world.m_slider.Value = 0.5f;
            game.StepSeconds(0.3);
            Take(game, dir, "WorldMapUIForm.Zoomed", language, logged, failures);
            // Zoom goes back to 0 so that it does not carry over into later shots.
            world.m_slider!.Value = 0;
        }
        // The hero is requested before the go-to click, with 0.3 s of steps between them.
        MyGameEntry.Event!.Raise(null, RequestAddHeroToBattleSceneEventArgs.Create(null, HeroLayoutPositionType.Right, 1, 0));
        main.SliderUIForm(true, 3, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
        lane.MapInfo!.OnClickedGoToButton();
        game.StepSeconds(2.4);
        Take(game, dir, "BattleUIForm.Title", language, logged, failures);
        Until(game, () => lane.Battle!.Status == BattleStatusType.Battling, 30, "the first fight");
        game.StepSeconds(0.3);
        Take(game, dir, "BattleUIForm.Fight", language, logged, failures);
        var effects = lane.NumberLayer!;
        // A number exists only once a blow lands, so the wait is on the layer's children and not
        // on a fixed time.
        Until(game, () => effects.GetBehavioursInChildren<DamageValueEffectItem>().Count > 0, 10, "a damage number");
        game.StepSeconds(0.3);
        Take(game, dir, "BattleUIForm.Hits", language, logged, failures);
        lane.MapInfo.OnClickedRetreatButton();
        game.StepSeconds(3.5);
        CloseTips(game);
        Take(game, dir, "BattleUIForm.Reward", language, logged, failures);
        lane.MapInfo.OnClickedClaimButton();
        game.StepSeconds(0.5);
        CloseTips(game);
        foreach (var f in MyGameEntry.UI!.GetAllLoadedUIForms().Where(f => f is RewardUIForm or RewardExpUIForm).ToList()) MyGameEntry.UI.CloseUIForm(f);
        game.StepSeconds(0.5);
        Take(game, dir, "BattleUIForm.Claimed", language, logged, failures);
        lane.MapInfo.OnClickedBackButton();
        game.StepSeconds(0.3);
        CloseTips(game);
        Take(game, dir, "BattleUIForm.Idle", language, logged, failures);
        // Opened directly with made-up data, 2 stars and 4 gems of two types, so the shot does not
        // depend on winning a fight.
        var win = Open(UIFormId.BattleWinUIForm, new BattleWinUIFormData
        {
            Star = 2,
            GemDict = new() { [GemType.ReforgeGem] = 3, [GemType.ForgeGem] = 1 },
        });
        game.StepSeconds(8);
        Take(game, dir, "BattleWinUIForm", language, logged, failures);
        CloseAll(game, win);
        main.SliderUIForm(true, MainUIForm.HeroWindowIndex, playSound: false, atOnce: true);
        game.StepSeconds(0.3);
    }
}
