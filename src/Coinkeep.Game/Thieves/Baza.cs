using Coinkeep.Game.Events;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>The base that thieves rob: a thief walking into its volume fills its sack from the level's coins.</summary>
public sealed class Baza : Behaviour
{
    public HipManager hipManager = null!;
    private LevelSession? session;
    private EnemyThief? currentThief;

    protected override void Awake() => Service<Baza>.Set(this);

    // The stay in the level this base belongs to, handed on by the level loader.
    protected override void Start() => session = Service<LvlLoader>.Get(false)?.session;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.EnemyTheif)) return;
        var thief = other.GetComponentInParent<EnemyThief>();
        if (thief == null) return;
        currentThief = thief;
        if (session != null && session.coins > 0f)
        {
            thief.OnStateCarry();
            SteelCoins();
            thief.OnPanelTheif();
        }
    }

    /// <summary>Fills the last thief's sack with as many coins as it holds, or all that are left, and takes them from the level.</summary>
    public void SteelCoins()
    {
        var thief = currentThief!;
        float coins = session!.coins;
        float amount = coins > thief.sackMaxSize ? thief.sackMaxSize : coins;
        thief.UpdateSackValue(amount);
        session.TakeCoins(amount);
        world.events.Raise(new CoinsStolen(amount, transform.position));
    }
}
