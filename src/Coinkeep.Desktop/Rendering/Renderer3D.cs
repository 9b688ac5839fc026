using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Draws the world's visual shapes from the main camera: merged static scenery, soft ground shadows,
/// then moving shapes instanced by mesh, all lit by one directional light and ambient light.
/// </summary>
public sealed class Renderer3D : IDisposable
{
    private readonly Shaders shaders;
    private readonly ShapeMeshes meshes;
    private readonly StaticScenery scenery;
    private readonly InstanceBatch[] batches = new InstanceBatch[ShapeMeshes.SlotCount];
    private readonly InstanceBatch shadows = new();
    private readonly Mesh shadowQuad;
    private readonly Material instancedMaterial;
    private readonly Material mergedMaterial;
    private readonly Material shadowMaterial;

    /// <summary>Light direction in game space (it points the way the light travels).</summary>
    public Vector3 lightDirection = new(-0.45f, -1f, 0.35f);
    public Vector3 lightColor = new(1.0f, 0.95f, 0.85f);
    public Vector3 ambientColor = new(0.42f, 0.46f, 0.55f);
    public Platform.Color skyTop = new(0.45f, 0.68f, 0.92f);
    public Platform.Color skyBottom = new(0.80f, 0.89f, 0.96f);
    /// <summary>Fog colour and density (per world unit).</summary>
    public Vector4 fog = new(0.80f, 0.89f, 0.96f, 0.008f);
    public float groundY;

    public int drawCalls { get; private set; }
    public int shapesDrawn { get; private set; }

    public Renderer3D()
    {
        shaders = new Shaders();
        if (!shaders.valid) throw new InvalidOperationException("the renderer's shaders did not compile on this GPU");
        meshes = new ShapeMeshes();
        scenery = new StaticScenery(meshes);
        for (int i = 0; i < batches.Length; i++) batches[i] = new InstanceBatch();
        shadowQuad = MeshShapes.Plane().Upload();
        instancedMaterial = MaterialWith(shaders.instanced);
        mergedMaterial = MaterialWith(shaders.merged);
        shadowMaterial = MaterialWith(shaders.shadow);
    }

    private static Material MaterialWith(Shader s)
    {
        var m = LoadMaterialDefault();
        m.Shader = s;
        return m;
    }

    /// <summary>Paints the sky; call first in a frame, right after clearing.</summary>
    public void DrawSky(int width, int height) =>
        DrawRectangleGradientV(0, 0, width, height, Rl.ToRl(skyTop), Rl.ToRl(skyBottom));

    /// <summary>Collects the world's shapes and draws them inside a 3D pass from <paramref name="view"/>.</summary>
    public void Draw(World world, CameraView view)
    {
        Collect(world);
        shaders.SetLight(SpaceMapping.ToRender(lightDirection), lightColor, ambientColor, view.position,
            new Vector4(fog.X, fog.Y, fog.Z, fog.W));

        drawCalls = 0;
        scenery.Draw(mergedMaterial);
        if (scenery.vertexCount > 0) drawCalls++;

        if (shadows.count > 0)
        {
            Rlgl.DisableDepthMask();
            DrawMeshInstanced(shadowQuad, shadowMaterial, shadows.items, shadows.count);
            Rlgl.EnableDepthMask();
            drawCalls++;
        }

        for (int i = 0; i < batches.Length; i++)
        {
            var b = batches[i];
            if (b.count == 0) continue;
            DrawMeshInstanced(meshes.Gpu(i), instancedMaterial, b.items, b.count);
            drawCalls++;
        }
    }

    private void Collect(World world)
    {
        for (int i = 0; i < batches.Length; i++) batches[i].Clear();
        shadows.Clear();
        var registry = VisualShapeRegistry.Of(world);
        var list = registry.active;
        scenery.BeginFrame(registry.staticVersion);
        int drawn = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s.castsShadow) shadows.Add(ShapeTransforms.ShadowInstance(s, groundY));
            if (s.isStatic)
            {
                scenery.Add(s);
                drawn++;
                continue;
            }
            if (s.color.a <= 0f) continue;
            var m = ShapeTransforms.RenderMatrix(s, out int slot);
            batches[slot].Add(ShapeTransforms.PackInstance(m, s.color));
            drawn++;
        }
        scenery.EndFrame();
        shapesDrawn = drawn;
        CollectParticles(world);
    }

    /// <summary>Live particles of every running effect, as small lit spheres in world space.</summary>
    private void CollectParticles(World world)
    {
        int slot = ShapeMeshes.SlotOf(ShapeKind.Sphere, 1, 1, out _);
        var effects = world.effects.particleEffects;
        int n = 0;
        for (int e = 0; e < effects.Count; e++)
        {
            var fx = effects[e];
            if (!fx.isActiveAndEnabled) continue;
            var live = fx.liveParticles;
            for (int i = 0; i < live.Length; i++)
            {
                ref readonly var p = ref live[i];
                if (p.size <= 0f || p.color.a <= 0.02f) continue;
                var m = Matrix4x4.CreateScale(p.size) * Matrix4x4.CreateTranslation(SpaceMapping.ToRender(p.position));
                batches[slot].Add(ShapeTransforms.PackInstance(m, p.color));
                n++;
            }
        }
        particlesDrawn = n;
    }

    public int particlesDrawn { get; private set; }

    public void Dispose()
    {
        scenery.Dispose();
        meshes.Dispose();
        UnloadMesh(shadowQuad);
        shaders.Dispose();
    }
}
