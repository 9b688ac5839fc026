using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Switches the game between the village and a level, wires the buttons that leave a level, and runs the win sequence.</summary>
public sealed class GameStateManager : Behaviour
{
    public SpawnerVillage spawnerVillage = null!;
    public GameObject village = null!;
    public LevelsTarget levelsTarget = null!;
    public CameraPreview cameraPreviewVillage = null!;
    public HouseHeroes homeMiner = null!;
    public HouseHeroes homeSpeed = null!;
    public HouseHeroes homePower = null!;
    /// <summary>
    /// The first tutorial is done: until then neither the village's level buttons nor the level gate lead into a
    /// level. A scene without the tutorial leaves it empty, and its levels are open from the start.
    /// </summary>
    public PersistentBool? tutorComplete;
    /// <summary>A won level's counts wait in the level store, saved, until they are paid into the permanent one.</summary>
    public PersistentBool rewardPending = null!;
    private Player player = null!;
    private GameUI gameUI = null!;
    private LvlLoader lvlLoader = null!;
    private LevelsView levelsView = null!;
    private VillageUI villageUI = null!;
    private bool isGameState;

    private Action? armVillage;
    private Action? payOutWin;
    private Action? showWinPanel;
    private Action? showLevelButtons;

    protected override void Awake()
    {
        Service<GameStateManager>.Set(this);
        armVillage = () =>
        {
            spawnerVillage.SpawnInVillage();
            levelsTarget.isActive = true;
            player.moveController.isActive = true;
        };
        payOutWin = () =>
        {
            PayPendingReward();
            gameUI.panelWinLvl.HidePanel();
            gameUI.panelWin.enabled = false;
        };
        showWinPanel = () =>
        {
            // Entering a level in the meantime has paid the reward already; the panel would show that level's counts.
            if (!rewardPending.Value || isGameState) return;
            var panel = gameUI.panelWinLvl;
            panel.OnPanel();
            gameUI.panelWin.enabled = true;
            panel.ShowPanel();
            panel.resoursesPanel.UpdatePanel(player.resourseContainer.GetTempResDictionary());
        };
    }

    protected override void Start()
    {
        gameUI = Service<GameUI>.Get(false)!;
        lvlLoader = Service<LvlLoader>.Get(false)!;
        player = Service<Player>.Get(false)!;
        levelsView = Service<LevelsView>.Get(false)!;
        villageUI = Service<VillageUI>.Get(false)!;

        gameUI.btnRestart.onClick.AddListener(() =>
        {
            gameUI.HideLoseView();
            lvlLoader.LoadLvl();
            player.NullableResourse();
            player.FullHp();
        });
        gameUI.panelWinLvl.btnОк.onClick.AddListener(() =>
        {
            var panel = gameUI.panelWinLvl;
            panel.StartAllFx(player.resourseContainer.GetTempResDictionary());
            panel.OffPanel();
            world.tweens.DelayedCall(1f, payOutWin!);
        });
        gameUI.btnHome.onClick.AddListener(() =>
        {
            gameUI.panelWin.enabled = false;
            levelsView.UpdateButtonslvl();
            player.NullableResourse();
            OnVillage();
            lvlLoader.OnMainMenu();
            player.FullHp();
        });
        gameUI.btnHomeOnLoseView.onClick.AddListener(() =>
        {
            gameUI.HideLoseView();
            levelsView.UpdateButtonslvl();
            player.NullableResourse();
            OnVillage();
            lvlLoader.OnMainMenu();
            player.FullHp();
        });
        villageUI.btnSelect.onClick.AddListener(() => gameUI.panelLevels.enabled = true);
        showLevelButtons = () => villageUI.ShowLevelButtons(CheckLevelsOpen());
        if (tutorComplete != null) tutorComplete.changed += showLevelButtons;

        // The game was closed on the win panel: the reward is still there to be paid.
        PayPendingReward();
        OnVillage();
    }

    protected override void OnDestroy()
    {
        if (tutorComplete != null && showLevelButtons != null) tutorComplete.changed -= showLevelButtons;
    }

    /// <summary>Village state: village shown, hero placed at the village spawn; walking and the level gate come back a second later.</summary>
    public void OnVillage()
    {
        Service<Statistics.PlayStatistics>.Get(false)?.WritePlayTime();
        village.SetActive(true);
        CheckHouses();
        player.moveController.isActive = false;
        isGameState = false;
        OnVillageUI();
        villageUI.ShowLevelButtons(CheckLevelsOpen());
        cameraPreviewVillage.SetBoundCamera();
        spawnerVillage.SpawnInVillage();
        world.tweens.DelayedCall(1f, armVillage!);
    }

    /// <summary>Level state; the caller then loads the level and refills the hero.</summary>
    public void OnGame()
    {
        Service<Statistics.PlayStatistics>.Get(false)?.WritePlayTime();
        // The new level's start sets the level store afresh, so an unpaid reward is paid before it is lost.
        PayPendingReward();
        isGameState = true;
        OnGameUI();
        village.SetActive(false);
    }

    /// <summary>Back to the village, the next level opened if this was the highest open one; the reward panel follows 1.5 s later.</summary>
    public void WinLvl()
    {
        // From here the level's counts are a reward: they are paid on the panel's confirm, or before the next level
        // starts, or at the next start if the game is closed first.
        rewardPending.Value = true;
        Service<Statistics.PlayStatistics>.Get(false)?.LevelWon(lvlLoader.currentNumberlevel, player.resourseContainer.GetCountResourse(ResourceType.Coins));
        // A won level puts the player past the first tutorial, whose start-up reset would otherwise wipe the reward.
        if (tutorComplete != null) tutorComplete.Value = true;
        OnVillage();
        lvlLoader.OnMainMenu();
        if (lvlLoader.CheckOpenNextLvl()) lvlLoader.IncreaseCompletedLvl();
        levelsView.UpdateButtonslvl();
        player.FullHp();
        world.tweens.DelayedCall(1.5f, showWinPanel!);
    }

    public bool CheckStateIsGame() => isGameState;

    /// <summary>Whether a level can be entered from the village: once the first tutorial is done.</summary>
    public bool CheckLevelsOpen() => tutorComplete == null || tutorComplete.Value;

    /// <summary>Adds a won level's counts to the permanent ones and clears them, once per win.</summary>
    public void PayPendingReward()
    {
        if (!rewardPending.Value) return;
        rewardPending.Value = false;
        var container = player.resourseContainer;
        container.GetAllTempResourse();
        container.UpdateAllRes();
        player.NullableResourse();
    }

    /// <summary>Sets the state flag alone, for tests of the parts that read it.</summary>
    internal void SetGameState(bool game) => isGameState = game;

    public void OnVillageUI()
    {
        gameUI.AllViewHide();
        gameUI.gameView.enabled = true;
        gameUI.OffGamePanels();
    }

    public void OnGameUI()
    {
        gameUI.AllViewHide();
        gameUI.gameView.enabled = true;
        gameUI.OnGamePanels();
    }

    public void AllOffGameView() => gameUI.AllViewHide();

    public void CheckHouses()
    {
        homeMiner.hero.CheckHero();
        homePower.hero.CheckHero();
        homeSpeed.hero.CheckHero();
    }
}
