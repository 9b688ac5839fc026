using System.Globalization;
using System.Text.Json;

namespace Coinkeep.Platform;

/// <summary>A saved float; a saved value that is not a finite number, or is below <see cref="minimum"/>, is refused at load.</summary>
public sealed class PersistentFloat : PersistentVariable
{
    private float value;
    public float initialValue { get; }
    public float minimum { get; }

    internal PersistentFloat(PersistentStore store, string key, float initial, float minimum) : base(store, key)
    {
        initialValue = initial;
        value = initial;
        this.minimum = minimum;
    }

    public float Value { get => value; set { if (this.value.Equals(value)) return; this.value = value; store.MarkChanged(this); } }

    internal override string typeName => "float";
    internal override string initialText => Text(initialValue);

    internal override void WriteValue(Utf8JsonWriter writer)
    {
        // JSON has no NaN or infinity; those go as text (and are refused when read back).
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private protected override string? TryLoadValue(JsonElement e)
    {
        float f;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out f)) { }
        else if (e.ValueKind == JsonValueKind.String && float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)) { }
        else return $"holds {Raw(e)}, not a number";
        // A number past the float's range reads as infinity.
        if (!float.IsFinite(f)) return $"holds {Raw(e)}, not a finite number";
        if (f < minimum) return $"holds {Raw(e)}, below the least allowed {Text(minimum)}";
        value = f;
        return null;
    }
}
