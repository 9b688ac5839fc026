using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Statistics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>
/// The part of a result screen that explains the play: a row per family of thieves that came (stopped, escaped, coins
/// lost), the coins kept against the level's best, and one line on what to try. The lose view's fills itself when the
/// level is lost, the win panel's when the reward is shown.
/// </summary>
public sealed class ResultBreakdown : Behaviour
{
    /// <summary>Whether this is the win panel's breakdown (else the lose view's).</summary>
    public bool forWin;
    /// <summary>One row per family, in the families' order; a family that did not come hides its row.</summary>
    public RectTransform[] rows = Array.Empty<RectTransform>();
    /// <summary>Where the first shown row stands under the table's top, and how far apart rows stand.</summary>
    public float firstRowY, rowHeight;
    public TextLabel[] stoppedTxt = Array.Empty<TextLabel>();
    public TextLabel[] escapedTxt = Array.Empty<TextLabel>();
    public TextLabel[] lostTxt = Array.Empty<TextLabel>();
    public TextLabel keptTxt = null!;
    public TextLabel adviceTxt = null!;
    /// <summary>The lose view's line under its title; null on the win panel.</summary>
    public TextLabel? causeTxt;

    private EventListener<LevelLost>? onLost;
    private EventListener<LevelWon>? onWon;

    /// <summary>The result shown last; null before the first.</summary>
    public LevelResult? shown { get; private set; }

    protected override void Start()
    {
        if (forWin)
        {
            onWon = (in LevelWon e) => Show(e.coinsKept, won: true);
            world.events.Listen(onWon);
        }
        else
        {
            onLost = (in LevelLost e) => Show(Service<LvlLoader>.Get(false)?.session?.coins ?? 0f, won: false);
            world.events.Listen(onLost);
        }
    }

    protected override void OnDestroy()
    {
        if (onWon != null) world.events.StopListening(onWon);
        if (onLost != null) world.events.StopListening(onLost);
    }

    private void Show(float coinsKept, bool won)
    {
        var tally = Service<LevelTally>.Get(false);
        if (tally == null) return;
        bool heroFell = !won && Service<Player>.Get(false) is { isDeath: true };
        Show(LevelResult.From(tally, won, coinsKept, heroFell));
    }

    public void Show(LevelResult result)
    {
        shown = result;
        for (int i = 0; i < rows.Length; i++) rows[i].gameObject.SetActive(false);
        int shownRows = 0;
        foreach (var f in result.families)
        {
            int i = (int)f.family;
            if (i >= rows.Length) continue;
            // The families that came stand one under another, with no gap for those that did not.
            rows[i].gameObject.SetActive(true);
            rows[i].anchoredPosition = new System.Numerics.Vector2(rows[i].anchoredPosition.X, firstRowY - shownRows++ * rowHeight);
            stoppedTxt[i].text = ResultTexts.Count(f.stopped);
            escapedTxt[i].text = ResultTexts.Count(f.escaped);
            lostTxt[i].text = ResultTexts.Coins(f.coinsLost);
        }
        keptTxt.text = ResultTexts.Kept(result);
        adviceTxt.text = ResultTexts.Advice(result);
        if (causeTxt != null) causeTxt.text = ResultTexts.LostBecause(result);
    }
}
