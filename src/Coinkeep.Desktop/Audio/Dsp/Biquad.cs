namespace Coinkeep.Desktop.Audio;

/// <summary>A second-order filter (low, high or band pass) with a cutoff and a resonance, run one sample at a time.</summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public static Biquad Make(FilterKind kind, float cutoffHz, float q, int sampleRate)
    {
        var f = new Biquad();
        f.Set(kind, cutoffHz, q, sampleRate);
        return f;
    }

    /// <summary>Changes the response and keeps the filter's state, so a sweep stays smooth.</summary>
    public void Set(FilterKind kind, float cutoffHz, float q, int sampleRate)
    {
        float w = MathF.Tau * Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f) / sampleRate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        float n0, n1, n2;
        switch (kind)
        {
            case FilterKind.LowPass: n0 = (1f - cos) / 2f; n1 = 1f - cos; n2 = n0; break;
            case FilterKind.HighPass: n0 = (1f + cos) / 2f; n1 = -(1f + cos); n2 = n0; break;
            default: n0 = alpha; n1 = 0f; n2 = -alpha; break;
        }
        float d0 = 1f + alpha;
        b0 = n0 / d0; b1 = n1 / d0; b2 = n2 / d0;
        a1 = -2f * cos / d0; a2 = (1f - alpha) / d0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return y;
    }
}
