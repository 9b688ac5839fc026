using System.Numerics;
using Coinkeep.Game.Combat;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Events;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>A thief of the wave battles: walks its path through the base, where it fills its sack, to the finish,
/// where it leaves with what it carries; shot dead it may drop loot and gives its coins back.</summary>
public sealed partial class EnemyThief : Human
{
    public Prefab<SimpleResourse> resourse = null!;
    public float valueForOneResourse;
    public float chanceDrop;
    public ParticleEffect frostEffect = null!;
    public ParticleEffect splashEffect = null!;
    public ParticleEffect frostEffectEx = null!;
    public ParticleEffect superSplashEx = null!;
    public ParticleEffect coinsEffect = null!;
    public AnimationManagerAI animationManager = null!;
    public Transform[] wayPoints = Array.Empty<Transform>();
    public GameObject sack = null!;
    public EnemyUI enemyUI = null!;
    public PanelTheif panelTheif = null!;
    public EnemyTheifType type;
    public float speedRotation;
    public float sackMaxSize;
    public float sackCurrenSize;
    public float speedRun;
    public float healthMax;
    public float healthRegen;
    public float currentHealth;
    private float currentSpeedRun;
    private float timerFrost;
    private bool isFrost;
    private int currentPointIndex;
    private bool isPutAway;
    private Vector3 direction;
    private Quaternion rotation;

    // Room, made with the thief, for what its death runs: the wait and the sink, the loot's jump and its wait.
    protected override void Awake() => world.tweens.Reserve(gameObject, 4);

    protected override void Start()
    {
        InitEnemy();
    }

    protected override void Update()
    {
        CheckDeath();
        HealthRegen();
        enemyUI.UpdateHealthPlayer(currentHealth);
        Move();
        TimerFrost();
        if (isPutAway && !isFrost) Rest();
    }

    /// <summary>True once the thief is dead and sunk, or gone through the finish, and put away under the level.</summary>
    public bool putAway => isPutAway;

    // Put away with no slow left to run down, nothing a thief does from here on can change: it is dead or gone, so no
    // projectile or blast reaches it any more, its health and sack stay as they are, and nothing sets its animator.
    // Its steps (and its animation, out of sight under the level) stop for the rest of the level.
    private void Rest()
    {
        enabled = false;
        animationManager.enabled = false;
        animationManager.playerAnimator.enabled = false;
    }

    /// <summary>Walking speed now; 0 until the thief is sent on its way.</summary>
    public float currentSpeed => currentSpeedRun;

    /// <summary>True while a frost slow runs.</summary>
    public bool frozen => isFrost;

    /// <summary>Index of the way point the thief walks to.</summary>
    public int pointIndex => currentPointIndex;

    /// <summary>Makes a thief not yet sent stronger: its health and regrowth times <paramref name="factor"/>.</summary>
    public void ScaleHealth(float factor)
    {
        healthMax *= factor;
        healthRegen *= factor;
    }

    public void InitEnemy()
    {
        currentPointIndex = 0;
        // A thief without a path has nowhere to walk: it counts as gone from the start.
        if (wayPoints.Length == 0) LeaveLevel();
        else transform.position = wayPoints[0].position;
        currentHealth = healthMax;
        enemyUI.UpdateUIPlayer(healthMax, healthMax);
    }

    public void CheckDeath()
    {
        if (currentHealth <= 0f && !isDeath) Death();
    }

    public void HealthRegen()
    {
        if (currentHealth < healthMax && !isDeath) currentHealth += healthRegen * Time.deltaTime;
        if (currentHealth >= healthMax) currentHealth = healthMax;
    }

    public void Move()
    {
        if (isDeath) return;
        var target = wayPoints[currentPointIndex].position;
        transform.position = Mathx.MoveTowards(transform.position, target, currentSpeedRun * Time.deltaTime);
        RotationToTarget();
        if (Mathx.Distance(transform.position, target) < 0.1f)
        {
            currentPointIndex++;
            if (currentPointIndex == wayPoints.Length) LeaveLevel();
        }
    }

    public void RotationToTarget()
    {
        direction = wayPoints[currentPointIndex].position - transform.position;
        // Standing exactly on the point gives no direction to look along; keep the present heading.
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = Mathx.LookRotation(direction, Mathx.Up);
        transform.rotation = Mathx.Nlerp(transform.rotation, rotation, speedRotation * Time.deltaTime);
    }

    public void TimerFrost()
    {
        if (!isFrost) return;
        timerFrost -= Time.deltaTime;
        if (timerFrost > 0f) return;
        isFrost = false;
        NormalSpeed();
        frostEffect.Stop();
    }

    public void SetSpeedMove(float value) => currentSpeedRun = value;

    public void NormalSpeed()
    {
        currentSpeedRun = speedRun;
        animationManager.UpdateSpeedMove(speedRun / 3f);
    }

    public void UpdateSackValue(float valueSteal) => sackCurrenSize = valueSteal;

    public void NullSackValue() => sackCurrenSize = 0f;

    public void MaxSackValue() => sackCurrenSize = sackMaxSize;

    public void OnStateCarry()
    {
        animationManager.OnCarryAnimation();
        sack.SetActive(true);
    }

    public void OnStateRun()
    {
        animationManager.OnRunAnimation();
        animationManager.OffCarryAnimation();
        sack.SetActive(false);
    }

    public void OnPanelTheif()
    {
        panelTheif.gameObject.SetActive(true);
        panelTheif.UpdateCoinsValue(sackCurrenSize);
    }

    /// <summary>The thief leaves the level with what it carries; nothing is given back.</summary>
    public void ComeOnFinish() => LeaveLevel();

    private void LeaveLevel()
    {
        currentSpeedRun = 0f;
        sackCurrenSize = 0f;
        OnStateRun();
        isDeath = true;
    }

    /// <summary>How far below a point of the level a thief dead or gone is put away.</summary>
    public const float PutAwayDepth = 50f;

    /// <summary>Puts the thief, dead or gone, away under <paramref name="point"/>, out of the level for the rest of it.</summary>
    /// <remarks>Its overlay goes with it: bars drawn over the ground would otherwise show a thief that has left, hanging
    /// without a body over the point it was put away under.</remarks>
    public void PutAwayBelow(Vector3 point)
    {
        transform.position = point - new Vector3(0f, PutAwayDepth, 0f);
        isPutAway = true;
        enemyUI.uiPlayer.gameObject.SetActive(false);
    }

    public override void GetDamage(float valueDamage)
    {
        if (!(currentHealth > 0f)) return;
        currentHealth -= valueDamage;
        world.events.Raise(new ThiefHit(transform.position));
    }

    public void ResetFrostTimer(float timeFrost) => timerFrost = timeFrost;
}
