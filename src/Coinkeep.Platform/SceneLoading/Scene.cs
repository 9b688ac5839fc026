namespace Coinkeep.Platform;

/// <summary>A loaded scene: the objects that came with it and go when it is unloaded.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> objectList = new();
    /// <summary>Objects of the list destroyed since it was last swept.</summary>
    internal int destroyedObjects;

    public World world { get; }
    public string name { get; }
    /// <summary>Position in the list of scene definitions; -1 for the main scene that the world starts with.</summary>
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(World world, string name, int buildIndex)
    {
        this.world = world;
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public IReadOnlyList<GameObject> objects => objectList;

    /// <summary>Takes the destroyed objects out of the list, keeping the order of the others.</summary>
    internal void SweepDestroyed()
    {
        if (destroyedObjects == 0) return;
        world.destroyWork += objectList.Count;
        objectList.RemoveAll(static go => go.isDestroyed);
        destroyedObjects = 0;
    }

    public override string ToString() => $"{name} ({buildIndex})";
}
