using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>Marks a pointer whose target a banner of the same hint must never cover: the pointer and the ground under it.</summary>
public sealed class BannerTarget : Behaviour
{
    /// <summary>How far above its target the pointer stands.</summary>
    public float height = 3f;
}
