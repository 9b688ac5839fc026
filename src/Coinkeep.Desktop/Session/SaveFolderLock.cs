using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>
/// A save folder held by one game at a time: an exclusive lock on <c>coinkeep.lock</c> in it, taken before anything in
/// the folder is read or written and held until the game has closed. The system lets go of it when the process ends in
/// any way, so a game that was killed or crashed never keeps the next one out.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "coinkeep.lock";

    private readonly FileStream? held;

    private SaveFolderLock(FileStream? held) => this.held = held;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>, making the folder when needed; null, with the line to show in
    /// <paramref name="inUse"/>, when another game holds it. A folder that cannot be written gives an empty lock: the
    /// game then plays unsaved there, and a second game can spoil nothing in it either.
    /// </summary>
    public static SaveFolderLock? Take(string folder, out string? inUse)
    {
        inUse = null;
        string full = Path.GetFullPath(folder), path = Path.Combine(full, FileName);
        // Opening a pipe would wait for a writer forever.
        if (DiskFile.ReplaceProblem(path) != null) return new SaveFolderLock(null);
        try
        {
            Directory.CreateDirectory(full);
            return new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            inUse = $"the save folder {full} is in use by another Coinkeep; close that game first";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveFolderLock(null);
        }
    }

    /// <summary>The open failed because another process holds the file (EWOULDBLOCK on Linux and macOS, a sharing violation on Windows).</summary>
    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    public void Dispose() => held?.Dispose();
}
