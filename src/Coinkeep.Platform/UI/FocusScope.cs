namespace Coinkeep.Platform;

/// <summary>
/// The buttons of one screen that the keyboard and a gamepad reach, in the order the screen declares them: Tab steps
/// through them in turn, Home and End go to the first and the last, and the arrows, the D-pad and the stick move to the
/// nearest one in their direction. It sits on the screen's canvas. A modal screen (a menu, a dialog, a result) takes
/// those keys whenever it is drawn and no modal screen is drawn over it; the others (the HUD) only while the player
/// browses them (see <see cref="UiFocus.browsing"/>).
/// </summary>
public sealed class FocusScope : Behaviour
{
    /// <summary>The screen's buttons in their declared order.</summary>
    public readonly List<Selectable> items = new();

    /// <summary>Takes the keys whenever drawn on top; false for the HUD's screens, which take them only while browsed.</summary>
    public bool modal = true;

    /// <summary>Among screens browsed together, the ones with a lower number come first.</summary>
    public int browseOrder;

    /// <summary>
    /// The button focused when the screen opens (the newest open level, the safe choice of a confirm); when null, or when
    /// it names a button that cannot be reached, the first reachable one in the order.
    /// </summary>
    public Func<Selectable?>? firstFocus;

    internal Canvas? canvasCached;
    /// <summary>The focused button of this screen while a screen over it has the focus, given back when it closes.</summary>
    internal Selectable? remembered;
    internal bool wasDrawn;

    internal Canvas? canvas => canvasCached ??= gameObject.GetComponent<Canvas>();

    /// <summary>Drawn this frame: enabled, its canvas drawn.</summary>
    internal bool isDrawn => isActiveAndEnabled && canvas is { } c && c.isDrawnRoot && !c.gameObject.isDestroyed;

    internal override void OnAttached() => world.ui.focus.Register(this);
}
