namespace Coinkeep.Platform;

/// <summary>How a rotation tween turns from its start angles to the given Euler angles.</summary>
public enum RotateMode
{
    /// <summary>Euler angles, each axis the short way round (at most 180 degrees); relative tweens use the full change.</summary>
    Fast,
    /// <summary>Euler angles with the full change, so +360 makes a whole turn.</summary>
    FastBeyond360,
    /// <summary>The given angles turn the start rotation about the world axes.</summary>
    WorldAxisAdd,
    /// <summary>The given angles turn the start rotation about its own axes.</summary>
    LocalAxisAdd,
}
