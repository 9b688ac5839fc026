/*
 * Drives the hero through the joystick of a HeroScene and checks where it ends up, which way it
 * faces and what isMove and the animator report. Each test builds its own scene, drags first and
 * then steps the world, since the hero moves only while frames run.
 */
using System.Numerics;

namespace Coinkeep.Game.Tests.Hero;

public sealed class WalkingTests
{
    /// <summary>
    /// One axis outside the dead zone is enough to walk. The diagonal (-0.6, 0.6) covers -2.4 and
    /// 2.4 units in a second, yet faces the unit direction (-0.7071, 0.7071).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0f, -0.8f, 0f, -1f)]
    [InlineData(-0.6f, 0.6f, -0.7071f, 0.7071f)]
    public void Hero_WalksAtReadingTimesSpeed_AndFacesTheWay_WhenOutsideTheDeadZone(float x, float y, float faceX, float faceZ)
    {
        using var scene = new HeroScene();
        scene.DragJoystick(x, y);
        // Read after the drag, whose own frames may already have moved the hero.
        var from = scene.heroPosition;
        scene.StepSeconds(1f);

        // Level-1 walking speed is 4 units per second, applied to the raw reading without rescaling.
        var walked = scene.heroPosition - from;
        Assert.Equal(x * 4f, walked.X, 1);
        Assert.Equal(y * 4f, walked.Z, 1);
        Assert.True(scene.player.moveController.isMove);
        Assert.Equal(faceX, scene.heroForward.X, 2);
        Assert.Equal(faceZ, scene.heroForward.Z, 2);
        Assert.Equal("Run", scene.player.moveController.animationPlayer.playerAnimator.currentStateName);
    }

    [Fact]
    public void Hero_Stands_WhenBothAxesAreWithinTheDeadZone()
    {
        using var scene = new HeroScene();
        var facing = scene.heroForward;
        scene.DragJoystick(0.3f, 0.3f);
        scene.StepSeconds(0.5f);

        // The hero is built at the origin, so this also rules out drift during the drag.
        Assert.Equal(Vector3.Zero, scene.heroPosition);
        Assert.False(scene.player.moveController.isMove);
        Assert.Equal(facing, scene.heroForward);
    }

    [Fact]
    public void Hero_StopsInTheNextStep_WhenTheTouchIsReleased()
    {
        using var scene = new HeroScene();
        scene.DragJoystick(1f, 0f);
        scene.StepSeconds(0.2f);
        scene.Release();
        var stopped = scene.heroPosition;
        scene.StepSeconds(0.5f);

        Assert.Equal(stopped, scene.heroPosition);
        Assert.False(scene.player.moveController.isMove);
        Assert.Equal("Idle", scene.player.moveController.animationPlayer.playerAnimator.currentStateName);
    }

    [Fact]
    public void InactiveHero_KeepsItsLastWalkingState_AndDoesNotMove()
    {
        using var scene = new HeroScene();
        scene.DragJoystick(1f, 0f);
        scene.StepSeconds(0.2f);
        scene.player.moveController.isActive = false;
        var held = scene.heroPosition;
        scene.StepSeconds(0.5f);

        Assert.Equal(held, scene.heroPosition);
        // isMove is frozen rather than cleared, so on an inactive hero it doesn't prove movement.
        Assert.True(scene.player.moveController.isMove);
    }
}
