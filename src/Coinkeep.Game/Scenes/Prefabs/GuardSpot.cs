using Coinkeep.Game.Guards;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>A guard build spot as its builder hands it on: the spot's component and its four hidden towers.</summary>
public sealed record GuardSpot(BuilderGuards builder, GuardTower simple, GuardTower frost, GuardTower splash, GuardTower super);
