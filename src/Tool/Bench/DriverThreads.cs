namespace Tool;

/// <summary>
/// The software OpenGL's own threads, from the system's scheduler (Linux): milliseconds its driver thread and its
/// rasteriser's threads spent on a core and waiting in the run queue for one. A frame's wait for the driver thread
/// is its work only where that thread gets a core at once; on a loaded machine the two part. The times each
/// rasteriser thread was given a core tell how often a frame hands it work: each scene the driver hands over wakes
/// every one of them, and is done when the last has had a core.
/// </summary>
readonly record struct DriverThreads(double Driver, double DriverQueued, double Rasteriser, double RasteriserQueued, long RasteriserRuns, int Rasterisers)
{
    public static DriverThreads Now()
    {
        if (!OperatingSystem.IsLinux()) return default;
        double driver = 0, driverQueued = 0, rasteriser = 0, rasteriserQueued = 0;
        long runs = 0;
        var rasterisers = 0;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                var name = File.ReadAllText(Path.Combine(task, "comm")).TrimEnd();
                var isDriver = name.EndsWith(":gl0", StringComparison.Ordinal);
                if (!isDriver && !name.StartsWith("llvmpipe-", StringComparison.Ordinal)) continue;
                var fields = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
                double on = long.Parse(fields[0]) / 1e6, queued = long.Parse(fields[1]) / 1e6;
                if (isDriver) (driver, driverQueued) = (driver + on, driverQueued + queued);
                else (rasteriser, rasteriserQueued, runs, rasterisers) = (rasteriser + on, rasteriserQueued + queued, runs + long.Parse(fields[2]), rasterisers + 1);
            }
            // A thread that ended meanwhile.
            catch (IOException) { }
        }
        return new(driver, driverQueued, rasteriser, rasteriserQueued, runs, rasterisers);
    }

    /// <summary>A frame's share of the time from <paramref name="from"/> to this, over <paramref name="frames"/> frames.</summary>
    public string PerFrame(DriverThreads from, int frames)
    {
        static string F(double v) => v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        return $"driver thread {F((Driver - from.Driver) / frames)} on a core, {F((DriverQueued - from.DriverQueued) / frames)} queued for one; rasteriser's threads {F((Rasteriser - from.Rasteriser) / frames)} on cores, {F((RasteriserQueued - from.RasteriserQueued) / frames)} queued, each of the {Rasterisers} given a core {F((RasteriserRuns - from.RasteriserRuns) / (double)frames / Math.Max(1, Rasterisers))} times";
    }
}
