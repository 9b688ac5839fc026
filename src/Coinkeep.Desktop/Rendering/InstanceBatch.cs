using System.Numerics;

namespace Coinkeep.Desktop;

/// <summary>A growable array of instance matrices (raylib layout), reused from frame to frame.</summary>
public sealed class InstanceBatch
{
    public Matrix4x4[] items = new Matrix4x4[64];
    public int count;

    public void Clear() => count = 0;

    public void Add(in Matrix4x4 m)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = m;
    }
}
