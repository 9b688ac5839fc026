using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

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
        var look = go.transform;
        switch (type)
        {
            case ResourceType.Wood:
                Cylinder(look, "Log", new Vector3(0f, 0.2f, 0f), 0.3f, 0.7f, ResourcePalette.Bark, new Vector3(0f, 0f, 90f));
                Cylinder(look, "RingLeft", new Vector3(-0.36f, 0.2f, 0f), 0.26f, 0.02f, ResourcePalette.WoodCut, new Vector3(0f, 0f, 90f));
                Cylinder(look, "RingRight", new Vector3(0.36f, 0.2f, 0f), 0.26f, 0.02f, ResourcePalette.WoodCut, new Vector3(0f, 0f, 90f));
                break;
            case ResourceType.Stone:
                Box(look, "Chunk", new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.34f, 0.38f), ResourcePalette.Stone, new Vector3(12f, 30f, 8f));
                Box(look, "Chip", new Vector3(0.12f, 0.36f, 0.04f), new Vector3(0.2f, 0.16f, 0.2f), ResourcePalette.StoneLight, new Vector3(-10f, 15f, 20f));
                break;
            default:
                for (int i = 0; i < 3; i++)
                {
                    Cylinder(look, "Coin" + (i + 1), new Vector3(0.02f * i, 0.05f + 0.09f * i, -0.015f * i), 0.4f, 0.08f,
                        i % 2 == 0 ? ResourcePalette.Gold : ResourcePalette.GoldLight);
                }
                break;
        }
        var drop = go.AddComponent<SimpleResourse>();
        drop.type = type;
        drop.valueResourse = 1f;
        drop.isMove = false;
        drop.isActive = false;
        return drop;
    }
}
