using Coinkeep.Game.Rules;

namespace Coinkeep.Bench.Campaign;

/// <summary>One level played by one player: the outcome, the coins and thieves, the time, the towers and the wood.</summary>
/// <param name="groveWood">The most wood the level's trees could have given in the level's time (<see cref="LevelView.GroveWood"/>).</param>
/// <param name="activitySeconds">Seconds the hero spent on each activity of the policy (chop, buy, collect, defend, chase, idle).</param>
public sealed record LevelResult(
    string profile,
    int level,
    Outcome outcome,
    int startCoins,
    float escapedCoins,
    int escaped,
    int killed,
    float seconds,
    int towers,
    float woodGathered,
    float coinsAtEnd,
    int planDone,
    int planSteps,
    float planWood,
    float planWoodBought,
    float firstEscapeSeconds,
    float firstSuperSeconds,
    float groveWood,
    IReadOnlyDictionary<EnemyTheifType, int> escapedByKind,
    IReadOnlyDictionary<string, float> activitySeconds,
    IReadOnlyList<string> log)
{
    /// <summary>The start coins still in the base at the end: those not carried out through the exit.</summary>
    public float kept => outcome == Outcome.Lost ? 0f : Math.Clamp(startCoins - escapedCoins, 0f, startCoins);

    public float keptPercent => startCoins > 0 ? 100f * kept / startCoins : 0f;

    public float ActivitySeconds(string activity) => activitySeconds.GetValueOrDefault(activity);
}
