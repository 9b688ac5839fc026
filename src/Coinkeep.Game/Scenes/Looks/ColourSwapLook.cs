using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// A look that recolours a few layers while a state of the game holds (a button that cannot be pressed, a level still
/// closed) and gives them their own colours back when it ends; checked after every frame's steps.
/// </summary>
public abstract class ColourSwapLook : Behaviour
{
    public Graphic[] layers = [];
    /// <summary>The layers' colours while the state holds, one per layer.</summary>
    public Color[] stateColours = [];
    private Color[] ownColours = [];
    private bool? shown;

    /// <summary>Whether the state holds now.</summary>
    protected abstract bool Holds();

    /// <summary>Whether the layers show the state now.</summary>
    protected bool showsState => shown == true;

    protected override void Start()
    {
        ownColours = new Color[layers.Length];
        for (int i = 0; i < layers.Length; i++) ownColours[i] = layers[i].color;
    }

    protected override void LateUpdate()
    {
        bool now = Holds();
        if (now == shown) return;
        shown = now;
        for (int i = 0; i < layers.Length; i++) layers[i].color = now ? stateColours[i] : ownColours[i];
    }
}
