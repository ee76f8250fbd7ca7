using Engine;

namespace GameCore;

/// <summary>
/// Fades a carousel card's words as the card leaves the middle of the carousel's window, gone before they would
/// meet its edge: a neighbour beside the chosen card shows its landscape, not words cut by the window. A window
/// wide enough to hold the neighbours whole keeps their words.
/// </summary>
public sealed class CarouselCardWords : Behaviour
{
    public readonly List<CanvasGroup> Groups = new();
    public RectTransform? Window;
    float m_alpha = -1;

    protected override void OnUpdate()
    {
        if (Window is null) return;
        var box = Window.LocalRect;
        var offset = MathF.Abs(Window.InverseTransformPoint(Rect.TransformPoint(Rect.LocalRect.Center)).X - box.Center.X);
        var gone = box.Width / 2 - Rect.LocalRect.Width / 2;
        var alpha = Math.Clamp((gone - offset) / (gone * 0.6f), 0f, 1f);
        if (alpha == m_alpha) return;
        m_alpha = alpha;
        foreach (var g in Groups) g.Alpha = alpha;
    }
}
