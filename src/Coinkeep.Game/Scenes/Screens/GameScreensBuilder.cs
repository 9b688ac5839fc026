using Coinkeep.Game.Content;
using Coinkeep.Game.Flow;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>
/// Builds the game's screens under one owner: the game screen with its village and level parts, the guard build panel,
/// the wave alarm, the level list, the win panel, the lose view, the loading screen and the pause menu with its settings
/// and statistics, all on screen canvases laid out
/// for 1920x1080 and scaled to the window.
/// </summary>
public static class GameScreensBuilder
{
    public static GameScreens Build(Transform parent, IReadOnlyList<LevelDesign> levels)
    {
        var world = parent.world;
        world.BeginBuild();
        try
        {
            var root = new GameObject(world, "GameUI", parent);
            var ui = root.AddComponent<GameUI>();
            GameViewBuilder.Build(root.transform, ui);
            ui.panelBuildGuards = ScreenCanvas(root.transform, "PanelBuildGuards", ScreenOrder.BuildGuards, false);
            var buildPanel = BuildPanelBuilder.Build(ui.panelBuildGuards);
            AlarmBuilder.Build(root.transform, ui);
            var levelList = LevelListBuilder.Build(root.transform, levels);
            ui.panelLevels = levelList.canvas;
            WinPanelBuilder.Build(root.transform, ui);
            LoseViewBuilder.Build(root.transform, ui);
            LoadScreenBuilder.Build(root.transform, ui);
            var pause = PauseMenuBuilder.Build(root.transform, ui, levels.Count);
            return new GameScreens(ui, levelList, buildPanel, pause);
        }
        finally
        {
            world.EndBuild();
        }
    }
}
