/*
 * Builds and runs the forms for the privacy notice, the terms of play and the announcement.
 * DocumentLayout.Make turns a form into a titled panel with scrolling text and hands back its
 * parts; the form's static Layout then adds its own buttons under the text and stores them in
 * public fields. OnInit hooks the clicks to those fields, so Layout has to run first. The privacy
 * notice and the announcement also take data from their opener in OnOpen: one uses it to decide
 * whether the background closes the form, the other to fill its text.
 */
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>The shared look of the three document forms: a background that may close, a titled panel with scrolling text.</summary>
static class DocumentLayout
{
    /// <param name="textHeight">Height of the scrolling text; the panel is 280 units taller.</param>
    public static (SceneObject Root, Button Background, SceneObject Panel, Text Body, ScrollRect Scroll) Make<T>(T form, string title, string body, float textHeight = 720) where T : GuiForm
    {
        var f = FormLayout.Make(form);
        // FormLayout.Make must supply an object named TopMask, as the ! does not check for it. The
        // button gets no listener here; a form that wants taps beside the panel to act adds its
        // own.
        var background = f.Root.Find("TopMask")!.AddBehaviour<Button>();
        var text = Ui.Body(body).With(t => { t.Wrap = true; t.Alignment = TextAnchor.UpperLeft; t.LineSpacing = 1.15f; });
        // The text takes the height its wrapped lines need, so a long document outgrows the view
        // and can be scrolled.
        text.Owner.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Room under the text for a date line and a row of buttons.
        var scroll = Ui.Scroll(textHeight, 0, text.Owner);
        // A little air between the lines' ends and the scroll bar, and above the first line.
        if (scroll.Content?.Owner.GetBehaviour<VerticalLayoutGroup>() is { } column) column.Padding = new Padding(4, 12, 4, 8);
        var panel = Ui.Panel(18, Ui.Title(title).With(t => t.Alignment = TextAnchor.MiddleCenter).Height(56), scroll.Owner);
        // The default 720 gives a panel of 640 by 1000, the announcement's 560 one of 640 by 840.
        // There the title (56), text (560), date (36) and button row (90) take 742, leaving 98 for
        // gaps and padding.
        panel.Place(TextAnchor.MiddleCenter, new Vector2(640, textHeight + 280), new Vector2(0, 40)).In(f.MainPanel);
        return (f.Root, background, panel, text, scroll);
    }
}

/// <summary>The privacy notice; at the first start the game waits for it to be accepted, refusing quits.</summary>
public sealed class SecretUIForm : GuiForm
{
    public Button? m_btnConfirm, m_btnCancel, m_btnConfirmed, m_btnBackGroundClose;
    SecretUIFormData? m_data;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // A field that Layout left null is skipped without an error, so a forgotten assignment
        // shows up as a button that does nothing.
        m_btnBackGroundClose?.OnClick.AddListener(OnClickedCloseBackGroundButton);
        m_btnConfirm?.OnClick.AddListener(OnClickedConfirmButton);
        m_btnCancel?.OnClick.AddListener(() => MyGameEntry.Base?.Shutdown(Framework.ShutdownType.Quit));
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as SecretUIFormData;
        UpdateUIData();
    }

    void UpdateUIData()
    {
        // Without game data the notice counts as not accepted, so the agree and disagree pair
        // shows in place of the agreed button.
        var confirmed = MyGameEntry.MyGameData?.ConfirmedSecre ?? false;
        m_btnConfirm?.Owner.SetActive(!confirmed);
        m_btnCancel?.Owner.SetActive(!confirmed);
        m_btnConfirmed?.Owner.SetActive(confirmed);
    }

    void OnClickedConfirmButton()
    {
        var hub = MyGameEntry.Event;
        // The consent is announced before the save is requested; swapped, the save would be asked
        // for before anyone had heard of the consent.
        hub?.Raise(this, ConfirmSecreSuccessEventArgs.Create(null));
        hub?.Raise(this, RequestSaveGameDataEventArgs.Create(null, true, true));
        // Reads the flag again instead of switching the buttons by hand, so they change only if
        // the flag is set by now.
        UpdateUIData();
        Close();
        SoundExtension.PlayUISoundSafe(UISoundId.CloseButton);
    }

    void OnClickedCloseBackGroundButton()
    {
        // Refuses only when the opener passed data with the flag false; null data does not match
        // the pattern, so the form closes.
        if (m_data is { ClickedBackGroundClose: false }) return;
        Close();
        SoundExtension.PlayUISoundSafe(UISoundId.CloseButton);
    }

    public static SceneObject Layout()
    {
        var form = new SecretUIForm();
        var (root, background, panel, _, _) = DocumentLayout.Make(form, "SecretTitle", "SecretContent");
        form.m_btnBackGroundClose = background;
        var buttons = Ui.Row(16,
            (form.m_btnCancel = Ui.Button("SecretDisagree").Size(240, 84)).Owner,
            (form.m_btnConfirm = Ui.PrimaryButton("SecretAgree").Size(240, 84)).Owner,
            (form.m_btnConfirmed = Ui.Button("SecretAgreed").Size(300, 84)).Owner).Height(90);
        // Serves as a status label: it gets no listener and takes no presses.
        form.m_btnConfirmed.Interactable = false;
        buttons.SetParent(panel, keepWorld: false);
        return root;
    }
}

/// <summary>The terms of play; the background closes it.</summary>
public sealed class ServiceAgreementUIForm : GuiForm
{
    public Button? m_btnBackGroundClose;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnBackGroundClose?.OnClick.AddListener(() => { Close(); SoundExtension.PlayUISoundSafe(UISoundId.CloseButton); });
    }

    public static SceneObject Layout()
    {
        var form = new ServiceAgreementUIForm();
        var (root, background, panel, _, _) = DocumentLayout.Make(form, "ServiceAgreementTitle", "ServiceAgreementContent");
        form.m_btnBackGroundClose = background;
        var close = Ui.PrimaryButton("CloseForm").AsBack().Size(260, 84);
        // Passes the press on to the background's button, so the one listener added in OnInit
        // closes the form and plays the sound for both.
        close.OnClick.AddListener(() => background.OnClick.Invoke());
        Ui.Row(0, close.Owner).Height(90).SetParent(panel, keepWorld: false);
        return root;
    }
}

/// <summary>The announcement: its text and date as the opener gives them; it can only be closed.</summary>
public sealed class AnnouncementUIForm : GuiForm
{
    public Text? m_txtContent, m_txtDate;
    public ScrollRect? m_sr;
    public Button? m_btnClose;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnClose?.OnClick.AddListener(() => { Close(); SoundExtension.PlayUISoundSafe(UISoundId.CloseButton); });
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Without announcement data the text, date and scroll position stay as they were.
        if (userData is not AnnouncementUIFormData data) return;
        if (m_txtContent is not null) m_txtContent.Value = data.Content;
        if (m_txtDate is not null) m_txtDate.Value = data.Date;
        // 1 is the top of the scroll range, so a new text starts at its first line even if the
        // last one was left scrolled down.
        if (m_sr is not null) m_sr.VerticalNormalizedPosition = 1f;
    }

    public static SceneObject Layout()
    {
        var form = new AnnouncementUIForm();
        // The background is dropped, so this form hooks nothing to it. The body starts empty
        // because OnOpen fills it.
        var (root, _, panel, body, scroll) = DocumentLayout.Make(form, "AnnouncementTitle", "", 560);
        (form.m_txtContent, form.m_sr) = (body, scroll);
        form.m_txtDate = Ui.Caption().With(t => t.Alignment = TextAnchor.MiddleRight).Height(36);
        form.m_txtDate.Owner.SetParent(panel, keepWorld: false);
        form.m_btnClose = Ui.PrimaryButton("CloseForm").AsBack().Size(260, 84).Named("AnnouncementClose");
        Ui.Row(0, form.m_btnClose.Owner).Height(90).SetParent(panel, keepWorld: false);
        return root;
    }
}
