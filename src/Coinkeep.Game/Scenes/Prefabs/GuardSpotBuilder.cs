using System.Numerics;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>
/// Turns a guard plate into a build spot: the spot's component on the plate (whose trigger the hero walks into), a
/// floating build sign as its marker, and beside the plate the four hidden towers and the build effect. The towers
/// and the effect are not under the plate, since the plate hides itself once a tower is built.
/// </summary>
public static class GuardSpotBuilder
{
    public static readonly Color SignColour = new(1f, 0.82f, 0.25f);

    public static BuilderGuards Attach(GameObject spot, int index)
    {
        var parent = spot.transform.parent!;
        var position = spot.transform.position;
        var towers = new GameObject(spot.world, "GuardTowers" + index, parent);
        towers.transform.position = position;

        var builder = spot.AddComponent<BuilderGuards>();
        builder.targetBuild = Marker(spot.transform);
        builder.effectsBuild = BuildEffect(towers.transform);
        builder.simpleGuard = TowerBuilder.Build(towers.transform, TowerKind.Simple, position).gameObject;
        builder.frostGuard = TowerBuilder.Build(towers.transform, TowerKind.Frost, position).gameObject;
        builder.splashGuard = TowerBuilder.Build(towers.transform, TowerKind.Splash, position).gameObject;
        builder.superGuard = TowerBuilder.Build(towers.transform, TowerKind.Super, position).gameObject;
        return builder;
    }

    /// <summary>A golden pin hovering point-down over the plate, so an open spot reads as "build here".</summary>
    private static GameObject Marker(Transform spot)
    {
        var marker = Node(spot, "Marker", Vector3.Zero);
        var sign = Node(marker, "Sign", new Vector3(0f, MarkerBob.Height, 0f));
        Cone(sign, "Pin", Vector3.Zero, 0.55f, 0.7f, SignColour, new Vector3(180f, 0f, 0f));
        var bob = marker.gameObject.AddComponent<MarkerBob>();
        bob.sign = sign;
        return marker.gameObject;
    }

    private static ParticleEffect BuildEffect(Transform towers) => EffectKit.BuildDust(towers, "BuildEffect", 40);
}
