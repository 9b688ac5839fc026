using System.Globalization;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// Covers the level while a retry plays the lost run's steps again, with how far it has come. It takes no touch: the
/// steps played again were played without it, and their taps must land where they did.
/// </summary>
public sealed class CatchUpCover : Behaviour
{
    public LevelRuns runs = null!;
    public Canvas canvas = null!;
    public TextLabel title = null!;
    /// <summary>The bar's fill, a horizontal image filled by the progress.</summary>
    public Image fill = null!;
    private bool shown;

    public override bool updatesWhilePaused => true;

    protected override void Update()
    {
        bool catching = runs.isCatchingUp;
        if (catching != shown)
        {
            shown = catching;
            canvas.enabled = catching;
            if (catching) title.text = "BACK TO WAVE " + (runs.current?.retryFromWave ?? 0).ToString(CultureInfo.InvariantCulture) + "\u2026";
        }
        if (catching) fill.fillAmount = runs.catchUpProgress;
    }
}
