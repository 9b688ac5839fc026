/*
 * Builds a thief as a tree of joint nodes with primitive shapes hung on them, and hands back the
 * nodes that code outside needs. Build turns the look's build into a body width and a limb
 * thickness, lays out the joints from these, and then lets Leg, Arm, Body, Head and Sack dress one
 * joint each. The torso hangs from the hips and carries head, arms and sack, while the legs hang
 * from the hips directly, so bending the torso leaves the legs alone. The look's gear is read in
 * both Body and Head, so a new gear may need a case in each.
 */
using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The joints of a built thief model, for its animator, and its sack.</summary>
internal sealed class ThiefRig
{
    /// <summary>
    /// Parent of the hips and so of the whole figure. It carries the look's scale, which leaves the
    /// scale of the transform given to Build untouched.
    /// </summary>
    public Transform model = null!;
    /// <summary>
    /// Starts inactive; activating it shows the thief carrying loot. It is a child of the torso and
    /// follows its movement.
    /// </summary>
    public GameObject sack = null!;
}

/// <summary>Builds a masked robber from primitive shapes: one rig for every kind, dressed and proportioned by its look.</summary>
/// <remarks>Feet at the origin, about 1.8 units tall at scale 1, facing +z. The joint names are the animator's track names.</remarks>
internal static class ThiefModelBuilder
{
    private static readonly Color Skin = new(0.93f, 0.74f, 0.58f);
    private static readonly Color Mask = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Eye = Color.White;
    private static readonly Color Boot = new(0.18f, 0.13f, 0.1f);
    private static readonly Color Glove = new(0.15f, 0.15f, 0.17f);
    private static readonly Color SackCloth = new(0.76f, 0.6f, 0.38f);
    private static readonly Color SackTie = new(0.45f, 0.3f, 0.16f);
    private static readonly Color Gold = new(1f, 0.84f, 0.25f);

    /// <summary>
    /// Joint offsets are relative to the parent joint: the head sits at 0.78 + 0.04 + 0.62 = 1.44
    /// above the feet before scaling. Renaming a node here breaks the animation track of that name.
    /// </summary>
    public static ThiefRig Build(Transform parent, ThiefLook look)
    {
        var rig = new ThiefRig();
        rig.model = Node(parent, "Model", Vector3.Zero);
        rig.model.localScale = new Vector3(look.scale);

        // Builds other than Lean and Bulky get the middle value, here and for the limbs.
        float width = look.build switch { ThiefBuild.Lean => 0.46f, ThiefBuild.Bulky => 0.8f, _ => 0.6f };
        float limb = look.build switch { ThiefBuild.Lean => 0.15f, ThiefBuild.Bulky => 0.26f, _ => 0.2f };
        // Keeps each sleeve slightly sunk into the shirt for every build: its inner side lies 0.15
        // of the limb's thickness inside the shirt's. With width 0.6 and limb 0.2 the shoulder is
        // at 0.37, the sleeve starts at 0.27 and the shirt ends at 0.3.
        float shoulder = width * 0.5f + limb * 0.35f;

        var hips = Node(rig.model, "Hips", new Vector3(0f, 0.78f, 0f));
        var torso = Node(hips, "Torso", new Vector3(0f, 0.04f, 0f));
        var head = Node(torso, "Head", new Vector3(0f, 0.62f, 0f));
        var armLeft = Node(torso, "ArmLeft", new Vector3(-shoulder, 0.5f, 0f));
        var armRight = Node(torso, "ArmRight", new Vector3(shoulder, 0.5f, 0f));
        // The spread must exceed half a boot's width, (limb + 0.05) / 2, or the boots run into
        // each other. Lean is the tightest: 0.1012 against 0.1.
        var legLeft = Node(hips, "LegLeft", new Vector3(-width * 0.22f, 0f, 0f));
        var legRight = Node(hips, "LegRight", new Vector3(width * 0.22f, 0f, 0f));

        Leg(legLeft, limb, look);
        Leg(legRight, limb, look);
        Arm(armLeft, limb, look);
        Arm(armRight, limb, look);
        Body(torso, width, look);
        Head(head, look);
        rig.sack = Sack(torso, width, look);
        // Hidden until the owner of the rig activates it.
        rig.sack.SetActive(false);
        return rig;
    }

    /// <summary>
    /// Hangs the shapes below the joint, so turning the joint swings the leg from the hip. The
    /// boot's underside is at -0.66 - 0.12 = -0.78, the exact height of the hips, which puts the
    /// feet at the model's origin.
    /// </summary>
    private static void Leg(Transform leg, float limb, ThiefLook look)
    {
        Box(leg, "Thigh", new Vector3(0f, -0.24f, 0f), new Vector3(limb + 0.02f, 0.48f, limb + 0.04f), look.pants);
        Box(leg, "Boot", new Vector3(0f, -0.66f, 0.04f), new Vector3(limb + 0.05f, 0.24f, limb + 0.14f), Boot);
    }

    /// <summary>
    /// Shapes hang down from the shoulder joint, each overlapping the one above, so no gap opens
    /// between sleeve, forearm and glove.
    /// </summary>
    private static void Arm(Transform arm, float limb, ThiefLook look)
    {
        Box(arm, "Sleeve", new Vector3(0f, -0.18f, 0f), new Vector3(limb, 0.36f, limb + 0.02f), look.shirt);
        Box(arm, "Forearm", new Vector3(0f, -0.42f, 0f), new Vector3(limb - 0.02f, 0.2f, limb), look.stripe);
        Sphere(arm, "Glove", new Vector3(0f, -0.57f, 0f), limb * 0.85f, Glove);
    }

    /// <summary>
    /// Dresses the torso from the belt up. Stripes and belt are made 0.02 and 0.03 larger than the
    /// shirt, so they stand out from its surface instead of sharing it and flickering.
    /// </summary>
    private static void Body(Transform torso, float width, ThiefLook look)
    {
        float depth = width * 0.66f;
        Box(torso, "Shirt", new Vector3(0f, 0.3f, 0f), new Vector3(width, 0.62f, depth), look.shirt);
        // Horizontal bands: the striped jumper every robber wears, in the colours of its kind.
        for (int i = 0; i < 3; i++)
            Box(torso, "Stripe" + (i + 1), new Vector3(0f, 0.12f + 0.18f * i, 0f), new Vector3(width + 0.02f, 0.06f, depth + 0.02f), look.stripe);
        Box(torso, "Belt", new Vector3(0f, 0.02f, 0f), new Vector3(width + 0.03f, 0.08f, depth + 0.03f), Glove);
        if (look.build == ThiefBuild.Bulky)
            Sphere(torso, "Belly", new Vector3(0f, 0.22f, depth * 0.32f), width * 0.7f, look.shirt);
        // The gear has a single colour. Chest spends it on the box, while CrownAndChest spends it
        // on the crown, so its box falls back to a fixed brown.
        if (look.gear is ThiefGear.Chest or ThiefGear.CrownAndChest)
        {
            // A small treasure chest clutched in front: the boss has already robbed someone else.
            var chest = Node(torso, "Chest", new Vector3(0f, 0.22f, depth * 0.5f + 0.2f));
            Box(chest, "ChestBox", Vector3.Zero, new Vector3(0.44f, 0.26f, 0.28f), look.gear == ThiefGear.Chest ? look.gearColor : new Color(0.55f, 0.34f, 0.16f));
            Box(chest, "ChestLid", new Vector3(0f, 0.16f, 0f), new Vector3(0.46f, 0.08f, 0.3f), Gold);
            Box(chest, "ChestLock", new Vector3(0f, 0.06f, 0.15f), new Vector3(0.08f, 0.1f, 0.03f), Gold);
        }
    }

    /// <summary>
    /// Builds the face, the mask and the headgear. The layers depend on small steps in z: the face
    /// ends at 0.19, the mask at 0.21 and the eyes at 0.215, so moving one means checking the
    /// others.
    /// </summary>
    private static void Head(Transform head, ThiefLook look)
    {
        Box(head, "Face", new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 0.38f), Skin);
        // The robber's mask: a black band across the eyes with two white eye holes.
        Box(head, "Mask", new Vector3(0f, 0.24f, 0.01f), new Vector3(0.43f, 0.12f, 0.4f), Mask);
        Box(head, "EyeLeft", new Vector3(-0.09f, 0.24f, 0.205f), new Vector3(0.07f, 0.05f, 0.02f), Eye);
        Box(head, "EyeRight", new Vector3(0.09f, 0.24f, 0.205f), new Vector3(0.07f, 0.05f, 0.02f), Eye);
        switch (look.gear)
        {
            case ThiefGear.Beanie:
                Box(head, "Beanie", new Vector3(0f, 0.43f, 0f), new Vector3(0.42f, 0.12f, 0.4f), look.gearColor);
                Sphere(head, "Bobble", new Vector3(0f, 0.53f, 0f), 0.12f, look.gearColor);
                break;
            case ThiefGear.Hood:
                // Set back so that its front, at z 0.15, stays behind the face at 0.19; further
                // forward it would cover the face.
                Box(head, "Hood", new Vector3(0f, 0.3f, -0.04f), new Vector3(0.46f, 0.42f, 0.38f), look.gearColor);
                Cone(head, "HoodTip", new Vector3(0f, 0.3f, -0.28f), 0.22f, 0.3f, look.gearColor, new Vector3(-90f, 0f, 0f));
                break;
            case ThiefGear.Bandana:
                Box(head, "Bandana", new Vector3(0f, 0.42f, 0f), new Vector3(0.42f, 0.08f, 0.4f), look.gearColor);
                Box(head, "BandanaKnot", new Vector3(0f, 0.38f, -0.24f), new Vector3(0.1f, 0.12f, 0.08f), look.gearColor);
                break;
            case ThiefGear.Crown:
            case ThiefGear.CrownAndChest:
                Cylinder(head, "Crown", new Vector3(0f, 0.47f, 0f), 0.4f, 0.14f, look.gearColor);
                for (int i = 0; i < 4; i++)
                {
                    // Quarter turns starting at the front: i = 0 gives (0, 0.15) in x and z, i = 1
                    // gives (0.15, 0). With a radius of 0.05 the points end flush with the crown's
                    // rim at 0.2.
                    float a = i * MathF.PI * 0.5f;
                    Cone(head, "CrownPoint" + (i + 1), new Vector3(MathF.Sin(a) * 0.15f, 0.6f, MathF.Cos(a) * 0.15f), 0.1f, 0.14f, look.gearColor);
                }
                Sphere(head, "CrownGem", new Vector3(0f, 0.47f, 0.2f), 0.07f, new Color(0.9f, 0.15f, 0.25f));
                break;
            // The gear's colour is already on the chest in Body, so the cap has its own dark one.
            case ThiefGear.Chest:
                Box(head, "Cap", new Vector3(0f, 0.43f, 0.02f), new Vector3(0.42f, 0.1f, 0.44f), new Color(0.14f, 0.14f, 0.16f));
                break;
        }
    }

    /// <summary>
    /// Builds the sack behind the torso, with its parts placed in proportion to its size so that
    /// the larger one for Bulky keeps its shape. Returns the game object, since the sack is shown
    /// and hidden as a whole.
    /// </summary>
    private static GameObject Sack(Transform torso, float width, ThiefLook look)
    {
        float depth = width * 0.66f;
        float size = look.build == ThiefBuild.Bulky ? 0.62f : 0.5f;
        // Pushed back by 0.42 of the size, less than the radius of 0.5, so the sack presses into
        // the back by 0.08 of its size: 0.04 for the normal one.
        var sack = Node(torso, "Sack", new Vector3(0f, 0.34f, -depth * 0.5f - size * 0.42f));
        Sphere(sack, "SackBody", Vector3.Zero, size, SackCloth);
        Cylinder(sack, "SackNeck", new Vector3(0f, size * 0.52f, 0f), size * 0.3f, 0.1f, SackTie);
        Cone(sack, "SackTop", new Vector3(0f, size * 0.64f, 0f), size * 0.36f, 0.14f, SackCloth);
        // A coin peeking out so that a carrying thief reads as one from the camera's height.
        Cylinder(sack, "SackCoin", new Vector3(0.08f, size * 0.36f, size * 0.3f), 0.16f, 0.04f, Gold, new Vector3(70f, 0f, 0f));
        return sack.gameObject;
    }
}
