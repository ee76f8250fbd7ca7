using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Tool;

/// <summary>
/// Names what the process allocates, from the runtime's allocation samples (one about every 100 kB, naming the type
/// of the object that crossed the mark): the types that come up most are what fills the young generation.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly Dictionary<string, int> m_types = new(), m_otherTypes = new();
    volatile bool m_listening;
    long m_thread = -1;

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int ThreadId();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!m_listening || !e.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is not { } names) return;
        var at = names.IndexOf("TypeName");
        if (at < 0 || e.Payload![at] is not string type) return;
        var into = e.OSThreadId == Interlocked.Read(ref m_thread) ? m_types : m_otherTypes;
        lock (m_types) into[type] = into.GetValueOrDefault(type) + 1;
    }

    /// <summary>Listens from now; samples of the calling thread are told apart from the others'.</summary>
    public void Start()
    {
        if (OperatingSystem.IsLinux()) Interlocked.Exchange(ref m_thread, ThreadId());
        m_listening = true;
    }

    public void Stop() => m_listening = false;

    /// <summary>The most sampled types of the thread that started listening, or of the others, most first.</summary>
    public IEnumerable<(string Type, int Samples)> Top(int count, bool others = false)
    {
        lock (m_types) return (others ? m_otherTypes : m_types).OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value)).ToList();
    }
}
