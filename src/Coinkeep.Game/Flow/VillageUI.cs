using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>The village screen's buttons: the level list and the last open level.</summary>
public sealed class VillageUI : Behaviour
{
    public Button btnSelect = null!;
    public Button btnLastLevel = null!;

    protected override void Awake() => Service<VillageUI>.Set(this);
}
