namespace Coinkeep.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters set by the game pick the state,
/// the state's clip poses the object's children, and clip events call bound game methods.
/// </summary>
/// <remarks>
/// Evaluated once a frame in the animation phase, after tweens and before late steps. Each
/// evaluation first applies a pending <see cref="Play"/> or else takes at most one transition
/// (from-any-state transitions first, then the current state's, in the order added), then
/// advances the state's time, fires the events passed, and sets the pose. Parameters and the
/// current state are kept while the object is hidden.
/// The pose is written into an animated transform only when that transform (or something under
/// it) is next read or written, so units nobody looks at cost no pose work; what is read is always
/// exactly the pose the clip had at the last evaluation.
/// </remarks>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? controllerRef;
    private int preparedVersion = -1;
    private float[] values = Array.Empty<float>();
    private int current = -1;
    private int pendingPlay = -1;
    private float time;
    private bool atStateStart;
    private Transform?[][] targets = Array.Empty<Transform?[]>();
    private bool targetsResolved;
    // The pose set at the last evaluation and not yet written into every animated transform.
    private int poseState = -1;
    private float poseSeconds;
    // Written at once, as when each pose is set, when another animator animates one of the same transforms.
    internal bool writesAtOnce;
    /// <summary>Moves with every pose set; an animated transform holding an older stamp has not been written yet.</summary>
    internal int poseStamp;
    /// <summary>Something other than this animator has written an animated transform since the pose was set.</summary>
    internal bool poseOverwritten;
    /// <summary>True while this animator writes its own pose.</summary>
    internal bool writingPose;
    private readonly Dictionary<string, Action?> handlers = new();
    private HashSet<string>? warned;

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed = 1f;

    public AnimatorController? controller
    {
        get => controllerRef;
        set
        {
            WritePendingPose();
            controllerRef = value;
            preparedVersion = -1;
            current = -1;
            pendingPlay = -1;
            values = Array.Empty<float>();
            targetsResolved = false;
            if (value == null) return;
            Prepare();
            if (value.defaultState != null) Enter(value.defaultState.index);
        }
    }

    public string? currentStateName => controllerRef != null && current >= 0 ? controllerRef.states[current].name : null;

    /// <summary>Time in the current state in passes of its clip: 1.5 is halfway through the second pass of a loop.</summary>
    public float normalizedTime => time;

    // ---- parameters -----------------------------------------------------------------

    public void SetBool(string parameter, bool value) => Set(parameter, AnimatorController.ParameterKind.Bool, value ? 1f : 0f);
    public bool GetBool(string parameter) => Get(parameter, AnimatorController.ParameterKind.Bool) != 0f;
    public void SetFloat(string parameter, float value) => Set(parameter, AnimatorController.ParameterKind.Float, value);
    public float GetFloat(string parameter) => Get(parameter, AnimatorController.ParameterKind.Float);
    /// <summary>Sets the trigger; it stays set until a transition that needs it is taken.</summary>
    public void SetTrigger(string parameter) => Set(parameter, AnimatorController.ParameterKind.Trigger, 1f);
    public bool IsTriggerSet(string parameter) => Get(parameter, AnimatorController.ParameterKind.Trigger) != 0f;

    private void Set(string parameter, AnimatorController.ParameterKind kind, float value)
    {
        int i = IndexOf(parameter, kind);
        if (i >= 0) values[i] = value;
    }

    private float Get(string parameter, AnimatorController.ParameterKind kind)
    {
        int i = IndexOf(parameter, kind);
        return i >= 0 ? values[i] : 0f;
    }

    private int IndexOf(string parameter, AnimatorController.ParameterKind kind)
    {
        if (controllerRef == null) { Warn(parameter, $"animator on {name} has no controller; '{parameter}' ignored"); return -1; }
        Prepare();
        if (controllerRef.parameterIndex.TryGetValue(parameter, out int i) && controllerRef.parameters[i].kind == kind) return i;
        Warn(parameter, $"animator on {name} has no {kind.ToString().ToLowerInvariant()} parameter '{parameter}'");
        return -1;
    }

    // ---- states and events ------------------------------------------------------------

    /// <summary>Switches to the state at the next animator update, from its start.</summary>
    public void Play(string stateName)
    {
        if (controllerRef != null && controllerRef.stateIndex.TryGetValue(stateName, out int i)) { pendingPlay = i; return; }
        Warn(stateName, $"animator on {name} has no state '{stateName}'");
    }

    /// <summary>Binds a game method to the clip events named <paramref name="eventName"/>.</summary>
    public void BindEvent(string eventName, Action handler)
    {
        handlers.TryGetValue(eventName, out var existing);
        handlers[eventName] = existing + handler;
    }

    /// <summary>Calls the handlers of an event as if a clip had reached it (for tests and tools).</summary>
    public void FireEvent(string eventName)
    {
        if (!handlers.TryGetValue(eventName, out var h) || h == null) return;
        try { h(); }
        catch (Exception e) { world.ReportFailure($"animation event '{eventName}' on {name}", e); }
    }

    // ---- evaluation -------------------------------------------------------------------

    internal override void OnAttached() => world.animation.Register(this);

    internal void Evaluate(float deltaTime)
    {
        var c = controllerRef;
        if (c == null || c.states.Count == 0) return;
        Prepare();
        if (current < 0) Enter((c.defaultState ?? c.states[0]).index);
        if (pendingPlay >= 0)
        {
            int p = pendingPlay;
            pendingPlay = -1;
            Enter(p);
        }
        else TakeTransition(c);
        Advance(c, deltaTime);
    }

    private void Prepare()
    {
        var c = controllerRef!;
        if (preparedVersion == c.version) return;
        WritePendingPose();
        preparedVersion = c.version;
        c.Resolve();
        for (int i = 0; i < c.problems.Count; i++) Warn(c.problems[i], $"animator on {name}: {c.problems[i]}");
        int old = values.Length;
        if (old < c.parameters.Count)
        {
            Array.Resize(ref values, c.parameters.Count);
            for (int i = old; i < values.Length; i++) values[i] = c.parameters[i].defaultValue;
        }
        targetsResolved = false;
    }

    private void Enter(int state)
    {
        // The state left keeps the pose it had last: the new state's clip may not animate the same transforms.
        WritePendingPose();
        current = state;
        time = 0f;
        atStateStart = true;
    }

    private void TakeTransition(AnimatorController c)
    {
        var list = c.anyStateTransitions;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.to.index == current && !t.canTransitionToSelf) continue;
            if (TryTake(t)) return;
        }
        list = c.transitions;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.from!.index == current && TryTake(t)) return;
        }
    }

    private bool TryTake(AnimatorTransition t)
    {
        if (!float.IsNaN(t.exitTime) && time < t.exitTime) return false;
        var cs = t.conditions;
        for (int i = 0; i < cs.Count; i++)
        {
            var cond = cs[i];
            if (cond.index < 0) return false;
            float v = values[cond.index];
            bool holds = cond.mode switch
            {
                AnimatorTransition.ConditionMode.True => v != 0f,
                AnimatorTransition.ConditionMode.False => v == 0f,
                AnimatorTransition.ConditionMode.Greater => v > cond.threshold,
                AnimatorTransition.ConditionMode.Less => v < cond.threshold,
                _ => v != 0f,
            };
            if (!holds) return false;
        }
        for (int i = 0; i < cs.Count; i++)
            if (cs[i].mode == AnimatorTransition.ConditionMode.Trigger) values[cs[i].index] = 0f;
        Enter(t.to.index);
        return true;
    }

    private void Advance(AnimatorController c, float deltaTime)
    {
        var state = c.states[current];
        float rate = speed * state.speed;
        if (state.speedParameterIndex >= 0) rate *= values[state.speedParameterIndex];
        if (!(rate > 0f)) rate = 0f; // played forward only
        float from = time;
        time += deltaTime * rate / state.lengthSeconds;
        bool includeStart = atStateStart;
        atStateStart = false;

        if (state.clip != null && state.clip.eventList.Count > 0) FireEvents(state, from, time, includeStart);
        if (current != state.index || !isActiveAndEnabled) return; // an event switched state or hid the object

        if (state.clip == null || state.clip.trackList.Count == 0) return;
        if (!targetsResolved) ResolveTargets(c);
        float pass = state.loop ? time - MathF.Floor(time) : MathF.Min(time, 1f);
        float seconds = pass * state.lengthSeconds;
        // The pose set last frame again (a clip held at its end, a stopped speed) with nothing written over it since:
        // every animated transform already holds it or will take it when read.
        if (poseState == current && !poseOverwritten && Mathx.SameBits(seconds, poseSeconds)) return;
        poseState = current;
        poseSeconds = seconds;
        poseStamp++;
        poseOverwritten = false;
        var stateTargets = targets[current];
        if (writesAtOnce)
        {
            WriteAtOnce(state.clip.trackList, stateTargets);
            return;
        }
        // What hangs below an animated transform must work its world pose out again when read.
        for (int i = 0; i < stateTargets.Length; i++) stateTargets[i]?.MarkPoseChanged();
    }

    private void FireEvents(AnimatorState state, float from, float to, bool includeStart)
    {
        var events = state.clip!.eventList;
        int firstPass, lastPass;
        if (state.loop)
        {
            firstPass = (int)MathF.Floor(from);
            lastPass = (int)MathF.Floor(to);
            // A huge frame on a tiny clip must not spin for ever.
            if (lastPass - firstPass > 1000) firstPass = lastPass - 1000;
        }
        else
        {
            from = MathF.Min(from, 1f);
            to = MathF.Min(to, 1f);
            firstPass = lastPass = 0;
        }
        if (to <= from && !includeStart) return;
        int stateIndex = state.index;
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float at = pass + events[i].normalizedTime;
                bool passed = (at > from || (includeStart && at >= from)) && at <= to;
                if (!passed) continue;
                FireEvent(events[i].name);
                if (current != stateIndex || pendingPlay >= 0 || destroyed || !isActiveAndEnabled) return;
            }
        }
    }

    private void Warn(string key, string line)
    {
        warned ??= new HashSet<string>();
        if (!warned.Add(key)) return;
        if (gameObject.isDestroyed) return;
        world.engineLog.Log(line);
    }
}
