using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;
using static Coinkeep.Game.Scenes.Looks.ResourcePalette;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// How trees, stones and coin rocks look: the part that stays (a stump, a base), the four pieces that go one per quarter
/// of health from the top down, and the colours of the chips a strike throws.
/// </summary>
internal static class SourceLooks
{
    /// <summary>One kind of source; <see cref="pieces"/> are in the order they go.</summary>
    internal sealed record Kind(string name, Action<Transform> stays, Action<Transform>[] pieces, Color chips, Color chipsEnd);

    public static Kind Of(ResourceType type) => type switch
    {
        ResourceType.Wood => Tree,
        ResourceType.Stone => Stone,
        _ => CoinRock,
    };

    // The tree's last piece is the upper trunk, so a cut-down tree leaves its stump.
    private static readonly Kind Tree = new("Tree", TreeStump, new Action<Transform>[]
    {
        t => Cone(t, "Crown", new Vector3(0f, 3.35f, 0f), 1.1f, 1.1f, LeavesLight),
        t => Cone(t, "Crown", new Vector3(0f, 2.7f, 0f), 1.6f, 1.2f, Leaves),
        t => Cone(t, "Crown", new Vector3(0f, 1.95f, 0f), 2.1f, 1.3f, LeavesDark),
        t =>
        {
            Cylinder(t, "Trunk", new Vector3(0f, 1.15f, 0f), 0.42f, 1.3f, Bark);
            Box(t, "Branch", new Vector3(0.3f, 1.3f, 0f), new Vector3(0.4f, 0.1f, 0.1f), Bark, new Vector3(0f, 0f, 35f));
        },
    }, LeavesLight, WoodCut);

    private static readonly Kind Stone = new("Stone",
        t => Box(t, "Base", new Vector3(0f, 0.12f, 0f), new Vector3(1.4f, 0.24f, 1.2f), StoneDark, new Vector3(0f, 20f, 0f)),
        new Action<Transform>[]
        {
            t => Box(t, "Top", new Vector3(0.05f, 1.25f, 0f), new Vector3(0.5f, 0.4f, 0.45f), StoneLight, new Vector3(10f, 35f, 15f)),
            t => Box(t, "Shoulder", new Vector3(-0.3f, 0.85f, 0.1f), new Vector3(0.7f, 0.55f, 0.65f), ResourcePalette.Stone, new Vector3(-8f, 20f, 12f)),
            t => Box(t, "Side", new Vector3(0.35f, 0.6f, -0.1f), new Vector3(0.7f, 0.6f, 0.7f), StoneLight, new Vector3(6f, -25f, -8f)),
            t => Box(t, "Core", new Vector3(0f, 0.42f, 0f), new Vector3(1.1f, 0.5f, 0.95f), ResourcePalette.Stone, new Vector3(0f, 10f, 0f)),
        }, StoneLight, StoneDark);

    // Gold-veined rock: every piece carries a nugget, so the rock visibly empties of gold.
    private static readonly Kind CoinRock = new("CoinRock",
        t => Box(t, "Base", new Vector3(0f, 0.12f, 0f), new Vector3(1.3f, 0.24f, 1.2f), Rock, new Vector3(0f, -15f, 0f)),
        new Action<Transform>[]
        {
            t =>
            {
                Box(t, "Rock", new Vector3(0f, 1.15f, 0f), new Vector3(0.5f, 0.4f, 0.5f), Rock, new Vector3(12f, 40f, 10f));
                Sphere(t, "Nugget", new Vector3(0.05f, 1.42f, 0.05f), 0.32f, Gold);
            },
            t =>
            {
                Box(t, "Rock", new Vector3(-0.3f, 0.8f, 0.05f), new Vector3(0.65f, 0.5f, 0.6f), Rock, new Vector3(-6f, 15f, 10f));
                Sphere(t, "Nugget", new Vector3(-0.45f, 0.95f, 0.3f), 0.28f, GoldLight);
            },
            t =>
            {
                Box(t, "Rock", new Vector3(0.32f, 0.58f, -0.08f), new Vector3(0.65f, 0.55f, 0.65f), Rock, new Vector3(4f, -30f, -6f));
                Sphere(t, "Nugget", new Vector3(0.5f, 0.7f, 0.28f), 0.3f, Gold);
            },
            t =>
            {
                Box(t, "Core", new Vector3(0f, 0.4f, 0f), new Vector3(1f, 0.46f, 0.9f), Rock, new Vector3(0f, 5f, 0f));
                Cylinder(t, "Coins", new Vector3(0.1f, 0.66f, 0.32f), 0.36f, 0.1f, Gold, new Vector3(20f, 0f, 0f));
            },
        }, Gold, Rock);

    private static void TreeStump(Transform t)
    {
        Cylinder(t, "Stump", new Vector3(0f, 0.25f, 0f), 0.5f, 0.5f, Bark);
        Cylinder(t, "StumpTop", new Vector3(0f, 0.51f, 0f), 0.42f, 0.03f, WoodCut);
        Cone(t, "Root", new Vector3(0f, 0.08f, 0f), 0.8f, 0.3f, BarkDark);
    }
}
