using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>Keyframes of one transform's local position, local Euler rotation and local scale, interpolated linearly.</summary>
public sealed class PoseTrack
{
    private readonly List<Key> positions = new();
    private readonly List<Key> rotations = new();
    private readonly List<Key> scales = new();

    /// <summary>Name of the descendant to animate ("" for the animator's own object); null when <see cref="target"/> is set.</summary>
    public string? childName { get; }
    public Transform? target { get; }

    internal PoseTrack(string? childName, Transform? target)
    {
        this.childName = childName;
        this.target = target;
    }

    public PoseTrack Position(float timeSeconds, Vector3 localPosition) { Insert(positions, timeSeconds, localPosition); return this; }
    public PoseTrack Rotation(float timeSeconds, Vector3 localEulerDegrees) { Insert(rotations, timeSeconds, localEulerDegrees); return this; }
    public PoseTrack Scale(float timeSeconds, Vector3 localScale) { Insert(scales, timeSeconds, localScale); return this; }

    /// <summary>Writes the pose at <paramref name="timeSeconds"/>; channels without keys are left alone.</summary>
    internal void Apply(Transform t, float timeSeconds)
    {
        if (positions.Count > 0) t.localPosition = Sample(positions, timeSeconds);
        if (rotations.Count > 0) t.localRotation = Mathx.Euler(Sample(rotations, timeSeconds));
        if (scales.Count > 0) t.localScale = Sample(scales, timeSeconds);
    }

    private static Vector3 Sample(List<Key> keys, float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.time) continue;
            var a = keys[i - 1];
            float span = b.time - a.time;
            return span <= 0f ? b.value : Vector3.Lerp(a.value, b.value, (time - a.time) / span);
        }
        return keys[^1].value;
    }

    private static void Insert(List<Key> keys, float time, Vector3 value)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].time > time) i--;
        keys.Insert(i, new Key(time, value));
    }

    private readonly record struct Key(float time, Vector3 value);
}
