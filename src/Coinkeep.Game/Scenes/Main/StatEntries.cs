using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>The hero's ten stat entries as the main scene gives them to the stats container: names, titles, pictures of what they train and label colours (each dark or light enough for its title's words to read on it).</summary>
public static class StatEntries
{
    /// <summary>New entries in the container's order, each with its saved level; the formulas are attached by the container.</summary>
    public static List<StatStruct> Build(SaveCatalogue save) => new()
    {
        Entry(save, StatType.Health, "Health", new Color(0.84f, 0.18f, 0.18f, 1f), "icon.heart"),
        Entry(save, StatType.HealthRegen, "Regeneration", new Color(0.95f, 0.55f, 0.65f, 1f), "icon.regen"),
        Entry(save, StatType.Damage, "Damage", new Color(1.00f, 0.55f, 0.15f, 1f), "icon.sword"),
        Entry(save, StatType.SpeedAttack, "Attack speed", new Color(1.00f, 0.85f, 0.20f, 1f), "icon.bow"),
        Entry(save, StatType.SpeedMove, "Move speed", new Color(0.30f, 0.85f, 0.95f, 1f), "icon.boot"),
        Entry(save, StatType.DamageMineWood, "Axe: wood", new Color(0.60f, 0.40f, 0.20f, 1f), "icon.axe-wood"),
        Entry(save, StatType.DamageMineStone, "Axe: stone", new Color(0.70f, 0.70f, 0.74f, 1f), "icon.axe-stone"),
        Entry(save, StatType.DamageMineCoins, "Axe: gold", new Color(0.95f, 0.75f, 0.20f, 1f), "icon.axe-gold"),
        Entry(save, StatType.CritChance, "Crit chance", new Color(0.55f, 0.30f, 0.85f, 1f), "icon.target"),
        Entry(save, StatType.CritValue, "Crit power", new Color(0.70f, 0.22f, 0.70f, 1f), "icon.burst"),
    };

    private static StatStruct Entry(SaveCatalogue save, StatType stat, string title, Color label, string icon) => new()
    {
        icon = icon,
        lvl = save.StatLvl(stat),
        // Only the name: the same shape as an entry authored in the scene.
        stat = new StatUpgradable { name = stat },
        nameStat = title,
        colorLabel = label,
    };
}
