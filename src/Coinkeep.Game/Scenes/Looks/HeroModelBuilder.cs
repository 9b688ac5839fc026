/*
 * Builds a jointed hero figure out of primitive shapes and hands back its joints and switchable
 * parts. Build makes the joint tree first, hangs limbs on it, then adds a body and a head for each
 * of the four hero types, and last the bow and axe in the hands. Bodies hang under the torso joint
 * and heads under the head joint, so they follow those joints whichever type is shown. Dress then
 * switches heads and bodies by type, using the dictionaries that Build filled.
 */
using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The joints and gear of one built hero model, for the animation tracks and the hero's components.</summary>
internal sealed class HeroRig
{
    /// <summary>
    /// Build assigns every joint before it returns the rig; a rig made any other way holds nulls
    /// here.
    /// </summary>
    public Transform model = null!;
    public Transform hips = null!;
    public Transform torso = null!;
    public Transform head = null!;
    public Transform armLeft = null!;
    public Transform armRight = null!;
    public Transform legLeft = null!;
    public Transform legRight = null!;
    /// <summary>
    /// Both tools start inactive, and Dress does not touch them, so showing one is up to the holder
    /// of the rig.
    /// </summary>
    public GameObject bow = null!;
    public GameObject axe = null!;
    /// <summary>
    /// Keyed by hero type, with one entry per type in each dictionary. The values are whole groups,
    /// so a single SetActive call switches a complete head or body.
    /// </summary>
    public readonly Dictionary<HeroType, GameObject> heads = new();
    public readonly Dictionary<HeroType, GameObject> bodies = new();
}

/// <summary>Builds the hero's low-poly model: one rig shared by all types, a head and a body per type, a bow and an axe.</summary>
/// <remarks>Feet at the root, about 1.8 units tall, facing +z. Joints sit where limbs turn, so the pose tracks only rotate them.</remarks>
internal static class HeroModelBuilder
{
    /// <summary>
    /// The given parent is the ground point between the feet. Only the tools are hidden on return;
    /// choosing one head and body is left to Dress or to the caller.
    /// </summary>
    public static HeroRig Build(Transform parent)
    {
        var rig = new HeroRig();
        rig.model = Node(parent, "Model", Vector3.Zero);
        // Hip height equals leg length: a boot is centred 0.66 below the hip and is 0.24 tall, so
        // its sole lies 0.78 down, at ground level. Change one and the other must follow.
        rig.hips = Node(rig.model, "Hips", new Vector3(0f, 0.78f, 0f));
        // Torso and legs are siblings under the hips: turning the torso carries the head and arms
        // but leaves the legs alone, while moving the hips carries everything.
        rig.torso = Node(rig.hips, "Torso", new Vector3(0f, 0.04f, 0f));
        rig.head = Node(rig.torso, "Head", new Vector3(0f, 0.62f, 0f));
        rig.armLeft = Node(rig.torso, "ArmLeft", new Vector3(-0.36f, 0.5f, 0f));
        rig.armRight = Node(rig.torso, "ArmRight", new Vector3(0.36f, 0.5f, 0f));
        rig.legLeft = Node(rig.hips, "LegLeft", new Vector3(-0.14f, 0f, 0f));
        rig.legRight = Node(rig.hips, "LegRight", new Vector3(0.14f, 0f, 0f));

        BuildLeg(rig.legLeft);
        BuildLeg(rig.legRight);
        BuildArm(rig.armLeft, -1f);
        BuildArm(rig.armRight, 1f);

        // A new hero type needs an entry here and among the heads below, because Dress shows
        // nothing for a type without one.
        rig.bodies[HeroType.Simple] = SimpleBody(rig.torso);
        rig.bodies[HeroType.Speed] = SpeedBody(rig.torso);
        rig.bodies[HeroType.Power] = PowerBody(rig.torso);
        rig.bodies[HeroType.Miner] = MinerBody(rig.torso);
        rig.heads[HeroType.Simple] = SimpleHead(rig.head);
        rig.heads[HeroType.Speed] = SpeedHead(rig.head);
        rig.heads[HeroType.Power] = PowerHead(rig.head);
        rig.heads[HeroType.Miner] = MinerHead(rig.head);

        // The lookup goes by the node name given in BuildArm, so the arms must be built first and
        // the name must match in both places. The null-forgiving mark checks nothing at run time.
        rig.bow = Bow(rig.armLeft.Find("Hand")!);
        rig.axe = Axe(rig.armRight.Find("Hand")!);
        rig.bow.SetActive(false);
        rig.axe.SetActive(false);
        return rig;
    }

    /// <summary>Only the head and body of <paramref name="type"/> shown; used for figures that nothing dresses at start.</summary>
    public static void Dress(HeroRig rig, HeroType type)
    {
        // Each entry is set on or off, so a repeated call or a change of type leaves no earlier
        // part showing.
        foreach (var pair in rig.heads) pair.Value.SetActive(pair.Key == type);
        foreach (var pair in rig.bodies) pair.Value.SetActive(pair.Key == type);
    }

    /// <summary>
    /// The origin is the hip joint and all parts hang below it, so rotating the node swings the leg
    /// from the hip. The same shape serves both sides; only the boot is shifted, 0.04 forward for
    /// the toe.
    /// </summary>
    private static void BuildLeg(Transform leg)
    {
        Box(leg, "Thigh", new Vector3(0f, -0.22f, 0f), new Vector3(0.22f, 0.46f, 0.24f), HeroPalette.Pants);
        Box(leg, "Boot", new Vector3(0f, -0.66f, 0.04f), new Vector3(0.25f, 0.24f, 0.34f), HeroPalette.Boot);
        Box(leg, "Cuff", new Vector3(0f, -0.52f, 0f), new Vector3(0.27f, 0.06f, 0.27f), HeroPalette.Leather);
    }

    /// <summary>
    /// The side is -1 for left and 1 for right and pushes the parts 0.02 away from the torso. The
    /// pieces overlap down the arm: the sleeve ends at -0.33 where the forearm has begun at -0.31,
    /// which hides the seam.
    /// </summary>
    private static void BuildArm(Transform arm, float side)
    {
        Box(arm, "Sleeve", new Vector3(0.02f * side, -0.16f, 0f), new Vector3(0.18f, 0.34f, 0.2f), HeroPalette.Skin);
        Box(arm, "Forearm", new Vector3(0.02f * side, -0.42f, 0f), new Vector3(0.16f, 0.22f, 0.18f), HeroPalette.Skin);
        // The hand is a node of its own, centred on the fist, so a tool attached at its zero point
        // is gripped in the middle of the fist.
        var hand = Node(arm, "Hand", new Vector3(0.02f * side, -0.58f, 0f));
        Sphere(hand, "Fist", Vector3.Zero, 0.17f, HeroPalette.Skin);
    }

    // ---- bodies: the tunic, belt and sleeves of each type ------------------------------------------------

    private static GameObject SimpleBody(Transform torso)
    {
        var body = Node(torso, "Body_Simple", Vector3.Zero);
        Box(body, "Tunic", new Vector3(0f, 0.3f, 0f), new Vector3(0.62f, 0.62f, 0.4f), HeroPalette.SimpleTunic);
        Box(body, "Hem", new Vector3(0f, 0.02f, 0f), new Vector3(0.66f, 0.12f, 0.44f), HeroPalette.SimpleTrim);
        // The belt is 0.03 wider and deeper than the tunic, so it stands out 0.015 on each side
        // instead of sharing its surface. It spans heights 0.08 to 0.16 and rests on the top edge
        // of the hem.
        Box(body, "Belt", new Vector3(0f, 0.12f, 0f), new Vector3(0.65f, 0.08f, 0.43f), HeroPalette.Leather);
        Box(body, "Buckle", new Vector3(0f, 0.12f, 0.22f), new Vector3(0.1f, 0.08f, 0.03f), HeroPalette.Buckle);
        // The quiver sits on the back, at negative z, and its roll leans the top toward the right
        // shoulder.
        Box(body, "Quiver", new Vector3(0.12f, 0.38f, -0.26f), new Vector3(0.16f, 0.5f, 0.14f), HeroPalette.Leather, new Vector3(0f, 0f, -20f));
        Shoulders(body, HeroPalette.SimpleTunic, 0.2f);
        return body.gameObject;
    }

    /// <summary>
    /// The narrowest body, 0.52 wide against 0.62 for the simple one, with smaller shoulders to
    /// match.
    /// </summary>
    private static GameObject SpeedBody(Transform torso)
    {
        var body = Node(torso, "Body_Speed", Vector3.Zero);
        Box(body, "Tunic", new Vector3(0f, 0.3f, 0f), new Vector3(0.52f, 0.6f, 0.34f), HeroPalette.SpeedTunic);
        // The tunic's front is at 0.17 and the stripe reaches 0.185, so it shows as a raised band.
        // The belt's front lies at the same depth and has the same colour, so the two blend where
        // they cross.
        Box(body, "Stripe", new Vector3(0f, 0.3f, 0.175f), new Vector3(0.12f, 0.6f, 0.02f), HeroPalette.SpeedTrim);
        Box(body, "Belt", new Vector3(0f, 0.1f, 0f), new Vector3(0.55f, 0.07f, 0.37f), HeroPalette.SpeedTrim);
        // A scarf whose tail streams behind the runner.
        Box(body, "Scarf", new Vector3(0f, 0.58f, 0f), new Vector3(0.46f, 0.1f, 0.38f), HeroPalette.SpeedBand);
        Box(body, "ScarfTail", new Vector3(0.08f, 0.5f, -0.3f), new Vector3(0.12f, 0.06f, 0.36f), HeroPalette.SpeedBand, new Vector3(-25f, 15f, 0f));
        Shoulders(body, HeroPalette.SpeedTunic, 0.17f);
        return body.gameObject;
    }

    /// <summary>
    /// Steel spheres take the place of the common shoulders. They reach 0.58 from the centre line,
    /// against 0.44 for the simple body.
    /// </summary>
    private static GameObject PowerBody(Transform torso)
    {
        var body = Node(torso, "Body_Power", Vector3.Zero);
        Box(body, "Tunic", new Vector3(0f, 0.3f, 0f), new Vector3(0.74f, 0.64f, 0.46f), HeroPalette.PowerTunic);
        Box(body, "Breastplate", new Vector3(0f, 0.36f, 0.2f), new Vector3(0.5f, 0.4f, 0.08f), HeroPalette.PowerSteel);
        Box(body, "Belt", new Vector3(0f, 0.08f, 0f), new Vector3(0.77f, 0.1f, 0.49f), HeroPalette.Leather);
        // Big steel pauldrons make the power hero read as the broad one from the camera's height.
        Sphere(body, "PauldronLeft", new Vector3(-0.42f, 0.56f, 0f), 0.32f, HeroPalette.PowerSteel);
        Sphere(body, "PauldronRight", new Vector3(0.42f, 0.56f, 0f), 0.32f, HeroPalette.PowerSteel);
        return body.gameObject;
    }

    private static GameObject MinerBody(Transform torso)
    {
        var body = Node(torso, "Body_Miner", Vector3.Zero);
        // The front is layered by depth: shirt to 0.22, bib and straps to 0.23, pocket to 0.245.
        // Keep that order when resizing, or an outer piece sinks into the one behind it.
        Box(body, "Shirt", new Vector3(0f, 0.32f, 0f), new Vector3(0.64f, 0.6f, 0.44f), HeroPalette.MinerShirt);
        Box(body, "Bib", new Vector3(0f, 0.26f, 0.2f), new Vector3(0.44f, 0.44f, 0.06f), HeroPalette.MinerOveralls);
        Box(body, "Overalls", new Vector3(0f, 0.06f, 0f), new Vector3(0.68f, 0.2f, 0.46f), HeroPalette.MinerOveralls);
        Box(body, "StrapLeft", new Vector3(-0.16f, 0.5f, 0.21f), new Vector3(0.07f, 0.2f, 0.04f), HeroPalette.MinerOveralls);
        Box(body, "StrapRight", new Vector3(0.16f, 0.5f, 0.21f), new Vector3(0.07f, 0.2f, 0.04f), HeroPalette.MinerOveralls);
        Box(body, "Pocket", new Vector3(0f, 0.3f, 0.235f), new Vector3(0.16f, 0.12f, 0.02f), HeroPalette.Buckle);
        Shoulders(body, HeroPalette.MinerShirt, 0.2f);
        return body.gameObject;
    }

    /// <summary>
    /// The spheres sit close to the arm joints at ±0.36 and 0.5, covering the top of each arm. They
    /// belong to the body, so they change colour with the type and stay put when an arm swings.
    /// </summary>
    private static void Shoulders(Transform body, Color color, float size)
    {
        Sphere(body, "ShoulderLeft", new Vector3(-0.34f, 0.52f, 0f), size, color);
        Sphere(body, "ShoulderRight", new Vector3(0.34f, 0.52f, 0f), size, color);
    }

    // ---- heads: a big round face with the type's hair or headgear ---------------------------------------

    private static Transform Face(Transform head, string name)
    {
        // Each type gets its own copy of the face, because the whole group is switched at once.
        // The group is returned so the caller can add hair or headgear to it.
        var group = Node(head, name, Vector3.Zero);
        Sphere(group, "Face", new Vector3(0f, 0.24f, 0f), 0.56f, HeroPalette.Skin);
        // The eye's centre lies about 0.275 from the centre of the face, whose radius is 0.28, so
        // roughly half of the eye bulges out.
        Sphere(group, "EyeLeft", new Vector3(-0.11f, 0.27f, 0.25f), 0.08f, HeroPalette.Eye);
        Sphere(group, "EyeRight", new Vector3(0.11f, 0.27f, 0.25f), 0.08f, HeroPalette.Eye);
        Sphere(group, "CheekLeft", new Vector3(-0.17f, 0.17f, 0.22f), 0.09f, HeroPalette.Cheek);
        Sphere(group, "CheekRight", new Vector3(0.17f, 0.17f, 0.22f), 0.09f, HeroPalette.Cheek);
        Sphere(group, "Nose", new Vector3(0f, 0.2f, 0.28f), 0.08f, HeroPalette.Skin);
        return group;
    }

    private static GameObject SimpleHead(Transform head)
    {
        var group = Face(head, "Head_Simple");
        // The hair's top is at 0.55 and the cap's base at 0.45, so the cap sits sunk into the hair
        // without a gap.
        Box(group, "Hair", new Vector3(0f, 0.46f, -0.04f), new Vector3(0.6f, 0.18f, 0.56f), HeroPalette.SimpleHair);
        Box(group, "Fringe", new Vector3(0.08f, 0.4f, 0.24f), new Vector3(0.4f, 0.1f, 0.1f), HeroPalette.SimpleHair, new Vector3(0f, 0f, -12f));
        Box(group, "BackHair", new Vector3(0f, 0.26f, -0.24f), new Vector3(0.56f, 0.34f, 0.12f), HeroPalette.SimpleHair);
        // A feathered cap: the archer of the village.
        Cone(group, "Cap", new Vector3(0f, 0.58f, -0.02f), 0.5f, 0.26f, HeroPalette.SimpleTunic);
        Box(group, "Feather", new Vector3(0.2f, 0.66f, -0.08f), new Vector3(0.05f, 0.34f, 0.1f), HeroPalette.Cheek, new Vector3(-20f, 0f, -30f));
        return group.gameObject;
    }

    private static GameObject SpeedHead(Transform head)
    {
        var group = Face(head, "Head_Speed");
        Box(group, "Band", new Vector3(0f, 0.38f, 0f), new Vector3(0.58f, 0.08f, 0.58f), HeroPalette.SpeedBand);
        Box(group, "BandTail", new Vector3(0.05f, 0.36f, -0.36f), new Vector3(0.06f, 0.05f, 0.3f), HeroPalette.SpeedBand, new Vector3(-20f, 20f, 0f));
        // Swept-back spikes give the quick hero a pointed, forward-leaning silhouette.
        Cone(group, "SpikeTop", new Vector3(0f, 0.52f, -0.06f), 0.24f, 0.36f, HeroPalette.SpeedHair, new Vector3(-60f, 0f, 0f));
        // The side spikes share the backward pitch and add opposite rolls, which fan their tips
        // outward.
        Cone(group, "SpikeLeft", new Vector3(-0.16f, 0.48f, -0.08f), 0.2f, 0.3f, HeroPalette.SpeedHair, new Vector3(-60f, 0f, 20f));
        Cone(group, "SpikeRight", new Vector3(0.16f, 0.48f, -0.08f), 0.2f, 0.3f, HeroPalette.SpeedHair, new Vector3(-60f, 0f, -20f));
        Box(group, "Hair", new Vector3(0f, 0.46f, -0.02f), new Vector3(0.54f, 0.12f, 0.52f), HeroPalette.SpeedHair);
        return group.gameObject;
    }

    private static GameObject PowerHead(Transform head)
    {
        var group = Face(head, "Head_Power");
        // The helmet is larger than the face but centred 0.12 higher, so the chin stays uncovered.
        // The brow's lower edge at 0.325 just clears the eyes, which end at 0.31.
        Sphere(group, "Helmet", new Vector3(0f, 0.36f, -0.02f), 0.62f, HeroPalette.PowerSteel);
        Box(group, "Brow", new Vector3(0f, 0.36f, 0.25f), new Vector3(0.5f, 0.07f, 0.08f), HeroPalette.PowerSteel);
        Cone(group, "HornLeft", new Vector3(-0.34f, 0.5f, 0f), 0.14f, 0.34f, HeroPalette.PowerHorn, new Vector3(0f, 0f, 40f));
        Cone(group, "HornRight", new Vector3(0.34f, 0.5f, 0f), 0.14f, 0.34f, HeroPalette.PowerHorn, new Vector3(0f, 0f, -40f));
        Box(group, "Beard", new Vector3(0f, 0.06f, 0.2f), new Vector3(0.42f, 0.22f, 0.16f), HeroPalette.PowerBeard);
        return group.gameObject;
    }

    private static GameObject MinerHead(Transform head)
    {
        var group = Face(head, "Head_Miner");
        Cylinder(group, "HatBrim", new Vector3(0f, 0.42f, 0.02f), 0.72f, 0.05f, HeroPalette.MinerHat);
        Sphere(group, "HatDome", new Vector3(0f, 0.48f, 0f), 0.52f, HeroPalette.MinerHat);
        // The pitch turns the flat end of the lamp forward, so its 0.08 height becomes depth and
        // it pokes out of the dome to z 0.3.
        Cylinder(group, "Lamp", new Vector3(0f, 0.52f, 0.26f), 0.14f, 0.08f, HeroPalette.MinerLamp, new Vector3(90f, 0f, 0f));
        Box(group, "Beard", new Vector3(0f, 0.08f, 0.2f), new Vector3(0.46f, 0.26f, 0.18f), HeroPalette.MinerBeard);
        // The moustache reaches z 0.315 while the beard stops at 0.29, so it stays visible in
        // front although both have one colour.
        Box(group, "Moustache", new Vector3(0f, 0.16f, 0.29f), new Vector3(0.3f, 0.06f, 0.05f), HeroPalette.MinerBeard);
        return group.gameObject;
    }

    // ---- gear ---------------------------------------------------------------------------------------

    /// <summary>A recurve bow in the left fist, string toward the hero.</summary>
    private static GameObject Bow(Transform hand)
    {
        // Limbs along the fist's z axis: upright when the arm points forward to draw.
        var bow = Node(hand, "Bow", Vector3.Zero, new Vector3(90f, 0f, 0f));
        Box(bow, "Grip", Vector3.Zero, new Vector3(0.07f, 0.18f, 0.07f), HeroPalette.Leather);
        // The pitch brings the limb's outer end back to about the string's depth, while the tip
        // above bends the other way for the recurve. The lower half mirrors both angles.
        Box(bow, "LimbUp", new Vector3(0f, 0.28f, 0.05f), new Vector3(0.05f, 0.42f, 0.05f), HeroPalette.BowWood, new Vector3(-18f, 0f, 0f));
        Box(bow, "LimbDown", new Vector3(0f, -0.28f, 0.05f), new Vector3(0.05f, 0.42f, 0.05f), HeroPalette.BowWood, new Vector3(18f, 0f, 0f));
        Box(bow, "TipUp", new Vector3(0f, 0.5f, 0.04f), new Vector3(0.05f, 0.08f, 0.05f), HeroPalette.BowWood, new Vector3(25f, 0f, 0f));
        Box(bow, "TipDown", new Vector3(0f, -0.5f, 0.04f), new Vector3(0.05f, 0.08f, 0.05f), HeroPalette.BowWood, new Vector3(-25f, 0f, 0f));
        // The string's ends at ±0.51 fall within the tips, which span 0.46 to 0.54 on either side.
        Box(bow, "String", new Vector3(0f, 0f, -0.02f), new Vector3(0.015f, 1.02f, 0.015f), HeroPalette.BowString);
        return bow.gameObject;
    }

    /// <summary>A one-handed axe in the right fist, blade forward.</summary>
    private static GameObject Axe(Transform hand)
    {
        // The quarter turn maps the axe's y to the hand's z and its z to the hand's downward
        // direction. A hanging arm therefore holds the handle forward with the blade down, and an
        // arm stretched forward holds it upright with the blade ahead.
        var axe = Node(hand, "Axe", Vector3.Zero, new Vector3(90f, 0f, 0f));
        // The handle runs from -0.18 to 0.54, so the fist at zero holds it a quarter of the way
        // up.
        Cylinder(axe, "Handle", new Vector3(0f, 0.18f, 0f), 0.07f, 0.72f, HeroPalette.AxeHandle);
        Box(axe, "Head", new Vector3(0f, 0.46f, 0.1f), new Vector3(0.06f, 0.2f, 0.22f), HeroPalette.AxeHead);
        Box(axe, "Edge", new Vector3(0f, 0.46f, 0.23f), new Vector3(0.05f, 0.26f, 0.05f), HeroPalette.AxeEdge);
        Box(axe, "Back", new Vector3(0f, 0.46f, -0.04f), new Vector3(0.07f, 0.1f, 0.08f), HeroPalette.AxeHead);
        return axe.gameObject;
    }
}
