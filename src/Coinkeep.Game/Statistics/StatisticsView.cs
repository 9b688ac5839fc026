/*
 * Shows the player's collected figures as text: two labels side by side for the lifetime names and
 * values, and a third with one line for each level. Open looks up the statistics if Start has not
 * found them, shows the canvas and builds the text through Refresh. The text is a snapshot, so
 * figures that change while the screen is open appear at the next Refresh.
 */
using System.Globalization;
using System.Text;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Statistics;

/// <summary>The statistics screen: the lifetime figures and each level's wins and best coins kept.</summary>
public sealed class StatisticsView : Behaviour
{
    public Canvas canvas = null!;
    public TextLabel lifetimeNames = null!;
    public TextLabel lifetimeValues = null!;
    public TextLabel levels = null!;
    public Button btnBack = null!;
    private PlayStatistics? stats;

    public bool isOpen => canvas.enabled;

    protected override void Start()
    {
        stats = Service<PlayStatistics>.Get(false);
        btnBack.onClick.AddListener(Close);
    }

    public void Open()
    {
        stats ??= Service<PlayStatistics>.Get(false);
        canvas.enabled = true;
        Refresh();
    }

    public void Close() => canvas.enabled = false;

    public void Refresh()
    {
        // A world built without the save's figures (a scene under test) has nothing to show.
        if (stats == null) return;
        var inv = CultureInfo.InvariantCulture;
        // These names pair with the values below by line position alone, so a figure added,
        // removed or moved in one list needs the same change in the other.
        lifetimeNames.text = "Levels won\nThieves stopped\nThieves escaped\nCoins lost\nWood gathered\nStone gathered\nCoins gathered\nTowers built\nPlay time";
        lifetimeValues.text = string.Join('\n',
            stats.levelsWon.Value.ToString(inv),
            stats.thievesStopped.Value.ToString(inv),
            stats.thievesEscaped.Value.ToString(inv),
            BigNumber.GetStringNumber(stats.coinsLost.Value),
            BigNumber.GetStringNumber(stats.Gathered(ResourceType.Wood)),
            BigNumber.GetStringNumber(stats.Gathered(ResourceType.Stone)),
            BigNumber.GetStringNumber(stats.Gathered(ResourceType.Coins)),
            stats.towersBuilt.Value.ToString(inv),
            PlayTime(stats.totalPlaySeconds));
        var list = new StringBuilder();
        // Levels count from 1.
        for (int n = 1; n <= stats.levelCount; n++)
        {
            if (n > 1) list.Append('\n');
            list.Append(inv, $"Level {n}: ");
            int wins = stats.LevelWins(n);
            if (wins == 0) list.Append("not won yet");
            else list.Append(inv, $"best {BigNumber.GetStringNumber(stats.LevelBestCoins(n))} coins, won {wins}x");
        }
        levels.text = list.ToString();
    }

    /// <summary>Hours and minutes, or minutes and seconds under an hour.</summary>
    public static string PlayTime(float seconds)
    {
        // The cast drops fractions. 3725 seconds give 1 h 02 min, leaving out the 5 seconds; 125
        // give 2 min 05 s.
        int total = (int)MathF.Max(0f, seconds);
        int h = total / 3600, m = total / 60 % 60, s = total % 60;
        return h > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h} h {m:00} min")
            : string.Create(CultureInfo.InvariantCulture, $"{m} min {s:00} s");
    }
}
