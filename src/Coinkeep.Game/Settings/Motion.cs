using Coinkeep.Game.Rules;

namespace Coinkeep.Game.Settings;

/// <summary>Whether the player asked for less motion: cards that cannot be paid for stand still, the wave alarm does not pulse.</summary>
public static class Motion
{
    public static bool reduced => Service<SettingsFile>.Get(true)!.current.reduceMotion;
}
