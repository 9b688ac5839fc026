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

    private readonly IStorage storage;
    private readonly AtomicFile file;
    private readonly object gate = new();
    // The snapshot waiting to be written, and the one the writer is writing; they swap when the writer takes one.
    // Both start with room for a full save, so a game that stores one more value or a longer number allocates nothing.
    private const int SnapshotRoom = 4096;
    private byte[] pending = new byte[SnapshotRoom];
    private int pendingLength;
    private bool hasPending;
    private byte[] writing = new byte[SnapshotRoom];
    private bool running;
    private bool stopping;
    private Thread? writer;
    private string? failure;
    private volatile bool hasFailure;
    private volatile bool lastWriteFailed;

    /// <summary>Test hook: runs after the temporary file is on disk and before the rename; throwing here plays a crash.</summary>
    internal Action? afterTempWritten { get => file.afterTempWritten; set => file.afterTempWritten = value; }

    public SaveFile(IStorage storage)
    {
        this.storage = storage;
        file = new AtomicFile(storage, SaveName);
    }

    /// <summary>Where the save goes, as the player would look for it.</summary>
    public string location => storage.location;

    /// <summary>True while the newest write failed; the next write that works clears it.</summary>
    public bool isFailing => lastWriteFailed;

    // ---- loading -------------------------------------------------------------------

    /// <summary>The stored entries by key (type and value), from the save or else the backup; empty when neither is usable.</summary>
    public Dictionary<string, StoredValue> Load(DebugLog log) =>
        file.TryLoad(Parse, log, "save", out var values) ? values : new Dictionary<string, StoredValue>();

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
                file.Write(writing.AsSpan(0, length));
                lastWriteFailed = false;
            }
            catch (Exception e)
            {
                lock (gate)
                {
                    failure = $"save: writing {SaveName} in {storage.location} failed, the previous save is kept ({e.GetType().Name}: {e.Message})";
                    hasFailure = true;
                    lastWriteFailed = true;
                }
            }
        }
    }
}

/// <summary>One entry of the save as read: its type name and raw value.</summary>
internal readonly record struct StoredValue(string type, JsonElement value);
