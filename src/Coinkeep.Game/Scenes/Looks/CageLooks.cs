using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How a level's cage looks: its stone floor, the iron bars with their ring and roof, and a guard's post.</summary>
internal static class CageLooks
{
    private static readonly Color FloorStone = new(0.42f, 0.42f, 0.44f);
    private static readonly Color FloorTop = new(0.56f, 0.55f, 0.54f);
    private static readonly Color Iron = new(0.3f, 0.31f, 0.35f);
    private static readonly Color Post = new(0.5f, 0.49f, 0.47f);
    private static readonly Color PostPole = new(0.38f, 0.24f, 0.13f);

    public static void Floor(Transform cage)
    {
        Cylinder(cage, "Floor", new Vector3(0f, 0.1f, 0f), 3.6f, 0.2f, FloorStone);
        Cylinder(cage, "FloorTop", new Vector3(0f, 0.21f, 0f), 3f, 0.02f, FloorTop);
    }

    public static void Bars(Transform bars)
    {
        Cylinder(bars, "Ring", new Vector3(0f, 2.7f, 0f), 3.2f, 0.2f, Iron);
        Cone(bars, "Roof", new Vector3(0f, 3.2f, 0f), 3.2f, 0.8f, Iron);
        const int count = 10;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            Cylinder(bars, "Bar", new Vector3(MathF.Cos(a) * 1.5f, 1.4f, MathF.Sin(a) * 1.5f), 0.1f, 2.6f, Iron);
        }
    }

    /// <summary>A guard's post: a round plate with a pole beside the guard.</summary>
    public static void GuardPost(Transform post)
    {
        Cylinder(post, "Plate", new Vector3(0f, 0.05f, 0f), 1.6f, 0.1f, Post);
        Cylinder(post, "Pole", new Vector3(0.65f, 1f, 0.65f), 0.12f, 2f, PostPole);
    }
}
