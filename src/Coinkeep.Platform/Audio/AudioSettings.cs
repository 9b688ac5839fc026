namespace Coinkeep.Platform;

/// <summary>The player's volumes: music and effects from 0 to 1, and a mute that silences both without losing them.</summary>
public sealed class AudioSettings
{
    private float music = 0.8f;
    private float effects = 0.8f;

    public float musicVolume { get => music; set => music = Math.Clamp(value, 0f, 1f); }
    public float effectsVolume { get => effects; set => effects = Math.Clamp(value, 0f, 1f); }
    public bool muted;

    public void ToggleMute() => muted = !muted;

    /// <summary>The music's gain as heard: 0 while muted.</summary>
    public float musicGain => muted ? 0f : music;

    /// <summary>The effects' gain as heard: 0 while muted.</summary>
    public float effectsGain => muted ? 0f : effects;
}
