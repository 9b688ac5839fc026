/*
 * Pins down the area damage of a splash projectile: who is hit and how much each one loses. One
 * test calls Splash directly at a chosen point, so the distances are exact; the other lets the
 * shell fly and go off on arrival. Expected losses are computed from the distance formula and
 * compared with thieves that start at 100 health.
 */
using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Combat;

public sealed class SplashTests
{
    [Fact]
    public void Splash_DamagesLivingThievesByTheirDistance_AndLeavesOthersAlone()
    {
        using var s = new CombatScene();
        var pool = s.Pool(1);
        var blast = new Vector3(0f, 1f, 0f);
        var near = s.Thief(new Vector3(0f, 1f, 1f));
        var edge = s.Thief(new Vector3(-1.5f, 1f, 0f));
        // At 0.5 units this thief is nearer than any other, so only its death flag can spare it.
        // The stranger is also inside the radius, about 0.7 away, but is no thief.
        var dead = s.Thief(new Vector3(0.5f, 1f, 0f));
        var stranger = s.Unit<TargetUnit>(new Vector3(0f, 0.5f, -0.5f), tag: "Enemy");
        var outside = s.Thief(new Vector3(6f, 1f, 0f));
        s.Step();
        dead.isDeath = true;

        var bullet = pool.GetObjFromPool(blast, Quaternion.Identity)!;
        bullet.StartSplashMove(near, 35f, 1.5f);
        bullet.Splash();

        // Share = 1 - d / (radius + 2): 1 - 1/3.5 at one unit, 1 - 1.5/3.5 at the sphere's edge.
        Assert.Equal(100f - 35f * (1f - 1f / 3.5f), near.currentHealth, 3);
        Assert.Equal(100f - 35f * (1f - 1.5f / 3.5f), edge.currentHealth, 3);
        Assert.Equal(100f, dead.currentHealth);
        Assert.Equal(100f, outside.currentHealth);
        Assert.Equal(0, stranger.hits);
        // The shown number is the loss: 35 × (1 - 1/3.5) = 25 here, and 35 × (1 - 1.5/3.5) = 20 at
        // the edge.
        Assert.Equal("<color=#FFB213>25</color>", ShownText(near.enemyUI));
        Assert.Equal("<color=#FFB213>20</color>", ShownText(edge.enemyUI));
        ProjectileTests.AssertIdle(pool, bullet);
    }

    /// <summary>
    /// With radius 2 the divisor is 4, so the thief loses 7.5 and ends at 92.5. An additional
    /// direct hit of 10 would leave 82.5.
    /// </summary>
    [Fact]
    public void SplashShell_HitsThroughTheThief_WhichTakesOnlyItsSplashShare()
    {
        using var s = new CombatScene();
        var pool = s.Pool(1, speedFly: 1000f);
        var thief = s.Thief(new Vector3(0f, 0f, 4f));
        var neighbour = s.Thief(new Vector3(1f, 0f, 4f));
        s.Step();
        var bullet = pool.GetObjFromPool(Vector3.Zero, Quaternion.Identity)!;
        bullet.StartSplashMove(thief, 10f, 2f);
        s.Step();

        // The blast is one unit above the thief's feet, its centre of mass one unit below the blast.
        Assert.Equal(100f - 10f * (1f - 1f / 4f), thief.currentHealth, 3);
        Assert.Equal(100f - 10f * (1f - MathF.Sqrt(2f) / 4f), neighbour.currentHealth, 3);
        ProjectileTests.AssertIdle(pool, bullet);
    }

    /// <summary>
    /// Reads the first panel only, which is enough while each thief has been hit once.
    /// </summary>
    private static string ShownText(EnemyUI ui) => ui.damagePanels[0].countTxt.text;
}
