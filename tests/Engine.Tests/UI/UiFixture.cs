using System.Numerics;
using Engine.Tests.Core;

namespace Engine.Tests.UI;

/// <summary>A runtime with an interface root of the design size; pointer input goes through the real queue.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 720, int height = 1440)
    {
        Log.ResetErrorCount();
        Runtime = new Runtime(Platform);
        Root = new UiRoot(Runtime, width, height);
    }

    public TestPlatform Platform { get; } = new();
    public Runtime Runtime { get; }
    public UiRoot Root { get; }
    public List<string> Events { get; } = new();

    /// <summary>Runs frames as a window host does: each frame that changed the picture is drawn.</summary>
    public void Frame(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Frame(1 / 30.0);
            if (Root.FrameChanged) Root.Renderer.Update();
        }
    }

    /// <summary>Runs a frame and draws the interface into a new picture of the window's size.</summary>
    public SkiaSharp.SKBitmap Shot()
    {
        Frame();
        var bitmap = new SkiaSharp.SKBitmap(Raster.Info(Root.WindowWidth, Root.WindowHeight));
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        Root.Renderer.Present(canvas);
        return bitmap;
    }

    /// <summary>A wholly opaque sky of 400 x 200, a gradient from top to bottom.</summary>
    public const string SkySvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="400" height="200"><defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
        <stop offset="0" stop-color="#28304f"/><stop offset="1" stop-color="#9ab4d8"/></linearGradient></defs>
        <rect width="400" height="200" fill="url(#g)"/></svg>
        """;

    /// <summary>A box with a plain image, placed by its bottom-left corner in its parent.</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h, bool image = true)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorld: false);
        o.Rect.AnchorMin = o.Rect.AnchorMax = o.Rect.Pivot = Vector2.Zero;
        o.Rect.AnchoredPosition = new Vector2(x, y);
        o.Rect.SizeDelta = new Vector2(w, h);
        if (image) o.AddBehaviour<Image>();
        return o;
    }

    public SceneObject Box(string name, float x, float y, float w, float h, bool image = true) => Box(Root.Object, name, x, y, w, h, image);

    public T Record<T>(SceneObject o) where T : Recorder, new() => o.AddBehaviour(new T { Log = Events });

    void Send(InputEvent e) => Runtime.Input.Enqueue(e);

    public void Move(float x, float y) => Send(new PointerMoved(0, Root.ReferenceToWindow(new Vector2(x, y))));
    public void Down(float x, float y) => Send(new PointerPressed(0, Root.ReferenceToWindow(new Vector2(x, y)), PointerButton.Left));
    public void Up(float x, float y) => Send(new PointerReleased(0, Root.ReferenceToWindow(new Vector2(x, y)), PointerButton.Left));

    public void Tap(float x, float y)
    {
        Move(x, y); Down(x, y); Up(x, y);
        Frame();
    }

    /// <summary>Presses at one point, moves in steps to another and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Move(from.X, from.Y); Down(from.X, from.Y);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Move(p.X, p.Y);
            Frame();
        }
        Up(to.X, to.Y);
        Frame();
    }

    public string Take()
    {
        var s = string.Join(" ", Events);
        Events.Clear();
        return s;
    }

    public void Dispose()
    {
        Root.Dispose();
        Runtime.Dispose();
        Platform.Dispose();
    }
}

/// <summary>Writes "object:notice" into the fixture's log for the notices its kind takes.</summary>
public abstract class Recorder : Behaviour
{
    internal List<string> Log = null!;

    protected void Note(string what) => Log.Add($"{Name}:{what}");
}

public sealed class Presses : Recorder, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEventData e) => Note("down");
    public void OnPointerUp(PointerEventData e) => Note("up");
    public void OnPointerClick(PointerEventData e) => Note("click");
}

public sealed class Drags : Recorder, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData e) => Note("begin");
    public void OnDrag(PointerEventData e) { if (Log.Count == 0 || Log[^1] != $"{Name}:drag") Note("drag"); }
    public void OnEndDrag(PointerEventData e) => Note("end");
}

public sealed class Drops : Recorder, IDropHandler
{
    public void OnDrop(PointerEventData e) => Note("drop");
}

public sealed class Hovers : Recorder, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData e) => Note("enter");
    public void OnPointerExit(PointerEventData e) => Note("exit");
}
