/*
 * Builds one canvas holding a fixed array of thief badges and a separate wide alert, and hands
 * them over through the EdgeMarkers component it returns. Badges and alert come from the same
 * helper, which leaves each one inactive; Build then recolours the alert and lays out its text
 * anew.
 */
using System.Numerics;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.UiKit;

namespace Coinkeep.Game.Scenes.Screens;

/// <summary>The markers at the screen's edge for thieves out of sight, and the alert for a base robbed out of sight.</summary>
public static class EdgeMarkersBuilder
{
    public const int Markers = 10;
    public static readonly Vector2 MarkerSize = new(96, 96);
    public static readonly Vector2 AlertSize = new(430, 84);

    public static EdgeMarkers Build(Component parent)
    {
        var canvas = ScreenCanvas(parent, "EdgeMarkers", ScreenOrder.EdgeMarkers, true);
        var markers = canvas.gameObject.AddComponent<EdgeMarkers>();
        markers.canvas = canvas;
        markers.markers = new EdgeMarker[Markers];
        for (int i = 0; i < Markers; i++) markers.markers[i] = Marker(canvas, "Marker", MarkerSize, 64f, 34f);
        // An icon size of 0 selects the alert's form: the picture is switched off and the coin
        // text keeps its full height.
        markers.alert = Marker(canvas, "BaseAlert", AlertSize, 0f, 40f);
        markers.alert.back.color = EdgeMarkers.AtBaseColour;
        var title = Label(markers.alert.rect, "Title", "BASE ROBBED", 36f, White, TextAlignment.MiddleLeft);
        title.rectTransform.offsetMin = new Vector2(28, 0);
        markers.alert.coins.alignment = TextAlignment.MiddleRight;
        // Replaces the offsets the helper set for a badge, so the coins line up with the title, 28
        // in from the right as the title is from the left.
        markers.alert.coins.rectTransform.offsetMin = Vector2.Zero;
        markers.alert.coins.rectTransform.offsetMax = new Vector2(-28, 0);
        return markers;
    }

    /// <summary>A badge: a rounded back, the thief's picture with the coins under it, and an arrow beside it.</summary>
    private static EdgeMarker Marker(Canvas canvas, string name, Vector2 size, float iconSize, float fontSize)
    {
        var rt = Node(canvas, name, BottomLeft, size, Vector2.Zero);
        // Anchored at the bottom left but pivoted at the centre, so a position set later places
        // the badge's middle.
        rt.pivot = Center;
        var marker = rt.gameObject.AddComponent<EdgeMarker>();
        marker.rect = rt;
        marker.back = Rounded(rt, "Back", EdgeMarkers.CarrierColour, 26f);
        marker.back.raycastTarget = false;
        marker.icon = Icon(rt, "Icon", "thief", Center, iconSize, new Vector2(0, 12));
        marker.icon.gameObject.SetActive(iconSize > 0f);
        marker.coins = Label(rt, "Coins", "", fontSize, White);
        // Pushes the coins under the picture: for a 96 high badge the text's top edge drops by
        // 52.8.
        if (iconSize > 0f) marker.coins.rectTransform.offsetMax = new Vector2(0, -size.Y * 0.55f);
        marker.coins.rectTransform.offsetMin = new Vector2(0, -14);
        marker.arrow = Icon(rt, "Arrow", "arrow-e", Center, 44, Vector2.Zero);
        rt.gameObject.SetActive(false);
        return marker;
    }
}
