using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// A bar showing a value between a minimum and a maximum (health, loading progress, wave timer). The
/// value is clamped whenever it, the minimum or the maximum is set; the change event fires only when
/// the value actually changes. The fill follows the value (display only: the pointer does not drag it).
/// </summary>
public sealed class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float current;
    private RectTransform? fill;
    private RectTransform? handle;
    private SliderDirection directionValue;

    public readonly UiEvent<float> onValueChanged = new();

    public float minValue { get => min; set { min = value; Set(current); UpdateVisuals(); } }
    public float maxValue { get => max; set { max = value; Set(current); UpdateVisuals(); } }
    public float value { get => current; set => Set(value); }

    /// <summary>(value − min) / (max − min), 0 when the range is empty.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => Set(min + (max - min) * Math.Clamp(value, 0f, 1f));
    }

    public SliderDirection direction { get => directionValue; set { directionValue = value; UpdateVisuals(); } }

    /// <summary>
    /// The fill's rectangle. Its anchors are set to cover the filled part; when its image uses a fill
    /// method, the image's fill amount is set instead and the rectangle covers the whole bar.
    /// </summary>
    public RectTransform? fillRect { get => fill; set { fill = value; UpdateVisuals(); } }

    /// <summary>Optional knob placed at the value along the bar.</summary>
    public RectTransform? handleRect { get => handle; set { handle = value; UpdateVisuals(); } }

    private void Set(float v, bool notify = true)
    {
        // Clamp by hand: a minimum above the maximum must not throw.
        if (v < min) v = min;
        else if (v > max) v = max;
        if (v == current) return;
        current = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        bool reverse = directionValue is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        bool vertical = directionValue is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        if (fill != null)
        {
            var img = fill.gameObject.GetComponent<Image>();
            if (img != null && img.fillMethod != ImageFillMethod.None)
            {
                img.fillAmount = n;
                fill.anchorMin = Vector2.Zero;
                fill.anchorMax = Vector2.One;
            }
            else
            {
                float lo = reverse ? 1f - n : 0f, hi = reverse ? 1f : n;
                fill.anchorMin = vertical ? new Vector2(0f, lo) : new Vector2(lo, 0f);
                fill.anchorMax = vertical ? new Vector2(1f, hi) : new Vector2(hi, 1f);
            }
        }
        if (handle != null)
        {
            float at = reverse ? 1f - n : n;
            handle.anchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handle.anchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
