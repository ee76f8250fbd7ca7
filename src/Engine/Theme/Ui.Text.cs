namespace Engine;

public static partial class Ui
{
    /// <summary>A text of the theme: light, bold, wrapping, with an ink outline so it reads over pictures.</summary>
    public static Text Label(string text, float size, Color color, TextAnchor align = TextAnchor.MiddleLeft, bool outline = true)
    {
        var o = Make("Text");
        var t = o.AddBehaviour<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.RaycastTarget = false;
        if (outline)
        {
            var rim = o.AddBehaviour<Outline>();
            rim.Distance = size >= 28 ? 3f : 2.5f;
        }
        return t;
    }

    public static Text Title(string text = "") => Label(text, Theme.TitleSize, Theme.TextGold);
    public static Text Body(string text = "") => Label(text, Theme.BodySize, Theme.TextLight);
    public static Text Caption(string text = "") => Label(text, Theme.SmallSize, Theme.TextMuted, outline: false);

    /// <summary>A text stretched over its parent (labels of buttons and bars).</summary>
    internal static Text Fill(SceneObject parent, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = Label(text, size, color, align);
        t.Owner.SetParent(parent, keepWorld: false);
        t.Rect.Stretch();
        t.Wrap = false;
        return t;
    }
}

/// <summary>Reports its label's size plus padding, so a button is as wide as its text wants.</summary>
public sealed class LabelSize : Behaviour, ILayoutElement
{
    public Text? Label { get; set; }
    public float PadX { get; set; } = 56;
    public float MinHeight { get; set; } = Theme.ButtonHeight;
    public int LayoutPriority => 0;
    public void CalculateLayout(int axis) { }
    public float GetMin(int axis) => axis == 0 ? 0 : MinHeight;
    public float GetPreferred(int axis) => axis == 0 ? (Label?.PreferredWidth ?? 0) + PadX : MinHeight;
    public float GetFlexible(int axis) => -1;
}
