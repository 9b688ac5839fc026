namespace Coinkeep.Platform;

/// <summary>A piece of behaviour or data attached to a scene object.</summary>
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public World world => gameObject.world;
    public string tag => gameObject.tag;
    public string name => gameObject.name;

    public bool CompareTag(string t) => gameObject.CompareTag(t);
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal void Attach(GameObject go) => owner = go;

    /// <summary>The object, or null for a component that was never attached (one added to a destroyed object).</summary>
    internal GameObject? attachedObject => owner;

    /// <summary>Called once when the component is added to its object (before Awake), for built-in setup.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the object becomes or stops being active in the hierarchy.</summary>
    internal virtual void OnActiveChanged(bool active) { }

    /// <summary>Called once when the object is destroyed.</summary>
    internal virtual void OnDestroyed() { }
}
