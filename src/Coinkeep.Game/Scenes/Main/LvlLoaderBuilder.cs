/*
 * Creates the level loader under a given parent and fills it from the save, within a build bracket
 * that nests inside the one MainSceneBuilder.Build holds open.
 */
using Coinkeep.Game.Flow;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>The level loader with the home scene at entry 0 and level n's scene at entry n.</summary>
public static class LvlLoaderBuilder
{
    public static LvlLoader Build(Transform parent, int levelCount, SaveCatalogue save, GameStateManager gameStateManager)
    {
        var world = parent.world;
        world.BeginBuild();
        try
        {
            var go = new GameObject(world, "LvlLoader", parent);
            var loader = go.AddComponent<LvlLoader>();
            // One entry more than there are levels, as home takes index 0: three levels give 0, 1,
            // 2, 3.
            loader.lvls = new int[levelCount + 1];
            for (int i = 0; i <= levelCount; i++) loader.lvls[i] = i;
            loader.currentLevel = LvlLoader.NoScene;
            loader.maxCompletedLvl = save.maxCompletedLvl;
            loader.enterTime = save.enterTime;
            loader.gameStateManager = gameStateManager;
            return loader;
        }
        finally
        {
            // Runs on an exception too, keeping BeginBuild and EndBuild paired.
            world.EndBuild();
        }
    }
}
