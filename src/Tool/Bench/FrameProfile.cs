/*
 * Profiles battle frames and prints the breakdown. Run has Bench.BattleFrames play and time the
 * frames, and installs one instance as both the step and the draw profiler when the first timed
 * frame begins, after the warm-up. The step then reports through Ran, and the drawing through
 * Walked, WalkedParts and Drew, which add ticks and allocated bytes to running totals. Bytes are
 * charged by the difference between successive readings of the thread's counter, so the order of
 * the reports matters. Run finally times BareLoop on the same surface for the ratio and divides
 * the totals by the frame count.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;
using Headless;
using SkiaSharp;

namespace Tool;

/// <summary>
/// Where a battle frame's time goes: the step, the tree walk and each graphic's painting, as milliseconds a frame
/// over the timed frames, the costliest graphics first (grouped by their place in the tree).
/// </summary>
sealed class FrameProfile : IDrawProfiler, IStepProfiler
{
    /// <summary>Bytes the drawing allocated on the game's thread, by what was drawn when they were (the walk's own as "tree walk").</summary>
    readonly Dictionary<string, long> m_allocated = new();
    /// <summary>
    /// The counter's reading at the last report; 0 until a step has ended under the profiler.
    /// </summary>
    long m_allocatedAt;

    /// <summary>
    /// Charges all bytes since the previous reading to the work that has just finished: a mark of
    /// 1000 and a reading of 1600 give it 600.
    /// </summary>
    void Allocated(string by)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (m_allocatedAt != 0) m_allocated[by] = m_allocated.GetValueOrDefault(by) + now - m_allocatedAt;
        m_allocatedAt = now;
    }

    /// <summary>Bytes the step allocated on the game's thread, by the notice, routine or handler that had just run when they were.</summary>
    readonly Dictionary<object, long> m_stepAllocated = new();
    readonly Dictionary<object, string> m_names = new();
    long m_stepAllocatedAt;

    /// <summary>The step's last part ends it: what is allocated after that belongs to the drawing.</summary>
    public void Ran(object what, Behaviour? owner, long ticks)
    {
        // A string names a whole part of the step and goes to the parts' table only, so that the
        // forms' totals don't count the same time again.
        if (what is string part) m_partTicks[part] = m_partTicks.GetValueOrDefault(part) + ticks;
        else
        {
            var where = (what as Behaviour ?? owner)?.Owner;
            // Behaviours and delegates are told apart as objects, anything else by its type, since
            // a routine's body is a new object each run and would never be found again.
            object kind = what is Behaviour or Delegate ? what : what.GetType();
            // The name is built once for each kind and place; later reports reuse it and spare the
            // string work within the step being measured.
            if (!m_placed.TryGetValue((kind, where), out var named))
            {
                var place = FormOf(where) ?? "-";
                m_placed[(kind, where)] = named = (SlowFrames.NameOf(what, owner) + " in " + place, place);
            }
            m_stepTicks[named.Name] = m_stepTicks.GetValueOrDefault(named.Name) + ticks;
            var (t, c) = m_formTicks.GetValueOrDefault(named.Form);
            m_formTicks[named.Form] = (t + ticks, c + 1);
        }
        var now = GC.GetAllocatedBytesForCurrentThread();
        // Starts the drawing's account where the step's ends, so the first graphic or walk isn't
        // charged with the step's bytes.
        if (what is "after-frame work") m_allocatedAt = now;
        // The first report after a reset only sets the mark, and work that allocated nothing gets
        // no entry.
        if (m_stepAllocatedAt != 0 && now > m_stepAllocatedAt)
        {
            // Routines' bodies are new objects each run: they are counted by their name.
            object key = what is string or Behaviour or Delegate ? what : what.GetType();
            if (!m_names.ContainsKey(key)) m_names[key] = what is string ? (string)what : SlowFrames.NameOf(what, owner);
            m_stepAllocated[key] = m_stepAllocated.GetValueOrDefault(key) + now - m_stepAllocatedAt;
        }
        // Cleared at the step's end; otherwise the next step's first report would be charged with
        // the drawing's bytes.
        m_stepAllocatedAt = what is "after-frame work" ? 0 : now;
    }

    /// <summary>Step ticks by what ran and the form it ran in.</summary>
    readonly Dictionary<string, long> m_stepTicks = new(), m_partTicks = new();
    readonly Dictionary<string, (long Ticks, int Calls)> m_formTicks = new();
    readonly Dictionary<(object, SceneObject?), (string Name, string Form)> m_placed = new();

    /// <summary>The nearest enclosing form's name, which tells a shown window's work from a hidden one's.</summary>
    static string? FormOf(SceneObject? o)
    {
        // Starts at the object itself, so a form's own behaviours count as in that form.
        for (; o is not null; o = o.Parent)
            if (o.Name.EndsWith("UIForm", StringComparison.Ordinal)) return o.Name;
        return null;
    }

    /// <summary>
    /// A graphic's path is worked out at its first report and kept for the run.
    /// </summary>
    readonly Dictionary<Graphic, string> m_paths = new();
    readonly Dictionary<string, (long Ticks, int Count)> m_byPath = new();
    long m_walk, m_draw;
    (string Path, long Ticks) m_frameWorst = ("", 0);
    /// <summary>
    /// The costliest graphic of each finished frame, at the index of that frame.
    /// </summary>
    readonly List<(string Path, long Ticks)> m_worst = new();

    long m_covers;
    long m_objectsWalked;

    /// <summary>
    /// Cover time is printed as a part of the walk's time, so it is not to be added to it.
    /// </summary>
    public void WalkedParts(long coverTicks, int objects)
    {
        m_covers += coverTicks;
        m_objectsWalked += objects;
    }

    public void Walked(long ticks)
    {
        m_walk += ticks;
        Allocated("tree walk");
    }

    public void Drew(Graphic graphic, long ticks)
    {
        m_draw += ticks;
        // Building a path walks up the tree and joins strings, hence the lookup first.
        if (!m_paths.TryGetValue(graphic, out var path)) m_paths[graphic] = path = PathOf(graphic);
        if (ticks > m_frameWorst.Ticks) m_frameWorst = (path, ticks);
        var (t, n) = m_byPath.GetValueOrDefault(path);
        m_byPath[path] = (t + ticks, n + 1);
        Allocated(path);
    }

    /// <summary>The owner's place in the tree, numbered copies folded together.</summary>
    static string PathOf(Graphic g)
    {
        var names = new List<string>();
        for (var o = g.Owner; o is not null; o = o.Parent) names.Add(o.Name);
        names.Reverse();
        // Keeps the last five names: a/b/c/d/e/f becomes b/c/d/e/f and the type in brackets.
        // Graphics with equal results share one row, and Run cuts the type out of the brackets
        // again.
        return string.Join('/', names.Skip(Math.Max(0, names.Count - 5))) + " [" + g.GetType().Name + "]";
    }

    /// <summary>
    /// Passed to native code: order and size of the fields must match the C timespec, two 64-bit
    /// values on 64-bit Linux.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Processor time of the calling thread, which a loaded machine's waits leave out; 0 where unknown.</summary>
    internal static double ThreadCpuMs()
    {
        const int ThreadCpuClock = 3;
        // The system is checked first, so libc is not called elsewhere. 2 s and 500,000 ns give
        // 2000.5 ms.
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var t) != 0) return 0;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    /// <summary>Prints the breakdown of <paramref name="count"/> battle frames, timed as the frame ratio times them.</summary>
    public static void Run(HeadlessGame game, TextWriter output, int count = 300)
    {
        var profile = new FrameProfile();
        var steps = new List<double>();
        using var surface = SKSurface.Create(new SKImageInfo(game.Options.Width, game.Options.Height));
        var cpu = new List<double>();
        var last = 0.0;
        long allocStart = 0, allAllocStart = 0;
        int gcStart = 0;
        // The callback runs before each frame's watch restarts, so its own work stays out of the
        // frame times.
        var totals = Bench.BattleFrames(game, surface.Canvas, count, i =>
        {
            // Installed only now, so the warm-up frames are in none of the totals.
            if (i == 0)
            {
                (UiRenderer.Profiler, Runtime.StepProfiler) = (profile, profile);
                (allocStart, allAllocStart, gcStart) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
            }
            // Each call closes the frame before it. The last frame has no call after it, so for
            // 300 frames this list and the processor times hold 299 entries.
            if (i > 0) profile.m_worst.Add(profile.m_frameWorst);
            profile.m_frameWorst = ("", 0);
            var now = ThreadCpuMs();
            if (i > 0) cpu.Add(now - last);
            last = now;
        }, steps);
        (UiRenderer.Profiler, Runtime.StepProfiler) = (null, null);
        var (alloc, allAlloc, gcs) = (GC.GetAllocatedBytesForCurrentThread() - allocStart, GC.GetTotalAllocatedBytes() - allAllocStart, GC.CollectionCount(0) - gcStart);
        output.WriteLine($"allocated {alloc / count} bytes a frame on this thread, {allAlloc / count} on all; {gcs} collections in {count} frames");
        cpu.Sort();
        // Stopwatch ticks summed over the run to milliseconds a frame: at 10,000,000 ticks a
        // second, 30,000,000 ticks over 300 frames are 10 ms.
        double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / count;
        // Pairs each frame's total with its own step, which needs both lists still in frame order;
        // totals is sorted only further down.
        var drawing = totals.Zip(steps, (t, st) => t - st).Average();
        // One frame in a hundred and four more: 7 of 300.
        var slowest = totals.Select((t, i) => (t, i)).OrderByDescending(p => p.t).Take(count / 100 + 4);
        output.WriteLine("slowest frames " + string.Join(", ", slowest.Select(p => $"{p.t:0.0} ms (step {steps[p.i]:0.0}"
            + (p.i < profile.m_worst.Count ? $", {profile.m_worst[p.i].Ticks * 1000.0 / Stopwatch.Frequency:0.0} in {profile.m_worst[p.i].Path}" : "") + ")")));
        totals.Sort();
        output.WriteLine($"frame median {totals[count / 2]:0.00} ms, on the thread's clock {cpu[cpu.Count / 2]:0.00} ms; step {steps.Average():0.00}, drawing {drawing:0.00}, of it walk {Ms(profile.m_walk):0.00} (covers {Ms(profile.m_covers):0.00}, {profile.m_objectsWalked / (double)count:0} objects) and paint {Ms(profile.m_draw):0.00} ms a frame");
        // The reference loop after it, on both clocks, for the ratio the bench measures.
        var bareCpu = new List<double>();
        // The callback comes after each bare frame, so the first difference is taken from this
        // reading.
        var bareAt = ThreadCpuMs();
        var bare = BareLoop.Frames(surface.Canvas, game.Options.Width, game.Options.Height, count, () =>
        {
            var now = ThreadCpuMs();
            bareCpu.Add(now - bareAt);
            bareAt = now;
        });
        bare.Sort();
        bareCpu.Sort();
        // The same median index over both loops; the processor-time ratio leaves out waits for a
        // core.
        output.WriteLine($"bare loop median {bare[count / 2]:0.00} ms, on the thread's clock {bareCpu[count / 2]:0.00} ms: ratio {totals[count / 2] / bare[count / 2]:0.00}, on the thread's clock {cpu[cpu.Count / 2] / bareCpu[count / 2]:0.00}");
        var active = 0;
        var byTop = new Dictionary<string, int>();
        // Counts active objects by path, leaving out an inactive object's whole subtree. Below
        // depth 7 the path stops growing, so deeper objects add to their ancestor's row.
        void Count(SceneObject o, string path, int depth)
        {
            if (!o.ActiveInHierarchy) return;
            active++;
            if (depth <= 7) path += "/" + o.Name;
            byTop[path] = byTop.GetValueOrDefault(path) + 1;
            foreach (var c in o.Children) Count(c, path, depth + 1);
        }
        foreach (var r in game.Runtime.Roots) Count(r, "", 0);
        foreach (var (k, v) in byTop.Where(p => p.Value > 40).OrderByDescending(p => p.Value).Take(30)) output.WriteLine($"  {v,5} {k}");
        output.WriteLine($"{profile.m_byPath.Values.Sum(v => v.Count) / (double)count:0} graphics painted a frame, {active} objects active");
        // Takes the text between the last "[" and the closing bracket, so a bracket in an object's
        // name does no harm.
        var byType = profile.m_byPath.GroupBy(p => p.Key[(p.Key.LastIndexOf('[') + 1)..^1])
            .Select(g => (g.Key, Ms: Ms(g.Sum(p => p.Value.Ticks)), N: g.Sum(p => p.Value.Count) / (double)count)).OrderByDescending(t => t.Ms);
        output.WriteLine(string.Join(", ", byType.Select(t => $"{t.Key} {t.Ms:0.00} ms ({t.N:0}x)")));
        foreach (var (path, (ticks, n)) in profile.m_byPath.OrderByDescending(p => p.Value.Ticks).Take(40))
            output.WriteLine($"{Ms(ticks),7:0.000} ms {n / (double)count,6:0.0}x  {path}");
        output.WriteLine("the step's parts (ms a frame): " + string.Join(", ", profile.m_partTicks.Select(p => $"{p.Key} {Ms(p.Value):0.000}")));
        output.WriteLine("the step by form (ms and calls a frame): " + string.Join(", ", profile.m_formTicks.OrderByDescending(p => p.Value.Ticks)
            .Select(p => $"{p.Key} {Ms(p.Value.Ticks):0.000} ({p.Value.Calls / (double)count:0})")));
        output.WriteLine("the step's time went most to (ms a frame): " + string.Join(", ", profile.m_stepTicks
            .OrderByDescending(p => p.Value).Take(60).Select(p => $"{p.Key} {Ms(p.Value):0.000}")));
        // Different delegates can bear the same name, so their bytes are summed by name before
        // ranking.
        output.WriteLine("the step allocated most (bytes a frame, by what ran just before): " + string.Join(", ", profile.m_stepAllocated
            .GroupBy(p => profile.m_names[p.Key]).Select(g => (Name: g.Key, Bytes: g.Sum(p => p.Value))).OrderByDescending(p => p.Bytes).Take(15).Select(p => $"{p.Name} {p.Bytes / count}")));
        output.WriteLine("drawing allocated most (bytes a frame): " + string.Join(", ", profile.m_allocated.Where(p => p.Value > 0).OrderByDescending(p => p.Value).Take(15).Select(p => $"{p.Key} {p.Value / count}")));
    }
}
