/*
 * Checks that the camera's three views of the same geometry agree: pixel to ray, world point to
 * pixel, and the view and projection matrices. Each test builds a world with a known screen size,
 * poses its main camera through Pose, and compares results that were reached by different routes.
 * Screen points have their origin at the top left with y growing downward, and their Z is the
 * depth along the camera's forward axis.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Platform.Tests.Camera;

public class CameraTests
{
    public static TheoryData<Vector3, Vector3> Poses => new()
    {
        { new Vector3(0, 15, -11), new Vector3(54, 0, 0) },   // the game's follow view
        { new Vector3(3, 2, 1), new Vector3(0, 90, 0) },      // looking along +x
        { new Vector3(-4, 6, 8), new Vector3(20, 215, 0) },
    };

    private static Platform.Camera Pose(World w, Vector3 position, Vector3 euler)
    {
        var cam = w.mainCamera;
        cam.position = position;
        cam.rotation = Mathx.Euler(euler);
        cam.fieldOfView = 40f;
        return cam;
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_screen_centre_shows_what_the_camera_looks_at_with_right_and_up_where_expected(Vector3 position, Vector3 euler)
    {
        using var w = new World(new WorldOptions { screenWidth = 1280, screenHeight = 720 });
        var cam = Pose(w, position, euler);
        Vector3 seen = position + cam.forward * 10f;
        var centre = new Vector2(640, 360);

        Ray ray = cam.ScreenPointToRay(centre);
        Vector3 toSeen = seen - ray.origin;
        // The cross product with a unit direction has the length of the point's distance from the
        // ray's line. It is also zero for a ray pointing backwards, so the dot product below
        // checks the sense.
        Assert.True(Vector3.Cross(ray.direction, toSeen).Length() < 1e-3f, "centre ray misses the looked-at point");
        Assert.True(Vector3.Dot(ray.direction, toSeen) > 0f);

        Vector3 p = cam.WorldToScreenPoint(seen);
        Assert.Equal(640f, p.X, 2);
        Assert.Equal(360f, p.Y, 2);
        Assert.Equal(10f, p.Z, 3);

        Vector3 right = cam.WorldToScreenPoint(seen + cam.right);
        Assert.True(right.X > 641f);
        Assert.Equal(360f, right.Y, 2);

        // Moving up in the world lowers the pixel's Y, since screen Y grows downward.
        Vector3 above = cam.WorldToScreenPoint(seen + cam.up);
        Assert.True(above.Y < 359f);
        Assert.Equal(640f, above.X, 2);

        // A point behind the camera still gives a result, and its negative Z is what tells it
        // apart from a visible one.
        Assert.True(cam.WorldToScreenPoint(position - cam.forward).Z < 0f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1280f, 720f)]
    [InlineData(100f, 650f)]
    [InlineData(1000f, 20f)]
    public void A_pixel_survives_the_round_trip_through_its_ray(float x, float y)
    {
        using var w = new World(new WorldOptions { screenWidth = 1280, screenHeight = 720 });
        var cam = Pose(w, new Vector3(-4, 6, 8), new Vector3(20, 215, 0));
        Ray ray = cam.ScreenPointToRay(new Vector2(x, y));
        // Any distance along the ray must land on the same pixel; 25 is just a depth in front of
        // the camera. The corners (0, 0) and (1280, 720) cover the screen's limits.
        Vector3 back = cam.WorldToScreenPoint(ray.GetPoint(25f));
        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
        Assert.True(back.Z > 0f);
    }

    [Fact]
    public void The_matrices_agree_with_the_screen_mapping()
    {
        using var w = new World(new WorldOptions { screenWidth = 1600, screenHeight = 900 });
        var cam = Pose(w, new Vector3(0, 15, -11), new Vector3(54, 10, 0));
        // System.Numerics multiplies row vectors from the left, so the view matrix comes first;
        // swapping the factors would give a different transform.
        Matrix4x4 viewProjection = cam.viewMatrix * cam.projectionMatrix;
        Vector3 point = new(3, 0, 4);

        Vector4 clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
        Vector3 screen = cam.WorldToScreenPoint(point);
        Assert.Equal(screen.Z, clip.W, 3);
        // After division by W, X runs from -1 to 1 across the screen: 0 becomes 0.5 x 1600 = 800.
        // Y is flipped, so 1 becomes pixel 0 at the top.
        Assert.Equal(screen.X, (clip.X / clip.W + 1f) * 0.5f * 1600f, 1);
        Assert.Equal(screen.Y, (1f - clip.Y / clip.W) * 0.5f * 900f, 1);

        // Depth runs from 0 on the near plane to 1 on the far plane.
        Vector4 near = Vector4.Transform(new Vector4(cam.position + cam.forward * cam.nearClipPlane, 1f), viewProjection);
        Vector4 far = Vector4.Transform(new Vector4(cam.position + cam.forward * cam.farClipPlane, 1f), viewProjection);
        Assert.Equal(0f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }
}
