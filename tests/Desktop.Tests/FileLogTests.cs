/*
 * Writes to one FileLog from the test thread and four worker threads, beginning right after
 * construction, when the file may not be open yet. Disposing the log ends the writing, and the
 * finished file is then read back to check the line count, the order and the time stamps.
 */
using Engine;

namespace Desktop.Tests;

public class FileLogTests
{
    [Fact]
    public void Lines_written_while_the_file_opens_reach_it_first_in_order_with_the_time_they_were_written()
    {
        using var data = new TempFolder();
        // A second of slack on both ends keeps millisecond stamps from falling just outside the
        // range.
        var before = DateTime.Now.AddSeconds(-1);
        using (var log = new FileLog(data.Path, alsoConsole: false))
        {
            Log.Info("first");
            var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
            {
                for (var i = 0; i < 100; i++) Log.Debug($"worker {w} line {i}");
            })).ToArray();
            foreach (var t in workers) t.Start();
            for (var i = 0; i < 100; i++) Log.Info($"game line {i}");
            log.WaitOpen();
            foreach (var t in workers) t.Join();
            // Written only after the workers have joined, so it must be the final line.
            Log.Warning("last");
        }
        var lines = ProgramRunner.ReadLog(data.File(FileLog.FileName)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // 1 first + 4 x 100 worker + 100 game + 1 last = 502, so no line is lost or doubled.
        Assert.Equal(502, lines.Length);
        Assert.EndsWith("[INF] first", lines[0]);
        Assert.EndsWith("[WRN] last", lines[^1]);
        Assert.Equal(Enumerable.Range(0, 100).Select(i => $"game line {i}"), lines.Where(l => l.Contains("game line", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(']') + 2)..]));
        for (var w = 0; w < 4; w++)
            Assert.Equal(100, lines.Count(l => l.Contains($"worker {w} line", StringComparison.Ordinal)));
        // Each line keeps the time it was written, not the time the file took it.
        static DateTime At(string line) => DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        Assert.All(lines, l => Assert.InRange(At(l), before, DateTime.Now.AddSeconds(1)));
        var game = lines.Where(l => l.Contains("game line", StringComparison.Ordinal)).Select(At).ToList();
        Assert.Equal(game.Order(), game);
    }
}
