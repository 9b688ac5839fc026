namespace Coinkeep.Game.Events;

/// <summary>Every thief of every wave is dead or gone: the level is won, its reward a second away.</summary>
public readonly record struct LevelCleared;
