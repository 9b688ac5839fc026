using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Builds trees, stones and coin rocks: a fixed base, and four pieces under a shaking node that go one per
/// quarter of health, top first, each dropping its resource.</summary>
public static class ResourceSourceBuilder
{
    public const float TreeColliderRadius = 0.5f;
    public const float TreeColliderHeight = 3f;
    public const float RockColliderRadius = 0.8f;

    /// <summary>Every source of <paramref name="group"/> under <paramref name="parent"/>, in order, added to <paramref name="into"/> when given.</summary>
    /// <param name="tagged">False keeps the sources out of the hero's reach until something tags them (the first tutorial).</param>
    public static void Group(Transform parent, SourceGroup group, bool tagged, List<ResourseSource>? into = null)
    {
        foreach (var at in group.positions)
        {
            var source = One(parent, group, new Vector3(at.X, 0f, at.Y), tagged);
            into?.Add(source);
        }
    }

    /// <summary>One source of <paramref name="group"/>'s kind and numbers at <paramref name="position"/>.</summary>
    public static ResourseSource One(Transform parent, SourceGroup group, Vector3 position, bool tagged) => group.type switch
    {
        ResourceType.Wood => Tree(parent, position, group.hpMax, group.hpRegen, group.valueForOneResourse, tagged),
        ResourceType.Stone => Stone(parent, position, group.hpMax, group.hpRegen, group.valueForOneResourse, tagged),
        _ => CoinRock(parent, position, group.hpMax, group.hpRegen, group.valueForOneResourse, tagged),
    };

    /// <param name="tagged">False keeps the source out of the hero's reach until something tags it (the first tutorial).</param>
    public static ResourseSource Tree(Transform parent, Vector3 position, float hpMax, float hpRegen, float valueForOneResourse,
        bool tagged = true)
    {
        var source = Root(parent, "Tree", position, ResourceType.Wood, hpMax, hpRegen, valueForOneResourse, tagged, out var shake);
        var root = source.transform;
        var capsule = root.gameObject.AddComponent<CapsuleCollider>();
        capsule.radius = TreeColliderRadius;
        capsule.height = TreeColliderHeight;
        capsule.center = new Vector3(0f, TreeColliderHeight * 0.5f, 0f);

        Cylinder(root, "Stump", new Vector3(0f, 0.25f, 0f), 0.5f, 0.5f, ResourcePalette.Bark);
        Cylinder(root, "StumpTop", new Vector3(0f, 0.51f, 0f), 0.42f, 0.03f, ResourcePalette.WoodCut);
        Cone(root, "Root", new Vector3(0f, 0.08f, 0f), 0.8f, 0.3f, ResourcePalette.BarkDark);

        // Pieces from the crown down; the last one is the upper trunk, so a cut-down tree leaves its stump.
        var top = Piece(shake, "Part_1");
        Cone(top.transform, "Crown", new Vector3(0f, 3.35f, 0f), 1.1f, 1.1f, ResourcePalette.LeavesLight);
        var upper = Piece(shake, "Part_2");
        Cone(upper.transform, "Crown", new Vector3(0f, 2.7f, 0f), 1.6f, 1.2f, ResourcePalette.Leaves);
        var lower = Piece(shake, "Part_3");
        Cone(lower.transform, "Crown", new Vector3(0f, 1.95f, 0f), 2.1f, 1.3f, ResourcePalette.LeavesDark);
        var trunk = Piece(shake, "Part_4");
        Cylinder(trunk.transform, "Trunk", new Vector3(0f, 1.15f, 0f), 0.42f, 1.3f, ResourcePalette.Bark);
        Box(trunk.transform, "Branch", new Vector3(0.3f, 1.3f, 0f), new Vector3(0.4f, 0.1f, 0.1f), ResourcePalette.Bark, new Vector3(0f, 0f, 35f));
        return Finish(source, top, upper, lower, trunk, ResourcePalette.LeavesLight, ResourcePalette.WoodCut);
    }

    public static ResourseSource Stone(Transform parent, Vector3 position, float hpMax, float hpRegen, float valueForOneResourse,
        bool tagged = true)
    {
        var source = Root(parent, "Stone", position, ResourceType.Stone, hpMax, hpRegen, valueForOneResourse, tagged, out var shake);
        var root = source.transform;
        AddRockCollider(root);
        Box(root, "Base", new Vector3(0f, 0.12f, 0f), new Vector3(1.4f, 0.24f, 1.2f), ResourcePalette.StoneDark, new Vector3(0f, 20f, 0f));

        var p1 = Piece(shake, "Part_1");
        Box(p1.transform, "Top", new Vector3(0.05f, 1.25f, 0f), new Vector3(0.5f, 0.4f, 0.45f), ResourcePalette.StoneLight, new Vector3(10f, 35f, 15f));
        var p2 = Piece(shake, "Part_2");
        Box(p2.transform, "Shoulder", new Vector3(-0.3f, 0.85f, 0.1f), new Vector3(0.7f, 0.55f, 0.65f), ResourcePalette.Stone, new Vector3(-8f, 20f, 12f));
        var p3 = Piece(shake, "Part_3");
        Box(p3.transform, "Side", new Vector3(0.35f, 0.6f, -0.1f), new Vector3(0.7f, 0.6f, 0.7f), ResourcePalette.StoneLight, new Vector3(6f, -25f, -8f));
        var p4 = Piece(shake, "Part_4");
        Box(p4.transform, "Core", new Vector3(0f, 0.42f, 0f), new Vector3(1.1f, 0.5f, 0.95f), ResourcePalette.Stone, new Vector3(0f, 10f, 0f));
        return Finish(source, p1, p2, p3, p4, ResourcePalette.StoneLight, ResourcePalette.StoneDark);
    }

    public static ResourseSource CoinRock(Transform parent, Vector3 position, float hpMax, float hpRegen, float valueForOneResourse,
        bool tagged = true)
    {
        var source = Root(parent, "CoinRock", position, ResourceType.Coins, hpMax, hpRegen, valueForOneResourse, tagged, out var shake);
        var root = source.transform;
        AddRockCollider(root);
        Box(root, "Base", new Vector3(0f, 0.12f, 0f), new Vector3(1.3f, 0.24f, 1.2f), ResourcePalette.Rock, new Vector3(0f, -15f, 0f));

        // Gold-veined rock: every piece carries a nugget, so the rock visibly empties of gold.
        var p1 = Piece(shake, "Part_1");
        Box(p1.transform, "Rock", new Vector3(0f, 1.15f, 0f), new Vector3(0.5f, 0.4f, 0.5f), ResourcePalette.Rock, new Vector3(12f, 40f, 10f));
        Sphere(p1.transform, "Nugget", new Vector3(0.05f, 1.42f, 0.05f), 0.32f, ResourcePalette.Gold);
        var p2 = Piece(shake, "Part_2");
        Box(p2.transform, "Rock", new Vector3(-0.3f, 0.8f, 0.05f), new Vector3(0.65f, 0.5f, 0.6f), ResourcePalette.Rock, new Vector3(-6f, 15f, 10f));
        Sphere(p2.transform, "Nugget", new Vector3(-0.45f, 0.95f, 0.3f), 0.28f, ResourcePalette.GoldLight);
        var p3 = Piece(shake, "Part_3");
        Box(p3.transform, "Rock", new Vector3(0.32f, 0.58f, -0.08f), new Vector3(0.65f, 0.55f, 0.65f), ResourcePalette.Rock, new Vector3(4f, -30f, -6f));
        Sphere(p3.transform, "Nugget", new Vector3(0.5f, 0.7f, 0.28f), 0.3f, ResourcePalette.Gold);
        var p4 = Piece(shake, "Part_4");
        Box(p4.transform, "Core", new Vector3(0f, 0.4f, 0f), new Vector3(1f, 0.46f, 0.9f), ResourcePalette.Rock, new Vector3(0f, 5f, 0f));
        Cylinder(p4.transform, "Coins", new Vector3(0.1f, 0.66f, 0.32f), 0.36f, 0.1f, ResourcePalette.Gold, new Vector3(20f, 0f, 0f));
        return Finish(source, p1, p2, p3, p4, ResourcePalette.Gold, ResourcePalette.Rock);
    }

    private static ResourseSource Root(Transform parent, string name, Vector3 position, ResourceType type, float hpMax, float hpRegen,
        float valueForOneResourse, bool tagged, out Transform shake)
    {
        var go = new GameObject(parent.world, name, parent);
        if (tagged) go.tag = Tags.ResourseSource;
        go.transform.position = position;
        shake = Node(go.transform, "Shake", Vector3.Zero);
        var source = go.AddComponent<ResourseSource>();
        source.type = type;
        source.hpMax = hpMax;
        source.hpRegen = hpRegen;
        source.valueForOneResourse = valueForOneResourse;
        source.isCanCut = true;
        source.isCanGrow = false;
        source.resourse = DroppedResourceBuilder.For(type);
        return source;
    }

    private static GameObject Piece(Transform shake, string name) => Node(shake, name, Vector3.Zero).gameObject;

    private static ResourseSource Finish(ResourseSource source, GameObject p1, GameObject p2, GameObject p3, GameObject p4,
        Color chips, Color chipsEnd)
    {
        source.part_1 = p1;
        source.part_2 = p2;
        source.part_3 = p3;
        source.part_4 = p4;
        source.cutEffect = Chips(source.transform, chips, chipsEnd);
        return source;
    }

    private static void AddRockCollider(Transform root)
    {
        var sphere = root.gameObject.AddComponent<SphereCollider>();
        sphere.radius = RockColliderRadius;
        sphere.center = new Vector3(0f, RockColliderRadius, 0f);
    }

    /// <summary>A short burst of chips flying up and out from the strike height.</summary>
    private static ParticleEffect Chips(Transform root, Color start, Color end) =>
        EffectKit.Burst(root, "CutEffect", new Vector3(0f, 0.9f, 0f), 10, 3.5f, start, end.WithAlpha(0f), 0.14f,
            endSize: 0.04f, spread: 60f, durationSeconds: 0.3f, lifetimeSeconds: 0.5f, gravity: 9f);
}
