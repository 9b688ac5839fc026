using System.Numerics;
using Coinkeep.Game.Scenes.Prefabs;

namespace Coinkeep.Game.Tests.Scenarios;

/// <summary>The keys walk the hero as the desktop reports them: a movement axis, and the pointer held while a key is down.</summary>
public sealed class KeyboardWalkTests
{
    [Theory]
    [InlineData(0f, 1f)]                     // W
    [InlineData(-1f, 0f)]                    // A
    [InlineData(0.70710677f, -0.70710677f)]  // S and D together
    public void HeldKeys_WalkTheHero_WidenTheView_AndReleasingThemStopsIt(float x, float y)
    {
        using var f = GameFixture.Start();
        f.Step(1.1f);
        var camera = f.game.cameraManager.cameraPlayer;
        Assert.Equal(CameraRigBuilder.NormalZoom, camera.fieldOfView, 2);

        f.input.moveAxis = new Vector2(x, y);
        f.input.pointerHeld = true;
        f.Frames(1);
        var start = f.HeroPosition;
        f.Step(1f);
        var walked = f.HeroPosition - start;
        // Level-1 speed is 4 units per second, times the axis.
        Assert.Equal(x * 4f, walked.X, 1);
        Assert.Equal(y * 4f, walked.Z, 1);
        Assert.Equal(x, f.HeroForward.X, 2);
        Assert.Equal(y, f.HeroForward.Z, 2);
        Assert.Equal(CameraRigBuilder.MovingZoom, camera.fieldOfView, 2);
        Assert.False(f.game.joystick.background!.gameObject.activeSelf);

        f.input.moveAxis = Vector2.Zero;
        f.input.pointerHeld = false;
        f.Frames(2);
        var stopped = f.HeroPosition;
        f.Step(1f);
        Assert.Equal(stopped, f.HeroPosition);
        Assert.Equal(CameraRigBuilder.NormalZoom, camera.fieldOfView, 2);
        f.AssertNoFailures();
    }
}
