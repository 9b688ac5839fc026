namespace Coinkeep.Game.Runs;

/// <summary>
/// What a run of a level came to: how it ended, the coins its base kept, the steps it took (the length of its tape), the
/// game time from its start to its end, the waves that had started, and the fingerprint of the game's state at its end.
/// </summary>
public readonly record struct RunOutcome(RunEnd end, float coinsKept, int frames, double seconds, int wavesReached, ulong fingerprint)
{
    /// <summary>"won, 12 coins kept in 2:31 at wave 4/4" as a player reads it.</summary>
    public string Describe() =>
        $"{EndName(end)}, {Rules.BigNumber.GetStringNumber(coinsKept)} coins kept in {Clock(seconds)}, {wavesReached} waves";

    public static string EndName(RunEnd end) => end switch
    {
        RunEnd.Won => "won",
        RunEnd.Lost => "lost",
        _ => "left",
    };

    /// <summary>Minutes and seconds, "2:05".</summary>
    public static string Clock(double seconds)
    {
        int total = (int)Math.Max(0, Math.Floor(seconds));
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{total / 60}:{total % 60:00}");
    }
}
