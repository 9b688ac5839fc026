using System.Numerics;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// Draws the world's visual shapes from the main camera: merged static scenery, soft ground shadows,
/// then moving shapes instanced by mesh, all lit by one directional light and ambient light. Shapes that stay in
/// sight behind scenery (the hero) come after the rest: first their silhouette over everything, then the shapes
/// themselves where nothing stands in front, so only the hidden part keeps the silhouette. See-through shapes come
/// last, blended over what is drawn and hiding nothing behind them.
/// </summary>
public sealed class Renderer3D : IDisposable
{
    private readonly Shaders shaders;
    private readonly ShapeMeshes meshes;
    private readonly StaticScenery scenery;
    private readonly InstancesByMesh instances = new();
    private readonly InstancesByMesh seeThrough = new();
    private readonly InstancesByMesh keptInSight = new();
    private readonly InstancesByMesh silhouettes = new();
    private readonly InstanceBatch shadows = new();
    /// <summary>Particles go out in draws of this many, from one buffer that never grows, however many an effect has live.</summary>
    private readonly InstanceBatch particles = new(1024);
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
    /// <summary>The colour of a hidden hero's silhouette, with its opacity.</summary>
    public Platform.Color silhouetteColor = new(0.95f, 0.97f, 1f, 0.55f);

    public int drawCalls { get; private set; }
    public int shapesDrawn { get; private set; }

    public Renderer3D()
    {
        shaders = new Shaders();
        if (!shaders.valid) throw new InvalidOperationException("the renderer's shaders did not compile on this GPU");
        meshes = new ShapeMeshes();
        scenery = new StaticScenery(meshes);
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

    private void DrawSky(int width, int height) =>
        DrawRectangleGradientV(0, 0, width, height, Rl.ToRl(skyTop), Rl.ToRl(skyBottom));

    /// <summary>
    /// Paints the sky where the 3D pass left the screen empty: call right after it, before anything else is drawn in
    /// 2D. The same gradient as painting it first, but the pixels the scene covers fail the depth test and cost next to
    /// nothing, where a software rasteriser would otherwise shade and blend the whole screen once more.
    /// </summary>
    public void DrawSkyBehind(int width, int height)
    {
        // A fresh batch starts at rlgl's farthest 2D depth; the shift keeps the quad a hair in front of the cleared
        // depth, and behind anything the scene drew.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.PushMatrix();
        Rlgl.Translatef(0f, 0f, SkyDepthShift);
        DrawSky(width, height);
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>The camera height the fog's density is set for: a camera drawn back higher (zoomed out) thins the fog
    /// as much, so the ground at the middle of the view keeps its colour.</summary>
    public const float FogHeight = 15f;

    private float FogDensity(float cameraHeight) => fog.W * MathF.Min(1f, FogHeight / MathF.Max(1f, cameraHeight));

    /// <summary>How far the sky quad sits in front of the far plane, in the 2D pass's depth units (1 spans the depth range).</summary>
    private const float SkyDepthShift = 1e-6f;

    /// <summary>Collects the world's shapes and draws them inside a 3D pass from <paramref name="view"/>.</summary>
    public void Draw(World world, CameraView view)
    {
        Collect(world, view.frustum);
        shaders.SetLight(SpaceMapping.ToRender(lightDirection), lightColor, ambientColor, view.position,
            new Vector4(fog.X, fog.Y, fog.Z, FogDensity(view.position.Y - groundY)));

        drawCalls = 0;
        scenery.Draw(mergedMaterial, view.frustum);
        drawCalls += scenery.piecesDrawn;

        if (shadows.count > 0)
        {
            Rlgl.DisableDepthMask();
            DrawMeshInstanced(shadowQuad, shadowMaterial, shadows.items, shadows.count);
            Rlgl.EnableDepthMask();
            drawCalls++;
        }

        DrawAll(instances);
        DrawParticles(world, view.frustum);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        DrawAll(silhouettes);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        DrawAll(keptInSight);

        Rlgl.DisableDepthMask();
        DrawAll(seeThrough);
        Rlgl.EnableDepthMask();
    }

    private void DrawAll(InstancesByMesh set)
    {
        for (int i = 0; i < ShapeMeshes.SlotCount; i++)
        {
            if (set.Count(i) == 0) continue;
            set.Draw(i, meshes.Gpu(i), instancedMaterial);
            drawCalls++;
        }
    }

    /// <summary>Sorts the shapes into the merged scenery, the shadows and the instances by mesh, leaving out the moving
    /// shapes and shadows that lie wholly outside the view. Every list has room for all the shapes that exist, so none
    /// grows in a frame that makes no shape.</summary>
    private void Collect(World world, ViewFrustum frustum)
    {
        var registry = VisualShapeRegistry.Of(world);
        var list = registry.active;
        instances.Begin(registry.existing);
        seeThrough.Begin(registry.existing);
        // Only the hero's few shapes stay in sight behind scenery: these two grow once, to their number, and then hold.
        keptInSight.Begin(0);
        silhouettes.Begin(0);
        shadows.Clear();
        shadows.Reserve(registry.existing);
        scenery.BeginFrame(registry.staticVersion, registry.existing);
        int drawn = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s.castsShadow)
            {
                var shadow = ShapeTransforms.ShadowInstance(s, groundY, out var ground, out float reach);
                if (frustum.Sees(ground, reach)) shadows.Add(shadow);
            }
            if (s.isStatic)
            {
                scenery.Add(s);
                drawn++;
                continue;
            }
            if (s.color.a <= 0f) continue;
            var m = ShapeTransforms.RenderMatrix(s, out int slot);
            if (!frustum.Sees(m.Translation, ShapeTransforms.BoundingRadius(m, slot))) continue;
            var packed = ShapeTransforms.PackInstance(m, s.color);
            if (s.color.a < 1f) seeThrough.Add(packed, slot);
            else if (s.showsThroughScenery) keptInSight.Add(packed, slot);
            else instances.Add(packed, slot);
            if (s.showsThroughScenery) silhouettes.Add(ShapeTransforms.PackInstance(m, silhouetteColor), slot);
            drawn++;
        }
        scenery.EndFrame();
        instances.End();
        seeThrough.End();
        keptInSight.End();
        silhouettes.End();
        shapesDrawn = drawn;
    }

    private static readonly int ParticleSlot = ShapeMeshes.SlotOf(ShapeKind.Sphere, 1, 1, out _);

    /// <summary>Draws the live particles of every running effect in view, as small lit spheres in world space.</summary>
    private void DrawParticles(World world, ViewFrustum frustum)
    {
        var sphere = meshes.Gpu(ParticleSlot);
        particles.Clear();
        var effects = world.effects.runningEffects;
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
                var at = SpaceMapping.ToRender(p.position);
                if (!frustum.Sees(at, p.size * 0.5f)) continue;
                var m = Matrix4x4.CreateScale(p.size) * Matrix4x4.CreateTranslation(at);
                particles.Add(ShapeTransforms.PackInstance(m, p.color));
                n++;
                if (particles.isFull) FlushParticles(sphere);
            }
        }
        FlushParticles(sphere);
        particlesDrawn = n;
    }

    private void FlushParticles(Mesh sphere)
    {
        if (particles.count == 0) return;
        DrawMeshInstanced(sphere, instancedMaterial, particles.items, particles.count);
        particles.Clear();
        drawCalls++;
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
