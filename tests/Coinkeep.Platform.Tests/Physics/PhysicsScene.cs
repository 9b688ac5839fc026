/*
 * Builds a small headless world for trigger tests: helpers create objects with colliders in one
 * World, and recorders write down what the trigger callbacks report. Recorders attached through
 * Listen share the scene's single events list, so lines from different objects stay in the order
 * the callbacks ran. A test places objects, listens, steps, then compares or clears that list.
 * Disposing the scene disposes its world.
 */
using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Platform.Tests.Physics;

/// <summary>A headless world with helpers to place colliders and watch trigger events.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public readonly World world = new();
    public readonly List<string> events = new();

    public void Step(int frames = 1)
    {
        // From an empty remainder, a 0.02 s frame runs exactly one fixed step, so the frame count
        // is also the number of physics steps.
        for (int i = 0; i < frames; i++) world.Step(0.02f);
    }

    public GameObject Object(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(world, name, parent);
        // Set after parenting and in world space: a child asked for at x = 5 stands at x = 5 even
        // when its parent is there too.
        go.transform.position = position;
        return go;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var c = Object(name, position).AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var c = Object(name, position).AddComponent<SphereCollider>();
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    /// <summary>A moving ball: sphere collider with a kinematic body.</summary>
    public SphereCollider Mover(string name, Vector3 position, float radius = 0.5f)
    {
        var c = Sphere(name, position, radius);
        c.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        return c;
    }

    public TriggerRecorder Listen(GameObject go)
    {
        var r = go.AddComponent<TriggerRecorder>();
        r.log = events;
        return r;
    }

    public void Dispose() => world.Dispose();
}

/// <summary>Writes "object enter other" and "object exit other" lines.</summary>
internal sealed class TriggerRecorder : Behaviour
{
    public List<string> log = new();
    public bool throwOnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        // Logged before the throw, so the line is present even when the handler fails.
        log.Add($"{name} enter {other.name}");
        if (throwOnEnter) throw new InvalidOperationException("handler failed");
    }

    protected internal override void OnTriggerExit(Collider other) => log.Add($"{name} exit {other.name}");
}
