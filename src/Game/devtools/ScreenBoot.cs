using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// For sheets and screen tests: the real launcher scene taken through the start-up hand-offs into the entered
/// game, with the forms stage drawn by a <see cref="UiRoot"/>. The start-up procedures do the same in the game.
/// </summary>
public static class ScreenBoot
{
    public static UiRoot Start(Runtime runtime)
    {
        var (w, h) = runtime.Platform.WindowSize;
        var ui = new UiRoot(runtime, w, h);
        var root = ContentRoot.Find();
        LauncherScene.Configure = launcher => { if (launcher.Find("Framework")?.GetBehaviour<FormStage>() is { } stage) stage.InstanceParent = ui.Object; };
        AppCore.LauncherFactory = LauncherScene.Build;
        AppCore.Launch();
        runtime.Frame(1.0 / 30);
        MyGameEntry.DataTable!.TextSource = asset => File.ReadAllText(Path.Combine(root, asset));
        var cache = MyGameEntry.MyDataTable!;
        cache.LoadAll(MyGameEntry.DataTable);
        cache.CacheAll(MyGameEntry.DataTable);
        foreach (var language in new[] { Language.English })
            foreach (var file in Directory.GetFiles(Path.Combine(root, "Assets/GameMain/Localization"), $"*.{language}.json"))
                TableDictionary.AddTo(MyGameEntry.Localization!, File.ReadAllText(file));
        var hub = MyGameEntry.Event!;
        hub.Raise(null, CachedDataRowFinishedEventArgs.Create(null));
        hub.Raise(null, new StartInitGameDataEventArgs(null));
        hub.Raise(null, new InitGameDataFinishedEventArgs(null));
        hub.Raise(null, RequestEnterGameEventArgs.Create(null));
        hub.Raise(null, new IsEnterGameEventArgs(null));
        GuiGroupHelper.AddGroups(MyGameEntry.UI!);
        // The preloader keeps the pooled items' templates; without it they are kept here.
        foreach (var t in PooledItems.All)
            if (t.GetMethod("Layout", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, Type.EmptyTypes) is { } layout)
                MyGameEntry.MyAssets!.Keep(ItemObjectPoolComponent.TemplatePath(t), new SceneTemplate(t.Name, () => (SceneObject)layout.Invoke(null, null)!));
        runtime.Frame(1.0 / 30);
        return ui;
    }
}
