namespace Coinkeep.Platform.Tests;

/// <summary>
/// Tests that count the bytes a steady frame allocates run alone: a garbage collection started by another test's
/// thread retires this thread's allocation buffer and shifts its byte count by a few bytes, which would read as an
/// allocation the game never made.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Counts allocations";
}
