using System.Diagnostics;

namespace Tool;

/// <summary>The process's memory as the system sees it.</summary>
static class ProcessMemory
{
    public static double ResidentMb()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / 1048576.0;
    }

    /// <summary>The resident memory's parts as the system tells them (anonymous, from files, shared), or empty where it does not.</summary>
    public static string ResidentParts()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return "";
        var parts = File.ReadLines(status).Where(l => l.StartsWith("RssAnon:", StringComparison.Ordinal) || l.StartsWith("RssFile:", StringComparison.Ordinal) || l.StartsWith("RssShmem:", StringComparison.Ordinal))
            .Select(l => l.Split(':', 2)).Select(p => $"{p[0][3..].ToLowerInvariant()} {long.Parse(p[1].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024} MB");
        return string.Join(", ", parts);
    }

    /// <summary>One line of the resident memory's parts and of what holds the heaps, in MB.</summary>
    public static string Breakdown(long rendererCache, Desktop.NativeHeap heap)
    {
        var gc = GC.GetGCMemoryInfo();
        var c = Desktop.NativeHeap.Usage();
        static string M(double bytes) => (bytes / 1048576.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        using var process = Process.GetCurrentProcess();
        return $"rss {M(process.WorkingSet64)} ({ResidentParts()}); managed heap {M(gc.HeapSizeBytes)}, committed {M(gc.TotalCommittedBytes)}, fragmented {M(gc.FragmentedBytes)}; " +
            $"C heap in use {M(c.InHeaps)}, free {M(c.Free)}, mapped alone {M(c.OwnPages)} in {c.OwnBlocks}; renderer's cache {M(rendererCache)}; pictures {M(Engine.Sprite.HeldBytes)}, their documents {M(Engine.Sprite.DocumentBytes)}, kept pixels {M(Engine.KeptPixelBudget.HeldPixels * 4.0)}, poses {M(Engine.PoseCache.AllHeldPixels * 4.0)} ({M(Engine.PoseCache.AllMadePixels * 4.0)} made so far); Skia's raster cache {M(SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed())}, glyphs {M(SkiaSharp.SKGraphics.GetFontCacheUsed())}; {heap.Trims} trims of the C heap, the longest {heap.LongestMs.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)} ms; threads {process.Threads.Count}";
    }

    /// <summary>
    /// The Skia objects alive now (their wrappers not yet let go, those awaiting their finaliser among them), the
    /// most numerous kinds first: each holds C heap the managed heap's figures do not show.
    /// </summary>
    public static string SkiaObjects(int top)
    {
        var table = typeof(SkiaSharp.SKObject).Assembly.GetType("SkiaSharp.HandleDictionary");
        var flags = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static;
        if (table?.GetField("instances", flags)?.GetValue(null) is not System.Collections.IDictionary instances
            || table.GetField("instancesLock", flags) is not { } gateField || gateField.GetValue(null) is not { } gate
            || gateField.FieldType.GetMethod("EnterReadLock") is not { } enter || gateField.FieldType.GetMethod("ExitReadLock") is not { } exit) return "unknown";
        var kinds = new Dictionary<string, int>();
        // Workers make and let go of Skia objects meanwhile: the table is read under its own lock.
        enter.Invoke(gate, null);
        try
        {
            foreach (var value in instances.Values)
            {
                var kind = (value as WeakReference)?.Target?.GetType().Name ?? "gone";
                kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            }
        }
        finally { exit.Invoke(gate, null); }
        return $"{instances.Count}: " + string.Join(", ", kinds.OrderByDescending(k => k.Value).Take(top).Select(k => $"{k.Key} {k.Value}"));
    }

    /// <summary>Megabytes the C heap hands out now (its own blocks and those mapped alone); 0 where that cannot be asked.</summary>
    public static double NativeHeapMb()
    {
        var c = Desktop.NativeHeap.Usage();
        return (c.InHeaps + c.OwnPages) / 1048576.0;
    }
}
