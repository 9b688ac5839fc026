/*
 * Keeps one text in memory, writes it as a JSON string, and reports to the store only writes that
 * differ by ordinal comparison.
 */
using System.Text.Json;

namespace Coinkeep.Platform;

/// <summary>A saved text.</summary>
public sealed class PersistentString : PersistentVariable
{
    private string value;
    public string initialValue { get; }
    internal PersistentString(PersistentStore store, string key, string initial) : base(store, key) { initialValue = initial; value = initial; }
    public string Value { get => value; set { if (this.value == value) return; this.value = value; store.MarkChanged(this); } }

    internal override string typeName => "string";
    internal override string initialText => "\"" + initialValue + "\"";
    internal override void WriteValue(Utf8JsonWriter writer) => writer.WriteStringValue(value);

    private protected override string? TryLoadValue(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.String) return $"holds {Raw(e)}, not a text";
        // GetString returns null only for a JSON null, which the kind check above has already
        // refused, so the result here is a real string.
        value = e.GetString()!;
        return null;
    }
}
