namespace Coinkeep.Platform;

/// <summary>
/// Alpha and input switches for a whole branch of UI. Alphas of nested groups multiply; alpha 0 hides but
/// still takes touches. Interactable and blocks-raycasts apply to everything below, up to a group that
/// ignores its parent groups. The three settings are independent.
/// </summary>
public sealed class PanelGroup : Behaviour, IAlphaTarget
{
    private float alphaValue = 1f;

    /// <summary>Opacity 0..1, multiplied into everything under the group.</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, no button or slider under the group reacts.</summary>
    public bool interactable = true;

    /// <summary>When false, touches pass through everything under the group as if it were not there.</summary>
    public bool blocksRaycasts = true;

    /// <summary>When true, groups above this one have no effect on anything under it.</summary>
    public bool ignoreParentGroups;

    internal override void OnAttached()
    {
        if (gameObject.GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
    }
}
