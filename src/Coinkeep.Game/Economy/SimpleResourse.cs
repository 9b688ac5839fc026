using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>A dropped piece of wood, stone or coins: it waits for the hero or flies to it, and on arrival is counted.</summary>
public sealed class SimpleResourse : Behaviour
{
    public float valueResourse;
    public bool isMove;
    public bool isActive;
    public Action? callbackForIncome;
}
