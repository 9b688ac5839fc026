using System.Globalization;
using System.Text.Json;

namespace Coinkeep.Platform;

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
    internal abstract string initialText { get; }
    internal abstract void WriteValue(Utf8JsonWriter writer);

    /// <summary>Takes the saved value when it is of this variable's type and within its rule; otherwise says why not.</summary>
    internal string? TryLoad(StoredValue entry)
    {
        if (entry.type != typeName) return $"holds a {entry.type}, not a {typeName}";
        return TryLoadValue(entry.value);
    }

    /// <summary>Null when the value was taken, else the reason it was refused.</summary>
    private protected abstract string? TryLoadValue(JsonElement value);

    /// <summary>The saved value as it stands in the file, shortened for a log line.</summary>
    private protected static string Raw(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "...";
    }

    private protected static string Text(float f) => f.ToString(CultureInfo.InvariantCulture);
}
