using System.Numerics;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Events;

/// <summary>A tree, stone or coin rock has lost its last piece.</summary>
public readonly record struct SourceCut(ResourceType type, Vector3 at);
