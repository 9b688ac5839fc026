namespace Coinkeep.Game.Tests.Desktop;

/// <summary>
/// A bash script that starts the game (its arguments are the game's command) and plays it through xdotool, waiting
/// on the game's log rather than on the clock, so that a busy machine only makes it slower. The script's steps get
/// <c>$game</c> (the game's process), <c>$win</c> (its window), <c>$GAME_LOG</c> and <c>$SHOTS</c> (a folder for
/// pictures of the screen) and these helpers:
/// <list type="bullet">
/// <item><c>waitfor TEXT [N] [FILE]</c>: until the log (or FILE) holds N lines (default 1) with TEXT; fails when the game
/// ended or after 3 minutes;</item>
/// <item><c>hold KEY TEXT [N]</c>: holds KEY down until the log says it was heard (N lines with TEXT), then lets go;</item>
/// <item><c>played SECONDS</c>: until the game has played SECONDS more of its own time (the session's recording, written
/// every 2 seconds of game time, has grown often enough), however slowly the machine draws its frames;</item>
/// <item><c>click X Y</c>: moves the pointer to (X, Y) of the window and clicks there (a press and release that fall
/// in one slow frame still count: the game watches the X server's clicks);</item>
/// <item><c>shot NAME</c>: writes the screen to $SHOTS/NAME.xwd;</item>
/// <item><c>settle NAME</c>: shots a second and a half apart until two are alike (for at most a minute): NAME.xwd and NAME-next.xwd;</item>
/// <item><c>changed NAME FROM</c>: shots until one differs from FROM.xwd (for at most a minute): NAME.xwd.</item>
/// </list>
/// </summary>
internal static class WindowScript
{
    private const string Helpers = """
        seen() { [ "$(grep -c -- "$1" "${3:-$GAME_LOG}" 2>/dev/null)" -ge "${2:-1}" ]; }
        waitfor() { for i in $(seq 900); do seen "$1" "${2:-1}" "${3:-}" && return 0; kill -0 $game 2>/dev/null || return 1; sleep 0.2; done; return 1; }
        hold() { xdotool windowfocus $win; xdotool keydown "$1"; waitfor "$2" "${3:-1}"; xdotool keyup "$1"; }
        recorded() { stat -c %s "$REPLAY" 2>/dev/null || echo 0; }
        played() {
          local blocks=$(( ($1 + 1) / 2 + 1 )) last=$(recorded)
          for i in $(seq 1800); do
            [ "$(recorded)" != "$last" ] && { last=$(recorded); blocks=$((blocks - 1)); [ $blocks -le 0 ] && return 0; }
            kill -0 $game 2>/dev/null || return 1; sleep 0.1
          done
          return 1
        }
        click() { xdotool mousemove --window $win "$1" "$2"; sleep 0.3; xdotool mousedown 1; sleep 0.3; xdotool mouseup 1; }
        shot() { xwd -root -silent -out "$SHOTS/$1.xwd"; }
        settle() {
          shot "$1"
          for i in $(seq 40); do
            sleep 1.5; shot "$1-next"
            cmp -s "$SHOTS/$1.xwd" "$SHOTS/$1-next.xwd" && return 0
            mv "$SHOTS/$1-next.xwd" "$SHOTS/$1.xwd"
          done
        }
        changed() { for i in $(seq 120); do sleep 0.5; shot "$1"; cmp -s "$SHOTS/$1.xwd" "$SHOTS/$2.xwd" || return 0; done; }
        """;

    /// <summary>The whole script: start the game, find its window, then <paramref name="steps"/>, then wait for the game to end.</summary>
    public static string Of(string steps) => Helpers + "\n"
        + "\"$@\" & game=$!\n"
        + "win=$(xdotool search --sync --onlyvisible --name Coinkeep | head -1)\n"
        + steps + "\n"
        + "wait $game\n";

    /// <summary>A run of the built game driven by <paramref name="steps"/>.</summary>
    public static SmokeRun Run(string steps)
    {
        var run = SmokeRun.OfCommand("bash", "-c", Of(steps), "game", DesktopRun.DotnetHost(), DesktopRun.AppPath());
        run.environment["GAME_LOG"] = Path.Combine(run.save, "coinkeep.log");
        run.environment["SHOTS"] = run.folder;
        run.environment["REPLAY"] = Path.Combine(run.save, "coinkeep.replay");
        return run;
    }
}
