using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Main;
using Coinkeep.Platform;

namespace Coinkeep.Game;

/// <summary>The running game: the main scene's managers and screens, and the testing aids' ways into the level list.</summary>
public sealed class GameSession
{
    public World world;
    public SaveCatalogue save;
    public Player player;
    public GameStateManager gameStateManager;
    public GameUI gameUI;
    public VillageUI villageUI;
    public LvlLoader lvlLoader;
    public LevelsView levelsView;
    public PanelBuildAllGuards buildPanel;
    public CameraManager cameraManager;
    public FloatingJoystick joystick;
    public VillageParts village;
    /// <summary>Pause, game speed and the pause menu; the desktop closes the window when it asks to quit.</summary>
    public GamePause pause;
    public Settings.SettingsFile settings;
    /// <summary>The runs of levels: recorded, played again, retried from a wave, raced as ghosts.</summary>
    public Runs.LevelRuns runs = null!;
    /// <summary>The daily challenge's, the endless runs' and a shared run's screens.</summary>
    public Scenes.Screens.RunScreens runScreens = null!;

    internal GameSession(World world, SaveCatalogue save, MainManagers managers, HeroParts hero, VillageUI villageUI, VillageParts village,
        Settings.SettingsFile settings)
    {
        this.world = world;
        this.save = save;
        player = hero.player;
        gameStateManager = managers.state;
        gameUI = managers.screens.ui;
        this.villageUI = villageUI;
        lvlLoader = managers.loader;
        levelsView = managers.screens.levels;
        buildPanel = managers.screens.buildPanel;
        cameraManager = hero.cameraManager;
        joystick = hero.joystick;
        this.village = village;
        pause = managers.screens.pause;
        this.settings = settings;
    }

    /// <summary>What the level list's button of level <paramref name="number"/> does, whether that level is open or not and
    /// even before the first tutorial is done (a testing aid).</summary>
    public void EnterLevel(int number)
    {
        using var scope = world.Enter();
        levelsView.StartLevel(number, beforeTutorial: true);
    }

    /// <summary>What the village's level-list button does: opens the level list.</summary>
    public void ShowLevelList()
    {
        using var scope = world.Enter();
        levelsView.OpenView();
    }
}
