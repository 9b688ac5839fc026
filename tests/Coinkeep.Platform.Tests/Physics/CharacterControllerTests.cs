/*
 * Tests how CharacterController.Move treats walls, round and turned obstacles, triggers and moves
 * it should ignore. Each test sets up a PhysicsScene, places a hero of radius 0.4 and moves it in
 * small steps or one long one, then compares the final position with one worked out from the
 * geometry. Most call Move directly; the trigger test lets a Walker call it from FixedUpdate,
 * since enter and exit events come from stepping the scene.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Platform.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// A height of 2 with the centre at y = 1 puts the feet at the object's own position, so a hero
    /// at y = 0 stands exactly on the ground.
    /// </summary>
    private static CharacterController Hero(PhysicsScene s, Vector3 at)
    {
        var c = s.Object("hero", at).AddComponent<CharacterController>();
        c.radius = 0.4f;
        c.height = 2f;
        c.center = new Vector3(0, 1, 0);
        return c;
    }

    /// <summary>
    /// The box is 1 high and centred at -0.5, which puts its top at y = 0.
    /// </summary>
    private static void Ground(PhysicsScene s) => s.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));

    [Fact]
    public void Walking_into_a_wall_slides_along_it()
    {
        using var s = new PhysicsScene();
        Ground(s);
        s.Box("wall", new Vector3(0, 1.5f, 2.2f), new Vector3(40, 3, 0.4f)); // south face at z = 2
        var hero = Hero(s, Vector3.Zero);
        // Turned 30 degrees to show that Move takes world directions and leaves the rotation
        // alone.
        hero.transform.rotation = Mathx.Euler(0, 30, 0);
        var facing = hero.transform.rotation;

        for (int i = 0; i < 100; i++) hero.Move(new Vector3(0.1f, 0, 0.1f));

        Vector3 p = hero.transform.position;
        // The sideways part is kept in full, 100 moves of 0.1 making 10. The forward part stops at
        // the wall face minus the radius, 2 - 0.4 = 1.6.
        Assert.Equal(10f, p.X, 3);
        Assert.Equal(1.6f, p.Z, 3);
        Assert.Equal(0f, p.Y);
        Assert.Equal(facing, hero.transform.rotation);
        Assert.Equal(CollisionFlags.Sides, hero.collisionFlags);
    }

    [Fact]
    public void One_long_move_does_not_jump_through_a_thin_wall()
    {
        using var s = new PhysicsScene();
        // The near face is at 2.05 - 0.05 = 2, so the hero must again stop at 1.6. Checking only
        // the end point of the move would put it far beyond the wall.
        s.Box("wall", new Vector3(0, 1.5f, 2.05f), new Vector3(40, 3, 0.1f));
        var hero = Hero(s, Vector3.Zero);
        hero.Move(new Vector3(0, 0, 10));
        Assert.Equal(1.6f, hero.transform.position.Z, 3);
    }

    public static TheoryData<string> Obstacles => new() { "tree capsule", "rock sphere", "turned crate" };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Walking_past_an_obstacle_never_ends_inside_it(string obstacle)
    {
        using var s = new PhysicsScene();
        Ground(s);
        // The 0.2 offset to the side gives the hero a way to slide round; a round obstacle hit
        // dead centre would leave no sideways part.
        var go = s.Object(obstacle, new Vector3(0.2f, 0, 3));
        WorldShape Shape() => go.GetComponent<Collider>()!.shape;
        switch (obstacle)
        {
            case "tree capsule": var cap = go.AddComponent<CapsuleCollider>(); cap.radius = 0.5f; cap.height = 4; cap.center = new Vector3(0, 2, 0); break;
            case "rock sphere": var sph = go.AddComponent<SphereCollider>(); sph.radius = 0.8f; sph.center = new Vector3(0, 0.8f, 0); break;
            default: go.AddComponent<BoxCollider>().size = new Vector3(1.5f, 3, 1.5f); go.transform.eulerAngles = new Vector3(0, 37, 0); break;
        }
        var hero = Hero(s, Vector3.Zero);

        for (int i = 0; i < 80; i++)
        {
            hero.Move(new Vector3(0, 0, 0.1f));
            // Brings the colliders up to date with the move before their shapes are read.
            s.world.physics.SyncAll();
            WorldShape body = hero.shape, block = Shape();
            float gap = MathF.Sqrt(ShapeMath.SegmentDistanceSquared(block, body.segA, body.segB, out _, out _));
            // The gap is measured from the hero's inner segment to the solid box, or to the inner
            // segment of a round shape, whose radius must then be added. The least gap is thus 0.4
            // for the crate, 0.4 + 0.5 = 0.9 for the tree and 0.4 + 0.8 = 1.2 for the rock.
            float reach = body.radius + (block.kind == ColliderShapeKind.Box ? 0 : block.radius);
            Assert.True(gap >= reach - 1e-3f, $"step {i}: gap {gap} < {reach}");
        }
        // It got round and kept going north.
        Assert.True(hero.transform.position.Z > 6f, $"stuck at {hero.transform.position}");
    }

    [Fact]
    public void Walks_through_triggers_and_they_report_it()
    {
        using var s = new PhysicsScene();
        var spot = s.Box("spot", new Vector3(0, 1, 3), new Vector3(2, 2, 2), trigger: true);
        var hero = Hero(s, Vector3.Zero);
        s.Listen(spot.gameObject);
        var walker = hero.gameObject.AddComponent<Walker>();
        walker.step = new Vector3(0, 0, 0.1f);
        s.Listen(hero.gameObject);

        s.Step(90);
        // 90 steps of 0.1 make 9, so the trigger, which spans z = 2 to 4, did not slow the hero
        // down.
        Assert.Equal(9f, hero.transform.position.Z, 3);
        Assert.Equal(new[] { "spot enter hero", "hero enter spot", "spot exit hero", "hero exit spot" }, s.events);
    }

    [Fact]
    public void Tiny_moves_and_moves_of_a_hidden_controller_do_nothing()
    {
        using var s = new PhysicsScene();
        var hero = Hero(s, Vector3.Zero);
        // Shorter than the least distance Move acts on, so the position stays exactly zero.
        hero.Move(new Vector3(0.0009f, 0, 0));
        Assert.Equal(Vector3.Zero, hero.transform.position);

        hero.gameObject.SetActive(false);
        hero.Move(new Vector3(1, 0, 0));
        Assert.Equal(Vector3.Zero, hero.transform.position);
    }

    private sealed class Walker : Behaviour
    {
        public Vector3 step;
        private CharacterController controller = null!;

        /// <summary>
        /// Looked up once in Start, so the controller must be on the object before the first step.
        /// </summary>
        protected internal override void Start() => controller = GetComponent<CharacterController>()!;
        protected internal override void FixedUpdate() => controller.Move(step);
    }
}
