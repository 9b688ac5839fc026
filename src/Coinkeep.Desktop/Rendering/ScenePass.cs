using System.Diagnostics;
using System.Globalization;
using Coinkeep.Game.Settings;
using Coinkeep.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Coinkeep.Desktop;

/// <summary>
/// The 3D part of a frame: the scene and the sky behind it, at the render scale in force (the command line's for the
/// run, else the settings'), and on the first start the choice of that scale for the computer.
/// </summary>
public sealed class ScenePass : IDisposable
{
    private readonly SceneTarget target = new();
    private readonly SettingsFile settings;
    private readonly int? runPercent;
    private readonly DebugLog log;
    private RenderScalePick? pick;

    /// <param name="pickForMachine">Choose the scale for this computer over the first frames (the first start).</param>
    public ScenePass(SettingsFile settings, int? runPercent, bool pickForMachine, DebugLog log)
    {
        this.settings = settings;
        this.runPercent = runPercent;
        this.log = log;
        if (pickForMachine && runPercent == null) pick = new RenderScalePick();
    }

    /// <summary>True in a frame that did a one-off job that allocates: the first start's choice written to the settings,
    /// or the texture made at a new size (not a steady frame).</summary>
    public bool oneOffThisFrame => choseThisFrame || target.madeThisFrame;

    private bool choseThisFrame;

    /// <summary>The scale the scene is drawn at now.</summary>
    public int percent => pick?.PercentThisFrame() ?? runPercent ?? settings.current.renderScalePercent;

    public void Draw(World world, CameraView view, Renderer3D renderer, int width, int height, Raylib_cs.Color clear)
    {
        choseThisFrame = false;
        bool timed = pick?.timing == true;
        long start = timed ? Stopwatch.GetTimestamp() : 0;
        target.Begin(width, height, percent, clear);
        BeginMode3D(view.camera);
        view.Apply();
        renderer.Draw(world, view);
        EndMode3D();
        if (target.inUse) renderer.DrawSkyBehind(target.width, target.height);
        else renderer.DrawSkyBehind(width, height);
        target.End(width, height);
        if (pick == null) return;
        double ms = 0;
        if (timed)
        {
            Rlgl.DrawRenderBatchActive();
            GlInfo.Finish();
            ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        pick.Add(ms);
        if (pick.done) Keep(pick);
    }

    private void Keep(RenderScalePick done)
    {
        pick = null;
        choseThisFrame = true;
        var s = settings.current;
        s.renderScalePercent = done.chosen;
        s.renderScaleChosenForMachine = done.chosen < GameSettings.MaxRenderScalePercent;
        s.machineChecked = true;
        settings.Apply();
        log.Log(string.Create(CultureInfo.InvariantCulture,
            $"3D resolution: the pass took {done.fullMs:0.0} ms at 100 % and {done.lowMs:0.0} ms at {GameSettings.MinRenderScalePercent} %; {done.chosen} % kept for this computer"));
    }

    public void Dispose() => target.Dispose();
}
