namespace Coinkeep.Desktop.Audio;

/// <summary>How one kind of effect is played: how many may start in a frame and sound at once, how much each repeat
/// varies in pitch, whether a quick streak climbs a scale, and whether the music ducks under it.</summary>
public readonly record struct EffectRule(int maxPerFrame, int maxVoices, float pitchJitter, bool rises = false, bool ducksMusic = false);
