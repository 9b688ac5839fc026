namespace Coinkeep.Game.Rules;

/// <summary>The six village buildings.</summary>
public enum TowerType
{
    ArcherAcademy = 0,
    Hospital = 1,
    Gym = 2,
    BowMaster = 3,
    Dummy = 4,
    Forge = 5,
}
