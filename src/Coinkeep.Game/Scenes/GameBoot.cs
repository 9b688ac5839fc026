using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Scenes.Levels;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes;

/// <summary>Starts the game in a world: defines the home scene and the fifteen level scenes, then builds the main scene.</summary>
public static class GameBoot
{
    /// <param name="settings">The player's settings; without them the game plays on defaults kept in memory.</param>
    public static GameSession Start(World world, Settings.SettingsFile? settings = null)
    {
        using var scope = world.Enter();
        DefineScenes(world);
        var save = new SaveCatalogue(world.store);
        settings ??= Settings.SettingsFile.Open(new MemoryStorage(), world.log);
        return MainSceneBuilder.Build(world, save, settings);
    }

    /// <summary>Build index 0 is the home scene; index n is level n, for n from 1 to the number of levels.</summary>
    public static void DefineScenes(World world)
    {
        world.scenes.Define(0, "home", s => HomeSceneBuilder.Build(s));
        for (int n = 1; n <= ScreenBuilder.NumbersLevels; n++)
        {
            var design = LevelDesigns.all[n - 1];
            world.scenes.Define(n, $"level_{n:00}", s => LevelSceneBuilder.Build(s, design));
        }
    }
}

/// <summary>The running game: the main scene's managers and screens, and the two actions of the village's level list.</summary>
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
    public CameraManager cameraManager;
    public FloatingJoystick joystick;
    public VillageParts village;
    /// <summary>Pause, game speed and the pause menu; the desktop closes the window when it asks to quit.</summary>
    public GamePause pause = null!;
    public Settings.SettingsFile settings = null!;

    internal GameSession(World world, SaveCatalogue save, Player player, GameStateManager gameStateManager, GameUI gameUI,
        VillageUI villageUI, LvlLoader lvlLoader, LevelsView levelsView, CameraManager cameraManager, FloatingJoystick joystick,
        VillageParts village)
    {
        this.world = world;
        this.save = save;
        this.player = player;
        this.gameStateManager = gameStateManager;
        this.gameUI = gameUI;
        this.villageUI = villageUI;
        this.lvlLoader = lvlLoader;
        this.levelsView = levelsView;
        this.cameraManager = cameraManager;
        this.joystick = joystick;
        this.village = village;
    }

    /// <summary>What the level list's button of level <paramref name="number"/> does, whether that level is open or not.</summary>
    public void EnterLevel(int number)
    {
        using var scope = world.Enter();
        levelsView.AllBtnOff();
        lvlLoader.ChooseNumberLvl(number);
        if (number >= 1 && number <= levelsView.btns.Count) levelsView.btns[number - 1].OnButton();
        gameStateManager.OnGame();
        lvlLoader.LoadLvl();
        player.FullHp();
        levelsView.CloseView();
    }

    /// <summary>What the village's level-list button does: opens the level list.</summary>
    public void ShowLevelList()
    {
        using var scope = world.Enter();
        gameUI.panelLevels.enabled = true;
    }
}
