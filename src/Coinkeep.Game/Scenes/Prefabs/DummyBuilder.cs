using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>The training dummy: a straw figure on a post, with its collider and tag, overlay, straw burst and loot.</summary>
public static class DummyBuilder
{
    public const float ColliderRadius = 0.5f;
    public const float ColliderHeight = 2f;

    /// <summary>The dummy at <paramref name="at"/> under <paramref name="parent"/> (the Dummy building), with the village's loot numbers.</summary>
    public static Scarecrow Build(Transform parent, Vector3 at, DummyDesign design, PersistentBool isfirstDrop)
    {
        var go = LevelKit.Node(parent, "Scarecrow", at);
        go.tag = Tags.Enemy;
        BodyKit.Target(go, ColliderRadius, ColliderHeight);

        var t = go.transform;
        DummyModel.Build(t);

        var dummy = go.AddComponent<Scarecrow>();
        dummy.isfirstDrop = isfirstDrop;
        dummy.hitEffect = CageEffects.Burst(t, "HitEffect", new Vector3(0f, 1.3f, 0f), 14, 3.5f, DummyModel.Straw,
            DummyModel.StrawDark.WithAlpha(0f), 0.14f, gravity: 5f);
        dummy.enemyUI = EnemyOverlayBuilder.Build(t, EnemyOverlayBuilder.Dummy);
        dummy.wood = DroppedResourceBuilder.Wood;
        dummy.coins = DroppedResourceBuilder.Coins;
        dummy.valueForOneResourse = design.lootValue;
        // After the first drop, this share of the drops is wood.
        dummy.chanceDrop = design.woodChance;
        return dummy;
    }
}
