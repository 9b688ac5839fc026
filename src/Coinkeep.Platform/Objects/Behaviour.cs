using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Coinkeep.Platform;

/// <summary>A component with a lifecycle: creation, enable, start, per-frame, fixed and late steps, triggers.</summary>
// The world looks up which steps a behaviour overrides (see World.StepsOf): the trimmer of the
// published game keeps those methods on every behaviour type.
[DynamicallyAccessedMembers(World.StepMethods)]
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool destroyed;
    internal BehaviourSteps steps;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value || destroyed) return;
            enabledFlag = value;
            OnStateChanged();
            if (awoken && gameObject.activeInHierarchy) world.OnBehaviourEnabledChanged(this, value);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && !destroyed && gameObject.activeInHierarchy;

    /// <summary>
    /// True for the few behaviours whose per-frame step runs while the world is paused (the pause menu's own keys);
    /// every other step of theirs stops with the game.
    /// </summary>
    public virtual bool updatesWhilePaused => false;

    /// <summary>Creation step: runs once when the object is first active, before any start step of its scene.</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    /// <summary>Runs once before the component's first fixed or per-frame step.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called when the component is added, enabled or disabled, shown or hidden with its object, or destroyed; the
    /// UI elements tell their canvas here that its draw list must be built again.
    /// </summary>
    internal virtual void OnStateChanged() { }

    /// <summary>Runs the routine up to its first yield now, then one step a frame while the object is active.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => world.coroutines.Start(this, routine);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delaySeconds"/> of game time, then every <paramref name="rateSeconds"/>.</summary>
    public RepeatingTimer InvokeRepeating(Action callback, float delaySeconds, float rateSeconds) =>
        world.timers.Start(this, callback, delaySeconds, rateSeconds);
}

[Flags]
internal enum BehaviourSteps
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Triggers = 8,
}
