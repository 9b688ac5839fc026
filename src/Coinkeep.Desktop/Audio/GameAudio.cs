using System.Diagnostics;
using System.Globalization;
using Coinkeep.Game;
using Coinkeep.Game.Sound;
using Coinkeep.Platform;

namespace Coinkeep.Desktop.Audio;

/// <summary>
/// The desktop's sound, frame by frame: drains the world's sound queue into the mixer, follows the hero and the game's
/// state, renders the frame's share of samples on game time, records them when asked, and keeps the sound card fed
/// (rendering a little ahead when it runs short). Allocates nothing per frame.
/// </summary>
public sealed class GameAudio : IDisposable
{
    /// <summary>How far the mixer may run ahead of game time to keep a hungry sound card fed.</summary>
    private const int MaxAheadFrames = 2 * AudioOutput.BufferFrames;

    private readonly World world;
    private readonly AudioMixer mixer;
    private readonly SoundQueue queue = new();
    private readonly MusicCues musicCues;
    private readonly AudioOutput? output;
    private readonly WavWriter? recorder;
    private readonly SampleFifo? fifo;
    private readonly float[] block = new float[AudioMixer.MaxBlockFrames * 2];
    private readonly float[] cardBuffer = new float[AudioOutput.BufferFrames * 2];
    private double dueFrames;
    private int aheadFrames;

    private GameAudio(World world, AudioMixer mixer, AudioOutput? output, WavWriter? recorder)
    {
        this.world = world;
        this.mixer = mixer;
        this.output = output;
        this.recorder = recorder;
        if (output != null) fifo = new SampleFifo(4 * AudioOutput.BufferFrames);
        world.events.Listen<SoundEvent>(queue.Add);
        musicCues = new MusicCues(world);
    }

    /// <summary>True when anything listens: a sound card or a recording.</summary>
    public bool isRendering => output != null || recorder != null;

    /// <summary>Synthesizes the effects and the songs on a thread of their own, below the main thread's priority, so
    /// that they are made while the window opens and the game is built and add next to nothing to the wait for the
    /// first frame.</summary>
    public static Task<AudioMixer> Synthesize(World world)
    {
        var settings = world.audio;
        var done = new TaskCompletionSource<AudioMixer>(TaskCreationOptions.RunContinuationsAsynchronously);
        var worker = new Thread(() =>
        {
            try { done.SetResult(new AudioMixer(settings, EffectBank.Render(AudioMixer.SampleRate))); }
            catch (Exception e) { done.SetException(e); }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "sound synthesis" };
        worker.Start();
        return done.Task;
    }

    /// <summary>
    /// The volumes and mute the command line asks for, for this run: called once the game has set the sound from the
    /// player's settings, it wins over them until the player changes that value.
    /// </summary>
    public static void ApplyCommandLine(World world, Options options)
    {
        var settings = world.audio;
        if (options.musicVolume is int music) settings.musicVolume = music / 100f;
        if (options.effectsVolume is int effects) settings.effectsVolume = effects / 100f;
        if (options.mute) settings.muted = true;
    }

    /// <summary>Opens the WAV that <c>--record-audio</c> asks for; null when none was asked for, or when it cannot be
    /// written, with the reason in <paramref name="error"/>.</summary>
    public static WavWriter? OpenRecording(Options options, out string? error)
    {
        error = null;
        if (options.recordAudio == null) return null;
        try
        {
            return new WavWriter(options.recordAudio, AudioMixer.SampleRate, AudioMixer.MaxBlockFrames);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot record the sound to {Path.GetFullPath(options.recordAudio)}: {e.Message}";
            return null;
        }
    }

    /// <summary>Opens the sound card (or notes that there is none, in one log line) and takes over the recording.
    /// Without a window (<paramref name="inWindow"/> false) no card is looked for.</summary>
    public static GameAudio Start(World world, Task<AudioMixer> synthesis, WavWriter? recorder, bool inWindow)
    {
        var clock = Stopwatch.StartNew();
        var output = inWindow ? AudioOutput.TryOpen() : null;
        double deviceMs = clock.Elapsed.TotalMilliseconds;
        var mixer = synthesis.Result;
        double totalMs = clock.Elapsed.TotalMilliseconds;
        var inv = CultureInfo.InvariantCulture;
        if (output != null)
            world.log.Log(string.Create(inv, $"audio: playing at {AudioMixer.SampleRate} Hz (device opened in {deviceMs:0} ms, sound ready {totalMs:0} ms after the window)"));
        else if (inWindow)
            world.log.Log(string.Create(inv, $"audio: no sound device, the game runs silently (looked for one in {deviceMs:0} ms, sound ready {totalMs:0} ms after the window)"));
        if (recorder != null) world.log.Log($"audio: recording to {recorder.fullPath}");
        return new GameAudio(world, mixer, output, recorder);
    }

    /// <summary>After the world's step: plays the frame's sounds and renders its time's worth of samples.</summary>
    public void Update(GameSession? session)
    {
        if (!isRendering)
        {
            queue.Clear();
            return;
        }
        if (session != null)
        {
            mixer.effects.listener = session.player.moveController.transform.position;
            mixer.effects.listenerRight = world.mainCamera.right;
            mixer.inLevel = session.gameStateManager.CheckStateIsGame();
            mixer.intensity = musicCues.Follow();
        }
        mixer.Play(queue.pending);
        queue.Clear();

        dueFrames += world.time.unscaledDeltaTime * AudioMixer.SampleRate;
        int frames = (int)dueFrames;
        dueFrames -= frames;
        int fromAhead = Math.Min(frames, aheadFrames);
        aheadFrames -= fromAhead;
        RenderFrames(frames - fromAhead);
        FeedCard();
    }

    private void RenderFrames(int frames)
    {
        while (frames > 0)
        {
            int n = Math.Min(frames, AudioMixer.MaxBlockFrames);
            var part = block.AsSpan(0, n * 2);
            mixer.Render(part);
            recorder?.Write(part);
            fifo?.Write(part);
            frames -= n;
        }
    }

    private void FeedCard()
    {
        if (output == null || fifo == null) return;
        // The stream holds two buffers; a card that drains faster than real time (a null sink) gets no more than those.
        for (int i = 0; i < 2 && output.wantsBuffer; i++)
        {
            int missing = AudioOutput.BufferFrames - fifo.frames;
            if (missing > 0 && aheadFrames + missing <= MaxAheadFrames)
            {
                RenderFrames(missing);
                aheadFrames += missing;
            }
            fifo.Read(cardBuffer);
            output.Submit(cardBuffer);
        }
        // A card that has fallen behind game time by more than two buffers only adds delay: let it catch up.
        if (fifo.frames > 2 * AudioOutput.BufferFrames) fifo.Drop(fifo.frames - AudioOutput.BufferFrames);
    }

    public void Dispose()
    {
        world.events.StopListening<SoundEvent>(queue.Add);
        musicCues.Dispose();
        if (recorder != null)
        {
            recorder.Dispose();
            if (recorder.failure == null)
            {
                world.log.Log(string.Create(CultureInfo.InvariantCulture,
                    $"audio: wrote {recorder.frames / (double)AudioMixer.SampleRate:0.0} s to {recorder.fullPath}"));
            }
            else
            {
                // The disk filled up or went away during the run: the game went on, and says so now.
                Console.Error.WriteLine($"coinkeep: could not write the sound recording {recorder.fullPath}: {recorder.failure}");
                world.log.Log($"audio: could not write the recording {recorder.fullPath}: {recorder.failure}");
            }
        }
        output?.Dispose();
    }
}
