/*
 * Checks how the follow camera keeps its target's point inside a box and how damping spreads that
 * correction over frames. Rig builds a world with a hero and a FollowCamera, and each Step lets
 * the component write its result to the world's main camera, which the tests read back. The
 * correction is remembered between frames as appliedDisplacement, so the order of steps and
 * setting changes matters.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Platform.Tests.Camera;

public class FollowCameraTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector3 Offset = new(0, 15, -11);
    // Holds the followed point within x -5..5 (y -5..40, z -10..10).
    private static readonly Bounds Box = Bounds.FromMinMax(new Vector3(-5, -5, -10), new Vector3(5, 40, 10));

    private sealed class Rig : IDisposable
    {
        public readonly World world = new();
        public readonly GameObject hero;
        public readonly FollowCamera follow;

        public Rig(Vector3 heroAt, float damping)
        {
            hero = new GameObject(world, "hero");
            hero.transform.position = heroAt;
            follow = new GameObject(world, "camera").AddComponent<FollowCamera>();
            follow.target = hero.transform;
            follow.offset = Offset;
            follow.damping = damping;
            follow.SetBoundingVolume(Box);
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) world.Step(Frame);
        }

        public Vector3 camera => world.mainCamera.position;

        public void Dispose() => world.Dispose();
    }

    [Fact]
    public void Without_damping_the_camera_snaps_to_the_volume_and_writes_its_lens()
    {
        using var rig = new Rig(new Vector3(20, 0, 3), damping: 0f);
        rig.follow.AimAt(new Vector3(0, 1, 0));
        rig.follow.fieldOfView = 46f;
        rig.Frames(1);

        // The hero's x of 20 is held to 5 before the offset is added, giving (5, 15, -8). The box
        // limits the followed point, not the camera itself.
        Assert.Equal(new Vector3(5, 0, 3) + Offset, rig.camera);
        Assert.Equal(46f, rig.world.mainCamera.fieldOfView);
        Assert.Equal(rig.follow.rotation, rig.world.mainCamera.rotation);

        // Back inside, no correction is left over.
        rig.hero.transform.position = new Vector3(2, 0, 1);
        rig.Frames(1);
        Assert.Equal(new Vector3(2, 0, 1) + Offset, rig.camera);
    }

    [Theory]
    [InlineData(10f, 1)]     // 0.77 % in one frame at 60 fps
    [InlineData(10f, 60)]
    [InlineData(1f, 60)]     // 99 % after the damping time
    [InlineData(0.15f, 3)]
    public void Damping_eases_the_correction_exponentially(float damping, int frames)
    {
        using var rig = new Rig(new Vector3(20, 0, 0), damping);
        rig.Frames(frames);

        float wanted = -15f; // from x = 20 to the box side at x = 5
        // Each frame closes the same fraction of the remaining gap, so n frames multiply into one
        // exponential. With damping 1 and 60 frames, 1 - 1/100 = 0.99 of -15 is -14.85, which
        // leaves the camera at x = 5.15.
        float expected = wanted * (1f - MathF.Exp(-MathF.Log(100f) * frames * Frame / damping));
        Assert.Equal(expected, rig.follow.appliedDisplacement.X, 3);
        Assert.Equal(20f + expected, rig.camera.X, 3);
    }

    [Fact]
    public void A_new_volume_is_eased_into_from_the_remembered_correction()
    {
        using var rig = new Rig(new Vector3(20, 0, 0), damping: 0f);
        rig.Frames(1);
        Assert.Equal(-15f, rig.follow.appliedDisplacement.X, 4);

        // Damping is switched on only after the full -15 is in place, so the next frame starts
        // from that value and not from zero.
        rig.follow.damping = 10f;
        rig.follow.SetBoundingVolume(Bounds.FromMinMax(new Vector3(-5, -5, -10), new Vector3(15, 40, 10)));
        rig.Frames(1);
        // The new side at x = 15 needs only -5, a gap of 10. One frame closes about 0.77 % of it,
        // so the correction moves to roughly -14.92.
        float step = 10f * FollowCamera.DampingFraction(10f, Frame); // from -15 toward -5
        Assert.Equal(-15f + step, rig.follow.appliedDisplacement.X, 4);

        // Zero damping closes the rest of the gap in a single frame.
        rig.follow.damping = 0f;
        rig.Frames(1);
        Assert.Equal(-5f, rig.follow.appliedDisplacement.X, 4);
        Assert.Equal(15f, rig.camera.X, 4);
    }
}
