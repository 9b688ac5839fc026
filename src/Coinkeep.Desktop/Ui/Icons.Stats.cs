using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Coinkeep.Desktop;

/// <summary>The hero's stats drawn as what they train: a heart, a healing heart, a sword, a bow, a boot, the axe on each
/// resource, a target and a burst.</summary>
public static partial class Icons
{
    private static void Heart(Vector2 c, float s, float a, RlColor colour)
    {
        DrawCircleV(P(c, s, -0.16f, -0.1f), 0.2f * s, colour);
        DrawCircleV(P(c, s, 0.16f, -0.1f), 0.2f * s, colour);
        DrawTriangle(P(c, s, -0.355f, -0.04f), P(c, s, 0f, 0.38f), P(c, s, 0.355f, -0.04f), colour);
        DrawCircleV(P(c, s, -0.2f, -0.16f), 0.06f * s, C(255, 190, 196, a));
    }

    /// <summary>A pink heart with a white cross on a green disc at its corner: health that comes back.</summary>
    private static void Regen(Vector2 c, float s, float a)
    {
        Heart(c + new Vector2(-0.04f, -0.02f) * s, s * 0.92f, a, C(236, 110, 140, a));
        var badge = P(c, s, 0.24f, 0.24f);
        DrawCircleV(badge, 0.17f * s, C(40, 140, 60, a));
        DrawRectangleRec(R(badge, s, -0.1f, -0.03f, 0.1f, 0.03f), C(255, 255, 255, a));
        DrawRectangleRec(R(badge, s, -0.03f, -0.1f, 0.03f, 0.1f), C(255, 255, 255, a));
    }

    /// <summary>A sword point up and to the right: blade, golden cross-guard, grip and pommel.</summary>
    private static void Sword(Vector2 c, float s, float a)
    {
        DrawLineEx(P(c, s, -0.14f, 0.14f), P(c, s, 0.3f, -0.3f), 0.12f * s, C(214, 222, 232, a));
        DrawTriangle(P(c, s, 0.26f, -0.34f), P(c, s, 0.34f, -0.26f), P(c, s, 0.4f, -0.4f), C(214, 222, 232, a));
        DrawLineEx(P(c, s, -0.12f, 0.12f), P(c, s, 0.27f, -0.27f), 0.03f * s, C(245, 248, 252, a));
        DrawLineEx(P(c, s, -0.3f, 0.02f), P(c, s, -0.02f, 0.3f), 0.08f * s, C(240, 190, 50, a));
        DrawLineEx(P(c, s, -0.16f, 0.16f), P(c, s, -0.32f, 0.32f), 0.08f * s, C(120, 72, 38, a));
        DrawCircleV(P(c, s, -0.35f, 0.35f), 0.07f * s, C(240, 190, 50, a));
    }

    /// <summary>A bow drawn with an arrow on its string and speed lines behind: shots that come faster.</summary>
    private static void Bow(Vector2 c, float s, float a)
    {
        var grip = P(c, s, 0.08f, 0f);
        DrawRing(grip, 0.32f * s, 0.38f * s, -65f, 65f, 16, C(150, 90, 40, a));
        float r = 0.35f * s;
        var top = grip + new Vector2(MathF.Cos(-65f * MathF.PI / 180f), MathF.Sin(-65f * MathF.PI / 180f)) * r;
        var bottom = grip + new Vector2(MathF.Cos(65f * MathF.PI / 180f), MathF.Sin(65f * MathF.PI / 180f)) * r;
        var nock = P(c, s, -0.04f, 0f);
        DrawLineEx(top, nock, MathF.Max(1f, 0.025f * s), C(245, 245, 245, a));
        DrawLineEx(nock, bottom, MathF.Max(1f, 0.025f * s), C(245, 245, 245, a));
        DrawLineEx(nock, P(c, s, 0.36f, 0f), 0.045f * s, C(120, 72, 38, a));
        DrawTriangle(P(c, s, 0.34f, -0.07f), P(c, s, 0.34f, 0.07f), P(c, s, 0.45f, 0f), C(190, 196, 206, a));
        DrawTriangle(P(c, s, -0.04f, 0f), P(c, s, -0.14f, 0.07f), P(c, s, -0.1f, 0f), C(214, 56, 48, a));
        DrawTriangle(P(c, s, -0.04f, 0f), P(c, s, -0.1f, 0f), P(c, s, -0.14f, -0.07f), C(214, 56, 48, a));
        SpeedLines(c, s, a, -0.44f, -0.2f);
    }

    /// <summary>A brown boot striding forward with speed lines behind it.</summary>
    private static void Boot(Vector2 c, float s, float a)
    {
        var leather = C(150, 88, 44, a);
        DrawRectangleRounded(R(c, s, -0.08f, -0.38f, 0.16f, 0.2f), 0.3f, 6, leather);
        DrawRectangleRounded(R(c, s, -0.08f, 0.08f, 0.4f, 0.3f), 0.6f, 8, leather);
        DrawRectangleRec(R(c, s, -0.1f, 0.26f, 0.42f, 0.34f), C(70, 44, 26, a));
        DrawRectangleRec(R(c, s, -0.1f, -0.38f, 0.18f, -0.3f), C(200, 140, 80, a));
        SpeedLines(c, s, a, -0.44f, -0.18f);
    }

    private static void SpeedLines(Vector2 c, float s, float a, float x0, float x1)
    {
        for (int i = 0; i < 3; i++)
        {
            float y = -0.16f + i * 0.16f;
            float shorten = i == 1 ? 0f : 0.06f;
            DrawRectangleRounded(R(c, s, x0 + shorten, y - 0.025f, x1, y + 0.025f), 0.5f, 3, C(120, 180, 230, a));
        }
    }

    /// <summary>An axe with what it mines at its foot: the gathering stat of that resource.</summary>
    private static void Axe(Vector2 c, float s, float a, Kind resource)
    {
        DrawLineEx(P(c, s, -0.3f, 0.36f), P(c, s, 0.1f, -0.32f), 0.08f * s, C(150, 96, 48, a));
        var head = P(c, s, 0.06f, -0.26f);
        DrawTriangle(head + new Vector2(-0.04f, -0.12f) * s, head + new Vector2(-0.02f, 0.1f) * s, head + new Vector2(0.3f, 0.08f) * s, C(150, 158, 172, a));
        DrawTriangle(head + new Vector2(-0.04f, -0.12f) * s, head + new Vector2(0.3f, 0.08f) * s, head + new Vector2(0.26f, -0.16f) * s, C(150, 158, 172, a));
        DrawLineEx(head + new Vector2(0.26f, -0.16f) * s, head + new Vector2(0.3f, 0.08f) * s, 0.04f * s, C(226, 232, 240, a));
        var at = P(c, s, 0.22f, 0.24f);
        float small = s * 0.46f;
        switch (resource)
        {
            case Kind.Wood: Wood(at, small, a); break;
            case Kind.Stone: Stone(at, small, a); break;
            default: Coin(at, small, a); break;
        }
    }

    /// <summary>A red and white target with an arrow in its middle: a hit that finds the weak spot.</summary>
    private static void Target(Vector2 c, float s, float a)
    {
        var mid = P(c, s, -0.04f, 0.04f);
        DrawCircleV(mid, 0.38f * s, C(214, 50, 44, a));
        DrawCircleV(mid, 0.28f * s, C(250, 250, 250, a));
        DrawCircleV(mid, 0.18f * s, C(214, 50, 44, a));
        DrawCircleV(mid, 0.08f * s, C(250, 250, 250, a));
        DrawLineEx(mid, P(c, s, 0.36f, -0.36f), 0.05f * s, C(120, 72, 38, a));
        DrawTriangle(P(c, s, 0.3f, -0.42f), P(c, s, 0.34f, -0.3f), P(c, s, 0.44f, -0.44f), C(214, 56, 48, a));
        DrawTriangle(P(c, s, 0.3f, -0.42f), P(c, s, 0.44f, -0.44f), P(c, s, 0.42f, -0.3f), C(214, 56, 48, a));
    }

    /// <summary>An orange star burst round a yellow heart of light: a hit that strikes harder.</summary>
    private static void Burst(Vector2 c, float s, float a)
    {
        DrawPoly(c, 3, 0.44f * s, 0f, C(235, 96, 36, a));
        DrawPoly(c, 3, 0.44f * s, 60f, C(235, 96, 36, a));
        DrawPoly(c, 4, 0.4f * s, 45f, C(245, 140, 40, a));
        DrawPoly(c, 4, 0.4f * s, 0f, C(245, 140, 40, a));
        DrawCircleV(c, 0.2f * s, C(255, 214, 70, a));
        DrawCircleV(c, 0.1f * s, C(255, 246, 200, a));
    }
}
