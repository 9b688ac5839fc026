using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Events;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>
/// The level's waves: counts down to each wave, sends its thieves one after another along the road, drives the wave
/// counter and the skip button, and decides the level. Its object also holds the finish volume where thieves escape.
/// </summary>
public sealed class SpawnerEnemy : Behaviour
{
    /// <summary>One template per kind of thief the level sends, made from the kind's row with the level's numbers.</summary>
    public readonly Dictionary<EnemyTheifType, Prefab<EnemyThief>> templates = new();
    /// <summary>The rows of the kinds the level sends, for the next wave's preview and its alarm.</summary>
    public readonly Dictionary<EnemyTheifType, ThiefKind> kinds = new();
    public Wave[] waves = Array.Empty<Wave>();
    public float[] timeDelayBetweenWaves = Array.Empty<float>();
    public Transform[] way = Array.Empty<Transform>();
    public int currentNumberWave;
    public int numberWaveForView;
    public int currentEnemy;
    private GameUI gameUI = null!;
    private Player player = null!;
    private LvlLoader lvlLoader = null!;
    private LevelSession? session;
    private readonly List<EnemyThief> allEnemies = new();
    private WavePanel wavePanel = null!;
    public bool isComplete;
    private bool isLastWave;
    public float timer;
    public int allCountEnemy;
    private GameStateManager gameStateManager = null!;

    private Action? spawnEnemy;
    private Action? skipWave;
    private Action? winLvl;

    /// <summary>Every thief sent so far, in the order they came out.</summary>
    public IReadOnlyList<EnemyThief> enemies => allEnemies;

    public bool lastWaveStarted => isLastWave;

    protected override void Awake()
    {
        Service<SpawnerEnemy>.Set(this);
        spawnEnemy = SpawnEnemyIfAlive;
        skipWave = OnSkipWave;
        winLvl = WinIfStillHere;
    }

    protected override void Start()
    {
        gameUI = Service<GameUI>.Get(false)!;
        player = Service<Player>.Get(false)!;
        lvlLoader = Service<LvlLoader>.Get(false)!;
        session = lvlLoader.session;
        gameStateManager = Service<GameStateManager>.Get(false)!;
        wavePanel = gameUI.wavePanel;

        timer = timeDelayBetweenWaves[currentNumberWave];
        wavePanel.UpdateNumberWave(0, waves.Length);
        allCountEnemy = GetAllCount();
        UpdateSkipBtn();
        wavePanel.UpdateSlider(timer);
        wavePanel.ShowPreview(waves, 0, kinds);
    }

    protected override void Update()
    {
        if (!isLastWave) TimeWave();
        else if (Time.frameCount % 120 == 0) CheckWin();
    }

    public void UpdateSkipBtn()
    {
        var onClick = gameUI.btnSkipWave.onClick;
        // Clearing first keeps one press to one skip if this runs again.
        onClick.RemoveAllListeners();
        onClick.AddListener(skipWave!);
    }

    private void OnSkipWave()
    {
        wavePanel.SkipWaveEffect();
        // Matches the half second in which SkipWaveEffect empties the slider, so the wave starts
        // as the slider reaches zero.
        timer = 0.5f;
        gameUI.CDbutton(GetTimeSpawn() + 2f);
    }

    public void SkipCurrentWave() => timer = 0.5f;

    public void TimeWave()
    {
        // The countdown stands still while the player is dead.
        if (player.isDeath) return;
        timer -= Time.deltaTime;
        UpdateTimer();
        if (timer <= 0f) SpawnWave();
    }

    public void SpawnWave()
    {
        int w = currentNumberWave;
        gameUI.CDbutton(GetTimeSpawn() + 2f);
        world.tweens.DelayedCall(waves[w].timedelay, spawnEnemy!, waves[w].enemies.Length);
        if (w == waves.Length - 1)
        {
            isLastWave = true;
        }
        else
        {
            timer = timeDelayBetweenWaves[w + 1];
            wavePanel.UpdateSlider(timer);
        }
        gameUI.OnAlarmWavePanel();
        world.events.Raise(new WaveStarted(w, WavePreview.HasBoss(waves[w], kinds), transform.position));
        UpdateCounterWave();
        // The countdown now leads to the wave after this one; after the last, there is none to show.
        wavePanel.ShowPreview(waves, isLastWave ? -1 : w + 1, kinds);
    }

    public void CheckWin()
    {
        int gone = 0;
        for (int i = 0; i < allEnemies.Count; i++)
            if (allEnemies[i].isDeath) gone++;
        if (gone == allCountEnemy && !isComplete)
        {
            player.moveController.OffActive();
            isComplete = true;
            world.events.Raise(new LevelCleared());
            world.tweens.DelayedCall(1f, winLvl!);
        }
    }

    /// <summary>
    /// Seconds from a wave's start to its last thief: five thieves at 1.5 give 7.5, and with the
    /// callers' 2 added the button gets 9.5.
    /// </summary>
    public float GetTimeSpawn() => waves[currentNumberWave].timedelay * waves[currentNumberWave].enemies.Length;

    public void CheckLose()
    {
        int carrying = 0;
        for (int i = 0; i < allEnemies.Count; i++)
        {
            var thief = allEnemies[i];
            if (!thief.isDeath && thief.sackCurrenSize > 0f) carrying++;
        }
        if (isComplete || carrying != 1) return;
        if ((session?.coins ?? 0f) != 0f || player.isDeath) return;
        isComplete = true;
        gameUI.ShowLoseView();
        for (int i = 0; i < allEnemies.Count; i++) allEnemies[i].gameObject.SetActive(false);
    }

    public int GetAllCount()
    {
        int count = 0;
        for (int i = 0; i < waves.Length; i++) count += waves[i].enemies.Length;
        return count;
    }

    // The second between the win and its reward outlives the level when the player goes home in it; a level already
    // left is not won.
    private void WinIfStillHere()
    {
        if (gameObject.isDestroyed) return;
        gameStateManager.WinLvl();
    }

    // The wave's repeating delayed call outlives the level when the player leaves mid-wave; a spawner whose scene
    // has gone sends nothing.
    private void SpawnEnemyIfAlive()
    {
        if (gameObject.isDestroyed) return;
        SpawnEnemy();
    }

    /// <summary>Sends the wave's next thief, a copy of its kind's template.</summary>
    public void SpawnEnemy()
    {
        // The content check has refused any wave that lists a kind the level has no template for.
        var type = waves[currentNumberWave].enemies[currentEnemy];
        if (templates.TryGetValue(type, out var template)) SpawnEnemyWithType(type, template);

        if (currentEnemy == waves[currentNumberWave].enemies.Length - 1)
        {
            currentEnemy = 0;
            if (currentNumberWave != waves.Length - 1) currentNumberWave += 1;
        }
        else
        {
            currentEnemy += 1;
        }
    }

    public void SpawnEnemyWithType(EnemyTheifType type, Prefab<EnemyThief>? enemyThief)
    {
        if (enemyThief == null) return;
        if (waves[currentNumberWave].enemies[currentEnemy] != type) return;
        var thief = enemyThief.Instantiate(transform.position, Quaternion.Identity, transform.parent);
        float scale = waves[currentNumberWave].healthScale;
        if (scale != 1f) thief.ScaleHealth(scale);
        thief.wayPoints = way;
        thief.NormalSpeed();
        allEnemies.Add(thief);
    }

    public void UpdateTimer() => wavePanel.UpdateTimeWave(timer);

    public void UpdateCounterWave()
    {
        numberWaveForView += 1;
        wavePanel.UpdateNumberWave(numberWaveForView, waves.Length);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.EnemyTheif)) return;
        var thief = other.GetComponentInParent<EnemyThief>();
        if (thief == null) return;
        Debug.Log("finish");
        // The escape is told before the level is judged, so that a loss it causes counts it.
        if (!thief.isDeath) world.events.Raise(new ThiefEscaped(thief.type, thief.sackCurrenSize, thief.transform.position));
        if (thief.sackCurrenSize > 0f) CheckLose();
        thief.ComeOnFinish();
        thief.PutAwayBelow(transform.position);
    }
}
