/*
 * Builds the parts of a dropped resource under the given transform, choosing by type and treating
 * a value without its own case as coins.
 */
using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How a dropped resource looks: a log, a stone chunk or a stack of three coins.</summary>
internal static class DropLooks
{
    public static void Build(Transform look, ResourceType type)
    {
        switch (type)
        {
            case ResourceType.Wood:
                // A 90 degree roll about z lays the log along x. At 0.7 long it ends at ±0.35, so
                // the 0.02 thick rings centred at ±0.36 sit flush on its ends.
                Cylinder(look, "Log", new Vector3(0f, 0.2f, 0f), 0.3f, 0.7f, ResourcePalette.Bark, new Vector3(0f, 0f, 90f));
                Cylinder(look, "RingLeft", new Vector3(-0.36f, 0.2f, 0f), 0.26f, 0.02f, ResourcePalette.WoodCut, new Vector3(0f, 0f, 90f));
                Cylinder(look, "RingRight", new Vector3(0.36f, 0.2f, 0f), 0.26f, 0.02f, ResourcePalette.WoodCut, new Vector3(0f, 0f, 90f));
                break;
            case ResourceType.Stone:
                Box(look, "Chunk", new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.34f, 0.38f), ResourcePalette.Stone, new Vector3(12f, 30f, 8f));
                Box(look, "Chip", new Vector3(0.12f, 0.36f, 0.04f), new Vector3(0.2f, 0.16f, 0.2f), ResourcePalette.StoneLight, new Vector3(-10f, 15f, 20f));
                break;
            default:
                // Each coin is 0.08 thick and rises 0.09, giving heights 0.05, 0.14 and 0.23, with
                // a small sideways drift.
                for (int i = 0; i < 3; i++)
                {
                    Cylinder(look, "Coin" + (i + 1), new Vector3(0.02f * i, 0.05f + 0.09f * i, -0.015f * i), 0.4f, 0.08f,
                        i % 2 == 0 ? ResourcePalette.Gold : ResourcePalette.GoldLight);
                }
                break;
        }
    }
}
