using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Marks the main button of a world panel (build, buy, upgrade), which the action key presses while the panel is shown.</summary>
public sealed class PanelKeyButton : Behaviour
{
    public Button button = null!;
    /// <summary>What names the use key on the button's corner; the action key shows its cap only on the button it would press.</summary>
    public Settings.KeyPrompt? capKey;
    /// <summary>The key cap on the button's corner.</summary>
    public GameObject? cap => capKey?.holder;
    internal Canvas? canvas;
    internal PanelGroup? group;

    protected override void Awake()
    {
        canvas = GetComponentInParent<Canvas>();
        group = GetComponentInParent<PanelGroup>();
    }

    // A panel built in the same build as the action key may be enabled before the key exists; its start step,
    // which comes after every creation step of the build, registers it then.
    protected override void OnEnable() => Service<ActionKey>.Get(false)?.Add(this);

    protected override void Start() => Service<ActionKey>.Get(false)?.Add(this);

    protected override void OnDisable() => Service<ActionKey>.Get(false)?.Remove(this);

    /// <summary>Shown: active, its canvas drawn and faded in (an inert panel fades in only part way, still past half).</summary>
    internal bool isShown =>
        button.isActiveAndEnabled && (canvas == null || canvas.isActiveAndEnabled) && (group == null || group.alpha >= 0.5f);
}
