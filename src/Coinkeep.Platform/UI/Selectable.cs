namespace Coinkeep.Platform;

/// <summary>A UI element the player can operate (button, slider); reacts only while interactable, itself and through its groups.</summary>
public abstract class Selectable : Behaviour
{
    private RectTransform? rectTransformCached;
    private bool interactableValue = true;
    private Graphic? targetGraphicValue;
    private Color normal = Color.White;
    private Color pressed = new(0.784f, 0.784f, 0.784f, 1f);
    private Color disabled = new(0.784f, 0.784f, 0.784f, 0.502f);
    private bool isPressedValue;

    public bool interactable
    {
        get => interactableValue;
        set { if (interactableValue == value) return; interactableValue = value; OnStateChanged(); }
    }

    /// <summary>The graphic tinted by the element's state; the graphic on the same object when not set.</summary>
    public Graphic? targetGraphic
    {
        get => targetGraphicValue;
        set { if (targetGraphicValue == value) return; targetGraphicValue = value; OnStateChanged(); }
    }

    /// <summary>Tints multiplied into the target graphic's colour by state.</summary>
    public Color normalColor { get => normal; set { if (normal == value) return; normal = value; OnStateChanged(); } }
    public Color pressedColor { get => pressed; set { if (pressed == value) return; pressed = value; OnStateChanged(); } }
    public Color disabledColor { get => disabled; set { if (disabled == value) return; disabled = value; OnStateChanged(); } }

    public RectTransform rectTransform => rectTransformCached ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>True while the pointer that pressed this element is held over it.</summary>
    public bool isPressed
    {
        get => isPressedValue;
        internal set { if (isPressedValue == value) return; isPressedValue = value; OnStateChanged(); }
    }

    /// <summary>
    /// The element's own flag and the interactable flag of every enabled panel group on its object and
    /// above it, up to a group that ignores its parents.
    /// </summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            bool stop = false;
            for (int i = 0; i < go.componentCount; i++)
            {
                if (go.GetComponentAt(i) is PanelGroup g && g.enabled)
                {
                    if (!g.interactable) return false;
                    if (g.ignoreParentGroups) stop = true;
                }
            }
            if (stop) break;
        }
        return true;
    }

    /// <summary>The tint for the current state: disabled, pressed or normal.</summary>
    public Color currentTint => !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;

    internal Graphic? resolvedTarget => targetGraphic ?? gameObject.GetComponent<Graphic>();

    internal override void OnStateChanged() => attachedObject?.world.ui.layout.MarkChanged(attachedObject);

    internal override void OnAttached() => rectTransformCached = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
