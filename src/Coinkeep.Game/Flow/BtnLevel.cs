using System.Globalization;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>One level's button in the level list: number, reward, waves, a mark once won, and a lock cover while the level is closed.</summary>
public sealed class BtnLevel : Behaviour
{
    public int numberLvl;
    public TextLabel numberTxt = null!;
    public TextLabel rewardTxt = null!;
    public TextLabel namberWaveTxt = null!;
    public Image waveIcon = null!;
    public GameObject blockPanel = null!;
    public Color colorBoss;
    public Button btnLevel = null!;
    /// <summary>The mark of a level already won.</summary>
    public GameObject doneMark = null!;
    /// <summary>The most coins kept in a win of this level, shown once it has been won; empty in scenes without it.</summary>
    public TextLabel? bestTxt;
    /// <summary>The lock cover's button: a tap on a closed level shakes its card and says what opens it.</summary>
    public Button? lockButton;
    public CardShake? shake;

    /// <summary>
    /// Shows the level's best (the most coins kept in a win, and the time of its best run when one is kept: "BEST 20 · 1:39",
    /// "RETRY 20 · 1:39" when that run was a retry from a wave), or hides it while the level is not won.
    /// </summary>
    public void SetTxtBest(float coins, int wins, double seconds = 0, int retryWave = 0)
    {
        if (bestTxt == null) return;
        var badge = bestTxt.transform.parent != null ? bestTxt.transform.parent.gameObject : bestTxt.gameObject;
        badge.SetActive(wins > 0);
        if (wins <= 0) return;
        string text = (retryWave > 0 ? "RETRY " : "BEST ") + BigNumber.GetStringNumber(coins);
        if (seconds > 0) text += " \u00B7 " + Runs.RunOutcome.Clock(seconds);
        bestTxt.text = text;
    }

    public void OnButton() => blockPanel.SetActive(false);

    public void OffButton() => blockPanel.SetActive(true);

    /// <summary>Marks the level as won (or not).</summary>
    public void SetDone(bool done) => doneMark.SetActive(done);

    public void SetTxtNumber() => numberTxt.text = numberLvl.ToString(CultureInfo.InvariantCulture);

    public void SetTxtReward(float reward) => rewardTxt.text = BigNumber.GetStringNumber(reward);

    /// <summary>Shows the wave count; a one-wave level is a boss level and its wave icon takes the boss colour.</summary>
    public void SetTxtNumberWave(int wave)
    {
        namberWaveTxt.text = wave.ToString(CultureInfo.InvariantCulture);
        if (wave == 1) waveIcon.color = colorBoss;
    }
}
