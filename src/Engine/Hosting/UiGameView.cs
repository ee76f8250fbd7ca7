using System.Numerics;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A game drawn by an interface root: the host's view of it, with the root's own hit test. While a widget holds
/// the keyboard, the host's text entry runs, placed over that widget for the input method's window. Disposing the
/// view disposes its root, so a host that starts one game after another keeps none of the old ones.
/// </summary>
public sealed class UiGameView : IGameView, IDisposable
{
    readonly UiRoot m_root;
    readonly ITextInput? m_textInput;

    public UiGameView(UiRoot root, IPlatform? platform)
    {
        m_root = root;
        m_textInput = platform as ITextInput;
        if (m_textInput is not null) root.Pointer.FocusChanged += OnFocusChanged;
    }

    public void Dispose()
    {
        if (m_textInput is not null) m_root.Pointer.FocusChanged -= OnFocusChanged;
        m_root.Dispose();
    }

    void OnFocusChanged(IFocusHandler? focused)
    {
        if (focused is Behaviour { Owner: { } owner }) m_textInput!.StartTextInput(WindowArea(owner));
        else m_textInput!.StopTextInput();
    }

    /// <summary>The object's rectangle in window pixels (top-left origin, y down).</summary>
    RectF WindowArea(SceneObject o)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        o.Rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = m_root.ReferenceToWindow(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public UiRoot Root => m_root;

    public bool Changed => m_root.FrameChanged;

    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (width != m_root.WindowWidth || height != m_root.WindowHeight) m_root.Resize(width, height);
        m_root.Renderer.Present(canvas);
    }

    public void Resize(int width, int height) => m_root.Resize(width, height);

    public SceneObject? Pick(Vector2 windowPixel) => m_root.Renderer.Raycast(m_root.WindowToReference(windowPixel));

    public Vector2 WorldToWindow(Vector2 world) => m_root.ReferenceToWindow(world);
}
