/*
 * Puts one oversized count at a time into level 2 of a copied game and checks that start-up ends
 * with code 4 and one exact line. Cases pairs each damage with its message, Damage applies it to
 * the parsed level, and the test writes the result over the copy's level file and starts the copy.
 * The copy is shared, but each case begins from the shipped text held in memory, so damage does
 * not carry over. The cases rewrite one file, so they must run one after another, as xUnit runs
 * the tests of a class.
 */
using System.Text.Json.Nodes;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// Content with counts no level needs, through a copy of the real executable: the content check names the limit and
/// stops start-up in one line (exit 4) before a list or a wave of that size is ever made. The runs' heap is capped, so a
/// check that let such a count through fails the test instead of filling the machine's memory.
/// </summary>
public sealed class ContentLimitTests : IClassFixture<ContentLimitTests.GameCopy>
{
    private readonly GameCopy game;

    public ContentLimitTests(GameCopy game) => this.game = game;

    /// <summary>The built game copied once, whose level file each case rewrites.</summary>
    public sealed class GameCopy : IDisposable
    {
        public readonly string dir = Path.Combine(Path.GetTempPath(), "coinkeep-limits-" + Guid.NewGuid().ToString("N"));
        public string levels => Path.Combine(dir, "content", "levels.json");
        public readonly string shippedLevels;

        public GameCopy()
        {
            string built = Path.GetDirectoryName(DesktopRun.AppPath())!;
            Directory.CreateDirectory(Path.Combine(dir, "content"));
            foreach (var file in Directory.GetFiles(built)) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
            foreach (var file in Directory.GetFiles(Path.Combine(built, "content"))) File.Copy(file, Path.Combine(dir, "content", Path.GetFileName(file)));
            shippedLevels = File.ReadAllText(levels);
        }

        public void Dispose() => Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Calls item once for each place, because a JsonNode can have only one parent and adding the
    /// same node twice throws. ToArray finishes the list before the caller assigns it, so item may
    /// still read the array about to be replaced.
    /// </summary>
    private static JsonArray Repeat(int times, Func<int, JsonNode> item) => new(Enumerable.Range(0, times).Select(item).ToArray());

    private static JsonObject Wave(double before, double between, params string[] groups) =>
        new() { ["beforeSeconds"] = before, ["betweenSeconds"] = between, ["thieves"] = new JsonArray(groups.Select(g => (JsonNode)g).ToArray()) };

    /// <summary>
    /// The first text must match a case in Damage exactly; an unknown one would leave the level as
    /// shipped, and the run would not stop with code 4.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "a group of 2147483647", "level 2, wave 1, group 1: 'Simple x2147483647' sends more than the 1000 thieves a wave may send" },
        { "a wave of 100000 at once", "level 2, wave 1, group 1: 'Simple x100000' sends more than the 1000 thieves a wave may send" },
        { "a wave of 600 groups of 10", "level 2, wave 1: sends 6000 thieves; a wave sends at most 1000" },
        { "ten waves of 600", "level 2, waves: send 6000 thieves in all; a level sends at most 5000, all of them in it until it ends" },
        { "150 waves", "level 2, waves: has 150 waves; a level has at most 100" },
        { "100 guard spots", "level 2, guardSpots: has 100 spots; a level has at most 64" },
        { "100 mill spots", "level 2, millSpots: has 100 spots; a level has at most 64" },
        { "2000 sources", "level 2, sources: has 2000 sources; a level has at most 1000" },
    };

    private static void Damage(JsonObject level, string what)
    {
        var spot = level["guardSpots"]![0]!;
        switch (what)
        {
            // 2147483647 is the largest int, so a sum kept in an int would overflow with one more
            // thief.
            case "a group of 2147483647": level["waves"]![0]!["thieves"] = new JsonArray("Simple x2147483647"); break;
            case "a wave of 100000 at once": level["waves"]![0] = Wave(0.5, 0, "Simple x100000"); break;
            // Each group of 10 is within the limit; only the sum, 600 x 10 = 6000, passes 1000.
            case "a wave of 600 groups of 10": level["waves"]![0]!["thieves"] = Repeat(600, _ => "Simple x10"); break;
            // Each wave of 600 is allowed, but ten of them make 6000, past the level's 5000.
            case "ten waves of 600": level["waves"] = Repeat(10, _ => Wave(5, 1, "Simple x600")); break;
            // One thief a wave gives 150 in all, so only the count of waves is over.
            case "150 waves": level["waves"] = Repeat(150, _ => Wave(5, 1, "Simple")); break;
            case "100 guard spots": level["guardSpots"] = Repeat(100, _ => spot.DeepClone()); break;
            case "100 mill spots": level["millSpots"] = Repeat(100, _ => level["millSpots"]![0]!.DeepClone()); break;
            case "2000 sources": level["sources"]![0]!["at"] = Repeat(2000, _ => level["sources"]![0]!["at"]![0]!.DeepClone()); break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ACountPastItsLimit_StopsStartUpWithOneLineNamingTheLimit(string what, string message)
    {
        var content = JsonNode.Parse(game.shippedLevels)!;
        // Index 1 is level 2, since levels are counted from 1 in messages and on the command line.
        Damage(content["levels"]![1]!.AsObject(), what);
        File.WriteAllText(game.levels, content.ToJsonString());

        // Were the content let through, level 2 and its first wave would come within these frames.
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [Path.Combine(game.dir, "coinkeep.dll"), "--headless", "--level", "2", "--frames", "600",
            "--save-dir", Path.Combine(game.dir, "save-" + Guid.NewGuid().ToString("N"))],
            withoutDisplay: true, timeoutSeconds: 120, environment: new Dictionary<string, string> { ["DOTNET_GCHeapHardLimit"] = "0x40000000" });

        // The heap cap of 0x40000000 bytes is 1 GiB. Stderr is cut to 2000 characters so that a
        // long crash report does not swamp the failure message.
        Assert.True(r.exitCode == 4, $"exit code {r.exitCode}\n{r.stderr[..Math.Min(r.stderr.Length, 2000)]}");
        Assert.Equal($"coinkeep: content file {game.levels}: {message}", r.stderr.TrimEnd('\n'));
    }
}
