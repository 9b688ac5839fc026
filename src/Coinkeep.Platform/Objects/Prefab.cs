using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>A template: a builder that makes a fresh copy of a thing, whose creation steps run once it is complete.</summary>
public sealed class Prefab<T> where T : class
{
    private readonly Func<GameObject, T> build;

    public string name { get; }

    /// <param name="name">Name of the copies' root object.</param>
    /// <param name="build">Fills a fresh root object (components, children, wiring) and returns the component callers want.</param>
    public Prefab(string name, Func<GameObject, T> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>A copy at a world position and rotation under <paramref name="parent"/>.</summary>
    public T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = parent?.world ?? World.Current ?? throw new InvalidOperationException("No world is current on this thread.");
        world.BeginBuild();
        try
        {
            var go = new GameObject(world, name, parent);
            go.transform.SetPositionAndRotation(position, rotation);
            return build(go);
        }
        finally
        {
            world.EndBuild();
        }
    }

    /// <summary>A copy as a child of <paramref name="parent"/>, at local zero.</summary>
    public T Instantiate(Transform parent)
    {
        var world = parent.world;
        world.BeginBuild();
        try
        {
            var go = new GameObject(world, name, parent);
            return build(go);
        }
        finally
        {
            world.EndBuild();
        }
    }
}
