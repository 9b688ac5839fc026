using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>The camera bounds of the village or of a level. (Stub: the call the game state makes on entering the village.)</summary>
public sealed class CameraPreview : Behaviour
{
    public void SetBoundCamera() { }
}
