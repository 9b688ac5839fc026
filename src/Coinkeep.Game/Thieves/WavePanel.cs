using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>The wave counter of the game screen with its slider counting down to the next wave.</summary>
public sealed class WavePanel : Behaviour
{
    public TextLabel numberWaveTxt = null!;
    public Slider progresWave = null!;
    private bool isActive = true;

    private Action<float>? setSlider;
    private Action? reactivate;

    /// <summary>True while the slider follows the timer; false during the skip effect.</summary>
    public bool isFollowingTimer => isActive;

    public void UpdateNumberWave(int curentNumber, int maxNumber)
    {
        numberWaveTxt.text = "Wave " + curentNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" +
            maxNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateSlider(float newMaxValue) => progresWave.maxValue = newMaxValue;

    public void UpdateTimeWave(float timeToWave)
    {
        if (isActive) progresWave.value = timeToWave;
    }

    /// <summary>Runs the slider down to empty in half a second; meanwhile it stops following the timer.</summary>
    public void SkipWaveEffect()
    {
        isActive = false;
        setSlider ??= v => progresWave.value = v;
        reactivate ??= () => isActive = true;
        world.tweens.Value(progresWave.value, 0f, 0.5f, setSlider).OnComplete(reactivate);
    }
}
