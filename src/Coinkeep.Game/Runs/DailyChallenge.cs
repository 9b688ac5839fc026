using System.Globalization;
using System.Text;

namespace Coinkeep.Game.Runs;

/// <summary>
/// The day's challenge: a level, a seed and a twist, all from the date alone (a fixed hash of its text), so that it works
/// offline and is the same for everyone on the same date; the level is one of those the player has opened, picked so
/// that players with the same open levels get the same one.
/// </summary>
public sealed record DailyChallenge(string day, int level, int seed, Twist twist)
{
    /// <summary>The challenge of <paramref name="day"/> ("YYYY-MM-DD") for a player whose open levels are 1 to <paramref name="openLevels"/>.</summary>
    public static DailyChallenge For(string day, int openLevels)
    {
        ulong h = Hash("coinkeep daily " + day);
        int level = 1 + (int)(h % (ulong)Math.Max(1, openLevels));
        int seed = unchecked((int)(uint)(h >> 32));
        var twist = Twists.All[(int)((h >> 8) % (ulong)Twists.All.Length)];
        return new DailyChallenge(day, level, seed, twist);
    }

    /// <summary>True for a real calendar date written "YYYY-MM-DD".</summary>
    public static bool IsDay(string? text) =>
        text is { Length: 10 } && DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>The <paramref name="count"/> days up to <paramref name="day"/>, the latest first.</summary>
    public static string[] DaysUpTo(string day, int count)
    {
        var last = DateOnly.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        var days = new string[count];
        for (int i = 0; i < count; i++) days[i] = last.AddDays(-i).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return days;
    }

    /// <summary>64-bit FNV-1a of the text's UTF-8 bytes: fixed for ever, whatever the machine.</summary>
    public static ulong Hash(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            h ^= b;
            h *= 1099511628211UL;
        }
        // FNV's low bits mix poorly for short texts that differ in one character: fold the high half in.
        return h ^ (h >> 29) ^ (h >> 47);
    }
}
