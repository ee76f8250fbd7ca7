/*
 * Drives the settings form by tapping its buttons in a headless game and compares the result with
 * the components that own each setting. The restart tests pass through OpenSettings and EnterAgain
 * on a temporary save folder: one switches through the languages, the other makes the save fail
 * and expects the game to stay as it was. The remaining tests cover when sound settings are
 * written, and the switches, gift code and version dialog. Taps need frames after them, and
 * objects owned by the game are read again after a restart.
 */
using Engine;
using Framework;
using Game.Tests.Shop;
using GameCore;
using Headless;

namespace Game.Tests.Town;

public class SettingsTests
{
    /// <summary>
    /// Looks at direct children only, and throws if none or more than one has the name.
    /// </summary>
    static SceneObject Child(Button b, string name) => b.Owner.Children.Single(c => c.Name == name);

    /// <summary>
    /// Needs the game entered and the settings button within reach. It waits until the form is
    /// available, then 20 frames more, so that callers can tap its buttons straight away.
    /// </summary>
    static SettingUIForm OpenSettings(HeadlessGame game)
    {
        game.Tap("SettingButton");
        game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.SettingUIForm) is { Available: true }, 3, "the settings");
        game.Step(20);
        return (SettingUIForm)MyGameEntry.UI!.GetUIForm(UIFormId.SettingUIForm)!;
    }

    /// <summary>After a restart: the login screen again, then into the game by its start button.</summary>
    static void EnterAgain(HeadlessGame game)
    {
        // A missing data component counts as not entered, since the entries may be null during the
        // restart. Requiring both conditions keeps the wait from ending while the old game is
        // still running.
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame != true && MyGameEntry.UI?.GetUIForm(UIFormId.LoginUIForm) is { Available: true }, 30, "the login screen after the restart");
        // The button can be found before it may be pressed, and a tap made too early would not
        // start the game.
        game.StepUntil(() => game.Find("StartButton").GetBehaviour<Button>()!.IsInteractable(), 5, "start becoming usable");
        game.Tap("StartButton");
        game.StepUntil(() => MyGameEntry.MyGameData?.IsEnterGame == true, 20, "entering the game");
        game.Step(30);
    }

    [Fact]
    public void Each_language_restarts_the_game_with_the_save_intact()
    {
        // The save must outlive each restart, so it gets a folder of its own. The game is declared
        // inside the try block and is therefore disposed before the finally block deletes the
        // folder.
        var folder = Directory.CreateTempSubdirectory("quellmarch-language").FullName;
        try
        {
            using var game = RealGame.Enter(folder);
            MyGameEntry.MyGameData![CurrencyType.Gold] = 123_456;
            var start = MyGameEntry.Localization!.Language;

            // The language in use answers nothing; a cancelled question changes nothing.
            var form = OpenSettings(game);
            // Any language other than the two Chinese ones falls to the America button, here and
            // in the loop below.
            var current = start switch { Language.ChineseSimplified => "ChinaButton", Language.ChineseTraditional => "ChinaTaiWanButton", _ => "AmericaButton" };
            game.Tap(current);
            game.Step(10);
            Assert.Null(MyGameEntry.UI!.GetUIForm(UIFormId.UserTipUIForm));
            var cursor = form.m_goLanguageCursor.Rect.LocalPosition;
            // Picks a language that is not in use: simplified if the game started in traditional,
            // otherwise traditional.
            game.Tap(start == Language.ChineseTraditional ? "ChinaButton" : "ChinaTaiWanButton");
            game.Step(20);
            // The cursor moves as soon as the language is tapped, before the question is answered,
            // so cancelling has to put it back.
            Assert.NotEqual(cursor, form.m_goLanguageCursor.Rect.LocalPosition);
            game.Tap("Cancel");
            game.Step(20);
            Assert.Equal(start, MyGameEntry.Localization.Language);
            Assert.Equal(cursor, form.m_goLanguageCursor.Rect.LocalPosition);
            game.Tap("Close");
            game.Step(20);

            // The starting language goes last, so each pass is a real change. Starting in English,
            // the order is simplified, traditional, English.
            var order = new[] { Language.ChineseSimplified, Language.ChineseTraditional, Language.English }.Where(l => l != start).Append(start);
            foreach (var language in order)
            {
                // The restart took the earlier form with it, so the settings are opened anew on
                // each pass.
                OpenSettings(game);
                game.Tap(language switch { Language.ChineseSimplified => "ChinaButton", Language.ChineseTraditional => "ChinaTaiWanButton", _ => "AmericaButton" });
                game.Step(20);
                game.Tap("Confirm");
                EnterAgain(game);
                Assert.Equal(language, MyGameEntry.Localization!.Language);
                // The choice must also be stored under the key of the launch procedure, not just
                // be active in the running game.
                Assert.Equal(language.ToString(), MyGameEntry.Setting!.GetString(ProcedureLaunch.LanguageKey));
                Assert.Equal(123_456, MyGameEntry.MyGameData!.CurrentGold);
                var settings = OpenSettings(game);
                var title = language == Language.English ? "Settings" : language == Language.ChineseSimplified ? "设置" : "設定";
                // Checks the title actually drawn, which shows that the texts were loaded in the
                // new language.
                Assert.Contains(game.Find("SettingUIForm").GetBehavioursInChildren<Text>(), t => t.Value == title);
                settings.Close(true);
                game.Step(10);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>A disk that refuses writes, or an owner whose record throws: each is told by its own cause.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_asked_for_while_the_save_fails_does_not_happen_and_says_why(bool byRecord)
    {
        var folder = Directory.CreateTempSubdirectory("quellmarch-restart").FullName;
        var tips = new List<string>();
        var notices = new List<string>();
        // These hooks are static and shared with other tests, so the old ones are kept here and
        // put back in the finally block.
        var (showTip, showNotice) = (GameTips.ShowTip, GameTips.ShowNotice);
        // Records the tip and still passes it on, so the game behaves as it does without the test.
        GameTips.ShowTip = text => { tips.Add(text); showTip(text); };
        // The failing save's own notice is read here, not opened over the buttons under test.
        GameTips.ShowNotice = (_, desc) => notices.Add(desc);
        try
        {
            using var game = RealGame.Enter(folder);
            MyGameEntry.MyGameData![CurrencyType.Gold] = 654_321;
            var language = MyGameEntry.Localization!.Language;
            var files = MyGameEntry.MyDeviceID!.Helper!.Files;
            // The event handler captures this variable, so setting it to false later stops the
            // throwing without unsubscribing.
            var broken = byRecord;
            // Two ways to fail a save: a subscriber of the save event throws, or the file writer
            // itself does. Each must lead to its own message below.
            if (byRecord) MyGameEntry.Event!.Subscribe(SaveGameDataEventArgs.EventId, (_, _) => { if (broken) throw new InvalidOperationException("the owner broke"); });
            else files.Writer = (_, _) => throw new IOException("No space left on device");
            var form = OpenSettings(game);
            var cursor = form.m_goLanguageCursor.Rect.LocalPosition;
            // Both requests that restart the game are tried: going back to the login screen and
            // changing to a language not in use.
            foreach (var (button, confirm) in new[] { ("BackLoginButton", "Confirm"), (language == Language.English ? "ChinaButton" : "AmericaButton", "Confirm") })
            {
                game.Tap(button);
                game.Step(20);
                game.Tap(confirm);
                game.StepSeconds(2);
                // Two seconds after confirming, the game must still be entered and hold the gold
                // that could not be saved.
                Assert.True(MyGameEntry.MyGameData!.IsEnterGame);
                Assert.Equal(654_321, MyGameEntry.MyGameData.CurrentGold);
            }
            // Each of the two refused requests gives one tip, so two are expected, whereas the
            // notice about the failing save is expected once for both together.
            Assert.Equal(2, tips.Count(t => t == MyGameEntry.Localization!.GetRawString(byRecord ? "RestartNeedsRecords" : "RestartNeedsSave")));
            Assert.Equal([MyGameEntry.Localization!.GetRawString(byRecord ? "SaveRecordFailing" : "SaveFailing")], notices);
            Assert.Equal(language, MyGameEntry.Localization!.Language);
            // The refused language change must also return the cursor to the language in use.
            Assert.Equal(cursor, form.m_goLanguageCursor.Rect.LocalPosition);

            // With the disk back, the same request restarts and the game comes back as it was.
            files.Writer = AtomicFile.WriteAllBytes;
            // Both causes are lifted whichever one was active; the repair that does not apply
            // changes nothing.
            broken = false;
            game.Tap("BackLoginButton");
            game.Step(20);
            game.Tap("Confirm");
            EnterAgain(game);
            Assert.Equal(654_321, MyGameEntry.MyGameData!.CurrentGold);
        }
        finally
        {
            (GameTips.ShowTip, GameTips.ShowNotice) = (showTip, showNotice);
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_sound_group_set_to_what_it_has_writes_nothing_and_a_new_volume_waits_for_the_shared_write()
    {
        using var game = RealGame.Enter();
        var sound = MyGameEntry.Sound!;
        // Waits out a full interval, so that writes still pending from entering the game are not
        // counted below.
        game.StepSeconds(ArchiveWriteScheduler.Interval + 0.5);
        var writes = ArchiveWriteScheduler.WriteCount;
        // The battle window sets the lanes' groups on every switch of window.
        foreach (var group in GameManagerComponent.SoundGroups)
        {
            // Volume and mute are set to the values just read, so the write count must stay the
            // same even though the setters ran.
            sound.SetVolume(group, sound.GetVolume(group));
            sound.Mute(group, sound.IsMuted(group));
        }
        Assert.Equal(writes, ArchiveWriteScheduler.WriteCount);

        sound.SetVolume("BattleScene_1", 0.5f);
        // Right after the change the count is still the old one; the write comes only once the
        // interval has passed.
        Assert.Equal(writes, ArchiveWriteScheduler.WriteCount);
        game.StepSeconds(ArchiveWriteScheduler.Interval + 0.1);
        Assert.True(ArchiveWriteScheduler.WriteCount > writes);
        Assert.Equal(0.5f, MyGameEntry.Setting!.GetFloat("Setting.BattleScene_1Volume"));
    }

    [Fact]
    public void The_switches_follow_their_owners_and_the_weather_cycles_back_through_off()
    {
        using var game = RealGame.Enter();
        var form = OpenSettings(game);
        var data = MyGameEntry.MyGameData!;

        // The expected value is the opposite of whatever was set before, so the test does not
        // depend on the defaults.
        var muted = MyGameEntry.Setting!.GetBool(SettingUIForm.SoundMutedKey);
        game.Tap("SoundButton");
        // The wait of half a second gives the off part time to arrive at its resting position of
        // zero, checked below.
        game.StepSeconds(0.5);
        Assert.Equal(!muted, MyGameEntry.Setting.GetBool(SettingUIForm.SoundMutedKey));
        Assert.Equal(!muted, MyGameEntry.Sound!.IsMuted("BattleScene_1"));
        Assert.Equal(!muted, form.m_goSoundButtonOff.ActiveSelf);
        Assert.Equal(System.Numerics.Vector2.Zero, form.m_goSoundButtonOff.Rect.LocalPosition);

        var shake = data.EnableBattleShockScreen;
        game.Tap("ShakeScreenButton");
        game.Step(3);
        Assert.Equal(!shake, data.EnableBattleShockScreen);
        Assert.Equal(!shake, Child(form.m_btnShakeScreen, "On").ActiveSelf);
        var box = MyGameEntry.MyShop!.EnableBoxTip;
        game.Tap("BoxTipButton");
        game.Step(3);
        Assert.Equal(!box, MyGameEntry.MyShop.EnableBoxTip);
        // The Off child is active exactly when the option is off, which after one tap equals the
        // former value: true before, now false, Off active.
        Assert.Equal(box, Child(form.m_btnBoxTip, "Off").ActiveSelf);

        // Sets a known starting point, so that six taps must visit the other values in order and
        // end on this one again.
        data.ScreenEffect = ScreenEffectType.CherryBlossoms;
        var seen = new List<ScreenEffectType?>();
        for (var i = 0; i < 6; i++)
        {
            game.Tap("ScreenEffectButton");
            game.Step(2);
            seen.Add(data.ScreenEffect);
            // The chosen weather falls over the view, prewarmed, and no other one.
            var effects = ScreenEffectController.Instance!.EffectSet;
            // An effect sits at its enum value minus one. With the weather off none is active,
            // FindIndex returns -1, and that must equal the value of Null minus one.
            Assert.Equal((int)data.ScreenEffect!.Value - 1, effects.FindIndex(o => o.ActiveInHierarchy));
            if (data.ScreenEffect != ScreenEffectType.Null)
                Assert.True(effects[(int)data.ScreenEffect.Value - 1].GetBehaviour<ParticleSystem>()!.ParticleCount > 0);
        }
        Assert.Equal(new ScreenEffectType?[] { ScreenEffectType.LeafsAutumn, ScreenEffectType.LeafsGreen, ScreenEffectType.SnowHeavy,
            ScreenEffectType.SnowLight, ScreenEffectType.Null, ScreenEffectType.CherryBlossoms }, seen);

        // The code box hands its text on as typed and keeps it: padded, the shipped gift code pays nothing; as
        // listed, it pays once.
        game.StepUntil(() => MyGameEntry.MyGameManager!.MyGifts is not null, 5, "the gift list");
        // Taken before any code is confirmed, so both the unpaid and the paid attempt are measured
        // against it.
        var diamonds = data.CurrentDiamond;
        game.Tap("CodeInput");
        game.Type(" diamond300");
        game.Tap("CodeConfirmButton");
        RealGame.CloseRewards(game);
        Assert.Equal(" diamond300", form.m_input.Text);
        Assert.Equal(diamonds, data.CurrentDiamond);
        game.Tap("CodeInput");
        // Home and Delete remove just the leading space, turning the kept text into the listed
        // code without typing it again.
        game.Press(Key.Home);
        game.Press(Key.Delete);
        // Confirms the same code twice. Both passes expect the same total of 300 more, so the
        // second one must pay nothing.
        for (var i = 0; i < 2; i++)
        {
            game.Tap("CodeConfirmButton");
            RealGame.CloseRewards(game);
            Assert.Equal("diamond300", form.m_input.Text);
            Assert.Equal(diamonds + 300, data.CurrentDiamond);
        }

        // Only a GM device turns the automatic upload off.
        var cloud = MyGameEntry.MyOSS!;
        // Set to true first, so that a tap which did switch it would show as false.
        cloud.AutoUpload = true;
        game.Tap("AutoUploadButton");
        Assert.True(cloud.AutoUpload);

        // About and the version line tell the version in the general dialog, whose button leaves the settings open.
        foreach (var button in new[] { "AboutButton", "VersionButton" })
        {
            game.Tap(button);
            game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.DialogForm) is { Available: true }, 3, "the about dialog");
            var dialog = (DialogForm)MyGameEntry.UI!.GetUIForm(UIFormId.DialogForm)!;
            Assert.Contains(AppVersion.Text, dialog.m_MessageText!.Value);
            // The name of the text entry would appear here if it were shown in place of the text
            // it stands for.
            Assert.DoesNotContain("AboutContent", dialog.m_MessageText.Value);
            game.Step(2);
            game.Tap("DialogConfirm");
            // Waiting until the dialog is gone lets the second button open a new one, and only
            // then is the settings form's availability meaningful.
            game.StepUntil(() => MyGameEntry.UI!.GetUIForm(UIFormId.DialogForm) is null, 3, "the about dialog closing");
            Assert.True(form.Available);
        }
    }
}
