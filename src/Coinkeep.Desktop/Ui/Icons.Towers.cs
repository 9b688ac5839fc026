using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Coinkeep.Desktop;

/// <summary>The guard towers drawn as they stand in a level, each with its archer in the kind's colour, and the sawmill.</summary>
public static partial class Icons
{
    private static Vector2 P(Vector2 c, float s, float x, float y) => c + new Vector2(x, y) * s;

    private static Rectangle R(Vector2 c, float s, float x0, float y0, float x1, float y1) =>
        new(c.X + x0 * s, c.Y + y0 * s, (x1 - x0) * s, (y1 - y0) * s);

    /// <summary>The little archer standing on a tower's deck at <paramref name="feetY"/>: tunic, head, and the hat a kind wears.</summary>
    private static void TowerArcherFigure(Vector2 c, float s, float a, float feetY, RlColor tunic, RlColor hat, int hatKind)
    {
        DrawRectangleRounded(R(c, s, -0.1f, feetY - 0.2f, 0.1f, feetY), 0.5f, 6, tunic);
        var head = P(c, s, 0f, feetY - 0.27f);
        DrawCircleV(head, 0.08f * s, C(250, 206, 170, a));
        switch (hatKind)
        {
            case 0: // a pointed cap with a red feather
                DrawTriangle(head + new Vector2(-0.1f, -0.02f) * s, head + new Vector2(0.1f, -0.02f) * s, head + new Vector2(0f, -0.18f) * s, hat);
                DrawLineEx(head + new Vector2(0.04f, -0.08f) * s, head + new Vector2(0.13f, -0.17f) * s, 0.035f * s, C(220, 50, 44, a));
                break;
            case 1: // a pale hood
                DrawTriangle(head + new Vector2(-0.11f, 0.02f) * s, head + new Vector2(0.11f, 0.02f) * s, head + new Vector2(0f, -0.17f) * s, hat);
                DrawCircleV(head + new Vector2(0f, 0.01f) * s, 0.055f * s, C(250, 206, 170, a));
                break;
            case 2: // a round iron helmet
                DrawCircleSector(head, 0.095f * s, 180f, 360f, 12, hat);
                DrawRectangleRec(R(head, s, -0.11f, -0.01f, 0.11f, 0.015f), hat);
                break;
            default: // a golden crown
                DrawRectangleRec(R(head, s, -0.07f, -0.12f, 0.07f, -0.06f), hat);
                for (int i = -1; i <= 1; i++)
                    DrawTriangle(head + new Vector2(i * 0.05f - 0.025f, -0.12f) * s, head + new Vector2(i * 0.05f + 0.025f, -0.12f) * s,
                        head + new Vector2(i * 0.05f, -0.17f) * s, hat);
                break;
        }
    }

    /// <summary>A bow held upright at the archer's side: a curved stave and its string.</summary>
    private static void TowerBow(Vector2 c, float s, float a, Vector2 grip, RlColor wood)
    {
        DrawRing(grip, 0.13f * s, 0.16f * s, -70f, 70f, 12, wood);
        var top = grip + new Vector2(MathF.Cos(-70f * MathF.PI / 180f), MathF.Sin(-70f * MathF.PI / 180f)) * 0.145f * s;
        var bottom = grip + new Vector2(MathF.Cos(70f * MathF.PI / 180f), MathF.Sin(70f * MathF.PI / 180f)) * 0.145f * s;
        DrawLineEx(top, bottom, MathF.Max(1f, 0.015f * s), C(245, 245, 245, a));
    }

    /// <summary>The archer tower: timber legs with a cross brace, a plank deck with its rail, a red banner, and the green archer with a longbow.</summary>
    private static void TowerArcher(Vector2 c, float s, float a)
    {
        var dark = C(96, 61, 33, a);
        var timber = C(143, 94, 51, a);
        DrawRectangleRec(R(c, s, -0.27f, 0.06f, -0.19f, 0.45f), dark);
        DrawRectangleRec(R(c, s, 0.19f, 0.06f, 0.27f, 0.45f), dark);
        DrawLineEx(P(c, s, -0.21f, 0.12f), P(c, s, 0.21f, 0.4f), 0.045f * s, timber);
        DrawLineEx(P(c, s, 0.21f, 0.12f), P(c, s, -0.21f, 0.4f), 0.045f * s, timber);
        DrawRectangleRec(R(c, s, -0.32f, -0.14f, -0.27f, 0.0f), dark);
        DrawRectangleRec(R(c, s, 0.27f, -0.14f, 0.32f, 0.0f), dark);
        DrawRectangleRec(R(c, s, -0.32f, -0.12f, 0.32f, -0.08f), timber);
        TowerArcherFigure(c, s, a, 0.0f, C(61, 128, 51, a), C(37, 77, 31, a), 0);
        TowerBow(c, s, a, P(c, s, 0.17f, -0.12f), timber);
        DrawRectangleRounded(R(c, s, -0.36f, -0.02f, 0.36f, 0.08f), 0.4f, 4, timber);
        DrawTriangle(P(c, s, -0.1f, 0.08f), P(c, s, 0f, 0.25f), P(c, s, 0.1f, 0.08f), C(214, 50, 44, a));
    }

    /// <summary>The frost tower: a pale stone column under a blue cap, ice crystals at its corners, and the archer in a hood with an ice bow.</summary>
    private static void TowerFrost(Vector2 c, float s, float a)
    {
        var ice = C(96, 200, 255, a);
        DrawRectangleRounded(R(c, s, -0.23f, 0.02f, 0.23f, 0.45f), 0.2f, 6, C(150, 188, 222, a));
        DrawRectangleRec(R(c, s, -0.23f, 0.2f, 0.23f, 0.24f), C(120, 160, 204, a));
        TowerArcherFigure(c, s, a, 0.0f, C(40, 140, 230, a), C(222, 242, 255, a), 1);
        TowerBow(c, s, a, P(c, s, 0.17f, -0.12f), C(120, 200, 250, a));
        DrawRectangleRounded(R(c, s, -0.34f, -0.04f, 0.34f, 0.05f), 0.4f, 4, C(100, 150, 210, a));
        // Loops over numbers, not over a list of them, which a debug build would allocate at every draw.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.29f;
            DrawTriangle(P(c, s, x - 0.06f, -0.04f), P(c, s, x + 0.06f, -0.04f), P(c, s, x, -0.24f), ice);
        }
        DrawTriangle(P(c, s, 0.23f, 0.3f), P(c, s, 0.37f, 0.42f), P(c, s, 0.38f, 0.22f), ice);
        DrawTriangle(P(c, s, -0.23f, 0.36f), P(c, s, -0.38f, 0.3f), P(c, s, -0.35f, 0.44f), ice);
    }

    /// <summary>The splash tower: a squat stone drum with battlements and a dark band, and the helmeted gunner with his mortar and shells.</summary>
    private static void TowerSplash(Vector2 c, float s, float a)
    {
        var stone = C(184, 184, 178, a);
        var dark = C(102, 102, 112, a);
        TowerArcherFigure(c, s, a, -0.04f, C(245, 138, 41, a), dark, 2);
        // The mortar, tilted up to the right, with a shell on its way.
        DrawRectanglePro(new Rectangle(c.X + 0.14f * s, c.Y - 0.12f * s, 0.24f * s, 0.1f * s), new Vector2(0f, 0.05f * s), -45f, C(56, 56, 66, a));
        DrawCircleV(P(c, s, 0.36f, -0.38f), 0.055f * s, C(51, 51, 61, a));
        DrawRectangleRounded(R(c, s, -0.34f, -0.02f, 0.34f, 0.45f), 0.15f, 6, stone);
        DrawRectangleRec(R(c, s, -0.34f, 0.26f, 0.34f, 0.31f), dark);
        DrawRectangleRec(R(c, s, -0.34f, -0.02f, 0.34f, 0.03f), dark);
        for (int merlon = 0; merlon < 4; merlon++)
        {
            float x = -0.3f + merlon * 0.2f;
            DrawRectangleRec(R(c, s, x - 0.05f, -0.11f, x + 0.05f, -0.02f), stone);
        }
        DrawCircleV(P(c, s, -0.2f, 0.14f), 0.05f * s, C(51, 51, 61, a));
        DrawCircleV(P(c, s, -0.1f, 0.14f), 0.05f * s, C(51, 51, 61, a));
    }

    /// <summary>The super tower: a dark keep with a gold trim, four pillars with gold orbs under a purple spire, and the crowned archer with a crossbow.</summary>
    private static void TowerSuper(Vector2 c, float s, float a)
    {
        var keep = C(77, 71, 92, a);
        var gold = C(255, 204, 56, a);
        DrawTriangle(P(c, s, -0.34f, -0.26f), P(c, s, 0.34f, -0.26f), P(c, s, 0f, -0.46f), C(140, 77, 204, a));
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * 0.28f;
            DrawRectangleRec(R(c, s, x - 0.035f, -0.26f, x + 0.035f, 0.06f), keep);
            DrawCircleV(P(c, s, x, -0.28f), 0.05f * s, gold);
        }
        TowerArcherFigure(c, s, a, 0.04f, C(153, 82, 217, a), gold, 3);
        // The crossbow: a golden bow across a dark stock.
        DrawLineEx(P(c, s, 0.02f, -0.07f), P(c, s, 0.24f, -0.07f), 0.04f * s, C(97, 61, 33, a));
        DrawLineEx(P(c, s, 0.2f, -0.17f), P(c, s, 0.2f, 0.03f), 0.04f * s, gold);
        DrawRectangleRounded(R(c, s, -0.34f, 0.04f, 0.34f, 0.45f), 0.15f, 6, keep);
        DrawRectangleRec(R(c, s, -0.34f, 0.04f, 0.34f, 0.09f), C(102, 102, 112, a));
        DrawRectangleRec(R(c, s, -0.28f, 0.36f, 0.28f, 0.39f), gold);
    }

    /// <summary>The sawmill: a toothed saw blade turning over a log with its cut end showing.</summary>
    private static void Sawmill(Vector2 c, float s, float a)
    {
        var blade = P(c, s, 0.06f, -0.1f);
        var steel = C(178, 186, 198, a);
        DrawPoly(blade, 10, 0.35f * s, 0f, steel);
        DrawPoly(blade, 10, 0.35f * s, 18f, steel);
        DrawCircleV(blade, 0.29f * s, C(214, 220, 228, a));
        DrawRing(blade, 0.17f * s, 0.2f * s, 0f, 360f, 20, C(160, 168, 180, a));
        DrawCircleV(blade, 0.07f * s, C(90, 60, 36, a));
        var body = R(c, s, -0.44f, 0.16f, 0.26f, 0.4f);
        DrawRectangleRounded(body, 0.5f, 6, C(140, 84, 40, a));
        DrawRectangleRec(R(c, s, -0.36f, 0.25f, 0.1f, 0.28f), C(104, 60, 28, a));
        var end = P(c, s, 0.26f, 0.28f);
        DrawCircleV(end, 0.12f * s, C(222, 178, 112, a));
        DrawRing(end, 0.055f * s, 0.075f * s, 0f, 360f, 16, C(170, 118, 60, a));
    }
}
