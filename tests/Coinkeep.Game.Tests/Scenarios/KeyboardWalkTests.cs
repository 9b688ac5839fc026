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

    /// <summary>A tap of a key walks the hero a step he can be seen to take, and longer taps walk him farther, as the window
    /// feeds them (through its tap stride, at 60 frames a second); a tap too short to be steering leaves the view as it is.</summary>
    [Theory]
    [InlineData(1, 0.6f, false)]      // a tap inside one frame: the stride's 0.15 s at 4 units a second
    [InlineData(6, 0.6f, false)]      // 0.1 s
    [InlineData(15, 1f, false)]       // 0.25 s
    [InlineData(30, 2f, true)]        // 0.5 s: steering long enough to widen the view
    public void ShortTaps_StepTheHeroInProportion(int heldFrames, float step, bool widens)
    {
        using var f = GameFixture.Start();
        f.Step(1.1f);
        var camera = f.game.cameraManager.cameraPlayer;
        var stride = new Coinkeep.Desktop.TapStride();
        var start = f.HeroPosition;
        float widest = camera.fieldOfView;
        for (int i = 0; i < 90; i++)
        {
            var axis = stride.Next(i < heldFrames ? new Vector2(1f, 0f) : Vector2.Zero, 1f / 60f);
            f.input.moveAxis = axis;
            f.input.pointerHeld = axis != Vector2.Zero;
            f.world.Step(1f / 60f);
            widest = MathF.Max(widest, camera.fieldOfView);
        }
        Assert.Equal(step, f.HeroPosition.X - start.X, 1);
        Assert.Equal(widens, widest > CameraRigBuilder.NormalZoom + 0.01f);
    }
}
