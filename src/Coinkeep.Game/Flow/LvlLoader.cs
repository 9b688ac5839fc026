using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>Knows the level scenes, loads the chosen one on top of the main scene and keeps the highest open level.</summary>
public sealed class LvlLoader : Behaviour
{
    public PersistentInt maxCompletedLvl = null!;
    public PersistentString enterTime = null!;
    public int currentNumberlevel;

    public void LoadLvl() { }
    public void LoadMaxLvl() { currentNumberlevel = maxCompletedLvl.Value; LoadLvl(); }
    public void OnMainMenu() { }
    public bool CheckOpenNextLvl() => currentNumberlevel == maxCompletedLvl.Value;
    public void IncreaseCompletedLvl() { }
    public void ChooseNumberLvl(int number) => currentNumberlevel = number;
    public void LoadNextLvl() { currentNumberlevel++; LoadLvl(); }
    public void RestarLvl() => LoadLvl();
}
