/*
 * Checks the places that react when the hero comes near, by setting the hero down at measured
 * distances from each one. Open boots a game in which the named place is active and returns a
 * Place, which bundles the fixture, the zone, a test for the zone's answer and a direction of
 * approach. Put turns a distance into a hero position, and the tests then step time and compare
 * the answer with the ring that ReachRings holds for that zone. DrawnBase measures the visible
 * shapes, so that reach can be compared with what the player sees.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Hero;

/// <summary>
/// Every place the hero acts at by coming near shows a ring on the ground, and the ring tells the truth: a hero a hair
/// inside it is answered, a hair outside is not, and the ring's radius is the place's reach. The places whose reach
/// sat inside what they draw reach just past their drawn base, so standing beside them is enough.
/// </summary>
public sealed class ReachZoneTests
{
    /// <summary>One place in a booted game, what answers the hero there, and where to come at it from.</summary>
    private sealed record Place(GameFixture f, Behaviour zone, Func<bool> answered, Vector2 from) : IDisposable
    {
        /// <summary>
        /// The zone is stored as a Behaviour so its transform stays at hand; this cast gives its
        /// centre and radius. A component that does not implement IReachZone would throw here.
        /// </summary>
        public IReachZone reach => (IReachZone)zone;
        /// <summary>
        /// The place owns its fixture, so a using on the place ends the whole game with it.
        /// </summary>
        public void Dispose() => f.Dispose();
    }

    /// <summary>
    /// Builds the save setup for a village with the tutorial done and all three zones open.
    /// Buildings and heroes stay unset unless asked for, which the building site and locked house
    /// cases rely on.
    /// </summary>
    private static Action<Coinkeep.Game.Scenes.SaveCatalogue> AllOpen(bool built = false, bool heroesFree = false) => s =>
    {
        s.tutorComplete.Value = true;
        s.zone_1.Value = true;
        s.zone_2.Value = true;
        s.zone_3.Value = true;
        if (built) foreach (var t in Enum.GetValues<TowerType>()) s.VillageBuilt(t).Value = true;
        if (heroesFree) foreach (var h in new[] { HeroType.Speed, HeroType.Power, HeroType.Miner }) s.HeroOpen(h).Value = true;
    };

    /// <summary>
    /// Directions on the ground plan: X is world X and Y is world Z, so South means smaller Z. Each
    /// has length 1, which lets Put multiply it by a distance directly.
    /// </summary>
    private static readonly Vector2 South = new(0f, -1f), West = new(-1f, 0f), East = new(1f, 0f);

    /// <summary>
    /// Each case pairs a place with the sign that it has noticed the hero, mostly its panel
    /// becoming visible. A new kind needs a case here and entries in Kinds and in the size table;
    /// an unknown name throws.
    /// </summary>
    private static Place Open(string kind)
    {
        GameFixture f;
        switch (kind)
        {
            case "tree":
            {
                f = GameFixture.InLevel(1, s => s.tutorComplete.Value = true);
                var tree = f.Components<ResourseSource>().First(s => s.type == ResourceType.Wood && s.gameObject.activeInHierarchy);
                // A tree opens no panel; it has answered once the hero's finder has picked this
                // very tree as its current source.
                return new(f, tree, () => f.game.player.finderResourse.currentResourseSource == tree, East);
            }
            case "guard spot":
            {
                f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
                var spot = f.Components<BuilderGuards>().First(g => g.gameObject.activeInHierarchy);
                return new(f, spot, () => f.game.gameUI.panelBuildGuards.enabled, South);
            }
            case "tower":
            {
                f = GameFixture.InLevel(2, s => s.tutorComplete.Value = true);
                var spot = f.Components<BuilderGuards>().First(g => g.gameObject.activeInHierarchy);
                // Puts the spot into its built state directly, without paying or waiting, and
                // gives the game two frames before the tower is used.
                using (f.world.Enter()) spot.StateIsBuild(spot.simpleGuard);
                f.Frames(2);
                var tower = spot.simpleGuard.GetComponent<GuardTower>()!;
                return new(f, tower, () => tower.upgradePanel.canvas.enabled, South);
            }
            case "mill spot":
            {
                f = GameFixture.InLevel(1, s => s.tutorComplete.Value = true);
                var spot = f.Components<BuilderTower>().First(b => b.gameObject.activeInHierarchy);
                return new(f, spot, () => spot.panel.canvas.enabled, South);
            }
            case "village mill":
            {
                f = GameFixture.Start(AllOpen());
                var mill = f.game.village.economy.stoneMill;
                return new(f, mill, () => mill.panelSpeed.canvas.enabled, East);
            }
            case "building site":
            {
                f = GameFixture.Start(AllOpen());
                var site = f.game.village.buildings.sites[TowerType.Forge];
                return new(f, site, () => site.panelBuild.canvas.enabled, South);
            }
            case "station":
            {
                f = GameFixture.Start(AllOpen(built: true));
                var station = f.game.village.buildings.stations[0];
                return new(f, station, () => station.panel_1.canvas.enabled, South);
            }
            case "locked house":
            {
                f = GameFixture.Start(AllOpen());
                var house = f.game.village.homeSpeed;
                return new(f, house, () => house.panel.canvas.enabled, East);
            }
            case "zone spot":
            {
                // Only zone 1 is open, so the spot for zone 2 is still waiting to be bought.
                f = GameFixture.Start(s => { s.tutorComplete.Value = true; s.zone_1.Value = true; });
                var spot = f.game.village.economy.zone2Spot;
                return new(f, spot, () => spot.simplePanel.canvas.enabled, West);
            }
            case "swap spot":
            {
                f = GameFixture.Start(AllOpen(heroesFree: true));
                // Matched by object name as well as type, since the component type alone does not
                // single out the swap point.
                var spot = f.Components<TargetActionWithCost>().First(s => s.gameObject.name == "SwapPoint" && s.gameObject.activeInHierarchy);
                return new(f, spot, () => spot.simplePanel.canvas.enabled, South);
            }
            case "gate banner":
            {
                f = GameFixture.Start(AllOpen());
                var gate = f.game.village.levelsTarget;
                // Switched off so that standing at the gate shows its banner without starting a
                // level, which would take the hero out of the village.
                gate.isActive = false;
                return new(f, gate, () => gate.upPanel!.canvas.enabled, South);
            }
            case "gate entrance":
            {
                f = GameFixture.Start(AllOpen());
                var entrance = f.game.village.levelsTarget.targetLastLevel.GetComponent<GateEntrance>()!;
                // Here the answer is the level starting, seen as the game state changing, so the
                // gate is left active.
                return new(f, entrance, () => f.game.gameStateManager.CheckStateIsGame(), West);
            }
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Sets the hero on the ground at the given distance from the zone's centre along the approach
    /// direction. With a centre at X 3, Z 5, coming from South at distance 2, the hero stands at X
    /// 3, Z 3.
    /// </summary>
    private static void Put(Place p, float distance)
    {
        var c = p.reach.zoneCentre;
        p.f.PlaceHero(new Vector3(c.X + p.from.X * distance, 0f, c.Z + p.from.Y * distance));
    }

    public static TheoryData<string> Kinds() => new()
    {
        "tree", "guard spot", "tower", "mill spot", "village mill", "building site", "station", "locked house", "zone spot",
        "swap spot", "gate banner", "gate entrance",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ThePlaceAnswersExactlyInsideItsRing(string kind)
    {
        using var p = Open(kind);
        p.f.Step(1.5f);
        // Three distances are tried in turn. For a guard spot with reach 2.2 they are 8.2, where
        // no ring exists; 2.28, where the ring shows but nothing answers; and 2.12, where the
        // place answers.
        Put(p, p.reach.zoneRadius + 6f);
        p.f.Step(1f);
        var rings = p.f.world.GetSlot<ReachRings>()!;
        Assert.Null(rings.RingOf(p.reach));

        Put(p, p.reach.zoneRadius + 0.08f);
        p.f.Step(0.7f);
        Assert.False(p.answered(), $"the {kind} answered a hero outside its ring");
        var ring = rings.RingOf(p.reach);
        Assert.NotNull(ring);
        Assert.Equal(p.reach.zoneRadius, ring.radius);
        var c = p.reach.zoneCentre;
        // Only X and Z are compared, so the ring may lie at a height of its own.
        Assert.Equal(new Vector2(c.X, c.Z), new Vector2(ring.transform.position.X, ring.transform.position.Z));

        Put(p, p.reach.zoneRadius - 0.08f);
        p.f.Step(0.7f);
        Assert.True(p.answered(), $"the {kind} did not answer a hero inside its ring");
    }

    /// <summary>The reach of each place; the ones that sat inside their drawn base (the guard plate's build box, the building
    /// plot's and the locked house's panels) were grown to just past it. <paramref name="besideReaches"/>: a hero standing against the drawn
    /// base anywhere round it is inside the reach.</summary>
    [Theory]
    [InlineData("tree", 2f, true)]
    [InlineData("guard spot", 2.2f, true)]
    [InlineData("tower", 2f, true)]
    [InlineData("mill spot", 4f, true)]
    [InlineData("village mill", 4f, false)]
    [InlineData("building site", 4.5f, true)]
    [InlineData("station", 3f, true)]
    [InlineData("locked house", 4f, true)]
    [InlineData("zone spot", 2.5f, true)]
    [InlineData("swap spot", 2f, true)]
    [InlineData("gate banner", 2f, false)]
    [InlineData("gate entrance", 3f, true)]
    public void EachPlaceReachesItsSize(string kind, float radius, bool besideReaches)
    {
        using var p = Open(kind);
        p.f.Step(1.1f);
        Assert.Equal(radius, p.reach.zoneRadius, 3);
        // For the village mill and the gate banner only the radius is checked, as their drawn
        // shapes are not held to fit inside the reach.
        if (!besideReaches) return;
        float drawn = DrawnBase(p.zone.transform, p.reach.zoneCentre);
        // A hero touching the base has its middle one controller radius further out, so that sum
        // is what must fit inside the reach.
        Assert.True(drawn + HeroBuilder.ControllerRadius <= radius,
            $"the {kind}'s base reaches {drawn:0.00} from its middle: a hero beside it stands outside the reach of {radius}");
    }

    [Fact]
    public void TheRingPulsesOnlyWhileTheHeroIsAlmostThere_AndTurnsGoldInside()
    {
        using var p = Open("mill spot");
        p.f.Step(1.5f);
        var rings = p.f.world.GetSlot<ReachRings>()!;
        float Alpha() => rings.RingOf(p.reach)!.segments[0].color.a;
        // Samples the ring's opacity over 30 frames and calls it pulsing when the highest and
        // lowest differ by more than 0.2. The ring must exist throughout, since Alpha reads it
        // without a null check.
        bool Pulses()
        {
            var seen = new List<float>();
            for (int i = 0; i < 30; i++)
            {
                p.f.Frames(1);
                seen.Add(Alpha());
            }
            return seen.Max() - seen.Min() > 0.2f;
        }

        // The mill spot's reach is 4, so the hero stands at 6.5, 4.6 and 3.5 in turn: ring steady,
        // ring pulsing, then steady again in the inside colour.
        Put(p, p.reach.zoneRadius + 2.5f);
        p.f.Frames(2);
        Assert.False(Pulses());
        Put(p, p.reach.zoneRadius + 0.6f);
        p.f.Frames(2);
        Assert.True(Pulses());
        Put(p, p.reach.zoneRadius - 0.5f);
        p.f.Frames(2);
        Assert.False(Pulses());
        Assert.Equal(ReachRings.InsideTint.WithAlpha(ReachRings.InsideAlpha), rings.RingOf(p.reach)!.segments[0].color);
    }

    [Fact]
    public void ACutDownTree_ShowsNoRing()
    {
        using var p = Open("tree");
        p.f.Step(1.5f);
        Put(p, 1f);
        p.f.Frames(2);
        var rings = p.f.world.GetSlot<ReachRings>()!;
        Assert.NotNull(rings.RingOf(p.reach));
        // The hero stays where it is, well inside the reach of 2, so only the tree's lost
        // readiness can remove the ring.
        using (p.f.world.Enter()) ((ResourseSource)p.zone).isCanCut = false;
        p.f.Frames(2);
        Assert.Null(rings.RingOf(p.reach));
    }

    /// <summary>How far the place's drawn base (its shapes at the ground, without the places inside it) reaches from its
    /// middle across the ground.</summary>
    private static float DrawnBase(Transform owner, Vector3 centre)
    {
        float far = 0f;
        void Walk(Transform t)
        {
            // A nested place has a reach of its own, so its whole branch is skipped; the owner is
            // exempt because it is a reach zone too.
            if (t != owner && t.gameObject.GetComponent<IReachZone>() != null) return;
            if (!t.gameObject.activeInHierarchy) return;
            var shapes = new List<VisualShape>();
            t.gameObject.GetComponents(shapes);
            foreach (var s in shapes)
            {
                var size = s.size * t.lossyScale;
                var middle = t.TransformPoint(s.offset);
                // Leaves out shapes whose underside is higher than 0.6, which a hero would not
                // bump into at ground level. A shape centred at height 2 and 2 tall starts at 1
                // and is skipped.
                if (middle.Y - MathF.Abs(size.Y) / 2 > 0.6f) continue;
                for (int i = 0; i < 4; i++)
                {
                    // The two low bits of i choose the signs of X and Z, giving all four corners.
                    // The unscaled size is used because TransformPoint applies scale and rotation
                    // itself.
                    var corner = t.TransformPoint(s.offset + new Vector3((i & 1) == 0 ? -s.size.X / 2 : s.size.X / 2, 0f, (i & 2) == 0 ? -s.size.Z / 2 : s.size.Z / 2));
                    // A box counts by its turned corners. Other shapes count as a circle round
                    // their middle, with half the wider side as radius, so all four passes give
                    // the same distance.
                    float d = s.kind == ShapeKind.Box
                        ? new Vector2(corner.X - centre.X, corner.Z - centre.Z).Length()
                        : new Vector2(middle.X - centre.X, middle.Z - centre.Z).Length() + MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Z)) / 2;
                    far = MathF.Max(far, d);
                }
            }
            foreach (var child in t.childList) Walk(child);
        }
        Walk(owner);
        return far;
    }
}
