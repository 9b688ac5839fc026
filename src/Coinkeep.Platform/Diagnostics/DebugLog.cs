namespace Coinkeep.Platform;

/// <summary>
/// A log of lines: kept in memory for tests and handed to an optional sink (the desktop writes a file). Its verbose
/// channel, off unless asked for, takes the chatty lines that only a developer following a fight wants to read.
/// </summary>
public sealed class DebugLog
{
    private const int MaxKeptLines = 2000;
    // Room for every kept line from the start, so that a busy fight's log lines never grow it.
    private readonly List<string> lines = new(MaxKeptLines);
    private Action<string>? sink;

    public IReadOnlyList<string> entries => lines;

    /// <summary>Whether <see cref="Verbose"/> lines are logged; off by default.</summary>
    public bool verbose;

    /// <summary>
    /// Sends every line to <paramref name="receiver"/> from now on, after the lines already logged: a line logged
    /// while the world was being built (a damaged save found at load) reaches the sink all the same.
    /// </summary>
    public void Connect(Action<string> receiver)
    {
        for (int i = 0; i < lines.Count; i++) receiver(lines[i]);
        sink = receiver;
    }

    public void Log(string line)
    {
        if (lines.Count >= MaxKeptLines) lines.RemoveRange(0, MaxKeptLines / 2);
        lines.Add(line);
        sink?.Invoke(line);
    }

    /// <summary>A line of the verbose channel: logged like any other while <see cref="verbose"/> is on, else dropped.</summary>
    public void Verbose(string line)
    {
        if (verbose) Log(line);
    }

    public void Clear() => lines.Clear();
}
