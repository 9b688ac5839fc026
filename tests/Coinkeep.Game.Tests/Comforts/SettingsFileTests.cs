/*
 * Tests how settings are read from and written to storage. SettingsFile.Open reads the stored
 * bytes into current, the tests change that object, and Apply writes it back; opening the same
 * storage again shows what survived. Damage is handled in two degrees: a file that cannot be used
 * as a whole gives way to defaults and is kept aside, while one bad value is replaced alone. Keys
 * from a later version must live through a rewrite. Problems are reported as log lines and not
 * thrown, so the tests read the log as well.
 */
using System.Text;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Comforts;

public sealed class SettingsFileTests
{
    [Fact]
    public void Settings_RoundTripThroughTheFile_AndOutOfRangeValuesAreBroughtIntoRange()
    {
        var storage = new MemoryStorage();
        var log = new DebugLog();
        var file = SettingsFile.Open(storage, log);
        var s = file.current;
        // Some values are out of range on purpose: the effects volume of 7 must come back as 1,
        // and the interface size of 20 as 75.
        s.musicVolume = 0.3f; s.effectsVolume = 7f; s.fullscreen = true; s.antiAliasing = false; s.uiScalePercent = 20;
        s.showFrameTime = true; s.pauseOnFocusLoss = false; s.gameSpeed = 3; s.colourBlindPalette = true; s.muted = true;
        s.muteInBackground = true; s.reduceMotion = true;
        // The negative x has to survive, since a window on a monitor to the left of the main one
        // has such a place.
        s.window = new WindowPlace { width = 1440, height = 900, x = -1200, y = 40, monitor = 1 };
        s.keys.Set(GameAction.Speed, 0, Key.G);
        // An emptied slot must be stored as empty. If it were left out of the file, loading would
        // bring back the default second key, Up.
        s.keys.Set(GameAction.WalkForward, 1, Key.None);
        s.keys.Set(GameAction.Use, 1, Key.Space);
        // A render scale of 67 must come back as 70.
        s.renderScalePercent = 67; s.renderScaleChosenForMachine = true; s.machineChecked = true;
        file.Apply();

        // A second Open on the same storage makes a new settings object, so what is compared below
        // came through the file.
        var again = SettingsFile.Open(storage, log).current;
        Assert.Equal(s.ToJson(), again.ToJson());
        Assert.Equal((0.3f, 1f, 75, 3, 70), (again.musicVolume, again.effectsVolume, again.uiScalePercent, again.gameSpeed, again.renderScalePercent));
        Assert.True(again.fullscreen && !again.antiAliasing && again.colourBlindPalette && !again.pauseOnFocusLoss && again.muted);
        Assert.True(again.muteInBackground && again.reduceMotion);
        Assert.Equal((1440, 900, -1200, 40, 1), (again.window.width, again.window.height, again.window.x, again.window.y, again.window.monitor));
        Assert.Equal((Key.G, Key.None, Key.W, Key.None, Key.E, Key.Space),
            (again.keys[GameAction.Speed, 0], again.keys[GameAction.Speed, 1], again.keys[GameAction.WalkForward, 0],
             again.keys[GameAction.WalkForward, 1], again.keys[GameAction.Use, 0], again.keys[GameAction.Use, 1]));
        Assert.True(again.renderScaleChosenForMachine && again.machineChecked);
        // The setter itself limits the value, so 20 reads back as 50 at once, without a write and
        // a new load.
        again.renderScalePercent = 20;
        Assert.Equal(50, again.renderScalePercent);
        // Values already brought into range before writing give the reader nothing to complain
        // about.
        Assert.Empty(log.entries);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"musicVolume\": 0.5}")]
    public void ADamagedFile_FallsBackToDefaults_WithOneLogLine_AndIsKeptAside(string content)
    {
        var storage = new MemoryStorage();
        storage.SetBytes(SettingsFile.FileName, Encoding.UTF8.GetBytes(content));
        var log = new DebugLog();
        var settings = SettingsFile.Open(storage, log).current;
        // The settings are compared as JSON, so every stored value is covered. The third case is
        // valid JSON but has no version, and it counts as damaged too: its volume of 0.5 is not
        // kept.
        Assert.Equal(new GameSettings().ToJson(), settings.ToJson());
        var line = Assert.Single(log.entries);
        Assert.StartsWith("settings: settings.json is damaged", line);
        // The damaged content stays in storage under a numbered name, so the player's file is not
        // simply lost.
        Assert.True(storage.Exists(SettingsFile.FileName + ".damaged-1"));
    }

    /// <summary>
    /// Some cases are less plain than they look: 1e39 is beyond what a float can hold and must
    /// still be reported as written. The window's default width of 0 lies outside the range allowed
    /// for a stored one. "5" must not pass as a key's number, although .NET's enum parsing accepts
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("\"fullscreen\": \"yes\"", "'fullscreen' holds \"yes\", not true or false; using its default false")]
    [InlineData("\"musicVolume\": 7", "'musicVolume' holds 7, outside 0 to 1; using its default 0.8")]
    [InlineData("\"musicVolume\": 1e39", "'musicVolume' holds 1e39, outside 0 to 1; using its default 0.8")]
    [InlineData("\"uiScalePercent\": 20", "'uiScalePercent' holds 20, outside 75 to 150; using its default 100")]
    [InlineData("\"gameSpeed\": 2.5", "'gameSpeed' holds 2.5, not a whole number from 1 to 3; using its default 1")]
    [InlineData("\"windowWidth\": 5, \"windowHeight\": 600", "'windowWidth' holds 5, outside 64 to 16384; using its default 0")]
    [InlineData("\"keys\": {\"speed\": [\"G\", \"Nope\"], \"mute\": [\"N\"]}", "'keys.speed' holds [\"G\", \"Nope\"], \"Nope\" is not a key that can be bound; using its default keys")]
    [InlineData("\"keys\": {\"pause\": [\"Escape\"]}", "'keys.pause' holds [\"Escape\"], \"Escape\" is not a key that can be bound; using its default keys")]
    [InlineData("\"keys\": {\"use\": [\"E\", \"F\", \"G\"]}", "'keys.use' holds [\"E\", \"F\", \"G\"], not a list of at most 2 keys; using its default keys")]
    [InlineData("\"keys\": {\"use\": [\"5\"]}", "'keys.use' holds [\"5\"], \"5\" is not a key that can be bound; using its default keys")]
    [InlineData("\"keys\": {\"use\": [\"GamepadSouth\"]}", "'keys.use' holds [\"GamepadSouth\"], \"GamepadSouth\" is not a key that can be bound; using its default keys")]
    public void OneBadValue_IsRefusedAlone_WithOneLogLine_AndTheRestIsKept(string bad, string line)
    {
        var storage = new MemoryStorage();
        // The bad value sits between two good ones, so the asserts show that reading goes on after
        // it and that what came before is kept.
        var bytes = Encoding.UTF8.GetBytes("{\"version\": 1, \"muted\": true, " + bad + ", \"effectsVolume\": 0.25}");
        storage.SetBytes(SettingsFile.FileName, bytes);
        var log = new DebugLog();

        var settings = SettingsFile.Open(storage, log).current;

        Assert.True(settings.muted);
        Assert.Equal(0.25f, settings.effectsVolume);
        var defaults = new GameSettings();
        Assert.Equal((defaults.fullscreen, defaults.musicVolume, defaults.uiScalePercent, defaults.gameSpeed, defaults.window.width),
            (settings.fullscreen, settings.musicVolume, settings.uiScalePercent, settings.gameSpeed, settings.window.width));
        // The refused action keeps its default keys; another action of the same object is read.
        Assert.Equal(Key.F, settings.keys[GameAction.Speed, 0]);
        // In the case that also binds mute, N must be taken although the speed beside it was
        // refused; in the others mute keeps its default M.
        Assert.Equal(bad.Contains("\"mute\"") ? Key.N : Key.M, settings.keys[GameAction.Mute, 0]);
        Assert.Equal("settings: " + line, Assert.Single(log.entries));
        // Opening must not write: the file keeps its exact bytes, the bad value included, so a
        // player can still correct a typing mistake.
        Assert.Equal(bytes, storage.GetBytes(SettingsFile.FileName));
    }

    [Fact]
    public void AFileFromALaterVersion_KeepsTheKeysItShares_AndWrittenAgainKeepsItsVersionAndItsOwnKeys()
    {
        var storage = new MemoryStorage();
        storage.SetBytes(SettingsFile.FileName, Encoding.UTF8.GetBytes(
            "{\"version\": 9, \"gameSpeed\": 2, \"newThing\": [1, {\"deep\": true}], \"keys\": {\"mute\": [\"K\"], \"photo\": [\"F12\"]}}"));
        var file = SettingsFile.Open(storage, new DebugLog());
        Assert.Equal(2, file.current.gameSpeed);
        Assert.Equal(Key.K, file.current.keys[GameAction.Mute, 0]);

        // A change and an Apply force the rewrite; without them the unknown keys would survive
        // only because nothing was written.
        file.current.muted = true;
        file.Apply();

        using var written = System.Text.Json.JsonDocument.Parse(storage.GetBytes(SettingsFile.FileName)!);
        // The number must stay 9 and not drop to this game's own version, since the file still
        // holds the later version's content.
        Assert.Equal(9, written.RootElement.GetProperty("version").GetInt32());
        // White space is removed before comparing because the writer may lay out the kept value
        // differently; only its content has to be the same.
        Assert.Equal("[1,{\"deep\":true}]", string.Concat(written.RootElement.GetProperty("newThing").GetRawText().Where(c => !char.IsWhiteSpace(c))));
        Assert.True(written.RootElement.GetProperty("muted").GetBoolean());
        // An action of the later version is kept within the keys, beside the ones this game writes.
        var keys = written.RootElement.GetProperty("keys");
        Assert.Equal("F12", keys.GetProperty("photo")[0].GetString());
        Assert.Equal("K", keys.GetProperty("mute")[0].GetString());
        // The rewritten file must still open normally, with the later version number in it.
        Assert.True(SettingsFile.Open(storage, new DebugLog()).current.muted);
    }

    [Fact]
    public void AWriteThatFails_LeavesNoTemporaryFileBehind()
    {
        // The random name gives each run a folder of its own, so runs side by side do not disturb
        // each other; the finally block removes it even when an assert fails.
        string dir = Path.Combine(Path.GetTempPath(), "coinkeep-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A folder where the file should go: the temporary file is written, then cannot take the file's place.
            Directory.CreateDirectory(Path.Combine(dir, SettingsFile.FileName));
            var log = new DebugLog();
            var file = SettingsFile.Open(new FileStorage(dir), log);

            file.current.muted = true;
            // Apply must not throw when the write fails: the game goes on with the settings in
            // memory, and the failure shows only in the log.
            file.Apply();

            Assert.Contains(log.entries, e => e.StartsWith("settings: cannot write settings.json", StringComparison.Ordinal));
            Assert.False(File.Exists(Path.Combine(dir, SettingsFile.FileName + ".tmp")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
