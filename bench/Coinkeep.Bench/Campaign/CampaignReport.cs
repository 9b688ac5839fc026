/*
 * Turns finished level results into the text that CampaignCommand prints once the levels have been
 * played. Table and Reasons each build one player's Markdown table, and Details builds a plain log
 * over all the rows it is given. Rows come out in the order received, and Result words the outcome
 * alike in all three. The methods only read the rows and return a string, so no call depends on an
 * earlier one.
 */
using System.Globalization;
using System.Text;

namespace Coinkeep.Bench.Campaign;

/// <summary>The campaign bot's tables: one row per level for each player, then a line of totals; optionally each level's log.</summary>
public static class CampaignReport
{
    public static string Table(PlayerProfile profile, IReadOnlyList<LevelResult> rows)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{profile.name} player: {profile.description}\n\n");
        // Nine columns, which the level rows below and the line from Totals must match in number
        // and order.
        text.Append("| Lvl | Result | Coins kept of start | Escaped | Killed | Time | Towers | Wood | Plan bought |\n");
        text.Append("|---|---|---|---|---|---|---|---|---|\n");
        foreach (var r in rows)
        {
            // The percent sign is literal text, so keptPercent must already be on a 0 to 100
            // scale.
            text.Append(CultureInfo.InvariantCulture,
                $"| {r.level} | {Result(r)} | {r.kept:0} / {r.startCoins} ({r.keptPercent:0}%) | {r.escaped} | {r.killed} | {r.seconds:0} s | {r.towers} | {r.woodGathered:0} | {r.planDone}/{r.planSteps} |\n");
        }
        text.Append(Totals(rows)).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// The mean weighs each level alike, whatever its start coins: levels at 50% and 100% give 75%,
    /// even if the second held far more coins.
    /// </summary>
    public static string Totals(IReadOnlyList<LevelResult> rows)
    {
        int won = 0, escaped = 0, killed = 0, towers = 0, start = 0;
        // The lowest percentage starts at float.MaxValue so that the first row replaces it;
        // CampaignCommand asks for a table only when the player has rows.
        float kept = 0f, percent = 0f, seconds = 0f, wood = 0f, worst = float.MaxValue;
        foreach (var r in rows)
        {
            if (r.outcome == Outcome.Won) won++;
            escaped += r.escaped;
            killed += r.killed;
            towers += r.towers;
            start += r.startCoins;
            kept += r.kept;
            percent += r.keptPercent;
            seconds += r.seconds;
            wood += r.woodGathered;
            worst = MathF.Min(worst, r.keptPercent);
        }
        // Without the count check, an empty list would divide zero by zero and give NaN.
        float mean = rows.Count > 0 ? percent / rows.Count : 0f;
        // The last cell stays empty because plan steps are not summed, but it keeps the column
        // count at nine.
        return string.Create(CultureInfo.InvariantCulture,
            $"| all | {won}/{rows.Count} won | {kept:0} / {start} (mean {mean:0}%, lowest {worst:0}%) | {escaped} | {killed} | {seconds:0} s | {towers} | {wood:0} | |");
    }

    /// <summary>
    /// Why a level went as it did: the wood against what the trees could give and what the plan asked, when the first
    /// super tower stood, how the hero spent its time, and when and what escaped.
    /// </summary>
    public static string Reasons(PlayerProfile profile, IReadOnlyList<LevelResult> rows)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{profile.name} player, what ran short:\n\n");
        text.Append("| Lvl | Result | Wood | Trees' most | Plan wood bought | First super tower | Chop / shop / fetch / defend / idle | First escape | Escaped |\n");
        text.Append("|---|---|---|---|---|---|---|---|---|\n");
        foreach (var r in rows)
        {
            // A negative time means it never happened and shows as a dash; zero counts as a real
            // time.
            string super = r.firstSuperSeconds >= 0f ? FormattableString.Invariant($"{r.firstSuperSeconds:0} s") : "-";
            string first = r.firstEscapeSeconds >= 0f ? FormattableString.Invariant($"{r.firstEscapeSeconds:0} s") : "-";
            string escaped = r.escapedByKind.Count == 0 ? "-" : string.Join(", ", r.escapedByKind.OrderByDescending(e => e.Value).Select(e => $"{e.Key} x{e.Value}"));
            // The activity names must match the strings CampaignPolicy sets. Shop is "buy", fetch
            // is "collect", and defend adds "chase" to "defend".
            text.Append(CultureInfo.InvariantCulture,
                $"| {r.level} | {Result(r)} | {r.woodGathered:0} | {r.groveWood:0} | {r.planWoodBought:0} / {r.planWood:0} | {super} | {r.ActivitySeconds("chop"):0} / {r.ActivitySeconds("buy"):0} / {r.ActivitySeconds("collect"):0} / {r.ActivitySeconds("defend") + r.ActivitySeconds("chase"):0} / {r.ActivitySeconds("idle"):0} s | {first} | {escaped} |\n");
        }
        return text.ToString();
    }

    /// <summary>Per level: the hero's time split, what escaped, and the log of purchases and escapes.</summary>
    public static string Details(IReadOnlyList<LevelResult> rows)
    {
        // Rows of several players may be mixed here, so each level's heading names its profile.
        var text = new StringBuilder();
        foreach (var r in rows)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"{r.profile} level {r.level}: {Result(r)} in {r.seconds:0} s; plan {r.planDone}/{r.planSteps} steps ({r.planWood:0} wood for all); wood {r.woodGathered:0}; coins at the end {r.coinsAtEnd:0}\n");
            text.Append("  time:");
            foreach (var (activity, s) in r.activitySeconds.OrderByDescending(a => a.Value))
                text.Append(CultureInfo.InvariantCulture, $" {activity} {s:0} s,");
            // Drops the comma left after the last activity: " chop 40 s, idle 5 s," loses its
            // final character.
            text.Length--;
            text.Append('\n');
            if (r.escapedByKind.Count > 0)
                text.Append("  escaped: ").Append(string.Join(", ", r.escapedByKind.Select(e => $"{e.Key} x{e.Value}"))).Append('\n');
            foreach (var line in r.log) text.Append("  ").Append(line).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Any outcome other than won or lost reads as stuck. The asterisks make a loss bold in
    /// Markdown, and show up in the plain log too.
    /// </summary>
    private static string Result(LevelResult r) => r.outcome switch
    {
        Outcome.Won => "won",
        Outcome.Lost => "**lost**",
        _ => "stuck",
    };
}
