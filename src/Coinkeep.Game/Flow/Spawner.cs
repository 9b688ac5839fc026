using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Sits in a level scene and moves the hero to itself when the level is created.</summary>
public sealed class Spawner : Behaviour
{
    public Player player = null!;

    protected override void Awake() => Service<Spawner>.Set(this);

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
        SpawnToTarget();
    }

    public void SpawnToTarget() => player.moveController.transform.position = transform.position;
}
