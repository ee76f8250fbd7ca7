/*
 * Exercises forms, item pools, message boxes and the local advertisement directly on a running
 * game that has stopped at its login screen. The constructor builds a game for each test, waits
 * for the login form and closes startup tips, so counts of tips begin at zero. Tests then open
 * forms through the Ui shortcut, step frames or seconds, and read the form's own fields. The form
 * manager and the other services are reached through static entries, so a test must leave shared
 * state such as a pause as it found it.
 */
using System.Numerics;
using Engine;
using Framework;
using GameCore;

namespace Headless.Tests;

/// <summary>The form layer on the real game at its login screen: opening by id, sort orders, pools, pop-ups.</summary>
public sealed class ShellFormTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test has its own game,
    /// disposed when it ends.
    /// </summary>
    readonly HeadlessGame m_game;

    public ShellFormTests()
    {
        m_game = new HeadlessGame(ShellGame.Create, new HeadlessOptions { FailOnError = false });
        // Gives the login form at most 600 frames to become available. The loop itself does not
        // fail when they run out; the assertion after it reports a login form that never came.
        for (var i = 0; i < 600 && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is not { Available: true }; i++) m_game.Step();
        Assert.True(MyGameEntry.UI!.HasUIForm(UIFormId.LoginUIForm));
        // Several tests look for their tip with Single or count tips, so one left over from
        // startup would break them.
        foreach (var tip in MyGameEntry.UI!.GetAllLoadedUIForms().OfType<TipUIForm>()) MyGameEntry.UI.CloseUIForm(tip);
        m_game.Step();
    }

    public void Dispose() => m_game.Dispose();

    static FormStage Ui => MyGameEntry.UI!;

    [Fact]
    public void A_single_instance_form_asked_twice_in_a_frame_opens_once_while_tips_stack_and_unknown_ids_open_nothing()
    {
        Assert.NotNull(Ui.OpenUIForm(UIFormId.AnnouncementUIForm, new AnnouncementUIFormData()));
        // No frame is stepped between the two calls, so a form that has only been requested
        // already blocks a second request, which returns null.
        Assert.Null(Ui.OpenUIForm(UIFormId.AnnouncementUIForm, new AnnouncementUIFormData()));
        Assert.NotNull(Ui.OpenUIForm(UIFormId.TipUIForm, new TipUIFormData { Content = "a" }));
        Assert.NotNull(Ui.OpenUIForm(UIFormId.TipUIForm, new TipUIFormData { Content = "b" }));
        Assert.Null(Ui.OpenUIForm(12345));
        m_game.Step(2);
        Assert.Single(Ui.GetAllLoadedUIForms().OfType<AnnouncementUIForm>());
        Assert.Equal(2, Ui.GetAllLoadedUIForms().OfType<TipUIForm>().Count());
    }

    [Fact]
    public void Forms_of_a_group_sort_a_hundred_apart_from_the_top_and_inner_canvases_keep_their_offset()
    {
        // The opening order matters: the form opened last ends on top, so the expected offsets are
        // 100, 200 and 300 in this order.
        Ui.OpenUIForm(UIFormId.SecretUIForm, new SecretUIFormData { ClickedBackGroundClose = true });
        Ui.OpenUIForm(UIFormId.ServiceAgreementUIForm);
        Ui.OpenUIForm(UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.Key, Value = 1 });
        m_game.Step(2);
        var secret = Ui.GetUIForm(UIFormId.SecretUIForm)!;
        // A canvas added inside the form stands for content with its own sorting, five above the
        // form, and must still be five above after the others are renumbered.
        var inner = new SceneObject("Inner", secret.Owner).AddBehaviour<Canvas>();
        inner.SortingOrder = secret.Depth + 5;
        // A group's orders start at its depth times the shared factor, and the forms count up from
        // there.
        var baseOrder = GuiGroupHelper.DepthFactor * Ui.GetUIGroup("PopUp")!.Depth;
        Assert.Equal(baseOrder + 300, Ui.GetUIForm(UIFormId.RewardUIForm)!.Depth);
        Assert.Equal(baseOrder + 200, Ui.GetUIForm(UIFormId.ServiceAgreementUIForm)!.Depth);
        Assert.Equal(baseOrder + 100, secret.Depth);
        // Closing the middle form moves the one above it from 300 down to 200 at once, with no
        // frame stepped, while the lowest stays at 100.
        Ui.CloseUIForm(Ui.GetUIForm(UIFormId.ServiceAgreementUIForm)!);
        Assert.Equal(baseOrder + 200, Ui.GetUIForm(UIFormId.RewardUIForm)!.Depth);
        Assert.Equal(secret.Depth + 5, inner.SortingOrder);
    }

    [Fact]
    public void A_returned_item_comes_back_switched_on_and_untinted_and_goes_after_its_pool_lets_it()
    {
        var pools = MyGameEntry.MyItemObjectPool!;
        var item = pools.CreateSkeletonAssetItem()!;
        // The tint is changed before the item goes back so that the white found after the next
        // take proves a reset.
        item.m_skg!.Color = new Color(0, 0, 0, 1);
        pools.SkeletonAssetItemObjectPool.Unspawn(item);
        Assert.False(item.Owner.ActiveSelf);
        var again = pools.CreateSkeletonAssetItem()!;
        Assert.Same(item, again);
        Assert.True(again.Owner.ActiveSelf);
        Assert.Equal(Color.White, again.m_skg!.Color);
        pools.SkeletonAssetItemObjectPool.Unspawn(again);
        // An item left unused in the pool for 2.5 s is destroyed, so a reference kept after
        // Unspawn goes stale and the next take yields a different object.
        m_game.StepSeconds(2.5);
        Assert.True(item.Owner.IsDestroyed);
        Assert.NotSame(item, pools.CreateSkeletonAssetItem());
    }

    [Fact]
    public void A_tip_slides_in_shakes_back_to_its_rest_and_closes_by_itself()
    {
        Ui.OpenUIForm(UIFormId.TipUIForm, new TipUIFormData { Content = "Hello" });
        m_game.Step(2);
        var tip = Ui.GetAllLoadedUIForms().OfType<TipUIForm>().Single();
        Assert.Equal("Hello", tip.m_txtContent!.Value);
        // After 0.8 s the slide and shake are over and the moved parent of the text is exactly at
        // its rest position; one more second is enough for the tip to close itself.
        m_game.StepSeconds(0.8);
        Assert.Equal(Vector2.Zero, tip.m_txtContent.Owner.Parent!.Rect.AnchoredPosition);
        m_game.StepSeconds(1.0);
        Assert.Empty(Ui.GetAllLoadedUIForms().OfType<TipUIForm>());
    }

    [Fact]
    public void A_question_holds_its_cancel_back_and_one_that_asks_twice_runs_the_choice_once()
    {
        // A counter rather than a flag, so a callback that ran twice would be noticed.
        var confirmed = 0;
        Ui.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData
        {
            Title = "T",
            Desc = "D",
            DelayCloseCountDown = 3,
            EnableSecondConfirmRequest = true,
            DOnConfirm = _ => confirmed++,
        });
        m_game.Step(2);
        var form = Ui.GetAllLoadedUIForms().OfType<UserTipUIForm>().Single();
        Assert.False(form.m_btnClose!.Owner.ActiveSelf);
        Assert.True(form.m_btnConfirm!.Owner.ActiveSelf);
        // The cancel button stays hidden for the three seconds of the countdown; the extra 0.1 s
        // steps past its end. Confirm is available throughout.
        m_game.StepSeconds(3.1);
        Assert.True(form.m_btnClose.Owner.ActiveSelf);

        // The first confirm only asks again; going back and asking again still runs the caller's choice once.
        m_game.Tap("Confirm");
        Assert.Equal(0, confirmed);
        Assert.True(form.m_goSecondRequestPanel!.ActiveSelf);
        Assert.Equal(form.m_colorRed, form.m_txtDesc!.Color);
        m_game.Tap("SecondBack");
        Assert.False(form.m_goSecondRequestPanel.ActiveSelf);
        Assert.Equal(form.m_colIdle, form.m_txtDesc.Color);
        // By the end Confirm has been tapped twice and SecondConfirm once; only the latter runs
        // the callback, so the count is 1, and the form closes.
        m_game.Tap("Confirm");
        m_game.Tap("SecondConfirm");
        Assert.Equal(1, confirmed);
        m_game.Step(2);
        Assert.Empty(Ui.GetAllLoadedUIForms().OfType<UserTipUIForm>());
    }

    [Fact]
    public void A_notice_offers_one_answer_and_a_question_both()
    {
        // A notice shows only its confirm button, whereas the question below, given just a cancel
        // callback and no delay, shows both from the start.
        GameTips.ShowNotice("Save restored", "The backup was loaded.");
        m_game.Step(2);
        var form = Ui.GetAllLoadedUIForms().OfType<UserTipUIForm>().Single();
        Assert.False(form.m_btnClose!.Owner.ActiveSelf);
        Assert.True(form.m_btnConfirm!.Owner.ActiveSelf);
        m_game.Tap("Confirm");
        m_game.Step(2);
        Assert.Empty(Ui.GetAllLoadedUIForms().OfType<UserTipUIForm>());

        var cancelled = 0;
        Ui.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData { Title = "T", Desc = "D", DOnCancel = _ => cancelled++ });
        m_game.Step(2);
        form = Ui.GetAllLoadedUIForms().OfType<UserTipUIForm>().Single();
        Assert.True(form.m_btnClose!.Owner.ActiveSelf);
        m_game.Tap("Cancel");
        Assert.Equal(1, cancelled);
    }

    [Fact]
    public void Queued_messages_show_one_at_a_time_and_the_next_follows_a_confirm_after_a_pause()
    {
        var box = MessageBoxUIForm.Instance!;
        var confirmed = new List<string>();
        box.AddMessageBoxDataAndShow(1, "first", "one", o => confirmed.Add("first"), use_local_language_Tip: false);
        // Added while the first message is still up, this one waits in the queue: the title read
        // next is still the first one's.
        box.AddMessageBoxDataAndShow(7, "second", "two", o => confirmed.Add("second"), use_local_language_Tip: false);
        Assert.Equal("first", box.m_txtTitle!.Value);
        // The click handler runs the callback and hides the mask before it returns; the next
        // message appears only after a pause, which 0.4 s covers.
        box.OnClickedConfigButton();
        Assert.Equal(["first"], confirmed);
        Assert.False(box.m_goMask!.ActiveSelf);
        m_game.StepSeconds(0.4);
        Assert.Equal("second", box.m_txtTitle.Value);
        Assert.True(box.m_goMode2!.ActiveSelf);
        box.OnClickedConfigButton();
        m_game.StepSeconds(0.4);
        // With the queue empty, the second confirm leads to the master mask being switched off as
        // well.
        Assert.False(box.m_goMaskMaster!.ActiveSelf);
    }

    [Fact]
    public void The_reward_pop_up_credits_diamonds_once_even_unseen_and_runs_its_close_callback()
    {
        var before = MyGameEntry.MyGameData!.CurrentDiamond;
        var closed = 0;
        // Show = false keeps the pop-up from being seen, yet it must still go through its credit
        // and close steps, all within three frames: 25 diamonds added and one callback.
        Ui.OpenUIForm(UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.Diamond, Value = 25, Show = false, DOnCloseCallBack = () => closed++ });
        m_game.Step(3);
        Assert.Equal(before + 25, MyGameEntry.MyGameData.CurrentDiamond);
        Assert.Equal(1, closed);
        Assert.Empty(Ui.GetAllLoadedUIForms().OfType<RewardUIForm>());
    }

    [Fact]
    public void An_automatic_close_counts_down_in_real_time_also_while_the_game_stands_still()
    {
        MyGameEntry.Base!.PauseGame();
        try
        {
            // The label shows the remaining time as a whole number: just under 2.2 s reads 2, and
            // after another 1.5 s about 0.7 s is left, which reads 1. A further second passes the
            // end and the form closes.
            Ui.OpenUIForm(UIFormId.RewardUIForm, new RewardUIFormData { Reward = RewardType.Key, Value = 2, DelayAutoClose = 2.2f });
            m_game.Step(2);
            var form = Ui.GetAllLoadedUIForms().OfType<RewardUIForm>().Single();
            Assert.Equal("2", form.m_txtDelayAutoClose!.Value);
            m_game.StepSeconds(1.5);
            Assert.Equal("1", form.m_txtDelayAutoClose.Value);
            // The show animation runs on game time and has not begun.
            Assert.Equal(Vector2.Zero, form.m_recttfMainPanel!.Rect.LocalScale);
            m_game.StepSeconds(1.0);
            Assert.Empty(Ui.GetAllLoadedUIForms().OfType<RewardUIForm>());
        }
        finally { MyGameEntry.Base.ResumeGame(); }
    }

    [Fact]
    public void The_experience_burst_flies_past_the_edges_for_a_second_and_a_half_and_an_empty_amount_closes_at_once()
    {
        Ui.OpenUIForm(UIFormId.RewardExpUIForm, new RewardExpUIFormData(1234567));
        m_game.Step(2);
        var form = Ui.GetAllLoadedUIForms().OfType<RewardExpUIForm>().Single();
        Assert.Equal("Exp + 1,234,567", form.m_txtExpCount!.Value);
        var t0 = m_game.Runtime.Clock.Time;
        // The burst lasts 1.5 s and 1.2 s of it is 0.8 of the way, hence the band from 0.75 to
        // 0.85 of the radius.
        m_game.StepSeconds(1.2);
        // Four fifths of the way out, every icon on its own direction.
        var reach = form.ExpIconSet.Select(i => i.Rect.AnchoredPosition.Length()).ToList();
        Assert.All(reach, r => Assert.InRange(r, 0.75f * RewardExpUIForm.BurstRadius, 0.85f * RewardExpUIForm.BurstRadius));
        // Equal distances alone would also fit icons lying on one spot, so the positions must
        // differ as well.
        Assert.True(form.ExpIconSet.Select(i => i.Rect.AnchoredPosition).Distinct().Count() > 1);
        while (Ui.GetAllLoadedUIForms().OfType<RewardExpUIForm>().Any()) m_game.Step();
        // The clock was first read two frames after opening, so the measured time falls a little
        // short of the full 1.5 s; the lower bound of 1.4 allows for it.
        Assert.InRange(m_game.Runtime.Clock.Time - t0, 1.4, 1.7);

        Ui.OpenUIForm(UIFormId.RewardExpUIForm, new RewardExpUIFormData(0));
        m_game.Step(3);
        Assert.Empty(Ui.GetAllLoadedUIForms().OfType<RewardExpUIForm>());
    }

    [Fact]
    public void Reward_counters_away_from_the_store_house_town_and_world_map_show_in_their_row_and_close_after_a_tenth()
    {
        Ui.OpenUIForm(UIFormId.ShowRewardUIForrm, new ShowRewardUIForrmData
        {
            KeyCount = 3,
            GemData = new() { [GemType.MagicStars] = 1, [GemType.ReforgeGem] = 0, [GemType.ForgeGem] = 2 },
        });
        m_game.Step(2);
        var form = Ui.GetAllLoadedUIForms().OfType<ShowRewardUIForrm>().Single();
        // Gathers the gem counters and the key counter, keeping those whose row entry is active.
        // The gem gained 0 times is hidden, so three remain, and sorting their texts makes the
        // check independent of the row's order.
        var shown = form.m_tfGemsCount.Append(form.m_txtKeyCount!).Where(t => t.Owner.Parent!.ActiveSelf).ToList();
        Assert.Equal(["x1", "x2", "x3"], shown.Select(t => t.Value).Order());
        Assert.All(shown, t => Assert.Equal(Vector2.One, t.Owner.Parent!.Rect.LocalScale));
        Assert.All(shown, t => Assert.Same(form.m_tfParent, t.Owner.Parent!.Parent));
        m_game.StepSeconds(0.15);
        Assert.Empty(Ui.GetAllLoadedUIForms().OfType<ShowRewardUIForrm>());
    }

    [Fact]
    public void The_local_advertisement_shows_a_card_for_about_a_second_then_pays_and_closes_and_a_card_taken_away_closes_unpaid()
    {
        var calls = new List<string>();
        // The three callbacks write to one list, so comparing it checks both how often each ran
        // and in which order: show, then reward, then close. Each is handed the name the
        // advertisement was requested under.
        MyGameEntry.Event!.Raise(this, RequestWatchAdEventArgs.Create(null, "ResumePower", l => calls.Add("show " + l), l => calls.Add("reward " + l), l => calls.Add("close " + l)));
        m_game.Step();
        Assert.Equal(["show ResumePower"], calls);
        m_game.StepSeconds(0.5);
        Assert.NotNull(m_game.Find("AdCard"));
        m_game.StepSeconds(1.0);
        Assert.Equal(["show ResumePower", "reward ResumePower", "close ResumePower"], calls);
        Assert.Throws<HeadlessRunException>(() => m_game.Find("AdCard"));
        // Once the play is over, the same name can be requested again.
        Assert.True(MyGameEntry.MyMediation!.IsReady("ResumePower"));

        // A card taken away before its time is a failed play: it closes once, without the reward.
        calls.Clear();
        MyGameEntry.Event.Raise(this, RequestWatchAdEventArgs.Create(null, "Roulette", l => calls.Add("show " + l), l => calls.Add("reward " + l), l => calls.Add("close " + l)));
        m_game.Step();
        m_game.Find("AdCard").Destroy();
        // Waits as long as the full play above took, so a reward or a second close that came late
        // would still be caught.
        m_game.StepSeconds(1.5);
        Assert.Equal(["show Roulette", "close Roulette"], calls);
    }
    [Fact]
    public void A_three_button_dialog_pauses_the_game_and_runs_its_callback_after_closing()
    {
        string? confirmed = null;
        var closedFirst = false;
        // Mode 3 selects the layout with three buttons, at index 2 of the per-mode arrays. No
        // confirm text is passed, so the button falls back to OK. The callback itself looks up the
        // form, which records whether the dialog was already gone when it ran.
        Ui.OpenUIForm(UIFormId.DialogForm, new DialogParams
        {
            Mode = 3,
            Title = "T",
            Message = "M",
            PauseGame = true,
            UserData = "data",
            OnClickConfirm = d => { confirmed = d as string; closedFirst = !Ui.HasUIForm(UIFormId.DialogForm); },
        });
        m_game.Step(2);
        var dialog = (DialogForm)Ui.GetUIForm(UIFormId.DialogForm)!;
        Assert.Equal([false, false, true], dialog.m_ModeObjects.Select(o => o.ActiveSelf));
        Assert.Equal("OK", dialog.m_ConfirmTexts[2].Value);
        Assert.True(MyGameEntry.Base!.IsGamePaused);
        // Fires the button's click event directly instead of tapping. Closing the dialog also
        // lifts the pause it had set.
        dialog.m_ConfirmButtons[2].OnClick.Invoke();
        m_game.Step(2);
        Assert.Equal("data", confirmed);
        Assert.True(closedFirst);
        Assert.False(MyGameEntry.Base.IsGamePaused);
    }
}
