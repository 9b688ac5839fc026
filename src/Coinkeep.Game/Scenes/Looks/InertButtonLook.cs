using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>How a buy button looks while it cannot be pressed: its layers turn grey and its caption dark grey, and they take their colours back once it can.</summary>
public sealed class InertButtonLook : Behaviour
{
    public Button button = null!;
    public Graphic[] layers = [];
    public Color[] inertColours = [];
    private Color[] normalColours = [];
    private bool inert;

    protected override void Start()
    {
        normalColours = new Color[layers.Length];
        for (int i = 0; i < layers.Length; i++) normalColours[i] = layers[i].color;
    }

    protected override void LateUpdate()
    {
        bool now = !button.IsInteractable();
        if (now == inert) return;
        inert = now;
        for (int i = 0; i < layers.Length; i++) layers[i].color = now ? inertColours[i] : normalColours[i];
    }

    /// <summary>Whether the button shows as inert now.</summary>
    public bool showsInert => inert;
}
