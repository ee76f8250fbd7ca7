using System.Runtime.InteropServices;

namespace Desktop.Tests;

[CollectionDefinition(nameof(NativeHeapTests), DisableParallelization = true)]
public sealed class NativeHeapCollection;

/// <summary>
/// Both tests read the whole process's resident set and blocks: a test of another class running meanwhile (a host
/// drawing in this process) allocates and frees between the two readings, so these run alone.
/// </summary>
[Collection(nameof(NativeHeapTests))]
public class NativeHeapTests
{
    static long ResidentKb() =>
        long.Parse(File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Blocks freed between blocks still in use stay with the process until a trim: 64 MB in blocks small enough
    /// for the C heap's arenas, written, then all but every sixteenth freed, must mostly leave the resident set.
    /// </summary>
    [Fact]
    public void TrimGivesBackFreedPagesBetweenLiveBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeHeap.CanTrim) return;
        const int block = 64 << 10, count = 1024;
        var blocks = new IntPtr[count];
        for (var i = 0; i < count; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(block);
            unsafe { new Span<byte>((void*)blocks[i], block).Fill(1); }
        }
        try
        {
            for (var i = 0; i < count; i++)
                if (i % 16 != 0) { Marshal.FreeHGlobal(blocks[i]); blocks[i] = 0; }
            var before = ResidentKb();
            Assert.True(NativeHeap.TrimNow());
            var after = ResidentKb();
            Assert.True(before - after > 32 << 10, $"resident {before} KB before the trim, {after} KB after");
        }
        finally
        {
            foreach (var b in blocks)
                if (b != 0) Marshal.FreeHGlobal(b);
        }
    }

    /// <summary>The allocator takes the program's bounds: a large picture's block has pages of its own and gives them back when freed.</summary>
    [Fact]
    public unsafe void ALargeBlockHasPagesOfItsOwn()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(NativeHeap.Configure(), "the C library did not take the bounds");
        const int size = 1 << 20;
        // Left to itself the allocator raises its bound past any large block freed, and the next ones go into its heaps.
        NativeMemory.Free(NativeMemory.Alloc(4 * size));
        var before = NativeHeap.Usage().OwnPages;
        var block = NativeMemory.Alloc(size);
        try
        {
            var held = NativeHeap.Usage().OwnPages;
            Assert.True(held - before >= size, $"a 1 MB block was not mapped alone: {before} -> {held} bytes in blocks of their own");
        }
        finally { NativeMemory.Free(block); }
    }
}
