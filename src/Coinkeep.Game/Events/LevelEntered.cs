namespace Coinkeep.Game.Events;

/// <summary>The game has gone from the village into a level.</summary>
public readonly record struct LevelEntered;
