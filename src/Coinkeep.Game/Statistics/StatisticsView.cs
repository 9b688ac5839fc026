using System.Globalization;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Statistics;

/// <summary>
/// The statistics screen: the lifetime figures, each with a small bar where it has something to be measured against
/// (levels won out of all, thieves stopped against escaped, coins lost against gathered, the three resources against one
/// another), and a card per level with its wins and best coins kept.
/// </summary>
public sealed class StatisticsView : Behaviour
{
    public Canvas canvas = null!;
    public TextLabel levelsWon = null!;
    public TextLabel thievesStopped = null!;
    public TextLabel thievesEscaped = null!;
    public TextLabel coinsLost = null!;
    public TextLabel woodGathered = null!;
    public TextLabel stoneGathered = null!;
    public TextLabel coinsGathered = null!;
    public TextLabel towersBuilt = null!;
    public TextLabel playTime = null!;
    /// <summary>Levels won at least once, out of all the levels.</summary>
    public Slider levelsBar = null!;
    public Slider stoppedBar = null!;
    public Slider escapedBar = null!;
    public Slider lostBar = null!;
    public Slider woodBar = null!;
    public Slider stoneBar = null!;
    public Slider coinsBar = null!;
    public LevelRecordCard[] levelCards = [];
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
        int cleared = 0;
        for (int n = 1; n <= stats.levelCount; n++)
            if (stats.LevelWins(n) > 0) cleared++;
        int stopped = stats.thievesStopped.Value, escaped = stats.thievesEscaped.Value;
        float wood = stats.Gathered(ResourceType.Wood), stone = stats.Gathered(ResourceType.Stone), coins = stats.Gathered(ResourceType.Coins);
        float lost = stats.coinsLost.Value;

        levelsWon.text = stats.levelsWon.Value.ToString(inv);
        levelsBar.value = Share(cleared, stats.levelCount);
        thievesStopped.text = stopped.ToString(inv);
        thievesEscaped.text = escaped.ToString(inv);
        stoppedBar.value = Share(stopped, stopped + escaped);
        escapedBar.value = Share(escaped, stopped + escaped);
        coinsLost.text = BigNumber.GetStringNumber(lost);
        lostBar.value = Share(lost, lost + coins);
        woodGathered.text = BigNumber.GetStringNumber(wood);
        stoneGathered.text = BigNumber.GetStringNumber(stone);
        coinsGathered.text = BigNumber.GetStringNumber(coins);
        float most = MathF.Max(wood, MathF.Max(stone, coins));
        woodBar.value = Share(wood, most);
        stoneBar.value = Share(stone, most);
        coinsBar.value = Share(coins, most);
        towersBuilt.text = stats.towersBuilt.Value.ToString(inv);
        playTime.text = PlayTime(stats.totalPlaySeconds);
        for (int i = 0; i < levelCards.Length; i++)
        {
            int n = i + 1;
            levelCards[i].Show(n, stats.LevelWins(n), stats.LevelBestCoins(n));
        }
    }

    /// <summary>What part <paramref name="part"/> is of <paramref name="whole"/>, 0 when there is no whole yet.</summary>
    public static float Share(float part, float whole) => whole > 0f ? Math.Clamp(part / whole, 0f, 1f) : 0f;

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
