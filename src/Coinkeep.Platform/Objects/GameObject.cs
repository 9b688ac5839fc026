/*
 * Ties components, hierarchy and scene membership together and tells the world when any of it
 * changes. An object joins its scene's list on creation and carries its transform as its first
 * component. Two flags decide visibility: the object's own wish and the cached result for the
 * hierarchy, which SetActive and parent changes push down the tree through RecomputeActive.
 * Behaviours are reported to the world, which runs their lifecycle, while other components are
 * called directly. Destruction walks the tree between the world's begin and end calls.
 */
namespace Coinkeep.Platform;

/// <summary>A thing in a scene: a name, a tag, active flags, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelfFlag = true;
    private bool activeInHierarchyFlag;

    public string name;
    public string tag = "Untagged";
    /// <summary>Render and physics layer; the game leaves it at 0, the renderer may use it to skip things.</summary>
    public int layer;

    public World world { get; }
    public Transform transform { get; }
    public Scene scene { get; private set; }
    public bool isDestroyed { get; private set; }

    /// <summary>Creates an object in the world that is being built or stepped on this thread.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(World.Current ?? throw new InvalidOperationException("No world is current on this thread."), name, parent) { }

    public GameObject(World world, string name, Transform? parent = null)
    {
        this.world = world;
        this.name = name;
        // A child is created in its parent's scene; without a parent the world picks the scene.
        scene = parent?.gameObject.scene ?? world.sceneForNewObjects;
        transform = new Transform(this);
        components.Add(transform);
        scene.objectList.Add(this);
        // Written directly, with no notifications, because the transform is the only component so
        // far.
        activeInHierarchyFlag = parent == null || parent.gameObject.activeInHierarchy;
        if (parent != null) transform.SetParent(parent, false);
    }

    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyFlag && !isDestroyed;

    public bool CompareTag(string t) => tag == t;

    public int componentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        // On a destroyed object the caller still gets a component, but an unattached one: reading
        // its gameObject throws.
        if (isDestroyed) return c;
        c.Attach(this);
        components.Add(c);
        c.OnAttached();
        // A behaviour goes to the world even while the object is hidden; other components hear
        // about activity only if the object is active now.
        if (c is Behaviour b) world.OnBehaviourAdded(b);
        else if (activeInHierarchy) c.OnActiveChanged(true);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // The search runs in the order of adding, so the earliest match wins; T may also be an
        // interface or base class.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>Appends every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A hidden object ends the search for its whole subtree, since nothing below it can be
        // active.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = transform.childList;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var kids = transform.childList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and goes up to the root, looking at inactive objects too.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Shows or hides the object; hiding stops its steps and coroutines but keeps its state.</summary>
    public void SetActive(bool value)
    {
        if (isDestroyed || activeSelfFlag == value) return;
        activeSelfFlag = value;
        var p = transform.parent;
        // Under a hidden parent only the object's own flag changes; the effect shows once the
        // parent becomes active.
        RecomputeActive(p == null || p.gameObject.activeInHierarchy);
    }

    /// <summary>Destroys the object and its children; every later call on them does nothing.</summary>
    public void Destroy()
    {
        if (isDestroyed) return;
        world.BeginDestroying();
        DestroyRecursive();
        // Only the top object leaves its parent; the descendants go down with it, still linked to
        // each other.
        transform.DetachFromParentForDestroy();
        world.EndDestroying();
    }

    public static void Destroy(GameObject? go) => go?.Destroy();

    internal void OnParentChanged()
    {
        var p = transform.parent;
        RecomputeActive(p == null || p.gameObject.activeInHierarchy);
    }

    internal void MoveToScene(Scene target)
    {
        // Stops the walk here, children included, when the object is already in the target scene.
        if (scene == target) return;
        scene.objectList.Remove(this);
        scene = target;
        target.objectList.Add(this);
        var kids = transform.childList;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.MoveToScene(target);
    }

    private void RecomputeActive(bool parentActive)
    {
        bool now = parentActive && activeSelfFlag;
        // Children depend only on this result and their own flags, so an unchanged result ends the
        // walk: showing an object whose parent is hidden notifies nobody.
        if (now == activeInHierarchyFlag) return;
        activeInHierarchyFlag = now;
        if (now)
        {
            // Showing runs from the top down, so a parent's components hear of it before its
            // children's do.
            for (int i = 0; i < components.Count; i++) NotifyActive(components[i], true);
            var kids = transform.childList;
            for (int i = 0; i < kids.Count; i++) kids[i].gameObject.RecomputeActive(true);
        }
        else
        {
            var kids = transform.childList;
            // Hiding runs the other way: children are told first, while this object's components
            // have yet to hear.
            for (int i = 0; i < kids.Count; i++) kids[i].gameObject.RecomputeActive(false);
            for (int i = 0; i < components.Count; i++) NotifyActive(components[i], false);
        }
    }

    private void NotifyActive(Component c, bool active)
    {
        if (c is Behaviour b) world.OnBehaviourActiveChanged(b, active);
        else c.OnActiveChanged(active);
    }

    // The work is the object's own components: what the world's lists hold of it is taken out once the whole
    // destruction is done (see World.EndDestroying), so that destroying many objects costs what one sweep does.
    private void DestroyRecursive()
    {
        var kids = transform.childList;
        // Children are destroyed before their parent, the last one first.
        for (int i = kids.Count - 1; i >= 0; i--) kids[i].gameObject.DestroyRecursive();
        world.destroyWork += components.Count;
        // Every behaviour of an active object is hidden before any component is destroyed; an
        // already hidden object skips this step.
        if (activeInHierarchyFlag)
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b) world.OnBehaviourHiddenForDestroy(b);
        }
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour b) world.OnBehaviourDestroyed(b);
            else c.OnDestroyed();
        }
        // Set after the callbacks, so during them the object does not yet count as destroyed and
        // its components can still be reached.
        isDestroyed = true;
        activeInHierarchyFlag = false;
        scene.destroyedObjects++;
    }

    public override string ToString() => name;
}
