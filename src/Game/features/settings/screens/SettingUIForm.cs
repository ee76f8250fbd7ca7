/*
 * Runs the settings window: it connects the buttons once, redraws from the live values and passes
 * each press on to whatever holds the setting. OnInit attaches the handlers, OnOpen subscribes to
 * the hub and draws, and OnClose drops the subscriptions. Many presses only raise a request event.
 * For battle shake and frame rate the redraw comes with the change event that follows, while other
 * handlers redraw by themselves. UpdateUIData is the common redraw, and three routine fields hold
 * the two knob slides and the refresh icon's spin so that each can be stopped before it starts
 * anew.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The player's options: sound and music, language (which restarts the game), frame rate, battle shake, the box
/// question, the weather, the cloud copy of the save, the gift-code box, the return to login and the documents.
/// The form owns none of them: each switch asks its owner and redraws from the owner's value.
/// </summary>
public sealed partial class SettingUIForm : GuiForm
{
    /// <summary>
    /// The stored flags say muted, not on, so a missing entry reads as false and the sound plays.
    /// </summary>
    public const string SoundMutedKey = "Setting.SoundMuted", MusicMutedKey = "Setting.MusicMuted";
    /// <summary>
    /// The sound switch mutes these groups together, but the form reads only "Sound" back to draw
    /// the switch, so they have to change as one.
    /// </summary>
    static readonly string[] SoundGroups = ["Sound", "UISound", "BattleScene_0", "BattleScene_1"];
    /// <summary>
    /// KnobTravel is the distance between the two resting places in Layout, 25 and -25. KnobSlide
    /// and RefurbishCD are measured on the engine clock.
    /// </summary>
    const float KnobTravel = 50f, KnobSlide = 0.2f, RefurbishCD = 10f;

    TimedRoutine? m_corRefurbishGifts, m_corExcuteSound, m_corExcuteMusic;
    /// <summary>
    /// The clock time of the last refresh press that was accepted; refused presses leave it alone.
    /// </summary>
    float m_refurbishGiftCachedTime;
    readonly HubSubscriptions m_events = new();

    static double EngineTime => Runtime.Current?.Clock.Time ?? 0;
    static SoundDesk? Sound => MyGameEntry.Sound;
    /// <summary>
    /// Without a sound desk the groups count as muted, so the switches show off.
    /// </summary>
    static bool IsMuted(string group) => Sound?.IsMuted(group) ?? true;
    static bool IsRefurbishingGifts => MyGameEntry.MyGameManager?.IsRefurbishingGifts ?? false;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        RegistAllButton();
    }

    /// <summary>
    /// Called from OnInit and not from OnOpen, because a listener added at every opening would make
    /// one press run its handler several times.
    /// </summary>
    void RegistAllButton()
    {
        (Button, Action)[] all =
        [
            (m_btnClose, OnClickedCloseButton), (m_btnSound, OnClickedSoundButton), (m_btnMusic, OnClickedMusicButton),
            (m_btnPower, OnClickedPowerButton), (m_btnChina, OnClickedChinaButton), (m_btnChinaTaiWan, OnClickedChinaTaiWanButton),
            (m_btnAmerica, OnClickedAmericaButton), (m_btnRefurbish, OnClickedRefurbishButton), (m_btnConfirm, OnClickedConfirmButton),
            (m_btnAbout, OnClickedAboutButton), (m_btnVersion, OnClickedVersionButton), (m_btnBackLogin, OnClickedBackLoginButton),
            (m_btnServiceAgreement, OnClickedServiceAgreementButton), (m_btnSecretItem, OnClickedSecretItemButton),
            (m_btnScreenEffect, OnClickedScreenEffectButton), (m_btnUploadArchive, OnClickedUploadButton),
            (m_btnAutoUpload, OnClickedAutoUploadButton), (m_btnCommunity, OnClickedCommunityButton),
            (m_btnShakeScreen, OnClickedShakeScreenButton), (m_btnBoxTip, OnClickedBoxTipButton),
        ];
        foreach (var (button, handler) in all) button.OnClick.AddListener(handler);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // OnClose clears these subscriptions; if they stayed, each reopening would add another set
        // and a closed form would go on redrawing.
        m_events.On(BattleShockScreenChangedEventArgs.EventId, (_, e) => { if (e is BattleShockScreenChangedEventArgs) OnBattleShockScreenChangedEvent(); });
        m_events.On(StartRefurbishGiftsEventArgs.EventId, (_, e) => { if (e is StartRefurbishGiftsEventArgs) OnStartRefurbishGiftsEvent(); });
        m_events.On(EndRefurbishGiftsEventArgs.EventId, (_, e) => { if (e is EndRefurbishGiftsEventArgs) OnEndRefurbishGiftsEvent(); });
        m_events.On(GamePowerChangedEventArgs.EventId, (_, e) => { if (e is GamePowerChangedEventArgs) OnGamePowerChangedEvent(); });
        m_refurbishGiftCachedTime = 0;
        UpdateUIData();
    }

    /// <summary>The resume after every opening stops the form's routines, so a download already running starts the spin here.</summary>
    public override void OnResume()
    {
        base.OnResume();
        if (IsRefurbishingGifts) StartShowRefurbishGiftsAnimation(true);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_events.Clear();
        // Forgets the handles, so that a press after reopening does not pass StopRoutine a routine
        // of the previous opening.
        m_corRefurbishGifts = m_corExcuteSound = m_corExcuteMusic = null;
    }

    void OnBattleShockScreenChangedEvent() => UpdateUIData();
    void OnGamePowerChangedEvent() => UpdateUIData();
    void OnStartRefurbishGiftsEvent() => StartShowRefurbishGiftsAnimation(true);

    void OnEndRefurbishGiftsEvent()
    {
        StartShowRefurbishGiftsAnimation(false);
        // Stopping the routine leaves the picture at whatever angle it had reached, so it is set
        // upright here.
        m_tfRefurbishIcon.Rect.LocalRotation = 0;
    }

    /// <summary>
    /// Searches direct children only and gives null when the name is missing, in which case
    /// ShowOnOff skips that face.
    /// </summary>
    static SceneObject? Child(Button button, string name) => button.Owner.Children.FirstOrDefault(c => c.Name == name);

    static void ShowOnOff(Button button, bool on)
    {
        Child(button, "On")?.SetActive(on);
        Child(button, "Off")?.SetActive(!on);
    }

    /// <summary>
    /// A language without a button of its own falls to the simplified Chinese one, so the cursor
    /// has a place to go.
    /// </summary>
    SceneObject LanguageButton(Language language) => language switch
    {
        Language.English => m_btnAmerica.Owner,
        Language.ChineseTraditional => m_btnChinaTaiWan.Owner,
        _ => m_btnChina.Owner,
    };

    /// <summary>
    /// Redraws from the current values and changes no setting, so it may be called at any time and
    /// as often as needed. An owner that is absent is drawn with a fallback, mostly off.
    /// </summary>
    public void UpdateUIData()
    {
        // True means muted, despite the name, so the "On" objects get the negated value; the same
        // goes for music below.
        var sound = IsMuted("Sound");
        foreach (var o in new[] { m_goSoundIconOn, m_goSoundBGOn, m_goSoundButtonOn }) o.SetActive(!sound);
        foreach (var o in new[] { m_goSoundIconOff, m_goSoundBGOff, m_goSoundButtonOff }) o.SetActive(sound);
        var music = IsMuted("Music");
        foreach (var o in new[] { m_goMusicIconOn, m_goMusicBGOn, m_goMusicButtonOn }) o.SetActive(!music);
        foreach (var o in new[] { m_goMusicIconOff, m_goMusicBGOff, m_goMusicButtonOff }) o.SetActive(music);
        m_txtVersion.Value = GameText.Labelled(GameText.Raw("Version"), AppVersion.Text);
        m_goLanguageCursor.Rect.LocalPosition = LanguageButton(MyGameEntry.Localization?.Language ?? Language.ChineseSimplified).Rect.LocalPosition;
        // Turns seconds into whole minutes, never below 1: 300 gives 5, 90 gives 1.5 and rounds to
        // 2, and 20 gives 0.33, rounds to 0 and is raised to 1. A half goes to the even number, so
        // 150 gives 2.
        var minutes = Math.Max(1, (int)Math.Round((MyGameEntry.MyOSS?.Param?.AutoUploadCD ?? 0) / 60.0));
        m_txtAutoUpload.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, GameText.Raw("AutoUploadArchive"), minutes);
        m_goOnAutoUploadIcon.SetActive(MyGameEntry.MyOSS?.AutoUpload ?? false);
        ShowOnOff(m_btnShakeScreen, MyGameEntry.MyGameData?.EnableBattleShockScreen ?? false);
        ShowOnOff(m_btnBoxTip, MyGameEntry.MyShop?.EnableBoxTip ?? false);
        ShowScreenEffect();
        m_goPowerIconOn.SetActive(false);
        m_goPowerIconOff.SetActive(false);
        // Two states are drawn: zero, or no game data, is the low rate, and any other value is the
        // high one.
        if ((MyGameEntry.MyGameData?.GamePower ?? 0) != 0)
        {
            m_txtPowerValue.Value = GameText.Raw("Height") + " 60FPS";
            m_goPowerIconOn.SetActive(true);
        }
        else
        {
            m_txtPowerValue.Value = GameText.Raw("Low") + " 30FPS";
            m_goPowerIconOff.SetActive(true);
        }
    }

    void OnClickedCloseButton()
    {
        Close();
        PlayUISound(UISoundId.CloseButton);
    }

    void OnClickedSoundButton()
    {
        var store = MyGameEntry.Setting;
        // The new state is the opposite of the stored flag, not of what the sound desk reports.
        var muted = !(store?.GetBool(SoundMutedKey, false) ?? false);
        store?.SetBool(SoundMutedKey, muted);
        foreach (var group in SoundGroups) Sound?.Mute(group, muted);
        MyGameEntry.Event?.Raise(this, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        // A quick second press must end the running slide first, or two routines would move the
        // same knobs against each other.
        StopRoutine(m_corExcuteSound);
        m_corExcuteSound = StartRoutine(ExcuteSound());
        PlayUISound(UISoundId.ButtonClick);
        MyGameEntry.Event?.Raise(this, RequestSaveGameDataEventArgs.Create(null, false, false));
    }

    void OnClickedMusicButton()
    {
        var store = MyGameEntry.Setting;
        var muted = !(store?.GetBool(MusicMutedKey, false) ?? false);
        store?.SetBool(MusicMutedKey, muted);
        Sound?.Mute("Music", muted);
        // The battle window's map loop follows both switches.
        MyGameEntry.Event?.Raise(this, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        StopRoutine(m_corExcuteMusic);
        m_corExcuteMusic = StartRoutine(ExcuteMusic());
        PlayUISound(UISoundId.ButtonClick);
    }

    IEnumerator ExcuteSound() => SlideKnob("Sound", m_goSoundButtonOn, m_goSoundButtonOff);
    IEnumerator ExcuteMusic() => SlideKnob("Music", m_goMusicButtonOn, m_goMusicButtonOff);

    /// <summary>Slides the knob that showed before the press 50 units towards the other side, then swaps to the other knob.</summary>
    IEnumerator SlideKnob(string group, SceneObject on, SceneObject off)
    {
        var start = EngineTime;
        var fraction = 0f;
        // The press has already changed the mute before this routine runs, so the group gives the
        // new state, and the knob to move is that of the old one. Switching off moves the "on"
        // knob from 0 to -50, which on screen is from 25 to -25; halfway through KnobSlide it is
        // at -25 locally.
        var muted = IsMuted(group);
        var knob = muted ? on : off;
        var to = new Vector2(muted ? -KnobTravel : KnobTravel, 0);
        while (fraction < 1f)
        {
            fraction = (float)((EngineTime - start) / KnobSlide);
            // The fraction can overshoot on the last frame, for example 1.08; the clamp lands the
            // knob exactly on its end.
            knob.Rect.LocalPosition = Vector2.Lerp(Vector2.Zero, to, Math.Clamp(fraction, 0f, 1f));
            yield return null;
        }
        (muted ? off : on).Rect.LocalPosition = Vector2.Zero;
        // The redraw makes the swap. The knob that slid is hidden while still 50 off its place,
        // which is why the one about to appear was first put back to zero.
        UpdateUIData();
    }

    /// <summary>
    /// Sends no value and does not redraw; the text and dot change when GamePowerChangedEventArgs
    /// comes back.
    /// </summary>
    void OnClickedPowerButton()
    {
        MyGameEntry.Event?.Raise(this, SetGamePowerEventArgs.Create(null));
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedChinaButton() => SwitchLanguage(Language.ChineseSimplified);
    void OnClickedChinaTaiWanButton() => SwitchLanguage(Language.ChineseTraditional);
    void OnClickedAmericaButton() => SwitchLanguage(Language.English);

    public void SwitchLanguage(Language language)
    {
        var loc = MyGameEntry.Localization;
        // Choosing the current language does nothing at all, so no question opens and no restart
        // follows.
        if (loc is null || language == loc.Language) return;
        PlayUISound(UISoundId.ButtonClick);
        var cursor = m_goLanguageCursor.Rect;
        // The cursor moves to the new language while the question is open; this place is kept for
        // a cancel or a failed save.
        var remembered = cursor.LocalPosition;
        cursor.LocalPosition = language is Language.English or Language.ChineseTraditional or Language.ChineseSimplified
            ? LanguageButton(language).Rect.LocalPosition : Vector2.Zero;
        OpenQuestion("SwitchingLanguages", "Switching languages need to restart the game", _ =>
        {
            var store = MyGameEntry.Setting;
            // Null stands for no stored language. Undoing must then remove the entry, because
            // writing something back would leave a choice the player never made.
            var before = store?.GetString(ProcedureLaunch.LanguageKey);
            // Written before the restart is requested, so that the choice is already stored by
            // then; if the save fails, the lines below undo it.
            store?.SetString(ProcedureLaunch.LanguageKey, language.ToString());
            if (SaveAndRestart())
            {
                // Reached only after the save succeeded, so a failed one leaves the running game
                // in its old language.
                loc.Language = language;
                return;
            }
            if (before is null) store?.RemoveSetting(ProcedureLaunch.LanguageKey);
            else store?.SetString(ProcedureLaunch.LanguageKey, before);
            cursor.LocalPosition = remembered;
        }, _ => cursor.LocalPosition = remembered);
    }

    /// <summary>
    /// Restarts once the game of this moment is on the disk: a restart reads the game back from the file, so a save
    /// that failed (a full disk) would take the play since the last one with it. Then the player is told, and
    /// plays on. False when it did not restart.
    /// </summary>
    bool SaveAndRestart()
    {
        // With no game data there is nothing to save, and the restart goes ahead.
        if (MyGameEntry.MyGameData is { } data && !data.SaveNow())
        {
            // The cause decides what helps: waiting for the records, or room on the disk.
            GameTips.TipKey(data.PassFailing ? "RestartNeedsRecords" : "RestartNeedsSave");
            return false;
        }
        MyGameEntry.Event?.Raise(this, RequestShutdownRestartEventArgs.Create(null));
        return true;
    }

    /// <summary>
    /// Title and description are text keys looked up through GameText.Raw, even those that read
    /// like English sentences; rewording one here changes the key.
    /// </summary>
    static void OpenQuestion(string title, string desc, Action<object> confirm, Action<object>? cancel = null) =>
        MyGameEntry.UI?.OpenUIForm(UIFormId.UserTipUIForm, new UserTipUIFormData
        {
            Title = GameText.Raw(title),
            Desc = GameText.Raw(desc),
            DOnConfirm = confirm,
            DOnCancel = cancel,
        });

    void OnClickedRefurbishButton()
    {
        // Two checks hold a press back: a refresh still running, and the wait since the last
        // accepted press. A press accepted at 100 blocks others up to and including 110.
        if (IsRefurbishingGifts) return;
        var now = (float)EngineTime;
        if (now - m_refurbishGiftCachedTime <= RefurbishCD) return;
        m_refurbishGiftCachedTime = now;
        MyGameEntry.Event?.Raise(this, RequestRefurbishGiftsEventArgs.Create(null));
        PlayUISound(UISoundId.ButtonClick);
    }

    public void StartShowRefurbishGiftsAnimation(bool value)
    {
        // Stops the old spin first, because both the start event and OnResume may ask for one; two
        // routines together would turn the icon at double speed.
        StopRoutine(m_corRefurbishGifts);
        m_corRefurbishGifts = value ? StartRoutine(ExcuteRefurbishGiftsAnimation()) : null;
    }

    /// <summary>
    /// Has no end of its own and runs until it is stopped. It turns 720 degrees per second, so a
    /// frame of 0.05 seconds adds 36 degrees.
    /// </summary>
    IEnumerator ExcuteRefurbishGiftsAnimation()
    {
        while (true)
        {
            m_tfRefurbishIcon.Rect.LocalRotation += (Runtime.Current?.Clock.DeltaTime ?? 0f) * 720f;
            yield return null;
        }
    }

    /// <summary>Hands the code box's text, as typed, to the gift codes and commands; the box keeps its text.</summary>
    void OnClickedConfirmButton()
    {
        MyGameEntry.MyMailBox?.ExcuteCDK(m_input.Text ?? "");
        PlayUISound(UISoundId.ConfirmButton);
    }

    /// <summary>What the game is and which version runs, in the general dialog over the settings.</summary>
    void OnClickedAboutButton()
    {
        MyGameEntry.UI?.OpenDialog(new DialogParams
        {
            Title = GameText.Raw("About"),
            Message = string.Format(System.Globalization.CultureInfo.InvariantCulture, GameText.Raw("AboutContent"), AppVersion.Text),
        });
        PlayUISound(UISoundId.ButtonClick);
    }

    // The version line is a button too; it tells the same.
    void OnClickedVersionButton() => OnClickedAboutButton();

    void OnClickedUploadButton()
    {
        // Until the whole guide is finished, a press only makes the click sound.
        if (MyGameEntry.MyGuide?.IsFinishedAllGuide ?? false)
        {
            var cloud = MyGameEntry.MyOSS;
            if (cloud?.IsUpLoadMainArchive ?? false) GameTips.TipKey("Under processing, please wait");
            else OpenQuestion("UploadArchive", "Click OK to upload the archive.", _ =>
            {
                // Asked again because an upload may have begun while the question stood open; the
                // request is then left out.
                if (!(MyGameEntry.MyOSS?.IsUpLoadMainArchive ?? false)) MyGameEntry.Event?.Raise(this, RequestUploadMainArchiveEventArgs.Create(null));
                GameTips.TipKey("StartUploadArchive");
            });
        }
        PlayUISound(UISoundId.ButtonClick);
    }

    /// <summary>Only a GM device can turn the automatic upload off; a press elsewhere keeps it on.</summary>
    void OnClickedAutoUploadButton()
    {
        if (MyGameEntry.MyOSS is { } cloud)
        {
            if (MyGameEntry.MyGameManager?.IsGM ?? false)
            {
                cloud.AutoUpload = !cloud.AutoUpload;
                m_goOnAutoUploadIcon.SetActive(cloud.AutoUpload);
            }
            else cloud.AutoUpload = true;
        }
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedCommunityButton()
    {
        // For other issuers the button does nothing, not even a click sound. A missing game
        // manager also fails this test, so the next line can use it without a null check.
        if (MyGameEntry.MyGameManager?.Issuer is not (IssuerType.Kestrovane or IssuerType.Sarvine)) return;
        WebAddress.OpenInBrowser(MyGameEntry.MyGameManager.CommunityURL);
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedShakeScreenButton()
    {
        var on = MyGameEntry.MyGameData?.EnableBattleShockScreen ?? false;
        // Asks for the opposite of the current value and leaves the redraw to the change event
        // subscribed in OnOpen.
        MyGameEntry.Event?.Raise(this, RequestSetBattleShockScreenEventArgs.Create(null, !on));
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedBoxTipButton()
    {
        var on = MyGameEntry.MyShop?.EnableBoxTip ?? false;
        MyGameEntry.Event?.Raise(this, RequestSetBoxTipEventArgs.Create(null, !on));
        // The form listens to no change event for the box question, so it redraws here; the new
        // state shows only if the request was handled within Raise.
        UpdateUIData();
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedBackLoginButton()
    {
        // The return to login is a full restart too. The result can be ignored, since
        // SaveAndRestart itself tells the player when the save failed.
        OpenQuestion("BackLogin", "Click OK to return to the login interface.", _ => SaveAndRestart());
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedServiceAgreementButton()
    {
        MyGameEntry.UI?.OpenUIForm(UIFormId.ServiceAgreementUIForm);
        PlayUISound(UISoundId.ButtonClick);
    }

    void OnClickedSecretItemButton()
    {
        MyGameEntry.UI?.OpenUIForm(UIFormId.SecretUIForm, new SecretUIFormData { ClickedBackGroundClose = true });
        PlayUISound(UISoundId.ButtonClick);
    }

    /// <summary>
    /// The text key is "Weather" followed by the enum member's name, so a new or renamed member
    /// needs a text under the matching key.
    /// </summary>
    void ShowScreenEffect() => m_txtScreenEffect.Value = GameText.Raw("Weather" + (MyGameEntry.MyGameData?.ScreenEffect ?? ScreenEffectType.Null));

    void OnClickedScreenEffectButton()
    {
        if (MyGameEntry.MyGameData is { } data)
        {
            var next = (int)(data.ScreenEffect ?? ScreenEffectType.Null) + 1;
            // Steps through the weathers and wraps round: from 4 comes 5, while from 5 comes 6,
            // which turns into Null. A further enum value stays out of reach until the limit of 6
            // is raised.
            data.ScreenEffect = next >= 6 ? ScreenEffectType.Null : (ScreenEffectType)next;
            ScreenEffectController.Instance?.ResetData();
            // Only this label is redrawn, after the new value is stored, because ShowScreenEffect
            // reads it back from the game data.
            ShowScreenEffect();
        }
        PlayUISound(UISoundId.ButtonClick);
    }
}
