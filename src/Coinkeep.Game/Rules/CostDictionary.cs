using System.Collections;

namespace Coinkeep.Game.Rules;

/// <summary>
/// A price: amounts by resource, enumerated in the order they were added. An entry of 0 is still an
/// entry (a purchase test counts entries and a price widget shows one line per entry), so the order
/// and the set of keys are kept explicitly rather than left to a hash map.
/// </summary>
public sealed class CostDictionary : IEnumerable<KeyValuePair<ResourceType, float>>
{
    private ResourceType[] keys;
    private float[] values;
    private int count;

    public CostDictionary() : this(3) { }

    public CostDictionary(int capacity)
    {
        capacity = Math.Max(capacity, 1);
        keys = new ResourceType[capacity];
        values = new float[capacity];
    }

    public int Count => count;

    /// <summary>The amount of <paramref name="type"/>; setting a missing key appends it, setting a present one keeps its place.</summary>
    public float this[ResourceType type]
    {
        get
        {
            int i = IndexOf(type);
            if (i < 0) throw new KeyNotFoundException($"The price holds no {type}.");
            return values[i];
        }
        set
        {
            int i = IndexOf(type);
            if (i >= 0) values[i] = value;
            else Append(type, value);
        }
    }

    /// <summary>Appends an entry; a key already present is refused as a map refuses it.</summary>
    public void Add(ResourceType type, float amount)
    {
        if (IndexOf(type) >= 0) throw new ArgumentException($"The price already holds {type}.", nameof(type));
        Append(type, amount);
    }

    public bool ContainsKey(ResourceType type) => IndexOf(type) >= 0;

    public bool TryGetValue(ResourceType type, out float amount)
    {
        int i = IndexOf(type);
        amount = i >= 0 ? values[i] : 0f;
        return i >= 0;
    }

    /// <summary>Removes an entry; the others keep their order.</summary>
    public bool Remove(ResourceType type)
    {
        int i = IndexOf(type);
        if (i < 0) return false;
        Array.Copy(keys, i + 1, keys, i, count - i - 1);
        Array.Copy(values, i + 1, values, i, count - i - 1);
        count--;
        return true;
    }

    public void Clear() => count = 0;

    /// <summary>The key of the entry at <paramref name="index"/> in enumeration order.</summary>
    public ResourceType KeyAt(int index) => index < count ? keys[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The amount of the entry at <paramref name="index"/> in enumeration order.</summary>
    public float ValueAt(int index) => index < count ? values[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<ResourceType, float>> IEnumerable<KeyValuePair<ResourceType, float>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(ResourceType type)
    {
        for (int i = 0; i < count; i++)
            if (keys[i] == type) return i;
        return -1;
    }

    private void Append(ResourceType type, float amount)
    {
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref values, count * 2);
        }
        keys[count] = type;
        values[count] = amount;
        count++;
    }

    /// <summary>Walks the entries in insertion order without allocating.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<ResourceType, float>>
    {
        private readonly CostDictionary owner;
        private int index;

        internal Enumerator(CostDictionary owner)
        {
            this.owner = owner;
            index = -1;
        }

        public readonly KeyValuePair<ResourceType, float> Current => new(owner.keys[index], owner.values[index]);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < owner.count;

        public void Reset() => index = -1;

        public readonly void Dispose() { }
    }
}
