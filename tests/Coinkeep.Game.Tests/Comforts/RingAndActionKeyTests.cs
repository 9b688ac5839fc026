using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Comforts;

/// <summary>Range rings and the action key at a guard spot of a level.</summary>
public sealed class RingAndActionKeyTests
{
    private static readonly Vector2 Spot = new(0f, 16.5f);

    private static RangeRings Rings(GameFixture f) => Assert.Single(f.Components<RangeRings>());

    private static void Wood(GameFixture f, float amount)
    {
        using (f.world.Enter()) f.game.player.PlusResourse(ResourceType.Wood, amount);
    }

    [Fact]
    public void E_BuildsAndUpgradesTheTowerInReach_AndTheRingsShowTheReachBeforeAndAfter()
    {
        using var f = InLevel();
        var rings = Rings(f);
        var spot = f.ComponentAt<BuilderGuards>(Spot);
        f.PlaceHero(GameFixture.Ground(Spot));
        f.Frames(2);
        Assert.True(f.game.gameUI.panelBuildGuards.enabled);
        // Short of wood, E builds nothing; with the wood the panel is filled anew as the hero steps on again.
        TapKey(f, Key.E);
        Assert.False(spot.simpleGuard.activeSelf);
        Wood(f, 5f);
        f.PlaceHero(GameFixture.Ground(Spot + new Vector2(0f, -6f)));
        f.Frames(2);
        f.PlaceHero(GameFixture.Ground(Spot));
        f.Frames(2);
        float buildRing = rings.ringNow.radius;
        Assert.Equal(new Vector2(Spot.X, Spot.Y), new Vector2(rings.ringNow.transform.position.X, rings.ringNow.transform.position.Z));

        TapKey(f, Key.E);
        Assert.True(spot.simpleGuard.activeSelf);
        Assert.Equal(0f, f.Temporary(ResourceType.Wood));
        var tower = spot.simpleGuard.GetComponent<SimpleGuard>()!;
        Assert.Equal(tower.distanceAttack, buildRing);

        // The hero stands by the new tower: its upgrade panel fades in, with the reach now and after the upgrade.
        Wood(f, 100f);
        f.Step(0.7f);
        Assert.True(tower.isPanelShown);
        Assert.Equal(tower.distanceAttack, rings.ringNow.radius);
        float afterRing = rings.ringAfter.radius;
        Assert.True(afterRing > tower.distanceAttack);

        TapKey(f, Key.GamepadSouth);
        Assert.Equal(2, tower.lvl);
        Assert.Equal(tower.distanceAttack, afterRing);
        f.Frames(1);
        Assert.Equal(tower.distanceAttack, rings.ringNow.radius);

        // Away from the tower nothing is shown, and E presses nothing; pointing at the tower shows its reach alone.
        f.PlaceHero(GameFixture.Ground(Spot + new Vector2(0f, -8f)));
        f.Step(0.7f);
        Assert.Equal(0f, rings.ringNow.radius);
        float wood = f.Temporary(ResourceType.Wood);
        TapKey(f, Key.E);
        Assert.Equal(wood, f.Temporary(ResourceType.Wood));
        Vector3 onScreen;
        using (f.world.Enter()) onScreen = f.world.mainCamera.WorldToScreenPoint(tower.transform.position);
        f.input.MovePointer(new Vector2(onScreen.X, onScreen.Y));
        f.Frames(1);
        Assert.Equal(tower.distanceAttack, rings.ringNow.radius);
        Assert.Equal(0f, rings.ringAfter.radius);
        f.AssertNoFailures();
    }
}
