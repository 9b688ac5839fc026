using Coinkeep.Game.Economy;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>The panel after a won level: shows the level's counts, fades in and out, and plays one effect per resource won.</summary>
public sealed class PanelWin : Behaviour
{
    public Button btnОк = null!;
    public ResoursesPanel resoursesPanel = null!;
    public PanelGroup canvasGroup = null!;
    public ParticleEffect coinsFx = null!;
    public ParticleEffect woodFx = null!;
    public ParticleEffect stoneFx = null!;

    private Action? makeInteractable;
    private Action? makeInert;

    protected override void Awake()
    {
        makeInteractable = () => canvasGroup.interactable = true;
        makeInert = () => canvasGroup.interactable = false;
    }

    /// <summary>How long the panel takes to fade in or out.</summary>
    public const float FadeSeconds = 0.7f;

    public void ShowPanel() => world.tweens.Fade(canvasGroup, 1f, FadeSeconds).OnComplete(makeInteractable!);

    public void HidePanel() => world.tweens.Fade(canvasGroup, 0f, FadeSeconds).OnComplete(makeInert!);

    public void OnPanel() => canvasGroup.interactable = true;

    public void OffPanel() => canvasGroup.interactable = false;

    /// <summary>More of a resource won makes its effect denser.</summary>
    public void OnFx(ParticleEffect effect, float value)
    {
        effect.rateOverTime = value < 1f ? 2f : value + 1f;
        effect.Stop();
        effect.Play();
    }

    public void StartAllFx(CostDictionary res)
    {
        foreach (var (type, value) in res)
        {
            if (value == 0f) continue;
            switch (type)
            {
                case ResourceType.Wood: OnFx(woodFx, value); break;
                case ResourceType.Coins: OnFx(coinsFx, value); break;
                case ResourceType.Stone: OnFx(stoneFx, value); break;
            }
        }
    }
}
