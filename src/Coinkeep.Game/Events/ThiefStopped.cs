using System.Numerics;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Events;

/// <summary>A thief has been shot dead.</summary>
public readonly record struct ThiefStopped(EnemyTheifType type, Vector3 at);
