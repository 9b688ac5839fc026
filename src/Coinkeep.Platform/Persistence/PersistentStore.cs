namespace Coinkeep.Platform;

/// <summary>The persistent variables of one world and the save file behind them. (Stub: API only.)</summary>
public sealed class PersistentStore : IDisposable
{
    private readonly World world;
    private readonly IStorage storage;
    private readonly Dictionary<string, PersistentVariable> variables = new();

    public PersistentStore(World world, IStorage storage)
    {
        this.world = world;
        this.storage = storage;
    }

    /// <summary>The shared float variable of <paramref name="key"/>; every call with the same key returns the same object.</summary>
    public PersistentFloat Float(string key, float initialValue) => Get(key, () => new PersistentFloat(this, key, initialValue));
    public PersistentInt Int(string key, int initialValue) => Get(key, () => new PersistentInt(this, key, initialValue));
    public PersistentBool Bool(string key, bool initialValue) => Get(key, () => new PersistentBool(this, key, initialValue));
    public PersistentString String(string key, string initialValue) => Get(key, () => new PersistentString(this, key, initialValue));

    private T Get<T>(string key, Func<T> make) where T : PersistentVariable
    {
        if (variables.TryGetValue(key, out var v)) return (T)v;
        var created = make();
        variables[key] = created;
        return created;
    }

    internal void MarkChanged(PersistentVariable v) { }

    internal void EndFrame() { }

    public void Flush() { }

    public void Dispose() { }
}

/// <summary>A named value that survives restarts; all holders share one object and see writes at once.</summary>
public abstract class PersistentVariable
{
    protected readonly PersistentStore store;

    public string key { get; }

    /// <summary>Delivered once at the end of a frame in which the value changed (several writes coalesce).</summary>
    public event Action? changed;

    protected PersistentVariable(PersistentStore store, string key)
    {
        this.store = store;
        this.key = key;
    }

    internal void RaiseChanged() => changed?.Invoke();
}

public sealed class PersistentFloat : PersistentVariable
{
    private float value;
    public float initialValue { get; }
    internal PersistentFloat(PersistentStore store, string key, float initial) : base(store, key) { initialValue = initial; value = initial; }
    public float Value { get => value; set { if (this.value.Equals(value)) return; this.value = value; store.MarkChanged(this); } }
}

public sealed class PersistentInt : PersistentVariable
{
    private int value;
    public int initialValue { get; }
    internal PersistentInt(PersistentStore store, string key, int initial) : base(store, key) { initialValue = initial; value = initial; }
    public int Value { get => value; set { if (this.value == value) return; this.value = value; store.MarkChanged(this); } }
}

public sealed class PersistentBool : PersistentVariable
{
    private bool value;
    public bool initialValue { get; }
    internal PersistentBool(PersistentStore store, string key, bool initial) : base(store, key) { initialValue = initial; value = initial; }
    public bool Value { get => value; set { if (this.value == value) return; this.value = value; store.MarkChanged(this); } }
}

public sealed class PersistentString : PersistentVariable
{
    private string value;
    public string initialValue { get; }
    internal PersistentString(PersistentStore store, string key, string initial) : base(store, key) { initialValue = initial; value = initial; }
    public string Value { get => value; set { if (this.value == value) return; this.value = value; store.MarkChanged(this); } }
}

/// <summary>Where saves are kept: a file on disk, or memory in tests. (Stub.)</summary>
public interface IStorage
{
}

/// <summary>A storage that lives only in memory. (Stub.)</summary>
public sealed class MemoryStorage : IStorage
{
}
