using System.Numerics;

namespace Coinkeep.Desktop;

/// <summary>A growable array of instance matrices (raylib layout), reused from frame to frame.</summary>
public sealed class InstanceBatch
{
    public Matrix4x4[] items;
    public int count;

    public InstanceBatch(int capacity = 64) => items = new Matrix4x4[capacity];

    public bool isFull => count == items.Length;

    public void Clear() => count = 0;

    /// <summary>Makes room for <paramref name="wanted"/> items, keeping those held, growing at least twofold when it must grow.</summary>
    public void Reserve(int wanted)
    {
        if (wanted > items.Length) Array.Resize(ref items, Math.Max(wanted, items.Length * 2));
    }

    public void Add(in Matrix4x4 m)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = m;
    }
}
