using System.Numerics;
using SkiaSharp;

namespace Engine;

/// <summary>A game drawn by an interface root: the host's view of it, with the root's own hit test.</summary>
public sealed class UiGameView : IGameView
{
    readonly UiRoot m_root;

    public UiGameView(UiRoot root) => m_root = root;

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
