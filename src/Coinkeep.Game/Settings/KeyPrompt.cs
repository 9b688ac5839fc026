using Coinkeep.Platform;

namespace Coinkeep.Game.Settings;

/// <summary>
/// A label that names an action's key for the device in use (the keyboard's key cap, the gamepad's button once a pad is
/// used, and the keyboard's again on the next key), or that says one of two texts by device. It follows the player's
/// bindings; a cap whose action has no key on that device hides.
/// </summary>
public sealed class KeyPrompt : Behaviour
{
    public TextLabel label = null!;
    /// <summary>The action whose key the label names; null for a label of two texts.</summary>
    public GameAction? action;
    public string keyboardText = "";
    public string padText = "";
    /// <summary>Shown only while the label names a key (the cap around it), and as wide as the key's name needs.</summary>
    public GameObject? holder;
    /// <summary>Whether the holder's owner wants it shown (the use key's cap shows only on the button the key would press).</summary>
    private bool wanted = true;
    private float capWidth;
    private int shownKeys = -1;
    private InputDevice shownDevice = (InputDevice)(-1);

    public override bool updatesWhilePaused => true;

    /// <summary>
    /// A cap naming <paramref name="action"/>'s key; <paramref name="holder"/> hides while it has none. The prompt then
    /// lives on the holder's parent, so that it still sees a key bound again while the holder is hidden.
    /// </summary>
    public static KeyPrompt Add(TextLabel label, GameAction action, GameObject? holder = null)
    {
        var prompt = (holder?.transform.parent?.gameObject ?? label.gameObject).AddComponent<KeyPrompt>();
        prompt.label = label;
        prompt.action = action;
        prompt.holder = holder;
        return prompt;
    }

    /// <summary>A label saying <paramref name="keyboard"/> for the keyboard and the pointer, <paramref name="pad"/> for a gamepad.</summary>
    public static KeyPrompt Add(TextLabel label, string keyboard, string pad)
    {
        var prompt = label.gameObject.AddComponent<KeyPrompt>();
        prompt.label = label;
        prompt.keyboardText = keyboard;
        prompt.padText = pad;
        return prompt;
    }

    protected override void Start() => Show();

    protected override void Update() => Show();

    /// <summary>Shows or hides the holder as its owner wants; it stays hidden while the action has no key.</summary>
    public void Want(bool shown)
    {
        wanted = shown;
        if (holder != null && holder.activeSelf != (shown && label.text.Length > 0)) holder.SetActive(shown && label.text.Length > 0);
    }

    private void Show()
    {
        var keys = GameKeys.Bindings();
        var device = world.ui.focus.device;
        if (keys.version == shownKeys && device == shownDevice) return;
        shownKeys = keys.version;
        shownDevice = device;
        if (action is not { } a)
        {
            label.text = device == InputDevice.Gamepad ? padText : keyboardText;
            return;
        }
        string text = KeyNames.Prompt(keys, a, device);
        label.text = text;
        if (holder == null) return;
        holder.SetActive(wanted && text.Length > 0);
        if (holder.GetComponent<RectTransform>() is not { } cap) return;
        if (capWidth == 0f) capWidth = cap.sizeDelta.X;
        // A cap fits one letter; a longer name ("Space", "Num +") widens it towards the panel.
        cap.sizeDelta = new System.Numerics.Vector2(MathF.Max(capWidth, capWidth * 0.4f + label.fontSize * 0.62f * text.Length), cap.sizeDelta.Y);
    }
}
