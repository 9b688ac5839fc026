using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>
/// E (or the gamepad's south button) presses the main button of the world panel the hero stands in, so that
/// building and buying need no mouse. Among several shown panels the nearest to the hero wins, whether or not it
/// can be paid for; a panel on the screen itself (the guard spot's build panel) comes before those in the world. Only
/// the button it would press wears its key cap, so two panels side by side never both say "E".
/// </summary>
public sealed class ActionKey : Behaviour
{
    public const Key Keyboard = Key.E;
    public const Key Gamepad = Key.GamepadSouth;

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
        b.cap?.SetActive(false);
        capsSet = false;
    }

    internal void Remove(PanelKeyButton b) => buttons.Remove(b);

    protected override void Update()
    {
        ShowCap(Choose());
        var input = world.input;
        if (!input.IsKeyPressed(Keyboard) && !input.IsKeyPressed(Gamepad)) return;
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
        if (chosen.button.IsInteractable()) return chosen.button.Click();
        world.events.Raise(new ButtonRefused(chosen.button));
        return false;
    }

    /// <summary>Puts the key cap on <paramref name="chosen"/> alone, when the choice has changed.</summary>
    private void ShowCap(PanelKeyButton? chosen)
    {
        if (capsSet && chosen == capped) return;
        capsSet = true;
        capped = chosen;
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].cap is { } cap && cap.activeSelf != (buttons[i] == chosen)) cap.SetActive(buttons[i] == chosen);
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
