namespace Engine;

/// <summary>
/// Files the game keeps beside its saves. A relative path lies inside the platform's data folder, so a headless
/// run writes into its own. A write replaces the file in one step: a reader finds the old file or the new one.
/// </summary>
public static class DataFiles
{
    const string TempSuffix = ".writing";

    /// <summary>The absolute path of <paramref name="path"/>, a relative one taken inside the data folder.</summary>
    public static string FullPath(string path) =>
        Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Runtime.Current?.Platform.DataFolder ?? ".", path));

    /// <summary>
    /// Writes the bytes under <paramref name="path"/>, making its folder, and answers the absolute path. On a
    /// failure the old file stays, no part of the new one is left, and the <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> is thrown on.
    /// </summary>
    public static string Write(string path, ReadOnlySpan<byte> bytes)
    {
        var full = FullPath(path);
        var temp = full + TempSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
