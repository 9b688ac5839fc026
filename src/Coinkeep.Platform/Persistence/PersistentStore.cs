using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Coinkeep.Platform;

/// <summary>The persistent variables of one world and the save file behind them.</summary>
/// <remarks>
/// Writes are seen at once by every holder. At the end of a frame in which something changed, each
/// changed variable notifies its subscribers once, then a snapshot of all values is handed to the
/// save writer, which puts it on disk off the main thread. A frame without changes does nothing.
/// </remarks>
public sealed class PersistentStore : IDisposable
{
    private readonly World world;
    private readonly Dictionary<string, PersistentVariable> variables = new();
    private readonly Dictionary<string, StoredValue> stored;
    private readonly SaveFile saveFile;
    private List<PersistentVariable> changedThisFrame = new();
    private List<PersistentVariable> notifying = new();
    private readonly ArrayBufferWriter<byte> buffer = new(1024);
    private Utf8JsonWriter? json;
    private bool dirty;
    private bool disposed;

    public PersistentStore(World world, IStorage storage)
    {
        this.world = world;
        saveFile = new SaveFile(storage);
        stored = saveFile.Load(world.engineLog);
    }

    /// <summary>The shared float variable of <paramref name="key"/>; every call with the same key returns the same object.</summary>
    public PersistentFloat Float(string key, float initialValue) => Get(key, () => new PersistentFloat(this, key, initialValue));
    public PersistentInt Int(string key, int initialValue) => Get(key, () => new PersistentInt(this, key, initialValue));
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
            if (created.TryLoad(entry)) created.isStored = true;
            else world.engineLog.Log($"save: '{key}' holds a {entry.type} that cannot be read as a {created.typeName}; using its initial value");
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
        if (dirty) SubmitSnapshot();
        if (saveFile.hasPendingFailure) LogFailure();
    }

    /// <summary>Saves anything not yet handed to the writer and waits until it is on disk.</summary>
    public void Flush()
    {
        if (disposed) return;
        if (dirty) SubmitSnapshot();
        saveFile.WaitIdle();
        LogFailure();
    }

    public void Dispose()
    {
        if (disposed) return;
        Flush();
        saveFile.Stop();
        disposed = true;
        json?.Dispose();
    }

    private void LogFailure()
    {
        var f = saveFile.TakeFailure();
        if (f != null) world.engineLog.Log(f);
    }

    private void SubmitSnapshot()
    {
        dirty = false;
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

/// <summary>A named value that survives restarts; all holders share one object and see writes at once.</summary>
public abstract class PersistentVariable
{
    protected readonly PersistentStore store;

    internal bool isStored;
    internal bool notifyQueued;

    public string key { get; }

    /// <summary>Delivered once at the end of a frame in which the value changed (several writes coalesce).</summary>
    public event Action? changed;

    protected PersistentVariable(PersistentStore store, string key)
    {
        this.store = store;
        this.key = key;
    }

    internal void RaiseChanged() => changed?.Invoke();

    internal abstract string typeName { get; }
    internal abstract void WriteValue(Utf8JsonWriter writer);
    internal abstract bool TryLoad(StoredValue entry);
}

public sealed class PersistentFloat : PersistentVariable
{
    private float value;
    public float initialValue { get; }
    internal PersistentFloat(PersistentStore store, string key, float initial) : base(store, key) { initialValue = initial; value = initial; }
    public float Value { get => value; set { if (this.value.Equals(value)) return; this.value = value; store.MarkChanged(this); } }

    internal override string typeName => "float";

    internal override void WriteValue(Utf8JsonWriter writer)
    {
        // JSON has no NaN or infinity; those go as text.
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    internal override bool TryLoad(StoredValue entry)
    {
        var e = entry.value;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f)) { value = f; return true; }
        if (e.ValueKind == JsonValueKind.String && float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)) { value = f; return true; }
        return false;
    }
}

public sealed class PersistentInt : PersistentVariable
{
    private int value;
    public int initialValue { get; }
    internal PersistentInt(PersistentStore store, string key, int initial) : base(store, key) { initialValue = initial; value = initial; }
    public int Value { get => value; set { if (this.value == value) return; this.value = value; store.MarkChanged(this); } }

    internal override string typeName => "int";
    internal override void WriteValue(Utf8JsonWriter writer) => writer.WriteNumberValue(value);

    internal override bool TryLoad(StoredValue entry)
    {
        if (entry.value.ValueKind == JsonValueKind.Number && entry.value.TryGetInt32(out var i)) { value = i; return true; }
        return false;
    }
}

public sealed class PersistentBool : PersistentVariable
{
    private bool value;
    public bool initialValue { get; }
    internal PersistentBool(PersistentStore store, string key, bool initial) : base(store, key) { initialValue = initial; value = initial; }
    public bool Value { get => value; set { if (this.value == value) return; this.value = value; store.MarkChanged(this); } }

    internal override string typeName => "bool";
    internal override void WriteValue(Utf8JsonWriter writer) => writer.WriteBooleanValue(value);

    internal override bool TryLoad(StoredValue entry)
    {
        var kind = entry.value.ValueKind;
        if (kind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        value = kind == JsonValueKind.True;
        return true;
    }
}

public sealed class PersistentString : PersistentVariable
{
    private string value;
    public string initialValue { get; }
    internal PersistentString(PersistentStore store, string key, string initial) : base(store, key) { initialValue = initial; value = initial; }
    public string Value { get => value; set { if (this.value == value) return; this.value = value; store.MarkChanged(this); } }

    internal override string typeName => "string";
    internal override void WriteValue(Utf8JsonWriter writer) => writer.WriteStringValue(value);

    internal override bool TryLoad(StoredValue entry)
    {
        if (entry.value.ValueKind != JsonValueKind.String) return false;
        value = entry.value.GetString()!;
        return true;
    }
}
