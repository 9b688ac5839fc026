using Xunit;

namespace Coinkeep.Testing;

/// <summary>
/// Counts what the test's thread allocates while steady frames run. Tests that use it sit in the "Counts allocations"
/// collection, which runs alone.
/// </summary>
public static class Allocations
{
    private const int Attempts = 5;

    /// <summary>Runs <paramref name="steady"/> and fails the test if it allocated anything on the heap.</summary>
    /// <remarks>A garbage collection started by another thread (a sound or save worker) retires this thread's allocation
    /// buffer and shifts its count by a few bytes, so a window in which a collection ran is measured again; each window
    /// starts right after a full collection, so that one is unlikely to fall inside it.</remarks>
    public static void AssertAllocatesNothing(Action steady, string what = "the steady frames")
    {
        for (int attempt = 1; ; attempt++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            steady();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0) return;
            bool collected = GC.CollectionCount(0) != collections;
            if (collected && attempt < Attempts) continue;
            Assert.Fail($"{what} allocated {allocated} bytes" + (collected ? " (a collection ran in every window)" : ""));
        }
    }
}
