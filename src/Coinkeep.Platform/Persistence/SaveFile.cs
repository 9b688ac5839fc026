using System.Text.Json;

namespace Coinkeep.Platform;

/// <summary>
/// The one save file of a world: reads it at start-up (falling back to the backup, moving damaged
/// files aside) and writes snapshots off the main thread through a temporary file, a flush to disk
/// and a rename, so a save on disk is always a whole snapshot of one frame.
/// </summary>
internal sealed class SaveFile
{
    public const int FormatVersion = 1;
    public const string SaveName = "save.json";
    public const string BackupName = "save.json.bak";
    public const string TempName = "save.json.tmp";

    private readonly IStorage storage;
    private readonly object gate = new();
    // The snapshot waiting to be written, and the one the writer is writing; they swap when the writer takes one.
    private byte[] pending = Array.Empty<byte>();
    private int pendingLength;
    private bool hasPending;
    private byte[] writing = Array.Empty<byte>();
    private bool running;
    private bool stopping;
    private Thread? writer;
    private string? failure;
    private volatile bool hasFailure;

    /// <summary>Test hook: runs after the temporary file is on disk and before the rename; throwing here plays a crash.</summary>
    internal Action? afterTempWritten;

    public SaveFile(IStorage storage) => this.storage = storage;

    // ---- loading -------------------------------------------------------------------

    /// <summary>The stored entries by key (type and value), from the save or else the backup; empty when neither is usable.</summary>
    public Dictionary<string, StoredValue> Load(DebugLog log)
    {
        if (TryLoad(SaveName, BackupName, log, out var values)) return values;
        if (TryLoad(BackupName, null, log, out values)) return values;
        return new Dictionary<string, StoredValue>();
    }

    private bool TryLoad(string name, string? fallback, DebugLog log, out Dictionary<string, StoredValue> values)
    {
        values = null!;
        if (!storage.Exists(name))
        {
            if (name == SaveName && storage.Exists(BackupName)) log.Log($"save: {SaveName} is missing; using the backup {BackupName}");
            return false;
        }
        string reason;
        try
        {
            values = Parse(storage.Read(name));
            return true;
        }
        catch (JsonException e) { reason = "not valid JSON: " + e.Message; }
        catch (FormatException e) { reason = e.Message; }
        catch (InvalidOperationException e) { reason = e.Message; }
        catch (IOException e) { reason = "unreadable: " + e.Message; }
        catch (UnauthorizedAccessException e) { reason = "unreadable: " + e.Message; }

        string aside = MoveAside(name);
        string next = fallback != null && storage.Exists(fallback) ? $"using the backup {fallback}" : "starting from initial values";
        log.Log($"save: {name} is damaged ({reason}); {aside}; {next}");
        return false;
    }

    private string MoveAside(string name)
    {
        for (int n = 1; n < 1000; n++)
        {
            string target = $"{name}.damaged-{n}";
            if (storage.Exists(target)) continue;
            try
            {
                storage.Move(name, target);
                return $"kept as {target}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"could not be moved aside ({e.Message})";
            }
        }
        return "could not be moved aside (too many damaged saves)";
    }

    private static Dictionary<string, StoredValue> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not an object");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            throw new FormatException("no format version");
        int v = version.GetInt32();
        if (v != FormatVersion) throw new FormatException($"format version {v}, this game reads {FormatVersion}");
        if (!root.TryGetProperty("values", out var list) || list.ValueKind != JsonValueKind.Object)
            throw new FormatException("no values");
        var result = new Dictionary<string, StoredValue>();
        foreach (var p in list.EnumerateObject())
        {
            var e = p.Value;
            if (e.ValueKind != JsonValueKind.Object
                || !e.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
                || !e.TryGetProperty("value", out var value))
                throw new FormatException($"entry '{p.Name}' has no type or value");
            result[p.Name] = new StoredValue(type.GetString()!, value.Clone());
        }
        return result;
    }

    // ---- writing -------------------------------------------------------------------

    /// <summary>
    /// Hands a snapshot to the writer (copied, so the caller may reuse its buffer); a newer snapshot replaces one not
    /// yet written. The writer is one thread of this file, started with the first snapshot and woken for each next
    /// one, and the two buffers of the hand-over are reused, so a frame that saves allocates nothing once they have
    /// grown to the save's size.
    /// </summary>
    public void Submit(ReadOnlySpan<byte> snapshot)
    {
        lock (gate)
        {
            if (pending.Length < snapshot.Length) pending = new byte[Math.Max(snapshot.Length, pending.Length * 2)];
            snapshot.CopyTo(pending);
            pendingLength = snapshot.Length;
            hasPending = true;
            running = true;
            if (writer == null)
            {
                writer = new Thread(WriterLoop) { IsBackground = true, Name = "save writer" };
                writer.Start();
            }
            else Monitor.PulseAll(gate);
        }
    }

    /// <summary>Lets the writer thread end once everything submitted is written.</summary>
    public void Stop()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every submitted snapshot is written (or failed).</summary>
    public void WaitIdle()
    {
        lock (gate)
        {
            while (running) Monitor.Wait(gate);
        }
    }

    public bool hasPendingFailure => hasFailure;

    public string? TakeFailure()
    {
        lock (gate)
        {
            var f = failure;
            failure = null;
            hasFailure = false;
            return f;
        }
    }

    private void WriterLoop()
    {
        while (true)
        {
            int length;
            lock (gate)
            {
                while (!hasPending)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    if (stopping)
                    {
                        writer = null;
                        return;
                    }
                    Monitor.Wait(gate);
                }
                (writing, pending) = (pending, writing);
                length = pendingLength;
                hasPending = false;
            }
            try
            {
                Write(writing.AsSpan(0, length));
            }
            catch (Exception e)
            {
                lock (gate)
                {
                    failure = $"save: writing {SaveName} failed, the previous save is kept ({e.GetType().Name}: {e.Message})";
                    hasFailure = true;
                }
            }
        }
    }

    private void Write(ReadOnlySpan<byte> snapshot)
    {
        storage.WriteDurable(TempName, snapshot);
        afterTempWritten?.Invoke();
        storage.Replace(TempName, SaveName, BackupName);
    }
}

/// <summary>One entry of the save as read: its type name and raw value.</summary>
internal readonly record struct StoredValue(string type, JsonElement value);
