using System.Numerics;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Thieves;
using Coinkeep.Platform;

namespace Coinkeep.Bench;

/// <summary>
/// Multiplies a level's load: every thief the spawner sends is followed along the road by copies of itself, one
/// every <see cref="spacingFrames"/> frames, made from the same template and sent the same way.
/// </summary>
internal sealed class ThiefCopier : Behaviour
{
    public SpawnerEnemy spawner = null!;
    /// <summary>Copies made of each sent thief (the load is this plus one).</summary>
    public int copiesPerThief;
    public int spacingFrames = 6;
    /// <summary>Copies made so far.</summary>
    public readonly List<EnemyThief> copies = new();

    private readonly Queue<EnemyTheifType> pending = new();
    private int seen;
    private int wait;

    protected internal override void Update()
    {
        var sent = spawner.enemies;
        for (; seen < sent.Count; seen++)
            for (int i = 0; i < copiesPerThief; i++) pending.Enqueue(sent[seen].type);
        if (wait > 0) { wait--; return; }
        if (pending.Count == 0) return;
        wait = spacingFrames - 1;
        var template = TemplateOf(pending.Dequeue());
        if (template == null) return;
        var copy = template.Instantiate(spawner.transform.position, Quaternion.Identity, spawner.transform.parent);
        copy.wayPoints = spawner.way;
        copy.NormalSpeed();
        copies.Add(copy);
    }

    private Prefab<EnemyThief>? TemplateOf(EnemyTheifType type) => spawner.templates.GetValueOrDefault(type);
}
