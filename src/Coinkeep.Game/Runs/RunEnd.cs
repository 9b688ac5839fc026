namespace Coinkeep.Game.Runs;

/// <summary>How a run of a level ended: won, lost (an endless run always ends so), or left for the village.</summary>
public enum RunEnd
{
    Won,
    Lost,
    Left,
}
