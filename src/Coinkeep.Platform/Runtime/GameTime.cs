namespace Coinkeep.Platform;

/// <summary>The world's clock: frame time (clamped, scaled), the fixed step, the frame counter and the time scale.</summary>
public sealed class GameTime
{
    public const float FixedStepSeconds = 0.02f;
    public const float MaxFrameSeconds = 1f / 3f;

    private float frameDelta;
    private float fixedAccumulator;

    /// <summary>1 on the first frame; never reset.</summary>
    public int frameCount { get; private set; }
    /// <summary>Seconds of game time since the world started.</summary>
    public float time => (float)timeAsDouble;
    /// <summary>Game time kept in double precision so long sessions keep exact rhythms.</summary>
    public double timeAsDouble { get; private set; }
    /// <summary>The frame's real seconds, clamped to 1/3 s but not scaled.</summary>
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Seconds of real frame time since the world started.</summary>
    public float realtimeSinceStartup { get; private set; }
    /// <summary>Multiplies game time: 0 pauses the game, 2 plays it twice as fast.</summary>
    public float timeScale { get; set; } = 1f;
    public float fixedDeltaTime => FixedStepSeconds;
    internal bool inFixedStep;

    /// <summary>The frame's game time; inside a fixed step it reads as the fixed step.</summary>
    public float deltaTime => inFixedStep ? FixedStepSeconds : frameDelta;

    internal void BeginFrame(float realDelta)
    {
        frameCount++;
        PassRealTime(realDelta);
        frameDelta = unscaledDeltaTime * MathF.Max(timeScale, 0f);
        timeAsDouble += frameDelta;
        fixedAccumulator += frameDelta;
    }

    /// <summary>A paused frame: real time passes, game time and the frame counter do not.</summary>
    internal void BeginPausedFrame(float realDelta)
    {
        PassRealTime(realDelta);
        frameDelta = 0f;
    }

    private void PassRealTime(float realDelta)
    {
        if (!(realDelta > 0f)) realDelta = 0f;
        unscaledDeltaTime = MathF.Min(realDelta, MaxFrameSeconds);
        realtimeSinceStartup += unscaledDeltaTime;
    }

    /// <summary>
    /// Puts the clock where a stretch of play that must play the same wherever the world has been starts: the frame
    /// counter moved on to the next multiple of <paramref name="framePeriod"/> (what runs every n-th frame then keeps its
    /// rhythm) and no part of a fixed step left over. Game time itself goes on.
    /// </summary>
    public void AlignForRun(int framePeriod)
    {
        if (framePeriod > 0) frameCount = (frameCount / framePeriod + 1) * framePeriod;
        fixedAccumulator = 0f;
    }

    internal int ConsumeFixedSteps()
    {
        int n = 0;
        while (fixedAccumulator >= FixedStepSeconds - 1e-6f)
        {
            fixedAccumulator -= FixedStepSeconds;
            n++;
        }
        if (fixedAccumulator < 0f) fixedAccumulator = 0f;
        return n;
    }
}
