using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Events;
using Coinkeep.Game.Guards;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// A run's ghost: where its hero stood after each of its steps and when (game seconds from its start), and the towers
/// it built, found by playing the run again in a fresh game. That is done on a thread of its own while the level loads
/// and is played; the samples are there to read as soon as they are written, so the ghost can start before it is done.
/// </summary>
/// <remarks>Only the playing thread writes; a sample or tower is read only below the count it published.</remarks>
public sealed class GhostTrack
{
    /// <summary>The most towers a ghost shows: one a guard spot, far above any level's spots.</summary>
    public const int MaxTowers = 64;

    public readonly LevelRun run;
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;
    private readonly double[] seconds;
    private readonly GhostTower[] towers = new GhostTower[MaxTowers];
    private int count;
    private int towerCount;
    private volatile bool stopping;
    private volatile bool finished;
    private Thread? thread;
    private EventListener<TowerBuilt>? onTower;
    private LevelRuns? runs;

    public GhostTrack(LevelRun run)
    {
        this.run = run;
        int n = run.tape.frameCount;
        positions = new Vector3[n];
        rotations = new Quaternion[n];
        seconds = new double[n];
    }

    /// <summary>Samples written so far, one a step.</summary>
    public int samples => Volatile.Read(ref count);

    public int towersBuilt => Volatile.Read(ref towerCount);

    /// <summary>True once the run has been played to its end (or could not be).</summary>
    public bool done => finished;

    /// <summary>Why the run could not be played again, once done; null when it played to its end.</summary>
    public string? problem { get; private set; }

    public Vector3 Position(int i) => positions[i];
    public Quaternion Rotation(int i) => rotations[i];
    public double Seconds(int i) => seconds[i];
    public GhostTower Tower(int i) => towers[i];

    /// <summary>Plays the run again on a thread of its own.</summary>
    public void Start(GameContent content)
    {
        thread = new Thread(() => Compute(content)) { IsBackground = true, Name = "ghost", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>Stops the playing where it stands (the level was left); what was written stays readable.</summary>
    public void Stop() => stopping = true;

    /// <summary>Waits until the thread playing the run has ended (for tests, which never wait on the clock).</summary>
    public void Wait() => thread?.Join();

    /// <summary>Plays the run again here, to its end.</summary>
    public void Compute(GameContent content)
    {
        try
        {
            var replay = RunReplayer.Replay(run, content, Sample, () => stopping);
            problem = replay.problem;
        }
        finally
        {
            finished = true;
        }
    }

    private void Sample(GameSession game)
    {
        if (runs == null)
        {
            runs = game.runs;
            onTower = (in TowerBuilt e) => AddTower(e);
            game.world.events.Listen(onTower);
        }
        int i = count;
        if (i >= positions.Length) return;
        var hero = game.player.moveController.transform;
        positions[i] = hero.position;
        rotations[i] = hero.rotation;
        seconds[i] = runs.runSeconds;
        Volatile.Write(ref count, i + 1);
    }

    private void AddTower(in TowerBuilt e)
    {
        int i = towerCount;
        if (i >= MaxTowers || runs == null) return;
        towers[i] = new GhostTower(runs.runSeconds, e.at, e.kind);
        Volatile.Write(ref towerCount, i + 1);
    }
}

/// <summary>A tower a ghost's run built: when (game seconds from its start), where and of which kind.</summary>
public readonly record struct GhostTower(double seconds, Vector3 at, TowerKind kind);
