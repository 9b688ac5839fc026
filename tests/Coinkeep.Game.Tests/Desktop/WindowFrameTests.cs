namespace Coinkeep.Game.Tests.Desktop;

/// <summary>The window's own frame: input, sound, layout and drawing around the game's step, on fixed steps.</summary>
public sealed class WindowFrameTests
{
    /// <summary>
    /// The village walked through with the frame-time overlay on, the window resized again and again and the interface
    /// size turned up and down in the settings: the log's count of what the window's own work allocated in steady
    /// frames must be 0. (The busiest level's frames are judged in <see cref="BusyLevelFrameTests"/>.)
    /// </summary>
    [XvfbFact(needs = "xdotool")]
    public void SteadyWindowFrames_AllocateNothing_InAVillageResizedAndWithTheInterfaceSizeChanged()
    {
        // Buttons in the 1280x720 window: SETTINGS in the village's pause menu, the interface size's + and - on the
        // settings' OPTIONS page (which keeps its size while open, so both stay put), BACK, and QUIT at 100 %. Twelve
        // seconds of game time at the end make enough steady frames to judge on any machine.
        const string village = """
            resize() { for size in "$@"; do xdotool windowsize $win $size; sleep 0.7; done; }
            waitfor 'first frame drawn'
            resize "1000 600" "640 480" "1280 700" "800 600" "1280 720"
            hold Escape 'game paused' 1
            click 640 340
            sleep 1; click 1040 270; waitfor '"uiScalePercent": 125' 1 "$SETTINGS"
            sleep 1; click 902 270; waitfor '"uiScalePercent": 100' 1 "$SETTINGS"
            sleep 1; click 640 592
            hold Escape 'game resumed' 1
            resize "900 700" "1280 400" "1200 720" "1280 720"
            played 12
            hold Escape 'game paused' 2
            click 640 470
            """;
        SteadyFrames.AssertNoneAllocate(WindowScript.Run(village), ["--walk", "0.3,1", "--fps", "--frames", "100000"], "{\"version\": 1}");
    }
}
