namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// Keys and clicks reaching the game through a real window, all in one session on fixed steps: level 2 entered from
/// the command line with the hero walking all along, M, Esc and Esc again, HOME clicked with its press and release
/// in one frame, then QUIT in the village's pause menu.
/// </summary>
public sealed class WindowInputTests
{
    // Where the buttons sit in the 1280x720 window: the level's HOME button, the village pause menu's QUIT. After M the
    // game plays on for two seconds of its own time, however slowly the machine draws them.
    private const string Steps = """
        waitfor 'scene loaded: level_02'
        hold m 'audio: muted'
        played 2
        hold Escape 'game paused' 1
        settle paused
        hold Escape 'game resumed' 1
        changed moving paused
        xdotool mousemove --window $win 1229 51; sleep 0.3; xdotool click --delay 0 1
        waitfor 'scene unloaded: level_02'
        sleep 1
        hold Escape 'game paused' 2
        click 640 470
        """;

    [XvfbFact(needs = "xdotool xwd")]
    public void KeysAndClicks_MuteThePauseFreezesAndResumesHomeLeavesTheLevelAndQuitCloses()
    {
        using var run = WindowScript.Run(Steps);
        // A sound card that plays into nothing (ALSA's null device, where ALSA is installed), so that the stream to a
        // card is fed as well as the recording.
        File.WriteAllText(Path.Combine(run.folder, ".asoundrc"), "pcm.!default { type null }\n");
        run.environment["HOME"] = run.folder;
        string wav = Path.Combine(run.folder, "session.wav");
        run.Start("--level", "2", "--walk", "0.5,0.8", "--frames", "100000", "--fixed-step", "--record-audio", wav);

        string log = run.Log();
        Assert.Contains("entering level 2", log);
        Assert.Matches(@"scene loaded: .*\(2\)", log);
        // One line tells whether a sound card was found; without one the run is silent but still recorded.
        Assert.Single(log.Split('\n'), l => l.StartsWith("audio: playing", StringComparison.Ordinal) || l.StartsWith("audio: no sound device", StringComparison.Ordinal));

        // M: sound before it, silence after it to the end.
        Assert.Single(log.Split('\n'), l => l == "audio: muted");
        Assert.DoesNotContain("audio: unmuted", log);
        var windows = WavSamples.Read(wav).WindowRms(0.5);
        Assert.True(windows[..4].Max() > 0.01, "no sound before the key: " + string.Join(" ", windows[..4].Select(w => w.ToString("0.0000"))));
        Assert.True(windows[^4..].All(w => w < 1e-4), "the sound goes on after M: " + string.Join(" ", windows[^4..].Select(w => w.ToString("0.0000"))));

        // Esc: the picture stands still under the menu, and moves on after Esc again.
        Assert.True(log.IndexOf("game paused", StringComparison.Ordinal) < log.IndexOf("game resumed", StringComparison.Ordinal), log);
        var paused = File.ReadAllBytes(Path.Combine(run.folder, "paused.xwd"));
        Assert.True(paused.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(run.folder, "paused-next.xwd"))), "the picture moved while paused");
        Assert.False(paused.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(run.folder, "moving.xwd"))), "the picture stands still after the resume");

        // HOME, pressed and released between two frames, left the level.
        Assert.Contains("scene unloaded: level_02", log);

        // QUIT ended the run long before its frames ran out.
        Assert.DoesNotContain("ran 100000 frames", log);
        Assert.Contains("Coinkeep closing", log);
        Assert.DoesNotContain("exception", log);
    }
}
