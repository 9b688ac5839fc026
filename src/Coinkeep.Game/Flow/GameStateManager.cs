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
    private Player player = null!;
    private GameUI gameUI = null!;
    private LvlLoader lvlLoader = null!;
    private LevelsView levelsView = null!;
    private VillageUI villageUI = null!;
    private bool isGameState;

    private Action? armVillage;
    private Action? payOutWin;
    private Action? showWinPanel;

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
            var container = player.resourseContainer;
            container.GetAllTempResourse();
            container.UpdateAllRes();
            player.NullableResourse();
            gameUI.panelWinLvl.HidePanel();
            gameUI.panelWin.enabled = false;
        };
        showWinPanel = () =>
        {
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

        OnVillage();
    }

    /// <summary>Village state: village shown, hero placed at the village spawn; walking and the level gate come back a second later.</summary>
    public void OnVillage()
    {
        village.SetActive(true);
        CheckHouses();
        player.moveController.isActive = false;
        isGameState = false;
        OnVillageUI();
        cameraPreviewVillage.SetBoundCamera();
        spawnerVillage.SpawnInVillage();
        world.tweens.DelayedCall(1f, armVillage!);
    }

    /// <summary>Level state; the caller then loads the level and refills the hero.</summary>
    public void OnGame()
    {
        isGameState = true;
        OnGameUI();
        village.SetActive(false);
    }

    /// <summary>Back to the village, the next level opened if this was the highest open one; the reward panel follows 1.5 s later.</summary>
    public void WinLvl()
    {
        OnVillage();
        lvlLoader.OnMainMenu();
        if (lvlLoader.CheckOpenNextLvl()) lvlLoader.IncreaseCompletedLvl();
        levelsView.UpdateButtonslvl();
        player.FullHp();
        world.tweens.DelayedCall(1.5f, showWinPanel!);
    }

    public bool CheckStateIsGame() => isGameState;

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
