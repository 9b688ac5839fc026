using Coinkeep.Game.Settings;
using Coinkeep.Game.Tests.Scenarios;
using static Coinkeep.Game.Tests.Comforts.ComfortScene;

namespace Coinkeep.Game.Tests.Comforts;

/// <summary>The settings screen's volumes and M drive the sound the game hears.</summary>
public sealed class SoundSettingsTests
{
    [Fact]
    public void TheScreensVolumes_ReachTheSound_AnotherSettingLeavesACommandLineVolume_AndMMutesWhilePaused()
    {
        using var f = GameFixture.Start();
        var pause = f.game.pause;
        var sound = f.world.audio;
        var settings = f.game.settings.current;
        Assert.Equal((0.8f, 0.8f, false), (sound.musicVolume, sound.effectsVolume, sound.muted));

        f.Tap(pause.btnPause);
        f.Tap(pause.btnSettings);
        f.Tap(pause.settingsView.music.less!);
        f.Tap(pause.settingsView.effects.more);
        Assert.Equal((0.7f, 0.9f), (sound.musicVolume, sound.effectsVolume));
        Assert.Equal((0.7f, 0.9f), (settings.musicVolume, settings.effectsVolume));

        // A volume set for the run (as the command line does) stays through a change of another setting.
        sound.musicVolume = 0.2f;
        f.Tap(pause.settingsView.palette.more);
        Assert.Equal(0.2f, sound.musicVolume);

        TapKey(f, Platform.Key.M);
        Assert.True(f.world.paused);
        Assert.True(sound.muted && settings.muted);
        Assert.Equal("MUTED", pause.settingsView.sound.value.text);
        f.Tap(pause.settingsView.sound.more);
        Assert.False(sound.muted || settings.muted);
        Assert.Equal(0.2f, sound.musicVolume);
        f.AssertNoFailures();
    }
}
