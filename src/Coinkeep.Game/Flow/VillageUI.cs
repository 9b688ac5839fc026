using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>The village screen's buttons: the level list and the last open level.</summary>
public sealed class VillageUI : Behaviour
{
}
