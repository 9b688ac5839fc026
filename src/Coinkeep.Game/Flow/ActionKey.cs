using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>
/// The use key (E unless the player chose another, or the gamepad's south button) presses the main button of the world
/// panel the hero stands in, so that building and buying need no mouse. Among several shown panels the nearest to the
/// hero wins, whether or not it can be paid for; a panel on the screen itself (the guard spot's build panel) comes before
/// those in the world. While a screen has the keys' focus (a menu, the HUD browsed) the key is that screen's. Only the
/// button it would press wears its key cap, so two panels side by side never both show the key.
/// </summary>
public sealed class ActionKey : Behaviour
{
    private readonly List<PanelKeyButton> buttons = new();
    private Player? player;
    private PanelKeyButton? capped;
    private bool capsSet;

    protected override void Awake() => Service<ActionKey>.Set(this);

    protected override void Start() => player = Service<Player>.Get(false);

    internal void Add(PanelKeyButton b)
    {
        if (buttons.Contains(b)) return;
        buttons.Add(b);
        // A new button wears no cap until it is the one chosen.
        b.capKey?.Want(false);
        capsSet = false;
    }

    internal void Remove(PanelKeyButton b) => buttons.Remove(b);

    protected override void Update()
    {
        ShowCap(Choose());
        if (!Settings.GameKeys.Pressed(world, Settings.GameAction.Use) || world.ui.focus.takesKeys) return;
        Press();
    }

    /// <summary>
    /// Presses the button of the panel in reach as a tap would: it fires when it can be pressed and nothing covers it
    /// (a screen over the world, such as the level list, takes the key as it takes the pointer); an inert one sounds
    /// refused. False when nothing fired.
    /// </summary>
    public bool Press()
    {
        var chosen = Choose();
        if (chosen == null) return false;
        if (chosen.button.IsInteractable())
        {
            bool fired = chosen.button.Click();
            if (fired) Trace(chosen.button, "pressed");
            return fired;
        }
        world.events.Raise(new ButtonRefused(chosen.button));
        Trace(chosen.button, "refused");
        return false;
    }

    /// <summary>With <c>--verbose</c>, a line for each press of the use key that reached a panel.</summary>
    private void Trace(Button button, string what)
    {
        if (world.log.verbose) world.log.Verbose($"use key: {button.transform.parent?.gameObject.name}/{button.gameObject.name} {what}");
    }

    /// <summary>Puts the key cap on <paramref name="chosen"/> alone, when the choice has changed.</summary>
    private void ShowCap(PanelKeyButton? chosen)
    {
        if (capsSet && chosen == capped) return;
        capsSet = true;
        capped = chosen;
        for (int i = 0; i < buttons.Count; i++)
            buttons[i].capKey?.Want(buttons[i] == chosen);
    }

    internal PanelKeyButton? Choose()
    {
        PanelKeyButton? best = null;
        float bestDistance = float.MaxValue;
        var hero = player != null ? player.transform.position : default;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!b.isShown) continue;
            float d = b.canvas != null && !b.canvas.isWorldSpace ? -1f : System.Numerics.Vector3.Distance(b.transform.position, hero);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = b;
            }
        }
        return best;
    }
}
