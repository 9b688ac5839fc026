namespace Coinkeep.Platform;

/// <summary>Scene definitions by build index and the queue of asynchronous loads and unloads. (Stub.)</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly List<Scene> loaded = new();

    public SceneManager(World world) => this.world = world;

    /// <summary>The scene whose builder is running; new parentless objects join it.</summary>
    internal Scene? buildingScene;

    public IReadOnlyList<Scene> loadedScenes => loaded;

    internal void Process() { }
}
