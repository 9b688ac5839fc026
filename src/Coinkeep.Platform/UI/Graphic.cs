namespace Coinkeep.Platform;

/// <summary>A drawn UI element (an image or a text label): colour, and whether it takes touches.</summary>
public abstract class Graphic : Behaviour, IAlphaTarget
{
    private RectTransform? rectTransformCached;

    public Color color = Color.White;

    /// <summary>When false, the pointer passes through this graphic.</summary>
    public bool raycastTarget = true;

    public RectTransform rectTransform => rectTransformCached ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The alpha channel of <see cref="color"/>; fades drive this.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color with { a = value };
    }

    internal override void OnStateChanged() => attachedObject?.world.ui.layout.MarkChanged(attachedObject);

    internal override void OnAttached() => rectTransformCached = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
