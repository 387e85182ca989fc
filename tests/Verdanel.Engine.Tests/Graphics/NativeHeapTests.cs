using System.Runtime.InteropServices;

namespace Verdanel.Engine.Tests;

public sealed class NativeHeapTests
{
    // glibc marks a block that it mapped apart from the heap in the size word just before it.
    const long MappedApart = 0x2;

    [Fact]
    public void After_a_large_block_is_freed_the_next_large_ones_are_still_mapped_apart_and_small_ones_are_not()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(NativeHeap.MapLargeBlocksApart());

        // Left to itself, the C library would take the freed block's size as the least to map apart from then on.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 * NativeHeap.LeastBlockMappedApart));

        foreach (
            var (bytes, mapped) in new[]
            {
                (NativeHeap.LeastBlockMappedApart, true),
                (3 * NativeHeap.LeastBlockMappedApart, true),
                (NativeHeap.LeastBlockMappedApart / 16, false),
            }
        )
        {
            var block = Marshal.AllocHGlobal(bytes);
            try
            {
                Assert.True(
                    ((Marshal.ReadInt64(block, -sizeof(long)) & MappedApart) != 0) == mapped,
                    $"A block of {bytes} bytes should {(mapped ? "" : "not ")}be mapped apart."
                );
            }
            finally
            {
                Marshal.FreeHGlobal(block);
            }
        }
    }
}
