namespace Coinkeep.Platform;

/// <summary>Scene definitions by build index and the queue of asynchronous loads and unloads.</summary>
/// <remarks>
/// Operations run one after another in the order they were started, at the start of a frame.
/// A load prepares over <see cref="framesToPrepare"/> frames (progress up to 0.9), then activates
/// in the same or a later frame once its activation is allowed; until then every operation
/// behind it waits. Loaded scenes are never made the scene for new parentless objects: those
/// made in a scene's creation steps join the main scene, as copies without a parent do.
/// </remarks>
public sealed class SceneManager
{
    private readonly World world;
    private readonly List<Scene> loaded = new();
    private readonly Dictionary<int, SceneDefinition> definitions = new();
    private readonly List<SceneOperation> queue = new();
    private readonly List<GameObject> destroyBuffer = new();

    public SceneManager(World world) => this.world = world;

    /// <summary>The scene whose builder is running; new parentless objects join it.</summary>
    internal Scene? buildingScene;

    /// <summary>
    /// Frames a load takes to reach 0.9 progress (at least 1). A scene's objects are made when it activates, so its
    /// preparation has nothing to wait for: one frame, and the loading screen lasts the game's own fill of the bar.
    /// </summary>
    public int framesToPrepare { get; set; } = 1;

    public IReadOnlyList<Scene> loadedScenes => loaded;

    /// <summary>Defines (or replaces) the scene at <paramref name="buildIndex"/>; index 0 is the home scene.</summary>
    public void Define(int buildIndex, string name, Action<Scene> build) =>
        definitions[buildIndex] = new SceneDefinition(buildIndex, name, build);

    /// <summary>The first loaded scene with this build index, or null.</summary>
    public Scene? GetSceneByBuildIndex(int buildIndex)
    {
        for (int i = 0; i < loaded.Count; i++)
            if (loaded[i].buildIndex == buildIndex) return loaded[i];
        return null;
    }

    /// <summary>Starts loading the scene additively, on top of the scenes already loaded.</summary>
    public SceneOperation LoadSceneAsync(int buildIndex)
    {
        if (!definitions.TryGetValue(buildIndex, out var def))
        {
            world.engineLog.Log($"scene load ignored: no scene is defined at build index {buildIndex}");
            var none = new SceneOperation(true, null, null);
            none.Complete();
            return none;
        }
        var op = new SceneOperation(true, new Scene(world, def.name, buildIndex), def);
        queue.Add(op);
        return op;
    }

    /// <summary>Starts unloading a loaded scene: all its objects are destroyed when the operation runs.</summary>
    public SceneOperation UnloadSceneAsync(Scene? scene)
    {
        var op = new SceneOperation(false, scene, null);
        if (scene == null || scene == world.defaultScene || !scene.isLoaded)
        {
            WarnInvalidUnload(scene);
            op.Complete();
            return op;
        }
        queue.Add(op);
        return op;
    }

    /// <summary>Runs queued operations at the start of a frame, until one has to wait.</summary>
    internal void Process()
    {
        while (queue.Count > 0)
        {
            var op = queue[0];
            bool finished = op.isLoad ? AdvanceLoad(op) : RunUnload(op);
            if (!finished) return;
            queue.RemoveAt(0);
            op.Complete();
        }
    }

    private bool AdvanceLoad(SceneOperation op)
    {
        int frames = Math.Max(1, framesToPrepare);
        if (op.framesRun < frames)
        {
            op.framesRun++;
            op.progress = op.framesRun >= frames ? 0.9f : 0.9f * op.framesRun / frames;
        }
        if (op.framesRun < frames || !op.allowSceneActivation) return false;
        Activate(op.scene!, op.definition!);
        return true;
    }

    private void Activate(Scene scene, SceneDefinition def)
    {
        scene.isLoaded = true;
        loaded.Add(scene);
        world.BeginBuild();
        var saved = buildingScene;
        buildingScene = scene;
        try
        {
            def.build(scene);
        }
        catch (Exception e)
        {
            world.ReportFailure($"scene {scene}", e);
        }
        finally
        {
            // Creation steps run with the main scene as the home of new parentless objects.
            buildingScene = saved;
            world.EndBuild();
        }
    }

    private bool RunUnload(SceneOperation op)
    {
        var scene = op.scene!;
        if (!scene.isLoaded)
        {
            // Unloaded by an earlier operation in the queue.
            WarnInvalidUnload(scene);
            return true;
        }
        destroyBuffer.AddRange(scene.objectList);
        world.destroyWork += destroyBuffer.Count;
        // One destruction for the whole scene: the world's lists are swept once, not once for each object.
        world.BeginDestroying();
        // Roots first, so that children go with their parents and see them inactive.
        for (int i = 0; i < destroyBuffer.Count; i++)
        {
            var go = destroyBuffer[i];
            if (go.transform.parent == null) go.Destroy();
        }
        for (int i = 0; i < destroyBuffer.Count; i++) destroyBuffer[i].Destroy();
        // What the objects' destroy steps made in the scene goes with it.
        var list = scene.objectList;
        for (int i = destroyBuffer.Count; i < list.Count; i++) list[i].Destroy();
        scene.isLoaded = false;
        loaded.Remove(scene);
        world.EndDestroying();
        list.Clear();
        scene.destroyedObjects = 0;
        destroyBuffer.Clear();
        return true;
    }

    private void WarnInvalidUnload(Scene? scene) =>
        world.engineLog.Log($"scene unload ignored: {(scene == null ? "no scene" : scene.ToString())} is not loaded");
}
