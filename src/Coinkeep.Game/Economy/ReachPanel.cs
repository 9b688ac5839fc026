using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// The show/hide pattern of every purchase spot's world panel: the owner tests the hero's distance each frame;
/// a show fades the panel group in and sets the shown flag when the fade ends; a hide fades it out, then
/// switches the canvas off and clears the flag. The flag changes only when a fade completes, so a fade-in
/// is started again on every frame until the first one ends, and likewise a fade-out.
/// </summary>
public sealed class ReachPanel
{
    private readonly World world;
    private readonly PanelGroup group;
    private readonly Action offCanvas;
    private readonly Action markShown;
    private readonly Action markHidden;

    /// <summary>True from the end of a fade-in to the end of the next fade-out.</summary>
    public bool isShowed { get; private set; }

    public ReachPanel(World world, PanelGroup group, Action offCanvas)
    {
        this.world = world;
        this.group = group;
        this.offCanvas = offCanvas;
        markShown = () => isShowed = true;
        markHidden = () =>
        {
            this.offCanvas();
            isShowed = false;
        };
    }

    /// <summary>Strict reach test: the hero must be closer than <paramref name="reach"/>.</summary>
    public static bool InReach(Vector3 owner, Vector3 hero, float reach) => Vector3.Distance(owner, hero) < reach;

    /// <summary>Fades the group to <paramref name="alpha"/> (1 when the price can be paid, 0.6 when not); the owner has already enabled the canvas and refreshed the price.</summary>
    public void FadeIn(float alpha) => world.tweens.Fade(group, alpha, 0.5f).OnComplete(markShown);

    public void FadeOut() => world.tweens.Fade(group, 0f, 0.5f).OnComplete(markHidden);
}
