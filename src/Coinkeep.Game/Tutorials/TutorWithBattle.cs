using System.Numerics;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// The battle lesson after the sawmill: three thieves walk the start area's path, the player is led to build the
/// guard tower, four more thieves come once it stands, and a pointer shows the way to the village square. Thieves
/// that reach the burrow at the path's end disappear into it.
/// </summary>
public sealed class TutorWithBattle : Behaviour
{
    /// <summary>The stopped third thief walks on once the hero comes closer than this.</summary>
    public const float WakeDistance = 12f;

    public Tutor tutor = null!;
    public Zone zone = null!;
    public EnemyThief enemy_1 = null!;
    public EnemyThief enemy_2 = null!;
    public EnemyThief enemy_3 = null!;
    public EnemyThief enemy_4 = null!;
    public EnemyThief enemy_5 = null!;
    public EnemyThief enemy_6 = null!;
    public EnemyThief enemy_7 = null!;
    public GameObject partFourUi_1 = null!;
    public TextLabel txtUi_1 = null!;
    public Image imageUi_1 = null!;
    public Image imageUi_3 = null!;
    public GameObject guard = null!;
    public GameObject TargetGuard = null!;
    public GameObject targetForZone = null!;
    public Transform[] way = Array.Empty<Transform>();
    private GameUI gameUI = null!;
    private Player player = null!;
    private bool isParOne;
    private bool isParttwo;
    private bool isPartThree;

    private Action? spawn2, spawn3, stop3, hintAfterFirstGroup;
    private Action? spawn5, spawn6, spawn7, secondGroup, onZone, showZoneHint;

    public bool firstGroupSent => isParOne;
    public bool secondGroupUnderWay => isParttwo;
    public bool stoppedThiefReleased => isPartThree;

    protected override void Start()
    {
        gameUI = Service<GameUI>.Get(false)!;
        player = Service<Player>.Get(false)!;
        spawn2 = () => SpawnEnemy(enemy_2);
        spawn3 = () => SpawnEnemy(enemy_3);
        stop3 = () => enemy_3.SetSpeedMove(0f);
        hintAfterFirstGroup = HintAfterFirstGroup;
        spawn5 = () => SpawnEnemy(enemy_5);
        spawn6 = () => SpawnEnemy(enemy_6);
        spawn7 = () => SpawnEnemy(enemy_7);
        onZone = OnZone;
        secondGroup = () =>
        {
            SpawnSecondWave();
            gameUI.OnAlarmWavePanel();
            world.tweens.DelayedCall(15f, onZone);
        };
        showZoneHint = () => imageUi_3.gameObject.SetActive(true);
    }

    protected override void Update()
    {
        CheckGuard();
        CheckRun();
    }

    public void CheckGuard()
    {
        if (tutor.isPartTree && !isParOne)
        {
            isParOne = true;
            StartTutor();
        }
        if (TowerStands() && !isParttwo)
        {
            world.tweens.Fade(txtUi_1, 0f, Tutor.FadeSeconds);
            world.tweens.Fade(imageUi_1, 0f, Tutor.FadeSeconds);
            isParttwo = true;
            world.tweens.DelayedCall(2f, secondGroup!);
        }
    }

    public void CheckRun()
    {
        if (isPartThree || !isParttwo) return;
        if (Vector3.Distance(player.transform.position, enemy_3.transform.position) < WakeDistance)
        {
            isPartThree = true;
            enemy_3.SetSpeedMove(enemy_3.speedRun);
        }
    }

    // Any of the spot's four towers counts: a dearer kind must not leave the lesson waiting for good.
    private bool TowerStands() => guard.activeSelf || tutor.builderGuards.BuiltTowerIndex() >= 0;

    public void StartTutor()
    {
        SpawnFirstWaveWave();
        gameUI.OnAlarmWavePanel();
        world.tweens.DelayedCall(16f, hintAfterFirstGroup!);
    }

    /// <summary>Leads to the guard spot with enough wood, or back to the trees without. Once the tower stands
    /// neither hint is wanted: the wood hint would stay up for good, since nothing else hides it then.</summary>
    private void HintAfterFirstGroup()
    {
        if (TowerStands()) return;
        if (player.resourseContainer.GetCountResourse(ResourceType.Wood) >= 5f)
        {
            partFourUi_1.SetActive(true);
            TargetGuard.SetActive(true);
        }
        else tutor.partTwoUI_3.SetActive(true);
    }

    public void SpawnFirstWaveWave()
    {
        SpawnEnemy(enemy_1);
        world.tweens.DelayedCall(0.7f, spawn2!);
        world.tweens.DelayedCall(1.4f, spawn3!);
        world.tweens.DelayedCall(19f, stop3!);
    }

    public void SpawnSecondWave()
    {
        SpawnEnemy(enemy_4);
        world.tweens.DelayedCall(1f, spawn5!);
        world.tweens.DelayedCall(2f, spawn6!);
        world.tweens.DelayedCall(3f, spawn7!);
    }

    public void SpawnEnemy(EnemyThief enemy)
    {
        enemy.gameObject.SetActive(true);
        enemy.wayPoints = way;
        enemy.NormalSpeed();
    }

    public void OnZone()
    {
        targetForZone.SetActive(true);
        world.tweens.LocalMoveY(targetForZone.transform, 0f, 0.5f).SetEase(Ease.OutBack).OnComplete(showZoneHint!);
    }

    /// <summary>Ends the village's first minutes for good: from the next start the tutorial only restores its buildings.</summary>
    public void EndTutor() => tutor.isComplete.Value = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.EnemyTheif)) other.gameObject.SetActive(false);
    }
}
