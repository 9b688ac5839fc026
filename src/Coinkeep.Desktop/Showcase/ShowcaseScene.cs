/*
 * Fills a world with primitive shapes and returns the walking units, which the interface code then
 * labels. Build places the camera, ground and scenery, then the moving objects, and adds the heavy
 * load only when asked, all between BeginBuild and EndBuild. Scenery with several pieces hangs
 * from a root object, while single shapes are placed directly. Movement comes from ShowcaseMotion
 * components, whose fields are set here and which overwrite their object's position on every
 * update. Random placement draws from the world's shared generator, so adding or reordering draws
 * changes the values that later objects receive.
 */
using System.Numerics;
using Coinkeep.Platform;
using PColor = Coinkeep.Platform.Color;

namespace Coinkeep.Desktop;

/// <summary>
/// A small scene built from the platform alone (ground, scenery, walking units, coins) so that the
/// renderer can be judged before the game's scenes exist; the busy variant is the benchmark's load.
/// </summary>
public static class ShowcaseScene
{
    public static readonly PColor Grass = new(0.36f, 0.62f, 0.30f);
    public static readonly PColor Path = new(0.80f, 0.70f, 0.50f);
    public static readonly PColor Bark = new(0.45f, 0.30f, 0.18f);
    public static readonly PColor Leaves = new(0.22f, 0.52f, 0.25f);
    public static readonly PColor Rock = new(0.55f, 0.57f, 0.60f);
    public static readonly PColor Wall = new(0.90f, 0.84f, 0.72f);
    public static readonly PColor Roof = new(0.72f, 0.28f, 0.22f);
    public static readonly PColor Gold = new(1.0f, 0.78f, 0.20f);
    public static readonly PColor Hero = new(0.25f, 0.50f, 0.95f);
    public static readonly PColor Thief = new(0.85f, 0.25f, 0.25f);

    /// <summary>The objects the overlay labels: walking units with their health.</summary>
    public sealed class Units
    {
        /// <summary>
        /// The two lists run in parallel: health[i] belongs to units[i], and readers index both
        /// with one counter. Add to both or to neither.
        /// </summary>
        public readonly List<Transform> units = new();
        public readonly List<float> health = new();
    }

    public static Units Build(World world, bool busy)
    {
        var units = new Units();
        world.BeginBuild();
        try
        {
            var cam = world.mainCamera;
            // The busy scene spreads much wider, so its camera stands higher, further back and
            // tilted more steeply.
            cam.position = busy ? new Vector3(0, 22, -26) : new Vector3(0, 10.5f, -13.5f);
            cam.rotation = Mathx.Euler(busy ? 40 : 36, 0, 0);
            cam.fieldOfView = 50;

            Shape(world, "Ground", ShapeKind.Plane, new(0, 0, 0), new(240, 1, 240), Grass, isStatic: true);
            // The path and the square sit slightly above the ground's height of 0, so the flat
            // surfaces don't coincide.
            Shape(world, "Path", ShapeKind.Plane, new(0, 0.01f, 2), new(2.4f, 1, 30), Path, isStatic: true);
            Shape(world, "Square", ShapeKind.Cylinder, new(0, 0.005f, 2), new(6, 0.02f, 6), Path, isStatic: true);

            House(world, new(-5.5f, 0, 5), 15);
            House(world, new(5.5f, 0, 6.5f), -20);
            Tower(world, new(3.2f, 0, -1.5f));
            var r = world.random;
            for (int i = 0; i < 14; i++)
            {
                // Even trees go to the left and odd ones to the right, at least 8 units out, which
                // keeps the path and the houses at ±5.5 clear.
                float side = i % 2 == 0 ? -1 : 1;
                Tree(world, new(side * r.Range(8f, 13f), 0, r.Range(-6f, 16f)), r.Range(0.8f, 1.3f));
            }
            for (int i = 0; i < 6; i++)
                Shape(world, "Rock", ShapeKind.Sphere, new(r.Range(-7f, 7f), 0.15f, r.Range(-4f, 12f)),
                    new(r.Range(0.5f, 1.1f), r.Range(0.35f, 0.6f), r.Range(0.5f, 1f)), Rock, isStatic: true, shadow: true);

            // All three units circle the same centre. The negative speed sends the thieves round
            // the opposite way to the hero, and since both have the same speed they stay 2.4
            // radians apart.
            Unit(world, units, "Hero", Hero, new(0, 0, 2), 2.2f, 0.7f, 0f, 1f);
            Unit(world, units, "Thief", Thief, new(0, 0, 2), 4.2f, -0.45f, 1.2f, 0.6f);
            Unit(world, units, "Thief", Thief, new(0, 0, 2), 4.2f, -0.45f, 3.6f, 0.35f);
            for (int i = 0; i < 5; i++)
            {
                var coin = Shape(world, "Coin", ShapeKind.Cylinder, new(-1.6f + i * 0.8f, 0.4f, -2.2f), new(0.5f, 0.08f, 0.5f), Gold, shadow: true);
                // Stands the flat cylinder on its rim. The tilt survives because the motion below
                // has neither radius nor spin, and so never writes the rotation.
                coin.transform.localRotation = Mathx.Euler(90, 0, 0);
                var m = coin.gameObject.AddComponent<ShowcaseMotion>();
                // The radius must be set to 0, as it defaults to 3. The centre comes from the
                // position Shape has just assigned, but its height gives way to baseY; the phase
                // step of 0.7 makes the five coins bounce one after another.
                m.centre = coin.transform.position; m.radius = 0; m.baseY = 0.45f; m.bobHeight = 0.3f; m.phase = i * 0.7f; m.speedRadiansPerSecond = 1.5f;
            }
            var sparkle = new GameObject(world, "Sparkles");
            sparkle.transform.position = new Vector3(0, 0.6f, -2.2f);
            var fx = sparkle.AddComponent<ParticleEffect>();
            fx.playOnAwake = true; fx.loop = true; fx.rateOverTime = 24; fx.lifetimeSeconds = 1.2f; fx.startSpeed = 2.2f;
            fx.spreadDegrees = 35; fx.startSize = 0.14f; fx.endSize = 0.03f; fx.gravity = 1.5f;
            fx.startColor = new PColor(1f, 0.9f, 0.4f); fx.endColor = new PColor(1f, 1f, 0.9f, 0.2f);
            // The starting position doesn't matter, because the motion replaces it. With a
            // diameter of 0.8 and a baseY of 0.4, the ball touches the ground at the bottom of
            // each bounce.
            var ball = Shape(world, "Ball", ShapeKind.Sphere, Vector3.Zero, new(0.8f, 0.8f, 0.8f), new PColor(0.95f, 0.55f, 0.15f), shadow: true);
            var bm = ball.gameObject.AddComponent<ShowcaseMotion>();
            bm.centre = new(0, 0, 2); bm.radius = 1f; bm.baseY = 0.4f; bm.bobHeight = 1.6f; bm.speedRadiansPerSecond = 1.1f;

            if (busy) AddBusyLoad(world);
        }
        finally
        {
            // In a finally block so that the world leaves its building state even when a step
            // above throws.
            world.EndBuild();
        }
        return units;
    }

    /// <summary>At least 500 static lit shapes and 200 small moving ones.</summary>
    private static void AddBusyLoad(World world)
    {
        var r = world.random;
        int placed = 0;
        // The grid offers 18 usable columns of 37 rows, 666 places, and the cap stops it at 520.
        // The nine left columns take 333 and the right side the other 187, ending two shapes into
        // column 9.
        for (int gx = -12; gx <= 12 && placed < 520; gx++)
        {
            for (int gz = -8; gz <= 28 && placed < 520; gz++)
            {
                // Leaves out the seven middle columns, where the ordinary scene stands; the
                // nearest kept column is at x = ±10, give or take 0.5.
                if (Math.Abs(gx) < 4) continue;
                var p = new Vector3(gx * 2.5f + r.Range(-0.5f, 0.5f), 0, gz * 1.5f);
                // Cycling through four kinds gives 130 of each. Each is raised by half its height
                // so that it rests on the ground.
                switch (placed % 4)
                {
                    case 0: Shape(world, "Crate", ShapeKind.Box, p + new Vector3(0, 0.4f, 0), new(0.8f, 0.8f, 0.8f), Bark, isStatic: true, shadow: true); break;
                    case 1: Shape(world, "Bush", ShapeKind.Sphere, p + new Vector3(0, 0.35f, 0), new(1f, 0.7f, 1f), Leaves, isStatic: true, shadow: true); break;
                    case 2: Shape(world, "Pine", ShapeKind.Cone, p + new Vector3(0, 1f, 0), new(1.2f, 2f, 1.2f), Leaves, isStatic: true, shadow: true); break;
                    default: Shape(world, "Post", ShapeKind.Cylinder, p + new Vector3(0, 0.6f, 0), new(0.4f, 1.2f, 0.4f), Rock, isStatic: true, shadow: true); break;
                }
                placed++;
            }
        }
        for (int i = 0; i < 200; i++)
        {
            var kind = i % 2 == 0 ? ShapeKind.Sphere : ShapeKind.Box;
            var s = Shape(world, "Projectile", kind, Vector3.Zero, new(0.3f, 0.3f, 0.3f), i % 3 == 0 ? Gold : new PColor(0.9f, 0.9f, 1f), shadow: true);
            var m = s.gameObject.AddComponent<ShowcaseMotion>();
            // Radii run from 2 to 17.2 in twenty rings and heights from 0.6 to 2.2. The differing
            // moduli keep neighbours in the sequence from moving in step.
            m.centre = new(0, 0, 8); m.radius = 2f + (i % 20) * 0.8f; m.phase = i * 0.37f; m.baseY = 0.6f + (i % 5) * 0.4f;
            // A ring's number has the same parity as i, so everything in one ring travels the same
            // way. The non-zero spin makes the motion turn these objects steadily instead of
            // facing them along the path.
            m.speedRadiansPerSecond = (i % 2 == 0 ? 1f : -1f) * (0.4f + (i % 7) * 0.1f); m.spinDegreesPerSecond = 120f;
        }
    }

    /// <summary>
    /// Part offsets are relative to the root, so the yaw turns the house as a whole. The door and
    /// window sit at z = -1.31, just outside the wall face at -1.3, on the side toward the camera.
    /// </summary>
    private static void House(World world, Vector3 at, float yaw)
    {
        var root = new GameObject(world, "House");
        root.transform.position = at;
        root.transform.rotation = Mathx.Euler(0, yaw, 0);
        Part(root, ShapeKind.Box, new(0, 1.1f, 0), new(3.2f, 2.2f, 2.6f), Wall, true);
        Part(root, ShapeKind.Cone, new(0, 3.0f, 0), new(4.2f, 1.6f, 3.6f), Roof, false);
        Part(root, ShapeKind.Box, new(0, 0.7f, -1.31f), new(0.8f, 1.4f, 0.05f), Bark, false);
        Part(root, ShapeKind.Box, new(1.0f, 1.4f, -1.31f), new(0.6f, 0.6f, 0.05f), new PColor(0.55f, 0.75f, 0.95f), false);
    }

    /// <summary>
    /// The pieces stack without gaps: the shaft ends at 2.6, the slab spans 2.6 to 2.9 and the roof
    /// runs from 2.9 to 4.3, which leaves the price tag at 4.7 clear above it.
    /// </summary>
    private static void Tower(World world, Vector3 at)
    {
        var root = new GameObject(world, "Tower");
        root.transform.position = at;
        Part(root, ShapeKind.Cylinder, new(0, 1.3f, 0), new(1.4f, 2.6f, 1.4f), Rock, true);
        Part(root, ShapeKind.Cylinder, new(0, 2.75f, 0), new(1.8f, 0.3f, 1.8f), new PColor(0.45f, 0.47f, 0.50f), false);
        Part(root, ShapeKind.Cone, new(0, 3.6f, 0), new(2f, 1.4f, 2f), new PColor(0.30f, 0.40f, 0.75f), false);
    }

    /// <summary>
    /// One scale on the root sizes the whole tree, so the numbers below describe a tree at scale 1.
    /// </summary>
    private static void Tree(World world, Vector3 at, float scale)
    {
        var root = new GameObject(world, "Tree");
        root.transform.position = at;
        root.transform.localScale = new Vector3(scale);
        Part(root, ShapeKind.Cylinder, new(0, 0.6f, 0), new(0.35f, 1.2f, 0.35f), Bark, false);
        Part(root, ShapeKind.Cone, new(0, 1.9f, 0), new(1.7f, 1.8f, 1.7f), Leaves, true);
        Part(root, ShapeKind.Cone, new(0, 2.8f, 0), new(1.2f, 1.3f, 1.2f), new PColor(0.26f, 0.58f, 0.28f), false);
    }

    /// <summary>
    /// The root carries both the motion and the body, and the head and nose are its children, so
    /// they follow its path and turns. The root gets no starting position here; ShowcaseMotion
    /// supplies it when it updates.
    /// </summary>
    private static void Unit(World world, Units units, string name, PColor body, Vector3 centre, float radius, float speed, float phase, float health)
    {
        var root = new GameObject(world, name);
        var m = root.AddComponent<ShowcaseMotion>();
        m.centre = centre; m.radius = radius; m.speedRadiansPerSecond = speed; m.phase = phase;
        var b = root.AddComponent<VisualShape>();
        b.kind = ShapeKind.Capsule; b.size = new(0.8f, 1.6f, 0.8f); b.offset = new(0, 0.8f, 0); b.color = body; b.castsShadow = true;
        var head = new GameObject(world, "Head", root.transform);
        var h = head.AddComponent<VisualShape>();
        h.kind = ShapeKind.Sphere; h.size = new(0.6f, 0.6f, 0.6f); h.offset = new(0, 1.75f, 0.05f); h.color = new PColor(0.98f, 0.82f, 0.66f);
        var nose = new GameObject(world, "Nose", root.transform);
        var n = nose.AddComponent<VisualShape>();
        // Pushed forward along z and darkened by 35 percent from the body colour, so that the way
        // the unit faces can be seen.
        n.kind = ShapeKind.Box; n.size = new(0.5f, 0.16f, 0.3f); n.offset = new(0, 1.05f, 0.38f); n.color = PColor.Lerp(body, PColor.Black, 0.35f);
        units.units.Add(root.transform);
        units.health.Add(health);
    }

    /// <summary>
    /// Leaves the child at the root's origin and shifts only the drawn shape through its offset. It
    /// marks each piece static, so it suits scenery; Unit builds its moving pieces without that
    /// flag.
    /// </summary>
    private static void Part(GameObject root, ShapeKind kind, Vector3 offset, Vector3 size, PColor color, bool shadow)
    {
        var go = new GameObject(root.world, kind.ToString(), root.transform);
        var s = go.AddComponent<VisualShape>();
        s.kind = kind; s.offset = offset; s.size = size; s.color = color; s.isStatic = true; s.castsShadow = shadow;
    }

    /// <summary>
    /// Places the object by its transform rather than by a shape offset, so a ShowcaseMotion added
    /// to the result can drive it. Shapes are movable and cast no shadow unless the caller says
    /// otherwise.
    /// </summary>
    private static VisualShape Shape(World world, string name, ShapeKind kind, Vector3 at, Vector3 size, PColor color, bool isStatic = false, bool shadow = false)
    {
        var go = new GameObject(world, name);
        go.transform.position = at;
        var s = go.AddComponent<VisualShape>();
        s.kind = kind; s.size = size; s.color = color; s.isStatic = isStatic; s.castsShadow = shadow;
        return s;
    }
}
