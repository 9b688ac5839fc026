using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>Melee gathering: while the hero stands still next to a resource source it takes out the axe and strikes it.</summary>
public sealed class FinderResourse : Behaviour
{

    public GameObject axe = null!;
    public MoveController moveController = null!;
    public ResourseSource? currentResourseSource;
    public float distanceForMeleeAttack;
    public float damageForWood;
    public float damageForStone;
    public float damageForCoins = 31f;
    public float currentDamage;
    private readonly List<Collider> objects = new();
    private bool axeIsActive;
    private RepeatingTimer? search;

    protected override void Start()
    {
        world.physics.KeepRoomFor(objects, this);
        currentResourseSource = null;
        // The search is the costly part, so it runs on a slow timer and the per-frame step only touches the held source.
        search = InvokeRepeating(FindNearlyTree, 1f, SearchSeconds);
    }

    public const float SearchSeconds = 0.3f;

    /// <summary>A run of a level starts holding no source, with the search's rhythm starting from there.</summary>
    public void SettleForRun()
    {
        ResetCurrentTree();
        OffAxe();
        search?.Cancel();
        search = InvokeRepeating(FindNearlyTree, SearchSeconds, SearchSeconds);
    }

    protected override void Update()
    {
        AttackTree();
    }

    public void UpdateStats(float damageStone, float damageWood, float damageCoins)
    {
        damageForStone = damageStone;
        damageForWood = damageWood;
        damageForCoins = damageCoins;
    }

    public void FindNearlyTree()
    {
        if (!moveController.CheckCanAttack())
        {
            ResetCurrentTree();
            return;
        }
        var position = transform.position;
        world.physics.OverlapSphere(position, distanceForMeleeAttack, objects);
        for (int i = 0; i < objects.Count; i++)
        {
            var collider = objects[i];
            var source = collider.gameObject.CompareTag(Tags.ResourseSource) ? collider.GetComponent<ResourseSource>() : null;
            if (source != null
                && Mathx.Distance(position, collider.transform.position) < distanceForMeleeAttack
                && source.isCanCut)
            {
                // The first eligible source in query order; the one being gathered is kept without a pause, while
                // one given up for another starts to regrow.
                if (source != currentResourseSource) currentResourseSource?.IsCanGrow();
                currentResourseSource = source;
                return;
            }
        }
        // Colliders that are not sources (the hero's own among them) say nothing about the held one: only a pass
        // that finds no eligible source drops it.
        ResetCurrentTree();
    }

    public void ResetCurrentTree()
    {
        if (currentResourseSource == null) return;
        currentResourseSource.IsCanGrow();
        currentResourseSource = null;
        OffAxe();
    }

    public void DamageResourse()
    {
        if (currentResourseSource == null) return;
        currentDamage = currentResourseSource.type switch
        {
            ResourceType.Wood => damageForWood,
            ResourceType.Stone => damageForStone,
            ResourceType.Coins => damageForCoins,
            _ => currentDamage,
        };
        currentResourseSource.GetDamage(currentDamage);
    }

    public void AttackTree()
    {
        var animation = moveController.animationPlayer;
        if (currentResourseSource != null && currentResourseSource.isCanCut)
        {
            currentResourseSource.IsCanNotGrow();
            OnAxe();
            RotationToTarget();
            animation.OnMeleeAttackAnimation();
            animation.OffShootingAnimation();
            return;
        }
        animation.OffMeleeAttackAnimation();
    }

    public void RotationToTarget()
    {
        var root = moveController.transform;
        var look = Mathx.LookRotation(currentResourseSource!.transform.position - root.position);
        root.rotation = Mathx.Slerp(root.rotation, look, Time.deltaTime * 5f);
    }

    public void OnAxe()
    {
        if (axeIsActive) return;
        axeIsActive = true;
        axe.SetActive(true);
    }

    public void OffAxe()
    {
        if (!axeIsActive) return;
        axeIsActive = false;
        axe.SetActive(false);
    }
}
