using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Tests.Scenarios;
using Coinkeep.Platform;
using static Coinkeep.Game.Tests.Scenarios.CageLevel;

namespace Coinkeep.Game.Tests.Combat;

/// <summary>The guards of level 4's cage in the booted game: engaging and shooting the hero, dying with loot, sinking,
/// parking and coming back, and regaining health.</summary>
public sealed class CageGuardTests
{
    // Level 4: guards at (-24, 32) and (-31, 31), health 14, regen 0.5, range 7, shots of 0.5, back after 40 s, 5 coins.
    private static readonly Vector3 FirstPost = new(-24f, 0f, 32f);
    private static readonly Vector3 InRangeOfFirstOnly = new(-24f, 0f, 27f);

    private static Enemy GuardAt(GameFixture f, Vector3 post) =>
        Assert.Single(Cage(f).guards, g => Vector3.Distance(Flat(g.transform.position), post) < 0.01f);

    private static bool Shooting(Enemy guard) => guard.animationManager.playerAnimator.GetBool("Shooting");

    [Fact]
    public void Guard_FacesAndShootsTheHeroOnlyInRange_AndStopsWhenTheHeroDies()
    {
        using var f = Enter(4);
        BowDown(f);
        var guard = GuardAt(f, FirstPost);
        var other = Assert.Single(Cage(f).guards, g => g != guard);
        f.Step(1f);
        Assert.False(Shooting(guard));

        f.PlaceHero(InRangeOfFirstOnly);
        float before = f.game.player.health;
        f.Step(0.5f);
        Assert.True(Shooting(guard));
        Assert.False(Shooting(other));
        var toHero = Vector3.Normalize(f.HeroPosition - guard.transform.position);
        Assert.True(Vector3.Dot(guard.transform.forward, toHero) > 0.99f, "the guard does not face the hero");
        // First shot 0.9 s after engaging, then about 0.4 s of flight over 5 units.
        f.Step(1.2f);
        // One shot of 0.5, less what the hero has regained since.
        Assert.InRange(before - f.game.player.health, 0.4f, 0.5f);

        f.PlaceHero(new Vector3(-24f, 0f, 20f));
        f.Step(0.1f);
        Assert.False(Shooting(guard));

        f.PlaceHero(InRangeOfFirstOnly);
        f.Step(0.2f);
        Assert.True(Shooting(guard));
        using (f.world.Enter()) f.game.player.GetDamage(1000f);
        f.Step(0.1f);
        Assert.True(f.game.player.isDeath);
        Assert.False(Shooting(guard));
        f.AssertNoFailures();
    }

    [Fact]
    public void HeroKillsGuard_LootIsTaken_BodySinksAndParks_ThenItComesBackWholeAtItsPost()
    {
        using var f = Enter(4);
        var guard = GuardAt(f, FirstPost);
        f.PlaceHero(InRangeOfFirstOnly);
        StepUntil(f, () => guard.isDeath, 20f, "the hero's arrows never killed the guard");
        float deathTime = f.world.time.time;
        Assert.False(guard.enemyUI.healthBar.gameObject.activeSelf);
        Assert.True(guard.animationManager.playerAnimator.GetBool("Death"));

        float coins = f.Temporary(ResourceType.Coins);
        f.PlaceHero(FirstPost);
        f.Step(1.5f);
        Assert.Equal(coins + 5f, f.Temporary(ResourceType.Coins));

        // Sinks 3 s after the death and is parked 2 s later, 30 below its post.
        f.PlaceHero(new Vector3(-24f, 0f, 20f));
        f.Step(5.2f - (f.world.time.time - deathTime));
        Assert.Equal(guard.posForDeath.position, guard.transform.position);
        Assert.True(guard.isDeath);

        StepUntil(f, () => !guard.isDeath, 40f, "the guard never came back");
        Assert.Equal(40f, f.world.time.time - deathTime, 0.1f);
        Assert.Equal(FirstPost, guard.transform.position);
        Assert.Equal(guard.healthMax, guard.health);
        Assert.Equal(guard.healthMax, guard.enemyUI.healthBar.value);
        Assert.True(guard.enemyUI.healthBar.gameObject.activeSelf);
        Assert.False(guard.animationManager.playerAnimator.GetBool("Death"));
        Assert.Equal(40f, guard.respawnTimer);
        f.AssertNoFailures();
    }

    [Fact]
    public void Guard_RegainsHealthUpToFull_ButNeitherRegainsNorTakesHitsWhileDead()
    {
        using var f = Enter(4);
        BowDown(f);
        var guard = GuardAt(f, FirstPost);
        Hurt(f, guard, 5f);
        f.Step(2f);
        Assert.Equal(14f - 5f + 0.5f * 2f, guard.health, 0.05f);
        f.Step(20f);
        Assert.Equal(14f, guard.health);

        // The killing hit may leave health below 0, and the death hides the bar.
        Hurt(f, guard, 20f);
        f.Frames(1);
        Assert.True(guard.isDeath);
        Assert.Equal(-6f, guard.health);
        Assert.False(guard.enemyUI.healthBar.gameObject.activeSelf);
        Hurt(f, guard, 5f);
        f.Step(3f);
        Assert.Equal(-6f, guard.health);
        f.AssertNoFailures();
    }

    [Theory]
    [InlineData(2f)]   // back before its sink starts
    [InlineData(4f)]   // back while it sinks
    public void GuardBackBeforeItsBodyIsParked_StaysStandingAtItsPost(float respawnSeconds)
    {
        using var f = Enter(4);
        BowDown(f);
        var guard = GuardAt(f, FirstPost);
        using (f.world.Enter())
        {
            guard.timeRespawn = respawnSeconds;
            guard.InitEnemy();
        }
        Hurt(f, guard, 100f);
        StepUntil(f, () => !guard.isDeath, respawnSeconds + 0.5f, "the guard never came back");
        f.Step(6f);
        Assert.False(guard.isDeath);
        Assert.Equal(FirstPost, guard.transform.position);
        f.AssertNoFailures();
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void SteadyFrames_OfAGuardShootingTheHero_AllocateNothing()
        {
            using var f = Enter(4);
            BowDown(f);
            var guard = GuardAt(f, FirstPost);
            f.PlaceHero(InRangeOfFirstOnly);
            f.Step(3f);
            Assert.True(Shooting(guard));
            float health = f.game.player.health;
            Allocations.AssertAllocatesNothing(() => f.Step(1.5f));
            Assert.True(f.game.player.health < health, "no shot reached the hero while measured");
        }
    }
}
