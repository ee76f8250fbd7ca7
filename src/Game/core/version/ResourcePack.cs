/*
 * Turns a folder of files into a downloadable resource release. Pack walks the source once,
 * copying each accepted file and recording its name, length and hash in a version list, then
 * writes that list compressed and finally a JSON document describing it. The order matters: the
 * list needs the hashes of the files, and the document needs the lengths and hash codes of the
 * finished list, plain and compressed.
 */
using System.Globalization;
using Framework;

namespace GameCore;

/// <summary>
/// Writes a folder any static web server can serve: the version document "version.json" at the top, and under
/// "{resource version name}/{platform}" the compressed version list and every resource in "files/".
/// </summary>
public static class ResourcePack
{
    public const string VersionDocumentName = "version.json";

    public sealed record Options(string BaseUrl, string GameResourcesVersion, int InternalResourceVersion, string LatestGameVersion,
        string Platform = "", bool ForceGameUpdate = false, string ApplicationDownLoadUrl = "");

    /// <summary>Packs every file below <paramref name="source"/> (names relative to it) into <paramref name="output"/>.</summary>
    public static VersionInfo Pack(string source, string output, Options o)
    {
        var list = new ResourceVersionList { InternalResourceVersion = o.InternalResourceVersion };
        var parts = o.GameResourcesVersion.Split('.');
        // Version "1.2.3" with internal version 7 gives "1_2_3_7". A version without exactly three
        // parts gives an empty name, which Path.Combine skips, so the files land directly under
        // the platform folder.
        var name = parts.Length == 3
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", parts[0], parts[1], parts[2], o.InternalResourceVersion)
            : "";
        var folder = Path.Combine(output, name, o.Platform);
        var root = Path.GetFullPath(source);
        // Ordinal order keeps the entries of the list in the same order whatever the culture or
        // the order the disk returns.
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            // Runs before the name check, so a path such as "a/.cache/x" is left out instead of
            // stopping the pack.
            if (relative.Split('/').Any(static p => p.StartsWith('.'))) continue;
            if (!ResourceVersionList.IsSafeName(relative)) throw new IOException($"'{relative}' can not be a resource name.");
            var bytes = File.ReadAllBytes(file);
            list.Resources.Add(new ResourceEntry(relative, bytes.Length, ResourceVersionList.HashOf(bytes)));
            var target = Path.Combine(folder, ResourceVersionList.ResourceFolder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllBytes(target, bytes);
        }
        var plain = list.ToBytes();
        var packed = ResourceVersionList.Compress(plain);
        // Needed when no file was packed, as nothing has created the folder then.
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, ResourceVersionList.RemoteFileName), packed);
        var info = new VersionInfo
        {
            ForceGameUpdate = o.ForceGameUpdate,
            LatestGameVersion = o.LatestGameVersion,
            InternalResourceVersion = o.InternalResourceVersion,
            InternalGameResourcesUpdateUrl = o.BaseUrl.TrimEnd('/'),
            ApplicationDownLoadUrl = o.ApplicationDownLoadUrl,
            VersionListLength = plain.Length,
            VersionListHashCode = ResourceVersionList.HashCodeOf(plain),
            VersionListZipLength = packed.Length,
            VersionListZipHashCode = ResourceVersionList.HashCodeOf(packed),
        };
        File.WriteAllText(Path.Combine(output, VersionDocumentName), JsonTextHelper.ToJson(info));
        return info;
    }
}
