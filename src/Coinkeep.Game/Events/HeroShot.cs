using System.Numerics;

namespace Coinkeep.Game.Events;

/// <summary>The hero has let an arrow fly.</summary>
public readonly record struct HeroShot(Vector3 at);
