namespace Coinkeep.Platform;

/// <summary>The save kept in a folder on disk.</summary>
/// <remarks>
/// A folder that cannot be made or written does not stop the game: making it is tried again before
/// every write, and each failed write throws for the save writer to report.
/// </remarks>
public sealed class FileStorage : IStorage
{
    public string directory { get; }

    public string location => directory;

    public FileStorage(string directory)
    {
        this.directory = Path.GetFullPath(directory);
        TryCreateDirectory();
    }

    private string PathOf(string name) => Path.Combine(directory, name);

    private void TryCreateDirectory()
    {
        try { Directory.CreateDirectory(directory); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public bool IsFolder(string name) => Directory.Exists(PathOf(name));

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public void WriteDurable(string name, ReadOnlySpan<byte> bytes)
    {
        if (!Directory.Exists(directory)) Directory.CreateDirectory(directory);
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

    public void Delete(string name) => File.Delete(PathOf(name));
}
