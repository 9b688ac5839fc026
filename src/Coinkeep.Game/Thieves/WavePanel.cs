using Coinkeep.Game.Content;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Thieves;

/// <summary>The wave counter of the game screen with its slider counting down to the next wave.</summary>
public sealed class WavePanel : Behaviour
{
    public TextLabel numberWaveTxt = null!;
    public Slider progresWave = null!;
    /// <summary>The next wave's thieves: one slot (icon and count) per family and a boss marker; empty in scenes without it.</summary>
    public GameObject[] previewSlots = Array.Empty<GameObject>();
    public TextLabel[] previewCounts = Array.Empty<TextLabel>();
    public GameObject? previewBoss;
    public GameObject? previewRoot;
    /// <summary>Where the first shown slot stands in the strip and how far apart shown slots stand: the families that come
    /// stand side by side from the left, with no gap for those that do not.</summary>
    public float previewSlotX, previewSlotWidth;
    public readonly WavePreview preview = new();
    private bool isActive = true;

    private Action<float>? setSlider;
    private Action? reactivate;

    /// <summary>True while the slider follows the timer; false during the skip effect.</summary>
    public bool isFollowingTimer => isActive;

    /// <summary>The waves keep coming (an endless run): the counter shows no last wave.</summary>
    public bool endless;

    public void UpdateNumberWave(int curentNumber, int maxNumber)
    {
        numberWaveTxt.text = "Wave " + curentNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" +
            (endless ? "\u221E" : maxNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the thieves of wave <paramref name="index"/> (the one the countdown leads to); past the last wave, nothing.</summary>
    public void ShowPreview(Wave[] waves, int index, IReadOnlyDictionary<EnemyTheifType, ThiefKind> kinds)
    {
        preview.Read(waves, index, kinds);
        previewRoot?.SetActive(preview.waveIndex >= 0);
        int shown = 0;
        for (int i = 0; i < previewSlots.Length && i < WavePreview.Families; i++)
        {
            int n = preview.counts[i];
            previewSlots[i].SetActive(n > 0);
            if (n > 0 && previewSlots[i].GetComponent<RectTransform>() is { } slot && previewSlotWidth > 0f)
                slot.anchoredPosition = new System.Numerics.Vector2(previewSlotX + shown++ * previewSlotWidth, slot.anchoredPosition.Y);
            if (n > 0 && i < previewCounts.Length) previewCounts[i].text = "x" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        previewBoss?.SetActive(preview.isBossWave);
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
