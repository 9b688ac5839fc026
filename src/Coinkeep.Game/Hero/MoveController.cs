using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>Walks the hero under the joystick; its object is the hero's root, which the spawners move to place the hero.</summary>
public sealed class MoveController : Behaviour
{
    public float speed;
    public bool isMove;
    public bool isActive;

    public bool CheckCanAttack() => !isMove && isActive;
    public void OnActive() => isActive = true;
    public void OffActive() => isActive = false;
}
