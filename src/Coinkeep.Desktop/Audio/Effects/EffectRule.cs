namespace Coinkeep.Desktop.Audio;

/// <summary>How one kind of effect is played: how many may start in a frame and sound at once, how much each repeat
/// varies in pitch, whether a quick streak climbs a scale, whether the music ducks under it, and whether it is heard at
/// full volume however far away it happens (still from its side): an alarm the player must not miss.</summary>
public readonly record struct EffectRule(int maxPerFrame, int maxVoices, float pitchJitter, bool rises = false, bool ducksMusic = false,
    bool heardFromAfar = false);
