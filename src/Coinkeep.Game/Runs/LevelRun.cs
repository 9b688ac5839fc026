using Coinkeep.Platform;

namespace Coinkeep.Game.Runs;

/// <summary>
/// One run of a level: the start it was played from, every step's input from that start to its end, what it came to,
/// and where each of its waves started (the tape's length at the end of the step it started in), for a retry from there.
/// </summary>
public sealed class LevelRun
{
    public readonly RunStart start;
    public readonly InputTape tape;
    /// <summary>What the run came to; null while it is played.</summary>
    public RunOutcome? outcome;
    /// <summary>0 for a run played from its start; N for one taken up at the start of wave N of an earlier run.</summary>
    public int retryFromWave;
    /// <summary>The day whose daily challenge this run is the counted attempt of, or null (not a daily run, or practice).</summary>
    public string? day;
    /// <summary>By wave, from the first: how many of the tape's frames it took to reach the step that wave started in.</summary>
    public readonly List<int> waveFrames = new(128);

    public LevelRun(RunStart start, InputTape tape)
    {
        this.start = start;
        this.tape = tape;
    }

    /// <summary>Waves that have started.</summary>
    public int wavesReached => waveFrames.Count;
}
