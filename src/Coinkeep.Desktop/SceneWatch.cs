using Coinkeep.Platform;

namespace Coinkeep.Desktop;

/// <summary>Writes to the log when a scene finishes loading or leaves, so a run's log shows which levels were played.</summary>
public sealed class SceneWatch
{
    private readonly List<Scene> known = new();

    /// <summary>Logs the scenes loaded or left since the last call; true when there were any.</summary>
    public bool Report(World world)
    {
        bool changed = false;
        var loaded = world.scenes.loadedScenes;
        for (int i = known.Count - 1; i >= 0; i--)
        {
            if (Contains(loaded, known[i])) continue;
            world.log.Log($"scene unloaded: {known[i]}");
            known.RemoveAt(i);
            changed = true;
        }
        for (int i = 0; i < loaded.Count; i++)
        {
            if (known.Contains(loaded[i])) continue;
            known.Add(loaded[i]);
            world.log.Log($"scene loaded: {loaded[i]}");
            changed = true;
        }
        return changed;
    }

    private static bool Contains(IReadOnlyList<Scene> scenes, Scene scene)
    {
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i] == scene) return true;
        return false;
    }
}
