using System.Numerics;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Events;

/// <summary>A living thief has reached the level's exit with <paramref name="coinsCarried"/> in its sack.</summary>
public readonly record struct ThiefEscaped(EnemyTheifType type, float coinsCarried, Vector3 at);
