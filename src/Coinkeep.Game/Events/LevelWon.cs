namespace Coinkeep.Game.Events;

/// <summary>The reward of level <paramref name="number"/> is shown, with <paramref name="coinsKept"/> coins left in its base.</summary>
public readonly record struct LevelWon(int number, float coinsKept);
