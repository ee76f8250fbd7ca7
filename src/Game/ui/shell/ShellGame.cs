using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The real game for a host: the interface root with the start scene's overlays, the launcher scene wired to
/// the content folder and the interface, and a quit from the host that goes through the game's own shutdown.
/// </summary>
public static partial class ShellGame
{
    /// <summary>Sort orders of the start scene's overlays: the message box and the side bars above every form; the
    /// weather over the main screen and its windows, under the login and the pop-ups.</summary>
    public const int PreloadOrder = 9000, MessageBoxOrder = 26000, SideBarOrder = 25000,
        WeatherOrder = 2 * GuiGroupHelper.DepthFactor - 100;

    static Action? s_quit;

    public static IGameView Create(Runtime runtime) => Create(runtime, ContentRoot.Find());

    public static IGameView Create(Runtime runtime, string contentRoot)
    {
        // Nothing of an earlier run in this process is this run's: the registry fills again at the first frame.
        foreach (var p in typeof(MyGameEntry).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            if (p.CanWrite) p.SetValue(null, null);
        MessageBoxUIForm.Forget();
        PreloadResourcesUIForm.Forget();
        AutoFillAdaptationUIForm.Forget();
        CheckVersionUIForm.Forget();
        UpdateResourcesUIForm.Forget();
        var (w, h) = runtime.Platform.WindowSize;
        var ui = new UiRoot(runtime, w, h);
        // The mixer outlives in-game restarts, which read the same content into the same device; a game over other
        // content (an editor's copy of the tables, a tool's folder) gets its own, or every clip not yet read would be
        // looked for in the last game's folder, perhaps gone by now.
        if (SoundDesk.Mixer is not { } mixer || !mixer.Serves(runtime.Platform.Audio, contentRoot))
        {
            SoundDesk.Mixer?.Dispose();
            SoundDesk.Mixer = AudioMixer.ForContent(runtime.Platform.Audio, contentRoot);
        }
        BuildOverlays(ui.Object, contentRoot);
        // A window made wider than the picture after the start shows the same hills in its own bars.
        ui.Renderer.BarScenery = AutoFillAdaptationUIForm.Strips(contentRoot).OfType<Sprite>().ToArray();
        StartupFailure.Reset();
        LauncherScene.Configure = root =>
        {
            // Only this run's launcher scenes: a later run in the process sets its own.
            if (Runtime.Current != runtime) return;
            var framework = root.Find("Framework")!;
            var loader = framework.GetBehaviour<AssetLoader>()!;
            loader.ContentRoot = contentRoot;
            ResourceUpdateSettings.ApplyTo(loader);
            framework.GetBehaviour<FormStage>()!.InstanceParent = ui.Object;
            root.Find("Components")!.AddBehaviour<StartupProcedures.Installer>();
        };
        CloudStoreComponent.PlatformName = static () => MyGameEntry.MyGameManager?.CurrentPlatForm ?? "PC";
        GameDataComponent.RewardShow = GameTips.ShowReward;
        AppCore.LauncherFactory = LauncherScene.Build;
        // Only this run's runtime quits: one started before it in the process is let go.
        if (s_quit is not null) AppCore.QuitRequested -= s_quit;
        s_quit = runtime.Quit;
        AppCore.QuitRequested += s_quit;
        // The host's quit becomes the game's: the quit save runs in the next frame, then the host stops.
        runtime.Quitting += () => MyGameEntry.Base?.Shutdown(ShutdownType.Quit);
        AppCore.Launch();
        return new UiGameView(ui, runtime.Platform);
    }

    static SceneObject Layer(SceneObject parent, string name, int order)
    {
        var o = new SceneObject(name, parent).Fill();
        var canvas = o.AddBehaviour<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        return o;
    }

    static void BuildOverlays(SceneObject ui, string contentRoot)
    {
        var (background, logo, star) = TakeStartArt(contentRoot);
        StartBackground = background;
        PreloadResourcesUIForm.Build(Layer(ui, "PreloadLayer", PreloadOrder), background, logo, star);
        CheckVersionUIForm.Build(Layer(ui, "CheckVersionLayer", PreloadOrder), background, logo);
        UpdateResourcesUIForm.Build(Layer(ui, "UpdateResourcesLayer", PreloadOrder), background, logo);
        AutoFillAdaptationUIForm.Build(Layer(ui, "SideBarLayer", SideBarOrder), contentRoot);
        MessageBoxUIForm.Build(Layer(ui, "MessageBoxLayer", MessageBoxOrder));
        ScreenEffectController.Build(Layer(ui, "WeatherLayer", WeatherOrder));
    }
}
