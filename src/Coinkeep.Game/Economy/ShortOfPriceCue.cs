using System.Numerics;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// A purchase card's answer to a buy it cannot pay for: the card shakes from side to side and the price lines of
/// the resources the hero is short of flash red. It plays when the card's inert buy button is tapped, and when a
/// purchase finds the price no longer covered. With less motion asked for, the card stands still and only the lines flash.
/// </summary>
public sealed class ShortOfPriceCue : Behaviour
{
    /// <summary>What shakes: the card's face (a UI element or a world canvas).</summary>
    public Transform card = null!;
    public PanelCost panelCost = null!;
    /// <summary>The buy button whose refused taps play the cue.</summary>
    public Button buyButton = null!;
    public float shakeUnits = 14f;
    public float shakeSeconds = 0.45f;
    public int shakeSwings = 4;
    public float flashSeconds = 0.9f;
    public Color flashColor = new(0.92f, 0.16f, 0.12f, 1f);

    private Player? player;
    private Vector3 cardRest;
    private Tween shake;
    private Tween flash;
    private readonly ResoursePanel?[] flashed = new ResoursePanel?[3];
    private readonly Color[] restColours = new Color[3];
    private Action<float>? shakeStep;
    private Action<float>? flashStep;
    private Action? onRefused;

    /// <summary>True while the card shakes.</summary>
    public bool isShaking => shake.isActive;

    protected override void Start()
    {
        player = Service<Player>.Get(false);
        onRefused = PlayShownPrice;
        buyButton.onClickRefused.AddListener(onRefused);
    }

    private void PlayShownPrice()
    {
        if (panelCost.shownCost != null) Play(panelCost.shownCost);
    }

    /// <summary>Shakes the card and flashes the lines of <paramref name="price"/> that the hero's counts in use do not cover.</summary>
    public void Play(CostDictionary price)
    {
        Shake();
        Flash(price);
    }

    /// <summary>Whether the hero's counts in use are short of the price's <paramref name="type"/>.</summary>
    public bool IsShortOf(CostDictionary price, ResourceType type)
    {
        if (player == null || !price.TryGetValue(type, out float amount) || amount == 0f) return false;
        return player.resourseContainer.GetCountResourse(type) < amount;
    }

    private void Shake()
    {
        if (shake.isActive) shake.Kill();
        else cardRest = card.localPosition;
        shakeStep ??= ShakeStep;
        shake = world.tweens.Value(0f, 1f, shakeSeconds, shakeStep).SetEase(Ease.Linear);
    }

    private void ShakeStep(float t)
    {
        // Swings that die away, ending where the card rests.
        float units = Settings.Motion.reduced ? 0f : shakeUnits;
        float swing = MathF.Sin(t * shakeSwings * 2f * MathF.PI) * units * (1f - t);
        card.localPosition = cardRest + new Vector3(swing, 0f, 0f);
    }

    private void Flash(CostDictionary price)
    {
        if (flash.isActive)
        {
            flash.Kill();
            FlashStep(1f);
        }
        bool any = false;
        for (int i = 0; i < flashed.Length; i++)
        {
            var type = (ResourceType)i;
            var line = LineOf(type);
            flashed[i] = null;
            if (line == null || !line.gameObject.activeSelf || !IsShortOf(price, type)) continue;
            flashed[i] = line;
            restColours[i] = line.txtCountResourse.color;
            any = true;
        }
        if (!any) return;
        flashStep ??= FlashStep;
        FlashStep(0f);
        flash = world.tweens.Value(0f, 1f, flashSeconds, flashStep).SetEase(Ease.InQuad);
    }

    private void FlashStep(float t)
    {
        for (int i = 0; i < flashed.Length; i++)
        {
            var line = flashed[i];
            if (line == null) continue;
            line.txtCountResourse.color = Color.Lerp(flashColor, restColours[i], t);
        }
    }

    private ResoursePanel? LineOf(ResourceType type) => type switch
    {
        ResourceType.Wood => panelCost.woodPanel,
        ResourceType.Stone => panelCost.stonePanel,
        ResourceType.Coins => panelCost.coinsPanel,
        _ => null,
    };
}
