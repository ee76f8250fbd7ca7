using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tool;

/// <summary>The process's memory as the system sees it.</summary>
static class ProcessMemory
{
    public static double ResidentMb()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / 1048576.0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct MallocInfo
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern MallocInfo MallInfo();

    /// <summary>Megabytes the C heap hands out now (its own blocks and those mapped alone); 0 where that cannot be asked.</summary>
    public static double NativeHeapMb()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            var info = MallInfo();
            return (info.Uordblks + info.Hblkhd) / 1048576.0;
        }
        catch (EntryPointNotFoundException) { return 0; }
    }
}
