/*
 * Hits a walking thief with frost of power 1 or more and checks that speed and animation stop at
 * zero, that it gets no farther from its way point, and that normal speed returns after the
 * two-second slow. The power comes from the tower level through GetPowerFrost and arrives by a
 * plain frost hit or by a super bolt's blast.
 */
using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Thieves;

/// <summary>The frost of high tower levels can stop a thief but never turn it round.</summary>
public sealed class FrostLimitTests
{
    [Theory]
    [InlineData(14, false)] // power 1.0
    [InlineData(16, false)] // power 1.1
    [InlineData(30, true)]  // power 1.8, through a super bolt's slowing blast
    public void FrostOfAHighTowerLevel_NeverMakesTheSpeedOrItsAnimationNegative(int towerLevel, bool superBlast)
    {
        using var scene = new ThiefScene();
        var thief = scene.Send();
        scene.Step(10);
        float power = GameFunction.GetPowerFrost(towerLevel);
        // Below 1 the thief would keep some speed and the limit would go untested; at 1.8 an
        // unlimited 2 * (1 - 1.8) would give -1.6.
        Assert.True(power >= 1f);
        if (superBlast)
        {
            using var _ = scene.world.Enter();
            var bolt = scene.frost.GetObjFromPool(thief.transform.position, Quaternion.Identity)!;
            bolt.StartFrostMove(thief, 0f, power, 2f);
            thief.SuperSplashOn(bolt);
            // Taken from the pool by hand, so handed back by hand.
            bolt.pool.ReturnObjToPool(bolt);
        }
        else scene.Hit(thief, scene.frost, 0f, powerFrost: power, timeFrost: 2f);

        Assert.Equal(0f, thief.currentSpeed);
        Assert.Equal(0f, thief.animationManager.playerAnimator.GetFloat("SpeedMove"));
        var target = thief.wayPoints[thief.pointIndex].position;
        float before = Vector3.Distance(thief.transform.position, target);
        scene.StepSeconds(1f);
        Assert.True(Vector3.Distance(thief.transform.position, target) <= before, "the thief walked away from its way point");
        // 2.1 s in all, just past the slow.
        scene.StepSeconds(1.1f);
        Assert.Equal(thief.speedRun, thief.currentSpeed);
    }
}
