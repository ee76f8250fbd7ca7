using System.Numerics;
using System.Text.Json;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// A development run that opens one form by name, for the forms no game code opens: the real game up to its
/// login screen, the form over it, the screenshot key, and a quit when the form closes. Only development runs
/// may start it.
/// </summary>
public static class EditorSession
{
    /// <summary>The sheet the editor forms are laid out on, in layout units: wide, for tables of many columns.</summary>
    public static readonly Vector2 EditorReference = new(3350, 1600);

    /// <summary>
    /// The window every editor form asks for, in screen units: its sheet's size, which a desktop run fits to the
    /// screen in the sheet's shape (<see cref="WindowFit"/>).
    /// </summary>
    public static readonly (int Width, int Height) EditorWindow = ((int)EditorReference.X, (int)EditorReference.Y);

    /// <summary>The common desktop screen that the gallery and tests fit the editors' window to.</summary>
    public static readonly (int Width, int Height) CommonScreen = (1920, 1080);

    /// <summary>The developer forms' dictionary beside the game's, one file per language.</summary>
    public const string DictionaryName = "Editors";

    /// <summary>
    /// The forms a session opens by name; every form opens, the editors in their own window size. A form that names
    /// its own id (<see cref="FormIdAttribute"/>) answers that id as a value of the enumeration.
    /// </summary>
    public static UIFormId? FormId(string name) => UIForms.IdOf(name) is { } id ? (UIFormId)id : null;

    public static (int Width, int Height)? WindowFor(UIFormId id) => EditorForm.IsEditor(id) ? EditorWindow : null;

    public static GameFactory Factory(UIFormId id, Language? language = null) =>
        runtime => Create(runtime, id, ContentRoot.Find(), language);

    /// <summary>
    /// The real game up to its login screen, with the form opened over it once the start-up chain has loaded the
    /// tables and dictionaries; the forms' own dictionary is added then.
    /// </summary>
    public static IGameView Create(Runtime runtime, UIFormId id, string contentRoot, Language? language = null)
    {
        if (!runtime.Platform.IsDevelopment) throw new InvalidOperationException("Forms open by name only in a development run.");
        TableFileWriter.ProjectRoot = contentRoot;
        ProcedureLaunch.LanguageOverride = language;
        var view = ShellGame.Create(runtime, contentRoot);
        var opener = new SceneObject("Editor Session", UiRoot.Current!.Object).AddBehaviour<Opener>();
        opener.Form = id;
        opener.ContentRoot = contentRoot;
        opener.Owner.AddBehaviour<CameraCapture>();
        return view;
    }

    /// <summary>Opens the form once the login screen stands, and ends the run when the form has closed.</summary>
    sealed class Opener : Behaviour
    {
        public UIFormId Form;
        public string ContentRoot = "";
        bool m_opened;

        protected override void OnUpdate()
        {
            if (MyGameEntry.UI is not { } forms) return;
            if (!m_opened)
            {
                if (forms.GetUIForm(UIFormId.LoginUIForm) is not { Available: true }) return;
                m_opened = true;
                ProcedureLaunch.LanguageOverride = null;
                if (MyGameEntry.Localization is { } loc) LoadDictionaries(loc, ContentRoot);
                // The side bars frame the portrait game on a wide window; an editor uses the whole window.
                UiRoot.Of(Owner)?.Object.Find("SideBarLayer")?.SetActive(false);
                if (forms.OpenUIForm(Form) is null) { Log.Error($"Form {Form} did not open"); Runtime.Current?.Quit(); }
                return;
            }
            if (!forms.IsLoadingUIForm(UIExtension.AssetOf(Form)) && !forms.HasUIForm(Form))
                Runtime.Current?.Quit();
        }
    }

    /// <summary>The developer forms' own dictionary of the current language; keys the game has already stay.</summary>
    public static void LoadDictionaries(Localizer loc, string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "Assets", "GameMain", "Localization");
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder, $"{DictionaryName}.{loc.Language}.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var p in doc.RootElement.EnumerateObject())
                if (!loc.HasRawString(p.Name)) loc.AddRawString(p.Name, p.Value.GetString() ?? "");
        }
    }

    /// <summary>An editor's window on <see cref="CommonScreen"/>, where the gallery draws it and tests drive it.</summary>
    public static (int Width, int Height) CommonWindow(UIFormId id) => WindowFit.Into(WindowFor(id) ?? CommonScreen, CommonScreen);
}
