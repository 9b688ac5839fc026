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
        s.musicVolume = 0.3f; s.effectsVolume = 7f; s.fullscreen = true; s.antiAliasing = false; s.uiScalePercent = 20;
        s.showFrameTime = true; s.pauseOnFocusLoss = false; s.gameSpeed = 3; s.colourBlindPalette = true; s.muted = true;
        s.renderScalePercent = 67; s.renderScaleChosenForMachine = true; s.machineChecked = true;
        file.Apply();

        var again = SettingsFile.Open(storage, log).current;
        Assert.Equal(s.ToJson(), again.ToJson());
        Assert.Equal((0.3f, 1f, 75, 3, 70), (again.musicVolume, again.effectsVolume, again.uiScalePercent, again.gameSpeed, again.renderScalePercent));
        Assert.True(again.fullscreen && !again.antiAliasing && again.colourBlindPalette && !again.pauseOnFocusLoss && again.muted);
        Assert.True(again.renderScaleChosenForMachine && again.machineChecked);
        again.renderScalePercent = 20;
        Assert.Equal(50, again.renderScalePercent);
        Assert.Empty(log.entries);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"musicVolume\": 0.5}")]
    [InlineData("{\"version\": 1, \"fullscreen\": \"yes\"}")]
    public void ADamagedFile_FallsBackToDefaults_WithOneLogLine_AndIsKeptAside(string content)
    {
        var storage = new MemoryStorage();
        storage.SetBytes(SettingsFile.FileName, Encoding.UTF8.GetBytes(content));
        var log = new DebugLog();
        var settings = SettingsFile.Open(storage, log).current;
        Assert.Equal(new GameSettings().ToJson(), settings.ToJson());
        var line = Assert.Single(log.entries);
        Assert.StartsWith("settings: settings.json is damaged", line);
        Assert.True(storage.Exists(SettingsFile.FileName + ".damaged-1"));
    }

    [Fact]
    public void AFileFromALaterVersion_KeepsTheKeysItShares()
    {
        var storage = new MemoryStorage();
        storage.SetBytes(SettingsFile.FileName, Encoding.UTF8.GetBytes("{\"version\": 9, \"gameSpeed\": 2, \"newThing\": [1]}"));
        Assert.Equal(2, SettingsFile.Open(storage, new DebugLog()).current.gameSpeed);
    }
}
