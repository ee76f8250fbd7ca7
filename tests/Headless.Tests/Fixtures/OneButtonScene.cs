using System.Numerics;
using Engine;

namespace Headless.Tests;

/// <summary>
/// A scene of one screen for driving the host itself: a panel, a label and a gold button whose click
/// changes the label and writes a log line. Built from the interface toolkit, so the pointer takes the real path.
/// </summary>
public static class OneButtonScene
{
    public const string ButtonName = "PressButton";
    public const string LabelName = "CountLabel";

    /// <summary>The log line each click writes.</summary>
    public const string ClickLogLine = "Scene button clicked";

    /// <summary>Centre of the button in reference units of a 720 x 1440 picture (origin bottom-left, y up).</summary>
    public static readonly Vector2 ButtonCenter = new(360, 560);

    public static IGameView Create(Runtime runtime)
    {
        var (w, h) = runtime.Platform.WindowSize;
        var root = new UiRoot(runtime, w, h);
        var canvas = root.Object;

        var backdrop = Child(canvas, "Backdrop", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddBehaviour<BackdropGraphic>();
        backdrop.RaycastTarget = false;

        var panel = Child(canvas, "MainPanel", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 40), new(600, 720));
        panel.AddBehaviour<PanelGraphic>();
        Label(Child(panel, "Title", new(0.5f, 1), new(0.5f, 1), new(0, -90), new(520, 80)), "Quellmarch", 56, Theme.TextGold);
        var label = Label(Child(panel, LabelName, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 80), new(520, 60)), "Not pressed yet", 34, Theme.TextLight);

        var buttonObject = Child(canvas, ButtonName, new(0.5f, 0), new(0.5f, 0), new(0, ButtonCenter.Y), new(320, 110));
        buttonObject.AddBehaviour<ButtonGraphic>();
        var button = buttonObject.AddBehaviour<Button>();
        var caption = Label(Child(buttonObject, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), "Press", 40, Theme.Ink);
        caption.RaycastTarget = false;

        var clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            label.Value = clicks == 1 ? "Pressed once" : $"Pressed {clicks} times";
            Log.Info($"{ClickLogLine} ({clicks})");
        });
        return new UiGameView(root, runtime.Platform);
    }

    static Text Label(SceneObject o, string value, float size, Color color)
    {
        var text = o.AddBehaviour<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        return text;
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
