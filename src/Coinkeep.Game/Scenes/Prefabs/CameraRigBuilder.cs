/*
 * Puts the follow camera, the zoom manager and the player's camera control on one new object under
 * the parent; manager and control both hold the same FollowCamera. The caller gets only the
 * manager back.
 */
using System.Numerics;
using Coinkeep.Game.Hero;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>Builds the camera that follows the hero from above and behind, with its resting and walking zoom and the
/// player's zoom steps and pan.</summary>
public static class CameraRigBuilder
{
    public static readonly Vector3 Offset = new(0f, 15f, -11f);
    public static readonly Vector3 LookAtOffset = new(0f, 1f, 0f);
    public const float PositionDampingSeconds = 0.15f;
    public const float NormalZoom = 40f;
    /// <summary>
    /// Zooms are fields of view, so the larger number shows more: 46 against the resting 40 widens
    /// the view.
    /// </summary>
    public const float MovingZoom = 46f;
    public const float TimeZoom = 0.5f;

    public static CameraManager Build(Transform parent, Transform heroRoot, SaveCatalogue save)
    {
        var go = new GameObject(parent.world, "CameraManager", parent);
        var follow = go.AddComponent<FollowCamera>();
        follow.target = heroRoot;
        follow.offset = Offset;
        follow.AimAt(LookAtOffset);
        follow.followDamping = PositionDampingSeconds;
        follow.fieldOfView = NormalZoom;

        var manager = go.AddComponent<CameraManager>();
        manager.cameraPlayer = follow;
        manager.normalZoom = NormalZoom;
        manager.movingZoom = MovingZoom;
        manager.timeZoom = TimeZoom;

        var control = go.AddComponent<CameraControl>();
        control.follow = follow;
        // Offset and aim repeat what the follow camera was given, so both agree on the resting
        // pose; change the shared constants, not one side.
        control.offset = Offset;
        control.lookAt = LookAtOffset;
        control.stepByLevel = save.ViewZooms();
        return manager;
    }
}
