using System.Numerics;

namespace Coinkeep.Platform;

/// <summary>
/// A particle effect on an object: emits a burst when played and then a steady rate per second,
/// for a duration that may loop. Particles live in world space in a fixed-size array that the
/// renderer reads; they move along the object's up axis within a cone, fall with gravity, and
/// blend size and colour from start to end over their life.
/// </summary>
/// <remarks>Hiding the object stops and clears the effect; showing it again plays it only when it plays on awake.</remarks>
public sealed class ParticleEffect : Behaviour
{
    private Particle[] particles = Array.Empty<Particle>();
    private int liveCount;
    private float cycleTime;
    private float emitDebt;
    private bool playing;
    private bool emitting;
    private bool burstDue;
    /// <summary>In the effects system's list of running effects.</summary>
    internal bool running;

    public float rateOverTime = 10f;
    public int burstCount;
    public float durationSeconds = 5f;
    public bool loop = true;
    public bool playOnAwake;
    public float lifetimeSeconds = 1f;
    public float startSpeed = 5f;
    /// <summary>Half-angle in degrees of the cone around the object's up axis; 0 emits straight up.</summary>
    public float spreadDegrees = 25f;
    public float startSize = 0.2f;
    public float endSize = 0.2f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    /// <summary>Downward acceleration in units per second squared.</summary>
    public float gravity;
    /// <summary>How many particles can be alive at once; further emissions are dropped.</summary>
    public int maxParticles = 200;

    /// <summary>The particles alive at once: <see cref="maxParticles"/>, and at least one.</summary>
    private int particleLimit => Math.Max(1, maxParticles);

    /// <summary>True from Play until Stop, or until a non-looping effect's last particle died.</summary>
    public bool isPlaying => playing;
    /// <summary>True while new particles are still being emitted.</summary>
    public bool isEmitting => emitting;
    public int particleCount => liveCount;
    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> liveParticles => particles.AsSpan(0, liveCount);
    /// <summary>Not playing, not emitting, no particle out: a frame has nothing to do for it.</summary>
    internal bool isIdle => !playing && !emitting && liveCount == 0;

    /// <summary>Starts the effect from its start; on a playing effect it just goes on.</summary>
    public void Play()
    {
        if (playing) return;
        EnsureCapacity(ParticlesOfOnePlay());
        playing = true;
        emitting = true;
        burstDue = true;
        cycleTime = 0f;
        emitDebt = 0f;
        world.effects.Wake(this);
    }

    /// <summary>Stops emitting; the particles already out finish their lives.</summary>
    public void Stop()
    {
        playing = false;
        emitting = false;
        burstDue = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => liveCount = 0;

    internal override void OnAttached() => world.effects.Register(this);

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    /// <summary>
    /// The most particles one play of the present settings can have alive at once, never more than
    /// <see cref="maxParticles"/>: the bursts of the loops and the steady rate over one lifetime, plus the longest frame
    /// (a particle dies in the first frame its age reaches its lifetime).
    /// </summary>
    private int ParticlesOfOnePlay()
    {
        const double LongestFrameSeconds = 0.34;
        int cap = particleLimit;
        double window = Math.Max(lifetimeSeconds, 1e-3f) + LongestFrameSeconds;
        double bursts = loop ? Math.Floor(window / Math.Max(durationSeconds, 1e-3f)) + 1 : 1;
        double alive = bursts * Math.Max(burstCount, 0) + Math.Ceiling(Math.Max(rateOverTime, 0f) * window) + 2;
        return alive >= cap ? cap : (int)alive;
    }

    /// <summary>
    /// Makes the buffer for what one play can have alive at once; the effects system calls it when the object that
    /// holds the effect has been built (a copy of a template is built in the frame it is made), so that the first play
    /// in the middle of a fight allocates nothing.
    /// </summary>
    internal void Prepare() => EnsureCapacity(ParticlesOfOnePlay());

    private void EnsureCapacity(int wanted)
    {
        int limit = particleLimit;
        int n = Math.Min(limit, Math.Max(1, wanted));
        if (particles.Length < n) Array.Resize(ref particles, n);
        // A smaller limit set since drops what no longer fits.
        if (liveCount > limit) liveCount = limit;
    }

    internal void Simulate(float dt, RandomSource random)
    {
        if (liveCount > 0) Age(dt);
        if (!emitting) return;

        if (burstDue)
        {
            burstDue = false;
            for (int i = 0; i < burstCount; i++) Emit(random);
        }
        cycleTime += dt;
        emitDebt += MathF.Max(rateOverTime, 0f) * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Emit(random);
        }
        if (cycleTime >= durationSeconds)
        {
            if (loop)
            {
                cycleTime -= MathF.Max(durationSeconds, 1e-3f);
                burstDue = true;
            }
            else emitting = false;
        }
    }

    /// <summary>A non-looping effect that is done emitting stops playing once its last particle is gone.</summary>
    internal void SettlePlaying()
    {
        if (playing && !emitting && liveCount == 0) playing = false;
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0f, -gravity * dt, 0f);
        int i = 0;
        while (i < liveCount)
        {
            ref var p = ref particles[i];
            p.ageSeconds += dt;
            if (p.ageSeconds >= p.lifetimeSeconds)
            {
                particles[i] = particles[--liveCount]; // order does not matter for drawing
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * dt;
            float t = p.ageSeconds / p.lifetimeSeconds;
            p.size = startSize + (endSize - startSize) * t;
            p.color = Color.Lerp(startColor, endColor, t);
            i++;
        }
    }

    private void Emit(RandomSource random)
    {
        if (liveCount >= particleLimit) return;
        // Plays stacked on particles still alive (a stop and a play again) can outgrow the prepared buffer.
        if (liveCount >= particles.Length) EnsureCapacity(Math.Max(particles.Length * 2, liveCount + 1));
        ref var p = ref particles[liveCount++];
        p.position = transform.position;
        p.velocity = RandomDirection(random) * startSpeed;
        p.ageSeconds = 0f;
        p.lifetimeSeconds = MathF.Max(lifetimeSeconds, 1e-3f);
        p.size = startSize;
        p.color = startColor;
    }

    private Vector3 RandomDirection(RandomSource random)
    {
        var axis = transform.up;
        float spread = Math.Clamp(spreadDegrees, 0f, 180f) * (MathF.PI / 180f);
        if (spread <= 0f) return axis;
        // Uniform over the spherical cap around the axis.
        float cosTheta = 1f - random.Range(0f, 1f) * (1f - MathF.Cos(spread));
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        float phi = random.Range(0f, 2f * MathF.PI);
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cosTheta + (side * MathF.Cos(phi) + other * MathF.Sin(phi)) * sinTheta;
    }
}
