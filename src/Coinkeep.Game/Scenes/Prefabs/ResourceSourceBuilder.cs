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
            var source = One(parent, group, LevelKit.At(at), tagged);
            into?.Add(source);
        }
    }

    /// <summary>One source of <paramref name="group"/>'s kind and numbers at <paramref name="position"/>.</summary>
    public static ResourseSource One(Transform parent, SourceGroup group, Vector3 position, bool tagged)
    {
        var look = SourceLooks.Of(group.type);
        var source = Root(parent, look.name, position, group, tagged, out var shake);
        var root = source.transform;
        if (group.type == ResourceType.Wood) AddTreeCollider(root);
        else AddRockCollider(root);
        look.stays(root);
        var parts = new GameObject[look.pieces.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = Node(shake, "Part_" + (i + 1), Vector3.Zero).gameObject;
            look.pieces[i](parts[i].transform);
        }
        source.part_1 = parts[0];
        source.part_2 = parts[1];
        source.part_3 = parts[2];
        source.part_4 = parts[3];
        source.cutEffect = Chips(root, look.chips, look.chipsEnd);
        return source;
    }

    /// <summary>A tree with the given numbers, tagged for the hero's search unless <paramref name="tagged"/> is false.</summary>
    public static ResourseSource Tree(Transform parent, Vector3 position, float hpMax, float hpRegen, float valueForOneResourse,
        bool tagged = true) =>
        One(parent, new SourceGroup(ResourceType.Wood, hpMax, hpRegen, valueForOneResourse, Array.Empty<Vector2>()), position, tagged);

    private static ResourseSource Root(Transform parent, string name, Vector3 position, SourceGroup group, bool tagged,
        out Transform shake)
    {
        var go = LevelKit.Node(parent, name, position);
        if (tagged) go.tag = Tags.ResourseSource;
        shake = Node(go.transform, "Shake", Vector3.Zero);
        var source = go.AddComponent<ResourseSource>();
        source.type = group.type;
        source.hpMax = group.hpMax;
        source.hpRegen = group.hpRegen;
        source.valueForOneResourse = group.valueForOneResourse;
        source.isCanCut = true;
        source.isCanGrow = false;
        source.resourse = DroppedResourceBuilder.For(group.type);
        return source;
    }

    private static void AddTreeCollider(Transform root)
    {
        BodyKit.Capsule(root.gameObject, TreeColliderRadius, TreeColliderHeight);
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
