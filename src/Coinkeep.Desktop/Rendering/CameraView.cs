using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;

namespace Coinkeep.Desktop;

/// <summary>The platform's main camera as the renderer sees it this frame.</summary>
public sealed class CameraView
{
    public Camera3D camera;
    /// <summary>World-to-view and view-to-clip in render space, row-vector convention.</summary>
    public Matrix4x4 view = Matrix4x4.Identity;
    public Matrix4x4 projection = Matrix4x4.Identity;
    public Vector3 position;
    public Vector3 forward;
    /// <summary>The view volume of <see cref="view"/> and <see cref="projection"/>, for leaving out what it cannot see.</summary>
    public readonly ViewFrustum frustum = new();
    public int width = 1;
    public int height = 1;

    public void Update(Platform.Camera cam, int screenWidth, int screenHeight)
    {
        width = Math.Max(1, screenWidth);
        height = Math.Max(1, screenHeight);
        position = SpaceMapping.ToRender(cam.position);
        forward = SpaceMapping.ToRender(Vector3.Transform(Mathx.Forward, cam.rotation));
        var up = SpaceMapping.ToRender(Vector3.Transform(Mathx.Up, cam.rotation));
        // The platform's view is left-handed (z forward); mirrored, it is the usual right-handed view.
        view = SpaceMapping.ToRender(cam.viewMatrix);
        float near = MathF.Max(0.01f, cam.nearClipPlane);
        float far = MathF.Max(near + 0.01f, cam.farClipPlane);
        // Same field of view and aspect as the platform's lens (so its screen hits match these pixels),
        // with OpenGL's depth range.
        projection = SpaceMapping.Perspective(cam.fieldOfView, width / (float)height, near, far);
        frustum.Set(view * projection);
        camera = new Camera3D(position, position + forward, up, cam.fieldOfView, CameraProjection.Perspective);
    }

    /// <summary>Applies our matrices inside a 3D pass (raylib's own would use its fixed clip planes).</summary>
    public void Apply()
    {
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    /// <summary>Window pixel (top-left origin) of a game-space point, as drawn; false when behind the camera.</summary>
    public bool WorldToScreen(Vector3 gamePoint, out Vector2 pixel) => ToScreen(SpaceMapping.ToRender(gamePoint), out pixel);

    /// <summary>Screen pixel (top-left origin) of a render-space point; false when behind the camera.</summary>
    public bool ToScreen(Vector3 renderPoint, out Vector2 pixel)
    {
        var clip = Vector4.Transform(new Vector4(renderPoint, 1), view * projection);
        pixel = default;
        if (clip.W <= 0.0001f) return false;
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        pixel = new Vector2((x * 0.5f + 0.5f) * width, (0.5f - y * 0.5f) * height);
        return true;
    }
}
