using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>A world-space panel group shown near the level gate; it refreshes the stat panels whenever it is shown.</summary>
public sealed class UpPanel : Behaviour
{
    public Canvas canvas = null!;
    public PanelGroup canvasGroup = null!;
    private StatsPlayerView? stats;

    protected override void Start() => stats = Service<StatsPlayerView>.Get(false);

    /// <summary>Shows the canvas turned to face the screen.</summary>
    public void OnCanvas()
    {
        canvas.enabled = true;
        canvas.transform.eulerAngles = world.mainCamera.eulerAngles;
    }

    public void OffCanvas() => canvas.enabled = false;

    public void UpdatePanels() => stats?.UpdateStatButtons();
}
