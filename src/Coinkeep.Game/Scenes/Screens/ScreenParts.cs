using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>Pieces several screens share: a resource line (icon and count) and a progress bar.</summary>
public static class ScreenParts
{
    /// <summary>The icon and number of one resource line, over the whole of <paramref name="holder"/>.</summary>
    public static ResoursePanel ResourceLine(Component holder, string sprite, float iconSize, float fontSize, Color? textColor = null)
    {
        var line = holder.gameObject.AddComponent<ResoursePanel>();
        line.iconResourse = Icon(holder, "Icon", sprite, MiddleLeft, iconSize, new Vector2(12, 0));
        line.txtCountResourse = Label(holder, "Count", "0", fontSize, textColor ?? White, TextAlignment.MiddleLeft);
        line.txtCountResourse.rectTransform.offsetMin = new Vector2(iconSize + 28, 0);
        line.txtCountResourse.rectTransform.offsetMax = new Vector2(-12, 0);
        return line;
    }

    public static Slider Bar(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color fillColor)
    {
        var rt = Node(parent, name, anchor, size, position);
        Rounded(rt, "Back", CounterEdge, size.Y * 0.5f);
        var fillArea = Stretch(rt, "FillArea");
        fillArea.offsetMin = new Vector2(4, 4);
        fillArea.offsetMax = new Vector2(-4, -4);
        var fill = Fill(fillArea, "Fill", fillColor, raycast: false);
        // Round ends like the back's, so the fill never pokes out past its rim.
        fill.spriteId = RoundedSprite((size.Y - 8f) * 0.5f);
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        return slider;
    }
}
