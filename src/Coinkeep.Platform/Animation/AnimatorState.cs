namespace Coinkeep.Platform;

/// <summary>A state of an animator: the clip it plays, whether it loops, and its speed (optionally scaled by a float parameter).</summary>
public sealed class AnimatorState
{
    internal readonly AnimatorController controller;
    internal readonly int index;
    internal int speedParameterIndex = -1;

    public string name { get; }
    public AnimationClip? clip { get; }
    public bool loop { get; }
    public float speed { get; }
    /// <summary>Float parameter that multiplies the speed, or null.</summary>
    public string? speedParameter { get; private set; }

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip? clip, bool loop, float speed)
    {
        this.controller = controller;
        this.index = index;
        this.name = name;
        this.clip = clip;
        this.loop = loop;
        this.speed = speed;
    }

    /// <summary>Scales the state's speed by the float parameter <paramref name="parameter"/>.</summary>
    public AnimatorState SpeedFrom(string parameter)
    {
        speedParameter = parameter;
        controller.Changed();
        return this;
    }

    /// <summary>Length of one pass in seconds at speed 1; states without a clip last a second.</summary>
    internal float lengthSeconds => clip?.lengthSeconds ?? 1f;
}
