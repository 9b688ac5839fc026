namespace Coinkeep.Platform;

/// <summary>A clip: a length, pose tracks for the animated object and its children, and named events at normalised times.</summary>
/// <remarks>Clips are shared data: every copy of a unit plays the same clip objects.</remarks>
public sealed class AnimationClip
{
    internal readonly List<PoseTrack> trackList = new();
    internal readonly List<AnimationEventMark> eventList = new();

    public string name { get; }
    public float lengthSeconds { get; }

    public AnimationClip(string name, float lengthSeconds)
    {
        this.name = name;
        // A zero length would make every frame an endless number of passes.
        this.lengthSeconds = MathF.Max(lengthSeconds, 1e-3f);
    }

    public IReadOnlyList<PoseTrack> tracks => trackList;

    /// <summary>A track for the descendant named <paramref name="childName"/>, found under the animator's object; "" is the object itself.</summary>
    public PoseTrack Track(string childName)
    {
        var t = new PoseTrack(childName, null);
        trackList.Add(t);
        return t;
    }

    /// <summary>A track for one given transform (for clips used by a single animator).</summary>
    public PoseTrack Track(Transform target)
    {
        var t = new PoseTrack(null, target);
        trackList.Add(t);
        return t;
    }

    /// <summary>Calls the handler bound to <paramref name="eventName"/> when playback passes <paramref name="normalizedTime"/> (0..1).</summary>
    public AnimationClip AddEvent(float normalizedTime, string eventName)
    {
        var mark = new AnimationEventMark(Math.Clamp(normalizedTime, 0f, 1f), eventName);
        int i = eventList.Count;
        while (i > 0 && eventList[i - 1].normalizedTime > mark.normalizedTime) i--;
        eventList.Insert(i, mark);
        return this;
    }
}

/// <summary>One event of a clip: when it fires and the name of the handler it calls.</summary>
internal readonly record struct AnimationEventMark(float normalizedTime, string name);
