namespace Coinkeep.Platform;

/// <summary>The save kept in a folder on disk.</summary>
/// <remarks>
/// A folder that cannot be made or written does not stop the game: making it is tried again before
/// every write, and each failed write throws for the save writer to report. A file that is a link stays one: the file
/// it leads to is read and replaced.
/// </remarks>
public sealed class FileStorage : IStorage
{
    /// <summary>The largest file read: far above any save or settings file, and small enough to read at once.</summary>
    public const int MaxFileBytes = 8 << 20;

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

    public byte[] Read(string name) => DiskFile.ReadAll(PathOf(name), MaxFileBytes);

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
        if (new FileInfo(dst).LinkTarget != null)
        {
            ReplaceThroughLink(src, dst, bak);
            return;
        }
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

    /// <summary>
    /// Replaces the file a link leads to, keeping the link: the new content is copied beside that file, flushed and
    /// renamed over it, and the previous content is copied to the backup here.
    /// </summary>
    private static void ReplaceThroughLink(string src, string link, string bak)
    {
        string target = DiskFile.FinalTarget(link);
        if (DiskFile.ReplaceProblem(target) is { } problem) throw new IOException($"{Path.GetFileName(link)} is a link to {problem}");
        if (File.Exists(target)) File.Copy(target, bak, overwrite: true);
        string near = target + ".tmp";
        using (var from = new FileStream(src, FileMode.Open, FileAccess.Read))
        using (var to = new FileStream(near, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            from.CopyTo(to);
            to.Flush(flushToDisk: true);
        }
        File.Move(near, target, overwrite: true);
        File.Delete(src);
    }
}
