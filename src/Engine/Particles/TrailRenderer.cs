using System.Numerics;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A fading ribbon behind its moving object, such as the finger marker that follows a drag. Points are kept in
/// world space, so the ribbon stays where the object has been; it tapers and fades from head to tail and sorts
/// among canvases by <see cref="SortOrder"/>.
/// </summary>
public sealed class TrailRenderer : Graphic, ISortOrdered
{
    /// <summary>It moves nearly every frame, and may add its light to what lies under it.</summary>
    public override bool MayStandStill => false;

    struct Point
    {
        public Vector2 World;
        public double Born;
    }

    Point[] m_points = new Point[64];
    int m_first, m_count;
    double m_now;
    SKPoint[] m_strip = [];
    SKColor[] m_colors = [];
    SKPaint? m_paint;

    public int SortOrder { get => m_sortOrder; set { if (m_sortOrder != value) { m_sortOrder = value; SetDirty(); } } }

    int m_sortOrder;

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 0.35f;
    public float StartWidth { get; set; } = 18f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Layout units the object must move before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 4f;

    /// <summary>Lays new points while true; existing ones fade either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Age points in real time, as a trail of the pointer should whatever the game speed.</summary>
    public bool UseRealTime { get; set; } = true;

    public int PointCount => m_count;

    public void Clear()
    {
        m_count = 0;
        m_first = 0;
        SetDirty();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    /// <summary>The points laid so far, with room for the ribbon's width.</summary>
    public override RectF LocalDrawBounds
    {
        get
        {
            var r = Rect.LocalRect;
            float x0 = r.X, y0 = r.Y, x1 = r.XMax, y1 = r.YMax;
            for (int i = 0; i < m_count; i++)
            {
                var p = Rect.InverseTransformPoint(At(i).World);
                x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y); x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y);
            }
            float pad = Math.Max(StartWidth, EndWidth);
            return new RectF(x0 - pad, y0 - pad, x1 - x0 + 2 * pad, y1 - y0 + 2 * pad);
        }
    }

    protected override void OnLateUpdate()
    {
        var clock = Runtime.Current?.Clock;
        if (clock is null) return;
        Sample(UseRealTime ? clock.RealTime : clock.Time);
    }

    /// <summary>Drops expired points and, while emitting, lays one where the object now is.</summary>
    public void Sample(double now)
    {
        m_now = now;
        while (m_count > 0 && now - m_points[m_first].Born > Time) { m_first = (m_first + 1) % m_points.Length; m_count--; }
        if (Emitting)
        {
            var here = Rect.Position;
            if (m_count == 0 || Vector2.Distance(At(m_count - 1).World, here) >= MinVertexDistance) Add(here, now);
            else m_points[(m_first + m_count - 1) % m_points.Length].Born = now;
        }
        if (m_count > 0) SetDirty();
    }

    ref Point At(int i) => ref m_points[(m_first + i) % m_points.Length];

    void Add(Vector2 world, double now)
    {
        if (m_count == m_points.Length)
        {
            var grown = new Point[m_points.Length * 2];
            for (int i = 0; i < m_count; i++) grown[i] = At(i);
            m_points = grown;
            m_first = 0;
        }
        m_points[(m_first + m_count) % m_points.Length] = new Point { World = world, Born = now };
        m_count++;
    }

    public override void Draw(DrawContext ctx)
    {
        if (m_count < 2 || Time <= 0f) return;
        int n = m_count;
        if (m_strip.Length != n * 2) { m_strip = new SKPoint[n * 2]; m_colors = new SKColor[n * 2]; }
        var pivot = Rect.Pivot;
        float ox = pivot.X * ctx.Size.X, oy = (1f - pivot.Y) * ctx.Size.Y;
        for (int i = 0; i < n; i++)
        {
            var l = Rect.InverseTransformPoint(At(i).World);
            var p = new Vector2(ox + l.X, oy - l.Y);
            var prev = Rect.InverseTransformPoint(At(Math.Max(i - 1, 0)).World);
            var next = Rect.InverseTransformPoint(At(Math.Min(i + 1, n - 1)).World);
            var dir = new Vector2(next.X - prev.X, -(next.Y - prev.Y));
            dir = dir.LengthSquared() > 1e-6f ? Vector2.Normalize(dir) : Vector2.UnitX;
            float age = (float)Math.Clamp((m_now - At(i).Born) / Time, 0, 1);
            float half = (EndWidth + (StartWidth - EndWidth) * (1f - age)) / 2f;
            var side = new Vector2(-dir.Y, dir.X) * half;
            m_strip[i * 2] = new SKPoint(p.X + side.X, p.Y + side.Y);
            m_strip[i * 2 + 1] = new SKPoint(p.X - side.X, p.Y - side.Y);
            var c = Mix(StartColor, EndColor, age) * Color;
            m_colors[i * 2] = m_colors[i * 2 + 1] = c.ToSk(ctx.Alpha);
        }
        using var vertices = SKVertices.CreateCopy(SKVertexMode.TriangleStrip, m_strip, null, m_colors);
        var paint = m_paint ??= new SKPaint { IsAntialias = true, Color = SKColors.White };
        ctx.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    protected override void OnDestroy()
    {
        m_paint?.Dispose();
        m_paint = null;
    }
}
