namespace Coinkeep.Game.Economy;

/// <summary>What sells something at a purchase card: it shows its price afresh when a buy finds the price no longer covered.</summary>
public interface IPurchaseCard
{
    void RefreshPrice();
}
