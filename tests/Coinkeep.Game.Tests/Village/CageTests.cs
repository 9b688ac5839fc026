/*
 * Plays levels that hold a caged hero and follows the cage from the first blow to the hero's house
 * in the village. A test enters a level through the helpers of CageLevel, puts the bow down, kills
 * guards and steps the clock past each stage. The cage looks at its guards only at intervals of 30
 * frames, so the tests wait for it to open instead of expecting it at once. Opening writes to the
 * save, and that value decides whether the hero appears in the cage on a later visit.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes.Animations;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Scenarios.CageLevel;

namespace Coinkeep.Game.Tests.Village;

/// <summary>The cages of the levels in the booted game: freeing a hero, the guards that must all die, later visits, and
/// the freed hero standing in its village house.</summary>
public sealed class CageTests
{
    /// <summary>
    /// Deals each guard one blow of 10000 through Hurt; a guard with more health than that would
    /// survive and keep the cage shut.
    /// </summary>
    private static void KillAll(GameFixture f, Enemy[] guards)
    {
        foreach (var guard in guards) Hurt(f, guard, 10000f);
    }

    private static Animator HeroAnimator(GameFixture f) => Cage(f).heroAnimator;

    [Theory]
    [InlineData(4, HeroType.Speed)]
    [InlineData(7, HeroType.Miner)]
    [InlineData(12, HeroType.Power)]
    public void KillingEveryGuard_OpensTheCage_FreesTheType_AndTheHeroWaitsInItsHouse(int level, HeroType type)
    {
        using var f = Enter(level);
        BowDown(f);
        var cage = Cage(f);
        // The cage holds the save's own value object, not a copy, which is why opening it marks
        // the hero as free in the save.
        Assert.Same(f.game.save.HeroOpen(type), cage.isOpenHero);
        Assert.True(cage.hero.activeInHierarchy);
        KillAll(f, cage.guards);
        StepUntil(f, () => cage.isOpened, 0.7f, "the cage did not open within 30 frames");
        Assert.True(f.game.save.HeroOpen(type).Value);

        // The cage flies for 0.6 s, then is gone and the hero talks.
        f.Step(0.62f);
        Assert.False(cage.cage.activeSelf);
        Assert.Equal(CagedHeroAnimator.StateTalk, HeroAnimator(f).currentStateName);
        Assert.True(cage.effectOpen.isPlaying);

        // 2.5 s of talk, then a 3 s run to its mark, where it vanishes.
        f.Step(2.5f + 3.05f);
        Assert.Equal(cage.targetToRunHero.position, cage.hero.transform.position);
        Assert.False(cage.hero.activeSelf);

        f.Tap(f.game.gameUI.btnHome);
        f.Step(1.5f);
        var house = type switch
        {
            HeroType.Speed => f.game.village.homeSpeed,
            HeroType.Power => f.game.village.homePower,
            _ => f.game.village.homeMiner,
        };
        Assert.True(house.hero.hero.activeSelf);
        f.AssertNoFailures();
    }

    [Fact]
    public void Cage_StaysShut_WhileOneGuardLives()
    {
        using var f = Enter(7);
        BowDown(f);
        var cage = Cage(f);
        // The range leaves out the last guard, so exactly one stays alive.
        KillAll(f, cage.guards[..^1]);
        f.Step(3f);
        Assert.False(cage.isOpened);
        Assert.True(cage.cage.activeSelf);
        Assert.False(cage.isOpenHero.Value);
    }

    [Fact]
    public void CageWithoutGuards_OpensAtTheFirst30thFrame()
    {
        using var f = Enter(4);
        var cage = Cage(f);
        using (f.world.Enter()) cage.guards = Array.Empty<Enemy>();
        int frames = 0;
        // A multiple of 30 comes up within 30 frames from wherever the count stands, so 31 tries
        // are enough.
        while (!cage.isOpened && frames < 31)
        {
            f.Frames(1);
            frames++;
        }
        Assert.True(cage.isOpened);
        Assert.Equal(0, f.world.time.frameCount % 30);
    }

    [Fact]
    public void LaterVisit_HidesTheFreedHero_ButTheGuardsStand_AndTheEmptyCageStillOpens()
    {
        // The flag is set before the game starts, so the cage finds its hero already free.
        using var f = Enter(4, save => save.HeroOpen(HeroType.Speed).Value = true);
        BowDown(f);
        var cage = Cage(f);
        Assert.False(cage.hero.activeSelf);
        Assert.All(cage.guards, g => Assert.False(g.isDeath));
        KillAll(f, cage.guards);
        // Covers the wait of up to 0.7 s for the check and the 0.6 s flight.
        f.Step(1.5f);
        Assert.True(cage.isOpened);
        Assert.False(cage.cage.activeSelf);
        f.Step(6f);
        f.AssertNoFailures();
    }
}
