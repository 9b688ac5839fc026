using System.Numerics;
using Coinkeep.Game.Events;
using Coinkeep.Game.Flow;
using Coinkeep.Game.Rules;
using Coinkeep.Platform;

namespace Coinkeep.Game.Hero;

/// <summary>
/// The player's hand on the follow camera. The wheel and the zoom keys (- and = with the keypad's, unless the player
/// chose others, and the gamepad's shoulders) draw the view back in steps, up to one that shows the whole level (or the
/// open village) at once, and bring it close again; the village and each level remember their step. Dragging with the
/// right or middle mouse button pans the view across the ground; C or Home, or walking the hero, brings it back to him
/// (Home only while no screen has the keys' focus, whose first button it goes to). A step moves the camera back along
/// its line of sight through the hero, so he stays in the middle; the camera's own walking zoom (its lens) plays on as before.
/// </summary>
public sealed class CameraControl : Behaviour
{
    public const int MostSteps = 8;
    /// <summary>Each step short of the whole-level view draws the camera this much farther back than the one before.</summary>
    public const float StepFactor = 1.45f;
    public const float EaseSeconds = 0.35f;
    public const float BackToHeroSeconds = 0.6f;
    /// <summary>How far past the camera's box (which holds the point it looks at) the whole-level view still shows.</summary>
    public const float OverviewMargin = 6f;
    /// <summary>Shares of the screen the whole-level view keeps clear: the HUD's band at the top, a little at the sides and bottom.</summary>
    public const float TopShare = 0.12f, BottomShare = 0.03f, SideShare = 0.02f;

    public FollowCamera follow = null!;
    /// <summary>The close view: the camera's place from the point it follows, and where above that point it aims.</summary>
    public Vector3 offset;
    public Vector3 lookAt;
    /// <summary>The step kept for the village (0) and each level.</summary>
    public PersistentInt[] stepByLevel = Array.Empty<PersistentInt>();

    private LvlLoader? lvlLoader;
    private FloatingJoystick? joystick;
    private int area = -1;
    private int step;
    private float scale = 1f;
    private float overviewWeight;
    private Vector3 pan;
    private bool dragging;
    private Vector2 lastPointer;
    private float wheel;
    private bool backToHero;

    private Bounds fittedVolume;
    private float fittedAspect;
    private float overviewScale = 1f;
    private int widest;

    /// <summary>The step now: 0 is the close view, <see cref="widestStep"/> the whole area in sight. The step kept may be
    /// wider than a smaller area allows (a level's, while the village's box still holds the camera as it loads).</summary>
    public int zoomStep => Math.Min(step, widest);

    /// <summary>The step that shows the whole level (or village); 0 when the close view already does.</summary>
    public int widestStep => widest;

    /// <summary>How far the player has panned the view from the hero, across the ground.</summary>
    public Vector3 panned => pan;

    protected override void Start()
    {
        lvlLoader = Service<LvlLoader>.Get(false);
        joystick = Service<Player>.Get(false)?.moveController.joystick;
    }

    protected override void Update()
    {
        if (follow.target == null) return;
        Fit();
        FollowArea();
        if (Time.deltaTime > 0f) ReadInput();
        Ease();
    }

    /// <summary>Draws the view back one step (<paramref name="outward"/>) or brings it one step closer.</summary>
    public void Zoom(bool outward)
    {
        int next = Math.Clamp(zoomStep + (outward ? 1 : -1), 0, widest);
        if (next == zoomStep) return;
        step = next;
        if (area >= 0 && area < stepByLevel.Length) stepByLevel[area].Value = step;
        world.events.Raise(new ViewZoomed(step, widest, outward));
    }

    /// <summary>
    /// A run of <paramref name="level"/> starts at <paramref name="atStep"/>, on the hero, with no drag, wheel or walk back
    /// under way; <see cref="Snap"/> then puts the view there at once.
    /// </summary>
    public void SettleForRun(int level, int atStep)
    {
        area = level;
        step = Math.Clamp(atStep, 0, MostSteps);
        if (area >= 0 && area < stepByLevel.Length) stepByLevel[area].Value = step;
        pan = Vector3.Zero;
        dragging = false;
        wheel = 0f;
        backToHero = false;
    }

    /// <summary>The view at its step with no easing left, once the level's camera box is set.</summary>
    public void Snap()
    {
        if (follow.target == null) return;
        Fit();
        scale = ScaleOf(zoomStep);
        overviewWeight = widest > 0 && zoomStep == widest ? 1f : 0f;
        Place();
    }

    /// <summary>The camera's distance from the followed point at a step, as a share of the close view's.</summary>
    public float ScaleOf(int at) => at >= widest && widest > 0 ? overviewScale : MathF.Pow(StepFactor, at);

    /// <summary>The village, or the level being played: each keeps its own step, and a new area starts on the hero.</summary>
    private void FollowArea()
    {
        int now = lvlLoader?.session != null ? lvlLoader.currentNumberlevel : 0;
        if (now != area)
        {
            area = now;
            step = area >= 0 && area < stepByLevel.Length ? stepByLevel[area].Value : 0;
            pan = Vector3.Zero;
        }
    }

    /// <summary>Works out the whole-area view again when the camera's box or the screen's shape has changed.</summary>
    private void Fit()
    {
        if (follow.boundingVolume is not Bounds box) return;
        float aspect = world.mainCamera.aspect;
        if (box.Equals(fittedVolume) && aspect == fittedAspect) return;
        fittedVolume = box;
        fittedAspect = aspect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Vector3 lo = box.min, hi = box.max;
        corners[0] = new Vector3(lo.X - OverviewMargin, 0f, lo.Z - OverviewMargin);
        corners[1] = new Vector3(hi.X + OverviewMargin, 0f, lo.Z - OverviewMargin);
        corners[2] = new Vector3(lo.X - OverviewMargin, 0f, hi.Z + OverviewMargin);
        corners[3] = new Vector3(hi.X + OverviewMargin, 0f, hi.Z + OverviewMargin);
        var centre = new Vector3(box.center.X, 0f, box.center.Z);
        overviewScale = ViewFit.ScaleToSee(centre, offset, lookAt, follow.rotation, follow.fieldOfView, aspect, corners, TopShare, BottomShare, SideShare);
        widest = 0;
        while (widest < MostSteps && MathF.Pow(StepFactor, widest) < overviewScale / 1.2f) widest++;
        if (overviewScale <= 1f) widest = 0;
    }

    private void ReadInput()
    {
        var input = world.input;
        wheel += input.scrollDelta.Y;
        while (wheel >= 1f) { wheel -= 1f; Zoom(outward: false); }
        while (wheel <= -1f) { wheel += 1f; Zoom(outward: true); }
        if (Settings.GameKeys.Pressed(world, Settings.GameAction.ZoomOut)) Zoom(outward: true);
        if (Settings.GameKeys.Pressed(world, Settings.GameAction.ZoomIn)) Zoom(outward: false);

        bool holding = input.IsKeyDown(Key.MouseRight) || input.IsKeyDown(Key.MouseMiddle);
        var pointer = input.pointerPosition;
        if (holding && dragging) PanBy(pointer - lastPointer);
        dragging = holding;
        lastPointer = pointer;
        if (input.IsKeyPressed(Key.C) || (input.IsKeyPressed(Key.Home) && !world.ui.focus.takesKeys)) backToHero = true;
    }

    /// <summary>Drags the ground with the pointer: the point under it follows it across the screen.</summary>
    private void PanBy(Vector2 pixels)
    {
        if (pixels == Vector2.Zero) return;
        backToHero = false;
        var cam = world.mainCamera;
        float distance = (offset - lookAt).Length() * scale;
        float unitsPerPixel = 2f * distance * MathF.Tan(cam.fieldOfView * 0.5f * Mathx.Deg2Rad) / MathF.Max(1f, world.screen.height);
        float down = MathF.Max(0.2f, -cam.forward.Y);
        pan += new Vector3(-pixels.X * unitsPerPixel, 0f, pixels.Y * unitsPerPixel / down);
        KeepPanInside();
    }

    private void KeepPanInside()
    {
        if (follow.boundingVolume is not Bounds box || follow.target == null) return;
        var hero = follow.target.position;
        var held = box.ClosestPoint(new Vector3(hero.X + pan.X, box.center.Y, hero.Z + pan.Z));
        pan = new Vector3(held.X - hero.X, 0f, held.Z - hero.Z);
    }

    private void Ease()
    {
        float dt = Time.deltaTime;
        float k = FollowCamera.DampingFraction(EaseSeconds, dt);
        scale += (ScaleOf(zoomStep) - scale) * k;
        bool overview = widest > 0 && zoomStep == widest;
        overviewWeight += ((overview ? 1f : 0f) - overviewWeight) * k;
        if (backToHero || (joystick != null && joystick.isHeld && !dragging))
        {
            pan -= pan * FollowCamera.DampingFraction(BackToHeroSeconds, dt);
            if (pan.LengthSquared() < 1e-4f)
            {
                pan = Vector3.Zero;
                backToHero = false;
            }
        }
        KeepPanInside();
        Place();
    }

    private void Place()
    {
        follow.offset = lookAt + (offset - lookAt) * scale;
        var hero = follow.target!.position;
        var middle = new Vector3(fittedVolume.center.X - hero.X, 0f, fittedVolume.center.Z - hero.Z);
        follow.targetShift = pan + (middle - pan) * overviewWeight;
    }
}
