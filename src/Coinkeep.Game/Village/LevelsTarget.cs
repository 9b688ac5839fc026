using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Village;

/// <summary>
/// The level gate: walking up to it fades in its banner, and walking into its entrance starts the newest open level,
/// once per stay in the village and only once the first tutorial is done.
/// </summary>
public sealed class LevelsTarget : Behaviour, IReachZone
{
    /// <summary>The banner; a gate without one only starts levels.</summary>
    public UpPanel? upPanel;
    public Transform targetLastLevel = null!;
    private Player player = null!;
    /// <summary>The entrance can start a level; the game state re-arms it a second after each entry to the village.</summary>
    public bool isActive = true;
    private LevelsView levelsView = null!;

    public const float EntranceReach = 3f;
    /// <summary>The hero must be closer than this to the gate for the banner to show.</summary>
    public const float PanelReach = 2f;

    private bool isShowedBuldPanel;
    private readonly Action markShown;
    private readonly Action markHidden;

    /// <summary>True from the end of the banner's fade-in to the end of its next fade-out.</summary>
    public bool isPanelShown => isShowedBuldPanel;

    // The callbacks are made with the component, not at their first use in the middle of a walk.
    public LevelsTarget()
    {
        markShown = () => isShowedBuldPanel = true;
        markHidden = () =>
        {
            upPanel!.OffCanvas();
            isShowedBuldPanel = false;
        };
    }

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        levelsView = Service<LevelsView>.Get(false)!;
    }

    protected override void Update() => CheckPlayer();

    protected override void OnEnable() => ReachRings.Track(this);

    protected override void OnDisable() => ReachRings.Untrack(this);

    public System.Numerics.Vector3 zoneCentre => transform.position;
    public float zoneRadius => PanelReach;
    public bool zoneOpen => upPanel != null;

    public void CheckPlayer()
    {
        var hero = player.moveController.transform.position;
        if (Mathx.Distance(hero, transform.position) < PanelReach) ShowPanel();
        else HidePanel();
        if (Mathx.Distance(hero, targetLastLevel.position) < EntranceReach && isActive && levelsView.StartNewestLevel())
            isActive = false;
    }

    public void ShowPanel()
    {
        if (isShowedBuldPanel || upPanel == null) return;
        upPanel.OnCanvas();
        upPanel.UpdatePanels();
        world.tweens.Fade(upPanel.canvasGroup, 1f, 0.5f).OnComplete(markShown);
    }

    public void HidePanel()
    {
        if (!isShowedBuldPanel || upPanel == null) return;
        world.tweens.Fade(upPanel.canvasGroup, 0f, 0.5f).OnComplete(markHidden);
    }

    public void OnActive() => isActive = true;

    public void OffActive() => isActive = false;
}
