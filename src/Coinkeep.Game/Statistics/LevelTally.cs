using Coinkeep.Game.Content;
using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Statistics;

/// <summary>
/// What happened in the level being played, counted from the game's events since it began: thieves stopped and
/// escaped and the coins they got away with, by the family their kind's row names; coins stolen at the base and won
/// back; towers built and upgrades bought; and, from the statistics before this level's result changed them, its best.
/// The result screens explain the level from it.
/// </summary>
public sealed class LevelTally
{
    private static readonly int Families = Enum.GetValues<ThiefFamily>().Length;

    private readonly IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds;
    private readonly PlayStatistics statistics;
    private readonly int[] stopped = new int[Families];
    private readonly int[] escaped = new int[Families];
    private readonly float[] coinsLost = new float[Families];

    public LevelTally(IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds, PlayStatistics statistics)
    {
        this.kinds = kinds;
        this.statistics = statistics;
    }

    /// <summary>The level being counted, and the coins its base started with.</summary>
    public int level { get; private set; }
    public float startCoins { get; private set; }
    public float coinsStolen { get; private set; }
    public float coinsReturned { get; private set; }
    public int towersBuilt { get; private set; }
    public int upgradesBought { get; private set; }
    /// <summary>The level's best coins kept as it stood before this play's win was counted.</summary>
    public float bestBefore { get; private set; }
    /// <summary>The coins the base kept at the win; 0 until then.</summary>
    public float coinsKept { get; private set; }

    public int Stopped(ThiefFamily family) => stopped[(int)family];

    public int Escaped(ThiefFamily family) => escaped[(int)family];

    /// <summary>The coins thieves of <paramref name="family"/> carried out through the exit.</summary>
    public float CoinsLost(ThiefFamily family) => coinsLost[(int)family];

    public float totalCoinsLost
    {
        get
        {
            float sum = 0f;
            for (int i = 0; i < Families; i++) sum += coinsLost[i];
            return sum;
        }
    }

    /// <summary>
    /// Listens for the level's events. Listen before the statistics do: the win's best is read as it stood before the
    /// statistics count the win.
    /// </summary>
    public void ListenTo(GameEvents events)
    {
        events.Listen<LevelStarted>(On);
        events.Listen<ThiefStopped>(On);
        events.Listen<ThiefEscaped>(On);
        events.Listen<CoinsStolen>(On);
        events.Listen<CoinsReturned>(On);
        events.Listen<TowerBuilt>(On);
        events.Listen<PurchaseMade>(On);
        events.Listen<LevelWon>(On);
    }

    /// <summary>Starts the count afresh.</summary>
    public void Clear()
    {
        Array.Clear(stopped);
        Array.Clear(escaped);
        Array.Clear(coinsLost);
        coinsStolen = coinsReturned = coinsKept = bestBefore = 0f;
        towersBuilt = upgradesBought = 0;
    }

    /// <summary>The level's best from the statistics, for a result with no win to count.</summary>
    public float bestNow => statistics.LevelBestCoins(level);

    private void On(in LevelStarted e)
    {
        Clear();
        level = e.number;
        startCoins = e.startCoins;
    }

    private void On(in ThiefStopped e) => stopped[(int)FamilyOf(e.type)]++;

    private void On(in ThiefEscaped e)
    {
        var family = (int)FamilyOf(e.type);
        escaped[family]++;
        if (e.coinsCarried > 0f) coinsLost[family] += e.coinsCarried;
    }

    private void On(in CoinsStolen e) => coinsStolen += e.amount;

    private void On(in CoinsReturned e) => coinsReturned += e.amount;

    private void On(in TowerBuilt e) => towersBuilt++;

    private void On(in PurchaseMade e)
    {
        if (e.kind == PurchaseKind.Upgrade) upgradesBought++;
    }

    private void On(in LevelWon e)
    {
        bestBefore = statistics.LevelBestCoins(e.number);
        coinsKept = e.coinsKept;
    }

    private ThiefFamily FamilyOf(EnemyTheifType type) => kinds.TryGetValue(type, out var kind) ? kind.family : ThiefFamily.Plain;
}
