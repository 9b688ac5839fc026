using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>What the screens' builder hands on: the owner of every screen, the level list, the guard build panel and the
/// pause menu with its dialogs.</summary>
public sealed record GameScreens(GameUI ui, LevelsView levels, PanelBuildAllGuards buildPanel, GamePause pause);
