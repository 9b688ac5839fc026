using Coinkeep.Game.Village;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>A village zone as built: its component and the four roots its looks, fence and walls go under.</summary>
public sealed record ZoneParts(Zone zone, Transform on, Transform off, Transform fence, Transform wall);
