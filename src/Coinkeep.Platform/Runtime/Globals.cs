namespace Coinkeep.Platform;

/// <summary>The current world's clock, for game code that reads time the way the game's authors wrote it.</summary>
public static class Time
{
    private static GameTime Clock => (World.Current ?? throw new InvalidOperationException("No world is current.")).time;

    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float fixedDeltaTime => Clock.fixedDeltaTime;
    public static int frameCount => Clock.frameCount;
    public static float time => Clock.time;
    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = value; }
}

/// <summary>The current world's random numbers.</summary>
public static class GameRandom
{
    private static RandomSource Source => (World.Current ?? throw new InvalidOperationException("No world is current.")).random;

    /// <summary>min inclusive, max exclusive.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <summary>Both ends inclusive.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);
}

/// <summary>
/// The game's debug prints, for a developer following the game frame by frame: they go to the current world's
/// verbose log channel, which the player's log leaves out unless asked for.
/// </summary>
public static class Debug
{
    public static void Log(string line) => World.Current?.log.Verbose(line);
}
