using System.Numerics;
using Coinkeep.Game.Hero;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Economy;

/// <summary>
/// Keeps a purchase spot's world panel beside the hero rather than over it: while the panel is shown it stands at the
/// hero's side, to the left or right on the screen, on the side of its spot (the other side when that one would leave
/// the screen), so that the hero walking up to a spot stays in view.
/// </summary>
public sealed class PanelBesideHero : Behaviour
{
    /// <summary>What moves: the root of the panel's cards.</summary>
    public Transform panel = null!;
    /// <summary>The cards; the panel moves while any of them is shown.</summary>
    public Canvas[] canvases = [];
    /// <summary>The spot the panel belongs to, which picks the side.</summary>
    public Transform spot = null!;
    /// <summary>From the hero to the panel's middle, along the screen's right.</summary>
    public float sideUnits = 2.6f;
    /// <summary>Height of the panel's middle above the hero's feet.</summary>
    public float heightUnits = 1.8f;
    /// <summary>Half the panel's width, to keep it on the screen.</summary>
    public float halfWidthUnits = 1.2f;
    /// <summary>Turns the moved object with the camera, for a holder whose cards stand side by side in it.</summary>
    public bool turnToCamera;
    private Player? player;
    private float side = 1f;

    protected override void Start() => player = Service<Player>.Get(false);

    protected override void LateUpdate()
    {
        if (player == null || !AnyShown()) return;
        var hero = player.transform.position;
        var right = world.mainCamera.right;
        right.Y = 0f;
        if (right.LengthSquared() < 1e-6f) return;
        right = Vector3.Normalize(right);
        // A spot straight ahead or behind keeps the side it had, so the panel does not hop as the hero turns.
        float along = Vector3.Dot(spot.position - hero, right);
        if (MathF.Abs(along) > 0.5f) side = along > 0f ? 1f : -1f;
        // The other side only when it fits: a hero off the screen keeps its side, so the panel does not hop each frame.
        if (!FitsOnScreen(hero, right, side) && FitsOnScreen(hero, right, -side)) side = -side;
        panel.position = hero + right * (side * sideUnits) + new Vector3(0f, heightUnits, 0f);
        if (turnToCamera) panel.rotation = world.mainCamera.rotation;
    }

    /// <summary>The side the panel stands on now: +1 right of the hero on the screen, -1 left.</summary>
    public float currentSide => side;

    private bool AnyShown()
    {
        for (int i = 0; i < canvases.Length; i++)
            if (canvases[i].enabled) return true;
        return false;
    }

    private bool FitsOnScreen(Vector3 hero, Vector3 right, float onSide)
    {
        var camera = world.mainCamera;
        var outer = hero + right * (onSide * (sideUnits + halfWidthUnits)) + new Vector3(0f, heightUnits, 0f);
        var p = camera.WorldToScreenPoint(outer);
        return p.Z > 0f && p.X >= 0f && p.X <= world.screen.width;
    }
}
