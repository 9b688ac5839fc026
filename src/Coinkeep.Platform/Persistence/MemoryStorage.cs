namespace Coinkeep.Platform;

/// <summary>A storage that lives only in memory; a new world on the same instance sees what the last one saved.</summary>
public sealed class MemoryStorage : IStorage
{
    private readonly Dictionary<string, byte[]> files = new();

    /// <summary>The names stored, sorted.</summary>
    public IReadOnlyList<string> names
    {
        get { lock (files) { var list = new List<string>(files.Keys); list.Sort(StringComparer.Ordinal); return list; } }
    }

    /// <summary>A copy of a stored file, or null.</summary>
    public byte[]? GetBytes(string name)
    {
        lock (files) return files.TryGetValue(name, out var b) ? (byte[])b.Clone() : null;
    }

    /// <summary>Puts bytes in place directly (tests use it to damage a save); null removes the file.</summary>
    public void SetBytes(string name, byte[]? bytes)
    {
        lock (files)
        {
            if (bytes == null) files.Remove(name);
            else files[name] = (byte[])bytes.Clone();
        }
    }

    public string location { get; set; } = "memory";

    /// <summary>While set, every write fails with this message after leaving half the file, as on a full disk.</summary>
    public volatile string? writeFailure;

    /// <summary>Writes that failed because of <see cref="writeFailure"/>.</summary>
    public int failedWrites => failed;
    private int failed;

    public bool IsFolder(string name) => false;

    public bool Exists(string name)
    {
        lock (files) return files.ContainsKey(name);
    }

    public byte[] Read(string name)
    {
        lock (files)
        {
            if (!files.TryGetValue(name, out var b)) throw new FileNotFoundException(name);
            return (byte[])b.Clone();
        }
    }

    public void WriteDurable(string name, ReadOnlySpan<byte> bytes)
    {
        if (writeFailure is { } failure)
        {
            var part = bytes[..(bytes.Length / 2)].ToArray();
            lock (files) files[name] = part;
            Interlocked.Increment(ref failed);
            throw new IOException(failure);
        }
        var copy = bytes.ToArray();
        lock (files) files[name] = copy;
    }

    public void Replace(string source, string destination, string backup)
    {
        lock (files)
        {
            if (!files.TryGetValue(source, out var b)) throw new FileNotFoundException(source);
            if (files.TryGetValue(destination, out var old)) files[backup] = old;
            files[destination] = b;
            files.Remove(source);
        }
    }

    public void Move(string source, string destination)
    {
        lock (files)
        {
            if (!files.TryGetValue(source, out var b)) throw new FileNotFoundException(source);
            if (files.ContainsKey(destination)) throw new IOException($"{destination} exists");
            files[destination] = b;
            files.Remove(source);
        }
    }

    public void Delete(string name)
    {
        lock (files) files.Remove(name);
    }
}
