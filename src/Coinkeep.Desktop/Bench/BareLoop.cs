/*
 * Draws a world's active shapes and a fixed set of text panels with plain raylib calls, as a
 * yardstick for the benchmark. Draw3D opens and closes its own 3D mode, laying down the shadow
 * discs and then the shapes, and leaves its tally in drawCalls. DrawPanels works in screen space,
 * so it goes after Draw3D to land on top. Neither begins or ends the frame; the caller does.
 */
using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Coinkeep.Desktop;

/// <summary>
/// The benchmark's baseline: the same shapes drawn the plain raylib way, one immediate-mode call
/// each with raylib's own primitives and shader, shadows as flat discs, and panels of text.
/// </summary>
public sealed class BareLoop
{
    private readonly Font font;
    /// <summary>
    /// Shapes plus shadows of the latest Draw3D: three shapes, two of them casting, give 5. Panels
    /// aren't counted, nor are these GPU batches, since raylib gathers immediate-mode vertices
    /// before sending them.
    /// </summary>
    public int drawCalls { get; private set; }

    public BareLoop(Font font) => this.font = font;

    public void Draw3D(World world, CameraView view)
    {
        BeginMode3D(view.camera);
        var list = VisualShapeRegistry.Of(world).active;
        int n = 0;
        var shadow = new RlColor(10, 15, 25, 90);
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (!s.castsShadow) continue;
            var p = SpaceMapping.ToRender(s.transform.TransformPoint(s.offset));
            // The larger ground extent times 0.6, so a shape 2 by 1 gets a radius of 1.2, a little
            // past its longer side.
            float r = 0.6f * MathF.Max(s.size.X * s.transform.lossyScale.X, s.size.Z * s.transform.lossyScale.Z);
            DrawCylinder(new Vector3(p.X, 0.02f, p.Z), r, r, 0.01f, 10, shadow);
            n++;
        }
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            var m = ShapeTransforms.RenderMatrix(s, out _);
            var c = Rl.ToRl(s.color);
            Rlgl.PushMatrix();
            // Swaps rows and columns into the order Rlgl expects. The push and pop around it keep
            // one shape's transform from leaking into the next.
            Rlgl.MultMatrixf(Matrix4x4.Transpose(m));
            switch (s.kind)
            {
                case ShapeKind.Box: DrawCube(Vector3.Zero, 1, 1, 1, c); break;
                case ShapeKind.Sphere: DrawSphereEx(Vector3.Zero, 0.5f, 6, 10, c); break;
                // DrawCylinder takes the centre of the base, so starting at -0.5 centres the unit
                // height on the origin, where the matrix expects it. The cone does the same with a
                // top radius of 0.
                case ShapeKind.Cylinder: DrawCylinder(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1, 10, c); break;
                case ShapeKind.Cone: DrawCylinder(new Vector3(0, -0.5f, 0), 0f, 0.5f, 1, 10, c); break;
                case ShapeKind.Capsule: DrawCapsule(new Vector3(0, -0.25f, 0), new Vector3(0, 0.25f, 0), 0.5f, 10, 3, c); break;
                default: DrawPlane(Vector3.Zero, Vector2.One, c); break;
            }
            Rlgl.PopMatrix();
            n++;
        }
        EndMode3D();
        drawCalls = n;
    }

    /// <summary>Two panels of text, as the showcase draws them.</summary>
    public void DrawPanels(int width, int height)
    {
        var panelColor = new RlColor(24, 30, 44, 215);
        var white = new RlColor(255, 255, 255, 255);
        DrawRectangleRounded(new Rectangle(16, 16, 420, 56), 0.4f, 8, panelColor);
        DrawTextEx(font, "1 250 Т      86      42", new Vector2(70, 30), 28, 0.5f, white);
        // Centred, with 18 pixels left below: at 1280 by 720 its corner is at (360, 470).
        var panel = new Rectangle((width - 560) * 0.5f, height - 250, 560, 232);
        DrawRectangleRounded(panel, 0.15f, 8, panelColor);
        // The font must have been loaded with Cyrillic glyphs, or raylib draws its fallback glyph
        // instead.
        DrawTextEx(font, "Coinkeep — витрина", new Vector2(panel.X + 140, panel.Y + 14), 30, 0.6f, white);
        DrawTextEx(font, "Волна 3: 5 воров, награда 300 Т", new Vector2(panel.X + 24, panel.Y + 56), 22, 0.4f, white);
        DrawRectangleRounded(new Rectangle(panel.X + 24, panel.Y + 140, 250, 64), 0.3f, 8, new RlColor(64, 176, 92, 255));
        DrawRectangleRounded(new Rectangle(panel.X + 286, panel.Y + 140, 250, 64), 0.3f, 8, new RlColor(150, 150, 150, 255));
        DrawTextEx(font, "Построить", new Vector2(panel.X + 90, panel.Y + 158), 26, 0.5f, white);
        DrawTextEx(font, "Улучшить", new Vector2(panel.X + 356, panel.Y + 158), 26, 0.5f, white);
    }
}
