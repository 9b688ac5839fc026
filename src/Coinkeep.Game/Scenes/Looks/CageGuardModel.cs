/*
 * Builds the guard from coloured primitives as a small joint tree under the given model transform.
 * Legs hang straight from the model, while head and arms hang from the torso, so turning the torso
 * carries them along and leaves the legs planted. Each part is placed relative to its parent
 * joint, so moving a joint moves all it holds.
 */
using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The cage guard's model: a helmeted crossbowman whose torso, head and arms are the joints its clips turn.</summary>
internal static class CageGuardModel
{
    private static readonly Color Cloth = new(0.42f, 0.16f, 0.2f);
    private static readonly Color ClothDark = new(0.26f, 0.1f, 0.12f);
    private static readonly Color Steel = new(0.55f, 0.56f, 0.6f);
    private static readonly Color Skin = new(0.98f, 0.8f, 0.66f);
    private static readonly Color Timber = new(0.38f, 0.24f, 0.13f);

    /// <summary>A helmeted crossbowman facing +z.</summary>
    public static void Build(Transform model)
    {
        // Centred at 0.3 with height 0.6, so the feet rest at the model's zero.
        Box(model, "LegLeft", new Vector3(-0.13f, 0.3f, 0f), new Vector3(0.18f, 0.6f, 0.2f), ClothDark);
        Box(model, "LegRight", new Vector3(0.13f, 0.3f, 0f), new Vector3(0.18f, 0.6f, 0.2f), ClothDark);
        // The joint sits at 0.6, the top of the legs, so the torso bends at the hips.
        var torso = Node(model, "Torso", new Vector3(0f, 0.6f, 0f));
        Shape(torso, "Tunic", ShapeKind.Capsule, new Vector3(0f, 0.35f, 0f), new Vector3(0.56f, 0.8f, 0.4f), Cloth);
        Box(torso, "Breastplate", new Vector3(0f, 0.42f, 0.12f), new Vector3(0.46f, 0.42f, 0.2f), Steel);
        var head = Node(torso, "Head", new Vector3(0f, 0.9f, 0f));
        Sphere(head, "Face", new Vector3(0f, 0.1f, 0f), 0.36f, Skin);
        Cylinder(head, "Helmet", new Vector3(0f, 0.24f, 0f), 0.42f, 0.16f, Steel);
        Box(head, "Visor", new Vector3(0f, 0.12f, 0.17f), new Vector3(0.3f, 0.06f, 0.04f), ClothDark);
        // The shoulder is the pivot: the sleeve hangs below it, from about 0.01 down to -0.45.
        var armLeft = Node(torso, "ArmLeft", new Vector3(-0.34f, 0.62f, 0f));
        Box(armLeft, "Sleeve", new Vector3(0f, -0.22f, 0f), new Vector3(0.13f, 0.46f, 0.13f), Cloth);
        // The hand sits at the sleeve's lower end, and the crossbow under it follows every swing
        // of the left arm.
        var hand = Node(armLeft, "Hand", new Vector3(0f, -0.46f, 0f));
        Box(hand, "Stock", new Vector3(0f, -0.2f, 0f), new Vector3(0.08f, 0.5f, 0.08f), Timber);
        Box(hand, "Limbs", new Vector3(0f, -0.38f, 0f), new Vector3(0.6f, 0.05f, 0.05f), Steel);
        var armRight = Node(torso, "ArmRight", new Vector3(0.34f, 0.62f, 0f));
        Box(armRight, "Sleeve", new Vector3(0f, -0.22f, 0f), new Vector3(0.13f, 0.46f, 0.13f), Cloth);
    }
}
