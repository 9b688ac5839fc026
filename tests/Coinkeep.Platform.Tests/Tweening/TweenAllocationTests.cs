/*
 * Checks that starting, running and finishing many kinds of tween allocates nothing once the world
 * has warmed up.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Tweening;

/// <summary>
/// xUnit runs the classes of one collection one after another, so PauseAndSpeedTests cannot run
/// alongside this measurement.
/// </summary>
[Collection(AllocationCollection.Name)]
public class TweenAllocationTests
{
    [Fact]
    public void SteadyFrames_OfStartingAndFinishingTweens_AllocateNothing()
    {
        using var world = new World();
        var t = new GameObject(world, "coin").transform;
        var panel = new FakeAlpha(new GameObject(world, "panel"), 1f);
        int done = 0;
        // Delegates are created once out here, since creating them inside Frame would itself
        // allocate.
        Action<float> setter = _ => { };
        Action onDone = () => done++;

        void Frame()
        {
            world.tweens.Move(t, new Vector3(1f, 2f, 3f), 0.01f).OnComplete(onDone);
            world.tweens.Jump(t, Vector3.Zero, 2f, 1, 0.01f).SetEase(Ease.InCubic);
            // Lasts 15 steps of 0.02 s, so punches from successive frames overlap.
            world.tweens.PunchRotation(t, new Vector3(5f, 25f, 0f), 0.3f, 10, 0.5f);
            world.tweens.Fade(panel, 0f, 0.01f).SetLoops(2, LoopType.Yoyo);
            world.tweens.Value(0f, 1f, 0.01f, setter).OnStepComplete(onDone);
            world.tweens.DelayedCall(0.01f, onDone, loops: 2);
            world.Step(0.02f);
        }

        // Warm-up frames let reusable storage reach its steady size before measuring.
        for (int i = 0; i < 100; i++) Frame();
        Allocations.AssertAllocatesNothing(() =>
        {
            for (int i = 0; i < 500; i++) Frame();
        });
        Assert.True(done > 0);
    }
}
