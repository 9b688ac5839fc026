using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Levels;

/// <summary>A level's base as its site builds it: the base object with its trigger, the node of the piles and the spots the
/// coin piles stand on, in order.</summary>
internal sealed record BaseSite(GameObject baza, GameObject piles, Transform[] pileSpots);
