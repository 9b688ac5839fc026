using System.Numerics;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The "build here" sign of every open build spot: a pin hovering point-down over the spot, bobbing and spinning.</summary>
internal static class BuildMarkers
{
    public static readonly Color Guard = new(1f, 0.82f, 0.25f);
    public static readonly Color Mill = new(0.55f, 0.9f, 0.45f);
    public static readonly Color Building = new(1f, 0.8f, 0.22f);

    /// <summary>A marker object at the spot's origin holding the pin.</summary>
    public static GameObject Pin(Transform spot, Color colour)
    {
        var marker = Node(spot, "Marker", Vector3.Zero);
        AddPin(marker, colour);
        return marker.gameObject;
    }

    /// <summary>Puts the bobbing pin on an existing marker object.</summary>
    public static void AddPin(Transform marker, Color colour)
    {
        var sign = Node(marker, "Sign", new Vector3(0f, MarkerBob.Height, 0f));
        Cone(sign, "Pin", Vector3.Zero, 0.55f, 0.7f, colour, new Vector3(180f, 0f, 0f));
        marker.gameObject.AddComponent<MarkerBob>().sign = sign;
    }
}
