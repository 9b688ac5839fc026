/*
 * Assembles the guard towers' platforms and archers from primitive shapes under the nodes handed
 * in. The platform, hat and weapon methods match the delegates a tower kind's look holds, so a
 * kind is put together by choosing one of each. Archer builds the body common to the kinds and
 * calls the kind's hat with the head node and its weapon with the hand node. Platforms are
 * measured up from y 0 of their node, so scaling that node's height makes them grow from the
 * ground.
 */
using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The models of the guard towers: each kind's platform, and the archer in its colour with its hat and weapon.</summary>
internal static class TowerModels
{
    public static readonly Color Skin = new(0.98f, 0.8f, 0.66f);
    public static readonly Color Timber = new(0.56f, 0.37f, 0.2f);
    public static readonly Color TimberDark = new(0.38f, 0.24f, 0.13f);
    public static readonly Color StoneLight = new(0.72f, 0.72f, 0.7f);
    public static readonly Color StoneDark = new(0.4f, 0.4f, 0.44f);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);

    /// <summary>Four timber legs with cross braces under a plank deck and a low rail.</summary>
    public static void WoodenPlatform(Transform body)
    {
        // The rail posts stand in line with the legs because both use the same corners.
        foreach (var (x, z) in Corners(0.72f))
        {
            Box(body, "Leg", new Vector3(x, 0.58f, z), new Vector3(0.2f, 1.16f, 0.2f), TimberDark);
            Box(body, "RailPost", new Vector3(x, 1.45f, z), new Vector3(0.1f, 0.45f, 0.1f), TimberDark);
        }
        // Each brace lies in the plane of one pair of legs, 1.44 apart. At 35 degrees a length of
        // 1.5 covers about 1.23 sideways, enough to reach both legs, and tops out near y 1.02,
        // below the deck's underside at 1.06.
        Box(body, "BraceX", new Vector3(0f, 0.55f, 0.72f), new Vector3(1.5f, 0.1f, 0.08f), Timber, new Vector3(0f, 0f, 35f));
        Box(body, "BraceZ", new Vector3(0.72f, 0.55f, 0f), new Vector3(0.08f, 0.1f, 1.5f), Timber, new Vector3(35f, 0f, 0f));
        // The top of the deck is at 1.13 + 0.07 = 1.20. The other platforms end their floor at
        // 1.21, so one standing height suits them all; keep to it when adding a platform.
        Box(body, "Deck", new Vector3(0f, 1.13f, 0f), new Vector3(1.8f, 0.14f, 1.8f), Timber);
        Box(body, "RailN", new Vector3(0f, 1.62f, 0.72f), new Vector3(1.5f, 0.08f, 0.08f), Timber);
        Box(body, "RailS", new Vector3(0f, 1.62f, -0.72f), new Vector3(1.5f, 0.08f, 0.08f), Timber);
        // Hangs at z -0.92, just in front of the deck's edge at -0.9, so the deck does not cut
        // through it.
        Box(body, "Banner", new Vector3(0f, 0.85f, -0.92f), new Vector3(0.6f, 0.5f, 0.04f), new Color(0.85f, 0.2f, 0.18f));
    }

    /// <summary>A pale stone column crowned with ice crystals.</summary>
    public static void FrostPlatform(Transform body)
    {
        Cylinder(body, "Column", new Vector3(0f, 0.56f, 0f), 1.5f, 1.12f, new Color(0.78f, 0.86f, 0.92f));
        Cylinder(body, "Cap", new Vector3(0f, 1.14f, 0f), 1.8f, 0.14f, new Color(0.62f, 0.78f, 0.92f));
        var ice = new Color(0.6f, 0.88f, 1f, 0.9f);
        foreach (var (x, z) in Corners(0.72f))
            Cone(body, "Crystal", new Vector3(x, 1.45f, z), 0.28f, 0.6f, ice);
        // A shard's centre is at half its height, 0.3 for 0.6 and 0.25 for 0.5, so it rises from
        // the ground at the column's foot and not from the cap.
        Cone(body, "Shard", new Vector3(0.55f, 0.3f, -0.75f), 0.3f, 0.6f, ice, new Vector3(20f, 0f, 15f));
        Cone(body, "Shard", new Vector3(-0.7f, 0.25f, 0.5f), 0.25f, 0.5f, ice, new Vector3(-15f, 0f, -20f));
    }

    /// <summary>A squat stone drum with battlements and a stack of shells beside the gunner.</summary>
    public static void SplashPlatform(Transform body)
    {
        Cylinder(body, "Drum", new Vector3(0f, 0.56f, 0f), 1.9f, 1.12f, StoneLight);
        // Wider than the drum by 0.06, so it shows as a ring 0.03 proud of the wall.
        Cylinder(body, "Band", new Vector3(0f, 0.3f, 0f), 1.96f, 0.14f, StoneDark);
        Cylinder(body, "Top", new Vector3(0f, 1.14f, 0f), 2f, 0.14f, StoneDark);
        for (int i = 0; i < 6; i++)
        {
            // Six steps of 60 degrees around the rim. For i = 1 the block stands at x 0.76, z 0.44
            // and is turned by 60 degrees about y, so its outer face looks away from the centre;
            // unturned, the blocks would sit askew to the round edge.
            float a = i * MathF.Tau / 6f;
            Box(body, "Merlon", new Vector3(MathF.Sin(a) * 0.88f, 1.37f, MathF.Cos(a) * 0.88f), new Vector3(0.3f, 0.32f, 0.3f), StoneLight,
                new Vector3(0f, a * 180f / MathF.PI, 0f));
        }
        // The shells rest on the top, 1.33 - 0.13 = 1.20, and lie at negative z, behind an archer
        // who faces +z.
        Sphere(body, "Shell", new Vector3(0.5f, 1.33f, -0.45f), 0.26f, new Color(0.2f, 0.2f, 0.24f));
        Sphere(body, "Shell", new Vector3(0.3f, 1.33f, -0.6f), 0.26f, new Color(0.2f, 0.2f, 0.24f));
    }

    /// <summary>A dark stone keep with four pillars rising behind the archer to a golden spire.</summary>
    public static void SuperPlatform(Transform body)
    {
        Box(body, "Keep", new Vector3(0f, 0.56f, 0f), new Vector3(1.9f, 1.12f, 1.9f), new Color(0.3f, 0.28f, 0.36f));
        Box(body, "Floor", new Vector3(0f, 1.14f, 0f), new Vector3(2.05f, 0.14f, 2.05f), StoneDark);
        foreach (var (x, z) in Corners(0.85f))
        {
            // Runs from y 1.2 to 2.9: the foot is sunk slightly into the floor, whose top is at
            // 1.21, and the orb at 2.95 covers the upper end.
            Box(body, "Pillar", new Vector3(x, 2.05f, z), new Vector3(0.2f, 1.7f, 0.2f), new Color(0.3f, 0.28f, 0.36f));
            Sphere(body, "Orb", new Vector3(x, 2.95f, z), 0.22f, Gold);
        }
        Cone(body, "Spire", new Vector3(0f, 3.05f, 0f), 2.1f, 0.6f, new Color(0.55f, 0.3f, 0.8f));
        Box(body, "Trim", new Vector3(0f, 0.95f, 0.96f), new Vector3(1.6f, 0.1f, 0.04f), Gold);
    }

    /// <summary>
    /// The four corners of a square with half side d, as x and z around the node's centre: 0.72
    /// gives corners 1.44 apart.
    /// </summary>
    private static (float x, float z)[] Corners(float d) => new[] { (-d, -d), (d, -d), (-d, d), (d, d) };

    /// <summary>A small archer facing +z: legs, a torso that carries head and arms, and the kind's weapon in the left hand.</summary>
    public static void Archer(Transform model, TowerKindRow kind)
    {
        var cloth = kind.colour;
        // Each channel at 60 percent, so (1, 0.8, 0.22) becomes (0.6, 0.48, 0.132). The legs use
        // it, and the hat receives it as its second argument.
        var dark = new Color(cloth.r * 0.6f, cloth.g * 0.6f, cloth.b * 0.6f);
        Box(model, "LegLeft", new Vector3(-0.1f, 0.2f, 0f), new Vector3(0.14f, 0.4f, 0.16f), dark);
        Box(model, "LegRight", new Vector3(0.1f, 0.2f, 0f), new Vector3(0.14f, 0.4f, 0.16f), dark);

        var torso = Node(model, "Torso", new Vector3(0f, 0.4f, 0f));
        Shape(torso, "Tunic", ShapeKind.Capsule, new Vector3(0f, 0.25f, 0f), new Vector3(0.42f, 0.6f, 0.32f), cloth);
        Box(torso, "Belt", new Vector3(0f, 0.12f, 0f), new Vector3(0.44f, 0.06f, 0.34f), TimberDark);
        Box(torso, "Quiver", new Vector3(0.08f, 0.38f, -0.2f), new Vector3(0.12f, 0.42f, 0.12f), Timber, new Vector3(-10f, 0f, 20f));

        var head = Node(torso, "Head", new Vector3(0f, 0.62f, 0f));
        Sphere(head, "Face", new Vector3(0f, 0.1f, 0f), 0.3f, Skin);
        kind.hat(head, dark);

        var armLeft = Node(torso, "ArmLeft", new Vector3(-0.26f, 0.45f, 0f));
        Box(armLeft, "Sleeve", new Vector3(0f, -0.18f, 0f), new Vector3(0.11f, 0.38f, 0.11f), cloth);
        // At the lower end of the sleeve, 0.4 below the shoulder. Weapons are modelled for a
        // hanging arm: -y in this node leads away from the shoulder and becomes forward once the
        // arm is raised to the front.
        var hand = Node(armLeft, "Hand", new Vector3(0f, -0.4f, 0f));
        kind.weapon(hand);
        var armRight = Node(torso, "ArmRight", new Vector3(0.26f, 0.45f, 0f));
        Box(armRight, "Sleeve", new Vector3(0f, -0.18f, 0f), new Vector3(0.11f, 0.38f, 0.11f), cloth);
    }

    /// <summary>
    /// Hats are placed from the head node, where the face is a ball from y -0.05 to 0.25. The cap's
    /// lower edge is at 0.15 and, at 0.36 across, wider than the face there, so it sits over it
    /// like a brim.
    /// </summary>
    public static void Cap(Transform head, Color dark)
    {
        Cone(head, "Cap", new Vector3(0f, 0.28f, 0f), 0.36f, 0.26f, dark);
        Box(head, "Feather", new Vector3(0.1f, 0.36f, -0.06f), new Vector3(0.03f, 0.2f, 0.06f), new Color(0.9f, 0.2f, 0.18f), new Vector3(-25f, 0f, 15f));
    }

    /// <summary>
    /// Ignores the darker shade and uses a fixed pale colour; the parameter stays so that the
    /// signature fits the other hats. The same holds for Helmet and Crown.
    /// </summary>
    public static void Hood(Transform head, Color dark) =>
        Cone(head, "Hood", new Vector3(0f, 0.3f, -0.02f), 0.36f, 0.32f, new Color(0.85f, 0.95f, 1f));

    /// <summary>
    /// Spans y 0.16 to 0.28, which covers the top of the face at 0.25.
    /// </summary>
    public static void Helmet(Transform head, Color dark) =>
        Cylinder(head, "Helmet", new Vector3(0f, 0.22f, 0f), 0.34f, 0.12f, StoneDark);

    /// <summary>
    /// Starts at y 0.2, where the face has narrowed to about 0.22, so the ring of 0.3 sits around
    /// the top of the head.
    /// </summary>
    public static void Crown(Transform head, Color dark) =>
        Cylinder(head, "Crown", new Vector3(0f, 0.25f, 0f), 0.3f, 0.1f, Gold);

    /// <summary>A longbow across the hand (upright once the arm is raised), its string nearer the archer.</summary>
    public static void Longbow(Transform hand) => Bow(hand, Timber);

    /// <summary>The frost archer's longbow of pale ice-blue wood.</summary>
    public static void IceBow(Transform hand) => Bow(hand, new Color(0.7f, 0.9f, 1f));

    /// <summary>
    /// Models the bow lying along z for a hanging arm. Raising the arm by -90 degrees about x turns
    /// z to up, so the stave stands upright, and turns the hand's +y back towards the archer, which
    /// is why the string is at +0.08 and the stave at -0.04.
    /// </summary>
    private static void Bow(Transform hand, Color wood)
    {
        Box(hand, "Stave", new Vector3(0f, -0.04f, 0f), new Vector3(0.05f, 0.05f, 0.8f), wood);
        Box(hand, "String", new Vector3(0f, 0.08f, 0f), new Vector3(0.015f, 0.015f, 0.74f), Color.White);
    }

    /// <summary>A short hand mortar.</summary>
    public static void Mortar(Transform hand) =>
        Cylinder(hand, "Mortar", new Vector3(0f, -0.1f, 0f), 0.2f, 0.36f, new Color(0.22f, 0.22f, 0.26f));

    /// <summary>A heavy crossbow: stock along the arm and a wide golden bow across it.</summary>
    public static void Crossbow(Transform hand)
    {
        // The stock runs along y, in line with the arm, and the limbs cross it near its far end at
        // -0.36, so they are in front when the arm is raised.
        Box(hand, "Stock", new Vector3(0f, -0.18f, 0f), new Vector3(0.08f, 0.5f, 0.08f), TimberDark);
        Box(hand, "Limbs", new Vector3(0f, -0.36f, 0f), new Vector3(0.7f, 0.06f, 0.06f), Gold);
    }
}
