using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>The home scene loaded whenever the player leaves a level: the village lives in the main scene, so it holds
/// only an empty root.</summary>
public static class HomeSceneBuilder
{
    public static GameObject Build(Scene scene) => new(scene.world, "Home");
}
