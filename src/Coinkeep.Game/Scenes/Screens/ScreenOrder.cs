

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The draw order of the screen canvases, lowest first; a higher canvas takes a touch before a lower one.</summary>
public static class ScreenOrder
{
    /// <summary>The joystick sorts under the build panel and the game screen, so buttons take a touch before the stick does.</summary>
    public const int Joystick = BuildGuards - 1;

    /// <summary>The guard build panel sorts under the game screen: its cover closes it, but leaves home and skip in reach.</summary>
    public const int BuildGuards = GameView - 1;
    public const int GameView = 10;
    public const int Village = 11;
    /// <summary>The tutorials' hints: above the game and village screens and the build panel, below every modal screen.</summary>
    public const int Hints = Village + 1;
    /// <summary>The markers of what is out of sight: over the game screen (they keep off its panels and buttons) and the
    /// hints, under every modal screen.</summary>
    public const int EdgeMarkers = Hints + 1;
    public const int Alarm = 25;
    public const int Levels = 30;
    public const int Lose = 41;
    public const int Load = 50;
    /// <summary>The daily, endless and shared-run screens, over the level list they stand beside.</summary>
    public const int Runs = Levels + 1;
    /// <summary>The cover while a retry plays the lost run again: over the game and its result screens, under the loading screen.</summary>
    public const int CatchUp = Load - 1;
    /// <summary>The pause menu over everything of the game, the loading screen included; its dialogs over it, the
    /// confirm to leave a level over those.</summary>
    public const int Pause = Load + 2;
    public const int PauseDialog = Pause + 2;
    public const int PauseConfirm = Pause + 4;
    /// <summary>The reward panel stands over the loading screen (it comes up over the won level, and the village loads
    /// behind it) and under the pause menu.</summary>
    public const int Win = Load + 1;
    /// <summary>The notice that progress cannot be saved stands over every other screen.</summary>
    public const int SaveNotice = Load + 10;
}
