using Coinkeep.Game.Economy;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Scenes.Main;

/// <summary>The hero's two stores: the resource container with one entry per resource, and the stats container.</summary>
public static class HeroStores
{
    /// <summary>Adds both stores to the hero: each resource with its two saved counts and the two counters that show them,
    /// each stat with its saved level.</summary>
    public static void Attach(Player player, SaveCatalogue save, GameUI gameUI)
    {
        var hero = player.gameObject;
        var resources = hero.AddComponent<ResourseContainer>();
        var all = GameFunction.resourses;
        for (int i = 0; i < all.Count; i++)
        {
            var type = all[i].type;
            resources.resourceStructs.Add(new ResourseStructure
            {
                resourse = all[i],
                countResourse = save.ResCount(type),
                tempCountResourse = save.ResTemp(type),
                panelResourse = Line(gameUI.resoursesPanel, type),
                tempPanelResourse = Line(gameUI.tempResoursesPanel, type),
            });
        }
        var stats = hero.AddComponent<StatsContainer>();
        stats.statStructs = StatEntries.Build(save);
        player.resourseContainer = resources;
        player.statsContainer = stats;
    }

    private static ResoursePanel Line(ResoursesPanel row, ResourceType type) => type switch
    {
        ResourceType.Wood => row.panelWood,
        ResourceType.Stone => row.panelStone,
        _ => row.panelCoins,
    };
}
