using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>The training dummy: a straw figure on a post, with its collider and tag, overlay, straw burst and loot.</summary>
public static class DummyBuilder
{
    public const float ColliderRadius = 0.5f;
    public const float ColliderHeight = 2f;

    private static readonly Color Straw = new(0.9f, 0.76f, 0.38f);
    private static readonly Color StrawDark = new(0.72f, 0.56f, 0.24f);
    private static readonly Color Sack = new(0.78f, 0.66f, 0.48f);
    private static readonly Color Pole = new(0.45f, 0.3f, 0.16f);
    private static readonly Color Hat = new(0.35f, 0.26f, 0.18f);
    private static readonly Color Target = new(0.85f, 0.2f, 0.18f);

    /// <summary>The dummy at <paramref name="at"/> under <paramref name="parent"/> (the Dummy building), with the village's loot numbers.</summary>
    public static Scarecrow Build(Transform parent, Vector3 at, DummyDesign design, PersistentBool isfirstDrop)
    {
        var world = parent.world;
        var go = new GameObject(world, "Scarecrow", parent);
        go.transform.position = at;
        go.tag = Tags.Enemy;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = ColliderRadius;
        capsule.height = ColliderHeight;
        capsule.center = new Vector3(0f, ColliderHeight * 0.5f, 0f);
        // Found by the hero's and the towers' searches, which see triggers too, but never in the hero's way.
        capsule.isTrigger = true;

        var t = go.transform;
        Cylinder(t, "Pole", new Vector3(0f, 0.9f, 0f), 0.14f, 1.8f, Pole);
        Cylinder(t, "CrossBar", new Vector3(0f, 1.45f, 0f), 0.1f, 1.6f, Pole, new Vector3(0f, 0f, 90f));
        Shape(t, "Body", ShapeKind.Capsule, new Vector3(0f, 1.25f, 0f), new Vector3(0.6f, 0.8f, 0.42f), Sack);
        Cylinder(t, "Target", new Vector3(0f, 1.3f, -0.22f), 0.34f, 0.02f, Target, new Vector3(90f, 0f, 0f));
        Sphere(t, "Head", new Vector3(0f, 1.85f, 0f), 0.42f, Straw);
        Cone(t, "Hat", new Vector3(0f, 2.15f, 0f), 0.6f, 0.3f, Hat);
        Cone(t, "StrawLeft", new Vector3(-0.85f, 1.45f, 0f), 0.18f, 0.26f, StrawDark, new Vector3(0f, 0f, 90f));
        Cone(t, "StrawRight", new Vector3(0.85f, 1.45f, 0f), 0.18f, 0.26f, StrawDark, new Vector3(0f, 0f, -90f));

        var dummy = go.AddComponent<Scarecrow>();
        dummy.isfirstDrop = isfirstDrop;
        dummy.hitEffect = CageEffects.Burst(t, "HitEffect", new Vector3(0f, 1.3f, 0f), 14, 3.5f, Straw,
            new Color(StrawDark.r, StrawDark.g, StrawDark.b, 0f), 0.14f, gravity: 5f);
        dummy.enemyUI = EnemyOverlayBuilder.Build(t, EnemyOverlayBuilder.Dummy);
        dummy.wood = DroppedResourceBuilder.Wood;
        dummy.coins = DroppedResourceBuilder.Coins;
        dummy.valueForOneResourse = design.lootValue;
        // After the first drop, this share of the drops is wood.
        dummy.chanceDrop = design.woodChance;
        return dummy;
    }
}
