using Engine;

namespace GameCore;

/// <summary>The theme's pieces as the developer forms lay them out: packed columns and rows, compact inputs.</summary>
public static class EditorUi
{
    public const float InputFont = 20f;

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

    /// <summary>A one-line field in the forms' smaller type, 52 units high.</summary>
    public static InputField Input(string name)
    {
        var f = Ui.Input().Named(name).Height(52);
        f.TextComponent!.FontSize = InputFont;
        f.Placeholder!.FontSize = InputFont;
        return f;
    }

    /// <summary>A fixed-width caption that does not wrap.</summary>
    public static Text Head(string key, float width) => Ui.Caption(key).Width(width).With(t => t.Wrap = false);
}
