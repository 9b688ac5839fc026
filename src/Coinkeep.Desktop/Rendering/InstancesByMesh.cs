using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// A frame's instances of moving shapes, gathered in the order found and then grouped by mesh slot in one buffer, so
/// that each mesh goes out in one instanced draw. The buffers have room for every shape that exists, shown or not: they
/// grow when shapes are made, never when more of them show or come into view, nor when one changes mesh.
/// </summary>
public sealed class InstancesByMesh
{
    private Matrix4x4[] found = new Matrix4x4[64];
    private byte[] slotOfFound = new byte[64];
    private Matrix4x4[] grouped = new Matrix4x4[64];
    private readonly int[] start = new int[ShapeMeshes.SlotCount];
    private readonly int[] count = new int[ShapeMeshes.SlotCount];
    private int foundCount;

    /// <summary>Starts a frame with room for <paramref name="shapes"/> instances.</summary>
    public void Begin(int shapes)
    {
        if (shapes > found.Length) Grow(Math.Max(shapes, found.Length * 2));
        foundCount = 0;
        Array.Clear(count);
    }

    private void Grow(int size)
    {
        Array.Resize(ref found, size);
        Array.Resize(ref slotOfFound, size);
        grouped = new Matrix4x4[size];
    }

    public void Add(in Matrix4x4 instance, int slot)
    {
        if (foundCount == found.Length) Grow(found.Length * 2);
        found[foundCount] = instance;
        slotOfFound[foundCount++] = (byte)slot;
        count[slot]++;
    }

    /// <summary>Groups the instances found by mesh slot, each group in the order its instances were found.</summary>
    public void End()
    {
        int at = 0;
        for (int slot = 0; slot < count.Length; slot++)
        {
            start[slot] = at;
            at += count[slot];
        }
        Span<int> next = stackalloc int[ShapeMeshes.SlotCount];
        start.CopyTo(next);
        for (int i = 0; i < foundCount; i++) grouped[next[slotOfFound[i]]++] = found[i];
    }

    public int Count(int slot) => count[slot];

    /// <summary>The instances of one mesh slot, after <see cref="End"/>.</summary>
    public ReadOnlySpan<Matrix4x4> Of(int slot) => grouped.AsSpan(start[slot], count[slot]);

    /// <summary>Draws the instances of one mesh slot in one call.</summary>
    public unsafe void Draw(int slot, Mesh mesh, Material material)
    {
        fixed (Matrix4x4* first = Of(slot)) DrawMeshInstanced(mesh, material, first, count[slot]);
    }
}
