/*
 * Holds the shared colours that SourceLooks reads for its models and for the chips a strike
 * throws, so changing LeavesLight, for example, alters both the tree's crown and its chips. It has
 * no logic or mutable state.
 */
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>Colours of the trees, stones, coin rocks and their drops.</summary>
internal static class ResourcePalette
{
    public static readonly Color Bark = new(0.5f, 0.32f, 0.17f);
    public static readonly Color BarkDark = new(0.38f, 0.23f, 0.12f);
    public static readonly Color Leaves = new(0.3f, 0.7f, 0.3f);
    public static readonly Color LeavesLight = new(0.45f, 0.8f, 0.34f);
    public static readonly Color LeavesDark = new(0.2f, 0.54f, 0.26f);
    public static readonly Color WoodCut = new(0.93f, 0.78f, 0.52f);

    /// <summary>
    /// SourceLooks has a field of its own called Stone, which hides this one there, so it must
    /// write ResourcePalette.Stone to get the colour.
    /// </summary>
    public static readonly Color Stone = new(0.6f, 0.62f, 0.66f);
    public static readonly Color StoneLight = new(0.74f, 0.76f, 0.8f);
    public static readonly Color StoneDark = new(0.45f, 0.47f, 0.52f);

    public static readonly Color Gold = new(1f, 0.8f, 0.18f);
    public static readonly Color GoldLight = new(1f, 0.92f, 0.5f);
    public static readonly Color Rock = new(0.5f, 0.42f, 0.38f);
}
