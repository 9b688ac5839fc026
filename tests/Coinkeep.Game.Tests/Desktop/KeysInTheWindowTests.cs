using System.Text.Json;
using System.Text.RegularExpressions;

namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// The keyboard alone in the real window: instant taps (<c>xdotool key</c>, pressed and released at once, so both reach
/// the window between two frames) each count, and menus, quitting and its confirm work with the keys (three sessions side
/// by side, each checking several taps); and the window opens again as the player left it.
/// </summary>
public sealed class KeysInTheWindowTests
{
    /// <summary>Bash helpers for the scripts: wait for a log line, tap a key, tap it again and again.</summary>
    private const string Helpers =
        "\"$@\" & game=$!; win=$(xdotool search --sync --onlyvisible --name Coinkeep | head -1); "
        + "seen() { for i in $(seq 600); do grep -q \"$1\" \"$GAME_LOG\" 2>/dev/null && return 0; sleep 0.1; done; return 1; }; "
        + "tap() { xdotool key $1; sleep 0.35; }; "
        + "taps() { for i in $(seq $2); do tap $1; done; }; ";

    /// <summary>Taps away from the window would not be the game's: the window keeps the focus it is given.</summary>
    private const string NoPauseWhenAway = """{"version": 1, "pauseOnFocusLoss": false}""";

    [XvfbFact(needs = "xdotool")]
    public void InstantTaps_EachCount_AndTheKeysWorkTheMenusAndTheQuitConfirms()
    {
        // Level 2, the hero walked into a tree and gathering wood: Esc and F ten times each, then Esc, End, Enter (QUIT)
        // asks first and Esc there plays on; asked again, Home, Enter quits.
        using var tree = Session(
            "seen 'scene loaded: level_02'; sleep 9; xdotool windowfocus $win; sleep 0.3; taps Escape 10; taps f 10; "
            + "tap Escape; tap End; tap Return; seen 'asking first'; tap Escape; "
            + "tap Escape; tap End; tap Return; sleep 0.5; tap Home; tap Return; wait $game",
            save: null, "--level", "2", "--walk", "-0.9487,0.3162,6.6");
        // The level list opened on a save with level 2 open: Enter starts level 2, the hero walks onto a tower spot, E ten
        // times; with nothing gathered, Esc, End, Enter quits at once.
        using var spot = Session(
            "seen 'level list opened'; sleep 1; xdotool windowfocus $win; sleep 0.3; tap Return; seen 'scene loaded: level_02'; sleep 6; "
            + "taps e 10; tap Escape; tap End; tap Return; wait $game",
            save: """{"version": 1, "values": {"tutor.complete": {"type": "bool", "value": true}, "levels.maxCompleted": {"type": "int", "value": 2}}}""",
            "--show", "levels", "--walk", "0.768,0.640,3.9", "--verbose");
        // The village: M ten times, then Esc, End, Enter quits at once.
        using var village = Session(
            "seen 'game started'; sleep 2; xdotool windowfocus $win; sleep 0.3; taps m 10; tap Escape; tap End; tap Return; wait $game",
            save: """{"version": 1, "values": {"tutor.complete": {"type": "bool", "value": true}}}""");
        Task.WaitAll(
            Task.Run(() => tree.run.Start(tree.args)),
            Task.Run(() => spot.run.Start(spot.args)),
            Task.Run(() => village.run.Start(village.args)));

        string log = tree.run.Log();
        Assert.True(Count(log, "game paused") == 7 && Count(log, "game resumed") == 6, Lines(log, "game (paused|resumed)"));
        Assert.Equal(["x2", "x3", "x1", "x2", "x3", "x1", "x2", "x3", "x1", "x2"], Regex.Matches(log, @"game speed (x\d)").Select(m => m.Groups[1].Value));
        Assert.Equal(2, Count(log, "asking first"));
        // Esc on the confirm played on: the game resumed between the two questions.
        int firstAsk = log.IndexOf("asking first", StringComparison.Ordinal);
        Assert.True(log.IndexOf("game resumed", firstAsk, StringComparison.Ordinal) < log.IndexOf("asking first", firstAsk + 1, StringComparison.Ordinal), log);
        AssertQuitThroughTheClosingSave(tree.run, log);
        Assert.True(SavedNumber(tree.run, "res.Wood.temp") > 0, "the level gathered no wood: the confirm was not put to the test");

        log = spot.run.Log();
        Assert.Contains("scene loaded: level_02", log);
        Assert.Equal(10, Count(log, "use key: "));
        Assert.Equal(0, Count(log, "asking first"));
        AssertQuitThroughTheClosingSave(spot.run, log);

        log = village.run.Log();
        Assert.Equal(["muted", "unmuted", "muted", "unmuted", "muted", "unmuted", "muted", "unmuted", "muted", "unmuted"],
            Regex.Matches(log, @"audio: (muted|unmuted)").Select(m => m.Groups[1].Value));
        Assert.Equal(0, Count(log, "asking first"));
        AssertQuitThroughTheClosingSave(village.run, log);
    }

    [XvfbFact]
    public void TheWindowsSizeAndPlace_AreKeptForTheNextStart()
    {
        using var run = SmokeRun.OfTheBuild();
        run.Start("--width", "1000", "--height", "600", "--frames", "30", "--no-aa");
        string file = Path.Combine(run.save, "settings.json");
        var settings = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        Assert.Equal((1000, 600), ((int)settings["windowWidth"]!, (int)settings["windowHeight"]!));
        // The player moved it to the top left corner before closing it.
        settings["windowX"] = 40;
        settings["windowY"] = 50;
        File.WriteAllText(file, settings.ToJsonString());

        run.Start("--frames", "30", "--no-aa", "--screenshot", run.shot);
        Assert.Equal((1000, 600), (PngPixels.Read(run.shot).width, PngPixels.Read(run.shot).height));
        var again = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        Assert.Equal((40, 50, 0), ((int)again["windowX"]!, (int)again["windowY"]!, (int)again["windowMonitor"]!));
    }

    private sealed record WindowSession(SmokeRun run, string[] args) : IDisposable
    {
        public void Dispose() => run.Dispose();
    }

    private static WindowSession Session(string script, string? save, params string[] args)
    {
        var run = SmokeRun.OfCommand("bash", "-c", Helpers + script, "game", DesktopRun.DotnetHost(), DesktopRun.AppPath());
        run.environment["GAME_LOG"] = Path.Combine(run.save, "coinkeep.log");
        Directory.CreateDirectory(run.save);
        File.WriteAllText(Path.Combine(run.save, "settings.json"), NoPauseWhenAway);
        if (save != null) File.WriteAllText(Path.Combine(run.save, "save.json"), save);
        // A bound on the run should the keys not quit it; at 60 frames a second, well past the script's end.
        return new WindowSession(run, [.. args, "--frames", "9000", "--no-aa"]);
    }

    /// <summary>The keys quit the game (its frames did not run out), and it closed through its closing save, play time in it.</summary>
    private static void AssertQuitThroughTheClosingSave(SmokeRun run, string log)
    {
        Assert.Contains("quitting", log);
        Assert.Contains("Coinkeep closing", log);
        Assert.DoesNotContain("exception", log);
        Assert.True(SavedNumber(run, "stats.playSeconds") > 0, "the closing save holds no play time");
    }

    private static double SavedNumber(SmokeRun run, string key)
    {
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.save, "save.json")));
        return save.RootElement.GetProperty("values").TryGetProperty(key, out var v) ? v.GetProperty("value").GetDouble() : 0;
    }

    private static int Count(string log, string text) => Regex.Matches(log, Regex.Escape(text)).Count;

    private static string Lines(string log, string pattern) =>
        string.Join("\n", log.Split('\n').Where(l => Regex.IsMatch(l, pattern)));
}
