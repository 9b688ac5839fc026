using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// The keyboard's and the gamepad's way through the screens: which button has the focus, and the keys that move and
/// press it. The top-most drawn modal screen (<see cref="FocusScope"/>) has it; with none, the HUD's screens have it while
/// the player browses them (Tab or the gamepad's select button, until Esc, select again or the pointer). The arrows, the
/// D-pad and the movement axis move it to the nearest button in their direction (held, they repeat), Tab and Shift+Tab
/// step through the screen's order, Home and End jump to its first and last, and Enter, Space and the gamepad's south
/// button press it. Only buttons a tap at their centre would reach are taken, so covers and locks keep the focus away.
/// It also keeps which device the player used last, for the ring and the game's key prompts.
/// </summary>
public sealed class UiFocus
{
    /// <summary>A held direction repeats after this long, then at <see cref="RepeatSeconds"/>.</summary>
    public const float FirstRepeatSeconds = 0.45f;
    public const float RepeatSeconds = 0.12f;
    /// <summary>The movement axis moves the focus once it leans this far.</summary>
    public const float AxisThreshold = 0.5f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly UiSystem ui;
    private readonly List<FocusScope> scopes = new();
    private readonly List<Selectable> candidates = new();
    private readonly List<FocusScope> browsed = new();
    private FocusScope? active;
    private bool activeIsBrowse;
    private Selectable? browseRemembered;
    private Vector2 heldDirection;
    private float repeatIn;

    internal UiFocus(UiSystem ui) => this.ui = ui;

    /// <summary>The button with the focus, or null when no screen takes the keys.</summary>
    public Selectable? focused { get; private set; }

    /// <summary>The device the player used last; the keyboard until anything is used.</summary>
    public InputDevice device { get; private set; } = InputDevice.Keyboard;

    /// <summary>The player browses the HUD's buttons with the keys or the pad.</summary>
    public bool browsing { get; private set; }

    /// <summary>
    /// While set, nothing moves or presses the focus: a screen reads every key for itself (a key being chosen for an action).
    /// </summary>
    public bool suspended;

    /// <summary>
    /// A screen takes the keys: the movement axis and the arrows move the focus, not the hero. Asked of the screens as they
    /// are now (a menu closed this frame gives the keys back at once), not as the input step found them.
    /// </summary>
    public bool takesKeys
    {
        get
        {
            if (browsing) return true;
            for (int i = 0; i < scopes.Count; i++)
            {
                var s = scopes[i];
                if (s.modal && s.isActiveAndEnabled && s.canvas is { } c && c.enabled && c.gameObject.activeInHierarchy) return true;
            }
            return false;
        }
    }

    /// <summary>The focus ring shows: a button has the focus and the keyboard or a pad is in use.</summary>
    public bool ringVisible => focused != null && device != InputDevice.Pointer;

    /// <summary>The screen whose buttons have the focus (null while browsing the HUD, or when none).</summary>
    public FocusScope? activeScope => active;

    internal void Register(FocusScope scope) => scopes.Add(scope);

    /// <summary>Ends browsing the HUD (Esc while browsing does this instead of pausing).</summary>
    public void StopBrowsing()
    {
        if (!browsing) return;
        browsing = false;
        focused = null;
    }

    internal void Process(IInputSource input, float realDeltaSeconds)
    {
        // A screen a click of this frame opened has the focus in this frame.
        ui.UpdateLayout();
        CompactScopes();
        UpdateDevice(input);
        bool opened = UpdateDrawn();
        var modal = TopModal();
        if (modal != null || opened || input.pointerPressed) browsing = false;
        else if (!suspended && input.IsKeyPressed(Key.GamepadSelect)) browsing = !browsing;
        else if (!suspended && input.IsKeyPressed(Key.Tab)) browsing = true;
        BuildCandidates(modal);
        if (modal == null && candidates.Count == 0) browsing = false;
        bool switched = SwitchTo(modal, modal == null && browsing);
        if (active == null && !activeIsBrowse) return;
        if (focused != null && (focused.gameObject.isDestroyed || !focused.isActiveAndEnabled)) focused = FirstReachable(1);
        // The keys of the frame a screen took the focus opened it, and a direction already held when it did (the hero
        // walking) moves nothing until it is let go or held on past the repeat's pause.
        if (switched)
        {
            heldDirection = FocusDirection.Held(input);
            repeatIn = FirstRepeatSeconds;
        }
        if (suspended || switched) return;
        var before = focused;
        Navigate(input, realDeltaSeconds);
        if (focused != before && focused != null) ui.Raise(new FocusMoved(focused));
        if (PressKey(input) && focused != null) Press(focused);
    }

    // ---- the device in use ----------------------------------------------------------------------

    private void UpdateDevice(IInputSource input)
    {
        if (input.pointerPressed) device = InputDevice.Pointer;
        if (input.IsKeyDown(Key.GamepadStick)) device = InputDevice.Gamepad;
        for (int k = 1; k < KeyCount; k++)
        {
            var key = (Key)k;
            if (!input.IsKeyPressed(key)) continue;
            if (KeyKinds.IsKeyboard(key)) device = InputDevice.Keyboard;
            else if (KeyKinds.IsGamepad(key)) device = InputDevice.Gamepad;
        }
    }

    // ---- which screen has the focus ---------------------------------------------------------------

    private void CompactScopes()
    {
        for (int i = scopes.Count - 1; i >= 0; i--)
        {
            if (!scopes[i].gameObject.isDestroyed) continue;
            if (active == scopes[i]) active = null;
            scopes.RemoveAt(i);
        }
    }

    /// <summary>Marks which screens are drawn; true when a modal one opened this frame. A screen that opens starts afresh.</summary>
    private bool UpdateDrawn()
    {
        bool opened = false;
        for (int i = 0; i < scopes.Count; i++)
        {
            var s = scopes[i];
            bool drawn = s.isDrawn;
            if (drawn && !s.wasDrawn)
            {
                s.remembered = null;
                if (s.modal) opened = true;
            }
            s.wasDrawn = drawn;
        }
        return opened;
    }

    private FocusScope? TopModal()
    {
        FocusScope? top = null;
        int topAt = -1;
        var order = ui.layout.order;
        for (int i = 0; i < scopes.Count; i++)
        {
            var s = scopes[i];
            if (!s.modal || !s.wasDrawn) continue;
            int at = order.IndexOf(s.canvas!);
            if (at > topAt) { top = s; topAt = at; }
        }
        return top;
    }

    private bool StartsBrowsing(IInputSource input) =>
        input.IsKeyPressed(Key.GamepadSelect) || (!browsing && input.IsKeyPressed(Key.Tab));

    /// <summary>The buttons the focus may go to: the modal screen's, or every browsed HUD screen's, in their order.</summary>
    private void BuildCandidates(FocusScope? modal)
    {
        candidates.Clear();
        if (modal != null)
        {
            candidates.AddRange(modal.items);
            return;
        }
        if (!browsing) return;
        browsed.Clear();
        for (int i = 0; i < scopes.Count; i++)
        {
            var s = scopes[i];
            if (s.modal || !s.wasDrawn) continue;
            int at = browsed.Count;
            while (at > 0 && browsed[at - 1].browseOrder > s.browseOrder) at--;
            browsed.Insert(at, s);
        }
        for (int i = 0; i < browsed.Count; i++) candidates.AddRange(browsed[i].items);
        bool any = false;
        for (int i = 0; i < candidates.Count && !any; i++) any = Reachable(candidates[i]);
        if (!any) candidates.Clear();
    }

    /// <summary>Gives the focus to <paramref name="scope"/> (or the browsed HUD); true when that changed who has it.</summary>
    private bool SwitchTo(FocusScope? scope, bool browse)
    {
        if (scope == active && browse == activeIsBrowse) return false;
        if (active != null) active.remembered = focused;
        else if (activeIsBrowse) browseRemembered = focused;
        active = scope;
        activeIsBrowse = browse;
        if (scope == null && !browse)
        {
            focused = null;
            return true;
        }
        var back = scope != null ? scope.remembered : browseRemembered;
        if (scope != null && back == null && scope.firstFocus?.Invoke() is { } chosen) back = chosen;
        focused = back != null && Reachable(back) ? back : FirstReachable(1);
        return true;
    }

    // ---- moving and pressing -------------------------------------------------------------------------

    private void Navigate(IInputSource input, float dt)
    {
        var direction = FocusDirection.Held(input);
        bool fresh = direction != heldDirection || FocusDirection.KeyPressed(input, direction);
        if (direction == Vector2.Zero) repeatIn = 0f;
        else if (fresh)
        {
            Move(direction);
            repeatIn = FirstRepeatSeconds;
        }
        else
        {
            repeatIn -= dt;
            if (repeatIn <= 0f)
            {
                Move(direction);
                repeatIn = RepeatSeconds;
            }
        }
        heldDirection = direction;

        if (input.IsKeyPressed(Key.Tab)) Step(input.IsKeyDown(Key.Shift) ? -1 : 1);
        if (input.IsKeyPressed(Key.Home)) focused = FirstReachable(1) ?? focused;
        if (input.IsKeyPressed(Key.End)) focused = FirstReachable(-1) ?? focused;
    }

    private static bool PressKey(IInputSource input) =>
        (input.IsKeyPressed(Key.Enter) && !input.IsKeyDown(Key.Alt)) || input.IsKeyPressed(Key.Space) || input.IsKeyPressed(Key.GamepadSouth);

    /// <summary>To the best reachable button in <paramref name="direction"/> (see <see cref="FocusDirection"/>).</summary>
    private void Move(Vector2 direction)
    {
        if (focused == null || !Reachable(focused))
        {
            focused = FirstReachable(1) ?? focused;
            return;
        }
        var from = focused.rectTransform.GetScreenRect();
        Selectable? best = null;
        Rect bestRect = default;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == focused || !Reachable(c)) continue;
            var r = c.rectTransform.GetScreenRect();
            if (!FocusDirection.Ahead(from, r, direction)) continue;
            if (best == null || FocusDirection.Better(from, r, bestRect, direction))
            {
                best = c;
                bestRect = r;
            }
        }
        if (best != null) focused = best;
    }

    /// <summary>The next (or, with -1, the previous) reachable button in the screen's order, going round.</summary>
    private void Step(int by)
    {
        int at = focused != null ? candidates.IndexOf(focused) : -1;
        if (at < 0)
        {
            focused = FirstReachable(by) ?? focused;
            return;
        }
        for (int n = 1; n < candidates.Count; n++)
        {
            var c = candidates[((at + by * n) % candidates.Count + candidates.Count) % candidates.Count];
            if (!Reachable(c)) continue;
            focused = c;
            return;
        }
    }

    /// <summary>The first reachable button of the order (with -1, the last); null when none.</summary>
    private Selectable? FirstReachable(int from)
    {
        for (int n = 0; n < candidates.Count; n++)
        {
            var c = candidates[from > 0 ? n : candidates.Count - 1 - n];
            if (Reachable(c)) return c;
        }
        return null;
    }

    /// <summary>Shown and not covered: a tap at its centre would reach it (whether it can act or not).</summary>
    public bool Reachable(Selectable s)
    {
        if (s.gameObject.isDestroyed || !s.isActiveAndEnabled) return false;
        var canvas = s.rectTransform.canvas;
        if (canvas == null || canvas.isWorldSpace) return false;
        return UiSystem.HandlerOf(ui.HitTest(s.rectTransform.GetScreenRect().center)) == s;
    }

    /// <summary>Presses <paramref name="target"/> as a tap would: it acts when it can, and says why not when it cannot.</summary>
    public void Press(Selectable target)
    {
        if (target is not Button b || !Reachable(b)) return;
        if (b.IsInteractable()) ui.Fire(b);
        else ui.Refuse(b);
    }
}
