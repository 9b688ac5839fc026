using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// Turns a mill plate into a build spot: the spot's component and its floating marker and build panel on the plate,
/// and beside the plate the hidden mill and the build effect. The mill and the effect are not under the plate,
/// since the plate hides itself once the mill is bought.
/// </summary>
public static class IncomeSpotBuilder
{
    /// <summary>The mill's speed and capacity levels come from <paramref name="save"/>, shared by every mill of the resource.</summary>
    public static MillSpot Attach(GameObject spot, ResourceType type, SaveCatalogue save, bool isVillageMill, float yaw = 0f)
    {
        var parent = spot.transform.parent!;
        var position = spot.transform.position;
        var mill = MillBuilder.Build(parent, type, position, save.MillSpeed(type), save.MillCapacity(type), isVillageMill, yaw);
        mill.gameObject.SetActive(false);

        var builder = spot.AddComponent<BuilderTower>();
        builder.type = type;
        builder.tower = mill.gameObject;
        builder.targetBuild = BuildMarkers.Pin(spot.transform, BuildMarkers.Mill);
        builder.effectsBuild = BuildEffect(parent, position);
        builder.panel = PaidPanelBuilder.Build(spot.transform, "Build " + MillLooks.Of(type).title, "BUILD", new Vector3(0f, 3.2f, 0f));
        return new MillSpot(builder, mill);
    }

    private static ParticleEffect BuildEffect(Transform parent, Vector3 position)
    {
        var fx = EffectKit.BuildDust(parent, "MillBuildEffect");
        fx.transform.position = position + new Vector3(0f, 0.3f, 0f);
        return fx;
    }
}
