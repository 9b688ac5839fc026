namespace Coinkeep.Platform;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop jumps back to the start value.</summary>
    Restart,
    /// <summary>Loops alternate forward and backward; the backward loop mirrors the forward one in time.</summary>
    Yoyo,
    /// <summary>Every loop continues from where the previous one ended, adding the change again.</summary>
    Incremental,
}
