namespace GameCore;

/// <summary>
/// Replaces a file in one step: the bytes go to a sibling temporary file, reach the disk, and then take the
/// file's place by rename. A reader sees the old file or the new one, never a cut one.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".writing";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.WriteThrough))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A part written to a full disk would keep its space from the next try and from everything else.
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Copies <paramref name="from"/> over <paramref name="to"/> by the same one-step replace.</summary>
    public static void Copy(string from, string to) => WriteAllBytes(to, File.ReadAllBytes(from));
}
