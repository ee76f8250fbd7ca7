/*
 * Turns cells that hold engine values into colours, rotations, rectangles and vectors, from text
 * in one class and from bytes in the other. The text methods split a cell through Pieces, which
 * enforces a minimum count, and the float kinds go on through Floats. The byte methods take the
 * same components straight from the reader. Component order is shared by both forms, so a change
 * to one has to be made in the other.
 */
using System.Numerics;
using Framework;

namespace GameCore;

/// <summary>A colour of four bytes, as engine cells may hold it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A);

public static partial class DataTableExtension
{
    // Cells of engine values: pieces joined by ','; missing pieces fail, extra pieces are ignored.

    public static Color32 ParseColor32(string value)
    {
        // Each piece must be a whole number from 0 to 255: byte.Parse throws OverflowException on
        // 256 and FormatException on 0.5.
        var p = Pieces(value, 4);
        return new Color32(byte.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), byte.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), byte.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture), byte.Parse(p[3], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Components are passed on as parsed, with no division by 255, so '255,0,0,255' stays at 255
    /// here.
    /// </summary>
    public static Engine.Color ParseColor(string value)
    {
        var p = Floats(value, 4);
        return new Engine.Color(p[0], p[1], p[2], p[3]);
    }

    public static Quaternion ParseQuaternion(string value)
    {
        var p = Floats(value, 4);
        return new Quaternion(p[0], p[1], p[2], p[3]);
    }

    /// <summary>x, y, width, height.</summary>
    public static Engine.RectF ParseRect(string value)
    {
        var p = Floats(value, 4);
        return new Engine.RectF(p[0], p[1], p[2], p[3]);
    }

    public static Vector2 ParseVector2(string value)
    {
        var p = Floats(value, 2);
        return new Vector2(p[0], p[1]);
    }

    public static Vector3 ParseVector3(string value)
    {
        var p = Floats(value, 3);
        return new Vector3(p[0], p[1], p[2]);
    }

    public static Vector4 ParseVector4(string value)
    {
        var p = Floats(value, 4);
        return new Vector4(p[0], p[1], p[2], p[3]);
    }

    static string[] Pieces(string value, int count)
    {
        var p = value.Split(',');
        // The whole array is returned, so it may be longer than count; '1,2' with a count of 3
        // throws.
        return p.Length >= count ? p : throw new FormatException($"'{value}' needs {count} values joined by ','");
    }

    /// <summary>
    /// Take cuts the extra pieces before conversion: with a count of 2, '1,2,x' gives 1 and 2, and
    /// x is not parsed.
    /// </summary>
    static float[] Floats(string value, int count) => [.. Pieces(value, count).Take(count).Select(Cells.Float)];
}

/// <summary>The byte-form twins of the engine-value cells: bytes and 4-byte little-endian floats, in the same order.</summary>
public static class BinaryReaderExtension
{
    /// <summary>
    /// Arguments are evaluated left to right, so the reads follow stream order; a stream that ends
    /// early throws EndOfStreamException.
    /// </summary>
    public static Color32 ReadColor32(this BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
    public static Engine.Color ReadColor(this BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    public static Quaternion ReadQuaternion(this BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    public static Engine.RectF ReadRect(this BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    public static Vector2 ReadVector2(this BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
    public static Vector3 ReadVector3(this BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    public static Vector4 ReadVector4(this BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    /// <summary>A 64-bit tick count.</summary>
    public static DateTime ReadDateTime(this BinaryReader r) => new(r.ReadInt64());
}
