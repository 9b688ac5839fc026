namespace Coinkeep.Platform;

/// <summary>The save kept in a folder on disk.</summary>
public sealed class FileStorage : IStorage
{
    public string directory { get; }

    public FileStorage(string directory)
    {
        this.directory = Path.GetFullPath(directory);
        Directory.CreateDirectory(this.directory);
    }

    private string PathOf(string name) => Path.Combine(directory, name);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public void WriteDurable(string name, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination, string backup)
    {
        string src = PathOf(source), dst = PathOf(destination), bak = PathOf(backup);
        if (!File.Exists(dst))
        {
            File.Move(src, dst, overwrite: true);
            return;
        }
        // The save itself is never missing: the old one is linked or copied to the backup, then the new one renamed over it.
        if (File.Exists(bak)) File.Delete(bak);
        File.Replace(src, dst, bak, ignoreMetadataErrors: true);
    }

    public void Move(string source, string destination) => File.Move(PathOf(source), PathOf(destination), overwrite: false);
}
