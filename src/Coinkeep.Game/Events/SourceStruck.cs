using System.Numerics;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Events;

/// <summary>The hero's axe has struck a tree, stone or coin rock.</summary>
public readonly record struct SourceStruck(ResourceType type, Vector3 at);
