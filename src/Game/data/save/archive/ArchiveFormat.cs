using System.Text;

namespace GameCore;

/// <summary>
/// The archive's bytes: "GFS", a version byte, a 7-bit encoded entry count, then key and value strings
/// (7-bit encoded UTF-8 byte length, then the bytes) in ascending ordinal key order. Nothing follows the last entry.
/// </summary>
public static class ArchiveFormat
{
    static readonly byte[] s_magic = "GFS"u8.ToArray();
    public const byte Version = 0;

    /// <summary>Writes every entry in ordinal key order.</summary>
    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, string>> entries) => stream.Write(ToBytes(entries));

    /// <summary>The archive's bytes, measured first and written into one array of that size.</summary>
    public static byte[] ToBytes(IEnumerable<KeyValuePair<string, string>> entries)
    {
        var sorted = Sorted(entries);
        var bytes = new byte[Measure(sorted)];
        Encode(sorted, bytes);
        return bytes;
    }

    /// <summary>
    /// The archive's bytes written into <paramref name="buffer"/>, which is replaced by a larger one (with room to
    /// grow) only when they do not fit: a late game's archive is large and written often, and a fresh array of
    /// that size each time would be collected only with the oldest objects. Returns the length written.
    /// </summary>
    public static int ToBytes(IEnumerable<KeyValuePair<string, string>> entries, ref byte[]? buffer) =>
        Into(Sorted(entries), ref buffer);

    /// <summary>As <see cref="ToBytes(IEnumerable{KeyValuePair{string, string}}, ref byte[])"/>, for entries already in ordinal key order.</summary>
    public static int ToBytes(ArraySegment<KeyValuePair<string, string>> sorted, ref byte[]? buffer) => Into(sorted, ref buffer);

    static int Into(IEnumerable<KeyValuePair<string, string>> sorted, ref byte[]? buffer)
    {
        var length = Measure(sorted);
        // A quarter more, in whole pages, so an archive that grows a little each save keeps its array.
        if (buffer is null || buffer.Length < length) buffer = new byte[(length + length / 4 + 4095) & ~4095];
        Encode(sorted, buffer);
        return length;
    }

    /// <summary>The entries in ordinal key order; the store's own map is already in that order and is not copied.</summary>
    static IEnumerable<KeyValuePair<string, string>> Sorted(IEnumerable<KeyValuePair<string, string>> entries)
    {
        if (entries is SortedDictionary<string, string> map && map.Comparer == StringComparer.Ordinal) return map;
        var sorted = entries.ToList();
        sorted.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return sorted;
    }

    static int Measure(IEnumerable<KeyValuePair<string, string>> sorted)
    {
        var count = 0;
        var size = 0;
        foreach (var (k, v) in sorted)
        {
            size += StringSize(k) + StringSize(v);
            count++;
        }
        return s_magic.Length + 1 + Size7Bit((uint)count) + size;
    }

    static void Encode(IEnumerable<KeyValuePair<string, string>> sorted, byte[] bytes)
    {
        var count = 0;
        foreach (var _ in sorted) count++;
        s_magic.CopyTo(bytes, 0);
        bytes[s_magic.Length] = Version;
        var at = Write7Bit(bytes, s_magic.Length + 1, (uint)count);
        foreach (var (k, v) in sorted)
        {
            at = WriteString(bytes, at, k);
            at = WriteString(bytes, at, v);
        }
    }

    /// <summary>
    /// Reads a whole archive. Entries are collected into <paramref name="into"/> as they are read, so a caller
    /// that wants all or nothing reads into a fresh map and throws it away on failure.
    /// </summary>
    public static void Read(Stream stream, IDictionary<string, string> into)
    {
        Span<byte> head = stackalloc byte[3];
        var got = ReadFully(stream, head);
        if (got < 3 || !head.SequenceEqual(s_magic))
            throw new InvalidDataException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Header is invalid, need '{0}{1}{2}', current '{3}{4}{5}'.", 'G', 'F', 'S',
                got > 0 ? (char)head[0] : ' ', got > 1 ? (char)head[1] : ' ', got > 2 ? (char)head[2] : ' '));
        var version = stream.ReadByte();
        if (version != Version)
            throw new InvalidDataException($"Deserialize callback '{version}' is not exist.");
        into.Clear();
        var count = (int)Read7Bit(stream);
        for (var i = 0; i < count; i++)
        {
            var key = ReadString(stream);
            var value = ReadString(stream);
            if (!into.TryAdd(key, value)) throw new InvalidDataException($"Repeated key '{key}'.");
        }
    }

    /// <summary>True when <paramref name="bytes"/> is a whole, readable archive.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out SortedDictionary<string, string> entries)
    {
        entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var ms = new MemoryStream(bytes.ToArray(), writable: false);
            Read(ms, entries);
            return ms.Position == ms.Length;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or DecoderFallbackException)
        {
            entries.Clear();
            return false;
        }
    }

    /// <summary>True when <paramref name="bytes"/> start with the archive's header and a version above this one's.</summary>
    public static bool IsNewerVersion(ReadOnlySpan<byte> bytes) =>
        bytes.Length > s_magic.Length && bytes[..s_magic.Length].SequenceEqual(s_magic) && bytes[s_magic.Length] > Version;

    static int Size7Bit(uint value)
    {
        var size = 1;
        for (; value >= 0x80; value >>= 7) size++;
        return size;
    }

    static int Write7Bit(byte[] into, int at, uint value)
    {
        while (value >= 0x80)
        {
            into[at++] = (byte)(value | 0x80);
            value >>= 7;
        }
        into[at++] = (byte)value;
        return at;
    }

    static uint Read7Bit(Stream s)
    {
        uint result = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = s.ReadByte();
            if (b < 0) throw new EndOfStreamException();
            result |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return result;
        }
        throw new InvalidDataException("7 bit encoded int is invalid.");
    }

    static readonly UTF8Encoding s_utf8 = new(false, true);

    static int StringSize(string text)
    {
        var length = s_utf8.GetByteCount(text);
        return Size7Bit((uint)length) + length;
    }

    static int WriteString(byte[] into, int at, string text)
    {
        at = Write7Bit(into, at, (uint)s_utf8.GetByteCount(text));
        return at + s_utf8.GetBytes(text, into.AsSpan(at));
    }

    static string ReadString(Stream s)
    {
        var length = Read7Bit(s);
        if (length > s.Length - s.Position) throw new EndOfStreamException();
        var bytes = new byte[length];
        if (ReadFully(s, bytes) != length) throw new EndOfStreamException();
        return s_utf8.GetString(bytes);
    }

    static int ReadFully(Stream s, Span<byte> buffer)
    {
        var total = 0;
        while (total < buffer.Length)
        {
            var n = s.Read(buffer[total..]);
            if (n == 0) break;
            total += n;
        }
        return total;
    }
}
