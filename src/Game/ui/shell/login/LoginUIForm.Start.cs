/*
 * Carries the player from the start button into the game and handles the archive dialogs and
 * download mask. A press raises the request to enter and runs StartAnimation, which ends by
 * opening the main screen. That screen's windows report through OnOpenChildUIFormSuccessEvent, and
 * the last awaited one enters the game or starts the story, then closes the login screen.
 * Separately, download events change m_downLoadNumber, and ShowDownLoadMask brings the mask in
 * line with it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>Start, the crossing swords, the count of the main screen's windows, and the archive download.</summary>
public sealed partial class LoginUIForm
{
    static readonly Vector2 LeftRest = new(-1000, 0), RightRest = new(1000, 0);

    void OnClickedStartButton()
    {
        // A refusal leaves start pressable, so the player can try again.
        if (!AllowGame())
        {
            MyGameEntry.MyAA?.ShowTip();
            return;
        }
        Log.Info(StartLogLine);
        m_goTamselLoginPanel?.SetActive(false);
        // Disabled at once, as a second press would raise the request again and run a second
        // animation over the first.
        SetInteractable(m_btnStart, false);
        MyGameEntry.Event?.Raise(this, RequestEnterGameEventArgs.Create(null));
        StartRoutine(StartAnimation());
        m_goAntiAddictionPanel?.SetActive(false);
        SetInteractable(m_btnAnnouncement, false);
        SetInteractable(m_btnDownloadArchives, false);
    }

    /// <summary>
    /// The steps take about 2.4 seconds: 0.4 to cross, 0.9 to hold, 0.3 to part and 0.8 to cover
    /// the screen.
    /// </summary>
    IEnumerator StartAnimation()
    {
        SoundExtension.PlayUISoundSafe(UISoundId.Login);
        foreach (var c in m_weaponCvs) c.OverrideSorting = true;
        yield return Phase(0.4f, f =>
        {
            if (m_cgp is not null) m_cgp.Alpha = 1 - f;
            Place(m_rtfLeftWeapon, Vector2.Lerp(LeftRest, Vector2.Zero, f));
            Place(m_rtfRightWeapon, Vector2.Lerp(RightRest, Vector2.Zero, f));
        });
        // Phase stops without applying its end value, so the last frame may leave a trace of the
        // panel; this clears it.
        if (m_cgp is not null) m_cgp.Alpha = 0;
        m_txtTip?.Owner.SetActive(true);
        yield return Wait.Seconds(0.9f);
        // The swords carry on past each other, the left one leaving on the right.
        yield return Phase(0.3f, f =>
        {
            Place(m_rtfLeftWeapon, Vector2.Lerp(Vector2.Zero, RightRest, f));
            Place(m_rtfRightWeapon, Vector2.Lerp(Vector2.Zero, LeftRest, f));
        });
        m_cgpStartGame?.Owner.SetActive(true);
        yield return Phase(0.8f, f => { if (m_cgpStartGame is not null) m_cgpStartGame.Alpha = f; });
        // Opened after the mask has faded in, so the main screen is built out of sight.
        MyGameEntry.UI?.OpenUIForm(UIFormId.MainUIForm);
    }

    static void Place(SceneObject? o, Vector2 at)
    {
        if (o is not null) o.Rect.AnchoredPosition = at;
    }

    /// <summary>A phase of the animation: each frame the eased fraction, until a frame begins at 1 or more.</summary>
    IEnumerator Phase(float duration, Action<float> apply)
    {
        var t0 = Now;
        while (true)
        {
            // Measured from the clock, not counted in frames: 0.1 seconds into a 0.4 second phase
            // gives 0.25 before easing, at any frame rate.
            var f = (float)((Now - t0) / duration);
            if (f >= 1) yield break;
            apply(Math.Clamp(m_curve.Evaluate(f), 0, 1));
            yield return null;
        }
    }

    void OnOpenChildUIFormSuccessEvent(object? sender, EventMessage e)
    {
        // Counts 5, 4, 3, 2, 1, 0 and acts at 0. Later windows take it below zero and are ignored
        // until OnOpen sets it again.
        if (--m_childUIFormCount != 0) return;
        if (MyGameEntry.MyGuide is { FinishedBackGroundStoryGuide: true }) MyGameEntry.Event?.Raise(this, new IsEnterGameEventArgs());
        else MyGameEntry.MyGuide?.StartStoryBackGroundGuide();
        MyGameEntry.Event?.Raise(this, CloseLoginUIFormEventArgs.Create(null));
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return Wait.Seconds(1f);
        Close();
    }

    void OnClickedAnnouncementButton() => OpenAnnouncement();

    /// <summary>Opens the news; the serial id of its form, none when it did not open.</summary>
    int? OpenAnnouncement()
    {
        var loc = MyGameEntry.Localization;
        var serial = MyGameEntry.UI?.OpenUIForm(UIFormId.AnnouncementUIForm,
            new AnnouncementUIFormData { Content = loc?.GetRawString("AnnouncementContent") ?? "", Date = loc?.GetRawString("AnnouncementDate") ?? "" });
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
        // OnOpen keeps this id so that FadeInPanel can hold start back while the news loads.
        return serial;
    }

    void OnClickedArchivesButton()
    {
        var loc = MyGameEntry.Localization!;
        var oss = MyGameEntry.MyOSS;
        var data = new UserTipUIFormData { Title = loc.GetRawString("DownLoadArchives") };
        // Null, from a missing component or an unknown answer, falls to the default case, where
        // confirming asks for a restart.
        switch (oss?.ExisMainArchiveOnOss)
        {
            case true:
                data.Desc = loc.GetRawString("Click OK to start downloading remote archive.");
                data.DOnConfirm = _ =>
                {
                    // Checked on confirming, since a download may have begun while the dialog
                    // stood open.
                    if (oss.IsDownLoadMainArchive) GameTips.TipKey("Under processing, please wait");
                    else MyGameEntry.Event?.Raise(this, RequestDownLoadArchivesEventArgs.Create(null, null));
                };
                break;
            case false:
                data.Desc = loc.GetRawString("There is no remote archive download required.");
                break;
            default:
                data.Desc = loc.GetRawString("Connection timeout, please try again later.");
                data.DOnConfirm = _ => MyGameEntry.Event?.Raise(this, RequestShutdownRestartEventArgs.Create(null));
                break;
        }
        MyGameEntry.UI?.OpenUIForm(UIFormId.UserTipUIForm, data);
        SoundExtension.PlayUISoundSafe(UISoundId.ButtonClick);
    }

    void OnClickedConfirmTransferArchivesButton()
    {
        // Ignored during a download or with an empty field; a lone space counts as text.
        if (m_downLoadNumber > 0 || m_input is not { Text.Length: > 0 } input) return;
        MyGameEntry.Event?.Raise(this, RequestDownLoadArchivesEventArgs.Create(null, input.Text));
    }

    void ShowDownLoadMask()
    {
        // Stops the old routine first, or two would turn the square at once. With two downloads
        // running, the first to end leaves the mask up.
        StopRoutine(m_corDownLoad);
        m_corDownLoad = null;
        if (m_downLoadNumber == 0) { m_goDownLoadMask?.SetActive(false); return; }
        m_goDownLoadMask?.SetActive(true);
        m_corDownLoad = StartRoutine(DownLoadDots());
    }

    IEnumerator DownLoadDots()
    {
        var word = MyGameEntry.Localization?.GetRawString("DownLoadArchives") ?? "";
        while (true)
        {
            // Six steps of 0.2 seconds make a round of 1.2 seconds. The loop has no end of its
            // own; ShowDownLoadMask stops it.
            for (var dots = 1; dots <= 6; dots++)
            {
                if (m_rtfDownLoadProgress is not null) m_rtfDownLoadProgress.Rect.LocalRotation -= 30f;
                if (m_txtDownLoad is not null) m_txtDownLoad.Value = word + new string('.', dots);
                yield return Wait.Seconds(0.2f);
            }
            yield return null;
        }
    }
}
