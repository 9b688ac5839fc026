namespace Coinkeep.Desktop;

/// <summary>
/// What the painter draws for each sprite id a scene gives an image: one of the painted icons, a rounded
/// panel ("panel", "rounded", "rounded:R"), a circle ("circle", "dot"), a raised button ("button"), or,
/// with no id, a plain rectangle in the image's colour. Any other id is unknown.
/// </summary>
public static class SpriteNames
{
    public enum Shape { Unknown, Plain, Icon, Rounded, Circle, Button }

    public static Shape Resolve(string? spriteId)
    {
        if (string.IsNullOrEmpty(spriteId)) return Shape.Plain;
        if (Icons.Parse(spriteId) != Icons.Kind.None) return Shape.Icon;
        if (IsRounded(spriteId, out _)) return Shape.Rounded;
        if (IsCircle(spriteId)) return Shape.Circle;
        return IsButton(spriteId) ? Shape.Button : Shape.Unknown;
    }

    public static bool IsCircle(string? spriteId) => spriteId is "circle" or "dot";

    public static bool IsButton(string? spriteId) => spriteId == "button";

    /// <summary>"panel", "rounded" (corners a fifth of the short side) or "rounded:R" (corners of R canvas units; radius set).</summary>
    public static bool IsRounded(string? spriteId, out float radius)
    {
        radius = -1f;
        if (spriteId is "panel" or "rounded") return true;
        var id = spriteId.AsSpan();
        if (!id.StartsWith("rounded:", StringComparison.Ordinal)) return false;
        if (float.TryParse(id[8..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float r)) radius = r;
        return true;
    }
}
