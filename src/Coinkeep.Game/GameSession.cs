using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Main;
using Coinkeep.Platform;

namespace Coinkeep.Game;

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
