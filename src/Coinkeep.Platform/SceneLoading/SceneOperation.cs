namespace Coinkeep.Platform;

/// <summary>A queued scene load or unload: its progress, whether it is done, and whether a load may activate.</summary>
public sealed class SceneOperation
{
    internal readonly SceneDefinition? definition;
    internal int framesRun;

    internal SceneOperation(bool isLoad, Scene? scene, SceneDefinition? definition)
    {
        this.isLoad = isLoad;
        this.scene = scene;
        this.definition = definition;
    }

    /// <summary>True for a load, false for an unload.</summary>
    public bool isLoad { get; }

    /// <summary>The scene being loaded or unloaded; null when the load named no defined scene.</summary>
    public Scene? scene { get; }

    /// <summary>0 when queued, rising to 0.9 while a load prepares; 1 when done.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>While false, a prepared load waits at 0.9 and every operation queued after it waits too.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Called once when the operation is done, right after the scene activated or went.</summary>
    public event Action<SceneOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}

/// <summary>A scene the game can load: its build index, name and the builder that makes its objects.</summary>
internal sealed class SceneDefinition
{
    public readonly int buildIndex;
    public readonly string name;
    public readonly Action<Scene> build;

    public SceneDefinition(int buildIndex, string name, Action<Scene> build)
    {
        this.buildIndex = buildIndex;
        this.name = name;
        this.build = build;
    }
}
