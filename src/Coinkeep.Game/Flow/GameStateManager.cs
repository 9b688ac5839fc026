using Coinkeep.Game.Events;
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
    /// <summary>A won level is still on screen behind its reward panel, waiting to give way to the village.</summary>
    private bool isLeavingWonLevel;

    private Action? armVillage;
    private Action? payOutWin;
    private Action? leaveWonLevel;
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
        leaveWonLevel = () =>
        {
            // Another level entered (or home pressed) in the meantime has left the won level already.
            if (!isLeavingWonLevel) return;
            OnVillage();
            // The village comes in behind the reward, which stays up; no loading screen comes between them.
            gameUI.panelWin.enabled = true;
            lvlLoader.OnMainMenu(behindLoadScreen: false);
            player.FullHp();
        };
    }

    protected override void Start()
    {
        gameUI = Service<GameUI>.Get(false)!;
        lvlLoader = Service<LvlLoader>.Get(false)!;
        player = Service<Player>.Get(false)!;
        levelsView = Service<LevelsView>.Get(false)!;
        villageUI = Service<VillageUI>.Get(false)!;

        gameUI.btnRestart.onClick.AddListener(RestartLevel);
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
            LeaveLevel();
        });
        gameUI.btnHomeOnLoseView.onClick.AddListener(() =>
        {
            gameUI.HideLoseView();
            LeaveLevel();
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

    /// <summary>RESTART on the lose view (and a retry from a wave): the level loads again with its counts dropped.</summary>
    public void RestartLevel()
    {
        gameUI.HideLoseView();
        lvlLoader.LoadLvl();
        player.NullableResourse();
        player.FullHp();
    }

    /// <summary>HOME, during play or on the lose view: the level's counts are dropped and the game goes back to the village.</summary>
    private void LeaveLevel()
    {
        levelsView.UpdateButtonslvl();
        player.NullableResourse();
        OnVillage();
        lvlLoader.OnMainMenu();
        player.FullHp();
    }

    /// <summary>Village state: village shown, hero placed at the village spawn; walking and the level gate come back a second later.</summary>
    public void OnVillage()
    {
        isLeavingWonLevel = false;
        world.events.Raise(new VillageEntered());
        world.store.SaveNow();
        village.SetActive(true);
        CheckHouses();
        player.moveController.isActive = false;
        isGameState = false;
        lvlLoader.EndSession();
        OnVillageUI();
        villageUI.ShowLevelButtons(CheckLevelsOpen());
        cameraPreviewVillage.SetBoundCamera();
        spawnerVillage.SpawnInVillage();
        world.tweens.DelayedCall(1f, armVillage!);
    }

    /// <summary>Level state; the caller then loads the level and refills the hero.</summary>
    public void OnGame()
    {
        world.events.Raise(new LevelEntered());
        world.store.SaveNow();
        // The new level's start sets the level store afresh, so an unpaid reward is paid before it is lost.
        PayPendingReward();
        isLeavingWonLevel = false;
        isGameState = true;
        lvlLoader.BeginSession(player.resourseContainer);
        OnGameUI();
        village.SetActive(false);
    }

    /// <summary>
    /// The reward panel comes up over the won level at once, the next level opened if this was the highest open one;
    /// once the panel has faded in, the village takes the level's place behind it.
    /// </summary>
    public void WinLvl()
    {
        // From here the level's counts are a reward: they are paid on the panel's confirm, or before the next level
        // starts, or at the next start if the game is closed first.
        rewardPending.Value = true;
        world.events.Raise(new LevelWon(lvlLoader.currentNumberlevel, lvlLoader.session?.coins ?? 0f));
        world.store.SaveNow();
        // A won level puts the player past the first tutorial, whose start-up reset would otherwise wipe the reward.
        if (tutorComplete != null) tutorComplete.Value = true;
        if (lvlLoader.CheckOpenNextLvl()) lvlLoader.IncreaseCompletedLvl();
        levelsView.UpdateButtonslvl();
        // A lose view still up (the hero fell as the last thief did) gives way to the win.
        gameUI.HideLoseView();
        var panel = gameUI.panelWinLvl;
        panel.OnPanel();
        gameUI.panelWin.enabled = true;
        panel.ShowPanel();
        panel.resoursesPanel.UpdatePanel(player.resourseContainer.GetTempResDictionary());
        isLeavingWonLevel = true;
        world.tweens.DelayedCall(PanelWin.FadeSeconds, leaveWonLevel!);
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
