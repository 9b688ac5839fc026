using System.Numerics;
using Coinkeep.Game.Content;
using Coinkeep.Game.Economy;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Game.Village;
using Coinkeep.Platform;
using static Coinkeep.Game.Scenes.Kits.ModelKit;
using static Coinkeep.Game.Scenes.Kits.SceneryKit;

namespace Coinkeep.Game.Scenes.Prefabs;

/// <summary>The village buildings as built: their sites, finished buildings, stations and the view of all stat panels.</summary>
public sealed class VillageBuildings
{
    public readonly SaveCatalogue save;
    public readonly Player player;
    public readonly GameContent content;
    public readonly Dictionary<TowerType, VillageTower> sites = new();
    /// <summary>The finished building of each type, the site's sibling; hidden until bought.</summary>
    public readonly Dictionary<TowerType, GameObject> towers = new();
    public readonly List<UpgradeTower> stations = new();
    public readonly List<StatPanel> statPanels = new();
    public StatsPlayerView statsPlayerView = null!;

    public VillageBuildings(SaveCatalogue save, Player player, GameContent content)
    {
        this.save = save;
        this.player = player;
        this.content = content;
    }

    /// <summary>The dummy yard: the training dummy stands in its middle.</summary>
    public Transform dummyYard => towers[TowerType.Dummy].transform;
}
