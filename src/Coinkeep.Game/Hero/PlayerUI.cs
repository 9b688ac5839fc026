using Coinkeep.Game.Events;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>The small canvas over the hero's head: the health bar with its text, and the "+amount" popups of gathered resources.</summary>
public sealed class PlayerUI : Behaviour
{
    public Canvas uiPlayer = null!;
    public Slider healthBar = null!;
    public TextLabel textHelth = null!;
    public PanelPlusRes[] panels = Array.Empty<PanelPlusRes>();
    public int index;
    private bool isShowedHealth = true;

    // The health text is rebuilt only when what it shows changes, so a regenerating hero builds no string per frame.
    private (bool whole, double value) shownCurrentKey = (false, double.NaN);
    private float shownMax = float.NaN;
    private EventListener<ResourceGathered>? onGathered;

    // Every resource the hero takes pops up over its head.
    protected override void Awake()
    {
        onGathered = (in ResourceGathered e) => ShowPlusRes(e.type, e.amount);
        world.events.Listen(onGathered);
    }

    protected override void OnDestroy()
    {
        if (onGathered != null) world.events.StopListening(onGathered);
    }

    public void ShowHealthBar()
    {
        if (isShowedHealth) return;
        healthBar.gameObject.SetActive(true);
        isShowedHealth = true;
    }

    public void HideHealthBar()
    {
        if (!isShowedHealth) return;
        healthBar.gameObject.SetActive(false);
        isShowedHealth = false;
    }

    public void UpdateUIPlayer(float currentHealth, float maxHealth)
    {
        healthBar.maxValue = maxHealth;
        healthBar.value = currentHealth;
    }

    public void UpdateHealthPlayer(float currentHealth, float maxHealth)
    {
        var key = ShownCurrentKey(currentHealth);
        if (key != shownCurrentKey || maxHealth != shownMax)
        {
            shownCurrentKey = key;
            shownMax = maxHealth;
            textHelth.text = HealthText(currentHealth, maxHealth);
        }
        healthBar.value = currentHealth;
    }

    /// <summary>"57/120": below 1 the current part keeps one decimal, from 1 up it shows the short whole number.</summary>
    public static string HealthText(float currentHealth, float maxHealth)
    {
        string current = currentHealth < 1f
            ? LegacyFormat.General(Math.Round((double)currentHealth, 1))
            : BigNumber.GetStringNumber(currentHealth);
        string max = LegacyFormat.General(maxHealth);
        return World.Current is { } world ? world.texts.Join(current, "/", max) : current + "/" + max;
    }

    // From 1 to 999 the text is the whole part of the value rounded to hundredths; elsewhere any change counts.
    private static (bool whole, double value) ShownCurrentKey(float currentHealth) =>
        currentHealth >= 1f && currentHealth < 1000f
            ? (true, Math.Floor(Math.Round((double)currentHealth, 2, MidpointRounding.AwayFromZero)))
            : (false, currentHealth);

    public void ShowPlusRes(ResourceType type, float valueRes)
    {
        var panel = panels[index];
        panel.gameObject.SetActive(true);
        panel.TakeRes(type, valueRes);
        index++;
        if (index >= panels.Length) index = 0;
    }
}
