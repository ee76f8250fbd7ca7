using System.Numerics;
using SkiaSharp;

namespace Engine;

/// <summary>
/// What a host needs of a running game: one picture of the window, and the object under a window pixel.
/// Window pixels are measured from the top-left corner, as the system reports them.
/// </summary>
public interface IGameView
{
    /// <summary>Draws the whole picture into a canvas of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    void Draw(SKCanvas canvas, int width, int height);

    /// <summary>Tells the view the window's size in pixels; pointer positions and pictures follow it.</summary>
    void Resize(int width, int height);

    /// <summary>The topmost object that would take the pointer at this window pixel, or null.</summary>
    SceneObject? Pick(Vector2 windowPixel);

    /// <summary>Where a world point (layout units, y up) shows in the window, in pixels from the top-left.</summary>
    Vector2 WorldToWindow(Vector2 world);

    /// <summary>False when the last frame left the picture as it was; a host may then keep showing the old one.</summary>
    bool Changed { get; }
}

/// <summary>Builds the game into a fresh runtime and answers its view. Hosts take one, so any game slots in.</summary>
public delegate IGameView GameFactory(Runtime runtime);
