using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>The village house of one hero type: it shows its hero once the type is free, and while the type is
/// still locked a floating panel tells a passing player where to free it.</summary>
public sealed class HouseHeroes : Behaviour, IReachZone
{
    /// <summary>The hero sees the locked house's panel while closer than this to the house's middle: just outside the
    /// cottage (3.2 from its middle to its corners), so standing beside it is enough.</summary>
    public const float PanelReach = 4f;
    public const float FadeSeconds = 0.5f;

    public Hero hero = null!;
    private bool isShowedPanel;
    public BuildingPanel panel = null!;
    private Player player = null!;
    private readonly Action shown;
    private readonly Action hidden;

    /// <summary>The panel has finished fading in.</summary>
    public bool isPanelShown => isShowedPanel;

    // The callbacks are made with the component, not at their first use in the middle of a walk.
    public HouseHeroes()
    {
        shown = () => isShowedPanel = true;
        hidden = () =>
        {
            panel.OffCanvas();
            isShowedPanel = false;
        };
    }

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
    }

    protected override void Update() => CheckPlayer();

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    public Vector3 zoneCentre => transform.position;
    public float zoneRadius => PanelReach;
    /// <summary>Only a house whose hero type is still locked has something to say.</summary>
    public bool zoneOpen => !hero.isOpenHero.Value;

    public void CheckPlayer()
    {
        bool near = Vector3.Distance(player.transform.position, transform.position) < PanelReach;
        if (near && !hero.isOpenHero.Value) ShowPanel();
        else HidePanel();
    }

    public void ShowPanel()
    {
        if (isShowedPanel) return;
        panel.OnCanvas();
        world.tweens.Fade(panel.canvasGroup, 1f, FadeSeconds).OnComplete(shown);
    }

    public void HidePanel()
    {
        if (!isShowedPanel) return;
        world.tweens.Fade(panel.canvasGroup, 0f, FadeSeconds).OnComplete(hidden);
    }
}
