/*
 * Turns a sprite id into an icon and paints that icon from a few flat shapes. Parse looks the id
 * up in a name table filled by the static constructor; Draw fits the kind into a rectangle and
 * passes its painter a centre c, a side s and an alpha a. Painters place their parts as fractions
 * of s from c, with y growing down the screen, and later calls cover earlier ones, so call order
 * matters. Colours come from C or TintColor, which read a static tint that Draw sets before
 * painting and resets afterwards.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Coinkeep.Desktop;

/// <summary>
/// The game's sprites, drawn procedurally from a few primitives so that they stay crisp at any size.
/// Sprite ids are matched without regard to case, spaces or underscores ("BossWave" = "boss_wave"), and
/// with or without the "icon." that names a picture as an icon ("icon.coins" = "coins").
/// A white image draws an icon in its own colours; any other tint colours the wave's cloth and
/// multiplies the colours of the other icons.
/// </summary>
public static class Icons
{
    /// <summary>
    /// The eight arrows must stay together and in this order, since DrawTinted takes an arrow's
    /// angle from its distance to ArrowE. None comes first and so is also the enum's default value.
    /// </summary>
    public enum Kind
    {
        None, Wood, Stone, Coin, Lock, Wave, BossWave, Stats, Close, Check, Home, Pause, Speed, Thief, ThiefFast, ThiefBig, ThiefBoss,
        // Arrows pointing east and on round the compass, a screen's up being north.
        ArrowE, ArrowNE, ArrowN, ArrowNW, ArrowW, ArrowSW, ArrowS, ArrowSE,
    }

    private const string IconPrefix = "icon.";
    /// <summary>
    /// Keys are written without spaces, underscores or hyphens, the form Parse reduces an id to;
    /// the reduced lookup would miss a key that held one.
    /// </summary>
    private static readonly Dictionary<string, Kind> byName = new(StringComparer.OrdinalIgnoreCase);

    static Icons()
    {
        foreach (var (name, kind) in (ReadOnlySpan<(string, Kind)>)[
            ("wood", Kind.Wood), ("log", Kind.Wood), ("stone", Kind.Stone), ("rock", Kind.Stone),
            ("coin", Kind.Coin), ("coins", Kind.Coin), ("gold", Kind.Coin), ("lock", Kind.Lock), ("locked", Kind.Lock),
            ("wave", Kind.Wave), ("bosswave", Kind.BossWave), ("boss", Kind.BossWave),
            ("stats", Kind.Stats), ("stat", Kind.Stats), ("close", Kind.Close), ("cross", Kind.Close), ("x", Kind.Close),
            ("check", Kind.Check), ("tick", Kind.Check), ("done", Kind.Check), ("home", Kind.Home), ("house", Kind.Home),
            ("pause", Kind.Pause), ("speed", Kind.Speed), ("thief", Kind.Thief), ("thieffast", Kind.ThiefFast),
            ("thiefbig", Kind.ThiefBig), ("thiefboss", Kind.ThiefBoss),
            ("arrowe", Kind.ArrowE), ("arrowne", Kind.ArrowNE), ("arrown", Kind.ArrowN), ("arrownw", Kind.ArrowNW),
            ("arroww", Kind.ArrowW), ("arrowsw", Kind.ArrowSW), ("arrows", Kind.ArrowS), ("arrowse", Kind.ArrowSE)])
            byName[name] = kind;
    }

    /// <summary>The icon kind of a sprite id; None for unknown ids (the caller then draws a plain image).</summary>
    public static Kind Parse(string? spriteId)
    {
        if (string.IsNullOrEmpty(spriteId)) return Kind.None;
        if (byName.TryGetValue(spriteId, out var k)) return k;
        var name = spriteId.AsSpan();
        // The prefix goes before the separators do, and only from the front: "icon.boss_wave"
        // becomes "boss_wave" here and "bosswave" below. A bare "icon." leaves nothing, which
        // matches no key.
        if (name.StartsWith(IconPrefix, StringComparison.OrdinalIgnoreCase)) name = name[IconPrefix.Length..];
        // Letters beyond 64 are dropped to bound the stack buffer. That can't produce a false
        // match while the keys stay shorter; the longest has 9 letters.
        Span<char> buf = stackalloc char[Math.Min(name.Length, 64)];
        int n = 0;
        foreach (char c in name)
            if (c != '_' && c != ' ' && c != '-' && n < buf.Length) buf[n++] = c;
        // Looks the span up directly, so no string is built for the reduced name.
        // GetAlternateLookup throws if the dictionary's comparer can't compare spans, which limits
        // the choice of comparer.
        var lookup = byName.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(buf[..n], out k) ? k : Kind.None;
    }

    /// <summary>
    /// Shared by the painters instead of being passed along, so one Draw must finish before another
    /// begins.
    /// </summary>
    private static Vector3 tint = Vector3.One;
    private static bool tinted;

    /// <summary>Draws an icon filling the square centred in <paramref name="r"/>, faded by <paramref name="alpha"/> and tinted by <paramref name="tintColor"/> (RGB, white for none).</summary>
    public static void Draw(Kind kind, Rectangle r, float alpha = 1f, Vector3? tintColor = null)
    {
        tint = tintColor ?? Vector3.One;
        // An explicit white counts as no tint, so pennants and arrows keep their own colours for
        // it.
        tinted = tint != Vector3.One;
        // Resetting in finally means that C gives unmultiplied colours outside a Draw, even after
        // a painter has thrown.
        try { DrawTinted(kind, r, alpha); }
        finally { tint = Vector3.One; tinted = false; }
    }

    private static void DrawTinted(Kind kind, Rectangle r, float alpha)
    {
        // The shorter side sets the scale, so the icon keeps its proportions: a 100 by 60
        // rectangle at the origin gives s = 60 and c = (50, 30), with 20 pixels free on either
        // side.
        float s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        switch (kind)
        {
            case Kind.Wood: Wood(c, s, alpha); break;
            case Kind.Stone: Stone(c, s, alpha); break;
            case Kind.Coin: Coin(c, s, alpha); break;
            case Kind.Lock: Lock(c, s, alpha); break;
            case Kind.Wave: Wave(c, s, alpha, false); break;
            case Kind.BossWave: Wave(c, s, alpha, true); break;
            case Kind.Stats: Stats(c, s, alpha); break;
            case Kind.Close: Close(c, s, alpha); break;
            case Kind.Check: Check(c, s, alpha); break;
            case Kind.Home: Home(c, s, alpha); break;
            case Kind.Pause: Pause(c, s, alpha); break;
            case Kind.Speed: Speed(c, s, alpha); break;
            case Kind.Thief: Thief(c, s, alpha, 0); break;
            case Kind.ThiefFast: Thief(c, s, alpha, 1); break;
            case Kind.ThiefBig: Thief(c, s, alpha, 2); break;
            case Kind.ThiefBoss: Thief(c, s, alpha, 3); break;
            // Steps of 45 degrees from east: ArrowNW is three places after ArrowE and so points at
            // 135. None matches no case and draws nothing.
            case >= Kind.ArrowE and <= Kind.ArrowSE: Arrow(c, s, alpha, (kind - Kind.ArrowE) * 45f); break;
        }
    }

    /// <summary>
    /// Multiplies each channel by the tint and cuts off the fraction: 200 under a tint of 0.5 gives
    /// 100, and white takes on the tint itself. Only alpha is clamped here, so the tint's
    /// components are expected to lie within 0 to 1.
    /// </summary>
    private static RlColor C(int r, int g, int b, float a) =>
        new((byte)(r * tint.X), (byte)(g * tint.Y), (byte)(b * tint.Z), (byte)(255 * Math.Clamp(a, 0f, 1f)));

    /// <summary>The tint itself, unmultiplied: for the part of an icon that a tint recolours.</summary>
    private static RlColor TintColor(float a) =>
        new((byte)(255 * Math.Clamp(tint.X, 0f, 1f)), (byte)(255 * Math.Clamp(tint.Y, 0f, 1f)), (byte)(255 * Math.Clamp(tint.Z, 0f, 1f)), (byte)(255 * Math.Clamp(a, 0f, 1f)));

    private static void Wood(Vector2 c, float s, float a)
    {
        // Two stacked logs seen from the side, with their cut ends showing rings.
        for (int i = 0; i < 2; i++)
        {
            float y = c.Y + (i == 0 ? -0.17f : 0.17f) * s;
            float x0 = c.X - 0.38f * s + (i == 0 ? 0.06f * s : 0f);
            var body = new Rectangle(x0, y - 0.15f * s, 0.62f * s, 0.30f * s);
            DrawRectangleRounded(body, 0.6f, 6, C(140, 84, 40, a));
            DrawRectangleRec(new Rectangle(body.X + 0.08f * s, y - 0.04f * s, 0.36f * s, 0.03f * s), C(104, 60, 28, a));
            var end = new Vector2(body.X + body.Width, y);
            // The radius is half the log's height, so the cut end is exactly as tall as the log.
            DrawCircleV(end, 0.15f * s, C(222, 178, 112, a));
            DrawRing(end, 0.07f * s, 0.09f * s, 0, 360, 16, C(170, 118, 60, a));
            DrawCircleV(end, 0.025f * s, C(150, 100, 50, a));
        }
    }

    private static void Stone(Vector2 c, float s, float a)
    {
        var dark = C(96, 104, 116, a);
        var mid = C(140, 148, 160, a);
        var light = C(188, 196, 206, a);
        DrawCircleV(c + new Vector2(-0.16f, 0.08f) * s, 0.24f * s, dark);
        DrawCircleV(c + new Vector2(0.16f, 0.10f) * s, 0.22f * s, dark);
        // The mid-grey discs cover most of the dark ones and leave a dark rim along the bottom as
        // shade.
        DrawCircleV(c + new Vector2(0.0f, -0.08f) * s, 0.26f * s, mid);
        DrawCircleV(c + new Vector2(-0.15f, 0.1f) * s, 0.2f * s, mid);
        DrawCircleV(c + new Vector2(0.15f, 0.12f) * s, 0.18f * s, mid);
        DrawCircleV(c + new Vector2(-0.06f, -0.16f) * s, 0.09f * s, light);
    }

    private static void Coin(Vector2 c, float s, float a)
    {
        // Set 0.03 lower than the face and drawn before it, so just a thin crescent shows as the
        // coin's edge.
        DrawCircleV(c + new Vector2(0, 0.03f * s), 0.42f * s, C(176, 118, 20, a));
        DrawCircleV(c, 0.42f * s, C(250, 196, 46, a));
        DrawRing(c, 0.30f * s, 0.34f * s, 0, 360, 28, C(206, 146, 24, a));
        var bar = new Rectangle(c.X - 0.05f * s, c.Y - 0.18f * s, 0.10f * s, 0.36f * s);
        DrawRectangleRounded(bar, 0.5f, 4, C(206, 146, 24, a));
        DrawCircleV(c + new Vector2(-0.2f, -0.2f) * s, 0.05f * s, C(255, 240, 170, a));
    }

    private static void Lock(Vector2 c, float s, float a)
    {
        // raylib's angles run clockwise from east on screen, so 180 to 360 is the upper half of
        // the ring. The two rectangles below continue it with the same 0.16 to 0.24 span, and
        // overlap both ring and body by 0.01 to leave no seam.
        DrawRing(c + new Vector2(0, -0.12f * s), 0.16f * s, 0.24f * s, 180, 360, 20, C(150, 156, 168, a));
        DrawRectangleRec(new Rectangle(c.X - 0.24f * s, c.Y - 0.13f * s, 0.08f * s, 0.06f * s), C(150, 156, 168, a));
        DrawRectangleRec(new Rectangle(c.X + 0.16f * s, c.Y - 0.13f * s, 0.08f * s, 0.06f * s), C(150, 156, 168, a));
        var body = new Rectangle(c.X - 0.32f * s, c.Y - 0.08f * s, 0.64f * s, 0.46f * s);
        DrawRectangleRounded(body, 0.25f, 6, C(232, 176, 48, a));
        DrawCircleV(c + new Vector2(0, 0.1f * s), 0.07f * s, C(90, 60, 20, a));
        DrawRectangleRec(new Rectangle(c.X - 0.025f * s, c.Y + 0.1f * s, 0.05f * s, 0.14f * s), C(90, 60, 20, a));
    }

    private static void Wave(Vector2 c, float s, float a, bool boss)
    {
        // A pennant on a pole; the boss wave adds a skull on the cloth.
        var cloth = tinted ? TintColor(a) : boss ? C(150, 40, 160, a) : C(214, 56, 48, a);
        // The cloth's colour is fixed by now. Dropping the tint here, and not earlier, lets C give
        // the pole, skull and dot their own colours.
        tint = Vector3.One;
        var pole = C(90, 70, 50, a);
        DrawRectangleRec(new Rectangle(c.X - 0.30f * s, c.Y - 0.40f * s, 0.07f * s, 0.82f * s), pole);
        var p0 = c + new Vector2(-0.23f, -0.38f) * s;
        var p1 = c + new Vector2(-0.23f, 0.08f) * s;
        var p2 = c + new Vector2(0.40f, -0.15f) * s;
        // Corners must run counter-clockwise on screen, here top, bottom, tip; raylib leaves a
        // clockwise triangle undrawn.
        DrawTriangle(p0, p1, p2, cloth);
        if (boss)
        {
            var h = c + new Vector2(-0.04f, -0.16f) * s;
            DrawCircleV(h, 0.11f * s, C(245, 240, 230, a));
            DrawRectangleRec(new Rectangle(h.X - 0.06f * s, h.Y + 0.05f * s, 0.12f * s, 0.08f * s), C(245, 240, 230, a));
            DrawCircleV(h + new Vector2(-0.045f, -0.01f) * s, 0.03f * s, C(40, 20, 40, a));
            DrawCircleV(h + new Vector2(0.045f, -0.01f) * s, 0.03f * s, C(40, 20, 40, a));
        }
        else
        {
            DrawCircleV(c + new Vector2(0.0f, -0.15f) * s, 0.06f * s, C(255, 220, 200, a));
        }
    }

    private static void Stats(Vector2 c, float s, float a)
    {
        DrawRectangleRec(new Rectangle(c.X - 0.40f * s, c.Y + 0.34f * s, 0.80f * s, 0.05f * s), C(80, 90, 110, a));
        Bar(c, s, 0, 0.30f, C(80, 180, 240, a));
        Bar(c, s, 1, 0.50f, C(90, 210, 120, a));
        Bar(c, s, 2, 0.72f, C(250, 190, 60, a));
    }

    private static void Bar(Vector2 c, float s, int i, float height, RlColor color)
    {
        // Bars stand on the base line at 0.34 and grow upward, so the top is found by subtracting
        // the height: the 0.72 bar reaches from 0.34 up to -0.38. Each is 0.18 wide on a pitch of
        // 0.25, leaving gaps of 0.07.
        float h = height * s;
        DrawRectangleRounded(new Rectangle(c.X + (-0.34f + i * 0.25f) * s, c.Y + 0.34f * s - h, 0.18f * s, h), 0.25f, 4, color);
    }

    private static void Home(Vector2 c, float s, float a)
    {
        // A white house: a roof over a body with a door.
        var white = C(255, 255, 255, a);
        DrawTriangle(c + new Vector2(0f, -0.40f) * s, c + new Vector2(-0.42f, -0.02f) * s, c + new Vector2(0.42f, -0.02f) * s, white);
        DrawRectangleRec(new Rectangle(c.X - 0.28f * s, c.Y - 0.04f * s, 0.56f * s, 0.40f * s), white);
        DrawRectangleRec(new Rectangle(c.X + 0.14f * s, c.Y - 0.36f * s, 0.09f * s, 0.16f * s), white);
        DrawRectangleRec(new Rectangle(c.X - 0.08f * s, c.Y + 0.12f * s, 0.16f * s, 0.24f * s), C(200, 60, 56, a));
    }

    private static void Check(Vector2 c, float s, float a)
    {
        DrawCircleV(c, 0.44f * s, C(34, 120, 46, a));
        DrawCircleV(c, 0.38f * s, C(76, 190, 80, a));
        float w = 0.11f * s;
        var bend = c + new Vector2(-0.05f, 0.15f) * s;
        DrawLineEx(c + new Vector2(-0.22f, -0.01f) * s, bend, w, C(255, 255, 255, a));
        DrawLineEx(bend, c + new Vector2(0.24f, -0.2f) * s, w, C(255, 255, 255, a));
        // The two strokes end square, which leaves a notch on the outside of the bend; a disc as
        // wide as the stroke fills it.
        DrawCircleV(bend, w * 0.5f, C(255, 255, 255, a));
    }

    private static void Close(Vector2 c, float s, float a)
    {
        DrawCircleV(c, 0.42f * s, C(200, 60, 56, a));
        float d = 0.18f * s, w = 0.09f * s;
        DrawLineEx(c + new Vector2(-d, -d), c + new Vector2(d, d), w, C(255, 255, 255, a));
        DrawLineEx(c + new Vector2(-d, d), c + new Vector2(d, -d), w, C(255, 255, 255, a));
    }

    private static void Pause(Vector2 c, float s, float a)
    {
        DrawRectangleRounded(new Rectangle(c.X - 0.26f * s, c.Y - 0.32f * s, 0.18f * s, 0.64f * s), 0.4f, 4, C(255, 255, 255, a));
        DrawRectangleRounded(new Rectangle(c.X + 0.08f * s, c.Y - 0.32f * s, 0.18f * s, 0.64f * s), 0.4f, 4, C(255, 255, 255, a));
    }

    private static void Speed(Vector2 c, float s, float a)
    {
        // Two chevrons pointing forward.
        for (int i = 0; i < 2; i++)
        {
            // The second triangle starts where the first one's tip ends: they span -0.28 to 0.02
            // and 0.02 to 0.32 of the side.
            float x = c.X + (-0.28f + i * 0.3f) * s;
            DrawTriangle(new Vector2(x, c.Y - 0.3f * s), new Vector2(x, c.Y + 0.3f * s), new Vector2(x + 0.3f * s, c.Y), C(255, 210, 70, a));
        }
    }

    /// <summary>A bold arrowhead pointing <paramref name="degrees"/> round from east toward north (up the screen).</summary>
    private static void Arrow(Vector2 c, float s, float a, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        // The sine is negated because y grows downward: 90 degrees gives (0, -1), up the screen,
        // and 45 gives about (0.71, -0.71).
        var along = new Vector2(MathF.Cos(r), -MathF.Sin(r));
        var side = new Vector2(-along.Y, along.X);
        var tip = c + along * 0.42f * s;
        var back = c - along * 0.3f * s;
        var colour = tinted ? TintColor(a) : C(255, 255, 255, a);
        // Wound so raylib fills it whichever way the arrow points.
        var left = back + side * 0.36f * s;
        var right = back - side * 0.36f * s;
        // The same corners go out in both orders, and raylib fills just the counter-clockwise one,
        // so a translucent arrow isn't blended twice.
        DrawTriangle(tip, right, left, colour);
        DrawTriangle(tip, left, right, colour);
    }

    /// <summary>A hooded thief with a sack: 0 plain, 1 fast (speed lines), 2 big (broad), 3 boss (a crown).</summary>
    private static void Thief(Vector2 c, float s, float a, int family)
    {
        // Widens the cloak and moves the sack out with it, while the head and the heights stay
        // put: a big thief's cloak is 0.52 wide rather than 0.4.
        float wide = family == 2 ? 1.3f : 1f;
        var cloak = family switch { 1 => C(70, 150, 200, a), 2 => C(150, 90, 60, a), 3 => C(150, 40, 160, a), _ => C(90, 100, 120, a) };
        if (family == 1)
        {
            for (int i = 0; i < 3; i++)
                DrawRectangleRounded(new Rectangle(c.X - 0.46f * s, c.Y + (-0.06f + i * 0.12f) * s, 0.16f * s, 0.05f * s), 0.5f, 3, C(200, 230, 250, a));
        }
        DrawRectangleRounded(new Rectangle(c.X - 0.2f * wide * s, c.Y - 0.02f * s, 0.4f * wide * s, 0.42f * s), 0.5f, 6, cloak);
        DrawCircleV(c + new Vector2(0, -0.16f * s), 0.17f * s, cloak);
        DrawCircleV(c + new Vector2(0, -0.14f * s), 0.11f * s, C(240, 200, 160, a));
        DrawRectangleRec(new Rectangle(c.X - 0.09f * s, c.Y - 0.17f * s, 0.18f * s, 0.045f * s), C(30, 30, 40, a));
        DrawCircleV(c + new Vector2(0.24f * wide * s, 0.2f * s), 0.14f * s, C(196, 160, 100, a));
        if (family == 3)
        {
            var b = c + new Vector2(0, -0.34f * s);
            // The crown is one wide triangle with its point in the middle and two right-angled
            // ones with points at the outer edges. Its foot lies at -0.28, below the hood's top at
            // -0.33, so no gap shows.
            DrawTriangle(b + new Vector2(-0.15f, 0.06f) * s, b + new Vector2(0.15f, 0.06f) * s, b + new Vector2(0, -0.1f) * s, C(250, 200, 50, a));
            DrawTriangle(b + new Vector2(-0.15f, 0.06f) * s, b + new Vector2(-0.02f, 0.06f) * s, b + new Vector2(-0.15f, -0.1f) * s, C(250, 200, 50, a));
            DrawTriangle(b + new Vector2(0.02f, 0.06f) * s, b + new Vector2(0.15f, 0.06f) * s, b + new Vector2(0.15f, -0.1f) * s, C(250, 200, 50, a));
        }
    }
}
