/*
 * Compares the values written by tweens with numbers worked out from easing curves at chosen
 * frames. Each test steps a fresh World and reads the transform or captured value partway, at the
 * end or past it, since a correct end value can hide a wrong path. Rotations are compared by the
 * angle between them, because different Euler angles or quaternion signs can describe the same
 * rotation.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Tweening;

/// <summary>The values tweens write over time: loops, jumps, punches, rotations and single-axis moves.</summary>
public class TweenShapeTests
{
    /// <summary>
    /// The absolute value treats q and -q as the same rotation, and the cap at 1 keeps rounding
    /// from giving Acos an argument that returns NaN. The result is in degrees, from 0 to 180.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * Mathx.Rad2Deg;

    /// <summary>
    /// One loop is ten frames, and without SetEase the curve is OutQuad, 1 - (1 - t)². Frame 15 is
    /// halfway through the second loop: 0.75 when restarted, 1 + 0.75 when incremental. Rows with
    /// 35 or 45 frames run past the last loop and check that the final value holds.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 4, 5, 0.75f)]         // forward, OutQuad(0.5)
    [InlineData(LoopType.Yoyo, 4, 13, 0.91f)]        // way back mirrors time: OutQuad(0.7), not 1 - OutQuad(0.3)
    [InlineData(LoopType.Yoyo, 4, 45, 0f)]           // an even count ends at the start
    [InlineData(LoopType.Yoyo, 3, 45, 1f)]
    [InlineData(LoopType.Incremental, 3, 15, 1.75f)] // second loop continues from 1
    [InlineData(LoopType.Incremental, 3, 35, 3f)]
    [InlineData(LoopType.Restart, 3, 15, 0.75f)]
    [InlineData(LoopType.Restart, 3, 35, 1f)]
    public void LoopedValue_FollowsLoopType(LoopType loopType, int loops, int frames, float expected)
    {
        using var world = new World();
        // Starts outside the expected values, so a tween that never writes cannot pass the rows
        // that expect 0.
        float value = -1f;
        world.tweens.Value(0f, 1f, 0.2f, v => value = v).SetLoops(loops, loopType);

        world.Frames(frames, 0.02f);

        Assert.Equal(expected, value, 1e-3f);
    }

    /// <summary>
    /// The ease bends the whole timeline, not just the travel: at 0.15 of 0.3 s, InCubic gives f =
    /// 0.125, and X and Z have covered that fraction. The height adds an arc of 8f(1 - f) = 0.875
    /// to the 0.5 rise, itself eased by OutQuad over f to about 0.117, making 0.99.
    /// </summary>
    [Theory]
    [InlineData(5, 0.99f, 0.125f)]
    [InlineData(8, 2.38f, 0.512f)]
    [InlineData(9, 2.04f, 0.729f)]
    [InlineData(10, 0.5f, 1f)]
    public void Jump_HopsOnAnEasedTimeline(int framesOf30ms, float expectedY, float expectedFraction)
    {
        using var world = new World();
        var loot = new GameObject(world, "loot").transform;
        world.tweens.Jump(loot, new Vector3(10f, 0.5f, -20f), 2f, 1, 0.3f).SetEase(Ease.InCubic);

        world.Frames(framesOf30ms, 0.03f);

        Assert.Equal(expectedY, loot.position.Y, 0.01f);
        Assert.Equal(expectedFraction, loot.position.X / 10f, 0.005f);
        Assert.Equal(expectedFraction, loot.position.Z / -20f, 0.005f);
    }

    /// <summary>
    /// The 0.5 s punch has five swings lasting 1, 2, 3, 4 and 5 thirtieths of a second, so they end
    /// at frames 1, 3, 6, 10 and 15. Their peaks are 1, -0.4, 0.6, -0.2 and 0 times the given
    /// angles, the opposite swings being half as strong. The 0.3 s punch has three swings, ending
    /// at frames 1, 3 and 6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f, 1, 3.75f, 18.75f)]   // halfway through the first segment, OutQuad
    [InlineData(0.5f, 1f / 30f, 1, 5f, 25f)]
    [InlineData(0.5f, 1f / 30f, 3, -2f, -10f)]
    [InlineData(0.5f, 1f / 30f, 6, 3f, 15f)]
    [InlineData(0.5f, 1f / 30f, 10, -1f, -5f)]
    [InlineData(0.5f, 1f / 30f, 15, 0f, 0f)]
    [InlineData(0.3f, 0.05f, 1, 5f, 25f)]
    [InlineData(0.3f, 0.05f, 3, -1.6667f, -8.3333f)]
    [InlineData(0.3f, 0.05f, 6, 0f, 0f)]
    public void PunchRotation_PassesThroughShrinkingSwings(float seconds, float dt, int frames, float x, float y)
    {
        using var world = new World();
        var tree = new GameObject(world, "tree").transform;
        world.tweens.PunchRotation(tree, new Vector3(5f, 25f, 0f), seconds, 10, 0.5f);

        world.Frames(frames, dt);

        Assert.True(AngleBetween(Mathx.Euler(x, y, 0f), tree.localRotation) < 0.05f);
    }

    /// <summary>
    /// The second punch starts while the tree is tilted. It must first complete the running one,
    /// which fires its callback and returns the tree to rest; otherwise it would take the tilt as
    /// its own rest pose and end there.
    /// </summary>
    [Fact]
    public void PunchRotation_CompletesTheRunningPunch_SoRepeatedHitsLeaveNoTilt()
    {
        using var world = new World();
        var tree = new GameObject(world, "tree").transform;
        tree.localEulerAngles = new Vector3(0f, 40f, 0f);
        var rest = tree.localRotation;
        int firstCompleted = 0;
        var first = world.tweens.PunchRotation(tree, new Vector3(5f, 25f, 0f), 0.5f, 10, 0.5f).OnComplete(() => firstCompleted++);
        world.Frames(2, 1f / 30f);

        world.tweens.PunchRotation(tree, new Vector3(5f, 25f, 0f), 0.5f, 10, 0.5f);
        Assert.False(first.isActive);
        Assert.Equal(1, firstCompleted);
        world.Frames(20, 1f / 30f);

        Assert.True(AngleBetween(rest, tree.localRotation) < 0.01f);
        Assert.Equal(0, world.tweens.activeCount);
    }

    /// <summary>
    /// The halfway check after 0.5 s shows the path, which the end cannot: a relative turn of 360
    /// ends where it began. For the relative -90 from 30, halfway is 30 - 45 = -15, or 345, and the
    /// end is -60, or 300. WorldAxisAdd adds the given angle even without SetRelative.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, false, 350f, 10f, 0f, 10f)]            // short way through 0
    [InlineData(RotateMode.FastBeyond360, false, 350f, 10f, 180f, 10f)] // the long way back
    [InlineData(RotateMode.Fast, true, 0f, 360f, 180f, 0f)]             // relative: a full turn
    [InlineData(RotateMode.FastBeyond360, true, 30f, -90f, 345f, 300f)]
    [InlineData(RotateMode.WorldAxisAdd, false, 30f, 90f, 75f, 120f)]
    public void Rotate_TurnsInEulerSpace_ByMode(RotateMode mode, bool relative, float startY, float givenY, float halfwayY, float endY)
    {
        using var world = new World();
        var door = new GameObject(world, "door").transform;
        door.eulerAngles = new Vector3(0f, startY, 0f);
        world.tweens.Rotate(door, new Vector3(0f, givenY, 0f), 1f, mode).SetEase(Ease.Linear).SetRelative(relative);

        world.Frames(25, 0.02f);
        Assert.True(AngleBetween(Mathx.Euler(0f, halfwayY, 0f), door.rotation) < 0.05f);
        world.Frames(30, 0.02f);
        Assert.True(AngleBetween(Mathx.Euler(0f, endY, 0f), door.rotation) < 0.01f);
    }

    /// <summary>
    /// The loop sets X before each step, as other code might while the tween runs. X must keep the
    /// last value, 14, while Y goes from 1 to 1 + 2 = 3.
    /// </summary>
    [Fact]
    public void AxisMove_WritesOnlyItsAxis_SoOtherCodeKeepsTheRest()
    {
        using var world = new World();
        var popup = new GameObject(world, "popup").transform;
        popup.position = new Vector3(0f, 1f, 3f);
        world.tweens.MoveY(popup, 2f, 0.2f).SetRelative();

        for (int i = 0; i < 15; i++)
        {
            // Y is read back and rewritten unchanged, so the tween's progress survives this write.
            popup.position = new Vector3(i, popup.position.Y, 3f);
            world.Step(0.02f);
        }

        Assert.Equal(new Vector3(14f, 3f, 3f), popup.position);
    }
}
