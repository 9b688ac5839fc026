namespace Coinkeep.Game.Events;

/// <summary>What a paid price bought: something built, an upgrade, or a spot in the world opened.</summary>
public enum PurchaseKind
{
    Building,
    Upgrade,
    Spot,
}
