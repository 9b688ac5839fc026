namespace Coinkeep.Platform;

/// <summary>Two overlapping colliders of which at least one is a trigger; <c>a</c> was registered first.</summary>
internal readonly struct TriggerPair : IComparable<TriggerPair>
{
    public readonly Collider a;
    public readonly Collider b;
    // Which time in physics of each collider the pair was found in: a collider that left and came back starts anew.
    private readonly int aRegistration;
    private readonly int bRegistration;

    public TriggerPair(Collider x, Collider y)
    {
        if (x.id <= y.id) { a = x; b = y; }
        else { a = y; b = x; }
        aRegistration = a.registration;
        bRegistration = b.registration;
    }

    /// <summary>Both colliders are still in physics since the pair was found.</summary>
    public bool IsCurrent => a.registered && b.registered && a.registration == aRegistration && b.registration == bRegistration;

    public int CompareTo(TriggerPair other)
    {
        int c = a.id.CompareTo(other.a.id);
        return c != 0 ? c : b.id.CompareTo(other.b.id);
    }
}
