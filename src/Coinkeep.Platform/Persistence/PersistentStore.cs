using System.Buffers;
using System.Text.Json;

namespace Coinkeep.Platform;

/// <summary>The persistent variables of one world and the save file behind them.</summary>
/// <remarks>
/// Writes are seen at once by every holder. At the end of a frame in which something changed, each
/// changed variable notifies its subscribers once. A snapshot of all values is handed to the save
/// writer, which puts it on disk off the main thread, at most once a second while values keep
/// changing (the first change after a quiet second goes at once), and at the end of any frame in which
/// the game asked for it (<see cref="SaveNow"/>: a purchase, a level won). A frame without changes
/// does nothing.
/// </remarks>
public sealed class PersistentStore : IDisposable
{
    /// <summary>The save's file name in its storage; its backup adds ".bak".</summary>
    public const string SaveFileName = SaveFile.SaveName;
    public const string BackupFileName = SaveFile.SaveName + ".bak";

    private readonly World world;
    /// <summary>The save folder (or memory): files the game keeps beside the save go here too.</summary>
    public readonly IStorage storage;
    private readonly Dictionary<string, PersistentVariable> variables = new();
    private readonly Dictionary<string, StoredValue> stored;
    private readonly SaveFile saveFile;
    private List<PersistentVariable> changedThisFrame = new();
    private List<PersistentVariable> notifying = new();
    // Room for a full save from the start, as the hand-over buffers have.
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private Utf8JsonWriter? json;
    private bool dirty;
    private bool disposed;
    /// <summary>Seconds between tries while the save cannot be written and nothing changes.</summary>
    private const float RetrySeconds = 5f;
    /// <summary>The least real seconds between two snapshots while values keep changing.</summary>
    public const float WriteIntervalSeconds = 1f;
    private float retryAt;
    private float nextWriteAt;
    private bool saveNow;
    private string? failingLogged;

    public PersistentStore(World world, IStorage storage)
    {
        this.world = world;
        this.storage = storage;
        saveFile = new SaveFile(storage);
        stored = saveFile.Load(world.engineLog);
    }

    /// <summary>
    /// The shared float variable of <paramref name="key"/>; every call with the same key returns the same object, so
    /// its rule is the one given by the first call. A saved value that is not a finite number or is below
    /// <paramref name="minimum"/> is refused: the variable keeps its initial value and one line names the key.
    /// </summary>
    public PersistentFloat Float(string key, float initialValue, float minimum = float.MinValue) =>
        Get(key, () => new PersistentFloat(this, key, initialValue, minimum));

    /// <summary>The shared int variable of <paramref name="key"/>; a saved value outside the bounds is refused as for floats.</summary>
    public PersistentInt Int(string key, int initialValue, int minimum = int.MinValue, int maximum = int.MaxValue) =>
        Get(key, () => new PersistentInt(this, key, initialValue, minimum, maximum));

    public PersistentBool Bool(string key, bool initialValue) => Get(key, () => new PersistentBool(this, key, initialValue));
    public PersistentString String(string key, string initialValue) => Get(key, () => new PersistentString(this, key, initialValue));

    /// <summary>Test hook: runs on the writer between the temporary file and the rename; throwing there plays a crash.</summary>
    internal Action? afterTempWritten { get => saveFile.afterTempWritten; set => saveFile.afterTempWritten = value; }

    private T Get<T>(string key, Func<T> make) where T : PersistentVariable
    {
        if (variables.TryGetValue(key, out var v))
        {
            if (v is T same) return same;
            throw new InvalidOperationException($"persistent variable '{key}' is a {v.typeName}, not a {typeof(T).Name}");
        }
        var created = make();
        if (stored.Remove(key, out var entry))
        {
            // A refused value is dropped from the save: the next snapshot leaves the key out until it is written.
            string? refused = created.TryLoad(entry);
            if (refused == null) created.isStored = true;
            else world.engineLog.Log($"save: '{key}' {refused}; using its initial value {created.initialText}");
        }
        variables[key] = created;
        return created;
    }

    internal void MarkChanged(PersistentVariable v)
    {
        v.isStored = true;
        dirty = true;
        if (v.notifyQueued) return;
        v.notifyQueued = true;
        changedThisFrame.Add(v);
    }

    /// <summary>End of the frame: one notification per changed variable, then the frame's snapshot goes to the writer.</summary>
    internal void EndFrame()
    {
        if (disposed) return;
        if (changedThisFrame.Count > 0)
        {
            // Writes made by subscribers are told at the end of the next frame.
            (notifying, changedThisFrame) = (changedThisFrame, notifying);
            for (int i = 0; i < notifying.Count; i++)
            {
                var v = notifying[i];
                v.notifyQueued = false;
                try { v.RaiseChanged(); }
                catch (Exception e) { world.ReportFailure($"change of '{v.key}'", e); }
            }
            notifying.Clear();
        }
        float now = world.time.realtimeSinceStartup;
        // While writes fail, the save is tried again every few seconds even when nothing changes.
        if (!dirty && saveFile.isFailing && now >= retryAt) dirty = true;
        if (dirty && (saveNow || now >= nextWriteAt)) SubmitSnapshot();
        saveNow = false;
        ReportWriter();
    }

    /// <summary>
    /// Hands the values to the writer at the end of this frame, whatever the time since the last snapshot: for the
    /// moments a player would hate to lose (a purchase, a level won or left, a pause, the window left).
    /// </summary>
    public void SaveNow() => saveNow = true;

    /// <summary>Saves anything not yet handed to the writer and waits until it is on disk.</summary>
    public void Flush()
    {
        if (disposed) return;
        if (dirty) SubmitSnapshot();
        saveFile.WaitIdle();
        ReportWriter();
    }

    /// <summary>Waits until what was handed to the writer is on disk, handing over nothing new (tests see what a crash now would leave).</summary>
    internal void WaitForWriter() => saveFile.WaitIdle();

    public void Dispose()
    {
        if (disposed) return;
        Flush();
        saveFile.Stop();
        disposed = true;
        json?.Dispose();
    }

    /// <summary>Where the save goes, as the player would look for it (a folder's full path).</summary>
    public string saveLocation => saveFile.location;

    /// <summary>True while the newest save could not be written; the store keeps trying every few seconds.</summary>
    public bool cannotSave => saveFile.isFailing;

    /// <summary>Logs a failed write, but a full disk that fails the same way every few seconds only once; and logs the recovery.</summary>
    private void ReportWriter()
    {
        if (saveFile.hasPendingFailure)
        {
            var f = saveFile.TakeFailure();
            if (f == null || f == failingLogged) return;
            world.engineLog.Log(f + $"; trying again every {RetrySeconds:0} s");
            failingLogged = f;
        }
        else if (failingLogged != null && !saveFile.isFailing)
        {
            world.engineLog.Log($"save: {SaveFile.SaveName} in {saveFile.location} is written again");
            failingLogged = null;
        }
    }

    private void SubmitSnapshot()
    {
        dirty = false;
        retryAt = world.time.realtimeSinceStartup + RetrySeconds;
        nextWriteAt = world.time.realtimeSinceStartup + WriteIntervalSeconds;
        buffer.ResetWrittenCount();
        if (json == null) json = new Utf8JsonWriter(buffer);
        else json.Reset(buffer);
        json.WriteStartObject();
        json.WriteNumber("version", SaveFile.FormatVersion);
        json.WriteStartObject("values");
        foreach (var pair in variables)
        {
            var v = pair.Value;
            if (!v.isStored) continue; // never written: keeps following its initial value
            json.WriteStartObject(pair.Key);
            json.WriteString("type", v.typeName);
            json.WritePropertyName("value");
            v.WriteValue(json);
            json.WriteEndObject();
        }
        // Entries no component has asked for yet (a level not played this session) are carried over as they were.
        foreach (var pair in stored)
        {
            json.WriteStartObject(pair.Key);
            json.WriteString("type", pair.Value.type);
            json.WritePropertyName("value");
            pair.Value.value.WriteTo(json);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        saveFile.Submit(buffer.WrittenSpan);
    }
}
