using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>A gate of two wings that swing open in opposite directions about the vertical axis.</summary>
public sealed class Door : Behaviour
{
    public Transform doorR = null!;
    public Transform doorL = null!;
    public float valueR;
    public float timeR;

    public void OpenDoor()
    {
        world.tweens.Rotate(doorR, new Vector3(0f, valueR, 0f), timeR, RotateMode.WorldAxisAdd);
        world.tweens.Rotate(doorL, new Vector3(0f, -valueR, 0f), timeR, RotateMode.WorldAxisAdd);
    }
}
