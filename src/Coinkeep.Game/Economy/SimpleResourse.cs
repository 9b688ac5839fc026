using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>A dropped piece of wood, stone or coins: it waits for the hero or flies to it, and on arrival is counted.</summary>
public sealed class SimpleResourse : Behaviour
{
    /// <summary>Flight speed toward the hero, units per second.</summary>
    public const float FlightSpeed = 15f;
    /// <summary>A waiting resource starts flying once the hero's aim point is this close.</summary>
    public const float ReachDistance = 3f;
    public const float TakeDistance = 0.1f;
    private static readonly Vector3 AimOffset = new(0f, 1f, 0f);

    public ResourceType type;
    public float valueResourse;
    public bool isMove;
    public bool isActive;
    public Action? callbackForIncome;
    private Player player = null!;

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
    }

    protected override void Update()
    {
        if (isActive) CheckPlayer();
        if (isMove)
        {
            MoveToPlayer();
            CheckTake();
        }
    }

    private Vector3 AimPoint => player.transform.position + AimOffset;

    public void CheckPlayer()
    {
        if (Mathx.Distance(transform.position, AimPoint) > ReachDistance) return;
        isMove = true;
        isActive = false;
    }

    public void MoveToPlayer()
    {
        transform.position = Mathx.MoveTowards(transform.position, AimPoint, FlightSpeed * Time.deltaTime);
    }

    public void CheckTake()
    {
        if (Mathx.Distance(transform.position, AimPoint) > TakeDistance) return;
        player.PlusResourse(type, valueResourse);
        world.events.Raise(new ResourceGathered(type, valueResourse, callbackForIncome != null, transform.position));
        isMove = false;
        // Hidden first, so that the mill's stack can tell the taken pile from the others.
        gameObject.SetActive(false);
        callbackForIncome?.Invoke();
    }
}
