namespace Coinkeep.Platform;

/// <summary>Two overlapping colliders of which at least one is a trigger; <c>a</c> was registered first.</summary>
internal readonly struct TriggerPair : IComparable<TriggerPair>
{
    public readonly Collider a;
    public readonly Collider b;

    public TriggerPair(Collider x, Collider y)
    {
        if (x.id <= y.id) { a = x; b = y; }
        else { a = y; b = x; }
    }

    public int CompareTo(TriggerPair other)
    {
        int c = a.id.CompareTo(other.a.id);
        return c != 0 ? c : b.id.CompareTo(other.b.id);
    }

    public bool Involves(Collider c) => ReferenceEquals(a, c) || ReferenceEquals(b, c);
}
