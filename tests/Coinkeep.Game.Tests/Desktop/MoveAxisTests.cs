using System.Numerics;
using Coinkeep.Desktop;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>How the desktop turns WASD or the arrow keys, a gamepad's left stick and the --walk axis into the movement axis.</summary>
public sealed class MoveAxisTests
{
    [Theory]
    [InlineData(true, false, false, false, 1f, 0f)]         // D or right arrow
    [InlineData(false, true, false, false, -1f, 0f)]        // A or left arrow
    [InlineData(false, false, true, false, 0f, 1f)]         // W or up arrow: forward
    [InlineData(false, false, false, true, 0f, -1f)]        // S or down arrow
    [InlineData(true, false, true, false, 0.7071f, 0.7071f)] // a diagonal stays on the unit circle
    [InlineData(true, true, false, true, 0f, -1f)]          // opposite keys cancel
    [InlineData(false, false, false, false, 0f, 0f)]
    public void Keys_PushTheirAxisFully(bool right, bool left, bool forward, bool back, float x, float y)
    {
        var axis = RaylibInput.MoveAxis(right, left, forward, back, stick: null, fed: Vector2.Zero);
        Assert.Equal(x, axis.X, 4);
        Assert.Equal(y, axis.Y, 4);
    }

    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)]        // inside the dead zone
    [InlineData(0.5f, -0.5f, 0.5f, 0.5f)]   // the pad's y grows downward: pushed up is forward
    [InlineData(0f, 0.3f, 0f, -0.3f)]
    [InlineData(-1f, -1f, -0.7071f, 0.7071f)]
    public void Stick_AddsItsReadingPastTheDeadZone(float padX, float padY, float x, float y)
    {
        var axis = RaylibInput.MoveAxis(false, false, false, false, new Vector2(padX, padY), Vector2.Zero);
        Assert.Equal(x, axis.X, 4);
        Assert.Equal(y, axis.Y, 4);
    }

    [Fact]
    public void KeysStickAndTheFedAxis_AddUp_WithinTheUnitCircle()
    {
        Assert.Equal(new Vector2(0.3f, 0.4f), RaylibInput.MoveAxis(false, false, false, false, null, new Vector2(0.3f, 0.4f)));
        var sum = RaylibInput.MoveAxis(true, false, false, false, new Vector2(0.5f, 0f), Vector2.Zero);
        Assert.Equal(1f, sum.X, 4);
        Assert.Equal(0f, sum.Y, 4);
        var fedAndKey = RaylibInput.MoveAxis(false, false, true, false, null, new Vector2(0.6f, 0f));
        Assert.Equal(1f, fedAndKey.Length(), 4);
        Assert.Equal(0.6f / MathF.Sqrt(0.36f + 1f), fedAndKey.X, 4);
    }

    /// <summary>A tap of the keys lasts at least the stride's minimum in the direction last pushed; a longer push lasts as long
    /// as it is held; frames come every 1/60 s.</summary>
    [Theory]
    [InlineData(1, 9)]      // one frame: nine (0.15 s)
    [InlineData(4, 9)]
    [InlineData(12, 12)]    // 0.2 s: as held
    [InlineData(30, 30)]
    public void ATapOfTheKeys_LastsAtLeastAStride(int heldFrames, int pushedFrames)
    {
        var stride = new TapStride();
        int pushed = 0;
        var last = Vector2.Zero;
        for (int i = 0; i < 60; i++)
        {
            var axis = i < heldFrames ? new Vector2(i == heldFrames - 1 ? 0.7071f : 1f, i == heldFrames - 1 ? 0.7071f : 0f) : Vector2.Zero;
            var seen = stride.Next(axis, 1f / 60f);
            if (seen == Vector2.Zero) continue;
            pushed++;
            last = seen;
        }
        Assert.Equal(pushedFrames, pushed);
        Assert.Equal(new Vector2(0.7071f, 0.7071f), last);
    }
}
