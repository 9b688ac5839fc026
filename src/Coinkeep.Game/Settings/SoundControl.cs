using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>
/// Keeps the sound's volumes and mute with the player's settings: all three are set from them when the game is built,
/// and each again when the player changes it; M mutes and unmutes, also while paused, and the settings remember it.
/// What the command line sets after the build lasts until the player changes that same value.
/// </summary>
public sealed class SoundControl : Behaviour
{
    public const Key MuteKey = Key.M;

    private SettingsFile settings = null!;
    private float music, effects;
    private bool muted;

    public override bool updatesWhilePaused => true;

    protected override void Awake()
    {
        settings = Service<SettingsFile>.Get(true)!;
        var s = settings.current;
        var sound = world.audio;
        sound.musicVolume = music = s.musicVolume;
        sound.effectsVolume = effects = s.effectsVolume;
        sound.muted = muted = s.muted;
        settings.changed += Follow;
    }

    protected override void OnDestroy() => settings.changed -= Follow;

    protected override void Update()
    {
        if (!world.input.IsKeyPressed(MuteKey)) return;
        // The sound as heard is what M turns over, whatever started it muted.
        settings.current.muted = !world.audio.muted;
        settings.Apply();
        world.audio.muted = muted = settings.current.muted;
        world.log.Log(muted ? "audio: muted" : "audio: unmuted");
    }

    /// <summary>Passes on only the values that changed, so another setting's change leaves the sound as it is.</summary>
    private void Follow(GameSettings s)
    {
        var sound = world.audio;
        if (s.musicVolume != music) sound.musicVolume = music = s.musicVolume;
        if (s.effectsVolume != effects) sound.effectsVolume = effects = s.effectsVolume;
        if (s.muted != muted) sound.muted = muted = s.muted;
    }
}
