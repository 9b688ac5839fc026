/*
 * Checks which listeners hear a trigger enter or exit, and in what order, as colliders move,
 * change or vanish. Each test builds its own PhysicsScene, attaches recorders and steps at least
 * once to settle the starting state before the change it is about. It then compares the shared
 * event list by exact content and order, so an extra, missing or swapped line fails. Where a test
 * has several phases, it clears the list between them.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// A sphere of radius 0.5 placed here reaches down to x = 4.5, clear of the boxes at the
    /// origin, whose faces lie at x = 1 or less.
    /// </summary>
    private static readonly Vector3 Outside = new(5, 0, 0);

    [Fact]
    public void Moving_in_and_out_tells_both_objects_once()
    {
        using var s = new PhysicsScene();
        var spot = s.Box("spot", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var hero = s.Mover("hero", Outside);
        s.Listen(spot.gameObject);
        s.Listen(hero.gameObject);
        s.Step();
        Assert.Empty(s.events);

        hero.transform.position = new Vector3(1.4f, 0, 0); // sphere reaches 0.1 into the box
        // Three steps but one enter per side: an overlap that lasts is not reported again.
        s.Step(3);
        Assert.Equal(new[] { "spot enter hero", "hero enter spot" }, s.events);

        s.events.Clear();
        hero.transform.position = Outside;
        s.Step(2);
        Assert.Equal(new[] { "spot exit hero", "hero exit spot" }, s.events);
    }

    [Fact]
    public void A_box_made_a_trigger_while_a_body_stands_in_it_reports_it_and_stops_when_made_plain_again()
    {
        using var s = new PhysicsScene();
        var spot = s.Box("spot", Vector3.Zero, new Vector3(2, 2, 2));
        // The hero and the crowd all stand within the box, which reaches 1 from the origin on each
        // axis; the crowd runs from x = 0 to 0.8 at z = 0.5. Only the box's trigger flag keeps the
        // list empty at first.
        var hero = s.Mover("hero", new Vector3(0.5f, 0, 0));
        // Plain bodies crowding the hero's cell never pair with it or with each other.
        for (int i = 0; i < 5; i++) s.Mover("crowd" + i, new Vector3(0.2f * i, 0, 0.5f));
        s.Listen(spot.gameObject);
        s.Step(2);
        Assert.Empty(s.events);

        spot.isTrigger = true;
        s.Step(2);
        // The bodies never moved, so the flag change alone must make the pairs. They come in
        // creation order, hero first.
        Assert.Equal(new[] { "spot enter hero", "spot enter crowd0", "spot enter crowd1", "spot enter crowd2", "spot enter crowd3", "spot enter crowd4" }, s.events);

        s.events.Clear();
        // Only the hero also moves away. The crowd stays inside, so its exits come from the flag
        // alone, unlike hiding or disabling, which sends none.
        spot.isTrigger = false;
        hero.transform.position = Outside;
        s.Step(2);
        Assert.Equal(new[] { "spot exit hero", "spot exit crowd0", "spot exit crowd1", "spot exit crowd2", "spot exit crowd3", "spot exit crowd4" }, s.events);
    }

    [Fact]
    public void A_move_made_in_the_frame_step_is_seen_at_the_next_fixed_step()
    {
        using var s = new PhysicsScene();
        s.Listen(s.Box("spot", Vector3.Zero, Vector3.One, trigger: true).gameObject);
        var hero = s.Mover("hero", Outside);
        // Uses up a whole fixed step, so the two 0.01 s frames below start from an empty remainder
        // and only the second completes 0.02 s.
        s.Step();
        hero.transform.position = Vector3.Zero;
        s.world.Step(0.01f); // no fixed step in this frame
        Assert.Empty(s.events);
        s.world.Step(0.01f);
        Assert.Equal(new[] { "spot enter hero" }, s.events);
    }

    public static TheoryData<string> WaysToLeaveWithoutMoving => new() { "hide mover", "hide trigger", "hide mover's parent", "disable mover's collider", "disable trigger's collider" };

    [Theory]
    [MemberData(nameof(WaysToLeaveWithoutMoving))]
    public void Leaving_without_moving_sends_no_exit_and_coming_back_sends_a_fresh_enter(string way)
    {
        using var s = new PhysicsScene();
        var spot = s.Box("spot", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var parent = s.Object("squad", Vector3.Zero);
        var hero = s.Mover("hero", Vector3.Zero);
        // The parent sits at the origin like the hero, so parenting leaves the hero inside the
        // box.
        hero.transform.SetParent(parent.transform);
        s.Listen(spot.gameObject);
        s.Step();
        Assert.Equal(new[] { "spot enter hero" }, s.events);

        Action<bool> toggle = way switch
        {
            "hide mover" => on => hero.gameObject.SetActive(on),
            "hide trigger" => on => spot.gameObject.SetActive(on),
            "hide mover's parent" => on => parent.SetActive(on),
            "disable mover's collider" => on => hero.enabled = on,
            _ => on => spot.enabled = on,
        };
        s.events.Clear();
        toggle(false);
        s.Step(2);
        Assert.Empty(s.events);

        toggle(true);
        s.Step();
        Assert.Equal(new[] { "spot enter hero" }, s.events);

        // Hidden and shown again between two fixed steps still counts as a fresh arrival.
        s.events.Clear();
        // No step runs between the two calls, so the physics step finds the same overlap as
        // before. The enter must come from the toggle itself, and no exit may come before it.
        toggle(false);
        toggle(true);
        s.Step();
        Assert.Equal(new[] { "spot enter hero" }, s.events);
    }

    [Fact]
    public void A_destroyed_object_inside_sends_no_exit()
    {
        using var s = new PhysicsScene();
        var spot = s.Box("spot", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var hero = s.Mover("hero", Vector3.Zero);
        var other = s.Mover("other", Vector3.Zero);
        s.Listen(spot.gameObject);
        s.Step();
        s.events.Clear();

        hero.gameObject.Destroy();
        // The other body leaves normally in the same step, which proves that the box still reports
        // exits while the destroyed hero gets none.
        other.transform.position = Outside;
        s.Step(2);
        Assert.Equal(new[] { "spot exit other" }, s.events);
        // The box and the remaining sphere; the destroyed object's collider is no longer counted.
        Assert.Equal(2, s.world.physics.colliderCount);
    }

    [Fact]
    public void Scenery_never_triggers_scenery_until_one_side_gets_a_body()
    {
        using var s = new PhysicsScene();
        var spot = s.Box("spot", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var rock = s.Sphere("rock", Vector3.Zero, 0.5f);
        var zone = s.Sphere("zone", Vector3.Zero, 3f, trigger: true);
        s.Listen(spot.gameObject);
        s.Listen(zone.gameObject);
        s.Step(3);
        Assert.Empty(s.events);

        // The two static triggers still say nothing to each other.
        rock.gameObject.AddComponent<Rigidbody>();
        s.Step();
        Assert.Equal(new[] { "spot enter rock", "zone enter rock" }, s.events);
    }

    [Fact]
    public void Leaves_come_before_enters_and_each_follows_creation_order()
    {
        using var s = new PhysicsScene();
        // Created in an order that differs from their places along x.
        var far = s.Box("far", new Vector3(12, 0, 0), new Vector3(2, 2, 2), trigger: true);
        var near = s.Box("near", new Vector3(10, 0, 0), new Vector3(2, 2, 2), trigger: true);
        var start = s.Box("start", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var hero = s.Mover("hero", Vector3.Zero, radius: 0.5f);
        foreach (var c in new Collider[] { far, near, start }) s.Listen(c.gameObject);
        s.Step();
        s.events.Clear();

        hero.transform.position = new Vector3(11, 0, 0); // inside both far and near
        s.Step();
        Assert.Equal(new[] { "start exit hero", "far enter hero", "near enter hero" }, s.events);
    }

    [Fact]
    public void A_collider_under_a_body_reports_to_its_own_object_and_to_the_body()
    {
        using var s = new PhysicsScene();
        s.Box("spot", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var thief = s.Object("thief", Outside);
        thief.AddComponent<Rigidbody>();
        // The collider is on the child and the body on the parent, so moving the thief below
        // carries the feet into the box.
        var feet = s.Object("feet", Outside, thief.transform).AddComponent<SphereCollider>();
        s.Listen(thief);
        s.Listen(feet.gameObject);
        s.Step();

        thief.transform.position = Vector3.Zero;
        s.Step();
        // One contact gives two calls: first to the collider's own object, then to the object that
        // holds the body.
        Assert.Equal(new[] { "feet enter spot", "thief enter spot" }, s.events);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_other_side_still_hears()
    {
        using var s = new PhysicsScene();
        var spot = s.Box("spot", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var hero = s.Mover("hero", Outside);
        // The spot is told first, so its exception would cost the hero its event if it were not
        // caught per handler.
        s.Listen(spot.gameObject).throwOnEnter = true;
        s.Listen(hero.gameObject);
        s.Step();
        hero.transform.position = Vector3.Zero;
        s.Step();

        Assert.Equal(new[] { "spot enter hero", "hero enter spot" }, s.events);
        Assert.Contains(s.world.engineLog.entries, l => l.Contains("handler failed"));
        // Handler failures go to the engine log alone; the world's own log stays empty.
        Assert.Empty(s.world.log.entries);
    }

    [Fact]
    public void Hidden_or_disabled_listeners_hear_nothing()
    {
        using var s = new PhysicsScene();
        var spot = s.Box("spot", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var hero = s.Mover("hero", Outside);
        // Disables only the recorder. The box collider stays on, so the pair still forms and the
        // hero hears of it.
        s.Listen(spot.gameObject).enabled = false;
        s.Listen(hero.gameObject);
        s.Step();
        hero.transform.position = Vector3.Zero;
        s.Step();
        Assert.Equal(new[] { "hero enter spot" }, s.events);
    }
}
