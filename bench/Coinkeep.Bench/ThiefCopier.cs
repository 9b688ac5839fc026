using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Bench;

/// <summary>
/// Multiplies a level's load: every thief the spawner sends is followed along the road by copies of itself, made from
/// the same template and sent the same way. The copies of one thief are spread evenly over the time until the next
/// one is sent (one every <see cref="MaxSpacingFrames"/> frames at most), so that every copy is on the road, however
/// large the load, before the next thief comes out.
/// </summary>
internal sealed class ThiefCopier : Behaviour
{
    /// <summary>The widest gap between two copies, in frames, at a light load.</summary>
    public const float MaxSpacingFrames = 6f;

    public SpawnerEnemy spawner = null!;
    /// <summary>Copies made of each sent thief (the load is this plus one).</summary>
    public int copiesPerThief;
    /// <summary>Frames between two thieves the spawner sends.</summary>
    public float sendingGapFrames = 108f;
    /// <summary>Copies made so far.</summary>
    public readonly List<EnemyThief> copies = new();
    /// <summary>When set, each copy is of a kind drawn from the level's kinds instead of the kind it follows, so that the
    /// kinds come in another order than the waves send them.</summary>
    public Random? shuffle;
    private readonly List<EnemyTheifType> kinds = new();

    private readonly Queue<EnemyTheifType> pending = new();
    private int seen;
    private float due;

    private float spacingFrames => MathF.Min(MaxSpacingFrames, sendingGapFrames / (copiesPerThief + 1));

    protected internal override void Update()
    {
        var sent = spawner.enemies;
        for (; seen < sent.Count; seen++)
            for (int i = 0; i < copiesPerThief; i++) pending.Enqueue(shuffle == null ? sent[seen].type : AnyKind());
        if (pending.Count == 0) { due = 0f; return; }
        due += 1f;
        while (due >= spacingFrames && pending.Count > 0)
        {
            due -= spacingFrames;
            var template = TemplateOf(pending.Dequeue());
            if (template == null) continue;
            var copy = template.Instantiate(spawner.transform.position, Quaternion.Identity, spawner.transform.parent);
            copy.wayPoints = spawner.way;
            copy.NormalSpeed();
            copies.Add(copy);
        }
    }

    private EnemyTheifType AnyKind()
    {
        if (kinds.Count == 0)
            foreach (var wave in spawner.waves)
                foreach (var kind in wave.enemies)
                    if (!kinds.Contains(kind)) kinds.Add(kind);
        return kinds[shuffle!.Next(kinds.Count)];
    }

    private Prefab<EnemyThief>? TemplateOf(EnemyTheifType type) => spawner.templates.GetValueOrDefault(type);
}
