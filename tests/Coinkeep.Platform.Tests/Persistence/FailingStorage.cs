namespace Coinkeep.Platform.Tests.Persistence;

/// <summary>A memory storage whose writes fail while <see cref="failure"/> is set, as a full or read-only folder does.</summary>
internal sealed class FailingStorage : IStorage
{
    public readonly MemoryStorage files = new();
    /// <summary>The error every write throws, or null to let writes through.</summary>
    public volatile string? failure = "No space left on device";
    public int failedWrites;

    public string location => "/saves/coinkeep";
    public bool Exists(string name) => files.Exists(name);
    public bool IsFolder(string name) => false;
    public byte[] Read(string name) => files.Read(name);

    public void WriteDurable(string name, ReadOnlySpan<byte> bytes)
    {
        if (failure is { } f)
        {
            // A full disk leaves a part of the file behind.
            files.SetBytes(name, bytes[..(bytes.Length / 2)].ToArray());
            Interlocked.Increment(ref failedWrites);
            throw new IOException(f);
        }
        files.WriteDurable(name, bytes);
    }

    public void Replace(string source, string destination, string backup) => files.Replace(source, destination, backup);
    public void Move(string source, string destination) => files.Move(source, destination);
    public void Delete(string name) => files.Delete(name);
}
