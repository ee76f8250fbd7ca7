using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>The C allocator takes the program's bounds: a large picture's block has pages of its own and gives them back when freed.</summary>
public sealed class NativeHeapTests
{
    [Fact]
    public unsafe void A_large_block_has_pages_of_its_own_and_a_trim_is_harmless()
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
        // Freed, its pages are the system's again at once, with no trim.
        Assert.True(NativeHeap.Usage().OwnPages < before + size);
        // Trims asked for together run one at a time, aside, and leave the heaps usable.
        for (var i = 0; i < 4; i++) NativeHeap.TrimAside();
        var again = NativeMemory.Alloc(size);
        NativeMemory.Free(again);
    }
}
