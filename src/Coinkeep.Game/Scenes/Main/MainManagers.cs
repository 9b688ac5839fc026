using Coinkeep.Game.Flow;
using Coinkeep.Game.Scenes.Screens;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>The main scene's managers as built: their root, the game state, the screens and the level loader.</summary>
public sealed record MainManagers(Transform root, GameStateManager state, GameScreens screens, LvlLoader loader);
