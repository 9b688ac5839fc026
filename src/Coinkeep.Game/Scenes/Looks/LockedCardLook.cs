using Coinkeep.Platform;

namespace Coinkeep.Game.Scenes.Looks;

/// <summary>
/// How a closed level's card looks: while its lock cover is up, the card's blue layers turn slate grey, so it reads as
/// closed while its number, reward and waves stay readable on it; they take their colours back once it opens.
/// </summary>
public sealed class LockedCardLook : Behaviour
{
    /// <summary>The cover that takes the card's touches while the level is closed.</summary>
    public GameObject cover = null!;
    public Graphic[] layers = [];
    public Color[] lockedColours = [];
    private Color[] openColours = [];
    private bool? locked;

    protected override void Start()
    {
        openColours = new Color[layers.Length];
        for (int i = 0; i < layers.Length; i++) openColours[i] = layers[i].color;
    }

    protected override void LateUpdate()
    {
        bool now = cover.activeSelf;
        if (now == locked) return;
        locked = now;
        for (int i = 0; i < layers.Length; i++) layers[i].color = now ? lockedColours[i] : openColours[i];
    }

    /// <summary>Whether the card shows as closed now.</summary>
    public bool showsLocked => locked == true;
}
