using System.Numerics;

namespace Engine;

/// <summary>
/// The top of the interface: a scene root whose rectangle is the reference picture (720 x 1440 by design, y up,
/// origin bottom-left). The reference is fixed when the root is made: a wider window gets height 1440 and a wider
/// reference, a narrower one width 720 and a taller one. A later resize scales the same picture, centred.
/// </summary>
public sealed partial class UiRoot : IDisposable
{
    public static readonly Vector2 DesignSize = new(720, 1440);

    /// <summary>The most recently made root.</summary>
    public static UiRoot? Current { get; private set; }

    static readonly Dictionary<SceneObject, UiRoot> s_byObject = new();

    /// <summary>The root whose tree holds <paramref name="o"/>, for widgets that need its pointer or drag layer.</summary>
    public static UiRoot? Of(SceneObject? o)
    {
        var top = o;
        while (top?.Parent is not null) top = top.Parent;
        lock (s_byObject) return top is not null && s_byObject.TryGetValue(top, out var r) ? r : Current;
    }

    readonly Runtime? m_runtime;

    public UiRoot(Runtime? runtime, int windowWidth, int windowHeight)
    {
        m_runtime = runtime;
        Object = new SceneObject("UIRoot");
        Object.Rect.AnchorMin = Object.Rect.AnchorMax = Object.Rect.Pivot = Vector2.Zero;
        Canvas = Object.AddBehaviour<Canvas>();
        Renderer = new UiRenderer(this);
        Layout = new LayoutSystem(Object);
        Pointer = new PointerSystem(this);
        ReferenceSize = ReferenceFor(windowWidth, windowHeight);
        Object.Rect.SizeDelta = ReferenceSize;
        Resize(windowWidth, windowHeight);
        Current = this;
        lock (s_byObject) s_byObject[Object] = this;
        if (runtime is not null)
        {
            runtime.Input.Received += Pointer.Handle;
            runtime.Render += OnRender;
            runtime.Capture.Renderer = Renderer;
        }
        Object.MakeSceneRoot();
    }

    public SceneObject Object { get; }
    public Canvas Canvas { get; }
    public UiRenderer Renderer { get; }
    public LayoutSystem Layout { get; }
    public PointerSystem Pointer { get; }

    /// <summary>The reference picture in layout units.</summary>
    public Vector2 ReferenceSize { get; private set; }

    /// <summary>The part of the picture clear of system bars and notches, y from the bottom; all of it on the desktop.</summary>
    public RectF SafeArea => new(0, 0, ReferenceSize.X, ReferenceSize.Y);

    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }

    /// <summary>Window pixels per layout unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Window pixels between the window's top-left corner and the picture's (letterbox bars).</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Sort order of the drag layer, above forms and below open dropdown lists.</summary>
    public const int DragLayerOrder = 20000;

    SceneObject? m_dragLayer;

    /// <summary>
    /// A full-screen layer above the forms with its origin at the bottom-left corner, so a carried item's local
    /// position equals the pointer position in reference units.
    /// </summary>
    public SceneObject DragLayer
    {
        get
        {
            if (m_dragLayer is { IsDestroyed: false }) return m_dragLayer;
            m_dragLayer = new SceneObject("DragLayer");
            m_dragLayer.SetParent(Object, keepWorld: false);
            m_dragLayer.Rect.Pivot = Vector2.Zero;
            m_dragLayer.Rect.Stretch();
            var c = m_dragLayer.AddBehaviour<Canvas>();
            c.OverrideSorting = true;
            c.SortingOrder = DragLayerOrder;
            return m_dragLayer;
        }
    }

    /// <summary>
    /// True when the last frame changed what is on screen; a host presents only then, and the picture is recorded
    /// when it does (a host that never draws, as a headless run, records nothing).
    /// </summary>
    public bool FrameChanged { get; private set; }

    public static Vector2 ReferenceFor(int width, int height)
    {
        if (width <= 0 || height <= 0) return DesignSize;
        var aspect = width / (float)height;
        var design = DesignSize.X / DesignSize.Y;
        return aspect >= design
            ? new Vector2(MathF.Round(DesignSize.Y * aspect), DesignSize.Y)
            : new Vector2(DesignSize.X, MathF.Round(DesignSize.X / aspect));
    }

    /// <summary>The window changed size: the same reference picture is scaled into it.</summary>
    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min(WindowWidth / ReferenceSize.X, WindowHeight / ReferenceSize.Y);
        Offset = new Vector2((WindowWidth - ReferenceSize.X * Scale) / 2f, (WindowHeight - ReferenceSize.Y * Scale) / 2f);
        RectTransform.Touch();
    }

    /// <summary>Changes the reference picture while running (editors work on a larger sheet).</summary>
    public void SetReferenceSize(Vector2 size)
    {
        ReferenceSize = size;
        Object.Rect.SizeDelta = size;
        Resize(WindowWidth, WindowHeight);
    }

    /// <summary>Window pixels (top-left origin, y down) to reference units (bottom-left origin, y up).</summary>
    public Vector2 WindowToReference(Vector2 pixels) =>
        new((pixels.X - Offset.X) / Scale, ReferenceSize.Y - (pixels.Y - Offset.Y) / Scale);

    public Vector2 ReferenceToWindow(Vector2 units) =>
        new(Offset.X + units.X * Scale, Offset.Y + (ReferenceSize.Y - units.Y) * Scale);

    /// <summary>Window pixel at the centre of an object's rectangle, for hosts that tap widgets by name.</summary>
    public Vector2 WindowCenterOf(SceneObject o) => ReferenceToWindow(o.Rect.TransformPoint(o.Rect.LocalRect.Center));

    long m_seenEpoch = -1;
    int m_seenWidth, m_seenHeight;

    void OnRender()
    {
        Layout.Run();
        Pointer.RefreshHover();
        // Changed since the frame before, whether or not the host drew that one.
        FrameChanged = Renderer.IsStale && (m_seenEpoch != RectTransform.Epoch || m_seenWidth != WindowWidth || m_seenHeight != WindowHeight);
        (m_seenEpoch, m_seenWidth, m_seenHeight) = (RectTransform.Epoch, WindowWidth, WindowHeight);
    }

    public void Dispose()
    {
        if (m_runtime is not null)
        {
            m_runtime.Input.Received -= Pointer.Handle;
            m_runtime.Render -= OnRender;
            if (m_runtime.Capture.Renderer == Renderer) m_runtime.Capture.Renderer = null;
        }
        Renderer.Dispose();
        lock (s_byObject) s_byObject.Remove(Object);
        if (!Object.IsDestroyed) Object.Destroy();
        if (Current == this) Current = null;
    }
}
