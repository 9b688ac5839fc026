namespace Coinkeep.Platform;

/// <summary>The persistent variables of one world and the save file behind them. (Stub.)</summary>
public sealed class PersistentStore : IDisposable
{
    private readonly World world;
    private readonly IStorage storage;

    public PersistentStore(World world, IStorage storage)
    {
        this.world = world;
        this.storage = storage;
    }

    internal void EndFrame() { }

    public void Flush() { }

    public void Dispose() { }
}

/// <summary>Where saves are kept: a file on disk, or memory in tests. (Stub.)</summary>
public interface IStorage
{
}

/// <summary>A storage that lives only in memory. (Stub.)</summary>
public sealed class MemoryStorage : IStorage
{
}
