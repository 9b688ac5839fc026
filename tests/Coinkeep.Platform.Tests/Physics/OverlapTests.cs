/*
 * Tests the physics queries, OverlapSphere and Raycast, along with the shape test
 * ShapeMath.Overlap behind pairs of shapes. The query tests place colliders in a PhysicsScene and
 * compare which ones are found, and in what order, with answers worked out by hand. The pair test
 * needs no scene and builds WorldShape values directly. Many cases sit just on one side of a
 * limit, so a small change to a size or position can turn the expected answer round.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Platform.Tests.Physics;

public class OverlapTests
{
    [Fact]
    public void Results_follow_creation_order_with_triggers_and_the_callers_own_collider()
    {
        using var s = new PhysicsScene();
        var east = s.Sphere("east", new Vector3(3, 0, 0), 0.5f);
        var ground = s.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        var spot = s.Box("spot", new Vector3(-2, 0, 2), new Vector3(2, 2, 2), trigger: true);
        var far = s.Sphere("far", new Vector3(40, 0, 0), 0.5f);
        var hidden = s.Sphere("hidden", new Vector3(1, 0, 0), 0.5f);
        var off = s.Sphere("off", new Vector3(-1, 0, 0), 0.5f);
        var hero = s.Mover("hero", Vector3.Zero, 0.4f);
        var west = s.Sphere("west", new Vector3(-3, 0, -1), 0.5f);
        hidden.gameObject.SetActive(false);
        off.enabled = false;
        var results = new List<Collider>();

        // East's surface is 2.5 away and west's about 2.66, so both are within 3, and the hero
        // finds its own collider too. Far is out of reach, hidden is inactive and off is disabled.
        int count = s.world.physics.OverlapSphere(hero.transform.position, 3f, results);
        Assert.Equal(new Collider[] { east, ground, spot, hero, west }, results);
        Assert.Equal(results.Count, count);

        // Moving things about never reorders; a huge sphere (everything) keeps the same order.
        east.transform.position = new Vector3(-2.5f, 0, 0);
        // East and west have now swapped sides. An order based on position or on the last move
        // would change, while creation order does not.
        west.transform.position = new Vector3(2.5f, 0, 0);
        s.world.physics.OverlapSphere(Vector3.Zero, 3f, results);
        Assert.Equal(new Collider[] { east, ground, spot, hero, west }, results);
        // The same list is passed again without clearing it, as each query replaces its contents.
        // Far now appears between spot and hero, where it was created, but hidden and off stay out
        // whatever the radius.
        s.world.physics.OverlapSphere(Vector3.Zero, 1000f, results);
        Assert.Equal(new Collider[] { east, ground, spot, far, hero, west }, results);

        // Shown again it takes its old place, not the end of the list.
        hidden.gameObject.SetActive(true);
        s.world.physics.OverlapSphere(Vector3.Zero, 3f, results);
        Assert.Equal(new Collider[] { east, ground, spot, hidden, hero, west }, results);
    }

    /// <summary>
    /// Touching counts as a hit: 1 + 0.5 reaches 1.5 but not 1.51. Near the corner (1, 1) of the
    /// box, the point (1.4, 1.4) is 0.57 away and misses with radius 0.5, while (1.3, 1.3) is 0.42
    /// away and hits. Turned 45 degrees, the corner lies at 1.41 along x, but the face towards (1,
    /// 0, 1) is only 1 from the centre, which leaves a gap of 0.41. The cap of the capsule is
    /// centred at y = 1, so (0.6, 1.9) is 1.08 from it, more than 0.5 + 0.3.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> ShapeCases => new()
    {
        // shape (at the origin), query centre, query radius, touches
        { "sphere r1", new Vector3(1.5f, 0, 0), 0.5f, true },        // exactly touching
        { "sphere r1", new Vector3(1.51f, 0, 0), 0.5f, false },
        { "sphere r1 scaled 2", new Vector3(2.4f, 0, 0), 0.5f, true },
        { "box 2", new Vector3(1.4f, 1.4f, 0), 0.5f, false },       // near the corner but outside
        { "box 2", new Vector3(1.3f, 1.3f, 0), 0.5f, true },
        { "box 2 turned 45", new Vector3(1.45f, 0, 0), 0.05f, true }, // the corner now points along x
        { "box 2 turned 45", new Vector3(1.0f, 0, 1.0f), 0.2f, false },
        { "box offset", new Vector3(0, 0, 4.4f), 0.5f, true },        // centre (0, 0, 4) in local space
        { "box offset turned 90", new Vector3(4.4f, 0, 0), 0.5f, true },
        { "box offset turned 90", new Vector3(0, 0, 4.4f), 0.5f, false },
        { "capsule", new Vector3(0, 1.9f, 0), 0.5f, true },          // height 3, radius 0.5: top at 1.5
        { "capsule", new Vector3(0.6f, 1.9f, 0), 0.3f, false },      // beside the rounded cap
        { "capsule", new Vector3(0.9f, 0.9f, 0), 0.4f, true },       // against the straight side
        { "capsule tilted", new Vector3(0, 1.9f, 0), 0.5f, true },   // stays upright when turned
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Shapes_touch_the_query_sphere(string shape, Vector3 center, float radius, bool touches)
    {
        using var s = new PhysicsScene();
        var go = s.Object(shape, Vector3.Zero);
        switch (shape)
        {
            case "sphere r1": go.AddComponent<SphereCollider>().radius = 1f; break;
            // Only y is scaled, yet the query along x at 2.4 must hit. The largest scale thus
            // applies to the whole sphere, giving radius 2 and a reach of 2.5.
            case "sphere r1 scaled 2": go.AddComponent<SphereCollider>().radius = 1f; go.transform.localScale = new Vector3(1, 2, 1); break;
            case "box 2": go.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2); break;
            case "box 2 turned 45": go.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2); go.transform.eulerAngles = new Vector3(0, 45, 0); break;
            case "box offset": go.AddComponent<BoxCollider>().center = new Vector3(0, 0, 4); break;
            // A quarter turn about y carries the local centre (0, 0, 4) to (4, 0, 0), so the
            // offset must follow the object's rotation.
            case "box offset turned 90": go.AddComponent<BoxCollider>().center = new Vector3(0, 0, 4); go.transform.eulerAngles = new Vector3(0, 90, 0); break;
            case "capsule" or "capsule tilted":
                var cap = go.AddComponent<CapsuleCollider>();
                cap.radius = 0.5f;
                cap.height = 3f;
                // If the capsule followed this tilt, it would lie almost flat, its top would drop
                // to about 0.67 and the query at y = 1.9 would miss.
                if (shape == "capsule tilted") go.transform.eulerAngles = new Vector3(0, 30, 80);
                break;
        }
        var results = new List<Collider>();
        // The scene holds one collider, so the count can only be 0 or 1.
        Assert.Equal(touches ? 1 : 0, s.world.physics.OverlapSphere(center, radius, results));
    }

    /// <summary>
    /// The diagonal boxes have centres 1.06 apart along a shared face direction, where their half
    /// sizes add up to 1, so a gap of 0.06 remains. In the plus sign neither box has a corner
    /// inside the other, so a test of corners alone would miss it. The capsule beside the box is
    /// 0.35 from its edge with radius 0.3, and the one at the face is 0.29 away. Two capsules of
    /// radius 0.4 part at 0.8, which lies between 0.81 and 0.79.
    /// </summary>
    public static TheoryData<string, bool> PairCases => new()
    {
        { "boxes edge to edge across a diagonal gap", false },
        { "boxes crossing as a plus sign", true },
        { "capsule beside a box", false },
        { "capsule touching a box face", true },
        { "capsules side by side", false },
        { "capsules just overlapping", true },
    };

    [Theory]
    [MemberData(nameof(PairCases))]
    public void Trigger_shapes_overlap_one_another(string situation, bool overlap)
    {
        var turned = Mathx.Euler(0, 45, 0);
        var unit = new Vector3(0.5f);
        (WorldShape a, WorldShape b) = situation switch
        {
            // Two diamonds (boxes turned 45°) whose world boxes overlap while the shapes do not.
            "boxes edge to edge across a diagonal gap" => (WorldShape.Box(Vector3.Zero, unit, turned), WorldShape.Box(new Vector3(0.75f, 0, 0.75f), unit, turned)),
            "boxes crossing as a plus sign" => (WorldShape.Box(Vector3.Zero, new Vector3(2, 0.5f, 0.1f), Quaternion.Identity), WorldShape.Box(Vector3.Zero, new Vector3(2, 0.5f, 0.1f), Mathx.Euler(0, 90, 0))),
            "capsule beside a box" => (WorldShape.Capsule(new Vector3(0.75f, 1, 0.75f), 0.3f, 2), WorldShape.Box(Vector3.Zero, unit, Quaternion.Identity)),
            "capsule touching a box face" => (WorldShape.Capsule(new Vector3(0.79f, 1, 0), 0.3f, 2), WorldShape.Box(Vector3.Zero, unit, Quaternion.Identity)),
            "capsules side by side" => (WorldShape.Capsule(Vector3.Zero, 0.4f, 2), WorldShape.Capsule(new Vector3(0.81f, 0.5f, 0), 0.4f, 2)),
            _ => (WorldShape.Capsule(Vector3.Zero, 0.4f, 2), WorldShape.Capsule(new Vector3(0.79f, 0.5f, 0), 0.4f, 2)),
        };
        Assert.Equal(overlap, ShapeMath.Overlap(a, b));
        // Swapping the shapes must not change the answer, which matters most for mixed pairs such
        // as a capsule and a box.
        Assert.Equal(overlap, ShapeMath.Overlap(b, a));
    }

    [Fact]
    public void Raycast_hits_the_nearest_collider_and_can_skip_triggers()
    {
        using var s = new PhysicsScene();
        var wall = s.Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 1));
        s.Sphere("zone", new Vector3(0, 0, 5), 1f, trigger: true);
        var tree = s.Object("tree", new Vector3(3, 0, 3));
        // Keeps the default size, so the distance of 2.5 expected further down also fixes the
        // default radius at 3 - 2.5 = 0.5.
        tree.AddComponent<CapsuleCollider>();
        var ray = new Ray(Vector3.Zero, Mathx.Forward);

        Assert.True(s.world.physics.Raycast(ray, out var hit));
        Assert.Equal("zone", hit.collider!.name);
        // The sphere of radius 1 centred at z = 5 is entered at 4, ahead of the wall face at 10 -
        // 0.5 = 9.5. Triggers are hit unless the caller asks otherwise.
        Assert.Equal(4f, hit.distance, 4);

        Assert.True(s.world.physics.Raycast(ray, out hit, hitTriggers: false));
        Assert.Same(wall, hit.collider);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.point);

        Assert.True(s.world.physics.Raycast(new Ray(new Vector3(0, 0.5f, 3), Mathx.Right), out hit, hitTriggers: false));
        Assert.Equal("tree", hit.collider!.name);
        Assert.Equal(2.5f, hit.distance, 4);
        // The nearest thing on this ray is 4 away, so a limit of 3 finds nothing.
        Assert.False(s.world.physics.Raycast(ray, out _, maxDistance: 3f));
    }
}
