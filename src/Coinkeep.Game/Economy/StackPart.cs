using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>One slot of a mill's stack: the place where one pile lands and waits for the hero.</summary>
public sealed class StackPart : Behaviour
{
    public SimpleResourse? resourse;
    public Vector3 position;
    public bool isFree;

    protected override void Awake()
    {
        position = transform.position;
        isFree = true;
    }

    public void InToStackPart(SimpleResourse res)
    {
        resourse = res;
        isFree = false;
    }

    public void OutFromStackPart()
    {
        resourse = null;
        isFree = true;
    }
}
