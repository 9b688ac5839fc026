namespace Coinkeep.Game.Events;

/// <summary>Level <paramref name="number"/> has loaded and its scene comes in with the next step (the loading screen has just gone).</summary>
public readonly record struct LevelReady(int number);
