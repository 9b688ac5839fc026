using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>
/// Keeps the follow camera inside the open part of the village, or inside a level. The volumes are
/// disabled box colliders: only their boxes are read, so they never take part in physics.
/// </summary>
public sealed class CameraPreview : Behaviour
{
    public PersistentBool zone_1 = null!;
    public PersistentBool zone_3 = null!;
    public Collider colliderForLvl = null!;
    public Collider forVillageTutor = null!;
    public Collider forVillageZone_1 = null!;
    public Collider forVillageZone_2 = null!;
    private Collider? curentCollider;
    private CameraManager? cameraPreView;
    public bool isVillage;

    /// <summary>Bounds damping at the moment new bounds are set; it falls to 0 over <see cref="GlideSeconds"/>.</summary>
    public const float StartDamping = 10f;
    public const float GlideSeconds = 1f;

    private Action<float>? setDamping;

    protected override void Start()
    {
        cameraPreView = Service<CameraManager>.Get(false);
        if (isVillage) StartBoundForVillage();
        else SetBoundForLvl();
    }

    /// <summary>Chooses the village bounds from the zone flags, then glides the camera into them.</summary>
    public void StartBoundForVillage()
    {
        if (!isVillage) return;
        if (!zone_1.Value) curentCollider = forVillageTutor;
        else if (!zone_3.Value) curentCollider = forVillageZone_1;
        else curentCollider = forVillageZone_2;
        SetBoundCamera();
    }

    public void SetBoundForLvl()
    {
        curentCollider = colliderForLvl;
        cameraPreView ??= Service<CameraManager>.Get(false);
        cameraPreView?.cameraPlayer.SetBoundingVolume(colliderForLvl);
    }

    /// <summary>Puts the chosen bounds on the follow camera with a soft start, so the view glides inside.</summary>
    public void SetBoundCamera()
    {
        if (cameraPreView == null || curentCollider == null) return;
        var follow = cameraPreView.cameraPlayer;
        follow.damping = StartDamping;
        follow.SetBoundingVolume(curentCollider);
        setDamping ??= v => cameraPreView!.cameraPlayer.damping = v;
        world.tweens.Value(StartDamping, 0f, GlideSeconds, setDamping);
    }
}
