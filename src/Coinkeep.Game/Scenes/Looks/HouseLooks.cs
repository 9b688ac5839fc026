using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How a hero house looks: a plastered cottage with a stripe in its hero type's colour, and the swap point's plate.</summary>
internal static class HouseLooks
{
    private static readonly Color Plaster = new(0.96f, 0.9f, 0.78f);
    private static readonly Color Roof = new(0.74f, 0.3f, 0.22f);
    private static readonly Color Timber = new(0.6f, 0.42f, 0.24f);
    private static readonly Color Plate = new(0.8f, 0.77f, 0.7f);

    public static void Cottage(Transform node, Color stripe)
    {
        Box(node, "Walls", new Vector3(0f, 1.5f, 0f), new Vector3(5f, 3f, 4f), Plaster);
        Cone(node, "Roof", new Vector3(0f, 3.9f, 0f), 6.4f, 1.8f, Roof);
        Box(node, "Door", new Vector3(0f, 0.9f, -2.01f), new Vector3(1f, 1.8f, 0.05f), Timber);
        Box(node, "Stripe", new Vector3(0f, 2.6f, -2.02f), new Vector3(5f, 0.3f, 0.05f), stripe);
    }

    public static void SwapPlate(Transform spot) =>
        Cylinder(spot, "Plate", new Vector3(0f, 0.03f, 0f), 1.8f, 0.06f, Plate);
}
