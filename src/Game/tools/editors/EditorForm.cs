using Engine;

namespace GameCore;

/// <summary>
/// The base of the developer forms: they open only in a development run, fill the screen on a wide
/// sheet of their own, and share the frame of a title bar over a body.
/// </summary>
public abstract class EditorForm : GuiForm
{
    static readonly UIFormId[] s_editors =
    [
        UIFormId.EditorEquipmentUIForm, UIFormId.EditorWorldMapNodeInfoUIForm, UIFormId.EditorAttributeUIForm,
        UIFormId.EditorSkillConumeMapUIForm,
    ];

    public static bool IsEditor(UIFormId id) => s_editors.Contains(id);

    protected static bool IsDevelopment => Runtime.Current?.Platform.IsDevelopment == true;

    bool m_refused;

    public sealed override void OnInit(object? userData)
    {
        ResetPanelSize = false;
        base.OnInit(userData);
        m_refused = !IsDevelopment;
        if (m_refused) return;
        UiRoot.Of(Owner)?.SetReferenceSize(EditorSession.EditorReference);
        SetUp();
    }

    /// <summary>Binds the controls and reads the data, once.</summary>
    protected abstract void SetUp();

    public sealed override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (m_refused) return;
        Opened();
    }

    protected virtual void Opened() { }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_refused)
        {
            Log.Warning(GetType().Name + " is a developer form and opens only in a development run");
            Close(true);
        }
    }

    protected static string T(string key) => MyGameEntry.Localization?.GetString(key) ?? key;

    /// <summary>The form's root with its main panel: a dark sheet holding the title bar above the body.</summary>
    protected static SceneObject Frame(EditorForm form, string title, Node[] bar, Node body)
    {
        var root = new SceneObject(form.GetType().Name);
        root.AddBehaviour(form);
        var panel = new SceneObject(MainPanelName, root).Fill();
        panel.AddBehaviour(new Image { Color = Theme.Backdrop });
        var top = EditorUi.Line(28, [EditorUi.Title(title).Named("Title").With(t => t.Wrap = false), EditorUi.Filler(), .. bar]).Height(EditorUi.ButtonHeight + 20);
        body.Object.Flexible();
        EditorUi.Stack(20, top, body).Fill(42).In(panel);
        return root;
    }

}
