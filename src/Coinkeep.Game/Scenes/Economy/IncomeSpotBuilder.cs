using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Guards;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Hero.ModelKit;

namespace Coinkeep.Game.Scenes.Income;

/// <summary>
/// Turns a mill plate into a build spot: the spot's component and its floating marker and build panel on the plate,
/// and beside the plate the hidden mill and the build effect. The mill and the effect are not under the plate,
/// since the plate hides itself once the mill is bought.
/// </summary>
public static class IncomeSpotBuilder
{
    public static readonly Color SignColour = new(0.55f, 0.9f, 0.45f);

    /// <summary>The mill's speed and capacity levels, shared by every mill of the resource.</summary>
    public static PersistentInt SpeedLevel(World world, ResourceType type) => SaveCatalogue.MillSpeedOf(world.store, type);
    public static PersistentInt CapacityLevel(World world, ResourceType type) => SaveCatalogue.MillCapacityOf(world.store, type);

    public static BuilderTower Attach(GameObject spot, ResourceType type, bool isVillageMill, float yaw = 0f)
    {
        var world = spot.world;
        var parent = spot.transform.parent!;
        var position = spot.transform.position;
        var mill = MillBuilder.Build(parent, type, position, SpeedLevel(world, type), CapacityLevel(world, type), isVillageMill, yaw);
        mill.gameObject.SetActive(false);

        var builder = spot.AddComponent<BuilderTower>();
        builder.type = type;
        builder.tower = mill.gameObject;
        builder.targetBuild = Marker(spot.transform);
        builder.effectsBuild = BuildEffect(parent, position);
        builder.panel = PaidPanelBuilder.Build(spot.transform, "Build " + MillTitle(type), "BUILD", new Vector3(0f, 3.2f, 0f));
        return builder;
    }

    public static string MillTitle(ResourceType type) => type switch
    {
        ResourceType.Wood => "a sawmill",
        ResourceType.Stone => "a grinder",
        _ => "a coin press",
    };

    /// <summary>A green pin hovering point-down over the plate, so an open spot reads as "build here".</summary>
    private static GameObject Marker(Transform spot)
    {
        var marker = Node(spot, "Marker", Vector3.Zero);
        var sign = Node(marker, "Sign", new Vector3(0f, MarkerBob.Height, 0f));
        Cone(sign, "Pin", Vector3.Zero, 0.55f, 0.7f, SignColour, new Vector3(180f, 0f, 0f));
        var bob = marker.gameObject.AddComponent<MarkerBob>();
        bob.sign = sign;
        return marker.gameObject;
    }

    private static ParticleEffect BuildEffect(Transform parent, Vector3 position)
    {
        var fx = EffectKit.BuildDust(parent, "MillBuildEffect");
        fx.transform.position = position + new Vector3(0f, 0.3f, 0f);
        return fx;
    }
}
