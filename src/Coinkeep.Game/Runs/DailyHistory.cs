using System.Globalization;
using System.Text;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// The daily challenges played, the last 30 days of them, kept in the save as one text ("day level twist result coins"
/// entries). The first attempt of a day counts: it is noted when it starts and its end fills in the result; later
/// attempts of that day are practice and change nothing. A damaged entry is dropped with one log line.
/// </summary>
public sealed class DailyHistory
{
    public const int KeptDays = 30;

    private readonly PersistentString saved;
    private readonly List<DailyEntry> entries = new();
    private bool read;

    /// <summary>Where a damaged entry is said; the game's log once the game is built.</summary>
    public DebugLog log = new();

    public DailyHistory(PersistentStore store) => saved = store.String("daily.history", "");

    /// <summary>The entry of <paramref name="day"/>, or null when that day's challenge was not played.</summary>
    public DailyEntry? Of(string day)
    {
        Read();
        foreach (var e in entries)
            if (e.day == day) return e;
        return null;
    }

    /// <summary>Notes the start of <paramref name="day"/>'s first attempt; false when the day has one already (this one is practice).</summary>
    public bool Begin(string day, int level, string twist)
    {
        if (Of(day) != null) return false;
        entries.Add(new DailyEntry(day, level, twist, DailyResult.Played, 0f));
        entries.Sort((a, b) => string.CompareOrdinal(b.day, a.day));
        if (entries.Count > KeptDays) entries.RemoveRange(KeptDays, entries.Count - KeptDays);
        Write();
        return true;
    }

    /// <summary>The result of <paramref name="day"/>'s counted attempt.</summary>
    public void Finish(string day, RunOutcome outcome)
    {
        Read();
        int i = entries.FindIndex(e => e.day == day);
        if (i < 0) return;
        var result = outcome.end switch { RunEnd.Won => DailyResult.Won, RunEnd.Lost => DailyResult.Lost, _ => DailyResult.Left };
        entries[i] = entries[i] with { result = result, coinsKept = outcome.coinsKept };
        Write();
    }

    private void Read()
    {
        if (read) return;
        read = true;
        foreach (var text in saved.Value.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (DailyEntry.Parse(text) is { } e && entries.FindIndex(x => x.day == e.day) < 0) entries.Add(e);
            else log.Log($"save: daily challenge entry '{text}' is damaged or twice; it is dropped");
        }
        entries.Sort((a, b) => string.CompareOrdinal(b.day, a.day));
        if (entries.Count > KeptDays) entries.RemoveRange(KeptDays, entries.Count - KeptDays);
    }

    private void Write()
    {
        var text = new StringBuilder();
        foreach (var e in entries)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(e.Text());
        }
        saved.Value = text.ToString();
    }
}

/// <summary>How a day's counted attempt went: started (and never finished), won, lost, or left for the village.</summary>
public enum DailyResult
{
    Played,
    Won,
    Lost,
    Left,
}

/// <summary>One day of the daily challenge: its level and twist, and its counted attempt's result and coins kept.</summary>
public sealed record DailyEntry(string day, int level, string twist, DailyResult result, float coinsKept)
{
    public string Text() => string.Create(CultureInfo.InvariantCulture, $"{day} {level} {(twist.Length > 0 ? twist : "-")} {result} {coinsKept}");

    public static DailyEntry? Parse(string text)
    {
        var parts = text.Split(' ');
        if (parts.Length != 5 || !DailyChallenge.IsDay(parts[0])) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1 || level > Content.ContentCheck.MaxLevels) return null;
        string twist = parts[2] == "-" ? "" : parts[2];
        if (twist.Length > 0 && Twists.Find(twist) == null) return null;
        if (!Enum.TryParse<DailyResult>(parts[3], out var result) || !Enum.IsDefined(result)) return null;
        if (!float.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float coins) || !float.IsFinite(coins) || coins < 0f) return null;
        return new DailyEntry(parts[0], level, twist, result, coins);
    }

    /// <summary>"Won, 20 coins kept", "Lost", "Not finished".</summary>
    public string Describe() => result switch
    {
        DailyResult.Won => $"Won, {Rules.BigNumber.GetStringNumber(coinsKept)} coins kept",
        DailyResult.Lost => "Lost",
        DailyResult.Left => "Given up",
        _ => "Not finished",
    };
}
