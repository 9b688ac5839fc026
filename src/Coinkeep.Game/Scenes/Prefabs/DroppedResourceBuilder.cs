using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Templates of the dropped resources: a log, a stone chunk and a coin stack, each worth 1, waiting and not flying.</summary>
public static class DroppedResourceBuilder
{
    public static readonly Prefab<SimpleResourse> Wood = new("Drop_Wood", go => Build(go, ResourceType.Wood));
    public static readonly Prefab<SimpleResourse> Stone = new("Drop_Stone", go => Build(go, ResourceType.Stone));
    public static readonly Prefab<SimpleResourse> Coins = new("Drop_Coins", go => Build(go, ResourceType.Coins));

    public static Prefab<SimpleResourse> For(ResourceType type) => type switch
    {
        ResourceType.Wood => Wood,
        ResourceType.Stone => Stone,
        _ => Coins,
    };

    /// <summary>A dropped resource placed by hand (the tutorial's coin trail): it waits until the hero comes near.</summary>
    public static SimpleResourse Place(Transform parent, ResourceType type, Vector3 position, float value = 1f)
    {
        var drop = For(type).Instantiate(position, Quaternion.Identity, parent);
        drop.valueResourse = value;
        drop.isActive = true;
        return drop;
    }

    private static SimpleResourse Build(GameObject go, ResourceType type)
    {
        DropLooks.Build(go.transform, type);
        var drop = go.AddComponent<SimpleResourse>();
        drop.type = type;
        drop.valueResourse = 1f;
        drop.isMove = false;
        drop.isActive = false;
        return drop;
    }
}
