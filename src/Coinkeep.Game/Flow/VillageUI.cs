using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>The village screen's buttons: the level list and the last open level.</summary>
public sealed class VillageUI : Behaviour
{
    public Button btnSelect = null!;
    public Button btnLastLevel = null!;
    /// <summary>The daily challenge and the endless runs; absent in scenes without them.</summary>
    public Button? btnDaily;
    public Button? btnEndless;

    protected override void Awake() => Service<VillageUI>.Set(this);

    /// <summary>Shows the two buttons that lead into levels, or hides them while no level may be entered.</summary>
    public void ShowLevelButtons(bool open)
    {
        btnSelect.gameObject.SetActive(open);
        btnLastLevel.gameObject.SetActive(open);
        btnDaily?.gameObject.SetActive(open);
        btnEndless?.gameObject.SetActive(open);
    }
}
