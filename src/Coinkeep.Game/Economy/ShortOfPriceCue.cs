using System.Numerics;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// How a purchase card says it cannot be paid for. While its buy button is inert and the card is shown, the price lines
/// of the resources the hero is short of stay red. A buy it cannot pay for (a tap on the inert button, or a purchase
/// that finds the price no longer covered) shakes the card from side to side and flashes those lines brighter. With less
/// motion asked for, the card stands still and only the lines flash.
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
    /// <summary>The colour of a line the hero is short of: a red that reads on the card's cream.</summary>
    public Color shortColor = new(0.69f, 0.12f, 0.08f, 1f);
    /// <summary>The canvas that draws the card: the lines are only marked while it shows.</summary>
    public Canvas? canvas;

    private Player? player;
    private Vector3 cardRest;
    private Tween shake;
    private Tween flash;
    private readonly ResoursePanel?[] flashed = new ResoursePanel?[3];
    private readonly Color[] restColours = new Color[3];
    private readonly ResoursePanel[] lines = new ResoursePanel[3];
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
        lines[0] = panelCost.woodPanel;
        lines[1] = panelCost.stonePanel;
        lines[2] = panelCost.coinsPanel;
        for (int i = 0; i < lines.Length; i++) restColours[i] = lines[i].txtCountResourse.color;
    }

    protected override void LateUpdate()
    {
        if (flash.isActive || canvas is { enabled: false }) return;
        bool inert = !buyButton.IsInteractable();
        for (int i = 0; i < lines.Length; i++)
        {
            var label = lines[i].txtCountResourse;
            var wanted = MarkOf(i, inert);
            if (label.color != wanted) label.color = wanted;
        }
    }

    /// <summary>Whether the card shows the line of <paramref name="type"/> as short: its button inert and the hero's counts below it.</summary>
    public bool ShowsShort(ResourceType type) => IsMarked(type, !buyButton.IsInteractable());

    private bool IsMarked(ResourceType type, bool inert) => inert && panelCost.shownCost != null && IsShortOf(panelCost.shownCost, type);

    /// <summary>The colour line <paramref name="i"/> rests in: red while the card shows it short.</summary>
    private Color MarkOf(int i, bool inert) => IsMarked((ResourceType)i, inert) ? shortColor : restColours[i];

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
            any = true;
        }
        if (!any) return;
        flashStep ??= FlashStep;
        FlashStep(0f);
        flash = world.tweens.Value(0f, 1f, flashSeconds, flashStep).SetEase(Ease.InQuad);
    }

    private void FlashStep(float t)
    {
        bool inert = !buyButton.IsInteractable();
        for (int i = 0; i < flashed.Length; i++)
        {
            var line = flashed[i];
            if (line == null) continue;
            line.txtCountResourse.color = Color.Lerp(flashColor, MarkOf(i, inert), t);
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
