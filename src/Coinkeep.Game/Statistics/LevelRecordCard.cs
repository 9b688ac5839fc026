using System.Globalization;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Statistics;

/// <summary>One level's card on the statistics screen: its number, a tick and a green face once won, its best coins and how often it was won.</summary>
public sealed class LevelRecordCard : Behaviour
{
    public Image face = null!;
    /// <summary>What the keys' focus stops on to read the card.</summary>
    public Button focusTarget = null!;
    public TextLabel number = null!;
    public GameObject doneMark = null!;
    public TextLabel best = null!;
    public TextLabel wins = null!;
    public Color wonFace;
    public Color openFace;

    public void Show(int level, int timesWon, float bestCoins)
    {
        var inv = CultureInfo.InvariantCulture;
        number.text = level.ToString(inv);
        bool won = timesWon > 0;
        face.color = won ? wonFace : openFace;
        doneMark.SetActive(won);
        best.text = won ? "BEST " + BigNumber.GetStringNumber(bestCoins) : "not won";
        wins.text = won ? "won " + timesWon.ToString(inv) + "x" : "";
    }
}
