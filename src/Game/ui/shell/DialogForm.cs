/*
 * Shows a general message with one to three buttons and reports which was pressed. Layout builds
 * one button row per mode and hands the widgets to the form; OnInit wires the buttons once; OnOpen
 * copies a DialogParams into the form and switches on the row for its mode. A press goes through
 * Finish, which closes the form and then runs the chosen callback. OnClose undoes what OnOpen set,
 * including the pause, so the same form can be opened again with other parameters.
 */
using System.Numerics;
using Engine;
using Framework;

namespace GameCore;

/// <summary>What a dialog shows: one, two or three buttons, texts, and the callbacks run after it closes.</summary>
public sealed class DialogParams
{
    /// <summary>
    /// The number of buttons, 1 to 3: confirm alone, then cancel added, then the other button too.
    /// Layout builds a row for just these three values.
    /// </summary>
    public int Mode { get; set; } = 1;
    public string Title { get; set; } = "";
    public string Message { get; set; } = "";
    public bool PauseGame { get; set; }
    /// <summary>
    /// Left empty, a button text is replaced by the dictionary's own wording in Fill.
    /// </summary>
    public string ConfirmText { get; set; } = "";
    public Action<object?>? OnClickConfirm { get; set; }
    public string CancelText { get; set; } = "";
    public Action<object?>? OnClickCancel { get; set; }
    public string OtherText { get; set; } = "";
    public Action<object?>? OnClickOther { get; set; }
    /// <summary>
    /// Handed to whichever callback runs, as its argument.
    /// </summary>
    public string UserData { get; set; } = "";
}

/// <summary>The general dialog: a title, a message and the row of buttons its mode asks for; may pause the game.</summary>
public sealed class DialogForm : GuiForm
{
    public Text? m_TitleText, m_MessageText;
    /// <summary>
    /// Indexed by mode less one, so mode 2 is the row at index 1.
    /// </summary>
    public SceneObject[] m_ModeObjects = [];
    /// <summary>
    /// One entry per row that has such a button: three confirms, two cancels and one other.
    /// </summary>
    public Text[] m_ConfirmTexts = [], m_CancelTexts = [], m_OtherTexts = [];
    public Button[] m_ConfirmButtons = [], m_CancelButtons = [], m_OtherButtons = [];
    Action<object?>? m_OnClickConfirm, m_OnClickCancel, m_OnClickOther;

    public int DialogMode { get; private set; } = 1;
    public bool PauseGame { get; private set; }
    public object? UserData { get; private set; }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The lambdas read the callback fields at the moment of the press, so listeners added once
        // serve each later opening with its own callbacks.
        foreach (var b in m_ConfirmButtons) b.OnClick.AddListener(() => Finish(m_OnClickConfirm));
        foreach (var b in m_CancelButtons) b.OnClick.AddListener(() => Finish(m_OnClickCancel));
        foreach (var b in m_OtherButtons) b.OnClick.AddListener(() => Finish(m_OnClickOther));
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // With other data the form stays open with its callbacks unset and the game not paused.
        if (userData is not DialogParams p)
        {
            Log.Warning("DialogParams is invalid.");
            return;
        }
        DialogMode = p.Mode;
        for (var i = 0; i < m_ModeObjects.Length; i++) m_ModeObjects[i].SetActive(i + 1 == DialogMode);
        if (m_TitleText is not null) m_TitleText.Value = p.Title;
        if (m_MessageText is not null) m_MessageText.Value = p.Message;
        PauseGame = p.PauseGame;
        // The flag is stored on the form so that OnClose resumes the game only if this dialog
        // asked for the pause.
        if (PauseGame) MyGameEntry.Base?.PauseGame();
        UserData = p.UserData;
        Labels(p.ConfirmText, p.CancelText, p.OtherText);
        (m_OnClickConfirm, m_OnClickCancel, m_OnClickOther) = (p.OnClickConfirm, p.OnClickCancel, p.OnClickOther);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // Must come before PauseGame is cleared below, or the game would stay paused.
        if (PauseGame) MyGameEntry.Base?.ResumeGame();
        DialogMode = 1;
        if (m_TitleText is not null) m_TitleText.Value = "";
        if (m_MessageText is not null) m_MessageText.Value = "";
        PauseGame = false;
        UserData = null;
        Labels("", "", "");
        m_OnClickConfirm = m_OnClickCancel = m_OnClickOther = null;
        base.OnClose(isShutdown, userData);
    }

    void Labels(string confirm, string cancel, string other)
    {
        Fill(m_ConfirmTexts, confirm, "Dialog.ConfirmButton");
        Fill(m_CancelTexts, cancel, "Dialog.CancelButton");
        Fill(m_OtherTexts, other, "Dialog.OtherButton");
    }

    static void Fill(Text[] labels, string text, string key)
    {
        // One text goes to the button of its kind in all rows, shown or not, so switching rows
        // needs no relabelling.
        var value = text.Length > 0 ? text : GameText.Raw(key);
        foreach (var t in labels) t.Value = value;
    }

    void Finish(Action<object?>? callback)
    {
        // Taken before Close, since OnClose sets UserData to null. The callback is safe from that
        // reset too, as it came in as an argument. Running it last lets it open another dialog
        // after this one was told to close.
        var data = UserData;
        Close();
        PlayUISound(UISoundId.ConfirmButton);
        callback?.Invoke(data);
    }

    public static SceneObject Layout()
    {
        var f = FormLayout.Make(new DialogForm());
        var form = f.Form;
        var title = Ui.Title().With(t => t.Alignment = TextAnchor.MiddleCenter).Height(50);
        var message = Ui.Body().With(t => { t.Alignment = TextAnchor.MiddleCenter; t.Wrap = true; });
        var modes = new SceneObject[3];
        var confirms = new List<Button>();
        var cancels = new List<Button>();
        var others = new List<Button>();
        for (var mode = 1; mode <= 3; mode++)
        {
            // Three buttons at 170 take 510 of the dialog's 600 width; at 230 they would take 690.
            var width = mode == 3 ? 170 : 230;
            var buttons = new List<Node>();
            if (mode >= 2) { var c = Ui.Button("").AsBack().Size(width, 84).Named("DialogCancel"); cancels.Add(c); buttons.Add(c.Owner); }
            if (mode == 3) { var o = Ui.Button("").Size(width, 84).Named("DialogOther"); others.Add(o); buttons.Add(o.Owner); }
            var ok = Ui.PrimaryButton("").Size(width, 84).Named("DialogConfirm");
            // Alone in its row, the confirm is the dialog's only way out: Escape presses it.
            if (mode == 1) ok.AsBack();
            confirms.Add(ok);
            buttons.Add(ok.Owner);
            modes[mode - 1] = Ui.Row(16, [.. buttons]).Named("Mode" + mode);
        }
        var dialog = Ui.Panel(20, title, message.Owner, Ui.Column(0, [.. modes.Select(m => (Node)m)]));
        dialog.Place(TextAnchor.MiddleCenter, new Vector2(600, 420)).In(f.MainPanel);
        // The height follows the content, so a long message makes the dialog taller than the 420
        // given above.
        dialog.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        (form.m_TitleText, form.m_MessageText, form.m_ModeObjects) = (title, message, modes);
        (form.m_ConfirmButtons, form.m_CancelButtons, form.m_OtherButtons) = ([.. confirms], [.. cancels], [.. others]);
        form.m_ConfirmTexts = [.. confirms.Select(Label)];
        form.m_CancelTexts = [.. cancels.Select(Label)];
        form.m_OtherTexts = [.. others.Select(Label)];
        return f.Root;
    }

    /// <summary>
    /// Counts on each button holding at least one text, and takes the first found.
    /// </summary>
    static Text Label(Button b) => b.Owner.GetBehavioursInChildren<Text>(true)[0];
}
