namespace Coinkeep.Platform;

// Writing poses: an evaluation sets the pose, and each animated transform takes it when it is first read or written
// after that (or at once, when two animators share a transform).
public sealed partial class Animator
{
    /// <summary>Writes the pose set at the last evaluation into <paramref name="t"/>, one of the animated transforms.</summary>
    internal void WritePose(Transform t)
    {
        t.poseStamp = poseStamp;
        if (poseState < 0 || controllerRef == null || poseState >= controllerRef.states.Count) return;
        var clip = controllerRef.states[poseState].clip;
        if (clip == null) return;
        var tracks = clip.trackList;
        var stateTargets = targets[poseState];
        int n = Math.Min(tracks.Count, stateTargets.Length);
        writingPose = true;
        for (int i = 0; i < n; i++)
            if (stateTargets[i] == t && !t.gameObject.isDestroyed) tracks[i].Apply(t, poseSeconds);
        writingPose = false;
    }

    private void WriteAtOnce(List<PoseTrack> tracks, Transform?[] stateTargets)
    {
        for (int i = 0; i < stateTargets.Length; i++)
            if (stateTargets[i] is { } t && t.poseSource == this) t.poseStamp = poseStamp;
        writingPose = true;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = stateTargets[i];
            if (target != null && !target.gameObject.isDestroyed) tracks[i].Apply(target, poseSeconds);
        }
        writingPose = false;
        poseState = -1;
    }

    /// <summary>Writes the pose set at the last evaluation into every animated transform not written yet.</summary>
    private void WritePendingPose()
    {
        if (poseState < 0) return;
        if (poseState < targets.Length)
        {
            var stateTargets = targets[poseState];
            for (int i = 0; i < stateTargets.Length; i++)
            {
                var t = stateTargets[i];
                if (t != null && t.poseStamp != poseStamp && t.poseSource == this) WritePose(t);
            }
        }
        poseState = -1;
    }

    private void ResolveTargets(AnimatorController c)
    {
        WritePendingPose();
        ReleaseTargets();
        targetsResolved = true;
        if (targets.Length != c.states.Count) targets = new Transform?[c.states.Count][];
        for (int s = 0; s < c.states.Count; s++)
        {
            var clip = c.states[s].clip;
            int n = clip?.trackList.Count ?? 0;
            var arr = targets[s] is { } existing && existing.Length == n ? existing : new Transform?[n];
            for (int i = 0; i < n; i++)
            {
                var track = clip!.trackList[i];
                arr[i] = track.target ?? (string.IsNullOrEmpty(track.childName) ? transform : transform.Find(track.childName));
                if (arr[i] == null) Warn(track.childName!, $"animator on {name}: clip '{clip.name}' animates '{track.childName}', which is not a child");
                else Claim(arr[i]!);
            }
            targets[s] = arr;
        }
    }

    private void Claim(Transform t)
    {
        var other = t.poseSource;
        if (other == null || other == this || other.destroyed)
        {
            t.poseSource = this;
            t.poseStamp = poseStamp;
            return;
        }
        // Two animators on one transform: both write at once, so the later one wins the frame as it always did.
        other.WritePendingPose();
        other.writesAtOnce = true;
        writesAtOnce = true;
        t.poseSource = null;
    }

    private void ReleaseTargets()
    {
        for (int s = 0; s < targets.Length; s++)
        {
            var arr = targets[s];
            if (arr == null) continue;
            for (int i = 0; i < arr.Length; i++)
                if (arr[i] is { } t && t.poseSource == this) t.poseSource = null;
        }
    }
}
