using System.Numerics;

namespace Coinkeep.Game.Hero;

/// <summary>A place the hero acts at by coming near it (a source, a spot, a station, a panel): what its ground ring shows
/// is the very reach its own test uses.</summary>
public interface IReachZone
{
    /// <summary>The middle of the place, where its reach is measured from.</summary>
    Vector3 zoneCentre { get; }

    /// <summary>How close the hero's middle must come for the place to react.</summary>
    float zoneRadius { get; }

    /// <summary>Whether the place offers anything now (a tree not cut down, a plot not built, a house still locked).</summary>
    bool zoneOpen { get; }
}
