namespace Coinkeep.Game.Runs;

/// <summary>How a level is played: its own waves, waves that keep coming until the base is empty, or the day's challenge.</summary>
public enum RunMode
{
    Level,
    Endless,
    Daily,
}
