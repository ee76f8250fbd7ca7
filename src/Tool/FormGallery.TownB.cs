/*
 * Drives one already entered game through a chain of states and pictures each. A form is opened
 * for its serial, given time to settle, handed to Take, which saves the picture and adds logged
 * errors and layout problems to the failures, and then closed by that serial. The steps depend on
 * their order, because feats, counts and claims made for one picture stay in the game for the
 * next. Claims go out as events, and CloseRewards clears the pop-ups they raise before another
 * form is opened.
 */
using Engine;
using Framework;
using GameCore;
using Headless;

namespace Tool;

// The mail box, the sign-in, the achievements and the codex, photographed in the entered game with the shipped
// mail document, a few feats and counts set and some codex rows owned.
static partial class FormGallery
{
    static void TownBShots(HeadlessGame game, string dir, Language language, List<string> logged, List<string> failures)
    {
        // Both conditions must hold within 5 seconds of game time; otherwise Until throws and the
        // remaining shots are not taken.
        Until(game, () => MyGameEntry.MyMailBox is { IsRefurbishingMailBox: false, MyMail: not null }, 5, "the mail box document");
        var mail = Open(UIFormId.MailBoxUIForm, null);
        game.StepSeconds(0.6);
        Take(game, dir, "MailBoxUIForm", language, logged, failures);
        var form = (MailBoxUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MailBoxUIForm)!;
        // The titles' handlers are invoked directly, without a tap. The null check covers only a
        // title with no handler, so the list itself must not be empty.
        form.AllTitles[0].DOnClicked?.Invoke();
        game.StepSeconds(0.3);
        Take(game, dir, "MailBoxUIForm.CDKey", language, logged, failures);
        form.m_btnBack.OnClick.Invoke();
        form.AllTitles[^1].DOnClicked?.Invoke();
        game.StepSeconds(0.3);
        Take(game, dir, "MailBoxUIForm.Message", language, logged, failures);
        CloseAll(game, mail);

        var signIn = Open(UIFormId.SignInUIForm, null);
        game.StepSeconds(0.6);
        Take(game, dir, "SignInUIForm", language, logged, failures);
        CloseAll(game, signIn);

        var achievements = MyGameEntry.MyAchievement!;
        // A feat the steps before have not set yet, so its toast shows.
        var fresh = achievements.AllFirstAchievementDict.Keys.Order().First(f => !achievements.IsFinishedFirstAchievement(f)
            && f is not AchievementFirstType.FirstSort and not AchievementFirstType.FirstOpenBox);
        achievements.SetFirst(fresh);
        game.StepSeconds(0.8);
        // Take closes achievement toasts before saving, except under exactly this name, so
        // renaming the shot would remove its subject from the picture.
        Take(game, dir, "AchievementTipUIForm", language, logged, failures);
        game.StepSeconds(3);
        achievements.SetFirst(AchievementFirstType.FirstSort);
        achievements.SetFirst(AchievementFirstType.FirstOpenBox);
        achievements.Count(AchievementAddUpType.AddUpBattle, 12);
        achievements.Count(AchievementAddUpType.AddUpKillMonster, 40);
        game.StepSeconds(3);
        // Only this feat is claimed before the list is pictured; the other feats set above wait
        // for the claiming loop further down.
        var first = achievements.GetFirstAchievementDataRow(AchievementFirstType.FirstSort)!;
        MyGameEntry.Event!.Raise(null, RequestClaimAchievementEventArgs.Create(null, AchievementType.First, first.Id, 1));
        CloseRewards(game);
        var list = Open(UIFormId.AchievementUIForm, null);
        game.StepSeconds(0.6);
        Take(game, dir, "AchievementUIForm", language, logged, failures);
        ((AchievementUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.AchievementUIForm)!).OnClickedAchievedButton();
        game.StepSeconds(0.3);
        Take(game, dir, "AchievementUIForm.Achieved", language, logged, failures);
        CloseAll(game, list);

        // The counters of a late game on top: the feats paid, the kill counter's first tiers paid and its last part-way.
        foreach (var row in achievements.GetCurrentFinishedAndNotClaimedFirstAchievement())
            MyGameEntry.Event!.Raise(null, RequestClaimAchievementEventArgs.Create(null, AchievementType.First, row.Id, 1));
        foreach (var id in new[] { 5, 6, 7 })
        {
            // Progress is read anew on each pass, and just the shortfall is added: at 40 of 100,
            // for example, 60 more. The tier is then claimed before the next pass reads its
            // target.
            achievements.GetAddUpAchievementProgress(AchievementAddUpType.AddUpKillMonster, out var current, out var target);
            achievements.Count(AchievementAddUpType.AddUpKillMonster, target - current);
            MyGameEntry.Event!.Raise(null, RequestClaimAchievementEventArgs.Create(null, AchievementType.AddUp, id, 1));
        }
        // No claim follows this count, so the picture shows progress beyond the tiers paid above.
        achievements.Count(AchievementAddUpType.AddUpKillMonster, 72209);
        CloseRewards(game);
        list = Open(UIFormId.AchievementUIForm, null);
        game.StepSeconds(0.6);
        Take(game, dir, "AchievementUIForm.Counters", language, logged, failures);
        CloseAll(game, list);

        var codex = MyGameEntry.MyIllustrated!;
        // Sorting the keys makes the choice the same in each language's run. The first one chosen
        // is also the one whose reward is claimed, after the set has been registered.
        var owned = codex.GetIllustratedData((int)EquipmentPartType.MainWeapon).Keys.Order().Take(3).ToList();
        owned.AddRange(codex.GetIllustratedData((int)EquipmentPartType.Ring).Keys.Order().Take(1));
        MyGameEntry.Event!.Raise(null, RequestCheckIllustratedSetEventArgs.Create(null, owned));
        MyGameEntry.Event!.Raise(null, RequestCliamIllustratedRewardEventArgs.Create(null, owned[0]));
        CloseRewards(game);
        var illustrated = Open(UIFormId.IllustratedUIForm, null);
        game.StepSeconds(0.6);
        Take(game, dir, "IllustratedUIForm", language, logged, failures);
        CloseAll(game, illustrated);
    }

    /// <summary>Closes the reward pop-ups a claim opened.</summary>
    static void CloseRewards(HeadlessGame game)
    {
        game.StepSeconds(0.3);
        // A lookup yields one form at a time, so each id is asked for again until none is left.
        // The limit of 20 closings per id keeps a pop-up that keeps returning from hanging the
        // run.
        foreach (var id in new[] { UIFormId.RewardUIForm, UIFormId.RewardExpUIForm, UIFormId.ShowRewardUIForrm, UIFormId.AchievementTipUIForm })
            for (var i = 0; i < 20 && MyGameEntry.UI!.GetUIForm(id) is { } form; i++)
            {
                MyGameEntry.UI!.CloseUIForm(form);
                game.Step(2);
            }
        game.StepSeconds(0.3);
    }
}
