/*
 * Covers a projectile's round trip: taken from its pool, started at a target, flown by world
 * steps, and handed back after a hit or a lost target. CombatScene supplies the pool and the
 * units, and TargetUnit counts the hits it takes. A shot must be taken from the pool before it is
 * started, which CombatScene.Fire does in one call; tests that need the state in between do it by
 * hand. AssertIdle states what a returned projectile looks like.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Combat;

public sealed class ProjectileTests
{
    [Fact]
    public void StillTarget_IsHitOnceInTheFirstFrameWithinReachOfItsAimPoint_WithoutOvershooting()
    {
        using var s = new CombatScene();
        var pool = s.Pool(3, speedFly: 10f);
        var target = s.Unit<TargetUnit>(new Vector3(0f, 0f, 5f));
        var bullet = s.Fire(pool, target, new Vector3(0f, 1f, 0f), damage: 7f);

        // 0.2 units a frame over 5 units: within 0.1 of the aim point only on the 25th frame.
        for (int frame = 1; frame < 25; frame++)
        {
            s.Step();
            Assert.Equal(0, target.hits);
            Assert.True(bullet.transform.position.Z <= 5f);
        }
        s.Step();
        Assert.Equal(1, target.hits);
        Assert.Equal(7f, target.taken);
        // Further frames would expose a projectile that goes on flying and hits again after its
        // return.
        s.Step(10);
        Assert.Equal(1, target.hits);
        AssertIdle(pool, bullet);
    }

    [Fact]
    public void FastProjectile_StopsAtTheAimPointAndHitsInItsFirstFrame()
    {
        using var s = new CombatScene();
        // At 5000 units a second one frame covers 100 units, while the target is about 40 away, so
        // an unclamped step would fly past it.
        var pool = s.Pool(1, speedFly: 5000f);
        var target = s.Unit<TargetUnit>(new Vector3(3f, 0f, 40f));
        s.Fire(pool, target, Vector3.Zero);
        s.Step();
        Assert.Equal(1, target.hits);
    }

    [Fact]
    public void Projectile_FollowsAMovingTarget()
    {
        using var s = new CombatScene();
        var pool = s.Pool(1, speedFly: 6f);
        var target = s.Unit<TargetUnit>(new Vector3(0f, 0f, 6f));
        s.Fire(pool, target, new Vector3(0f, 1f, 0f));
        // The target drifts sideways at 2 units a second against the projectile's 6, so a shot at
        // its starting place would arrive about 2 units off. The cap of 200 frames makes a miss
        // fail the test instead of looping forever.
        for (int i = 0; i < 200 && target.hits == 0; i++)
        {
            target.transform.position += new Vector3(2f * CombatScene.Frame, 0f, 0f);
            s.Step();
        }
        Assert.Equal(1, target.hits);
    }

    public static TheoryData<string> LostTargets => new() { "dies", "is destroyed", "shooter hidden" };

    [Theory]
    [MemberData(nameof(LostTargets))]
    public void Projectile_ReturnsWithoutHitting_WhenItsTargetIsLostInFlight(string how)
    {
        using var s = new CombatScene();
        var pool = s.Pool(2, speedFly: 5f);
        var target = s.Unit<TargetUnit>(new Vector3(0f, 0f, 10f));
        var bullet = s.Fire(pool, target, Vector3.Zero);
        // Five frames at 5 units a second cover 0.5 of the 10 units, so the projectile is surely
        // still in flight when the target is lost.
        s.Step(5);
        switch (how)
        {
            case "dies": target.isDeath = true; break;
            case "is destroyed": target.gameObject.Destroy(); break;
            // Hides the shooter that the pool hangs under. The flying projectile is detached and
            // stays active itself, so it has to notice this on its own.
            default: pool.transform.parent!.gameObject.SetActive(false); break;
        }
        s.Step();
        Assert.Equal(0, target.hits);
        // No panel may be showing either, since a TargetUnit puts up a number for every hit it
        // takes.
        Assert.DoesNotContain(target.enemyUI!.damagePanels, p => p.gameObject.activeSelf);
        AssertIdle(pool, bullet);
        Assert.Equal(2, pool.idleCount);
    }

    [Fact]
    public void Pool_HandsOutTheLongestWaitingProjectile_AndNeverGrows()
    {
        using var s = new CombatScene();
        var pool = s.Pool(3);
        var a = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity)!;
        // The returned projectile queues behind the two still waiting, so the next two requests
        // must yield those and only the third yields it again. The fourth finds the pool empty and
        // gets null.
        pool.ReturnObjToPool(a);
        var b = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity)!;
        var c = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity)!;
        Assert.NotSame(a, b);
        Assert.NotSame(a, c);
        Assert.Same(a, pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity));
        Assert.Null(pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(0, pool.idleCount);
    }

    [Fact]
    public void HandedOutProjectile_FliesDetachedFromItsShooter_AtTheGivenPlace()
    {
        using var s = new CombatScene();
        var pool = s.Pool(1, at: new Vector3(4f, 0f, 4f));
        var rotation = Mathx.Euler(0f, 90f, 0f);
        var bullet = pool.GetObjFromPool(new Vector3(1f, 2f, 3f), rotation)!;
        Assert.Null(bullet.transform.parent);
        Assert.True(bullet.gameObject.activeSelf);
        Assert.True(bullet.isFlying);
        Assert.Equal(new Vector3(1f, 2f, 3f), bullet.transform.position);
        // Moving the shooter would drag along a projectile that was still its child.
        pool.transform.parent!.position += new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector3(1f, 2f, 3f), bullet.transform.position);
    }

    [Fact]
    public void ReturningAProjectileTwice_QueuesItOnce()
    {
        using var s = new CombatScene();
        var pool = s.Pool(2);
        var a = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity)!;
        pool.ReturnObjToPool(a);
        // Queued twice, the count would be 3 and the two requests below could receive the same
        // projectile for two shots.
        pool.ReturnObjToPool(a);
        Assert.Equal(2, pool.idleCount);
        var first = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity);
        var second = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void KindFlags_SurviveAReturnAndALaterPlainStart()
    {
        using var s = new CombatScene();
        // A pool of one guarantees that the second request gets the very projectile that flew as
        // frost.
        var pool = s.Pool(1);
        var target = s.Unit<TargetUnit>(new Vector3(0f, 0f, 3f));
        var bullet = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity)!;
        bullet.StartFrostMove(target, 4f, 0.35f, 2f);
        pool.ReturnObjToPool(bullet);
        var again = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity)!;
        // A plain start leaves the frost flag and its power of 0.35 standing, so a projectile
        // keeps its kind through reuse.
        again.StartMove(target, 1f, false);
        Assert.Same(bullet, again);
        Assert.True(again.isFrost);
        Assert.Equal(0.35f, again.powerFrost);
    }

    [Fact]
    public void Projectile_IsHandedBackAfterOneHit_EvenWhenItsTargetKeepsIt()
    {
        using var s = new CombatScene();
        var pool = s.Pool(1, speedFly: 1000f);
        // InertUnit does not return the projectile as TargetUnit does, so the projectile must go
        // back to the pool by itself. One frame covers 20 units, ten times the distance.
        var target = s.Unit<InertUnit>(new Vector3(0f, 0f, 2f));
        var bullet = s.Fire(pool, target, Vector3.Zero);
        s.Step(3);
        AssertIdle(pool, bullet);
    }

    [Fact]
    public void SuperStart_WritesItsVerboseLogLine_AndKeepsTheCriticalFlag()
    {
        using var s = new CombatScene();
        s.world.log.verbose = true;
        var pool = s.Pool(1);
        var target = s.Unit<TargetUnit>(new Vector3(0f, 0f, 3f));
        var bullet = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity)!;
        // Set before the start because StarSuperMove takes no critical argument and must leave the
        // flag as it finds it.
        bullet.isCrit = true;
        bullet.StarSuperMove(target, 9f);
        Assert.True(bullet.isSuperSplash);
        Assert.True(bullet.isCrit);
        Assert.Contains("болт летит", s.world.log.entries);
    }

    /// <summary>
    /// Idle means four things together: not flying, inactive, back under the pool's transform, and
    /// moved to the pool's parking place. A projectile that was only hidden where it hit would fail
    /// the last two.
    /// </summary>
    internal static void AssertIdle(PoolBullet pool, Bullet bullet)
    {
        Assert.False(bullet.isFlying);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Same(pool.transform, bullet.transform.parent);
        Assert.Equal(pool.targetForIsNotActive.position, bullet.transform.position);
    }
}
