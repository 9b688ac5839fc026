namespace Coinkeep.Game.Events;

/// <summary>The level is lost and its lose view shows.</summary>
public readonly record struct LevelLost;
