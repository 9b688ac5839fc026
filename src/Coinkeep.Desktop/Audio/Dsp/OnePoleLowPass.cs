namespace Coinkeep.Desktop.Audio;

/// <summary>The gentlest low pass: softens a bright voice cheaply enough for every music note.</summary>
public struct OnePoleLowPass
{
    private float coefficient;
    private float state;

    public void Set(float cutoffHz, int sampleRate) =>
        coefficient = 1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f) / sampleRate);

    public float Process(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public void Reset() => state = 0f;
}
