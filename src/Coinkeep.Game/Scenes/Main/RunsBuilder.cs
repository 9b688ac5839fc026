using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>Builds the keeper of the levels' runs among the managers, wired to the hero, its camera and the screens, with the ghost racer.</summary>
public static class RunsBuilder
{
    public static LevelRuns Build(MainManagers managers, HeroParts hero, SaveCatalogue save, GameContent content, Settings.SettingsFile settings)
    {
        var world = managers.root.world;
        var go = new GameObject(world, "LevelRuns", managers.root);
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
        runs.racer = Racer(go.transform, runs);
        save.runs.log = world.log;
        save.daily.log = world.log;
        return runs;
    }

    /// <summary>The ghost racer with the holder of the ghost's models and the label over its head.</summary>
    private static GhostRacer Racer(Transform parent, LevelRuns runs)
    {
        var go = new GameObject(parent.world, "GhostRacer", parent);
        var racer = go.AddComponent<GhostRacer>();
        racer.runs = runs;
        racer.ghostRoot = new GameObject(parent.world, "Ghosts", go.transform).transform;
        racer.labelCanvas = OverlayKit.OverlayCanvas(go.transform, "GhostLabel", Vector3.Zero, new Vector2(220, 50));
        racer.labelCanvas.enabled = false;
        var text = OverlayKit.UiNode(racer.labelCanvas.transform, "Text", new Vector2(220, 50), Vector2.Zero);
        racer.label = OverlayKit.BoldLabel(text, 36f, new Color(GhostLooks.Tint.r, GhostLooks.Tint.g, GhostLooks.Tint.b, 0.9f), "BEST");
        return racer;
    }
}
