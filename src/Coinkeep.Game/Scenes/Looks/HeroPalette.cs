/*
 * Holds the fixed colours that HeroModelBuilder paints with, and TunicOf maps a hero type to its
 * main colour for code that needs to match it. TunicOf returns the same fields the bodies use, so
 * a recoloured tunic carries over; a type without its own case gets the simple tunic's green.
 */
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>The colours of the hero and its gear: warm, saturated and flat, one clear main colour per hero type.</summary>
internal static class HeroPalette
{
    /// <summary>
    /// This first group is shared across hero types, so a change here shows on several of them.
    /// </summary>
    public static readonly Color Skin = new(0.97f, 0.78f, 0.62f);
    public static readonly Color Eye = new(0.12f, 0.1f, 0.14f);
    /// <summary>
    /// The feather on the simple hero's cap uses this colour too.
    /// </summary>
    public static readonly Color Cheek = new(0.98f, 0.6f, 0.55f);
    public static readonly Color Pants = new(0.27f, 0.25f, 0.36f);
    public static readonly Color Boot = new(0.36f, 0.22f, 0.12f);
    public static readonly Color Leather = new(0.45f, 0.28f, 0.14f);
    /// <summary>
    /// The miner's pocket is painted with this as well as the simple hero's buckle.
    /// </summary>
    public static readonly Color Buckle = new(0.98f, 0.82f, 0.3f);

    /// <summary>
    /// Also colours the cap and shoulders, not just the tunic.
    /// </summary>
    public static readonly Color SimpleTunic = new(0.3f, 0.66f, 0.34f);
    public static readonly Color SimpleTrim = new(0.2f, 0.46f, 0.24f);
    public static readonly Color SimpleHair = new(0.5f, 0.3f, 0.14f);

    public static readonly Color SpeedTunic = new(0.2f, 0.56f, 0.95f);
    public static readonly Color SpeedTrim = new(0.95f, 0.95f, 1f);
    public static readonly Color SpeedHair = new(1f, 0.84f, 0.3f);
    public static readonly Color SpeedBand = new(0.1f, 0.85f, 0.9f);

    public static readonly Color PowerTunic = new(0.84f, 0.22f, 0.2f);
    public static readonly Color PowerSteel = new(0.72f, 0.75f, 0.8f);
    public static readonly Color PowerHorn = new(0.98f, 0.94f, 0.82f);
    public static readonly Color PowerBeard = new(0.66f, 0.3f, 0.12f);

    /// <summary>
    /// This, not the shirt, is what TunicOf returns for the miner.
    /// </summary>
    public static readonly Color MinerOveralls = new(0.95f, 0.56f, 0.14f);
    public static readonly Color MinerShirt = new(0.4f, 0.42f, 0.5f);
    public static readonly Color MinerHat = new(1f, 0.84f, 0.12f);
    public static readonly Color MinerLamp = new(1f, 1f, 0.75f);
    public static readonly Color MinerBeard = new(0.55f, 0.5f, 0.46f);

    public static readonly Color BowWood = new(0.64f, 0.4f, 0.18f);
    public static readonly Color BowString = new(0.96f, 0.94f, 0.88f);
    public static readonly Color AxeHandle = new(0.56f, 0.35f, 0.16f);
    public static readonly Color AxeHead = new(0.66f, 0.7f, 0.76f);
    public static readonly Color AxeEdge = new(0.92f, 0.94f, 0.98f);

    /// <summary>The colour a hero type is known by: its tunic (the miner's overalls).</summary>
    public static Color TunicOf(HeroType type) => type switch
    {
        HeroType.Speed => SpeedTunic,
        HeroType.Power => PowerTunic,
        HeroType.Miner => MinerOveralls,
        _ => SimpleTunic,
    };
}
