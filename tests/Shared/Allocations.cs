using Xunit;

namespace Coinkeep.Testing;

/// <summary>
/// Counts what the test's thread allocates while steady frames run. Tests that use it sit in the "Counts allocations"
/// collection, which runs alone: another test's garbage collection would shift this thread's byte count.
/// </summary>
public static class Allocations
{
    /// <summary>Runs <paramref name="steady"/> and fails the test if it allocated anything on the heap.</summary>
    public static void AssertAllocatesNothing(Action steady, string what = "the steady frames")
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        steady();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{what} allocated {allocated} bytes");
    }
}
