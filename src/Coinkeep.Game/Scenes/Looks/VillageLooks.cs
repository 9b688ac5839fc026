using System.Numerics;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;
using static Coinkeep.Game.Scenes.Looks.VillagePalette;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// How the village looks: its ground and border, the start area's signpost, each zone's open ground and its closed look
/// (brambles, crates and scaffolding, fog and a rope), and the arch of the level gate. Positions are world (x, z).
/// </summary>
internal static class VillageLooks
{
    public const float MinX = -24f, MaxX = 48f, MinZ = -46f, MaxZ = 42f;

    public static void Ground(Transform t)
    {
        var ground = new GameObject(t.world, "Ground", t).transform;
        Patch(ground, "Meadow", MinX, MinZ, MaxX, MaxZ, Grass, 0f);
        // The start area: a lighter meadow with a dirt road from the spawn up to the square's gate.
        Patch(ground, "StartArea", -20f, -44f, 20f, -14f, GrassLight);
        Patch(ground, "Road", -1.5f, -42f, 1.5f, -14f, Dirt, 0.02f);
        Patch(ground, "SpawnYard", -4f, -43f, 4f, -37f, Dirt, 0.02f);
        Patch(ground, "Clearing", -19f, -39f, -11f, -26f, GrassDark, 0.015f);
    }

    /// <summary>Hedges to the west and north, cliffs to the south and east, and the raised land beyond the start area.</summary>
    public static void Border(Transform t)
    {
        var border = new GameObject(t.world, "Border", t).transform;
        Hedge(border, "HedgeWest", -22f, -44f, -22f, 40f, HedgeDark, HedgeLight);
        Hedge(border, "HedgeNorth", -22f, 41f, 46f, 41f, HedgeDark, HedgeLight);
        // The camera looks north from beyond the south edge, so that edge is a low hedge the view passes over.
        Hedge(border, "HedgeSouth", -22f, -46f, 20f, -46f, HedgeDark, HedgeLight);
        Cliff(border, "CliffEast", 46f, -14f, 46f, 40f, CliffDark, CliffLight);
        // The start area's east side is a cliff too: the land beyond it lies outside the village.
        Cliff(border, "CliffStartEast", 21.5f, -45f, 21.5f, -14f, CliffDark, CliffLight);
        Box(border, "Outland", new Vector3(34.5f, 0.8f, -30f), new Vector3(26f, 1.6f, 32f), CliffLight);
    }

    /// <summary>A signpost at the start area's road.</summary>
    public static void SignPost(Transform area)
    {
        Box(area, "SignPost", new Vector3(2.6f, 1f, -38f), new Vector3(0.18f, 2f, 0.18f), Timber);
        Box(area, "SignBoard", new Vector3(2.6f, 1.8f, -38f), new Vector3(1.4f, 0.6f, 0.1f), FenceRail);
    }

    /// <summary>Where the square's well stands, on the ground, and its radius: to the side of the way from the village's
    /// spawn to the gate, so that walking straight up to the gate does not run into it.</summary>
    public static readonly Vector3 WellAt = new(-3.5f, 0f, -1.5f);
    public const float WellRadius = 1f;

    /// <summary>The open square: its grass, the paved plaza with its ring, the road north to the gate, and the well.</summary>
    public static void Square(Transform on)
    {
        Patch(on, "SquareGround", -20f, -14f, 20f, 14f, GrassLight, 0.01f);
        Patch(on, "Plaza", -7f, -11f, 7f, 9f, Paving, 0.02f);
        Patch(on, "PlazaRing", -5f, -6f, 5f, 4f, PavingDark, 0.025f);
        Patch(on, "RoadNorth", -1.5f, 9f, 1.5f, 14f, Dirt, 0.02f);
        Piece(on, "Well", ShapeKind.Cylinder, WellAt + new Vector3(0f, 0.5f, 0f), new Vector3(2f * WellRadius, 1f, 2f * WellRadius), Stone);
        Piece(on, "WellWater", ShapeKind.Cylinder, WellAt + new Vector3(0f, 1.01f, 0f), new Vector3(1.5f * WellRadius, 0.02f, 1.5f * WellRadius), Water);
    }

    /// <summary>The stone arch of the level gate around its entrance line at <paramref name="entranceZ"/>, with its banner
    /// post in front at <paramref name="signZ"/>.</summary>
    public static void GateArch(Transform node, float entranceZ, float signZ)
    {
        float z = entranceZ;
        Box(node, "PillarLeft", new Vector3(-2.2f, 2f, z), new Vector3(1f, 4f, 1f), Stone);
        Box(node, "PillarRight", new Vector3(2.2f, 2f, z), new Vector3(1f, 4f, 1f), Stone);
        Box(node, "Lintel", new Vector3(0f, 4.4f, z), new Vector3(5.6f, 0.8f, 1.2f), StoneDark);
        Box(node, "Keystone", new Vector3(0f, 5f, z), new Vector3(1f, 0.6f, 1.3f), Stone);
        Patch(node, "Threshold", -1.7f, z - 0.8f, 1.7f, z + 0.8f, Threshold, 0.03f);
        Box(node, "BannerPole", new Vector3(-1.6f, 1.5f, signZ), new Vector3(0.16f, 3f, 0.16f), Timber);
        Box(node, "Banner", new Vector3(-0.9f, 2.5f, signZ), new Vector3(1.3f, 0.9f, 0.06f), Banner);
    }

    public static void SquareClosed(Transform off)
    {
        Patch(off, "Overgrown", -20f, -14f, 20f, 14f, GrassDark, 0.03f);
        for (int i = 0; i < 9; i++)
        {
            float x = -16f + i * 4f;
            float z = -10f + (i * 7 % 5) * 5f;
            Piece(off, "Bramble", ShapeKind.Sphere, new Vector3(x, 0.7f, z), new Vector3(2.4f, 1.6f, 2.2f), i % 2 == 0 ? HedgeDark : HedgeLight);
        }
        ClosedSign(off, new Vector3(3.5f, 0f, -12.5f));
    }

    /// <summary>The workshops' sandy ground and the yard between the mill and the buildings.</summary>
    public static void Workshops(Transform on)
    {
        Patch(on, "WorkshopGround", 20f, -14f, 44f, 14f, Sand, 0.01f);
        Patch(on, "Yard", 27f, -9f, 37f, 9f, Dirt, 0.02f);
    }

    public static void WorkshopsClosed(Transform off)
    {
        Patch(off, "Dust", 20f, -14f, 44f, 14f, Dust, 0.03f);
        for (int i = 0; i < 6; i++)
        {
            var p = new Vector3(24f + i * 3.4f, 0f, -8f + (i * 5 % 4) * 4.5f);
            Box(off, "Crate", p + new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), Crate, i * 17f);
            Box(off, "CrateTop", p + new Vector3(0.2f, 1.3f, 0.1f), new Vector3(0.7f, 0.6f, 0.7f), Crate, i * 23f);
        }
        // Scaffolding: four poles and two planks.
        var s = new Vector3(34f, 0f, 2f);
        for (int i = 0; i < 4; i++)
            Box(off, "Pole", s + new Vector3(i % 2 == 0 ? -1.5f : 1.5f, 1.5f, i < 2 ? -1f : 1f), new Vector3(0.15f, 3f, 0.15f), Timber);
        Box(off, "PlankLow", s + new Vector3(0f, 1.2f, 0f), new Vector3(3.3f, 0.1f, 2.2f), FenceRail);
        Box(off, "PlankHigh", s + new Vector3(0f, 2.6f, 0f), new Vector3(3.3f, 0.1f, 2.2f), FenceRail);
        ClosedSign(off, new Vector3(21.5f, 0f, 3f));
    }

    /// <summary>Hero hill's grass and the path past the houses.</summary>
    public static void HeroHill(Transform on)
    {
        Patch(on, "HillGround", -20f, 14f, 44f, 40f, HillGrass, 0.01f);
        Patch(on, "HillPath", -12f, 18f, 36f, 20f, Dirt, 0.02f);
    }

    public static void HeroHillClosed(Transform off)
    {
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3(-16f + i * 8f, 1.2f, 20f + (i * 3 % 4) * 4.5f);
            Piece(off, "Fog", ShapeKind.Sphere, p, new Vector3(9f, 2.4f, 6f), Fog);
        }
        // A rope barrier on short stakes just inside the fence.
        for (int i = 0; i <= 16; i++)
            Box(off, "Stake", new Vector3(-19f + i * 3.9f, 0.45f, 15.5f), new Vector3(0.14f, 0.9f, 0.14f), Timber);
        Box(off, "Rope", new Vector3(12.2f, 0.8f, 15.5f), new Vector3(62.4f, 0.07f, 0.07f), Rope);
        ClosedSign(off, new Vector3(3.5f, 0f, 15.8f));
    }

    /// <summary>A fence of posts and rails along a zone's edge, with a gate's gap in its middle when given.</summary>
    public static void ZoneFence(Transform parent, string name, float x0, float z0, float x1, float z1, float gap = 0f) =>
        Fence(parent, name, x0, z0, x1, z1, FencePost, FenceRail, gap);

    /// <summary>One wing of a zone's gate, hinged at its node and reaching <paramref name="towards"/> (+1 or -1) along x.</summary>
    public static void GateWing(Transform wing, float towards)
    {
        // The wings swing open, so they are moving shapes, not baked scenery.
        ModelKit.Box(wing, "Wing", new Vector3(towards, 0.65f, 0f), new Vector3(1.95f, 1.1f, 0.12f), WingWood);
        ModelKit.Box(wing, "Band", new Vector3(towards, 0.65f, -0.07f), new Vector3(1.95f, 0.14f, 0.02f), WingBand);
    }

    /// <summary>The round plate of a zone's paid spot, with a coin on it.</summary>
    public static void PaidSpotPlate(Transform spot)
    {
        ModelKit.Cylinder(spot, "Plate", new Vector3(0f, 0.04f, 0f), 2.2f, 0.08f, SpotStone);
        ModelKit.Cylinder(spot, "Coin", new Vector3(0f, 0.1f, 0f), 1.2f, 0.06f, CoinGold);
    }

    /// <summary>The square plate the village sawmill is built on.</summary>
    public static void MillPlate(Transform spot) =>
        ModelKit.Box(spot, "Plate", new Vector3(0f, 0.06f, 0f), new Vector3(3.2f, 0.12f, 3.2f), SpotStone);

    private static void ClosedSign(Transform parent, Vector3 at)
    {
        Box(parent, "SignPost", at + new Vector3(0f, 0.9f, 0f), new Vector3(0.16f, 1.8f, 0.16f), Timber);
        Box(parent, "SignBoard", at + new Vector3(0f, 1.6f, 0f), new Vector3(1.5f, 0.7f, 0.1f), Banner);
        Box(parent, "SignBar", at + new Vector3(0f, 1.6f, -0.06f), new Vector3(1.2f, 0.16f, 0.02f), Color.White);
    }
}
