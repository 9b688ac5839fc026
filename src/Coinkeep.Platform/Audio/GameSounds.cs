using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// The world's sound events: the game raises one with a line at each moment that should be heard, stamped with
/// the frame and its place in a quick streak of the same kind, and hands it to the sink. Raising allocates nothing.
/// </summary>
public sealed class GameSounds
{
    /// <summary>A sound of the same kind within this many seconds of game time continues the streak.</summary>
    public const float StreakWindowSeconds = 1f;

    private static readonly int KindCount = Enum.GetValues<SoundKind>().Length;
    private readonly World world;
    private readonly double[] lastTime = new double[KindCount];
    private readonly int[] streak = new int[KindCount];

    /// <summary>Where the sounds go; nowhere until the desktop or a test sets it.</summary>
    public ISoundSink sink = NullSoundSink.instance;

    /// <summary>The player's volumes, read by whatever plays the sounds.</summary>
    public readonly AudioSettings settings = new();

    internal GameSounds(World world)
    {
        this.world = world;
        Array.Fill(lastTime, double.NegativeInfinity);
    }

    /// <summary>A sound that belongs to no place: heard centred and at full volume.</summary>
    public void Play(SoundKind kind) => Raise(kind, Vector3.Zero, false);

    /// <summary>A sound at a place in the world: quieter and to one side the farther it is from the hero.</summary>
    public void Play(SoundKind kind, Vector3 position) => Raise(kind, position, true);

    private void Raise(SoundKind kind, Vector3 position, bool hasPosition)
    {
        int k = (int)kind;
        double now = world.time.timeAsDouble;
        streak[k] = now - lastTime[k] <= StreakWindowSeconds ? streak[k] + 1 : 0;
        lastTime[k] = now;
        sink.Raise(new SoundEvent(kind, position, hasPosition, streak[k], world.time.frameCount));
    }
}
