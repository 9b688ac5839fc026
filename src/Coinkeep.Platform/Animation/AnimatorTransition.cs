namespace Coinkeep.Platform;

/// <summary>A move from one state (or from any state) to another when all its conditions hold and its exit time is reached.</summary>
public sealed class AnimatorTransition
{
    internal readonly AnimatorController controller;
    internal readonly List<Condition> conditions = new();

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? from { get; }
    public AnimatorState to { get; }
    /// <summary>Normalised time the state must have reached first (1 = the end of the first pass); NaN for none.</summary>
    public float exitTime { get; private set; } = float.NaN;
    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        this.from = from;
        this.to = to;
    }

    public AnimatorTransition WhenBool(string parameter, bool value) => Add(parameter, value ? ConditionMode.True : ConditionMode.False, 0f);
    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, ConditionMode.Greater, threshold);
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, ConditionMode.Less, threshold);
    /// <summary>Taken when the trigger is set; taking the transition clears the trigger.</summary>
    public AnimatorTransition WhenTrigger(string parameter) => Add(parameter, ConditionMode.Trigger, 0f);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        exitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition Add(string parameter, ConditionMode mode, float threshold)
    {
        conditions.Add(new Condition { parameter = parameter, mode = mode, threshold = threshold, index = -1 });
        controller.Changed();
        return this;
    }

    internal enum ConditionMode { True, False, Greater, Less, Trigger }

    internal struct Condition
    {
        public string parameter;
        public ConditionMode mode;
        public float threshold;
        public int index; // parameter index, resolved by the controller
    }
}
