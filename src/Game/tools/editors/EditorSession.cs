using System.Numerics;
using System.Text.Json;
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// A development run that opens one form by name, for the forms no game code opens: the launcher scene with the
/// tables and dictionaries of the content folder, the form's group, the screenshot key, and a quit when the
/// form closes. Only development runs may start it.
/// </summary>
public static class EditorSession
{
    /// <summary>The window every editor form asks for, in screen units.</summary>
    public static readonly (int Width, int Height) EditorWindow = (1600, 900);

    /// <summary>The forms a session opens by name; every form opens, the editors in their own window size.</summary>
    public static UIFormId? FormId(string name) =>
        Enum.TryParse<UIFormId>(name, ignoreCase: true, out var id) && id != UIFormId.Null && Enum.IsDefined(id) ? id : null;

    public static (int Width, int Height)? WindowFor(UIFormId id) => EditorForm.IsEditor(id) ? EditorWindow : null;

    public static GameFactory Factory(UIFormId id) => runtime => Create(runtime, id, ContentRoot.Find());

    public static IGameView Create(Runtime runtime, UIFormId id, string contentRoot)
    {
        if (!runtime.Platform.IsDevelopment) throw new InvalidOperationException("Forms open by name only in a development run.");
        var (w, h) = runtime.Platform.WindowSize;
        var ui = new UiRoot(runtime, w, h);
        TableFileWriter.ProjectRoot = contentRoot;
        LauncherScene.Configure = root =>
        {
            var framework = root.Find("Framework")!;
            framework.GetBehaviour<AssetLoader>()!.ContentRoot = contentRoot;
            framework.GetBehaviour<FormStage>()!.InstanceParent = UiRoot.Current?.Object;
        };
        AppCore.LauncherFactory = LauncherScene.Build;
        AppCore.Launch();
        var opener = new SceneObject("Editor Session", ui.Object).AddBehaviour<Opener>();
        opener.Form = id;
        opener.ContentRoot = contentRoot;
        opener.Owner.AddBehaviour<CameraCapture>();
        return new UiGameView(ui, runtime.Platform);
    }

    /// <summary>Loads what the form reads once the services exist, opens it, and ends the run when it closes.</summary>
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
                m_opened = true;
                Prepare(ContentRoot);
                if (!forms.HasUIGroup(GroupOf(Form))) forms.AddUIGroup(GroupOf(Form), 10);
                if (forms.OpenUIForm(Form) is null) { Log.Error($"Form {Form} did not open"); Runtime.Current?.Quit(); }
                return;
            }
            if (!forms.IsLoadingUIForm(AssetUtility.GetUIFormAsset(Form.ToString())) && !forms.HasUIForm(Form))
                Runtime.Current?.Quit();
        }

        static string GroupOf(UIFormId id) =>
            (MyGameEntry.DataTable?.GetTable<DRUIForm>()?.GetDataRow((int)id) as DRUIForm)?.UIGroupName ?? "PopUp";
    }

    /// <summary>Every table cached from the content folder, and the dictionaries of the current language.</summary>
    static void Prepare(string contentRoot)
    {
        var store = MyGameEntry.DataTable!;
        store.TextSource = asset => File.ReadAllText(Path.Combine(contentRoot, asset));
        var cache = MyGameEntry.MyDataTable!;
        if (cache.LoadAll(store) is { } failure) Log.Error($"Table {failure.Table} did not load: {failure.Result}");
        else cache.CacheAll(store);
        if (MyGameEntry.Localization is { } loc) LoadDictionaries(loc, contentRoot);
    }

    public static void LoadDictionaries(Localizer loc, string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "Assets", "GameMain", "Localization");
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder, $"*.{loc.Language}.json").Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var p in doc.RootElement.EnumerateObject())
                if (!loc.HasRawString(p.Name)) loc.AddRawString(p.Name, p.Value.GetString() ?? "");
        }
    }

    /// <summary>The reference picture of the editors: a landscape screen.</summary>
    public static readonly Vector2 EditorReference = new(1920, 1080);
}
