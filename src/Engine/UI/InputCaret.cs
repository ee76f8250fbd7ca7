/*
 * Draws nothing unless its field is focused and has a text component. It then reads that
 * component's laid-out first line and the field's caret, anchor and composition, and turns
 * character indices into x positions for the selection, underline and caret bar.
 */
using SkiaSharp;

namespace Engine;

/// <summary>The caret, selection and composition underline of an input field, drawn over its text.</summary>
public sealed class InputCaret : Graphic
{
    public InputField? Field { get; set; }
    /// <summary>
    /// InputField.OnUpdate flips this. It is a plain field, so whoever writes it must also call
    /// SetDirty.
    /// </summary>
    internal bool Blink = true;

    public InputCaret() => RaycastTarget = false;

    public override void Draw(DrawContext ctx)
    {
        if (Field is not { IsFocused: true, TextComponent: { } text }) return;
        var layout = text.EnsureLayout();
        var (lineX, top) = text.LineOrigin(layout, 0);
        // An empty text may have no line, so the font size stands in for the height.
        var lineH = layout.Lines.Count > 0 ? layout.Lines[0].Height : text.FontSize;
        // The text lies in the same rectangle as the caret, so their drawing spaces agree.
        float XAt(int i) => lineX + (layout.Plain.Length == 0 ? 0 : i < layout.Plain.Length ? layout.CharX[i] : layout.CharX[^1] + layout.Advance[^1]);
        using var paint = new SKPaint { IsAntialias = true };
        var caret = Field.CaretPosition;
        var comp = Field.Composition.Length;
        if (Field.SelectionAnchor != caret && comp == 0)
        {
            var a = XAt(Math.Min(caret, Field.SelectionAnchor));
            var b = XAt(Math.Max(caret, Field.SelectionAnchor));
            paint.Color = Theme.BlueTop.WithAlpha(0.45f).ToSk(ctx.Alpha);
            ctx.Canvas.DrawRect(new SKRect(a, top, b, top + lineH), paint);
        }
        // While composing, the text shown holds the composition at the caret: "abcd" with caret 2
        // and "ni" shows "abnicd", underlined from 2 to 4 with the bar at 4.
        if (comp > 0)
        {
            paint.Color = Color.ToSk(ctx.Alpha);
            ctx.Canvas.DrawRect(new SKRect(XAt(caret), top + lineH - 3, XAt(caret + comp), top + lineH - 1), paint);
        }
        if (!Blink) return;
        var x = XAt(caret + comp);
        paint.Color = Color.ToSk(ctx.Alpha);
        ctx.Canvas.DrawRect(new SKRect(x - 1, top + 2, x + 1.5f, top + lineH - 2), paint);
    }
}
