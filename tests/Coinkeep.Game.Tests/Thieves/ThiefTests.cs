/*
 * Drives real thieves through ThiefScene and checks walking, frost, damage, death, loot and the
 * sack. A test sends a thief, runs one frame so it is set up, then acts on it directly or through
 * a pooled projectile. A hit changes health and speed at once, but death is noticed only in the
 * thief's next frame, so a killing hit is followed by a step. Times and positions follow from the
 * simple thief's 2 units per second, 6.4 health and a default path of two 10-unit legs.
 */
using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;
using Xunit;

namespace Coinkeep.Game.Tests.Thieves;

public class ThiefTests
{
    private static Animator AnimatorOf(Coinkeep.Game.Thieves.EnemyThief thief) => thief.animationManager.playerAnimator;

    /// <summary>
    /// Collects the loot lying under the level object, inactive objects included, so a drop counts
    /// whether or not it is showing.
    /// </summary>
    private static List<SimpleResourse> Drops(ThiefScene scene)
    {
        var drops = new List<SimpleResourse>();
        scene.hero.level.gameObject.GetComponentsInChildren(drops, includeInactive: true);
        return drops;
    }

    [Fact]
    public void Thief_WalksItsPathAndIsGone_WhenItReachesTheLastPoint()
    {
        using var scene = new ThiefScene();
        var thief = scene.Send();
        scene.Step(1);
        // Placed on the first point before its first frame, then 2 units per second toward the next.
        scene.StepSeconds(2.5f);
        // 2.5 s at 2 units per second gives z = 5, with half a unit of slack. X stays at 40
        // because the first leg runs along z alone.
        Assert.InRange(thief.transform.position.Z, 4.5f, 5.5f);
        Assert.Equal(40f, thief.transform.position.X, 3);
        Assert.False(thief.isDeath);

        scene.StepSeconds(8f); // 20 units of path take 10 s
        Assert.True(thief.isDeath);
        Assert.Equal(0f, thief.currentSpeed);
        Assert.True(Vector3.Distance(new Vector3(50f, 0f, 10f), thief.transform.position) < 0.1f);
        // Facing the last leg (+x) by then.
        Assert.True(Vector3.Dot(thief.transform.forward, Vector3.UnitX) > 0.95f);
    }

    /// <summary>
    /// With a single point the start is also the end, so the thief finishes without walking a leg.
    /// </summary>
    [Fact]
    public void Thief_WithOnePointPath_IsGoneOnItsFirstFrame()
    {
        using var scene = new ThiefScene(new Vector3(40f, 0f, 0f));
        var thief = scene.Send();
        scene.Step(1);
        Assert.True(thief.isDeath);
    }

    [Fact]
    public void Thief_WithoutAPath_CountsAsGoneInsteadOfFailing()
    {
        using var scene = new ThiefScene();
        // An empty array is not null, so Send passes it on instead of falling back to the scene's
        // path. The thief is still placed at the scene's first point.
        var thief = scene.Send(path: Array.Empty<Transform>());
        scene.Step(2);
        Assert.True(thief.isDeath);
    }

    [Fact]
    public void FinishedThief_TakesItsSackOutOfTheLevel_AndRunsWithoutIt()
    {
        using var scene = new ThiefScene();
        var thief = scene.Send();
        scene.Step(1);
        thief.OnStateCarry();
        thief.UpdateSackValue(2f);
        Assert.True(thief.sack.activeSelf);
        // Called directly, with no walk and no frame after it, so everything checked below must be
        // done by the call itself.
        thief.ComeOnFinish();
        Assert.True(thief.isDeath);
        Assert.Equal(0f, thief.sackCurrenSize);
        Assert.False(thief.sack.activeSelf);
        Assert.True(AnimatorOf(thief).GetBool("Move"));
        Assert.False(AnimatorOf(thief).GetBool("Carry"));
    }

    [Fact]
    public void FrostHit_SlowsOnce_RestartsTimerOnSecondHit_AndWearsOff()
    {
        using var scene = new ThiefScene();
        var thief = scene.Send();
        scene.Step(1);
        scene.Hit(thief, scene.frost, 1f, powerFrost: 0.5f, timeFrost: 2f);
        Assert.Equal(1f, thief.currentSpeed, 4);
        // The animation speed is a third of the walking speed: 1 gives 1/3 here, and the normal 2
        // gives 2/3 at the end.
        Assert.Equal(1f / 3f, AnimatorOf(thief).GetFloat("SpeedMove"), 4);
        Assert.True(thief.frostEffect.isPlaying);
        // All four arrows are idle again, so the one that hit went back to its pool during the
        // hit.
        Assert.Equal(4, scene.frost.idleCount);

        scene.StepSeconds(1.5f);
        scene.Hit(thief, scene.frost, 1f, powerFrost: 0.5f, timeFrost: 1f);
        Assert.Equal(1f, thief.currentSpeed, 4); // no stacking: set again from the normal speed
        // The second hit at 1.5 s sets a 1 s timer, so the slow ends at 2.5 s. The checks fall on
        // either side of that, at 2.4 s and 2.6 s; the first timer alone would have ended at 2 s.
        scene.StepSeconds(0.9f);
        Assert.True(thief.frozen); // the first slow would have ended here
        scene.StepSeconds(0.2f);
        Assert.False(thief.frozen);
        Assert.Equal(2f, thief.currentSpeed);
        Assert.Equal(2f / 3f, AnimatorOf(thief).GetFloat("SpeedMove"), 4);
        Assert.False(thief.frostEffect.isEmitting);
    }

    [Fact]
    public void Damage_IsIgnoredAtZero_AndDeathComesInTheThiefsOwnFrame()
    {
        using var scene = new ThiefScene();
        var thief = scene.Send();
        scene.Step(1);
        scene.Hit(thief, scene.plain, 10f);
        Assert.Equal(6.4f - 10f, thief.currentHealth, 4); // the last hit may go below zero
        Assert.False(thief.isDeath);
        Assert.Equal(4, scene.plain.idleCount);
        // Health is already -3.6, so this hit must be dropped; if it counted, health would read
        // -8.6.
        thief.GetDamage(5f);
        Assert.Equal(6.4f - 10f, thief.currentHealth, 4);

        scene.Step(1);
        Assert.True(thief.isDeath);
        Assert.False(thief.enemyUI.healthBar.gameObject.activeSelf);
        Assert.True(AnimatorOf(thief).GetBool("Death"));
        var position = thief.transform.position;
        scene.StepSeconds(1f);
        Assert.Equal(position, thief.transform.position); // the dead stop walking
        Assert.True(thief.currentHealth < 0f); // and do not heal
    }

    /// <summary>
    /// Loot is ruled out with a chance of -1, which leaves the sack as the only source of coins.
    /// The empty sack covers the other branch: nothing is returned and the coin effect stays still.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    public void KilledThief_GivesBackExactlyItsSack(float sack, float returned)
    {
        using var scene = new ThiefScene();
        // The coins go back to the stay in the level the thief robbed.
        var store = scene.hero.player.resourseContainer;
        using (scene.world.Enter()) _ = new Coinkeep.Game.Flow.LevelSession(scene.world, store);
        var thief = scene.Send(ThiefScene.Dropping(-1));
        scene.Step(1);
        // Read before the kill, so the check measures only what the death adds to whatever the
        // stay already held.
        float before = store.GetCountResourse(ResourceType.Coins);
        thief.UpdateSackValue(sack);
        scene.Hit(thief, scene.plain, 100f);
        scene.Step(1);
        Assert.Equal(before + returned, store.GetCountResourse(ResourceType.Coins));
        Assert.Equal(0f, thief.sackCurrenSize);
        Assert.Equal(sack > 0f, thief.coinsEffect.isPlaying);
    }

    [Fact]
    public void Health_RegrowsToFullAndNoFurther()
    {
        var design = ThiefScene.Simple with { healthRegen = 2f };
        using var scene = new ThiefScene();
        var thief = scene.Send(design);
        scene.Step(1);
        scene.Hit(thief, scene.plain, 3f);
        scene.StepSeconds(1f);
        // 6.4 - 3 leaves 3.4, and one second at 2 per second brings it to 5.4. Another second
        // would reach 7.4, so the exact 6.4 below shows the cap.
        Assert.Equal(5.4f, thief.currentHealth, 1);
        scene.StepSeconds(1f);
        Assert.Equal(6.4f, thief.currentHealth);
    }

    /// <summary>
    /// Follows one body through its stages, timed from death: still and holding its sack at 2.9 s,
    /// partly sunk with the sack hidden at 4.5 s, and stored 50 units under the first path point by
    /// 6.5 s.
    /// </summary>
    [Fact]
    public void DeadThief_SinksAfterThreeSeconds_ThenIsStoredBelowThePathStart()
    {
        using var scene = new ThiefScene();
        var thief = scene.Send(ThiefScene.Dropping(-1));
        scene.Step(1);
        thief.OnStateCarry();
        scene.Hit(thief, scene.plain, 100f);
        scene.Step(1);
        var fallen = thief.transform.position;
        scene.StepSeconds(2.9f);
        Assert.Equal(fallen, thief.transform.position);
        Assert.True(thief.sack.activeSelf);
        scene.StepSeconds(1.6f);
        Assert.InRange(fallen.Y - thief.transform.position.Y, 0.3f, 1.95f);
        Assert.False(thief.sack.activeSelf);
        Assert.False(AnimatorOf(thief).GetBool("Carry"));
        scene.StepSeconds(2f);
        Assert.Equal(scene.way[0].position - new Vector3(0f, 50f, 0f), thief.transform.position);
    }

    /// <summary>
    /// Compares two ways of leaving play. One thief finishes and is put away while slowed; the
    /// other is killed and goes through its slower sinking. Both must end disabled, but not before
    /// their remaining work is done.
    /// </summary>
    [Fact]
    public void PutAwayThieves_StopTheirSteps_ButAGoneThiefFirstLetsItsSlowWearOff()
    {
        using var scene = new ThiefScene();
        var gone = scene.Send();
        var dead = scene.Send(ThiefScene.Dropping(-1));
        scene.Step(1);
        // Damage of 0.1 leaves the thief alive with 6.3 health, so only the slow matters to what
        // follows.
        scene.Hit(gone, scene.frost, 0.1f, timeFrost: 2f);
        var under = scene.way[^1].position - new Vector3(0f, 50f, 0f);
        using (scene.world.Enter())
        {
            gone.ComeOnFinish();
            gone.PutAwayBelow(scene.way[^1].position);
        }
        scene.Hit(dead, scene.plain, 100f);

        scene.StepSeconds(1f);
        // The thief must stay enabled while frozen, since its own frames count the slow down;
        // disabled at once, it would keep the slow and the mist.
        Assert.True(gone.frozen && gone.enabled);
        Assert.True(gone.frostEffect.isPlaying);
        scene.StepSeconds(1.5f);
        // The slow ran out as it would anywhere: normal speed again and the mist stopped; then the thief rests.
        Assert.False(gone.frozen);
        Assert.Equal(gone.speedRun, gone.currentSpeed);
        Assert.False(gone.frostEffect.isPlaying);
        Assert.False(gone.enabled);
        Assert.False(AnimatorOf(gone).enabled);
        Assert.Equal(under, gone.transform.position);

        // At 2.5 s the killed thief is still lying where it fell, so it must not be switched off
        // yet. Five more seconds take it past the sinking and into storage.
        Assert.True(dead.enabled);
        scene.StepSeconds(5f);
        Assert.False(dead.enabled);
        Assert.True(dead.isDeath && dead.currentHealth <= 0f);
        Assert.Equal(scene.way[0].position - new Vector3(0f, 50f, 0f), dead.transform.position);
    }

    [Theory]
    [InlineData(99f, 200, 200)] // the roll never goes above 99
    [InlineData(-1f, 0, 0)]
    [InlineData(0f, 1, 10)] // 0 still drops on a roll of 0: about one death in a hundred
    public void LootChance_ComparesWithARollFrom0To99(float chanceDrop, int fewest, int most)
    {
        using var scene = new ThiefScene();
        var thief = scene.Send(ThiefScene.Dropping((int)chanceDrop));
        scene.Step(1);
        // Rolls 200 times on one living thief, so the result depends on the chance alone and no
        // kill is needed.
        using (scene.world.Enter())
            for (int i = 0; i < 200; i++) thief.DropLoot();
        Assert.InRange(Drops(scene).Count, fewest, most);
    }

    [Fact]
    public void DroppedLoot_LandsTwoUnitsAway_AndCanBeTakenHalfASecondLater()
    {
        using var scene = new ThiefScene();
        var thief = scene.Send(ThiefScene.Dropping(100) with { valueForOneResourse = 3f });
        scene.Step(1);
        var at = thief.transform.position;
        // Spawns the drop directly, without a roll, so the test has exactly one to follow.
        using (scene.world.Enter()) thief.SpawnResourse();
        var drop = Drops(scene)[0];
        Assert.Equal(3f, drop.valueResourse);
        Assert.Equal(ResourceType.Coins, drop.type);
        scene.StepSeconds(0.32f);
        var landed = drop.transform.position - at;
        Assert.Equal(0.5f, landed.Y, 3);
        // The sum of the two sideways offsets is checked because the direction is not fixed: two
        // units along either axis, to either side, passes.
        Assert.Equal(2f, MathF.Abs(landed.X) + MathF.Abs(landed.Z), 3);
        Assert.False(drop.isActive);
        // The drop has landed by 0.32 s but cannot be taken yet; by 0.84 s in all it can.
        scene.StepSeconds(0.52f);
        Assert.True(drop.isActive);
    }

    [Fact]
    public void SackLabel_ShowsTheSackInShortForm()
    {
        using var scene = new ThiefScene();
        var thief = scene.Send();
        scene.Step(1);
        Assert.False(thief.panelTheif.gameObject.activeSelf);
        // The value is set while the label is still hidden, so opening the panel must show the
        // current sack.
        thief.UpdateSackValue(1500f);
        thief.OnPanelTheif();
        Assert.True(thief.panelTheif.gameObject.activeSelf);
        Assert.Equal("1.50K", thief.panelTheif.valueCoinsTxt.text);
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void SteadyFrames_WithThievesWalking_AllocateNothing()
        {
            using var scene = new ThiefScene();
            // A first thief walks the whole path, so the physics grid has met every cell of it.
            scene.Send();
            // The 20-unit path takes 10 s, so 11 s is enough to finish it.
            scene.StepSeconds(11f);
            for (int i = 0; i < 4; i++) scene.Send();
            // These frames let the four new thieves do their first-frame setup outside the
            // measured stretch. The 6 s measured then cover 12 units of walking.
            scene.Step(30);
            Allocations.AssertAllocatesNothing(() => scene.StepSeconds(6f));
        }
    }
}
