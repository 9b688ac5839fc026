using System.Diagnostics;
using System.Globalization;

namespace Coinkeep.Bench.Campaign;

/// <summary>
/// <c>--campaign</c>: plays levels with the campaign bot for several players, each level in its own world on its own
/// thread, and prints the tables. Options: <c>--seed N</c>, <c>--levels A-B</c>, <c>--players typical,weaker,new,alone</c>
/// (all four by default), <c>--details</c> (each level's time split and log of purchases and escapes), <c>--trace</c>
/// (the details and every change of what the hero does), <c>--threads N</c>.
/// </summary>
public static class CampaignCommand
{
    public static int Run(string[] args)
    {
        int seed = 12345, first = 1, last = PlayerProfiles.LevelCount, threads = Environment.ProcessorCount;
        var players = new List<PlayerProfile>(PlayerProfiles.All);
        bool details = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seed": seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--threads": threads = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--details": details = true; break;
                case "--trace":
                    details = true;
                    LevelWatch.trace = true;
                    break;
                case "--levels":
                    var range = args[++i].Split('-');
                    first = int.Parse(range[0], CultureInfo.InvariantCulture);
                    last = int.Parse(range[^1], CultureInfo.InvariantCulture);
                    break;
                case "--players":
                    players = args[++i].Split(',').Select(PlayerProfiles.Named).ToList();
                    break;
            }
        }

        var jobs = new List<(PlayerProfile player, LevelStart start)>();
        foreach (var p in players)
            foreach (var start in p.levels)
                if (start.level >= first && start.level <= last) jobs.Add((p, start));
        var results = new LevelResult[jobs.Count];
        var clock = Stopwatch.StartNew();
        // Longest levels first, so the last thread to finish is not left with a long one.
        var order = Enumerable.Range(0, jobs.Count).OrderByDescending(j => jobs[j].start.level).ToArray();
        Parallel.ForEach(order, new ParallelOptions { MaxDegreeOfParallelism = threads },
            j => results[j] = LevelRun.Play(jobs[j].player, jobs[j].start, seed));

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Campaign bot: seed {seed}, {1f / LevelRun.FrameSeconds:0} frames a second, levels {first}-{last}; coins kept = start coins less those carried out.\n"));
        foreach (var p in players)
        {
            var rows = results.Where(r => r.profile == p.name).ToList();
            if (rows.Count > 0) Console.WriteLine(CampaignReport.Table(p, rows));
        }
        if (details)
            foreach (var p in players)
            {
                var rows = results.Where(r => r.profile == p.name).ToList();
                if (rows.Count > 0 && p.levels[0].plan.steps.Count > 0) Console.WriteLine(CampaignReport.Reasons(p, rows));
            }
        if (details) Console.WriteLine(CampaignReport.Details(results));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{results.Length} levels played in {clock.Elapsed.TotalSeconds:0} s of wall time on {threads} threads."));
        return 0;
    }
}
