using SkiaSharp;

namespace Engine;

/// <summary>
/// Something drawn in a slot, placed on the slot's bone by its own offset, rotation and scale (figure space:
/// y down, degrees clockwise).
/// </summary>
public abstract class Attachment
{
    static int s_lastId;

    protected Attachment(string name, SKMatrix local)
    {
        Name = name;
        Local = local;
        Id = Interlocked.Increment(ref s_lastId);
    }

    /// <summary>A number no other attachment in this process has, for telling drawn poses apart.</summary>
    internal int Id { get; }

    public string Name { get; }

    /// <summary>Placement on the bone.</summary>
    public SKMatrix Local { get; }

    public override string ToString() => Name;
}

/// <summary>A picture from an SVG or PNG file, with a point of it (its anchor) on the bone.</summary>
public sealed class ImageAttachment : Attachment
{
    public ImageAttachment(string name, SKMatrix local, string path, SKPoint? anchor, SKSize? size)
        : base(name, local)
    {
        Path = path;
        Anchor = anchor;
        Size = size;
    }

    /// <summary>The asset path, as "Assets/GameMain/...".</summary>
    public string Path { get; }

    /// <summary>The point of the picture, in drawn units from its top-left corner, that sits on the bone; none for the centre.</summary>
    public SKPoint? Anchor { get; }

    /// <summary>Drawn size in figure units; none for the picture's own size.</summary>
    public SKSize? Size { get; }
}

/// <summary>A small vector drawing: shapes filled and outlined in order.</summary>
public sealed class ShapeAttachment(string name, SKMatrix local, VectorShape[] shapes) : Attachment(name, local)
{
    public IReadOnlyList<VectorShape> Shapes => ShapeArray;

    internal VectorShape[] ShapeArray { get; } = shapes;

    /// <summary>The shapes drawn once into a picture, shared by every figure that wears this attachment.</summary>
    internal ShapeRaster? Raster { get; set; }
}

/// <summary>An attachment's shapes as pixels at <see cref="Scale"/> pixels per unit, covering <see cref="Bounds"/>.</summary>
internal sealed record ShapeRaster(SKImage Image, float Scale, SKRect Bounds);

/// <summary>One outlined shape. A fill of two or more colours is a gradient from the shape's top to its bottom.</summary>
public sealed class VectorShape
{
    public VectorShape(SKPath path, Color[] fill, Color? line, float lineWidth, float opacity)
    {
        Path = path;
        Fill = fill;
        Line = line;
        LineWidth = lineWidth;
        Opacity = opacity;
        if (fill.Length > 1)
        {
            var b = path.Bounds;
            var colors = fill.Select(static c => c.ToSk()).ToArray();
            FillShader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), colors, SKShaderTileMode.Clamp);
        }
    }

    public SKPath Path { get; }
    public Color[] Fill { get; }
    public Color? Line { get; }
    public float LineWidth { get; }
    public float Opacity { get; }
    internal SKShader? FillShader { get; }
}
