using System.Numerics;
using Engine;

namespace GameCore;

/// <summary>
/// The theme's pieces as the developer forms lay them out. Their sheet is 3350 x 1600 units, shown in a window about
/// half as wide, so each piece is <see cref="Scale"/> times the game's own: type, rows, buttons, sliders and rims.
/// </summary>
public static class EditorUi
{
    /// <summary>Editor units per game unit.</summary>
    public const float Scale = 1.75f;

    public const float TitleFont = 52f, BodyFont = 42f, CaptionFont = 35f, InputFont = 35f, ButtonFont = 42f;

    /// <summary>Heights of a one-line field and of a button.</summary>
    public const float FieldHeight = 90f, ButtonHeight = 104f;

    /// <summary>A column whose children keep their own heights; free space stays below them.</summary>
    public static SceneObject Stack(float gap, params Node[] children)
    {
        var o = Ui.Column(gap, children);
        o.GetBehaviour<VerticalLayoutGroup>()!.ChildForceExpandHeight = false;
        return o;
    }

    /// <summary>A row whose children keep their own heights, from the left, centred vertically.</summary>
    public static SceneObject Line(float gap, params Node[] children)
    {
        var o = Ui.Row(gap, children);
        var g = o.GetBehaviour<HorizontalLayoutGroup>()!;
        g.ChildForceExpandHeight = false;
        g.ChildAlignment = TextAnchor.MiddleLeft;
        return o;
    }

    /// <summary>Empty width that pushes what follows it in a row to the right.</summary>
    public static SceneObject Filler() => Ui.Space(0).Wide();

    /// <summary>Takes the free width of its row, and no free height, so its row keeps its own height in a column.</summary>
    public static T Wide<T>(this T x) where T : class
    {
        var o = x is Behaviour b ? b.Owner : (SceneObject)(object)x;
        var e = o.GetBehaviour<LayoutElement>() ?? o.AddBehaviour<LayoutElement>();
        e.FlexibleWidth = 1;
        e.FlexibleHeight = 0;
        return x;
    }

    public static Text Title(string key) => Scaled(Ui.Title(key), TitleFont);
    public static Text Body(string text = "") => Scaled(Ui.Body(text), BodyFont);
    public static Text Caption(string key = "") => Scaled(Ui.Caption(key), CaptionFont);
    public static Text Label(string text, float size, Color color, TextAnchor align) => Scaled(Ui.Label(text, size, color, align), size);

    /// <summary>A fixed-width caption that does not wrap.</summary>
    public static Text Head(string key, float width) => Caption(key).Width(width).With(t => t.Wrap = false);

    public static Button Button(string label) => Scaled(Ui.Button(label));
    public static Button PrimaryButton(string label) => Scaled(Ui.PrimaryButton(label));

    /// <summary>A one-line field in the forms' type.</summary>
    public static InputField Input(string name)
    {
        var f = Ui.Input().Named(name).Height(FieldHeight);
        f.TextComponent!.FontSize = InputFont;
        f.Placeholder!.FontSize = InputFont;
        f.Owner.Find("Text Area")!.Rect.Stretch(28, 8, 28, 8);
        Rim(f.TextComponent);
        return f;
    }

    /// <summary>A slider with the game's track and knob at the forms' size.</summary>
    public static Slider Slider(float value, float max)
    {
        var s = Ui.Slider(0).Height(84);
        s.MaxValue = max;
        s.SetValueWithoutNotify(value);
        s.Owner.Find("Track")!.Rect.Stretch(0, 22, 0, 22);
        s.Owner.Find("Fill Area")!.Rect.Stretch(0, 22, 0, 22);
        s.Owner.Find("Handle Slide Area")!.Rect.Stretch(38, 0, 38, 0);
        s.HandleRect!.SizeDelta = new Vector2(76, 0);
        return s;
    }

    /// <summary>A filled bar with a centred label.</summary>
    public static BarSkin Bar(Color color, float height)
    {
        var b = Ui.Bar(color, 0, "", height);
        Scaled(b.Owner.Find("Label")!.GetBehaviour<Text>()!, CaptionFont);
        return b;
    }

    /// <summary>A scrolling list in a well, with margins and bar at the forms' size.</summary>
    public static ScrollRect Scroll(float height, float gap, params Node[] items)
    {
        var s = Ui.Scroll(height, gap, items);
        s.ScrollSensitivity *= Scale;
        s.Viewport!.Stretch(14, 14, 38, 14);
        var bar = s.VerticalScrollbar!.Rect;
        bar.SizeDelta = new Vector2(18, -34);
        bar.AnchoredPosition = new Vector2(-12, 0);
        return s;
    }

    /// <summary>A padded panel holding its children in a column.</summary>
    public static SceneObject Panel(float gap, params Node[] children)
    {
        var o = Ui.Panel(gap, children);
        o.GetBehaviour<VerticalLayoutGroup>()!.Padding = new Padding(34, 34, 30, 34);
        o.GetBehaviour<PanelSkin>()!.Radius = Theme.Radius * Scale;
        return o;
    }

    /// <summary>A centred dialog with its title over its content.</summary>
    public static SceneObject Dialog(string title, Node content, float width)
    {
        var o = Ui.Dialog(title, content, width);
        var g = o.GetBehaviour<VerticalLayoutGroup>()!;
        g.Padding = new Padding(56, 56, 46, 56);
        g.Spacing = 34;
        o.GetBehaviour<PanelSkin>()!.Radius = Theme.Radius * Scale;
        Scaled(o.Find("Text")!.GetBehaviour<Text>()!, TitleFont);
        return o;
    }

    static Text Scaled(Text t, float size)
    {
        t.FontSize = size;
        Rim(t);
        return t;
    }

    static Button Scaled(Button b)
    {
        var text = b.Owner.Find("Text")!.GetBehaviour<Text>()!;
        Scaled(text, ButtonFont);
        var fit = b.Owner.GetBehaviour<LabelSize>()!;
        fit.MinHeight = ButtonHeight;
        fit.PadX = 56 * Scale;
        return b;
    }

    // The ink rim keeps its share of the letters, so text reads as it does in the game.
    static void Rim(Text t)
    {
        if (t.Owner.GetBehaviour<Outline>() is { } rim) rim.Distance = (t.FontSize >= 28 * Scale ? 3f : 2.5f) * Scale;
    }
}
