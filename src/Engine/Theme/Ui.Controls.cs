using System.Numerics;

namespace Engine;

public static partial class Ui
{
    /// <summary>A blue button for secondary actions.</summary>
    public static Button Button(string label) => MakeButton(label, ButtonStyle.Blue);

    /// <summary>The gold button: one per screen, for its main action.</summary>
    public static Button PrimaryButton(string label) => MakeButton(label, ButtonStyle.Gold);

    static Button MakeButton(string label, ButtonStyle style)
    {
        var o = Make(label.Length > 0 ? label : "Button");
        o.AddBehaviour(new ButtonSkin { Style = style });
        var b = o.AddBehaviour<Button>();
        var text = Fill(o, label, 26, style == ButtonStyle.Gold ? Theme.Ink : Theme.TextLight);
        if (style == ButtonStyle.Gold) text.Owner.GetBehaviour<Outline>()!.EffectColor = Theme.Shade(Theme.GoldTop, 0.4f);
        text.Owner.Name = "Text";
        // A row that squeezes the button shrinks its label, down to the smallest text size, before it meets the rim.
        text.Rect.Stretch(10, 0, 10, 0);
        (text.ShrinkToFit, text.MinSize) = (true, Theme.SmallSize);
        o.AddBehaviour(new LabelSize { Label = text });
        // The label rides down with the face when pressed.
        b.StateChanged += s => text.Rect.AnchoredPosition = new Vector2(0, s == SelectionState.Pressed ? -3 : 0);
        return b;
    }

    /// <summary>A check box with a label beside it.</summary>
    public static Toggle Toggle(string label, bool on = false)
    {
        var o = Make("Toggle");
        // The whole row, label included, takes the click.
        o.AddBehaviour(new Image { Color = Color.Clear });
        var row = o.AddBehaviour<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var box = Make("Box", o).Size(44, 44);
        box.AddBehaviour<CheckSkin>();
        var text = Body(label);
        text.Wrap = false;
        text.Owner.SetParent(o, keepWorld: false);
        var t = o.AddBehaviour<Toggle>();
        t.SetIsOnWithoutNotify(on);
        t.OnValueChanged.AddListener(_ => box.GetBehaviour<CheckSkin>()!.SetDirty());
        return t;
    }

    /// <summary>A bar with a brass knob, 0..1 unless set otherwise.</summary>
    public static Slider Slider(float value = 0.5f)
    {
        var o = Make("Slider").Height(48);
        var track = Make("Track", o);
        track.Rect.Stretch(0, 12, 0, 12);
        track.AddBehaviour(new BarSkin { Value = 0, Color = Theme.BlueTop });
        var fillArea = Make("Fill Area", o);
        fillArea.Rect.Stretch(0, 12, 0, 12);
        var fill = Make("Fill", fillArea);
        fill.Rect.SizeDelta = Vector2.Zero;
        fill.AddBehaviour(new BarSkin { Value = 1, Color = Theme.BlueTop });
        var area = Make("Handle Slide Area", o);
        area.Rect.Stretch(22, 0, 22, 0);
        var handle = Make("Handle", area);
        handle.Rect.SizeDelta = new Vector2(44, 0);
        handle.AddBehaviour<KnobSkin>();
        var hit = o.AddBehaviour(new Image { Color = Color.Clear });
        hit.RaycastTarget = true;
        var s = o.AddBehaviour<Slider>();
        s.FillRect = fill.Rect;
        s.HandleRect = handle.Rect;
        s.SetValueWithoutNotify(value);
        return s;
    }
}
