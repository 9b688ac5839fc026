using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>
/// Keeps the sound's volumes and mute with the player's settings: all three are set from them when the game is built,
/// and each again when the player changes it; the mute key (M unless the player chose another) mutes and unmutes, also
/// while paused, and the settings remember it. With the setting on, the sound is silent while another window has the
/// focus and comes back as it was. What the command line sets after the build lasts until the player changes that value.
/// </summary>
public sealed class SoundControl : Behaviour
{
    private SettingsFile settings = null!;
    private float music, effects;
    private bool muted;
    /// <summary>Silenced for being in the background, and whether the sound was muted before that.</summary>
    private bool backgroundMuted, mutedBeforeBackground;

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
        MuteInBackground();
        if (!GameKeys.Pressed(world, GameAction.Mute)) return;
        // The sound as heard (in the foreground) is what the key turns over, whatever started it muted.
        settings.current.muted = !(backgroundMuted ? mutedBeforeBackground : world.audio.muted);
        settings.Apply();
        muted = settings.current.muted;
        if (backgroundMuted) mutedBeforeBackground = muted;
        else world.audio.muted = muted;
        world.log.Log(muted ? "audio: muted" : "audio: unmuted");
    }

    private void MuteInBackground()
    {
        bool away = world.input.IsKeyDown(Key.WindowFocusLost) && settings.current.muteInBackground;
        if (away == backgroundMuted) return;
        backgroundMuted = away;
        if (away)
        {
            mutedBeforeBackground = world.audio.muted;
            world.audio.muted = true;
        }
        else world.audio.muted = mutedBeforeBackground;
    }

    /// <summary>Passes on only the values that changed, so another setting's change leaves the sound as it is.</summary>
    private void Follow(GameSettings s)
    {
        var sound = world.audio;
        if (s.musicVolume != music) sound.musicVolume = music = s.musicVolume;
        if (s.effectsVolume != effects) sound.effectsVolume = effects = s.effectsVolume;
        if (s.muted == muted) return;
        muted = s.muted;
        if (backgroundMuted) mutedBeforeBackground = muted;
        else sound.muted = muted;
    }
}
