/*
 * Starts the built game as a separate process and judges it from outside: by its exit code, its
 * printed text and the logs, sound recordings and pictures it leaves behind. Tests without a
 * window go through DesktopRun.Start with the display variables removed. Tests with one carry
 * XvfbFact, which skips them where xvfb-run or a named tool is missing, and go through SmokeRun or
 * DesktopRun.UnderVirtualScreen. Whatever a run depends on, such as a save, settings or
 * environment entries, has to be in place before the start, and its output is read only after it
 * has ended. Temporary names made here carry a fresh GUID or come from the system, so runs side by
 * side don't meet.
 */
namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The real desktop executable: its command line, its refusal without a display, and a window run.</summary>
public sealed class DesktopAppTests
{
    /// <summary>
    /// Each row holds the arguments, the exit code and a piece of the expected text. Code 0 is for
    /// help, 1 for a command line that is refused, and 2 for a good command line that then finds no
    /// display. The last row is the only one to get as far as asking for a window, so it also shows
    /// that the refusals above it come earlier.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, 0, "--screenshot FILE")]
    [InlineData(new[] { "--help" }, 0, "--level N")]
    [InlineData(new[] { "--level", "16" }, 1, "there are levels 1 to 15")]
    [InlineData(new[] { "--show", "shop" }, 1, "unknown screen 'shop'")]
    [InlineData(new[] { "--show", "settings", "--level", "2" }, 1, "--show settings pauses the game, which would hold the level's loading")]
    [InlineData(new[] { "--walk", "2,0" }, 1, "'2,0' is not two numbers from -1 to 1")]
    [InlineData(new[] { "--frames" }, 1, "--frames needs a number")]
    [InlineData(new[] { "--width", "wide" }, 1, "'wide' is not a whole number")]
    [InlineData(new[] { "--save-dir", "--fps" }, 1, "--save-dir needs a value")]
    [InlineData(new[] { "--colour" }, 1, "unknown option '--colour'")]
    [InlineData(new[] { "--save-dir", "" }, 1, "--save-dir: needs a folder name")]
    [InlineData(new[] { "--save-dir", "{file}" }, 1, "is a file, not a folder")]
    [InlineData(new[] { "--save-dir", "{file}/saves" }, 1, "cannot be a folder: '{file}' is a file")]
    [InlineData(new[] { "--width", "999999" }, 1, "'999999' is not a whole number from 64 to 16384")]
    [InlineData(new[] { "--height", "16385", "--screenshot", "x.png" }, 1, "'16385' is not a whole number from 64 to 16384")]
    [InlineData(new[] { "--headless" }, 1, "--headless needs --frames N or --replay FILE")]
    [InlineData(new[] { "--headless", "--frames", "3", "--screenshot", "x.png" }, 1, "--screenshot needs a window")]
    [InlineData(new[] { "--replay", "{file}/nothing.replay" }, 1, "there is no file")]
    [InlineData(new[] { "--replay", "{file}", "--headless" }, 1, "cannot play '{file}': not a replay recording")]
    [InlineData(new[] { "--replay", "{file}", "--level", "2" }, 1, "leave out --level")]
    [InlineData(new[] { "--help" }, 0, "--record-audio FILE")]
    [InlineData(new[] { "--music-volume", "101" }, 1, "'101' is not a whole number from 0 to 100")]
    [InlineData(new[] { "--effects-volume", "-1" }, 1, "'-1' is not a whole number from 0 to 100")]
    [InlineData(new[] { "--render-scale", "40" }, 1, "--render-scale: '40' is not a whole number from 50 to 100")]
    [InlineData(new[] { "--render-scale" }, 1, "--render-scale needs a number")]
    [InlineData(new[] { "--help" }, 0, "--render-scale N")]
    [InlineData(new[] { "--record-audio" }, 1, "--record-audio needs a value")]
    [InlineData(new[] { "--record-audio", "{file}/take.wav" }, 1, "is a file, not a folder")]
    [InlineData(new[] { "--tour", "{file}" }, 1, "--tour: '{file}' is a file, not a folder")]
    [InlineData(new[] { "--tour", "pictures", "--frames", "9" }, 1, "--tour plays and pictures the game by itself")]
    [InlineData(new[] { "--tour", "pictures", "--level", "2" }, 1, "--tour starts from the save as it is")]
    [InlineData(new[] { "--frames", "5" }, 2, "cannot open a window")]
    public void CommandLineAndMissingDisplayEndCleanlyWithAClearMessage(string[] args, int exitCode, string message)
    {
        // {file} stands for a plain file that exists.
        string file = Path.GetTempFileName();
        try
        {
            // The placeholder is filled in here and again in the expected message, so
            // "{file}/saves" becomes a path below a real file and the message has to name that
            // same file. Hiding the display keeps the result the same on a desktop machine and on
            // a server.
            var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), .. args.Select(a => a.Replace("{file}", file))],
                withoutDisplay: true, timeoutSeconds: 60);

            // Help goes to standard output and refusals to standard error, so looking in one
            // stream also checks that the text went to the right place.
            string output = exitCode == 0 ? r.stdout : r.stderr;
            Assert.Equal(exitCode, r.exitCode);
            Assert.Contains(message.Replace("{file}", file), output);
            Assert.DoesNotContain("Unhandled exception", r.stderr);
            // A refused command line must give exactly one line, without a usage dump or stack
            // trace after it. Empty entries are dropped so that the closing newline does not count
            // as a second line. Code 2 is left out of this rule.
            if (exitCode == 1) Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// The expected version is read from the attribute on the test assembly, so the test holds only
    /// while the build stamps the tests and the game with the same version.
    /// </summary>
    [Fact]
    public void PrintsTheVersionTheBuildStamped()
    {
        var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--version"], withoutDisplay: true, timeoutSeconds: 60);

        Assert.Equal(0, r.exitCode);
        Assert.Equal("coinkeep " + DesktopRun.StampedVersion, r.stdout.TrimEnd());
        // The pattern has no end anchor: 1.2.3 passes and so does 1.2.3-beta, but 1.2 does not. It
        // keeps the comparison above from passing on a version that is empty or malformed on both
        // sides.
        Assert.Matches(@"^\d+\.\d+\.\d+", DesktopRun.StampedVersion);
    }

    [Fact]
    public void WritesItsIconAsAPngWithoutADisplay()
    {
        // The folder in this path is not created here, so the run has to make it before it can
        // write the icon.
        string png = Path.Combine(Path.GetTempPath(), "coinkeep-icon-" + Guid.NewGuid().ToString("N"), "coinkeep.png");
        try
        {
            var r = DesktopRun.Start(DesktopRun.DotnetHost(), [DesktopRun.AppPath(), "--write-icon", png], withoutDisplay: true, timeoutSeconds: 60);

            // Assert.True with standard error as its message shows the game's own reason when the
            // run fails, where comparing the codes would show only two numbers.
            Assert.True(r.exitCode == 0, r.stderr);
            DesktopRun.AssertIsTheIcon(png);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(png)!, recursive: true);
        }
    }

    [Fact]
    public void ADamagedContentFile_StopsStartUpWithOneLineNamingIt()
    {
        // A copy of the built game whose level file lost a level's path: start-up stops before any window is asked for.
        string dir = Path.Combine(Path.GetTempPath(), "coinkeep-damaged-" + Guid.NewGuid().ToString("N"));
        try
        {
            string built = Path.GetDirectoryName(DesktopRun.AppPath())!;
            Directory.CreateDirectory(Path.Combine(dir, "content"));
            // GetFiles lists only the files directly in a folder, so the content folder needs a
            // copy loop of its own below. The runtime files beside coinkeep.dll have to come along
            // too, or the copy would not start.
            foreach (var file in Directory.GetFiles(built)) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
            foreach (var file in Directory.GetFiles(Path.Combine(built, "content")))
                File.Copy(file, Path.Combine(dir, "content", Path.GetFileName(file)));
            string levels = Path.Combine(dir, "content", "levels.json");
            // The replacement renames the key for all levels in the copy, and the message expected
            // below names level 1. The built game's own file stays as it is, which matters because
            // the other tests run it.
            File.WriteAllText(levels, File.ReadAllText(levels).Replace("\"path\":", "\"road\":"));

            var r = DesktopRun.Start(DesktopRun.DotnetHost(), [Path.Combine(dir, "coinkeep.dll"), "--frames", "5"], withoutDisplay: true, timeoutSeconds: 60);

            // Without a display, a start that got as far as the window would end with 2, as in the
            // command line test. Code 4 therefore shows that the content was checked first.
            Assert.Equal(4, r.exitCode);
            // The whole of standard error is compared, so an extra line fails the test as well.
            // The path must match as the game spells it, which works because it is built from the
            // same folder the copy is started from.
            Assert.Equal($"coinkeep: content file {levels}: level 1: missing 'path'", r.stderr.TrimEnd('\n'));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [XvfbFact]
    public void RunsTheGameUnderAVirtualScreenAndDrawsAPicture()
    {
        using var run = SmokeRun.OfTheBuild();
        var r = run.Start("--frames", "240", "--screenshot", run.shot, "--fps");

        run.AssertShotIsAGameFrame();

        string log = run.Log();
        // The three lines mark the start, the full frame count and the orderly close. A run that
        // died halfway would have the first without the others.
        Assert.Contains("game started", log);
        Assert.Contains("ran 240 frames", log);
        Assert.Contains("Coinkeep closing", log);
    }

    [XvfbFact]
    public void EntersALevelFromTheCommandLine()
    {
        using var run = SmokeRun.OfTheBuild();
        run.Start("--level", "2", "--frames", "240");

        string log = run.Log();
        // The first check shows that the option was understood, the second that the scene it asked
        // for was really loaded, and the third that the run went on to its last frame.
        Assert.Contains("entering level 2", log);
        Assert.Matches(@"scene loaded: .*\(2\)", log);
        Assert.Contains("ran 240 frames", log);
    }

    /// <summary>
    /// The script waits up to 150 times 0.2 s, or 30 s, for the level to appear in the log, then
    /// one more second before it clicks. A click delay of 0 leaves no time between press and
    /// release, so a game that only looked at the button's state once a frame would miss the click.
    /// </summary>
    [XvfbFact(needs = "xdotool")]
    public void AClickWhosePressAndReleaseFallInOneFrame_StillPressesHome()
    {
        // HOME (top right in level 2) gets a press and release sent together, which reach the window between two frames.
        string script = "\"$@\" & game=$!; win=$(xdotool search --sync --name Coinkeep | head -1); "
            + "for i in $(seq 150); do grep -qs 'scene loaded: level_02' \"$LOG\" && break; sleep 0.2; done; sleep 1; "
            + "xdotool mousemove --window $win 1229 51; sleep 0.3; xdotool click --delay 0 1; wait $game";
        // With bash -c, the word after the script becomes $0 and the rest becomes "$@", so "game"
        // is only a name and the script starts the host with the app. The closing wait makes the
        // game's exit code the script's own.
        using var run = SmokeRun.OfCommand("bash", "-c", script, "game", DesktopRun.DotnetHost(), DesktopRun.AppPath());
        // The script polls this file to learn when the level is loaded, so the variable has to be
        // set before Start.
        run.environment["LOG"] = Path.Combine(run.save, "coinkeep.log");
        run.Start("--level", "2", "--frames", "900");

        string log = run.Log();
        Assert.Contains("scene loaded: level_02", log);
        Assert.Contains("scene unloaded: level_02", log);
    }

    [XvfbFact]
    public void RecordsItsSound_AudibleUnclippedAndVaried_WithTheVillageQuieterThanABattle()
    {
        using var run = SmokeRun.OfTheBuild();
        using var villageRun = SmokeRun.OfTheBuild();
        string battle = Path.Combine(run.folder, "run.wav");
        string village = Path.Combine(villageRun.folder, "village.wav");
        // The village run gets a sound card that plays into nothing (ALSA's null device, where ALSA is installed), so
        // that the stream to a card is fed as well as the recording; the battle run has whatever the machine has.
        File.WriteAllText(Path.Combine(villageRun.folder, ".asoundrc"), "pcm.!default { type null }\n");
        // ALSA looks for .asoundrc in the home folder, so moving HOME puts the null device in
        // force for this run alone.
        villageRun.environment["HOME"] = villageRun.folder;
        // The two runs are independent games: side by side they take half the time.
        Task.WaitAll(
            Task.Run(() => run.Start("--level", "1", "--walk", "0.5,0.5", "--frames", "1200", "--record-audio", battle)),
            Task.Run(() => villageRun.Start("--frames", "600", "--record-audio", village)));
        string log = run.Log();
        Assert.Contains("audio: wrote", villageRun.Log());

        // One line tells whether a sound card was found; without one the run is silent but still recorded.
        Assert.Single(log.Split('\n'), l => l.StartsWith("audio: playing", StringComparison.Ordinal) || l.StartsWith("audio: no sound device", StringComparison.Ordinal));
        var wav = WavSamples.Read(battle);
        // At 60 frames a second, 1200 frames would be 20 s, and the check asks for only half of
        // that.
        Assert.True(wav.seconds >= 10, $"only {wav.seconds:0.0} s recorded");
        Assert.True(wav.Rms() >= 0.01, $"RMS {wav.Rms():0.0000}");
        Assert.True(wav.ClippedShare() < 0.001, $"{wav.ClippedShare():P2} of the samples are clipped");
        // Loudness over time: the music breathes and the effects come and go, so half-second windows differ.
        var windows = wav.WindowRms(0.5);
        // The loudest half second must be over 1.3 times the quietest: with a minimum of 0.050 the
        // maximum has to pass 0.065. A steady tone or constant noise would pass the loudness check
        // above but fail here.
        Assert.True(windows.Max() > 1.3 * windows.Min(), $"loudness stays between {windows.Min():0.000} and {windows.Max():0.000}");
        // Past the first seconds (the level loads and the music cross-fades), the battle is the louder passage.
        double villageRms = WavSamples.Rms(WavSamples.Read(village).samples.AsSpan(44100 * 2 * 2));
        // The offsets count single samples, at 44100 a second for two channels: 44100 * 2 * 4 =
        // 352800 skips 4 s of the battle, and the line above skips 2 s of the village. The length
        // check before makes sure the battle has that much to skip.
        double battleRms = WavSamples.Rms(wav.samples.AsSpan(44100 * 2 * 4));
        Assert.True(villageRms < battleRms, $"village {villageRms:0.000} is not quieter than battle {battleRms:0.000}");
    }

    /// <summary>
    /// Plays the same headless session twice and compares the recordings byte for byte. A sound
    /// clock tied to real time, or unseeded chance in the sound, would make the two takes differ.
    /// </summary>
    [Fact]
    public void AHeadlessRun_RecordsItsSoundOnGameTime_TheSameEveryTime()
    {
        string dir = Path.Combine(Path.GetTempPath(), "coinkeep-wav-" + Guid.NewGuid().ToString("N"));
        try
        {
            var takes = new List<byte[]>();
            for (int take = 0; take < 2; take++)
            {
                string wav = Path.Combine(dir, $"take{take}.wav");
                // Each take gets a save folder of its own. With a shared one the second run would
                // start from what the first had saved and could sound different.
                var r = DesktopRun.Start(DesktopRun.DotnetHost(),
                    [DesktopRun.AppPath(), "--headless", "--frames", "300", "--level", "1", "--save-dir", Path.Combine(dir, $"save{take}"), "--record-audio", wav],
                    withoutDisplay: true, timeoutSeconds: 60);
                Assert.True(r.exitCode == 0, r.stderr);
                takes.Add(File.ReadAllBytes(wav));
            }
            // 300 frames of 1/60 s are 5 s of game time, however long the run took.
            var sound = WavSamples.Read(Path.Combine(dir, "take0.wav"));
            Assert.Equal(5.0, sound.seconds, 3);
            // Two silent files would be equal too, so the loudness is checked before the
            // comparison is relied on.
            Assert.True(sound.Rms() > 0.01);
            Assert.Equal(takes[0], takes[1]);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDebugPrints_ReachTheLogOnlyWithVerbose(bool verbose)
    {
        // A village coin count of 5000 is shown as "5.00K", whose size group is one of the debug prints.
        string save = Path.Combine(Path.GetTempPath(), "coinkeep-verbose-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(save);
            // The save has to be there before the start, since the count of 5000 is what brings
            // out the debug print looked for below.
            File.WriteAllText(Path.Combine(save, "save.json"),
                """{"version": 1, "values": {"tutor.complete": {"type": "bool", "value": true}, "res.Coins.count": {"type": "float", "value": 5000}}}""");
            string[] extra = verbose ? ["--verbose"] : [];
            var r = DesktopRun.Start(DesktopRun.DotnetHost(),
                [DesktopRun.AppPath(), "--headless", "--frames", "5", "--save-dir", save, .. extra], withoutDisplay: true, timeoutSeconds: 60);
            Assert.True(r.exitCode == 0, r.stderr);
            var lines = File.ReadAllLines(Path.Combine(save, "coinkeep.log"));
            // This shows that the log was written up to the end of the run, so a missing debug
            // line cannot be put down to an empty log.
            Assert.Contains(lines, l => l.Contains("ran 5 frames headless"));
            // Contains on the array compares whole lines, so only a line that is exactly "1"
            // counts, not a digit inside another message. Comparing with the flag checks both
            // ways: present with --verbose, absent without it.
            Assert.Equal(verbose, lines.Contains("1"));
        }
        finally
        {
            if (Directory.Exists(save)) Directory.Delete(save, recursive: true);
        }
    }

    /// <summary>
    /// The rows cover silence from zero volumes, from the mute setting and from --mute. In the
    /// third row the option raises only the music while the saved effects volume stays 0, so the
    /// sound heard must come from the option winning over the file.
    /// </summary>
    [Theory]
    [InlineData("{\"version\": 1, \"musicVolume\": 0, \"effectsVolume\": 0}", new string[0], false)]
    [InlineData("{\"version\": 1, \"muted\": true}", new string[0], false)]
    [InlineData("{\"version\": 1, \"musicVolume\": 0, \"effectsVolume\": 0}", new[] { "--music-volume", "60" }, true)]
    [InlineData("{\"version\": 1}", new[] { "--mute" }, false)]
    public void TheSettingsVolumesDriveTheSound_AndTheCommandLineWinsForTheRun(string settings, string[] args, bool heard)
    {
        string dir = Path.Combine(Path.GetTempPath(), "coinkeep-volume-" + Guid.NewGuid().ToString("N"));
        try
        {
            string save = Path.Combine(dir, "save"), wav = Path.Combine(dir, "take.wav");
            Directory.CreateDirectory(save);
            File.WriteAllText(Path.Combine(save, "settings.json"), settings);
            var r = DesktopRun.Start(DesktopRun.DotnetHost(),
                [DesktopRun.AppPath(), "--headless", "--frames", "180", "--level", "1", "--save-dir", save, "--record-audio", wav, .. args],
                withoutDisplay: true, timeoutSeconds: 60);
            Assert.True(r.exitCode == 0, r.stderr);
            double rms = WavSamples.Read(wav).Rms();
            // The two limits lie far apart on purpose: a run at 0.005 fails either way, so faint
            // sound passes neither as heard nor as silent.
            Assert.True(heard ? rms > 0.01 : rms < 1e-4, $"RMS {rms:0.00000}");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [XvfbFact(needs = "xdotool")]
    public void TheMKey_MutesTheSound()
    {
        // The key goes in once the window shows, seconds before the run's end, and again until the game's log says it
        // was heard (a busy machine may drop the first one). It is held for a while: the game reads keys once a frame,
        // and a press and release within one slow frame would be no press at all.
        string script = "\"$@\" & game=$!; win=$(xdotool search --sync --onlyvisible --name Coinkeep | head -1); sleep 1; "
            + "for try in 1 2 3 4 5; do grep -q 'audio: muted' \"$GAME_LOG\" 2>/dev/null && break; "
            + "xdotool windowfocus $win; xdotool keydown m; sleep 0.3; xdotool keyup m; sleep 0.5; done; wait $game";
        using var run = SmokeRun.OfCommand("bash", "-c", script, "game", DesktopRun.DotnetHost(), DesktopRun.AppPath());
        // The script searches this log before each press and stops once the mute is reported. M is
        // a toggle, so a further press after that would turn the sound back on.
        run.environment["GAME_LOG"] = Path.Combine(run.save, "coinkeep.log");
        string wav = Path.Combine(run.folder, "muted.wav");
        run.Start("--frames", "600", "--record-audio", wav);

        // The comparison is with the whole line and Single wants exactly one, so a mute, unmute,
        // mute sequence fails even though it ends in silence.
        Assert.Single(run.Log().Split('\n'), l => l == "audio: muted");
        Assert.DoesNotContain("audio: unmuted", run.Log());

        var windows = WavSamples.Read(wav).WindowRms(0.5);
        Assert.True(windows[0] > 0.01, $"no sound before the key: {windows[0]:0.0000}");
        // The last four windows of half a second are the final 2 s of the recording. The first
        // window is checked above, so a recording that was silent all along does not pass as
        // muted.
        Assert.True(windows[^4..].All(w => w < 1e-4), "the sound goes on after M: " + string.Join(" ", windows.Select(w => w.ToString("0.0000"))));
    }

    /// <summary>
    /// The esc function in the script takes a log text and a count, and presses until the log holds
    /// the text that many times. The second pause therefore asks for 2: with 1, the line left by
    /// the first pause would end the loop before any key was pressed.
    /// </summary>
    [XvfbFact(needs = "xdotool xwd")]
    public void EscInALevel_FreezesThePictureUnderTheMenu_AndEscAgainLetsItMoveOn()
    {
        // Level 2 with the hero walking all along. Esc goes in (held a while, and again until the log says it was
        // heard); the screen is taken twice a second and a half apart, Esc again, the screen once more; then QUIT in
        // the pause menu closes the window like a player would.
        string script = "\"$@\" & game=$!; win=$(xdotool search --sync --onlyvisible --name Coinkeep | head -1); "
            + "for i in $(seq 150); do grep -q 'scene loaded: level_02' \"$GAME_LOG\" 2>/dev/null && break; sleep 0.2; done; sleep 1.5; "
            + "esc() { for try in 1 2 3 4 5; do [ \"$(grep -c \"$1\" \"$GAME_LOG\")\" -ge $2 ] && return; "
            + "xdotool windowfocus $win; xdotool keydown Escape; sleep 0.3; xdotool keyup Escape; sleep 0.7; done; }; "
            + "shot() { xwd -root -silent -out \"$SHOTS/$1.xwd\"; }; "
            + "esc 'game paused' 1; shot paused-1; sleep 1.5; shot paused-2; esc 'game resumed' 1; sleep 1; shot moving; "
            + "esc 'game paused' 2; xdotool mousemove 640 503; sleep 0.3; xdotool mousedown 1; sleep 0.3; xdotool mouseup 1; "
            + "wait $game";
        using var run = SmokeRun.OfCommand("bash", "-c", script, "game", DesktopRun.DotnetHost(), DesktopRun.AppPath());
        run.environment["GAME_LOG"] = Path.Combine(run.save, "coinkeep.log");
        run.environment["SHOTS"] = run.folder;
        // The frame count is only an upper limit, set well beyond what the script needs, so that
        // QUIT is what ends the run. The constant walk makes sure there is movement for the pause
        // to stop.
        run.Start("--frames", "3000", "--level", "2", "--walk", "0.5,0.8");

        string log = run.Log();
        Assert.True(log.IndexOf("game paused", StringComparison.Ordinal) < log.IndexOf("game resumed", StringComparison.Ordinal), log);
        var paused = File.ReadAllBytes(Path.Combine(run.folder, "paused-1.xwd"));
        // The dumps show the whole virtual screen and are compared byte by byte, so anything still
        // animated behind or in the menu would fail the test.
        Assert.True(paused.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(run.folder, "paused-2.xwd"))), "the picture moved while paused");
        Assert.False(paused.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(run.folder, "moving.xwd"))), "the picture stands still after the resume");
        // QUIT ended the run long before its frames ran out.
        Assert.DoesNotContain("ran 3000 frames", log);
        Assert.DoesNotContain("exception", log);
    }

    [XvfbFact]
    public void TheTour_PlaysFromAFreshSave_AndWritesAPictureOfEachMoment_AllDifferentAndNoneFlat()
    {
        using var run = SmokeRun.OfTheBuild();
        string dir = Path.Combine(run.folder, "tour");
        // This calls the virtual screen directly and not through run.Start; the run object only
        // provides the folder that the tour writes into.
        var r = DesktopRun.UnderVirtualScreen([DesktopRun.DotnetHost(), DesktopRun.AppPath(), "--tour", dir]);

        Assert.True(r.exitCode == 0, $"exit code {r.exitCode}\n{r.stderr}");
        var pictures = Directory.GetFiles(dir, "*.png").Order(StringComparer.Ordinal).ToList();
        Assert.True(pictures.Count >= 12, $"only {pictures.Count} pictures: " + string.Join(", ", pictures.Select(Path.GetFileName)));
        Assert.All(pictures, p => Assert.Matches(@"^\d\d-[a-z0-9-]+\.png$", Path.GetFileName(p)));
        // The numbers must run from 01 without a gap or a repeat: twelve pictures need the
        // prefixes "01-" to "12-". Ordinal sorting gives the right order because the numbers have
        // two digits.
        Assert.Equal(Enumerable.Range(1, pictures.Count).Select(i => $"{i:00}-"), pictures.Select(p => Path.GetFileName(p)[..3]));
        foreach (var p in pictures) SmokeRun.AssertIsAGameFrame(p);
        // The hash is taken over the decoded pixels and not the file, so two pictures that look
        // the same are found even if their PNG bytes differ. Groups of more than one are listed by
        // name in the failure message.
        var alike = pictures.GroupBy(p => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(PngPixels.Read(p).rgba)))
            .Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(Path.GetFileName))).ToList();
        Assert.True(alike.Count == 0, "pictures alike: " + string.Join("; ", alike));
        // It played on a save of its own, under the tour's folder.
        Assert.True(File.Exists(Path.Combine(dir, "save", "save.json")));
    }

    [XvfbFact]
    public void AScreenshotUnderAFile_EndsWithOneLineAndExitCode3()
    {
        string file = Path.GetTempFileName();
        using var run = SmokeRun.OfTheBuild();
        try
        {
            // A path below a plain file can't be created, whatever rights the user has, so this
            // write fails even for root.
            var r = run.StartExpectingFailure("--frames", "5", "--screenshot", Path.Combine(file, "shot.png"));

            // Code 3 sets a failed screenshot apart from a refused command line (1), a missing
            // display (2) and damaged content (4).
            Assert.Equal(3, r.exitCode);
            var line = Assert.Single(r.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains($"could not write the screenshot {file}/shot.png: '{file}' ", line);
        }
        finally { File.Delete(file); }
    }
}
