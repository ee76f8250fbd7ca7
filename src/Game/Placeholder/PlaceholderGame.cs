using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The stand-in the hosts start until the real launcher scene exists: a panel, a label and a gold button whose
/// click changes the label and writes a log line. Built from engine pieces only.
/// </summary>
public static class PlaceholderGame
{
    public const string ButtonName = "PressButton";
    public const string LabelName = "CountLabel";

    /// <summary>The log line each click writes; the desktop test waits for it.</summary>
    public const string ClickLogLine = "Placeholder button clicked";

    /// <summary>Centre of the button in world units (origin bottom-left, y up).</summary>
    public static readonly Vector2 ButtonCenter = new(360, 560);

    public static IGameView Create(Runtime runtime)
    {
        var root = new SceneObject("Canvas");
        root.Rect.Pivot = Vector2.Zero;
        root.Rect.SizeDelta = PlaceholderView.ReferenceSize;
        root.MakeSceneRoot();

        Child(root, "Backdrop", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddBehaviour<BackdropGraphic>();

        var panel = Child(root, "MainPanel", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 40), new(600, 720));
        panel.AddBehaviour<PanelGraphic>();

        var title = Child(panel, "Title", new(0.5f, 1), new(0.5f, 1), new(0, -90), new(520, 80));
        title.AddBehaviour<LabelGraphic>().Set("Quellmarch", 56);

        var label = Child(panel, LabelName, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 80), new(520, 60));
        var text = label.AddBehaviour<LabelGraphic>().Set("Not pressed yet", 34);

        var button = Child(root, ButtonName, Vector2.Zero, Vector2.Zero, ButtonCenter, new(320, 110));
        var clicks = 0;
        button.AddBehaviour<ButtonGraphic>().Clicked += () =>
        {
            clicks++;
            text.Text = clicks == 1 ? "Pressed once" : $"Pressed {clicks} times";
            Log.Info($"{ClickLogLine} ({clicks})");
        };
        var caption = Child(button, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var captionText = caption.AddBehaviour<LabelGraphic>().Set("Press", 40);
        captionText.RaycastTarget = false;

        var view = new PlaceholderView(runtime);
        return view;
    }

    static SceneObject Child(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Rect.AnchorMin = anchorMin;
        o.Rect.AnchorMax = anchorMax;
        o.Rect.AnchoredPosition = position;
        o.Rect.SizeDelta = size;
        return o;
    }
}
