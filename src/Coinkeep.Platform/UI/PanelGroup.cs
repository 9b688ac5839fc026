namespace Coinkeep.Platform;

/// <summary>
/// Alpha and input switches for a whole branch of UI. Alphas of nested groups multiply; alpha 0 hides but
/// still takes touches. Interactable and blocks-raycasts apply to everything below, up to a group that
/// ignores its parent groups. The three settings are independent.
/// </summary>
public sealed class PanelGroup : Behaviour, IAlphaTarget
{
    private float alphaValue = 1f;
    private bool interactableValue = true;
    private bool blocksRaycastsValue = true;
    private bool ignoreParentGroupsValue;
    private bool ignoreParentAlphaValue;

    /// <summary>Opacity 0..1, multiplied into everything under the group.</summary>
    public float alpha
    {
        get => alphaValue;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (alphaValue.Equals(value)) return;
            alphaValue = value;
            OnStateChanged();
        }
    }

    /// <summary>When false, no button or slider under the group reacts.</summary>
    public bool interactable
    {
        get => interactableValue;
        set { if (interactableValue == value) return; interactableValue = value; OnStateChanged(); }
    }

    /// <summary>When false, touches pass through everything under the group as if it were not there.</summary>
    public bool blocksRaycasts
    {
        get => blocksRaycastsValue;
        set { if (blocksRaycastsValue == value) return; blocksRaycastsValue = value; OnStateChanged(); }
    }

    /// <summary>When true, groups above this one have no effect on anything under it.</summary>
    public bool ignoreParentGroups
    {
        get => ignoreParentGroupsValue;
        set { if (ignoreParentGroupsValue == value) return; ignoreParentGroupsValue = value; OnStateChanged(); }
    }

    /// <summary>When true, the alpha of groups above this one has no effect under it; their interactable and blocks-raycasts still do.</summary>
    public bool ignoreParentAlpha
    {
        get => ignoreParentAlphaValue;
        set { if (ignoreParentAlphaValue == value) return; ignoreParentAlphaValue = value; OnStateChanged(); }
    }

    // A group outside every canvas still greys the buttons of the canvases under it.
    internal override void OnStateChanged() => attachedObject?.world.ui.layout.MarkChangedBelow(attachedObject);

    internal override void OnAttached()
    {
        if (gameObject.GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
    }
}
