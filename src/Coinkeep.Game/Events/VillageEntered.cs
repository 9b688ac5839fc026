namespace Coinkeep.Game.Events;

/// <summary>The game is back in the village (also at start-up).</summary>
public readonly record struct VillageEntered;
