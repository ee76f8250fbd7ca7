/*
 * Asks the player to confirm or cancel and passes the answer to the caller's callbacks. OnOpen
 * fills the widgets from the data and hides a button that has a delay; OnResume then starts the
 * countdown that brings it back. A press either answers at once or, if the data asks for it,
 * stores the answer in SecondRequest and opens a second panel, whose confirm carries it out and
 * whose cancel or back returns to the question. On both paths the callback runs first and Close
 * follows.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The yes-or-no question: title, description, confirm and cancel, either of which may be held back for some
/// seconds or ask a second time; the caller's callback gets the form and runs before it closes.
/// </summary>
public sealed class UserTipUIForm : GuiForm
{
    public Text? m_txtTitle, m_txtDesc, m_txtSecondRequestTip;
    public Button? m_btnClose, m_btnConfirm, m_btnSecondConfirm, m_btnSecondCancel, m_btnCloseSecondRequestPanel;
    public SceneObject? m_goSecondRequestPanel, m_goAdIcon;
    public Color m_colIdle = Theme.TextLight, m_colorRed = Theme.Danger;
    /// <summary>
    /// Stays set after a close, until the next opening replaces it, which is why IsAsked checks
    /// Available as well.
    /// </summary>
    UserTipUIFormData? m_data;
    /// <summary>
    /// The answer waiting for the second panel's confirm: Cancel or Confirm, set by OpenSecond.
    /// </summary>
    Action? SecondRequest;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_btnClose?.OnClick.AddListener(OnClickedCloseButton);
        m_btnConfirm?.OnClick.AddListener(OnClickedConfirmButton);
        m_btnSecondConfirm?.OnClick.AddListener(OnClickedSecondConfirmButton);
        m_btnSecondCancel?.OnClick.AddListener(OnClickedSecondCancelButton);
        m_btnCloseSecondRequestPanel?.OnClick.AddListener(OnClickedCloseSecondRequestPanelButton);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_data = userData as UserTipUIFormData;
        // Without its data the form keeps the widgets as they were, and OnResume starts no
        // countdown.
        if (m_data is null) return;
        if (m_txtTitle is not null) m_txtTitle.Value = m_data.Title;
        // The colour is reset because a second request turns the description red and answering it
        // leaves it so.
        if (m_txtDesc is not null) { m_txtDesc.Value = m_data.Desc; m_txtDesc.Color = m_colIdle; }
        m_goSecondRequestPanel?.SetActive(false);
        // A notice (nothing to confirm or cancel) has one answer: a Cancel beside it would do what Confirm does.
        m_btnClose?.Owner.SetActive(m_data.DelayCloseCountDown <= 0 && !IsNotice(m_data));
        // Hidden here already, so that the button does not show before OnResume starts its
        // countdown.
        m_btnConfirm?.Owner.SetActive(m_data.DelayShowConfirmCountDown <= 0);
        if (m_txtSecondRequestTip is not null)
            m_txtSecondRequestTip.Value = m_data.SecondRequestTip.Length > 0 ? m_data.SecondRequestTip
                : MyGameEntry.Localization?.GetRawString("Please reread the above and carefully re-select") ?? "";
        // Drops an answer left over from an earlier opening of the same form.
        SecondRequest = null;
        m_goAdIcon?.SetActive(m_data.ShowAdIcon);
    }

    public override void OnResume()
    {
        base.OnResume();
        if (m_data is null) return;
        // Repeats the notice test of OnOpen, or the countdown would switch on the Cancel that a
        // notice keeps hidden.
        if (m_data.DelayCloseCountDown > 0 && !IsNotice(m_data)) StartRoutine(ExcuteDelayShowCloseButton(m_data.DelayCloseCountDown));
        if (m_data.DelayShowConfirmCountDown > 0) StartRoutine(ExcuteDelayShowConfirmButton(m_data.DelayShowConfirmCountDown));
    }

    /// <summary>Whether a question with the same title and text stands open, or is on its way, under this asset.</summary>
    public static bool IsAsked(Framework.FormStage ui, string asset, UserTipUIFormData question)
    {
        // Only title and description are compared; two questions with equal texts and different
        // callbacks count as the same.
        bool Same(object? data) => data is UserTipUIFormData d && d.Title == question.Title && d.Desc == question.Desc;
        // Looks at open forms first, then at those still loading, whose data is not yet in a form
        // and is tested by the same rule.
        return ui.GetUIForms(asset).Any(f => f is UserTipUIForm { Available: true } q && Same(q.m_data)) || ui.IsLoadingUIForm(asset, Same);
    }

    /// <summary>
    /// One callback is enough to make it a question, and then Cancel is offered.
    /// </summary>
    static bool IsNotice(UserTipUIFormData data) => data.DOnConfirm is null && data.DOnCancel is null;

    IEnumerator ExcuteDelayShowCloseButton(float delay) => DelayShow(m_btnClose, delay);

    IEnumerator ExcuteDelayShowConfirmButton(float delay) => DelayShow(m_btnConfirm, delay);

    /// <summary>Holds a button back for the given seconds of game time.</summary>
    static IEnumerator DelayShow(Button? button, float delay)
    {
        if (button is null) yield break;
        button.Owner.SetActive(false);
        while (delay > 0)
        {
            // Waits a frame before subtracting, so a delay of 1 at 0.25 seconds a frame brings the
            // button back after four frames. With no current runtime nothing is subtracted and the
            // button stays hidden.
            yield return null;
            delay -= Runtime.Current?.Clock.DeltaTime ?? 0f;
        }
        button.Owner.SetActive(true);
    }

    void OnClickedCloseButton()
    {
        // Only opens the second panel; the callback and the close wait for Cancel, run from there.
        if (m_data is { EnableSecondCancelRequest: true }) { OpenSecond(Cancel); PlayUISound(UISoundId.CloseButton); return; }
        m_data?.DOnCancel?.Invoke(this);
        Close();
        PlayUISound(UISoundId.CloseButton);
    }

    void OnClickedConfirmButton()
    {
        if (m_data is { EnableSecondConfirmRequest: true }) { OpenSecond(Confirm); PlayUISound(UISoundId.ConfirmButton); return; }
        m_data?.DOnConfirm?.Invoke(this);
        Close();
        PlayUISound(UISoundId.ConfirmButton);
    }

    void OpenSecond(Action deferred)
    {
        // One panel serves both answers, so a later request simply replaces the stored one.
        SecondRequest = deferred;
        m_goSecondRequestPanel?.SetActive(true);
        if (m_txtDesc is not null) m_txtDesc.Color = m_colorRed;
    }

    void Cancel()
    {
        // Reached through the second panel, which is put away before the callback gets the form.
        m_goSecondRequestPanel?.SetActive(false);
        m_data?.DOnCancel?.Invoke(this);
        Close();
        PlayUISound(UISoundId.CloseButton);
    }

    void Confirm()
    {
        m_goSecondRequestPanel?.SetActive(false);
        m_data?.DOnConfirm?.Invoke(this);
        Close();
        PlayUISound(UISoundId.CloseButton);
    }

    /// <summary>
    /// Runs whichever answer opened the panel.
    /// </summary>
    void OnClickedSecondConfirmButton() => SecondRequest?.Invoke();

    void OnClickedCloseSecondRequestPanelButton() => OnClickedSecondCancelButton();

    /// <summary>
    /// Withdraws the answer and leaves the question open, with its description back in the idle
    /// colour. SecondRequest keeps its value, but only the hidden panel's confirm can run it, and
    /// OpenSecond sets it anew before showing that panel.
    /// </summary>
    void OnClickedSecondCancelButton()
    {
        m_goSecondRequestPanel?.SetActive(false);
        if (m_txtDesc is not null) m_txtDesc.Color = m_colIdle;
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new UserTipUIForm());
        var form = f.Form;
        var title = Ui.Title().With(t => t.Alignment = TextAnchor.MiddleCenter).Height(50);
        var desc = Ui.Body().With(t => { t.Alignment = TextAnchor.MiddleCenter; t.Wrap = true; });
        // The icon takes no pointer, so a press on it still reaches the confirm button it sits on.
        var ad = Ui.Picture(MyGameEntry.MyAssets?.GetIcon("CurrencyType", "Advertisement")).With(i => i.RaycastTarget = false).Named("AdIcon");
        Button cancel, confirm;
        var dialog = Ui.Panel(20,
            title,
            desc.Owner,
            Ui.Row(16, cancel = Ui.Button("Cancel").AsBack().Size(230, 84), confirm = Ui.PrimaryButton("Confirm").Size(230, 84)));
        dialog.Place(TextAnchor.MiddleCenter, new Vector2(600, 420)).In(f.MainPanel);
        dialog.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Being a child of the confirm button, the icon is hidden along with it during a delay.
        ad.Place(TextAnchor.UpperRight, new Vector2(48, 48), new Vector2(18, 18)).In(confirm.Owner);
        Button secondConfirm, secondCancel, secondClose;
        var secondText = Ui.Body().With(t => { t.Alignment = TextAnchor.MiddleCenter; t.Wrap = true; });
        var second = Ui.Panel(16,
            secondText.Owner,
            Ui.Row(16, secondCancel = Ui.Button("Cancel").AsBack().Size(220, 80).Named("SecondCancel"),
                secondConfirm = Ui.PrimaryButton("Confirm").Size(220, 80).Named("SecondConfirm")));
        // Sits 300 below the centre, so that the description, now red, can be reread above it.
        second.Place(TextAnchor.MiddleCenter, new Vector2(560, 280), new Vector2(0, -300)).In(f.MainPanel);
        secondClose = Ui.Button("Back").AsBack().Size(150, 64).Named("SecondBack");
        secondClose.Owner.Place(TextAnchor.UpperRight, new Vector2(150, 64), new Vector2(20, 30)).In(second);
        // Starts hidden; OpenSecond is what shows it.
        second.SetActive(false);
        (form.m_txtTitle, form.m_txtDesc, form.m_txtSecondRequestTip) = (title, desc, secondText);
        (form.m_btnClose, form.m_btnConfirm) = (cancel, confirm);
        (form.m_btnSecondConfirm, form.m_btnSecondCancel, form.m_btnCloseSecondRequestPanel) = (secondConfirm, secondCancel, secondClose);
        (form.m_goSecondRequestPanel, form.m_goAdIcon) = (second, ad.Owner);
        return f.Root;
    }
}
