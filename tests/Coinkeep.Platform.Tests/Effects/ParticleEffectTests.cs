/*
 * Drives particle effects through a real world in fixed quarter-second steps and checks exact
 * particle counts, so each expected number follows from burst, rate, lifetime and duration. A test
 * builds its effect with MakeEffect, advances time with Frames, then reads the count, the playing
 * flags or the live particles. A particle has age zero at the end of the frame that emits it,
 * which the counts depend on. The nested class holds the tests that measure allocation, so the
 * others need not join the collection that runs alone.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests.Effects;

public class ParticleEffectTests
{
    // Quarter-second frames keep the emission arithmetic exact (a rate of 4 is one particle a frame).
    private const float Frame = 0.25f;

    /// <summary>
    /// The setup runs between BeginBuild and EndBuild, before the component wakes, so a playOnAwake
    /// set there is already in place when waking decides whether to play. Setting it after EndBuild
    /// would come too late.
    /// </summary>
    private static ParticleEffect MakeEffect(World w, Action<ParticleEffect> setup)
    {
        w.BeginBuild();
        var fx = new GameObject(w, "Fx").AddComponent<ParticleEffect>();
        setup(fx);
        w.EndBuild();
        return fx;
    }

    /// <summary>
    /// Each call is a full world step of 0.25 s, so Frames(w, 4) is one second of play.
    /// </summary>
    private static void Frames(World w, int n) { for (int i = 0; i < n; i++) w.Step(Frame); }

    [Fact]
    public void Play_EmitsItsBurstThenItsRate_PlayingAgainContinues_AndStopLetsParticlesFinish()
    {
        using var w = new World();
        // The duration of 100 s keeps a second cycle, and with it a second burst, out of this
        // test. The lifetime of 1.6 s falls between six frames (1.5 s) and seven (1.75 s), so no
        // particle dies exactly on a frame boundary.
        var fx = MakeEffect(w, f => { f.burstCount = 5; f.rateOverTime = 4f; f.lifetimeSeconds = 1.6f; f.durationSeconds = 100f; });
        Frames(w, 2);
        Assert.Equal(0, fx.particleCount); // not playing on awake

        fx.Play();
        Frames(w, 1);
        // The burst of 5 and one particle from the rate (4 × 0.25) come in the same frame.
        Assert.Equal(6, fx.particleCount);
        fx.Play(); // already playing: no new burst, no restart
        Frames(w, 3);
        Assert.Equal(9, fx.particleCount);

        fx.Stop();
        Assert.False(fx.isPlaying);
        Frames(w, 4);                 // the first frame's particles are gone, the rest still flying
        // Eight frames after Play, the first six particles are 1.75 s old and dead. The three that
        // followed are 1.5, 1.25 and 1 s old and still live.
        Assert.Equal(3, fx.particleCount);
        Frames(w, 4);
        Assert.Equal(0, fx.particleCount);

        fx.Play();                    // stopped and played again: from its start, burst included
        Frames(w, 1);
        Assert.Equal(6, fx.particleCount);
        fx.Clear();
        Assert.Equal(0, fx.particleCount);
        // Clear removes the particles but leaves the effect playing, unlike Stop, which ends the
        // emission and leaves the particles.
        Assert.True(fx.isPlaying);
    }

    [Fact]
    public void EffectWithoutLoop_StopsEmittingAfterItsDuration_AndStopsPlayingWhenTheLastParticleDies()
    {
        using var w = new World();
        var fx = MakeEffect(w, f => { f.loop = false; f.durationSeconds = 1f; f.rateOverTime = 4f; f.lifetimeSeconds = 0.6f; f.playOnAwake = true; });

        Frames(w, 4);
        // Four frames use up the duration of 1 s, so emission has ended, but the newest particles
        // are younger than 0.6 s and keep the effect playing.
        Assert.False(fx.isEmitting);
        Assert.True(fx.isPlaying);
        Assert.True(fx.particleCount > 0);
        // After three more frames even the last particle emitted is at least 0.75 s old, past its
        // lifetime, and the playing flag drops with it.
        Frames(w, 3);
        Assert.Equal(0, fx.particleCount);
        Assert.False(fx.isPlaying);
    }

    [Fact]
    public void LoopingEffect_BurstsAtTheStartOfEveryCycle_AndKeepsWithinItsCapacity()
    {
        using var w = new World();
        // A cycle of 0.5 s is two frames, and with no rate and a lifetime of 100 s the count grows
        // by bursts alone and never shrinks during the test.
        var fx = MakeEffect(w, f => { f.burstCount = 3; f.rateOverTime = 0f; f.durationSeconds = 0.5f; f.lifetimeSeconds = 100f; f.maxParticles = 10; f.playOnAwake = true; });

        Frames(w, 2);
        Assert.Equal(3, fx.particleCount); // one cycle
        Frames(w, 1);
        Assert.Equal(6, fx.particleCount); // the second cycle starts with its burst
        Frames(w, 10);
        // Bursts fall in frames 1, 3, 5 and 7. The fourth would bring the count from 9 to 12, so
        // it is cut to the capacity of 10 and later bursts add nothing.
        Assert.Equal(10, fx.particleCount);
    }

    [Fact]
    public void Particles_LeaveAlongTheObjectsUpAxis_FallWithGravity_AndBlendSizeAndColour()
    {
        using var w = new World();
        var fx = MakeEffect(w, f =>
        {
            f.burstCount = 1; f.rateOverTime = 0f; f.spreadDegrees = 0f; f.startSpeed = 2f; f.lifetimeSeconds = 2f;
            f.startSize = 1f; f.endSize = 3f; f.startColor = Color.White; f.endColor = new Color(1, 0, 0, 0);
            f.transform.position = new Vector3(5, 1, 0);
            f.transform.rotation = Mathx.Euler(new Vector3(0, 0, 90)); // up now points along -x
            f.playOnAwake = true;
        });
        // The same launch from the origin with its up axis unturned, but with gravity. After 1 s
        // the upward speed of 2 has become about 2 - 10 = -8, so both height and velocity are
        // negative.
        var heavy = MakeEffect(w, f => { f.burstCount = 1; f.rateOverTime = 0f; f.spreadDegrees = 0f; f.startSpeed = 2f; f.lifetimeSeconds = 2f; f.gravity = 10f; f.playOnAwake = true; });

        Frames(w, 5); // emitted in the first frame, then 1 s old

        var p = fx.liveParticles[0];
        // At half of its 2 s life the particle has moved 2 units along -x, from 5 to 3. Size is
        // halfway from 1 to 3, and green and alpha are halfway from 1 to 0.
        Assert.Equal(3f, p.position.X, 3);
        Assert.Equal(1f, p.position.Y, 3);
        Assert.Equal(2f, p.size, 3);
        Assert.Equal(0.5f, p.color.g, 3);
        Assert.Equal(0.5f, p.color.a, 3);
        Assert.True(heavy.liveParticles[0].position.Y < 0f);
        Assert.True(heavy.liveParticles[0].velocity.Y < 0f);
    }

    [Fact]
    public void HidingTheObject_StopsAndClears_AndShowingAgainReplaysOnlyWhenPlayingOnAwake()
    {
        using var w = new World();
        var auto = MakeEffect(w, f => { f.burstCount = 4; f.lifetimeSeconds = 10f; f.playOnAwake = true; });
        var manual = MakeEffect(w, f => { f.burstCount = 4; f.lifetimeSeconds = 10f; });
        manual.Play();
        Frames(w, 1);

        auto.gameObject.SetActive(false);
        manual.gameObject.SetActive(false);
        // Checked before any further step: hiding clears the particles within the SetActive call
        // itself.
        Assert.Equal(0, auto.particleCount);
        Assert.False(manual.isPlaying);

        auto.gameObject.SetActive(true);
        manual.gameObject.SetActive(true);
        Frames(w, 1);
        Assert.True(auto.isPlaying);
        // A lower bound, because this setup leaves the rate at its default, which may add
        // particles to the burst of 4.
        Assert.True(auto.particleCount >= 4);
        Assert.False(manual.isPlaying);
        Assert.Equal(0, manual.particleCount);
    }

    [Fact]
    public void OnlyEffectsWithWorkAreStepped_AnEffectPlayedWhileHiddenRunsWhenShown_AndAStoppedOneUntilItsLastParticle()
    {
        using var w = new World();
        var idle = MakeEffect(w, f => f.burstCount = 4);
        var hidden = MakeEffect(w, f => { f.burstCount = 4; f.rateOverTime = 0f; f.lifetimeSeconds = 10f; });
        var stopped = MakeEffect(w, f => { f.burstCount = 4; f.rateOverTime = 0f; f.lifetimeSeconds = 2 * Frame; });
        hidden.gameObject.SetActive(false);
        hidden.Play();
        stopped.Play();
        Frames(w, 1);
        stopped.Stop();
        Assert.DoesNotContain(idle, w.effects.runningEffects);
        // An effect played while hidden is listed as running but emits nothing until its object is
        // shown.
        Assert.Contains(hidden, w.effects.runningEffects);
        Assert.Equal(0, hidden.particleCount);

        Frames(w, 1);
        // The particles are one frame old here. On the next frame they reach their lifetime of two
        // frames, die, and take the stopped effect off the running list.
        Assert.Equal(4, stopped.particleCount);
        Frames(w, 1);
        Assert.Equal(0, stopped.particleCount);
        Assert.DoesNotContain(stopped, w.effects.runningEffects);

        hidden.gameObject.SetActive(true);
        hidden.Play();
        Frames(w, 1);
        // Exactly one burst: playing while hidden and again after showing does not add up to two.
        Assert.Equal(4, hidden.particleCount);
        idle.gameObject.Destroy();
        Frames(w, 1);
        Assert.DoesNotContain(idle, w.effects.particleEffects);
    }

    /// <summary>What the steady frames of these scenes allocate, counted in the collection that runs alone.</summary>
    [Collection(AllocationCollection.Name)]
    public sealed class SteadyFrames
    {
        [Fact]
        public void Effects_NeverTouchTheWorldsRandomSequence_AndAllocateNothingPerFrame()
        {
            using var quiet = new World(new WorldOptions { seed = 7 });
            // Both worlds share a seed and differ only in the effect. Its spread of 60 degrees
            // calls for varied directions, so a draw from the world's own sequence would make the
            // two numbers compared below differ.
            using var busy = new World(new WorldOptions { seed = 7 });
            var fx = MakeEffect(busy, f => { f.burstCount = 20; f.rateOverTime = 40f; f.spreadDegrees = 60f; f.playOnAwake = true; });
            Frames(quiet, 3);
            Frames(busy, 3);
            Assert.True(fx.particleCount > 20);
            Assert.Equal(quiet.random.Range(0, 1_000_000), busy.random.Range(0, 1_000_000));

            Allocations.AssertAllocatesNothing(() =>
            {
                // Updates the effects directly instead of stepping the world, so the count covers
                // the particle work alone.
                for (int i = 0; i < 100; i++) busy.effects.Update(1f / 60f);
            });
        }

        [Fact]
        public void ABuiltEffect_PlaysForTheFirstTimeWithoutAllocating_AndPlaysStackedOnLiveParticlesKeepThemAll()
        {
            using var w = new World();
            var looping = MakeEffect(w, f => { f.burstCount = 6; f.rateOverTime = 30f; f.lifetimeSeconds = 0.8f; f.durationSeconds = 0.3f; });
            var burst = MakeEffect(w, f => { f.burstCount = 10; f.rateOverTime = 0f; f.loop = false; f.lifetimeSeconds = 60f; f.durationSeconds = 60f; });
            Frames(w, 2);

            Allocations.AssertAllocatesNothing(() =>
            {
                // Stop and Clear come before Play so that the action starts from a full burst with
                // no particles left. Play on an effect that is still playing would merely continue
                // it.
                looping.Stop();
                burst.Stop();
                looping.Clear();
                burst.Clear();
                looping.Play();
                burst.Play();
                Frames(w, 60);
            }, "the first plays of two built effects");
            // Particles from four frames fit in the lifetime of 0.8 s, at 30 × 0.25 = 7.5 a frame,
            // so the rate alone keeps about 30 alive.
            Assert.True(looping.particleCount > 20);

            // Stopped and played again while the first burst still flies: every particle is kept, as the limit allows.
            burst.Stop();
            burst.Play();
            Frames(w, 1);
            burst.Stop();
            burst.Play();
            Frames(w, 1);
            // Three bursts of 10. The oldest is about 15.5 s old, well within its lifetime of 60
            // s.
            Assert.Equal(30, burst.particleCount);
        }
    }
}
