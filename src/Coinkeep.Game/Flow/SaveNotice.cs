using Coinkeep.Platform;

namespace Coinkeep.Game.Flow;

/// <summary>
/// Tells the player, once a session, that progress cannot be saved and where: a small banner that appears the
/// first time the save fails to be written, stays a few seconds and fades. The game plays on unsaved.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public Canvas canvas = null!;
    public PanelGroup group = null!;
    public TextLabel text = null!;
    public float showSeconds = 8f;
    public float fadeSeconds = 1f;

    private bool shown;
    private float leftSeconds;

    /// <summary>True once the banner has appeared this session.</summary>
    public bool wasShown => shown;

    protected override void Update()
    {
        if (!shown && world.store.cannotSave) Show();
        if (leftSeconds <= 0f) return;
        // Real time: a paused game still lets the banner go.
        leftSeconds -= world.time.unscaledDeltaTime;
        group.alpha = Math.Clamp(leftSeconds / fadeSeconds, 0f, 1f);
        if (leftSeconds <= 0f) canvas.enabled = false;
    }

    private void Show()
    {
        shown = true;
        text.text = $"Progress cannot be saved: the folder {world.store.saveLocation} cannot be written. The game keeps trying.";
        leftSeconds = showSeconds;
        group.alpha = 1f;
        canvas.enabled = true;
    }
}
