/*
 * Gathers what the managers and the hero builder have already made into one LevelRuns component,
 * so it must run after both. Build fills that component's references first, then hands it to the
 * retry and save-run panels and to the run screens, so they all share the one instance. Racer adds
 * the ghost's objects beneath the same node and points back at the runs. The village's buttons are
 * hooked up last, because their handlers come from the finished screens.
 */
using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Runs;
using Coinkeep.Game.Scenes.Kits;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Game.Scenes.Prefabs;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>Builds the keeper of the levels' runs among the managers, wired to the hero, its camera and the screens, with the ghost racer.</summary>
public static class RunsBuilder
{
    public static (LevelRuns runs, RunScreens screens) Build(MainManagers managers, HeroParts hero, SaveCatalogue save, GameContent content,
        Settings.SettingsFile settings, Flow.VillageUI villageUI)
    {
        var world = managers.root.world;
        var go = new GameObject(world, "LevelRuns", managers.root);
        var runs = go.AddComponent<LevelRuns>();
        runs.player = hero.player;
        runs.cameraManager = hero.cameraManager;
        // Looked up on the joystick's own object, so the joystick has to be built before the runs.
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
        // The search includes inactive children, so a retry panel is found even while the lose
        // panel is hidden; with none there, this link is skipped.
        var retry = managers.screens.ui.panelLose.gameObject.GetComponentInChildren<RetryPanel>(includeInactive: true);
        if (retry != null) retry.runs = runs;
        RetryRowBuilder.Cover(managers.root).runs = runs;
        var saveRun = managers.screens.ui.panelWin.gameObject.GetComponentInChildren<SaveRunPanel>(includeInactive: true);
        if (saveRun != null) saveRun.runs = runs;
        save.runs.log = world.log;
        save.daily.log = world.log;
        var screens = RunScreensBuilder.Build(managers.screens.ui, runs, content.levelCount);
        // A village screen without this button gets no listener, and the build carries on.
        villageUI.btnDaily?.onClick.AddListener(screens.daily.Open);
        villageUI.btnEndless?.onClick.AddListener(screens.endless.Open);
        return (runs, screens);
    }

    /// <summary>The ghost racer with the holder of the ghost's models and the label over its head.</summary>
    private static GhostRacer Racer(Transform parent, LevelRuns runs)
    {
        var go = new GameObject(parent.world, "GhostRacer", parent);
        var racer = go.AddComponent<GhostRacer>();
        racer.runs = runs;
        // The models' holder sits beside the label canvas, not under it, so switching the canvas
        // off leaves the models alone.
        racer.ghostRoot = new GameObject(parent.world, "Ghosts", go.transform).transform;
        racer.labelCanvas = OverlayKit.OverlayCanvas(go.transform, "GhostLabel", Vector3.Zero, new Vector2(220, 50));
        racer.labelCanvas.enabled = false;
        var back = OverlayKit.UiNode(racer.labelCanvas.transform, "Back", new Vector2(200, 50), Vector2.Zero);
        var image = back.AddComponent<Image>();
        image.color = new Color(0.05f, 0.1f, 0.2f, 0.7f);
        image.spriteId = UiKit.RoundedSprite(22f);
        // The plate is only a backing, so it must not catch pointer input.
        image.raycastTarget = false;
        var text = OverlayKit.UiNode(racer.labelCanvas.transform, "Text", new Vector2(220, 50), Vector2.Zero);
        racer.label = OverlayKit.BoldLabel(text, 34f, GhostLooks.Tint, "BEST");
        return racer;
    }
}
