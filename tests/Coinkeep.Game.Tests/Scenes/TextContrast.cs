using System.Numerics;
using Coinkeep.Desktop;
using Coinkeep.Game.Scenes.Looks;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tests.Scenes;

/// <summary>
/// Reads every text the world draws now against what is drawn behind it: the images of its own canvas laid under it,
/// in draw order, at three points of the text (its middle and near its two ends), with any see-through shade laid over
/// both afterwards (a point an opaque image covers is hidden, not read). Wherever the images leave the scenery showing,
/// both a black and a white scenery are tried and the worse counts; a text with an outline reads against its outline.
/// Each colour run of a text is read on its own.
/// </summary>
internal static class TextContrast
{
    /// <summary>One text's worst reading: its words, the run's colour, the ratio and where it was measured.</summary>
    public readonly record struct Reading(string path, string words, Color text, Color behind, float ratio);

    /// <summary>Every text drawn now, each with its worst ratio.</summary>
    public static List<Reading> ReadAll(World world)
    {
        world.ui.UpdateLayout();
        var readings = new List<Reading>();
        foreach (var canvas in world.ui.drawCanvases)
        {
            var items = canvas.drawItems;
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i].graphic is not TextLabel label || IsShadow(label) || label.visibleText.Trim().Length == 0) continue;
                if (items[i].drawColor.a < 0.05f) continue;
                // A world panel behind the camera has no place on the screen: it is not drawn.
                if (label.rectTransform.GetScreenRect() is { width: <= 0f } or { height: <= 0f }) continue;
                readings.Add(Read(items, i, label));
            }
        }
        return readings;
    }

    /// <summary>The readings under <see cref="Contrast.Readable"/>, one line each.</summary>
    public static List<string> Failures(IEnumerable<Reading> readings) =>
        readings.Where(r => r.ratio < Contrast.Readable)
            .Select(r => $"'{r.words}' at {r.path}: {Hex(r.text)} on {Hex(r.behind)} reads {r.ratio:0.00}:1")
            .Distinct().ToList();

    private static Reading Read(IReadOnlyList<UiDrawItem> items, int index, TextLabel label)
    {
        var item = items[index];
        var worst = new Reading(Path(label), label.visibleText, default, default, float.MaxValue);
        var runs = label.runs;
        int runCount = Math.Max(1, runs.Count);
        foreach (var point in TextPoints(label))
        {
            var shades = Over(items, index, point);
            if (shades == null) continue;
            var overBlack = Behind(items, index, point, new Color(0f, 0f, 0f));
            var overWhite = Behind(items, index, point, Color.White);
            if (label.outlineColor.a > 0.99f) overBlack = overWhite = label.outlineColor with { a = 1f };
            for (int r = 0; r < runCount; r++)
            {
                var colour = runs.Count > 0 ? item.RunColor(runs[r]) : item.drawColor;
                foreach (var behind in new[] { overBlack, overWhite })
                {
                    var words = Contrast.Over(colour, behind);
                    var ground = behind;
                    foreach (var shade in shades)
                    {
                        words = Contrast.Over(shade, words);
                        ground = Contrast.Over(shade, ground);
                    }
                    float ratio = Contrast.Ratio(words, ground);
                    if (ratio < worst.ratio) worst = worst with { text = words, behind = ground, ratio = ratio };
                }
            }
        }
        return worst;
    }

    /// <summary>The see-through images drawn over the point after the text; null when an opaque one hides it.</summary>
    private static List<Color>? Over(IReadOnlyList<UiDrawItem> items, int index, Vector2 point)
    {
        var shades = new List<Color>();
        for (int i = index + 1; i < items.Count; i++)
        {
            if (items[i].graphic is not Image image || !Covers(image, point)) continue;
            var c = items[i].drawColor;
            if (c.a >= 0.99f) return null;
            if (c.a > 0.01f) shades.Add(c);
        }
        return shades;
    }

    /// <summary>What the items drawn before <paramref name="index"/> make of <paramref name="scenery"/> at <paramref name="point"/>.</summary>
    private static Color Behind(IReadOnlyList<UiDrawItem> items, int index, Vector2 point, Color scenery)
    {
        var colour = scenery;
        for (int i = 0; i < index; i++)
        {
            if (items[i].graphic is not Image image || !Covers(image, point)) continue;
            colour = Contrast.Over(items[i].drawColor, colour);
        }
        return colour;
    }

    /// <summary>Whether an image paints a plain face at the point: icons and part-filled bars are pictures, not a face to write on.</summary>
    private static bool Covers(Image image, Vector2 point)
    {
        if (Icons.Parse(image.spriteId) != Icons.Kind.None) return false;
        if (image.fillMethod != ImageFillMethod.None && image.fillAmount < 1f) return false;
        var r = image.rectTransform.GetScreenRect();
        if (SpriteNames.IsCircle(image.spriteId))
        {
            float radius = MathF.Min(r.width, r.height) * 0.5f;
            return Vector2.Distance(point, r.center) <= radius;
        }
        return r.Contains(point);
    }

    /// <summary>Three points along the text as it is laid out in its rectangle: its middle and a tenth in from its ends.</summary>
    private static IEnumerable<Vector2> TextPoints(TextLabel label)
    {
        var rect = label.rectTransform.GetScreenRect();
        var canvasRect = label.rectTransform.GetCanvasRect();
        float pixelsPerUnit = (canvasRect.height > 0f ? rect.height / canvasRect.height : 1f) * label.rectTransform.canvasScale.Y;
        // An even estimate of the font's letters, about 0.56 of the size wide (a little more in bold), over the longest line.
        var lines = label.visibleText.Split('\n');
        float width = lines.Max(l => l.Length) * label.fontSize * (label.bold ? 0.6f : 0.56f) * pixelsPerUnit;
        float height = lines.Length * label.fontSize * 1.15f * pixelsPerUnit;
        if (label.wordWrap && width > rect.width)
        {
            height *= MathF.Ceiling(width / MathF.Max(1f, rect.width));
            width = rect.width;
        }
        float x = Horizontal(label.alignment) switch { 0 => rect.x, 2 => rect.xMax - width, _ => rect.center.X - width * 0.5f };
        float y = Vertical(label.alignment) switch { 0 => rect.y, 2 => rect.yMax - height, _ => rect.center.Y - height * 0.5f };
        float mid = y + height * 0.5f;
        yield return new Vector2(x + width * 0.5f, mid);
        yield return new Vector2(x + width * 0.1f, mid);
        yield return new Vector2(x + width * 0.9f, mid);
    }

    private static int Horizontal(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.MiddleLeft or TextAlignment.BottomLeft => 0,
        TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.BottomRight => 2,
        _ => 1,
    };

    // Screen rectangles grow downwards: a text at the top of its rectangle starts at its smallest y.
    private static int Vertical(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.TopCenter or TextAlignment.TopRight => 0,
        TextAlignment.BottomLeft or TextAlignment.BottomCenter or TextAlignment.BottomRight => 2,
        _ => 1,
    };

    /// <summary>The soft dark copy a title lays under its words (see the screens' titles) is their shadow, not a text.</summary>
    private static bool IsShadow(TextLabel label) =>
        label.gameObject.name == "Shadow"
        && label.transform.parent?.Find("Text")?.GetComponent<TextLabel>() is { } words && words.text == label.text;

    private static string Path(TextLabel label)
    {
        var names = new List<string>();
        for (var t = label.transform; t != null && names.Count < 5; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Hex(Color c) =>
        $"#{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}";
}
