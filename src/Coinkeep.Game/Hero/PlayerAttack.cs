using Coinkeep.Game.Combat;
using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>The hero's automatic bow: while the hero stands still and is not gathering it shoots the nearest living enemy in range.</summary>
/// <remarks>The search is the costly part, so it runs only every 20th frame and only while there is no target;
/// each release of the shooting animation sends one arrow from the hero's own pool.</remarks>
public sealed class PlayerAttack : Behaviour
{
    public const int SearchEveryFrames = 20;

    public FinderResourse finderResourse = null!;
    public MoveController moveController = null!;
    public PoolBullet poolArrow = null!;
    public Human? currentEnemy;
    public Transform posForArrow = null!;
    public GameObject bow = null!;
    public float speedRotation = 20f;
    public float distanceForAttack;
    public float normalDamage;
    private StatsContainer statsContainer = null!;
    private readonly List<Collider> objects = new();
    private readonly List<Human> enemies = new();
    private bool bowIsActive;

    protected override void Start()
    {
        world.physics.KeepRoomFor(objects, this);
        world.physics.KeepRoomFor(enemies, this);
        currentEnemy = null;
        statsContainer = Service<StatsContainer>.Get(false)!;
    }

    protected override void Update()
    {
        Find();
        CheckFollowTarget();
        AttackEnemy();
    }

    /// <summary>The shot event of the shooting animation, at the moment the string is released.</summary>
    public void ShootToEnemy()
    {
        if (currentEnemy != null) Shoot();
    }

    public void Shoot()
    {
        var arrow = poolArrow.GetObjFromPool(posForArrow.position, transform.rotation);
        // Every arrow of the pool may already be in flight; the shot is then skipped.
        if (arrow == null) return;
        world.events.Raise(new HeroShot(transform.position));
        float damage = GameFunction.TotalDamagePlayer(normalDamage, statsContainer.GetLvl(StatType.CritValue),
            statsContainer.GetLvl(StatType.CritChance));
        arrow.StartMove(currentEnemy!, damage, damage > normalDamage);
    }

    public void Find()
    {
        if (Time.frameCount % SearchEveryFrames == 0 && currentEnemy == null) FindNearEnemy();
    }

    public void CheckFollowTarget()
    {
        if (currentEnemy == null) return;
        if (IsGone(currentEnemy)
            || Mathx.Distance(currentEnemy.transform.position, transform.position) > distanceForAttack
            || currentEnemy.isDeath)
        {
            ResetCurrentEnemy();
        }
    }

    public void AttackEnemy()
    {
        var animation = moveController.animationPlayer;
        if (currentEnemy != null
            && finderResourse.currentResourseSource == null
            && !currentEnemy.isDeath
            && !moveController.isMove && moveController.isActive)
        {
            OnBow();
            RotationToTarget();
            animation.OnShootingAnimation();
            return;
        }
        ResetCurrentEnemy();
        animation.OffShootingAnimation();
    }

    public void FindNearEnemy()
    {
        if (!moveController.CheckCanAttack())
        {
            ResetCurrentEnemy();
            return;
        }
        enemies.Clear();
        FindEnemies();
        if (enemies.Count == 0) ResetCurrentEnemy();
        else currentEnemy = FindEnemy();
    }

    public void FindEnemies()
    {
        world.physics.OverlapSphere(transform.position, distanceForAttack, objects);
        for (int i = 0; i < objects.Count; i++)
        {
            var unit = objects[i].gameObject;
            if (!unit.CompareTag(Tags.Enemy) && !unit.CompareTag(Tags.EnemyTheif)) continue;
            var human = unit.GetComponent<Human>();
            // A collider tagged as an enemy but carrying no unit is nothing to shoot at.
            if (human != null && !human.isDeath) enemies.Add(human);
        }
        objects.Clear();
    }

    /// <summary>The nearest candidate; of equals the earlier one; the first one when none stands strictly within range.</summary>
    public Human FindEnemy()
    {
        var position = transform.position;
        var best = enemies[0];
        float bestDistance = distanceForAttack;
        for (int i = 0; i < enemies.Count; i++)
        {
            float d = Mathx.Distance(enemies[i].transform.position, position);
            if (d < bestDistance)
            {
                best = enemies[i];
                bestDistance = d;
            }
        }
        return best;
    }

    public void ResetCurrentEnemy()
    {
        if (currentEnemy == null) return;
        currentEnemy = null;
        OffBow();
    }

    public void RotationToTarget()
    {
        var root = moveController.transform;
        var look = Mathx.LookRotation(currentEnemy!.transform.position - root.position);
        root.rotation = Mathx.Slerp(root.rotation, look, speedRotation * Time.deltaTime);
    }

    public void OnBow()
    {
        if (bowIsActive) return;
        bowIsActive = true;
        bow.SetActive(true);
    }

    public void OffBow()
    {
        if (!bowIsActive) return;
        bowIsActive = false;
        bow.SetActive(false);
    }

    public void UpdateStats(float value) => normalDamage = value;

    // A target whose scene was unloaded under it is dropped like a dead one.
    private static bool IsGone(Human unit) => unit.gameObject.isDestroyed;
}
