using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>The hero's ten stat entries as the main scene gives them to the stats container: names, titles and label colours.</summary>
public static class StatEntries
{
    /// <summary>New entries in the container's order, each with its saved level; the formulas are attached by the container.</summary>
    public static List<StatStruct> Build(SaveCatalogue save) => new()
    {
        Entry(save, StatType.Health, "Health", new Color(0.90f, 0.25f, 0.25f, 1f)),
        Entry(save, StatType.HealthRegen, "Regeneration", new Color(0.95f, 0.55f, 0.65f, 1f)),
        Entry(save, StatType.Damage, "Damage", new Color(1.00f, 0.55f, 0.15f, 1f)),
        Entry(save, StatType.SpeedAttack, "Attack speed", new Color(1.00f, 0.85f, 0.20f, 1f)),
        Entry(save, StatType.SpeedMove, "Move speed", new Color(0.30f, 0.85f, 0.95f, 1f)),
        Entry(save, StatType.DamageMineWood, "Axe: wood", new Color(0.60f, 0.40f, 0.20f, 1f)),
        Entry(save, StatType.DamageMineStone, "Axe: stone", new Color(0.60f, 0.60f, 0.65f, 1f)),
        Entry(save, StatType.DamageMineCoins, "Axe: gold", new Color(0.95f, 0.75f, 0.20f, 1f)),
        Entry(save, StatType.CritChance, "Crit chance", new Color(0.65f, 0.40f, 0.95f, 1f)),
        Entry(save, StatType.CritValue, "Crit power", new Color(0.80f, 0.30f, 0.80f, 1f)),
    };

    private static StatStruct Entry(SaveCatalogue save, StatType stat, string title, Color label) => new()
    {
        lvl = save.StatLvl(stat),
        // Only the name: the same shape as an entry authored in the scene.
        stat = new StatUpgradable { name = stat },
        nameStat = title,
        colorLabel = label,
    };
}
