using System.Numerics;
using Coinkeep.Platform;

namespace Coinkeep.Game.Combat;

/// <summary>The overlay of a unit that is shot at: a health bar facing the camera and a few damage numbers used in turn.</summary>
public sealed class EnemyUI : Behaviour
{
    public Canvas uiPlayer = null!;
    public Slider healthBar = null!;
    public PanelDamage[] damagePanels = Array.Empty<PanelDamage>();
    private int index;
    private bool faced;
    private Quaternion facedCamera, facedAbove, facedLocal;

    // The damage texts are made with the first overlay, in the frame it is built, rather than at its first hit, and
    // so is the room for the rise of each of its numbers.
    protected override void Awake()
    {
        _ = DamageText.Current;
        world.tweens.Reserve(gameObject, damagePanels.Length);
    }

    public void UpdateUIPlayer(float currentHealth, float maxHealth)
    {
        healthBar.maxValue = maxHealth;
        healthBar.value = currentHealth;
    }

    public void UpdateHealthPlayer(float currentHealth)
    {
        healthBar.value = currentHealth;
        FaceCamera();
    }

    // The bar takes the camera's Euler angles. Its local rotation follows from those and from the rotation of what it
    // hangs under, so while neither has changed (a unit put away, a camera that only follows) the copy is skipped.
    private void FaceCamera()
    {
        var bar = uiPlayer.transform;
        var cameraRotation = world.mainCamera.rotation;
        var above = bar.parent?.rotation ?? Quaternion.Identity;
        if (faced && Mathx.SameBits(cameraRotation, facedCamera) && Mathx.SameBits(above, facedAbove)
            && Mathx.SameBits(bar.localRotation, facedLocal)) return;
        bar.eulerAngles = world.mainCamera.eulerAngles;
        faced = true;
        facedCamera = cameraRotation;
        facedAbove = above;
        facedLocal = bar.localRotation;
    }

    public void OffHealthBar() => healthBar.gameObject.SetActive(false);

    public void OnHealthBar() => healthBar.gameObject.SetActive(true);

    public void ShowDamage(Bullet arrow) => Show(arrow.damage, arrow.isCrit);

    public void ShowSplashDamage(float damage) => Show(damage, false);

    private void Show(float valueDamage, bool isCrit)
    {
        // An overlay built without numbers still keeps its bar.
        if (damagePanels.Length == 0) return;
        var panel = damagePanels[index];
        panel.gameObject.SetActive(true);
        panel.ShowDamage(valueDamage, isCrit);
        index++;
        if (index >= damagePanels.Length) index = 0;
    }
}
