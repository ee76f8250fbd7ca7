/*
 * Puts messages to the player during start-up and reports the answers through callbacks.
 * AddMessageBoxDataAndShow appends to a first-in, first-out list whose head is the message on
 * screen, and displays the new one at once if nothing was ahead. Confirm and cancel lead to
 * Answer, which takes the head off, runs the chosen callback and hides the box; after a pause
 * ShowMessageBox displays the new head or, with none left, removes the dim sheet. The third button
 * leaves its message in place.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The start scene's message box: messages queue and show one at a time with one, two or three buttons; a
/// confirm or cancel runs its callback, hides the box and shows the next message 0.3 s later.
/// </summary>
public sealed class MessageBoxUIForm : StartupOverlay<MessageBoxUIForm>
{
    /// <summary>
    /// Each callback is handed the user data of the same prefix, and a null one is skipped. Mode is
    /// the number of buttons, 1 to 3.
    /// </summary>
    public sealed class MeesageData
    {
        public string Title = "", Message = "";
        public Action<object?>? Config, Cancle, Other;
        public object? ConfigUserData, CancleUserData, OtherUserData;
        public int Mode = 1;
    }

    /// <summary>
    /// m_goMaskMaster is the dim sheet and holds the box, m_goMask is the box itself: between two
    /// messages the box goes while the sheet stays.
    /// </summary>
    public SceneObject? m_goMaskMaster, m_goMask, m_goMode0, m_goMode1, m_goMode2;
    public Text? m_txtTitle, m_txtMesage;
    public Button? m_btnConfig0, m_btnConfig1, m_btnCancel1, m_btnConfig2, m_btnCancel2, m_btnOther2;
    public ScrollRect? m_scroll;
    /// <summary>
    /// The displayed message stays at the head until it is answered, so a count of one after an
    /// append means nothing else was waiting.
    /// </summary>
    public readonly LinkedList<MeesageData> MessageBoxStack = new();
    public MeesageData? CurrentMessageData;
    TimedRoutine? m_corDelayShowMessageBox;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var b in new[] { m_btnConfig0, m_btnConfig1, m_btnConfig2 }) b?.OnClick.AddListener(OnClickedConfigButton);
        foreach (var b in new[] { m_btnCancel1, m_btnCancel2 }) b?.OnClick.AddListener(OnClickedCancelButton);
        m_btnOther2?.OnClick.AddListener(OnClickedOtherButton);
    }


    static string Word(string key) => Word(key, key);

    public void AddMessageBoxDataAndShow(int mode, string title, string message, Action<object?>? config = null, object? configUserData = null,
        Action<object?>? cancle = null, object? cancleUserData = null, Action<object?>? other = null, object? otherUserData = null,
        bool use_local_language_Tip = true)
    {
        m_goMaskMaster?.SetActive(true);
        mode = Math.Clamp(mode, 1, 3);
        foreach (var b in new[] { m_btnConfig0, m_btnConfig1, m_btnConfig2 }) SetLabel(b, Word("Confirm"));
        foreach (var b in new[] { m_btnCancel1, m_btnCancel2 }) SetLabel(b, Word("Cancel"));
        SetLabel(m_btnOther2, Word("Other"));
        var data = new MeesageData
        {
            Mode = mode,
            Title = title,
            Message = message,
            Config = config,
            ConfigUserData = configUserData,
            Cancle = cancle,
            CancleUserData = cancleUserData,
            Other = other,
            OtherUserData = otherUserData,
        };
        // Title and message are dictionary keys here, each its own fallback. StartupFailure passes
        // false because it has already looked its texts up.
        if (use_local_language_Tip) { data.Title = Word(title); data.Message = Word(message); }
        MessageBoxStack.AddLast(data);
        if (MessageBoxStack.Count == 1) Display(data);
    }

    static void SetLabel(Button? b, string text)
    {
        if (b?.Owner.GetBehavioursInChildren<Text>(true).FirstOrDefault() is { } t) t.Value = text;
    }

    void Display(MeesageData data)
    {
        CurrentMessageData = data;
        if (m_txtTitle is not null) m_txtTitle.Value = data.Title;
        if (m_txtMesage is not null) m_txtMesage.Value = data.Message;
        UpdateLayOut();
        m_goMask?.SetActive(true);
        // Row numbers run one below Mode: Mode 2 shows m_goMode1, with cancel and confirm.
        m_goMode0?.SetActive(data.Mode == 1);
        m_goMode1?.SetActive(data.Mode == 2);
        m_goMode2?.SetActive(data.Mode == 3);
    }

    public void ShowMessageBox()
    {
        if (MessageBoxStack.First is { } head) Display(head.Value);
        else m_goMaskMaster?.SetActive(false);
    }

    /// <summary>
    /// Schedules the next show in place of a pending one, so one timer runs at a time. False just
    /// cancels the pending show; a box on screen stays.
    /// </summary>
    public void ShowOrHideMessageBox(bool value, float delayTime)
    {
        StopRoutine(m_corDelayShowMessageBox);
        m_corDelayShowMessageBox = null;
        if (value) m_corDelayShowMessageBox = StartRoutine(ExcuteDelayShowMessageBox(delayTime));
    }

    IEnumerator ExcuteDelayShowMessageBox(float delay)
    {
        yield return Wait.Seconds(delay);
        ShowMessageBox();
    }

    public void UpdateLayOut()
    {
        if (m_scroll is null) return;
        // The rebuild comes first, as the scroll position is relative to the content's height,
        // which changes with the text; 1 is the top.
        LayoutSystem.ForceRebuildLayoutImmediate(m_scroll.Rect);
        m_scroll.VerticalNormalizedPosition = 1f;
    }

    void Answer(Func<MeesageData, (Action<object?>?, object?)> pick)
    {
        if (MessageBoxStack.First is not { } head) return;
        CurrentMessageData = head.Value;
        // The head goes before the callback runs. A callback that adds a message to the emptied
        // queue thus finds a count of one and displays it at once; the lines below hide it again,
        // and it returns after 0.3 s.
        MessageBoxStack.RemoveFirst();
        var (callback, data) = pick(CurrentMessageData);
        callback?.Invoke(data);
        if (m_txtTitle is not null) m_txtTitle.Value = "";
        if (m_txtMesage is not null) m_txtMesage.Value = "";
        UpdateLayOut();
        m_goMask?.SetActive(false);
        ShowOrHideMessageBox(true, 0.3f);
    }

    public void OnClickedConfigButton() => Answer(d => (d.Config, d.ConfigUserData));

    public void OnClickedCancelButton() => Answer(d => (d.Cancle, d.CancleUserData));

    /// <summary>
    /// Runs the callback without taking the message off, so the box stays open and the button can
    /// be pressed again until confirm or cancel answers it.
    /// </summary>
    public void OnClickedOtherButton()
    {
        if (MessageBoxStack.First is not { } head) return;
        CurrentMessageData = head.Value;
        CurrentMessageData.Other?.Invoke(CurrentMessageData.OtherUserData);
    }

    /// <summary>The box: a dim sheet, a panel with a title, a scrolling message and the three button rows.</summary>
    public static MessageBoxUIForm Build(SceneObject parent)
    {
        var root = new SceneObject("MessageBoxUIForm", parent).Fill();
        var master = Ui.Backdrop(0.7f).Named("MaskMaster");
        master.SetParent(root, keepWorld: false);
        var box = new SceneObject("MainPanel", master);
        box.Place(TextAnchor.MiddleCenter, new Vector2(620, 520));
        box.AddBehaviour<PanelSkin>();
        var title = Ui.Title().With(t => t.Alignment = TextAnchor.MiddleCenter);
        title.Owner.SetParent(box, keepWorld: false);
        title.Dock(Edge.Top, 70, 16);
        var message = Ui.Body();
        message.Wrap = true;
        var scroll = Ui.Scroll(300, 0, message.Owner);
        scroll.Owner.SetParent(box, keepWorld: false);
        scroll.Owner.Place(TextAnchor.MiddleCenter, new Vector2(560, 300), new Vector2(0, 10));
        Button b0c, b1c, b1x, b2c, b2x, b2o;
        var mode0 = Ui.Row(16, b0c = Ui.PrimaryButton("Confirm").Width(220)).Named("Mode0");
        var mode1 = Ui.Row(16, b1x = Ui.Button("Cancel").Width(220), b1c = Ui.PrimaryButton("Confirm").Width(220)).Named("Mode1");
        // Three buttons of 170 units take 510 of the box's 620; at the 220 of the other rows they
        // would need 660.
        var mode2 = Ui.Row(12, b2x = Ui.Button("Cancel").Width(170), b2o = Ui.Button("Other").Width(170), b2c = Ui.PrimaryButton("Confirm").Width(170)).Named("Mode2");
        // The three rows share one place at the foot of the box, as Display activates just one of
        // them.
        foreach (var m in new[] { mode0, mode1, mode2 }) { m.SetParent(box, keepWorld: false); m.Dock(Edge.Bottom, 90, 20); }
        var form = root.AddBehaviour(new MessageBoxUIForm
        {
            m_goMaskMaster = master,
            m_goMask = box,
            m_goMode0 = mode0,
            m_goMode1 = mode1,
            m_goMode2 = mode2,
            m_txtTitle = title,
            m_txtMesage = message,
            m_scroll = scroll,
            m_btnConfig0 = b0c,
            m_btnConfig1 = b1c,
            m_btnCancel1 = b1x,
            m_btnConfig2 = b2c,
            m_btnCancel2 = b2x,
            m_btnOther2 = b2o,
        });
        master.SetActive(false);
        return form;
    }
}
