using System.Globalization;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// The endless runs' screen: a button per level, open once the level is won, with the furthest wave an endless run of it
/// reached. Its buttons in order: the levels from the first, then the cross.
/// </summary>
public sealed class EndlessView : StandartView
{
    public LevelRuns runs = null!;
    public Button[] levels = [];
    public TextLabel[] bests = [];
    public GameObject[] locks = [];

    protected override void Start()
    {
        base.Start();
        for (int i = 0; i < levels.Length; i++)
        {
            int level = i + 1;
            levels[i].onClick.AddListener(() => Play(level));
        }
        Service<GamePause>.Get(false)?.dialogs.Add(this);
    }

    public void Open()
    {
        Refresh();
        OpenView();
    }

    public void Refresh()
    {
        for (int i = 0; i < levels.Length; i++)
        {
            int level = i + 1;
            bool open = runs.IsWon(level);
            levels[i].interactable = open;
            locks[i].SetActive(!open);
            bests[i].transform.parent?.gameObject.SetActive(open);
            int best = runs.save.runs.EndlessBest(level);
            bests[i].text = best > 0 ? "BEST WAVE " + best.ToString(CultureInfo.InvariantCulture) : "NOT PLAYED";
        }
    }

    private void Play(int level)
    {
        if (!runs.IsWon(level)) return;
        CloseView();
        runs.EnterEndless(level);
    }
}
