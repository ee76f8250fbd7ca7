using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// What the start-up overlays share: each start scene builds one of each kind, which the procedures reach through
/// <see cref="Instance"/>; the texts are looked up with a fallback, as the dictionary may not be loaded yet.
/// </summary>
public abstract class StartupOverlay<T> : Behaviour where T : StartupOverlay<T>
{
    public static T? Instance { get; private set; }

    /// <summary>A new start scene registers its own overlay; the one of a finished run is dropped.</summary>
    public static void Forget() => Instance = null;

    protected override void OnCreate() => Instance ??= (T)this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The dictionary's text of <paramref name="key"/>, or <paramref name="fallback"/> before it is loaded.</summary>
    public static string Word(string key, string fallback) => GameText.Entry(key, fallback);

    /// <summary>
    /// An overlay's root, its dark mask and, on the mask, the title picture and logo with the panel its texts go on.
    /// </summary>
    protected static (SceneObject Root, SceneObject Mask, SceneObject Panel) TitleFrame(string name, SceneObject parent, Sprite? background, Sprite? logo)
    {
        var root = new SceneObject(name, parent).Fill();
        var mask = new SceneObject("Mask", root).Fill();
        mask.AddBehaviour(new Image { Color = Theme.Backdrop });
        if (background is not null) Ui.Picture(background).Fill().In(mask);
        var panel = new SceneObject(GuiForm.MainPanelName, mask).Fill();
        if (logo is not null) Ui.Picture(logo).Place(TextAnchor.UpperCenter, new Vector2(600, 300), new Vector2(0, -160)).In(panel);
        return (root, mask, panel);
    }

    /// <summary>The loading tip at the foot of the panel.</summary>
    protected static Text TipLine(SceneObject panel) =>
        Ui.Caption().With(t => { t.Alignment = TextAnchor.MiddleCenter; t.Wrap = true; }).Place(TextAnchor.LowerCenter, new Vector2(620, 80), new Vector2(0, 60)).In(panel);
}
