using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop.Audio;

/// <summary>The sound card through a raylib audio stream of 16-bit stereo, fed whole buffers from the main loop.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Frames in each of the stream's two buffers: about 46 ms, enough to ride out a slow frame.</summary>
    public const int BufferFrames = 2048;

    private readonly AudioStream stream;
    private readonly short[] pcm = new short[BufferFrames * 2];
    private bool disposed;

    private AudioOutput(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the default sound device; null when there is none (a server, a virtual screen).</summary>
    public static AudioOutput? TryOpen()
    {
        // A missing device is expected on servers; raylib's and ALSA's own complaints about it would only be noise.
        SetTraceLogLevel(TraceLogLevel.None);
        SetAlsaErrorHandler(quiet: true);
        try
        {
            InitAudioDevice();
            if (!IsAudioDeviceReady()) return null;
            SetAudioStreamBufferSizeDefault(BufferFrames);
            var s = LoadAudioStream(AudioMixer.SampleRate, 16, 2);
            if (!IsAudioStreamValid(s))
            {
                CloseAudioDevice();
                return null;
            }
            PlayAudioStream(s);
            return new AudioOutput(s);
        }
        finally
        {
            SetAlsaErrorHandler(quiet: false);
            SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>True when the card has played a buffer and wants the next one.</summary>
    public bool wantsBuffer => !disposed && IsAudioStreamProcessed(stream);

    /// <summary>Hands the card one buffer of <see cref="BufferFrames"/> interleaved stereo frames.</summary>
    public void Submit(ReadOnlySpan<float> interleaved)
    {
        int n = Math.Min(interleaved.Length, pcm.Length);
        for (int i = 0; i < n; i++) pcm[i] = WavWriter.ToPcm(interleaved[i]);
        Array.Clear(pcm, n, pcm.Length - n);
        fixed (short* p = pcm) UpdateAudioStream(stream, p, BufferFrames);
    }

    /// <summary>Silences ALSA's error printing while the device is looked for (no card here prints a dozen lines), or
    /// gives ALSA its own printing back. Does nothing where ALSA is not installed.</summary>
    private static void SetAlsaErrorHandler(bool quiet)
    {
        // The library stays loaded for good: unloaded in between, it would forget the handler before the device opens it.
        if (!OperatingSystem.IsLinux()) return;
        if (alsa == 0 && !NativeLibrary.TryLoad("libasound.so.2", out alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler = quiet ? &IgnoreAlsaError : null;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(handler);
    }

    private static nint alsa;

    // ALSA's handler also takes printf-style arguments after these; a handler that reads none of them is safe to call.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        StopAudioStream(stream);
        UnloadAudioStream(stream);
        CloseAudioDevice();
    }
}
