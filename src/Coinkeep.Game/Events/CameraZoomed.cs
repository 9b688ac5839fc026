namespace Coinkeep.Game.Events;

/// <summary>The camera has moved one zoom step: <paramref name="closer"/> in towards the hero, else out.</summary>
public readonly record struct CameraZoomed(bool closer);
