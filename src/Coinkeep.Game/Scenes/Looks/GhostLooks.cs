using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.LevelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How a ghost looks: the hero's and the towers' own models, see-through and washed in a pale blue, casting no shadow.</summary>
internal static class GhostLooks
{
    public static readonly Color Tint = new(0.78f, 0.96f, 1f);
    public const float Alpha = 0.62f;

    /// <summary>The hero dressed as <paramref name="type"/>, feet at the root, facing +z.</summary>
    public static GameObject Hero(Transform parent, HeroType type)
    {
        var root = Node(parent, "GhostHero", Vector3.Zero);
        var rig = HeroModelBuilder.Build(root.transform);
        HeroModelBuilder.Dress(rig, type);
        rig.bow.SetActive(true);
        Wash(root);
        return root;
    }

    /// <summary>A tower of <paramref name="kind"/>: its platform only, with no archer.</summary>
    public static GameObject Tower(Transform parent, TowerKind kind)
    {
        var root = Node(parent, "GhostTower" + kind, Vector3.Zero);
        TowerKinds.Of(kind).platform(root.transform);
        Wash(root);
        return root;
    }

    /// <summary>Every shape under <paramref name="root"/>, hidden ones included, made see-through (an alpha under 1 puts it in the renderer's see-through pass) and pale.</summary>
    private static void Wash(GameObject root)
    {
        var shapes = new List<VisualShape>();
        root.GetComponentsInChildren(shapes, includeInactive: true);
        foreach (var s in shapes)
        {
            var c = s.color;
            s.color = new Color(c.r * 0.3f + Tint.r * 0.7f, c.g * 0.3f + Tint.g * 0.7f, c.b * 0.3f + Tint.b * 0.7f, Alpha);
            s.castsShadow = false;
            s.isStatic = false;
        }
    }
}
