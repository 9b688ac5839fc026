using System.Numerics;

namespace Coinkeep.Game.Sound;

/// <summary>One sound raised by the game in a frame: what, where (when it has a place) and its place in a quick streak.</summary>
public readonly struct SoundEvent
{
    public readonly SoundKind kind;
    /// <summary>World position of the sound; meaningful only when <see cref="hasPosition"/>.</summary>
    public readonly Vector3 position;
    /// <summary>False for sounds that belong to no place (the UI, the level's outcome): heard at full volume, centred.</summary>
    public readonly bool hasPosition;
    /// <summary>0 for a lone sound; n when it is the n-th quick follow-up of the same kind.</summary>
    public readonly int streak;
    /// <summary>The world's frame in which the sound was raised.</summary>
    public readonly int frame;

    public SoundEvent(SoundKind kind, Vector3 position, bool hasPosition, int streak, int frame)
    {
        this.kind = kind;
        this.position = position;
        this.hasPosition = hasPosition;
        this.streak = streak;
        this.frame = frame;
    }

    public override string ToString() => hasPosition ? $"{kind}@{position} #{streak}" : $"{kind} #{streak}";
}
