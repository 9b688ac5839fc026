namespace Coinkeep.Game.Events;

/// <summary>Level <paramref name="number"/> has begun (entered, or started again) with <paramref name="startCoins"/> in its base.</summary>
public readonly record struct LevelStarted(int number, float startCoins);
