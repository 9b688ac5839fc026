namespace Coinkeep.Game.Settings;

/// <summary>What a coloured thing means, so that the palette in force can give it its colour.</summary>
public enum PaletteRole
{
    HeroHealth,
    ThiefHealth,
    RangeNow,
    RangeAfterUpgrade,
    /// <summary>The super tower's reach, shown beside the others' on a guard spot's build panel.</summary>
    RangeSuperTower,
}
