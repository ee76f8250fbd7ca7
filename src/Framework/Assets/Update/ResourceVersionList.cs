using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Framework;

/// <summary>One resource of a version list: its asset path, its length in bytes and its SHA-256 in lower-case hex.</summary>
public sealed record ResourceEntry(string Name, long Length, string Hash);

/// <summary>
/// The resource version list: which files make up one resource version. On the server it lies beside the
/// resources as "versionlist.json.gz"; the version document gives the plain and compressed lengths and hash codes,
/// so a cut or altered list is refused before anything is read from it.
/// </summary>
public sealed class ResourceVersionList
{
    public const string RemoteFileName = "versionlist.json.gz";
    public const string ResourceFolder = "files";

    static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };

    public int InternalResourceVersion { get; set; }
    public List<ResourceEntry> Resources { get; set; } = new();

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, s_json);

    /// <summary>None for bytes that are not a list, or that name a resource outside the resource folder.</summary>
    public static ResourceVersionList? FromBytes(byte[] bytes)
    {
        ResourceVersionList? list;
        try { list = JsonSerializer.Deserialize<ResourceVersionList>(bytes, s_json); }
        catch (JsonException) { return null; }
        if (list?.Resources is null) return null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in list.Resources)
            if (r is null || !IsSafeName(r.Name) || r.Length < 0 || !IsHash(r.Hash) || !seen.Add(r.Name)) return null;
        return list;
    }

    /// <summary>
    /// A resource name is a relative path of plain segments: no root, drive, "..", ".", empty segment, backslash
    /// or control character, so no name reaches outside the folder it is stored in.
    /// </summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 260) return false;
        foreach (var c in name)
            if (char.IsControl(c) || c is '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|') return false;
        foreach (var part in name.Split('/'))
            if (part.Length == 0 || part == "." || part == ".." || part.EndsWith('.') || part.EndsWith(' ')) return false;
        return true;
    }

    static bool IsHash(string? hash) => hash is { Length: 64 } && hash.All(static c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The 32-bit hash code the version document carries: the first four bytes of the SHA-256.</summary>
    public static int HashCodeOf(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(bytes));

    public static byte[] Compress(byte[] plain)
    {
        using var output = new MemoryStream();
        using (var gz = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true)) gz.Write(plain);
        return output.ToArray();
    }

    /// <summary>None when the bytes are not gzip or unpack beyond <paramref name="maxLength"/>.</summary>
    public static byte[]? Decompress(byte[] packed, long maxLength)
    {
        try
        {
            using var gz = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[81920];
            int n;
            while ((n = gz.Read(buffer)) > 0)
            {
                output.Write(buffer, 0, n);
                if (output.Length > maxLength) return null;
            }
            return output.ToArray();
        }
        catch (InvalidDataException) { return null; }
    }

    public override string ToString() => Encoding.UTF8.GetString(ToBytes());
}
