/*
 * Keeps one int in memory, passes real changes to the store, and checks a saved number against
 * inclusive bounds before taking it.
 */
using System.Globalization;
using System.Text.Json;

namespace Coinkeep.Platform;

/// <summary>A saved whole number; a saved value outside <see cref="minimum"/>..<see cref="maximum"/> is refused at load.</summary>
public sealed class PersistentInt : PersistentVariable
{
    private int value;
    public int initialValue { get; }
    public int minimum { get; }
    public int maximum { get; }

    internal PersistentInt(PersistentStore store, string key, int initial, int minimum, int maximum) : base(store, key)
    {
        initialValue = initial;
        value = initial;
        this.minimum = minimum;
        this.maximum = maximum;
    }

    public int Value { get => value; set { if (this.value == value) return; this.value = value; store.MarkChanged(this); } }

    internal override string typeName => "int";
    internal override string initialText => initialValue.ToString(CultureInfo.InvariantCulture);
    internal override void WriteValue(Utf8JsonWriter writer) => writer.WriteNumberValue(value);

    private protected override string? TryLoadValue(JsonElement e)
    {
        // TryGetInt32 fails on a fraction or a number outside the int range, so 2.5 and 3000000000
        // are both refused here, before the bounds are checked.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var i)) return $"holds {Raw(e)}, not a whole number";
        if (i < minimum) return $"holds {i}, below the least allowed {minimum}";
        // With bounds 0 to 10, a saved 10 is taken, while 11 returns this reason and leaves value
        // at initialValue.
        if (i > maximum) return $"holds {i}, above the most allowed {maximum}";
        value = i;
        return null;
    }
}
