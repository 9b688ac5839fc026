namespace Coinkeep.Game.Rules;

/// <summary>The hero's kind: its looks, its damage and attack-speed scaling, and its house and cage.</summary>
public enum HeroType
{
    Simple = 0,
    Speed = 1,
    Power = 2,
    Miner = 3,
}
