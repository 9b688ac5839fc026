using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How a hero house looks: a plastered cottage under a pitched roof in its hero type's colour, with a chimney, a door
/// and windows, and the swap point's plate.</summary>
internal static class HouseLooks
{
    private static readonly Color Plaster = new(0.96f, 0.9f, 0.78f);
    private static readonly Color Brick = new(0.7f, 0.4f, 0.3f);
    private static readonly Color Glass = new(0.62f, 0.8f, 0.92f);
    private static readonly Color Timber = new(0.6f, 0.42f, 0.24f);
    private static readonly Color Plate = new(0.8f, 0.77f, 0.7f);

    public static void Cottage(Transform node, Color roof)
    {
        Box(node, "Walls", new Vector3(0f, 1.3f, 0f), new Vector3(5f, 2.6f, 4f), Plaster);
        PitchedRoof(node, new Vector3(0f, 2.6f, 0f), 5.6f, 4.6f, roof);
        Box(node, "Chimney", new Vector3(1.5f, 4.1f, 0.9f), new Vector3(0.6f, 1.6f, 0.6f), Brick);
        Box(node, "Door", new Vector3(0f, 0.9f, -2.01f), new Vector3(1f, 1.8f, 0.05f), Timber);
        foreach (float x in (ReadOnlySpan<float>)[-1.5f, 1.5f])
        {
            Box(node, "WindowFrame", new Vector3(x, 1.4f, -2.02f), new Vector3(0.9f, 0.8f, 0.04f), Timber);
            Box(node, "Window", new Vector3(x, 1.4f, -2.04f), new Vector3(0.7f, 0.6f, 0.04f), Glass);
        }
    }

    public static void SwapPlate(Transform spot) =>
        Cylinder(spot, "Plate", new Vector3(0f, 0.03f, 0f), 1.8f, 0.06f, Plate);
}
