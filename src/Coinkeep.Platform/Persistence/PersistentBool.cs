/*
 * Keeps one boolean in memory and converts it to and from a JSON true or false, telling the store
 * about a write only when the value differs.
 */
using System.Text.Json;

namespace Coinkeep.Platform;

/// <summary>A saved flag.</summary>
public sealed class PersistentBool : PersistentVariable
{
    private bool value;
    public bool initialValue { get; }
    internal PersistentBool(PersistentStore store, string key, bool initial) : base(store, key) { initialValue = initial; value = initial; }
    public bool Value { get => value; set { if (this.value == value) return; this.value = value; store.MarkChanged(this); } }

    internal override string typeName => "bool";
    internal override string initialText => initialValue ? "true" : "false";
    internal override void WriteValue(Utf8JsonWriter writer) => writer.WriteBooleanValue(value);

    private protected override string? TryLoadValue(JsonElement e)
    {
        if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return $"holds {Raw(e)}, not true or false";
        // Sets the field rather than Value, so loading does not call MarkChanged and queues no
        // notification or new snapshot.
        value = e.ValueKind == JsonValueKind.True;
        return null;
    }
}
