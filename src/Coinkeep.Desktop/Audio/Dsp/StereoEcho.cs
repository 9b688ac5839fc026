namespace Coinkeep.Desktop.Audio;

/// <summary>
/// A ping-pong echo: what is sent comes back first on the left, then on the right, and so on, each repeat quieter and a
/// little darker. Fed the music's leads and bells, it spreads them across the stereo field without smearing the beat.
/// </summary>
public sealed class StereoEcho
{
    private readonly float[] left;
    private readonly float[] right;
    private readonly float feedback;
    private OnePoleLowPass damping;
    private OnePoleLowPass lowCut;
    private int position;

    /// <param name="delayFrames">The time between repeats, in frames.</param>
    /// <param name="feedback">How much of each repeat comes back in the next, 0 to under 1.</param>
    public StereoEcho(int delayFrames, float feedback, int sampleRate)
    {
        left = new float[Math.Max(1, delayFrames)];
        right = new float[Math.Max(1, delayFrames)];
        this.feedback = Math.Clamp(feedback, 0f, 0.9f);
        damping.Set(5000f, sampleRate);
        lowCut.Set(250f, sampleRate);
    }

    /// <summary>Adds the echo of <paramref name="send"/> (one sample a frame) into interleaved stereo.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> stereo)
    {
        int length = left.Length;
        for (int i = 0; i < send.Length; i++)
        {
            float fromLeft = left[position], fromRight = right[position];
            // No bass goes round: it would only muddy the beat.
            float input = send[i] - lowCut.Process(send[i]);
            left[position] = input + damping.Process(fromRight) * feedback;
            right[position] = fromLeft;
            stereo[2 * i] += fromLeft;
            stereo[2 * i + 1] += fromRight;
            if (++position == length) position = 0;
        }
    }

    /// <summary>Forgets every repeat still on its way.</summary>
    public void Clear()
    {
        Array.Clear(left);
        Array.Clear(right);
        damping.Reset();
        lowCut.Reset();
        position = 0;
    }
}
