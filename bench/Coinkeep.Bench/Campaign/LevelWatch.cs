using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// Keeps the level's score while the bot plays, frame by frame: which thieves were shot and which escaped with how
/// many coins, the wood that came in, how the hero spent its time, and a log of the purchases and escapes.
/// </summary>
public sealed class LevelWatch
{
    private enum Fate : byte { Walking, Killed, Escaped }

    /// <summary>An escaped thief is put away this far below the finish.</summary>
    private const float PutAwayBelow = -10f;

    private readonly LevelView view;
    private readonly List<float> lastSack = new();
    private readonly List<Fate> fates = new();
    private readonly double startTime;
    private float lastWood;
    private readonly Dictionary<string, float> activitySeconds = new();

    public readonly List<string> log = new();
    public int killed { get; private set; }
    public int escaped { get; private set; }
    public float escapedCoins { get; private set; }
    public float woodGathered { get; private set; }
    public readonly Dictionary<EnemyTheifType, int> escapedByKind = new();
    public float firstEscapeSeconds { get; private set; } = -1f;
    public float firstSuperSeconds { get; private set; } = -1f;

    /// <summary>Log every change of what the hero does, with where it stands (the command's <c>--trace</c>).</summary>
    public static bool trace;
    private string lastActivity = "";

    public LevelWatch(LevelView view)
    {
        this.view = view;
        startTime = view.game.world.time.timeAsDouble;
        lastWood = view.wood;
        startCoins = view.coins;
    }

    /// <summary>The coins the base held when the level started: its start pack.</summary>
    public readonly float startCoins;

    public float seconds => (float)(view.game.world.time.timeAsDouble - startTime);

    public IReadOnlyDictionary<string, float> activities => activitySeconds;

    /// <summary>Called once after every frame.</summary>
    public void Observe(string activity, float frameSeconds)
    {
        if (trace && activity != lastActivity)
        {
            var h = view.hero;
            Note($"{activity} (hero at {h.X:0.0},{h.Y:0.0}, wood {view.wood:0})");
            lastActivity = activity;
        }
        activitySeconds[activity] = activitySeconds.GetValueOrDefault(activity) + frameSeconds;
        float wood = view.wood;
        if (wood > lastWood) woodGathered += wood - lastWood;
        lastWood = wood;

        var thieves = view.thieves;
        for (int i = 0; i < thieves.Count; i++)
        {
            if (i == fates.Count)
            {
                fates.Add(Fate.Walking);
                lastSack.Add(0f);
            }
            if (fates[i] != Fate.Walking) continue;
            var t = thieves[i];
            if (!t.isDeath)
            {
                lastSack[i] = t.sackCurrenSize;
                continue;
            }
            if (t.transform.position.Y < PutAwayBelow)
            {
                fates[i] = Fate.Escaped;
                escaped++;
                escapedCoins += lastSack[i];
                escapedByKind[t.type] = escapedByKind.GetValueOrDefault(t.type) + 1;
                if (firstEscapeSeconds < 0f) firstEscapeSeconds = seconds;
                if (lastSack[i] > 0f) Note($"{t.type} escaped with {lastSack[i]:0} coins");
            }
            else
            {
                fates[i] = Fate.Killed;
                killed++;
            }
        }
    }

    /// <summary>A super tower was just built; the first one's time is kept.</summary>
    public void SuperBuilt()
    {
        if (firstSuperSeconds < 0f) firstSuperSeconds = seconds;
    }

    /// <summary>Adds a line to the level's log, stamped with the level's time.</summary>
    public void Note(string what) => log.Add($"{seconds,5:0}s {what}");
}
