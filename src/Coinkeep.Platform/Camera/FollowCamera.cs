using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// Drives the main camera in the late step: it follows a target at a fixed offset and look angle, eases
/// toward the target with <see cref="followDamping"/>, and is kept inside a bounding volume whose pull is
/// eased with <see cref="damping"/>. The field of view is the zoom that game code tweens.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private static readonly float Ln100 = MathF.Log(100f);

    private Bounds? volume;
    private Vector3 followedPoint;
    private bool following;

    public Transform? target;
    /// <summary>Added to the target's position: the camera follows the point this far from the target (a pan, or the
    /// middle of an overview), eased like the target itself.</summary>
    public Vector3 targetShift;
    /// <summary>Camera position relative to the followed point.</summary>
    public Vector3 offset = new(0, 15, -11);
    /// <summary>The camera's fixed look rotation.</summary>
    public Quaternion rotation = Quaternion.Identity;
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 40f;
    /// <summary>Seconds the followed point takes to cover 99 % of the way to the target; 0 follows at once.</summary>
    public float followDamping;
    /// <summary>Seconds the bounding volume's pull takes to reach 99 % of its full correction; 0 applies it at once.</summary>
    public float damping;
    /// <summary>
    /// True: the volume holds the followed (look-at) point and the camera keeps its offset from it.
    /// False: the volume holds the camera position itself.
    /// </summary>
    public bool volumeHoldsFollowedPoint = true;

    /// <summary>The correction added to the desired position last frame; remembered between frames.</summary>
    public Vector3 appliedDisplacement { get; private set; }

    /// <summary>The camera position written last.</summary>
    public Vector3 position { get; private set; }

    public Bounds? boundingVolume => volume;

    /// <summary>Swaps the bounding volume; the remembered correction stays, so damping eases into the new one.</summary>
    public void SetBoundingVolume(Bounds bounds) => volume = bounds;

    /// <summary>Uses a collider's current world box as the bounding volume.</summary>
    public void SetBoundingVolume(Collider collider) => volume = collider.bounds;

    /// <summary>Turns the camera to look from its offset at <paramref name="lookAtOffset"/> above (or beside) the followed point.</summary>
    public void AimAt(Vector3 lookAtOffset) => rotation = Mathx.LookRotation(lookAtOffset - offset);

    /// <summary>The fraction of the remaining way covered in <paramref name="dt"/> seconds by a damping of <paramref name="seconds"/>.</summary>
    public static float DampingFraction(float seconds, float dt)
    {
        if (seconds <= 0f) return 1f;
        if (dt <= 0f) return 0f;
        return 1f - MathF.Exp(-Ln100 * dt / seconds);
    }

    protected internal override void LateUpdate() => Advance(world.time.deltaTime);

    /// <summary>Puts the camera at once where its easing would end: on the target, with the volume's full correction.</summary>
    public void Snap()
    {
        if (target != null)
        {
            followedPoint = target.position;
            following = true;
        }
        appliedDisplacement = WantedDisplacement();
        Write();
    }

    internal void Advance(float dt)
    {
        if (target != null)
        {
            Vector3 t = target.position + targetShift;
            if (!following) { followedPoint = t; following = true; }
            else followedPoint += (t - followedPoint) * DampingFraction(followDamping, dt);
        }
        Vector3 wanted = WantedDisplacement();
        appliedDisplacement += (wanted - appliedDisplacement) * DampingFraction(damping, dt);
        Write();
    }

    private Vector3 WantedDisplacement()
    {
        if (volume is not Bounds box) return Vector3.Zero;
        Vector3 held = volumeHoldsFollowedPoint ? followedPoint : followedPoint + offset;
        return box.ClosestPoint(held) - held;
    }

    private void Write()
    {
        position = followedPoint + offset + appliedDisplacement;
        var cam = world.mainCamera;
        cam.position = position;
        cam.rotation = rotation;
        cam.fieldOfView = fieldOfView;
    }
}
