using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Statistics;

/// <summary>
/// The player's lifetime and per-level figures, kept in the save under keys of their own, so that a save from
/// before they existed loads with every figure at zero. Play time is gathered in memory and written at the game's
/// turns (a pause, entering or leaving a level, a win, quitting), so that it never makes a steady frame save.
/// </summary>
public sealed class PlayStatistics
{
    public readonly PersistentInt levelsWon;
    public readonly PersistentInt thievesStopped;
    public readonly PersistentInt thievesEscaped;
    public readonly PersistentFloat coinsLost;
    public readonly PersistentInt towersBuilt;
    public readonly PersistentFloat playSeconds;
    private readonly PersistentFloat[] gathered;
    private readonly PersistentInt[] levelWins;
    private readonly PersistentFloat[] levelBestCoins;
    private float unwrittenSeconds;

    public PlayStatistics(PersistentStore store, int levelCount)
    {
        levelsWon = store.Int("stats.levelsWon", 0, minimum: 0);
        thievesStopped = store.Int("stats.thievesStopped", 0, minimum: 0);
        thievesEscaped = store.Int("stats.thievesEscaped", 0, minimum: 0);
        coinsLost = store.Float("stats.coinsLost", 0f, minimum: 0f);
        towersBuilt = store.Int("stats.towersBuilt", 0, minimum: 0);
        playSeconds = store.Float("stats.playSeconds", 0f, minimum: 0f);
        var types = Enum.GetValues<ResourceType>();
        gathered = new PersistentFloat[types.Length];
        foreach (var type in types) gathered[(int)type] = store.Float($"stats.gathered.{type}", 0f, minimum: 0f);
        levelWins = new PersistentInt[levelCount + 1];
        levelBestCoins = new PersistentFloat[levelCount + 1];
        for (int n = 1; n <= levelCount; n++)
        {
            levelWins[n] = store.Int($"stats.level.{n}.wins", 0, minimum: 0);
            levelBestCoins[n] = store.Float($"stats.level.{n}.bestCoins", 0f, minimum: 0f);
        }
    }

    public int levelCount => levelWins.Length - 1;

    /// <summary>Keeps the figures from the game's events: thieves stopped and escaped, resources gathered, towers
    /// built, levels won, and the play time written at each turn between the village and a level.</summary>
    public void ListenTo(GameEvents events)
    {
        events.Listen<Events.ThiefStopped>(On);
        events.Listen<Events.ThiefEscaped>(On);
        events.Listen<Events.ResourceGathered>(On);
        events.Listen<Events.TowerBuilt>(On);
        events.Listen<Events.LevelWon>(On);
        events.Listen<Events.LevelEntered>(On);
        events.Listen<Events.VillageEntered>(On);
    }

    private void On(in Events.ThiefStopped e) => ThiefStopped();

    private void On(in Events.ThiefEscaped e) => ThiefEscaped(e.coinsCarried);

    private void On(in Events.ResourceGathered e) => Gather(e.type, e.amount);

    private void On(in Events.TowerBuilt e) => TowerBuilt();

    private void On(in Events.LevelWon e) => LevelWon(e.number, e.coinsKept);

    private void On(in Events.LevelEntered e) => WritePlayTime();

    private void On(in Events.VillageEntered e) => WritePlayTime();

    public float Gathered(ResourceType type) => gathered[(int)type].Value;

    /// <summary>Times level <paramref name="number"/> was won (0 for a number that is not a level).</summary>
    public int LevelWins(int number) => IsLevel(number) ? levelWins[number].Value : 0;

    /// <summary>The most coins the base kept when level <paramref name="number"/> was won.</summary>
    public float LevelBestCoins(int number) => IsLevel(number) ? levelBestCoins[number].Value : 0f;

    /// <summary>Play time including what is not written yet.</summary>
    public float totalPlaySeconds => playSeconds.Value + unwrittenSeconds;

    private bool IsLevel(int number) => number >= 1 && number < levelWins.Length;

    public void ThiefStopped() => thievesStopped.Value++;

    /// <summary>A thief left the level, with <paramref name="coins"/> in its sack.</summary>
    public void ThiefEscaped(float coins)
    {
        thievesEscaped.Value++;
        if (coins > 0f) coinsLost.Value += coins;
    }

    public void Gather(ResourceType type, float amount)
    {
        if (amount > 0f) gathered[(int)type].Value += amount;
    }

    public void TowerBuilt() => towersBuilt.Value++;

    /// <summary>Level <paramref name="number"/> was won with <paramref name="coinsKept"/> coins left in the base.</summary>
    public void LevelWon(int number, float coinsKept)
    {
        levelsWon.Value++;
        if (!IsLevel(number)) return;
        levelWins[number].Value++;
        if (coinsKept > levelBestCoins[number].Value) levelBestCoins[number].Value = coinsKept;
        WritePlayTime();
    }

    /// <summary>Counts <paramref name="seconds"/> of play, for the save at the next <see cref="WritePlayTime"/>.</summary>
    public void AddPlayTime(float seconds)
    {
        if (seconds > 0f) unwrittenSeconds += seconds;
    }

    /// <summary>Puts the play time gathered so far into the save.</summary>
    public void WritePlayTime()
    {
        if (unwrittenSeconds <= 0f) return;
        playSeconds.Value += unwrittenSeconds;
        unwrittenSeconds = 0f;
    }
}
