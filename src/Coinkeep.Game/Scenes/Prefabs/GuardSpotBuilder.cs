using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// Turns a guard plate into a build spot: the spot's component on the plate (whose trigger the hero walks into), a
/// floating build sign as its marker, and beside the plate a hidden tower of each kind and the build effect. The towers
/// and the effect are not under the plate, since the plate hides itself once a tower is built.
/// </summary>
public static class GuardSpotBuilder
{
    /// <param name="buildPanel">The screen's build panel, which the spot fills with its prices.</param>
    /// <param name="isVillage">The towers of the village tutorial's spot keep their upgrade panels closed.</param>
    public static GuardSpot Attach(GameObject spot, int index, PanelBuildAllGuards buildPanel, bool isVillage = false)
    {
        var parent = spot.transform.parent!;
        var position = spot.transform.position;
        var towers = LevelKit.Node(parent, "GuardTowers" + index, position);

        var builder = spot.AddComponent<BuilderGuards>();
        builder.targetBuild = BuildMarkers.Pin(spot.transform, BuildMarkers.Guard);
        builder.effectsBuild = BuildEffect(towers.transform);
        builder.panelBuildAllGuards = buildPanel;
        // One hidden tower of every kind of the tower table, in its order.
        var built = new GuardTower[TowerKinds.All.Count];
        foreach (var row in TowerKinds.All) built[(int)row.kind] = TowerBuilder.Build(towers.transform, row.kind, position, isVillage: isVillage);
        var (simple, frost, splash, super) = (built[0], built[1], built[2], built[3]);
        builder.simpleGuard = simple.gameObject;
        builder.frostGuard = frost.gameObject;
        builder.splashGuard = splash.gameObject;
        builder.superGuard = super.gameObject;
        return new GuardSpot(builder, simple, frost, splash, super);
    }


    private static ParticleEffect BuildEffect(Transform towers) => EffectKit.BuildDust(towers, "BuildEffect", 40);
}
