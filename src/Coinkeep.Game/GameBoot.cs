using Coinkeep.Game.Content;
using Coinkeep.Game.Guards;
using Coinkeep.Game.Scenes;
using Coinkeep.Game.Scenes.Levels;
using Coinkeep.Game.Scenes.Main;
using Coinkeep.Platform;

namespace Coinkeep.Game;

/// <summary>Starts the game in a world: defines the home scene and a scene per level of the content, then builds the main scene.</summary>
public static class GameBoot
{
    /// <summary>Starts the game with <paramref name="content"/>, by default the content shipped beside the game, and the
    /// player's <paramref name="settings"/>, without which it plays on defaults kept in memory.</summary>
    public static GameSession Start(World world, GameContent? content = null, Settings.SettingsFile? settings = null)
    {
        content ??= GameContent.Shipped;
        using var scope = world.Enter();
        var save = new SaveCatalogue(world.store, content.levelCount);
        settings ??= Settings.SettingsFile.Open(new MemoryStorage(), world.log);
        var session = MainSceneBuilder.Build(world, save, content, settings);
        DefineScenes(world, content, save, session.buildPanel);
        return session;
    }

    /// <summary>Build index 0 is the home scene; index n is level n, for n from 1 to the number of levels. A level scene is
    /// built when it loads, with the main scene's build panel for its guard spots.</summary>
    public static void DefineScenes(World world, GameContent content, SaveCatalogue save, PanelBuildAllGuards buildPanel)
    {
        world.scenes.Define(0, "home", s => HomeSceneBuilder.Build(s));
        foreach (var design in content.levels)
            world.scenes.Define(design.number, $"level_{design.number:00}", s => LevelSceneBuilder.Build(s, design, save, buildPanel));
    }
}
