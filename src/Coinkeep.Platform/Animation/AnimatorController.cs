/*
 * Builds a state machine's definition through add calls and links it by name only when Resolve
 * runs. Adding a parameter, state, transition, condition or speed parameter calls Changed, which
 * raises version; Resolve compares that with the version it last handled and, if they differ,
 * turns parameter names into list indices. A condition may therefore name a parameter that is
 * added later, as long as it exists by the time Resolve runs.
 */
namespace Coinkeep.Platform;

/// <summary>The shared state machine of an animator: parameters with defaults, states, and transitions.</summary>
public sealed class AnimatorController
{
    /// <summary>
    /// Only ever appended to, so an index handed out by parameterIndex or stored in a condition
    /// stays valid.
    /// </summary>
    internal readonly List<Parameter> parameters = new();
    internal readonly Dictionary<string, int> parameterIndex = new();
    internal readonly List<AnimatorState> states = new();
    internal readonly Dictionary<string, int> stateIndex = new();
    internal readonly List<AnimatorTransition> anyStateTransitions = new();
    internal readonly List<AnimatorTransition> transitions = new();
    internal readonly List<string> problems = new();
    /// <summary>
    /// Starts at -1 because version starts at 0, so the first Resolve does its work even if nothing
    /// was added.
    /// </summary>
    private int resolvedVersion = -1;

    /// <summary>Bumped on every change, so animators know to look their names up again.</summary>
    internal int version { get; private set; }

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>
    /// Bool defaults are stored as 1 or 0, so all parameter kinds share one float field.
    /// </summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, ParameterKind.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, ParameterKind.Float, defaultValue);
    public AnimatorController AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, 0f);

    public AnimatorState AddState(string name, AnimationClip? clip, bool loop = true, float speed = 1f)
    {
        // Checked before anything is stored, so a duplicate name throws and leaves the controller
        // unchanged.
        if (stateIndex.ContainsKey(name)) throw new ArgumentException($"state '{name}' already exists", nameof(name));
        // The count before the append is the new state's position: the third state gets index 2.
        var s = new AnimatorState(this, states.Count, name, clip, loop, speed);
        stateIndex[name] = states.Count;
        states.Add(s);
        defaultState ??= s;
        Changed();
        return s;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        var t = new AnimatorTransition(this, from, to);
        transitions.Add(t);
        Changed();
        return t;
    }

    /// <summary>A transition checked from whatever state is playing, before the current state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(this, null, to);
        anyStateTransitions.Add(t);
        Changed();
        return t;
    }

    private AnimatorController AddParameter(string name, ParameterKind kind, float defaultValue)
    {
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"parameter '{name}' already exists", nameof(name));
        parameterIndex[name] = parameters.Count;
        parameters.Add(new Parameter(name, kind, defaultValue));
        Changed();
        return this;
    }

    internal void Changed() => version++;

    /// <summary>Looks up the parameters named by conditions and speed multipliers; names that do not exist are listed in <see cref="problems"/>.</summary>
    internal void Resolve()
    {
        if (resolvedVersion == version) return;
        resolvedVersion = version;
        // Every name is looked up again below, so old entries would otherwise be repeated or
        // outlive their cause.
        problems.Clear();
        foreach (var s in states)
            s.speedParameterIndex = s.speedParameter == null ? -1 : Find(s.speedParameter, ParameterKind.Float, $"speed of state '{s.name}'");
        ResolveConditions(anyStateTransitions);
        ResolveConditions(transitions);
    }

    private void ResolveConditions(List<AnimatorTransition> list)
    {
        foreach (var t in list)
        {
            var cs = t.conditions;
            for (int i = 0; i < cs.Count; i++)
            {
                var c = cs[i];
                var kind = c.mode switch
                {
                    AnimatorTransition.ConditionMode.Trigger => ParameterKind.Trigger,
                    AnimatorTransition.ConditionMode.True or AnimatorTransition.ConditionMode.False => ParameterKind.Bool,
                    _ => ParameterKind.Float,
                };
                c.index = Find(c.parameter, kind, $"transition to '{t.to.name}'");
                // Condition is a struct, so c is a copy and the index is lost unless written back.
                // Assigning to a list element would also invalidate a foreach over it, hence the
                // counted loop.
                cs[i] = c;
            }
        }
    }

    private int Find(string name, ParameterKind kind, string user)
    {
        // The kind must match too: after AddBool("run"), WhenGreater("run", 0.5f) looks for a
        // float, gets -1 and is reported as a parameter that does not exist.
        if (parameterIndex.TryGetValue(name, out int i) && parameters[i].kind == kind) return i;
        problems.Add($"{user} uses {kind.ToString().ToLowerInvariant()} parameter '{name}', which does not exist");
        return -1;
    }

    internal enum ParameterKind { Bool, Float, Trigger }

    internal readonly record struct Parameter(string name, ParameterKind kind, float defaultValue);
}
