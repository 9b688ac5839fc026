using Coinkeep.Game.Rules;
using Coinkeep.Game.Scenes;

namespace Coinkeep.Bench.Campaign;

/// <summary>Writes a player's standing into a fresh save before the game boots, as an earlier session would have left it.</summary>
public static class SaveSetup
{
    public static void Write(SaveCatalogue save, LevelStart start)
    {
        // A player who has reached this level is past the village tutorial and has seen the dummy's first drop.
        save.tutorComplete.Value = true;
        save.dummyFirstDrop.Value = true;
        save.zone_1.Value = start.openZones >= 1;
        save.zone_2.Value = start.openZones >= 2;
        save.zone_3.Value = start.openZones >= 3;
        foreach (var (stat, level) in start.stats) save.StatLvl(stat).Value = level;
        foreach (var building in start.buildings) save.VillageBuilt(building).Value = true;
        // The level is the newest open one, so the village's PLAY button starts it.
        save.maxCompletedLvl.Value = start.level;
        // Mills stay at their first levels: the estimate buys no mill upgrades.
        foreach (var type in Enum.GetValues<ResourceType>())
        {
            save.MillSpeed(type).Value = 1;
            save.MillCapacity(type).Value = 1;
        }
    }
}
