using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>Builds the keeper of the levels' runs among the managers, wired to the hero, its camera and the screens.</summary>
public static class RunsBuilder
{
    public static LevelRuns Build(MainManagers managers, HeroParts hero, SaveCatalogue save, GameContent content, Settings.SettingsFile settings)
    {
        var go = new GameObject(managers.root.world, "LevelRuns", managers.root);
        var runs = go.AddComponent<LevelRuns>();
        runs.player = hero.player;
        runs.cameraManager = hero.cameraManager;
        runs.zoomBinding = hero.joystick.gameObject.GetComponent<JoystickZoomBinding>();
        runs.gameUI = managers.screens.ui;
        runs.lvlLoader = managers.loader;
        runs.levelsView = managers.screens.levels;
        runs.gameStateManager = managers.state;
        runs.buildPanel = managers.screens.buildPanel;
        runs.save = save;
        runs.settings = settings;
        runs.content = content;
        return runs;
    }
}
