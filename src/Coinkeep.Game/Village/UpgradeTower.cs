using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>A stat upgrade station: one or two floating stat panels that fade in while the hero stands near.</summary>
public sealed class UpgradeTower : Behaviour, IReachZone
{
    public float distanceForShow;
    public StatPanel panel_1 = null!;
    public StatPanel? panel_2;
    private Player player = null!;
    private bool isShowedBuldPanel;
    private StatsPlayerView stats = null!;

    private readonly Action markShown;
    private readonly Action markHidden;
    private readonly Action hideSecond;

    /// <summary>True from the end of the first panel's fade-in to the end of its next fade-out.</summary>
    public bool isPanelShown => isShowedBuldPanel;

    // The callbacks are made with the component, not at their first use in the middle of a walk.
    public UpgradeTower()
    {
        markShown = () => isShowedBuldPanel = true;
        markHidden = () =>
        {
            panel_1.OffCanvas();
            isShowedBuldPanel = false;
        };
        hideSecond = () => panel_2!.OffCanvas();
    }

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        stats = Service<StatsPlayerView>.Get(false)!;
    }

    protected override void Update() => CheckPlayer();

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    public System.Numerics.Vector3 zoneCentre => transform.position;
    public float zoneRadius => distanceForShow;
    public bool zoneOpen => true;

    public void CheckPlayer()
    {
        if (ReachPanel.InReach(transform.position, player.transform.position, distanceForShow)) ShowPanel();
        else HidePanel();
    }

    public void ShowPanel()
    {
        if (isShowedBuldPanel) return;
        stats.UpdateStatButtons();
        panel_1.OnCanvas();
        world.tweens.Fade(panel_1.canvasGroup, panel_1.GetAlpha(CanPay(panel_1)), 0.5f).OnComplete(markShown);
        if (panel_2 == null) return;
        panel_2.OnCanvas();
        world.tweens.Fade(panel_2.canvasGroup, panel_2.GetAlpha(CanPay(panel_2)), 0.5f);
    }

    public void HidePanel()
    {
        if (!isShowedBuldPanel) return;
        world.tweens.Fade(panel_1.canvasGroup, 0f, 0.5f).OnComplete(markHidden);
        if (panel_2 == null) return;
        world.tweens.Fade(panel_2.canvasGroup, 0f, 0.5f).OnComplete(hideSecond);
    }

    public void UpdatePanels() => stats.UpdateStatButtons();

    // The refresh just made has set each listed panel's interactability from the same purchase test.
    private bool CanPay(StatPanel panel) => stats.CanBuy(panel);
}
