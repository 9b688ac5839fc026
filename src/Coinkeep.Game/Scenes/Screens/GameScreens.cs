using Coinkeep.Game.Flow;
using Coinkeep.Game.Guards;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>What the screens' builder hands on: the owner of every screen, the level list and the guard build panel.</summary>
public sealed record GameScreens(GameUI ui, LevelsView levels, PanelBuildAllGuards buildPanel);
