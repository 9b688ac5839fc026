namespace Coinkeep.Platform;

// The lists the game fills from overlap queries, kept large enough for every collider as colliders join.
public sealed partial class PhysicsWorld
{
    private readonly List<KeptListBase> keptLists = new();

    /// <summary>
    /// Keeps <paramref name="list"/>, which <paramref name="owner"/> fills from the overlap queries (their results, or
    /// what it picks out of them), large enough for every collider there is, growing it as colliders join (in the
    /// frames things are made) rather than when a query finds a crowd; dropped once the owner is destroyed.
    /// </summary>
    public void KeepRoomFor<T>(List<T> list, Component owner)
    {
        list.EnsureCapacity(registered.Count);
        keptLists.Add(new KeptList<T>(list, owner));
    }

    private void GrowKeptLists()
    {
        int n = registered.Count;
        for (int i = keptLists.Count - 1; i >= 0; i--)
            if (!keptLists[i].Grow(n)) keptLists.RemoveAt(i);
    }

    private abstract class KeptListBase
    {
        /// <summary>Makes room for <paramref name="count"/> items; false once the owner is gone.</summary>
        public abstract bool Grow(int count);
    }

    private sealed class KeptList<T>(List<T> list, Component owner) : KeptListBase
    {
        public override bool Grow(int count)
        {
            if (owner.attachedObject is not { isDestroyed: false }) return false;
            list.EnsureCapacity(count);
            return true;
        }
    }
}
