namespace Coinkeep.Game.Content;

/// <summary>
/// The families the next wave's preview counts thieves in, each with its icon; a wave with a boss sounds the boss
/// alarm and shows the boss marker, and a boss wears the bigger overlay and effects.
/// </summary>
public enum ThiefFamily
{
    Plain,
    Fast,
    Big,
    Boss,
}
