using Coinkeep.Game.Economy;
using Coinkeep.Platform;

namespace Coinkeep.Game.Rules;

/// <summary>
/// One resource in the resource container: its saved permanent and level counts and the two widgets
/// that show them. A copy shares the counters and widgets with the original.
/// </summary>
public struct ResourseStructure
{
    /// <summary>The permanent count, spent in the village.</summary>
    public PersistentFloat countResourse;
    /// <summary>The count of the level being played.</summary>
    public PersistentFloat tempCountResourse;
    public Resourse resourse;
    /// <summary>Shows the permanent count (village screen).</summary>
    public ResoursePanel panelResourse;
    /// <summary>Shows the level's count (level screen).</summary>
    public ResoursePanel tempPanelResourse;
}
