using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// For sheets and screen tests on a booted game: the forms stage drawn by a <see cref="UiRoot"/>, the game's form
/// groups, and the pooled items' templates, as the start-up procedures and the preloader provide them in the game.
/// </summary>
public static class ScreenBoot
{
    public static UiRoot AttachForms(Runtime runtime)
    {
        var (w, h) = runtime.Platform.WindowSize;
        var ui = new UiRoot(runtime, w, h);
        var stage = MyGameEntry.UI!;
        stage.InstanceParent = ui.Object;
        GuiGroupHelper.AddGroups(stage);
        foreach (var t in PooledItems.All)
            if (t.GetMethod("Layout", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, Type.EmptyTypes) is { } layout)
                MyGameEntry.MyAssets!.Keep(ItemObjectPoolComponent.TemplatePath(t), new SceneTemplate(t.Name, () => (SceneObject)layout.Invoke(null, null)!));
        return ui;
    }
}
