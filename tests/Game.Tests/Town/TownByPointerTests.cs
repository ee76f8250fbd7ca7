/*
 * Drives a complete running game by tapping named buttons and stepping frames, then checks the
 * result in the game's own components as well as in the forms. Each test starts with
 * RealGame.Enter, because everything is reached through the static MyGameEntry, whose members are
 * read here as non-null. Work is spread over frames, so an open, a tap or a raised event is
 * usually followed by Step, StepSeconds or StepUntil before the next check, and
 * RealGame.CloseRewards follows a claim before the balance is read. Some tests swap static
 * delegates of the game; these outlive a single game, so a finally block puts them back. The later
 * tests cover the achievement toasts, whose checks depend on how much game time has passed.
 */
using Engine;
using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Town;

/// <summary>The real game in the headless host, its town screens used by pointer, with the device clock moved on.</summary>
public class TownByPointerTests
{
    /// <summary>
    /// Read afresh at each use, so a test must keep the value in a local before a claim in order to
    /// compare the balance afterwards.
    /// </summary>
    static long Diamonds => MyGameEntry.MyGameData!.CurrentDiamond;

    /// <summary>
    /// Closes the form first if it is up and gives the close three frames, so that the screen is
    /// built for the current day and not left over from the day before.
    /// </summary>
    static void Reopen(HeadlessGame game, UIFormId id)
    {
        if (MyGameEntry.UI!.GetUIForm(id) is { } open)
        {
            MyGameEntry.UI!.CloseUIForm(open);
            game.Step(3);
        }
        RealGame.Open(game, id);
    }

    /// <summary>
    /// Waits for the day key to differ from the old one, not to be greater, so a negative number of
    /// days works too: -3 sets the clock back and still ends the wait.
    /// </summary>
    static void NextDay(HeadlessGame game, int days = 1)
    {
        var before = MyGameEntry.MyGameData!.DayKey;
        game.SleepMachine(TimeSpan.FromDays(days));
        game.StepUntil(() => MyGameEntry.MyGameData!.DayKey != before, 5, "the new day");
        game.Step(5);
    }

    /// <summary>
    /// Each pass claims one day and then taps the spent button again, so the sign-in count must
    /// equal the day number twice over. The last part turns the clock back and expects neither
    /// count nor gold to move.
    /// </summary>
    [Fact]
    public void Signing_in_on_eight_days_running_pays_each_day_once_and_a_clock_set_back_pays_nothing()
    {
        var tips = new List<string>();
        // Keeps the delegates themselves, not a tip or a number of cells, so that the finally
        // block can put them back.
        var (showTip, freeCells) = (GameTips.ShowTip, SignInUIForm.FreeBagCells);
        // Notes the text and still calls the real tip, so the game behaves as usual while the test
        // reads what was said.
        GameTips.ShowTip = text => { tips.Add(text); showTip(text); };
        try
        {
            using var game = RealGame.Enter();
            var signIn = MyGameEntry.MySignIn!;
            var first = signIn.GetAllSignInData()[0].Number;
            for (var day = 1; day <= 8; day++)
            {
                // Day one is the day the game was entered on, so eight claims need only seven
                // moves of the clock.
                if (day > 1) NextDay(game);
                Reopen(game, UIFormId.SignInUIForm);
                // Fetched again on each pass, after the day has changed. The same object is
                // checked after the tap, so the claim has to mark this very entry.
                var today = signIn.GetTodaySignInData()!;
                if (today.RewardDict.ContainsKey(SignInRewardType.Equipment))
                {
                    // A full bag refuses the day and leaves it open.
                    SignInUIForm.FreeBagCells = static () => 0;
                    game.Tap("SignInButton");
                    Assert.Equal(ShopNeighbours.Text("Bag Lack Of Space"), tips[^1]);
                    Assert.False(today.Claimed);
                    // One free cell holds the plain claim's piece but not the doubled claim's two.
                    SignInUIForm.FreeBagCells = static () => 1;
                    // Emptied so that Assert.Single below proves the doubled claim gave exactly
                    // one tip, and not one left from the refusal before it.
                    tips.Clear();
                    game.Tap("SignInAdButton");
                    Assert.Equal(ShopNeighbours.Text("Bag Lack Of Space"), Assert.Single(tips));
                    // The refusal has to come before UserTipUIForm is opened, so the lack of room
                    // is told by the tip alone.
                    Assert.Null(MyGameEntry.UI!.GetUIForm(UIFormId.UserTipUIForm));
                    Assert.False(today.Claimed);
                    // The real count of free cells must be back before the plain claim below,
                    // which is expected to succeed.
                    SignInUIForm.FreeBagCells = freeCells;
                }
                game.Tap("SignInButton");
                RealGame.CloseRewards(game);
                Assert.True(today.Claimed, $"day {day}");
                Assert.Equal(day, signIn.MySignIn!.SignInCount);
                Assert.False(game.Find("SignInButton").GetBehaviour<Button>()!.Interactable);
                // The button is already disabled here; the tap proves that pressing it anyway adds
                // nothing to the count.
                game.Tap("SignInButton");
                game.Step(3);
                Assert.Equal(day, signIn.MySignIn.SignInCount);
            }
            // Day eight opened the second window with the first loop row.
            Assert.Equal(signIn.AllLoopSignInDataRow[0].Id, signIn.GetAllSignInData()[0].Number);
            Assert.NotEqual(first, signIn.GetAllSignInData()[0].Number);

            // From day eight back to day five, a day already paid. The key changes, so the game
            // does see another day, yet the count must stay at 8.
            NextDay(game, -3);
            Reopen(game, UIFormId.SignInUIForm);
            var gold = MyGameEntry.MyGameData!.CurrentGold;
            game.Tap("SignInButton");
            RealGame.CloseRewards(game);
            Assert.Equal(8, signIn.MySignIn!.SignInCount);
            Assert.Equal(gold, MyGameEntry.MyGameData.CurrentGold);
        }
        finally
        {
            // The game is declared inside the try, so it is disposed before these lines run and
            // still sees the test's delegates while it closes.
            GameTips.ShowTip = showTip;
            SignInUIForm.FreeBagCells = freeCells;
        }
    }

    [Fact]
    public void The_mail_box_refreshes_at_most_once_in_three_seconds_and_a_confirmed_mail_reads_as_read()
    {
        using var game = RealGame.Enter();
        var mail = MyGameEntry.MyMailBox!;
        // The fetch made on entering must be over before counting starts, or its request could be
        // taken for one of the taps.
        game.StepUntil(() => mail.MyMail is not null && !mail.IsRefurbishingMailBox, 5, "the mail box");
        var requests = 0;
        // Held in a variable because Unsubscribe in the finally block needs the same delegate that
        // was subscribed.
        EventHandler<Framework.EventMessage> count = (_, _) => requests++;
        MyGameEntry.Event!.Subscribe(RequestRefurbishMailBoxEventArgs.EventId, count);
        try
        {
            RealGame.Open(game, UIFormId.MailBoxUIForm);
            var form = (MailBoxUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MailBoxUIForm)!;
            game.Tap("MailRefresh");
            game.Step(5);
            game.Tap("MailRefresh");
            game.Step(5);
            // Two taps five frames apart make one request. The wait of 3.2 seconds that follows is
            // just past the limit, so the third tap brings the count to 2.
            Assert.Equal(1, requests);
            game.StepSeconds(3.2);
            game.Tap("MailRefresh");
            game.Step(5);
            Assert.Equal(2, requests);

            // The welcome mail, opened and confirmed; back on the list its row reads as read.
            var welcome = mail.GetMailItemSet()[0];
            Assert.False(mail.IsConfirmedMail(welcome.Number));
            // The first mail of the set is matched with the last title of the list. The check
            // after ConfirmMail bears this out, since it asks for that mail's number.
            form.AllTitles[^1].DOnClicked!();
            game.Step(3);
            Assert.False(form.m_btnRefurbish.Owner.ActiveSelf);
            game.Tap("ConfirmMail");
            Assert.True(mail.IsConfirmedMail(welcome.Number));
            Assert.False(game.Find("ConfirmMail").GetBehaviour<Button>()!.Interactable);
            game.Tap("MailBack");
            game.Step(3);
            Assert.True(form.AllTitles[^1].m_goOn.ActiveSelf);
            Assert.False(form.AllTitles[^1].m_goOff.ActiveSelf);
            Assert.False(mail.HasNotConfirmMail());
        }
        finally { MyGameEntry.Event!.Unsubscribe(RequestRefurbishMailBoxEventArgs.EventId, count); }
    }

    /// <summary>
    /// Each reward is tried a second time by a route that could pay twice: another tap, a direct
    /// call or a raised event. The balance must stay where the first claim left it.
    /// </summary>
    [Fact]
    public void An_achievement_a_codex_entry_and_the_welcome_gift_are_each_claimed_once_by_pointer()
    {
        var copied = new List<string>();
        var clip = MailNeighbours.SetClipboard;
        MailNeighbours.SetClipboard = copied.Add;
        try
        {
            using var game = RealGame.Enter();
            // Both the mail and the gift list have to be loaded before a code is claimed.
            game.StepUntil(() => MyGameEntry.MyMailBox!.MyMail is not null && MyGameEntry.MyGameManager!.MyGifts is not null, 5, "the mail box");

            // The welcome mail's code, from the CD key page.
            var mail = MyGameEntry.MyMailBox!;
            // Added before the form opens so that it gets a row of its own: the welcome code is at
            // index 0 and this one at index 1.
            mail.MyMail!.CDKSet.Add("copydeviceid");
            RealGame.Open(game, UIFormId.MailBoxUIForm);
            game.Tap("MailTitleItem");
            game.Step(3);
            var diamonds = Diamonds;
            game.Tap("ClaimCDKey");
            RealGame.CloseRewards(game);
            Assert.Equal(diamonds + 300, Diamonds);
            game.Tap("ClaimCDKey");
            RealGame.CloseRewards(game);
            // Goes past the button straight to the component, which must itself refuse a code
            // already used.
            mail.ExcuteCDK(mail.GetCDKeySet()[0]);
            RealGame.CloseRewards(game);
            Assert.Equal(diamonds + 300, Diamonds);
            // A CD key that holds a command word is only tried as a gift code.
            var keys = (MailBoxUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MailBoxUIForm)!;
            keys.AllCDKs[1].m_btnClaim.OnClick.Invoke();
            Assert.Empty(copied);
            MyGameEntry.UI!.CloseUIForm(keys);
            game.Step(3);

            // A feat, claimed from the doing tab; the row then moves to the achieved tab.
            var achievements = MyGameEntry.MyAchievement!;
            MyGameEntry.Event!.Raise(null, FirstSortEventArgs.Create(null));
            RealGame.CloseRewards(game);
            var row = achievements.GetFirstAchievementDataRow(AchievementFirstType.FirstSort)!;
            // The balance expected after the claim, in whichever currency the row pays. With 200
            // gold held and a row paying 50 gold, paid is 250, and it must still be 250 after the
            // second request.
            var paid = (row.Currency == CurrencyType.Gold ? MyGameEntry.MyGameData!.CurrentGold : Diamonds) + row.CurrencyCount;
            RealGame.Open(game, UIFormId.AchievementUIForm);
            var list = (AchievementUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.AchievementUIForm)!;
            // The tap below names only the button and not the row, so this makes sure that the
            // feat heads the list.
            Assert.Equal(row.Id, list.AllItem[0].m_dataRowId);
            game.Tap("ClaimAchievement");
            RealGame.CloseRewards(game);
            Assert.Equal(paid, row.Currency == CurrencyType.Gold ? MyGameEntry.MyGameData!.CurrentGold : Diamonds);
            // The type is compared along with the id, since a row of the other achievement type
            // could carry the same id.
            Assert.DoesNotContain(list.AllItem, i => i.m_achievement == AchievementType.First && i.m_dataRowId == row.Id);
            // Asks for the claim without the form, whose row is already gone, so the refusal has
            // to come from the achievement component.
            MyGameEntry.Event.Raise(null, RequestClaimAchievementEventArgs.Create(null, AchievementType.First, row.Id, 1));
            RealGame.CloseRewards(game);
            Assert.Equal(paid, row.Currency == CurrencyType.Gold ? MyGameEntry.MyGameData!.CurrentGold : Diamonds);
            game.Tap("AchievedTab");
            Assert.Contains(list.AllItem, i => i.m_dataRowId == row.Id);
            MyGameEntry.UI.CloseUIForm(list);
            game.Step(3);

            // A codex entry: the first tap pays, the next one previews the row's best piece.
            var codex = MyGameEntry.MyIllustrated!;
            // Ordering by key makes the choice of the first Epic main weapon the same on each run.
            var entry = codex.GetIllustratedData((int)EquipmentPartType.MainWeapon).OrderBy(static p => p.Key)
                .First(p => MyGameEntry.MyDataTable!.GetEquipmentDataRow(p.Key)!.Quality == EquipmentQualityType.Epic).Value;
            MyGameEntry.Event.Raise(null, RequestCheckIllustratedSetEventArgs.Create(null, [entry.DREquipmentID]));
            // Through the store window's bag, whose codex button carries the waiting reward's dot.
            var storeOpen = MainUIForm.IsStoreHouseDeblock;
            // Opens the store window to a new player for this stretch only; the inner finally
            // block restores the lock rule even if a wait fails.
            MainUIForm.IsStoreHouseDeblock = static () => true;
            try
            {
                var main = (MainUIForm)MyGameEntry.UI.GetUIForm(UIFormId.MainUIForm)!;
                game.Tap("MenuStore");
                game.StepUntil(() => main.CurrentWindowIndex == MainUIForm.StoreHouseIndex && main.ChildForm[0].Alpha == 1, 3, "the slide to the store");
                game.Step(70);
                Assert.True(game.Find("CodexButton/Badge").ActiveInHierarchy);
                game.Tap("CodexButton");
                game.StepUntil(() => MyGameEntry.UI.GetUIForm(UIFormId.IllustratedUIForm) is { Available: true }, 3, "the codex");
                game.Step(15);
            }
            finally { MainUIForm.IsStoreHouseDeblock = storeOpen; }
            diamonds = Diamonds;
            game.Tap("IllustratedItem");
            RealGame.CloseRewards(game);
            Assert.Equal(diamonds + IllustratedComponent.RewardOf(entry.DREquipmentID), Diamonds);
            Assert.True(entry.ClaimedReward);
            // ToHashSet makes a separate copy, so the preview's piece, added to the dictionary
            // later, does not slip into the set it is compared with.
            var pieces = MyGameEntry.MyEquip!.MyEquip!.EquipmengDict.Keys.ToHashSet();
            game.Tap("IllustratedItem");
            game.StepUntil(() => MyGameEntry.UI.GetUIForm(UIFormId.ResInfoUIForm) is { Available: true }, 3, "the preview");
            Assert.Equal(diamonds + IllustratedComponent.RewardOf(entry.DREquipmentID), Diamonds);
            // Taking the earlier ids from the present ones leaves the preview's piece.
            // Assert.Single fails both when none was made and when there are two.
            var preview = MyGameEntry.MyEquip.MyEquip.EquipmengDict[Assert.Single(MyGameEntry.MyEquip.MyEquip.EquipmengDict.Keys.Except(pieces))];
            // The card shows the top piece's power, not a bare 0.
            Assert.True(preview.Strength > 0);
            // The preview never reaches the bag and is gone once its card closes.
            Assert.DoesNotContain(MyGameEntry.MyBag!.GetAllNotEmptyBagData(), c => !pieces.Contains(c.ResId!.Value));
            MyGameEntry.UI.CloseUIForm(MyGameEntry.UI.GetUIForm(UIFormId.ResInfoUIForm)!);
            game.Step(5);
            Assert.Equal(pieces, MyGameEntry.MyEquip.MyEquip.EquipmengDict.Keys.ToHashSet());
        }
        finally { MailNeighbours.SetClipboard = clip; }
    }

    [Fact]
    public void Feats_set_together_show_their_toasts_one_after_another_in_one_place()
    {
        using var game = RealGame.Enter();
        var achievements = MyGameEntry.MyAchievement!;
        // ToList fixes the two feats now. Left lazy, the query would test
        // IsFinishedFirstAchievement again while the loop below is finishing them.
        var fresh = achievements.AllFirstAchievementDict.Keys.Order().Where(f => !achievements.IsFinishedFirstAchievement(f)).Take(2).ToList();
        foreach (var f in fresh) achievements.SetFirst(f);
        // Closed toasts can stay among the loaded forms, so only those still available are
        // counted.
        List<AchievementTipUIForm> Toasts() => [.. MyGameEntry.UI!.GetAllLoadedUIForms().OfType<AchievementTipUIForm>().Where(t => t.Available)];
        game.StepSeconds(1.2);
        var shown = Toasts().Where(t => t.m_tfPanel.ActiveInHierarchy).ToList();
        var first = Assert.Single(shown);
        Assert.Equal(fresh[0], first.m_data!.First);
        var place = first.m_tfPanel.Rect.AnchoredPosition;
        game.StepUntil(() => !first.Available, 5, "the first toast's close");
        // The same 1.2 seconds as for the first toast, so both positions are read at the same
        // point of their showing.
        game.StepSeconds(1.2);
        var second = Assert.Single(Toasts());
        Assert.Equal(fresh[1], second.m_data!.First);
        Assert.True(second.m_tfPanel.ActiveInHierarchy);
        Assert.Equal(place, second.m_tfPanel.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_toast_keeps_out_of_sight_while_a_pop_up_shows_and_slides_in_afresh_when_it_closes()
    {
        using var game = RealGame.Enter();
        var achievements = MyGameEntry.MyAchievement!;
        var fresh = achievements.AllFirstAchievementDict.Keys.Order().Where(f => !achievements.IsFinishedFirstAchievement(f)).Take(2).ToList();
        var ui = MyGameEntry.UI!;
        // Looks the toast up anew on each call: null when none is available, and an exception if
        // two are up at once.
        AchievementTipUIForm? Toast() => ui.GetAllLoadedUIForms().OfType<AchievementTipUIForm>().SingleOrDefault(t => t.Available);
        // The victory banner stands where the toast would; a toast raised under it waits for it to close.
        RealGame.Open(game, UIFormId.BattleWinUIForm, new BattleWinUIFormData { Star = 3 });
        achievements.SetFirst(fresh[0]);
        game.StepSeconds(1.5);
        var toast = Toast()!;
        Assert.False(toast.m_tfPanel.ActiveInHierarchy, "the toast over the victory banner");
        ui.CloseUIForm(ui.GetUIForm(UIFormId.BattleWinUIForm)!);
        game.StepSeconds(1.2);
        Assert.True(toast.m_tfPanel.ActiveInHierarchy, "the toast once the banner closed");
        // A pop-up opening while the toast stands sends it back; it comes again in full after the pop-up.
        RealGame.Open(game, UIFormId.SettingUIForm);
        game.Step(2);
        Assert.True(toast.Available && !toast.m_tfPanel.ActiveInHierarchy, "the toast over the settings");
        // Three seconds under the settings must not use up the toast's showing time, or it would
        // close without having been seen.
        game.StepSeconds(3);
        Assert.True(toast.Available, "a held toast stays until it has shown");
        ui.CloseUIForm(ui.GetUIForm(UIFormId.SettingUIForm)!);
        // Looked at after only 0.3 seconds, while a height below 300 still tells a fresh slide
        // from a toast put straight back at its rest.
        game.StepSeconds(0.3);
        Assert.True(toast.m_tfPanel.ActiveInHierarchy);
        Assert.True(toast.m_tfPanel.Rect.AnchoredPosition.Y < 300, "it slides in again from the start");
        game.StepUntil(() => !toast.Available, 5, "the toast's close");
    }

    [Fact]
    public void A_toast_finds_a_clear_rest_again_when_the_player_slides_to_another_window_under_it()
    {
        using var game = RealGame.Enter();
        var main = (MainUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.MainUIForm)!;
        // The tab completes the button's name, as in MenuBattle, and the index must belong to the
        // same window. The slide is over only when the index has changed and the window is fully
        // opaque.
        void SlideTo(string tab, int index)
        {
            game.Tap("Menu" + tab);
            game.StepUntil(() => main.CurrentWindowIndex == index && main.ChildForm[index].Alpha == 1, 3, "the slide to " + tab);
        }
        SlideTo("Battle", 3);
        var achievements = MyGameEntry.MyAchievement!;
        achievements.SetFirst(achievements.AllFirstAchievementDict.Keys.Order().First(f => !achievements.IsFinishedFirstAchievement(f)));
        game.StepSeconds(0.3);
        // The toast chose its rest over the battle window; the hero window has its row of buttons there.
        SlideTo("Heroes", 2);
        game.StepSeconds(0.6);
        var toast = MyGameEntry.UI!.GetAllLoadedUIForms().OfType<AchievementTipUIForm>().Single(t => t.Available);
        Assert.True(toast.m_tfPanel.ActiveInHierarchy, "the toast shows");
        var panel = Bounds(toast.m_tfPanel);
        foreach (var name in new[] { "Attributes", "SettingButton" })
        {
            var button = Bounds(game.Find(name));
            // The lower of the two tops less the higher of the two bottoms. A panel from 100 to
            // 200 and a button from 180 to 260 give 20, an overlap; a button from 250 to 300 gives
            // -50, which is clear. Touching edges give 0 and pass. Only heights are compared, so
            // the toast must clear the button's whole band, even beside it.
            var overlap = MathF.Min(panel.YMax, button.YMax) - MathF.Max(panel.Y, button.Y);
            Assert.True(overlap <= 0, $"the toast ({panel.Y:0} to {panel.YMax:0}) lies over '{name}' ({button.Y:0} to {button.YMax:0})");
        }
        game.StepUntil(() => !toast.Available, 5, "the toast's close");
    }

    /// <summary>
    /// Builds an upright rectangle from two opposite corners. The minimum and the absolute value
    /// keep the height positive whichever corner is lower: corners (10, 80) and (110, 20) give Y
    /// 20, width 100 and height 60. The width relies on corner 0 being left of corner 2.
    /// </summary>
    static RectF Bounds(SceneObject o)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        o.Rect.GetWorldCorners(c);
        return new RectF(c[0].X, MathF.Min(c[0].Y, c[2].Y), c[2].X - c[0].X, MathF.Abs(c[2].Y - c[0].Y));
    }

    [Fact]
    public void A_toast_closed_while_held_leaves_the_next_one_seen()
    {
        using var game = RealGame.Enter();
        var achievements = MyGameEntry.MyAchievement!;
        var fresh = achievements.AllFirstAchievementDict.Keys.Order().Where(f => !achievements.IsFinishedFirstAchievement(f)).Take(2).ToList();
        var ui = MyGameEntry.UI!;
        AchievementTipUIForm? Toast() => ui.GetAllLoadedUIForms().OfType<AchievementTipUIForm>().SingleOrDefault(t => t.Available);
        // A toast held under the settings is closed from outside, as leaving for the login screen closes every form.
        RealGame.Open(game, UIFormId.SettingUIForm);
        achievements.SetFirst(fresh[0]);
        game.StepSeconds(1.5);
        // Closed before the settings are, so the toast goes while its panel is still hidden; the
        // other order would let it show first.
        ui.CloseUIForm(Toast()!);
        ui.CloseUIForm(ui.GetUIForm(UIFormId.SettingUIForm)!);
        game.StepSeconds(1);
        // The form is used again for the next toast, and its panel shows.
        achievements.SetFirst(fresh[1]);
        game.StepSeconds(1.2);
        var toast = Toast()!;
        Assert.True(toast.m_tfPanel.ActiveInHierarchy, "the toast after one closed while held");
    }

    [Fact]
    public void A_counter_row_shows_its_count_grouped_and_no_further_than_its_bar()
    {
        using var game = RealGame.Enter();
        var achievements = MyGameEntry.MyAchievement!;
        // The kill counter's tiers of 100 and 1,000 paid, then 1,234 of the next 10,000; the battle counter 3 past its target.
        int kills;
        for (var paid = 0; paid < 2; paid++)
        {
            // Reads the present count and the tier's target, so that only the difference is added:
            // 100 from 0 on the first pass, then 900 from 100 on the second.
            achievements.GetAddUpAchievementProgress(AchievementAddUpType.AddUpKillMonster, out kills, out var next);
            achievements.Count(AchievementAddUpType.AddUpKillMonster, next - kills);
            // Looked up on each pass, because claiming a tier moves the counter on to the next one
            // with another id.
            var tier = achievements.GetCurrentAddUpAchievement().First(t => t.AddUp == AchievementAddUpType.AddUpKillMonster);
            MyGameEntry.Event!.Raise(null, RequestClaimAchievementEventArgs.Create(null, AchievementType.AddUp, tier.Id, 1));
            RealGame.CloseRewards(game);
        }
        achievements.GetAddUpAchievementProgress(AchievementAddUpType.AddUpKillMonster, out kills, out _);
        // The count stands at 1,000 after two tiers, so this adds 234.
        achievements.Count(AchievementAddUpType.AddUpKillMonster, 1234 - kills);
        achievements.GetAddUpAchievementProgress(AchievementAddUpType.AddUpBattle, out var battles, out var target);
        // Goes 3 past the target without claiming, so the row stays on this tier with more counted
        // than its bar can hold.
        achievements.Count(AchievementAddUpType.AddUpBattle, target + 3 - battles);

        RealGame.Open(game, UIFormId.AchievementUIForm);
        var list = (AchievementUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.AchievementUIForm)!;
        // The type is tested first, so ids of the other achievement type are not looked up in the
        // table of counters.
        AchievementItem Row(AchievementAddUpType counter) => list.AllItem.Single(i =>
            i.m_achievement == AchievementType.AddUp && achievements.GetAddUpAchievementDataRow(i.m_dataRowId)!.AddUp == counter);
        var killRow = Row(AchievementAddUpType.AddUpKillMonster);
        Assert.Equal("1,234/10,000", killRow.m_txtProgress.Value);
        Assert.Equal(0.1234f, killRow.m_barProgress.Value, 3);
        var battleRow = Row(AchievementAddUpType.AddUpBattle);
        // The count is target + 3, but the row must stop at the target. The expected text is
        // written without separators, which matches grouped figures for a target below 1,000.
        Assert.Equal($"{target}/{target}", battleRow.m_txtProgress.Value);
        Assert.Equal(1f, battleRow.m_barProgress.Value);
    }
}
