using Coinkeep.Game.Content;
using Coinkeep.Game.Events;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// An endless run's waves: after the level's own, they keep coming, each stronger, until the base is empty (the level is
/// lost as any level is). Wave n past the level's last (its number counted from the first) sends the thieves of the
/// level's wave ((n − 1) mod its wave count) + 1, one more of that wave's last kind for every two waves past the end,
/// with health and regrowth ×<see cref="GrowthPerWave"/> for each wave past the end; no wave (the level's own included)
/// waits more than <see cref="MaxPauseSeconds"/>. It keeps the spawner always one wave ahead, so it never starts a last wave.
/// </summary>
public sealed class EndlessWaves : Behaviour
{
    public const float GrowthPerWave = 1.15f;
    public const float MaxPauseSeconds = 30f;

    public SpawnerEnemy spawner = null!;
    public LevelDesign design = null!;
    private WavePanel? wavePanel;
    private EventListener<WaveStarted>? onWave;

    protected override void Awake()
    {
        onWave = (in WaveStarted e) => KeepAhead(e.index + 1);
        world.events.Listen(onWave);
    }

    protected override void Start()
    {
        // No wave waits longer than the longest pause, the level's own included (a lesson's long wait among them).
        var pauses = spawner.timeDelayBetweenWaves;
        for (int i = 1; i < pauses.Length; i++) pauses[i] = MathF.Min(pauses[i], MaxPauseSeconds);
        KeepAhead(0);
        wavePanel = Service<GameUI>.Get(false)?.wavePanel;
        if (wavePanel == null) return;
        wavePanel.endless = true;
        wavePanel.UpdateNumberWave(0, spawner.waves.Length);
    }

    protected override void OnDestroy()
    {
        if (onWave != null) world.events.StopListening(onWave);
        if (wavePanel != null) wavePanel.endless = false;
    }

    /// <summary>Wave <paramref name="number"/> (counted from 1) of an endless run of <paramref name="design"/>, and its thieves' health factor.</summary>
    public static (WaveDesign wave, float healthScale) Wave(LevelDesign design, int number)
    {
        int own = design.waves.Length;
        var source = design.waves[(number - 1) % own];
        if (number <= own) return (source, 1f);
        int past = number - own;
        var thieves = new EnemyTheifType[source.thieves.Length + past / 2];
        source.thieves.CopyTo(thieves, 0);
        for (int i = source.thieves.Length; i < thieves.Length; i++) thieves[i] = source.thieves[^1];
        var wave = new WaveDesign(source.timedelay, MathF.Min(source.timeDelayBetweenWaves, MaxPauseSeconds), thieves);
        return (wave, MathF.Pow(GrowthPerWave, past));
    }

    /// <summary>Gives the spawner waves up to two past the <paramref name="started"/> waves started, so that none is its last.</summary>
    private void KeepAhead(int started)
    {
        int have = spawner.waves.Length;
        int want = started + 2;
        if (have >= want) return;
        var waves = spawner.waves;
        var pauses = spawner.timeDelayBetweenWaves;
        Array.Resize(ref waves, want);
        Array.Resize(ref pauses, want);
        for (int i = have; i < want; i++)
        {
            var (next, scale) = Wave(design, i + 1);
            waves[i] = new Wave { enemies = next.thieves, timedelay = next.timedelay, healthScale = scale };
            pauses[i] = next.timeDelayBetweenWaves;
        }
        spawner.waves = waves;
        spawner.timeDelayBetweenWaves = pauses;
    }
}
