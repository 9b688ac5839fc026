using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Fits its panel to the screen's safe area once, when it is created.</summary>
public sealed class SafeArea : Behaviour
{
    private RectTransform Panel = null!;
    private Rect area;

    protected override void Awake()
    {
        Panel = GetComponent<RectTransform>()!;
        ApplySafeArea();
    }

    private void ApplySafeArea()
    {
        area = world.screen.safeArea;
        float w = world.screen.width;
        float h = world.screen.height;
        Panel.anchorMin = new Vector2(area.x / w, area.y / h);
        Panel.anchorMax = new Vector2((area.x + area.width) / w, (area.y + area.height) / h);
    }
}
