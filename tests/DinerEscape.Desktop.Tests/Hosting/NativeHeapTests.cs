using System.Runtime.InteropServices;
using DinerEscape.Desktop.Hosting;

namespace DinerEscape.Desktop.Tests.Hosting;

public partial class NativeHeapTests
{
    private const int Page = 4096;

    [SkippableFact]
    public void Memory_freed_inside_the_heap_is_handed_back_by_the_trimming_thread()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the GNU C library's heap");
        // Blocks below the size that is mapped on its own stay inside the heap, and the one after them keeps their
        // memory from being the heap's top, which freeing alone would hand back.
        const int Block = 96 << 10, Blocks = 16;
        var blocks = new nint[Blocks];
        for (int i = 0; i < Blocks; i++) blocks[i] = Touched(Block);
        nint guard = Touched(Block);
        foreach (var b in blocks) Free(b);
        Assert.Equal(Blocks * InnerPages(Block), blocks.Sum(b => Resident(b, Block)));

        NativeHeap.StartTrimming(TimeSpan.FromMilliseconds(20));

        // Other threads of the test run may take some of the freed memory again; most of it is handed back.
        int resident = 0;
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        do
        {
            Thread.Sleep(20);
            resident = blocks.Sum(b => Resident(b, Block));
        }
        while (resident > Blocks * InnerPages(Block) / 2 && DateTime.UtcNow < until);
        Free(guard);
        Assert.True(resident <= Blocks * InnerPages(Block) / 2,
            $"{resident} of the {Blocks * InnerPages(Block)} freed pages are still resident");
    }

    private static unsafe nint Touched(int bytes)
    {
        var p = NativeMemory.Alloc((nuint)bytes);
        new Span<byte>(p, bytes).Fill(1);
        return (nint)p;
    }

    private static unsafe void Free(nint p) => NativeMemory.Free((void*)p);

    private static int InnerPages(int bytes) => bytes / Page - 1;

    /// <summary>Resident pages among the whole pages inside a block (the heap keeps its notes at the block's start).</summary>
    private static unsafe int Resident(nint block, int bytes)
    {
        nint from = (block + Page) & ~(nint)(Page - 1);
        int pages = InnerPages(bytes);
        var vector = new byte[pages];
        fixed (byte* v = vector)
            if (MinCore(from, (nuint)(pages * Page), v) != 0) throw new InvalidOperationException("mincore failed");
        return vector.Count(b => (b & 1) != 0);
    }

    [LibraryImport("libc", EntryPoint = "mincore")]
    private static unsafe partial int MinCore(nint address, nuint length, byte* vector);
}
