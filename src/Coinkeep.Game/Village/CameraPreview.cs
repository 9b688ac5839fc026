using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>The camera bounds of the village or of a level. (Stub: the call the game state makes on entering the village,
/// and a level's bounds.)</summary>
public sealed class CameraPreview : Behaviour
{
    /// <summary>Box of the camera's look-at point in a level.</summary>
    public Collider colliderForLvl = null!;
    private Collider? curentCollider;
    private CameraManager? cameraPreView;
    public bool isVillage;

    public void SetBoundCamera() { }

    /// <summary>Puts the level's box on the follow camera at once, leaving its damping as it is.</summary>
    public void SetBoundForLvl()
    {
        curentCollider = colliderForLvl;
        cameraPreView ??= Service<CameraManager>.Get(false);
        cameraPreView?.cameraPlayer.SetBoundingVolume(curentCollider);
    }
}
