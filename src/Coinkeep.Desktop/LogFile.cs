namespace Coinkeep.Desktop;

/// <summary>
/// The debug log's file in the save folder. A folder that cannot be written (read-only, full, missing) never
/// stops the game: the lines then go to standard error, after one line saying why.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;
    private readonly TextWriter fallback;

    public string path { get; }
    /// <summary>False once lines go to <see cref="fallback"/> instead of the file.</summary>
    public bool toFile => file != null;

    private LogFile(string path, StreamWriter? file, TextWriter fallback)
    {
        this.path = path;
        this.file = file;
        this.fallback = fallback;
    }

    /// <summary>Opens (and empties) the log at <paramref name="path"/>, or falls back to <paramref name="fallback"/> when it cannot.</summary>
    public static LogFile Open(string path, TextWriter fallback)
    {
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // A pipe in its place would hold the game at its start; a device would take the lines into nothing.
            if (Coinkeep.Platform.DiskFile.ReplaceProblem(path) is { } problem) throw new IOException(problem);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(path, new StreamWriter(stream) { AutoFlush = true }, fallback);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new LogFile(path, null, fallback);
            log.ToFallback($"coinkeep: cannot write the log {path} ({e.Message}); logging to standard error");
            return log;
        }
    }

    /// <summary>A log that writes only to <paramref name="writer"/> (a replay without a save folder).</summary>
    public static LogFile To(TextWriter writer) => new("", null, writer);

    public void WriteLine(string line)
    {
        lock (gate)
        {
            if (file != null)
            {
                try
                {
                    file.WriteLine(line);
                    return;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // A disk that filled up during play: keep the lines where they can still be read.
                    DropFile();
                    ToFallback($"coinkeep: writing the log {path} failed ({e.Message}); logging to standard error");
                }
            }
            ToFallback(line);
        }
    }

    private void ToFallback(string line)
    {
        try { fallback.WriteLine(line); }
        catch (IOException) { }
    }

    private void DropFile()
    {
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        file = null;
    }

    public void Dispose()
    {
        lock (gate) DropFile();
    }
}
