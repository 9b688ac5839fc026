using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>A standing hero figure at a village swap point; using it exchanges hero types with the player's hero.</summary>
public sealed class SwapHero : Behaviour
{
    public HeroType type;
    public SwaperHero hero = null!;
    private Player player = null!;

    protected override void Start()
    {
        player = Service<Player>.Get(false)!;
    }

    public void Swap()
    {
        var oldType = player.type;
        player.SwapHero(type);
        type = oldType;
        hero.SwapEquip(oldType);
    }

    public void OnSpeed() => hero.SwapEquip(HeroType.Speed);

    public void OnPower() => hero.SwapEquip(HeroType.Power);

    public void OnMiner() => hero.SwapEquip(HeroType.Miner);
}
