using System.Globalization;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// The lose view's row of "Retry from wave N": one button for each of the latest waves the lost run reached (the
/// highest last), each playing the run again up to that wave's start and handing the game back there. Hidden when the
/// run cannot be taken up (it reached no wave, or the interface size or hero changed since it started).
/// Its buttons, left to right, are the order keyboard focus takes.
/// </summary>
public sealed class RetryPanel : Behaviour
{
    /// <summary>Wired when the runs are built; a scene without them leaves the row hidden.</summary>
    public LevelRuns? runs;
    /// <summary>The row itself, hidden when there is nothing to retry.</summary>
    public GameObject row = null!;
    /// <summary>Left to right; a button shows a wave's number.</summary>
    public Button[] buttons = [];
    public TextLabel[] captions = [];
    private readonly int[] waveOf = new int[MaxButtons];
    private Action<LevelRun>? onEnded;

    /// <summary>Buttons in the row: the latest waves reached, this many at most.</summary>
    public const int MaxButtons = 6;

    protected override void Start()
    {
        if (runs == null) return;
        onEnded = _ => Refresh();
        runs.ended += onEnded;
        for (int i = 0; i < buttons.Length; i++)
        {
            int slot = i;
            buttons[i].onClick.AddListener(() => runs.RetryFrom(waveOf[slot]));
        }
    }

    protected override void OnDestroy()
    {
        if (onEnded != null && runs != null) runs.ended -= onEnded;
    }

    /// <summary>Shows a button for each of the latest waves the lost run reached.</summary>
    public void Refresh()
    {
        int reached = runs?.RetryWaves() ?? 0;
        row.SetActive(reached > 0);
        int first = Math.Max(1, reached - buttons.Length + 1);
        for (int i = 0; i < buttons.Length; i++)
        {
            int wave = first + i;
            bool shown = wave <= reached;
            buttons[i].gameObject.SetActive(shown);
            if (!shown) continue;
            waveOf[i] = wave;
            captions[i].text = wave.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The button that retries from <paramref name="wave"/>, or null when the row has none.</summary>
    public Button? ButtonFor(int wave)
    {
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i].gameObject.activeSelf && waveOf[i] == wave) return buttons[i];
        return null;
    }
}
