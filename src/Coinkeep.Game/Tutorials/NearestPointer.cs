using System.Numerics;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Tutorials;

/// <summary>
/// A pointer that stands over the nearest of its targets still to take: a placed resource not yet picked up, or a
/// source that can be gathered (tagged and not chopped down). It looks again every few frames, and hides while no
/// target is left.
/// </summary>
public sealed class NearestPointer : Behaviour
{
    /// <summary>The pointer moved over the target; it is placed in its parent's space.</summary>
    public Transform pointer = null!;
    /// <summary>
    /// Where the pointer's parent stands when at rest: the pointer is placed from there, so that a parent which bobs
    /// (or stands at the origin) carries it along.
    /// </summary>
    public Vector3 parentRest;
    public SimpleResourse[] pickups = [];
    public ResourseSource[] sources = [];
    public float height = 3f;
    /// <summary>How often the nearest target is looked for, in frames.</summary>
    public int searchEveryFrames = 10;
    private Player? player;
    private bool searched;

    protected override void Start() => player = Service<Player>.Get(false);

    protected override void Update()
    {
        if (player == null || (searched && world.time.frameCount % searchEveryFrames != 0)) return;
        searched = true;
        var hero = player.transform.position;
        Transform? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < pickups.Length; i++)
        {
            var p = pickups[i];
            if (p.gameObject.activeInHierarchy && !p.isMove) Consider(p.transform, hero, ref best, ref bestDistance);
        }
        for (int i = 0; i < sources.Length; i++)
        {
            var s = sources[i];
            if (s.gameObject.activeInHierarchy && s.isCanCut && s.CompareTag(Tags.ResourseSource)) Consider(s.transform, hero, ref best, ref bestDistance);
        }
        bool any = best != null;
        if (pointer.gameObject.activeSelf != any) pointer.gameObject.SetActive(any);
        if (best != null)
        {
            pointed = best;
            var at = best.position;
            pointer.localPosition = new Vector3(at.X, at.Y + height, at.Z) - parentRest;
        }
        else pointed = null;
    }

    /// <summary>The target the pointer stands over now, or null.</summary>
    public Transform? pointedAt => pointer.gameObject.activeSelf ? pointed : null;
    private Transform? pointed;

    private static void Consider(Transform target, Vector3 hero, ref Transform? best, ref float bestDistance)
    {
        var d = target.position - hero;
        float distance = d.X * d.X + d.Z * d.Z;
        if (distance < bestDistance)
        {
            best = target;
            bestDistance = distance;
        }
    }
}
