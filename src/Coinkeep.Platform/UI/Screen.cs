namespace Coinkeep.Platform;

/// <summary>The window's size in pixels and its safe area; the desktop sets the size every frame.</summary>
public sealed class Screen
{
    /// <summary>The longest side a screen may have: larger than any monitor, and within what graphics drivers take.</summary>
    public const int MaxSide = 16384;

    /// <summary>Why a screen of <paramref name="width"/> x <paramref name="height"/> pixels cannot be, or null.</summary>
    public static string? SizeProblem(int width, int height) =>
        width is >= 1 and <= MaxSide && height is >= 1 and <= MaxSide ? null : $"a screen of {width}x{height}, outside 1 to {MaxSide} pixels a side";

    public int width;
    public int height;

    private Rect? customSafeArea;
    private float uiScaleValue = 1f;
    private int seenWidth = -1, seenHeight = -1;
    private int versionValue;

    public Screen(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>Bumps whenever the size or the safe area changes, so layouts can cache against it.</summary>
    public int version
    {
        get
        {
            if (width != seenWidth || height != seenHeight)
            {
                seenWidth = width;
                seenHeight = height;
                versionValue++;
            }
            return versionValue;
        }
    }

    /// <summary>
    /// The part of the screen not covered by notches or rounded corners, in pixels with the origin at the
    /// bottom-left; never larger than the screen. The whole screen unless set.
    /// </summary>
    public Rect safeArea
    {
        get
        {
            var full = new Rect(0, 0, width, height);
            return customSafeArea is { } s ? Rect.Intersect(s, full) : full;
        }
        set
        {
            customSafeArea = value;
            versionValue++;
        }
    }

    /// <summary>
    /// The player's interface size, 0.5 to 2: multiplies the scale of every screen canvas that scales with the
    /// screen, so the same layout is drawn and touched larger or smaller.
    /// </summary>
    public float uiScale
    {
        get => uiScaleValue;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f;
            if (v == uiScaleValue) return;
            uiScaleValue = v;
            versionValue++;
        }
    }
}
