namespace Coinkeep.Game.Flow;

/// <summary>The village's level list: one button per level, open up to the highest open level.</summary>
public sealed class LevelsView : StandartView
{
    public int numbersLevels;

    public void UpdateButtonslvl() { }
    public void AllBtnOff() { }
}
