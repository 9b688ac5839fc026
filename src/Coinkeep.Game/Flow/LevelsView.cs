using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>The village's level list: one button per level, open up to the highest open level; an open button starts its level.</summary>
public sealed class LevelsView : StandartView
{
    public int numbersLevels;
    /// <summary>Each level's start coins and number of waves, in level order, as its button shows them.</summary>
    public float[] levelRewards = Array.Empty<float>();
    public int[] levelWaves = Array.Empty<int>();
    /// <summary>Template of a level button; its copies go under <see cref="btnsParent"/>.</summary>
    public Prefab<BtnLevel> exampleBtnLevel = null!;
    public Transform btnsParent = null!;
    public List<BtnLevel> btns = new();
    /// <summary>The line under the buttons: how to play, or what opens the closed level last tapped.</summary>
    public TextLabel? hintTxt;
    private LvlLoader lvlLoader = null!;
    private GameStateManager gameStateManager = null!;
    private Player player = null!;

    protected override void Awake() => Service<LevelsView>.Set(this);

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        lvlLoader = Service<LvlLoader>.Get(false)!;
        gameStateManager = Service<GameStateManager>.Get(false)!;
        AddClickButtons();
        UpdateButtonslvl();
        closeBtnBlockPanel.onClick.AddListener(CloseView);
        closeBtnCross.onClick.AddListener(CloseView);
    }

    /// <summary>Makes one button per level, in level order, showing its number, start coins and waves.</summary>
    public void CreateBtnsLevel()
    {
        for (int lvl = 1; lvl <= numbersLevels; lvl++)
        {
            var btn = exampleBtnLevel.Instantiate(btnsParent);
            btn.gameObject.SetActive(true);
            btn.numberLvl = lvl;
            btn.SetTxtNumber();
            btn.SetTxtReward(levelRewards[lvl - 1]);
            btn.SetTxtNumberWave(levelWaves[lvl - 1]);
            btns.Add(btn);
        }
    }

    public void DeleteStatButton()
    {
        for (int i = 0; i < btns.Count; i++) btns[i].gameObject.Destroy();
        btns.Clear();
    }

    public void AddClickButtons()
    {
        for (int i = 0; i < btns.Count; i++)
        {
            var btn = btns[i];
            btn.btnLevel.onClick.AddListener(() => StartLevel(btn.numberLvl));
            btn.lockButton?.onClick.AddListener(() => LockedTap(btn));
        }
    }

    /// <summary>A closed level's card tapped: it shakes, and the line under the buttons says what opens it.</summary>
    public void LockedTap(BtnLevel btn)
    {
        btn.shake?.Play();
        if (hintTxt != null) hintTxt.text = LevelListTexts.LockedLine(btn.numberLvl);
    }

    /// <summary>
    /// Starts level <paramref name="number"/>: the one way into a level, taken by its button in this list, by the village's
    /// PLAY button and the level gate (for the newest open level) and by the command line's testing aid. Only the chosen
    /// level's button stays open until the player comes home. Until the first tutorial is done no level starts, unless a
    /// testing aid asks with <paramref name="beforeTutorial"/>; the return says whether the level started.
    /// </summary>
    public bool StartLevel(int number, bool beforeTutorial = false)
    {
        if (!beforeTutorial && !gameStateManager.CheckLevelsOpen()) return false;
        AllBtnOff();
        lvlLoader.ChooseNumberLvl(number);
        if (number >= 1 && number <= btns.Count) btns[number - 1].OnButton();
        gameStateManager.OnGame();
        lvlLoader.LoadLvl();
        player.FullHp();
        return true;
    }

    /// <summary>Starts the highest open level, as PLAY and the level gate do.</summary>
    public bool StartNewestLevel() => StartLevel(lvlLoader.maxCompletedLvl.Value);

    /// <summary>The button of the highest open level, where the list's keys' focus starts.</summary>
    public Button? NewestOpenButton()
    {
        int newest = lvlLoader != null ? lvlLoader.maxCompletedLvl.Value : 1;
        return newest >= 1 && newest <= btns.Count ? btns[newest - 1].btnLevel : null;
    }

    /// <summary>PLAY's listener: <see cref="StartNewestLevel"/>.</summary>
    public void OnPlay() => StartNewestLevel();

    public void AllBtnOff()
    {
        for (int i = 0; i < btns.Count; i++) btns[i].OffButton();
    }

    /// <summary>Opens every level up to the highest open one and locks the rest.</summary>
    public void UpdateButtonslvl()
    {
        if (hintTxt != null) hintTxt.text = LevelListTexts.Hint;
        for (int i = 0; i < btns.Count; i++)
        {
            var btn = btns[i];
            if (btn.numberLvl <= lvlLoader.maxCompletedLvl.Value) btn.OnButton();
            else btn.OffButton();
            // Each level below the highest open one has been won to open the next.
            btn.SetDone(btn.numberLvl < lvlLoader.maxCompletedLvl.Value);
        }
        ShowBests();
    }

    /// <summary>Puts each won level's best on its button: its best run's coins and time, or the most coins kept before runs were kept.</summary>
    public void ShowBests()
    {
        var stats = Service<Statistics.PlayStatistics>.Get(false);
        if (stats == null) return;
        var runs = Service<Runs.LevelRuns>.Get(false)?.save.runs;
        for (int i = 0; i < btns.Count; i++)
        {
            var btn = btns[i];
            int n = btn.numberLvl;
            if (runs != null && runs.HasBest(n)) btn.SetTxtBest(runs.BestCoins(n), stats.LevelWins(n), runs.BestSeconds(n), runs.BestRetryWave(n));
            else btn.SetTxtBest(stats.LevelBestCoins(n), stats.LevelWins(n));
        }
    }
}
