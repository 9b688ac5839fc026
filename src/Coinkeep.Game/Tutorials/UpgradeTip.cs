using Coinkeep.Game.Events;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// Once in the whole game, when the first tower of level 2 is built: a banner saying that one tower upgraded again and
/// again can win the level. It goes once that tower is upgraded, or after a while.
/// </summary>
public sealed class UpgradeTip : Behaviour
{
    public const string Text = "Tip: upgrade this tower again and again. One strong tower can win this level!";
    public const int Level = 2;
    public const float ShowSeconds = 12f;

    public GameObject hint = null!;
    public PersistentBool shown = null!;
    private EventListener<LevelStarted>? onStarted;
    private EventListener<TowerBuilt>? onBuilt;
    private EventListener<PurchaseMade>? onBought;
    private EventListener<VillageEntered>? onVillage;
    private Action? hide;
    private int level;

    /// <summary>Whether the banner is up now.</summary>
    public bool showing => hint.activeSelf;

    protected override void Start()
    {
        hide = Hide;
        onStarted = (in LevelStarted e) => { level = e.number; Hide(); };
        onBuilt = (in TowerBuilt e) => Show();
        onBought = (in PurchaseMade e) =>
        {
            if (e.kind == PurchaseKind.Upgrade) Hide();
        };
        world.events.Listen(onStarted);
        world.events.Listen(onBuilt);
        world.events.Listen(onBought);
        onVillage = (in VillageEntered e) => { level = 0; Hide(); };
        world.events.Listen(onVillage);
    }

    protected override void OnDestroy()
    {
        if (onStarted != null) world.events.StopListening(onStarted);
        if (onBuilt != null) world.events.StopListening(onBuilt);
        if (onBought != null) world.events.StopListening(onBought);
        if (onVillage != null) world.events.StopListening(onVillage);
    }

    private void Show()
    {
        if (shown.Value || level != Level) return;
        shown.Value = true;
        hint.SetActive(true);
        world.tweens.DelayedCall(ShowSeconds, hide!);
    }

    private void Hide()
    {
        if (hint.activeSelf) hint.SetActive(false);
    }
}
