using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>
/// Lets the interface size grow its canvas only as far as a band <see cref="bandWidth"/> reference units wide still fits
/// across the window, whatever the window's shape: the top band of the game screen stays one row from edge to edge.
/// </summary>
public sealed class BandFit : Behaviour
{
    public float bandWidth;
    private Canvas canvas = null!;
    private int shownWidth, shownHeight;

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    public void Fit()
    {
        int w = world.screen.width, h = world.screen.height;
        if (w == shownWidth && h == shownHeight) return;
        shownWidth = w;
        shownHeight = h;
        var reference = canvas.referenceResolution;
        if (w <= 0 || h <= 0 || bandWidth <= 0f) return;
        // The canvas's scale at interface size 1, matched halfway between width and height, and the reference units
        // the window is wide at that scale.
        float scale = MathF.Sqrt(w / reference.X * (h / reference.Y));
        canvas.maxUiScale = MathF.Max(0.5f, w / scale / bandWidth);
    }
}
