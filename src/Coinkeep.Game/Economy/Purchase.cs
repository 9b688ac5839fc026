using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Economy;

/// <summary>
/// The one way a price is paid at a purchase card, checked at the moment of buying (a card's look may be a refresh or
/// a frame behind the counts): the whole price or nothing. Covered, it is paid and the game hears what was bought;
/// short, the card is refreshed, shakes and flashes the lines it is short of, and the game hears the refusal.
/// </summary>
public static class Purchase
{
    /// <summary>Buys at <paramref name="card"/>; true when <paramref name="price"/> was paid.</summary>
    /// <param name="at">Where the spot stands, heard there; <paramref name="hasPlace"/> false for a card of no place (a screen's).</param>
    public static bool Pay(Player player, CostDictionary price, IPurchaseCard card, ShortOfPriceCue cue, PurchaseKind kind,
        Vector3 at, bool hasPlace = true)
    {
        if (!Covered(player, price, card, cue, at, hasPlace)) return false;
        player.MinusResourse(price);
        player.world.events.Raise(new PurchaseMade(kind, at, hasPlace));
        return true;
    }

    /// <summary>
    /// The check alone, for a spot whose own actions run before its price is taken: true when the price is covered
    /// (the game hears the purchase; the caller pays), else the refusal as <see cref="Pay"/> gives it.
    /// </summary>
    public static bool PayAfter(Player player, CostDictionary price, IPurchaseCard card, ShortOfPriceCue cue, PurchaseKind kind, Vector3 at)
    {
        if (!Covered(player, price, card, cue, at, true)) return false;
        player.world.events.Raise(new PurchaseMade(kind, at, true));
        return true;
    }

    private static bool Covered(Player player, CostDictionary price, IPurchaseCard card, ShortOfPriceCue cue, Vector3 at, bool hasPlace)
    {
        if (GameFunction.CheckCanBuy(player.resourseContainer, price)) return true;
        card.RefreshPrice();
        cue.Play(price);
        player.world.events.Raise(new PurchaseRefused(at, hasPlace));
        return false;
    }
}
