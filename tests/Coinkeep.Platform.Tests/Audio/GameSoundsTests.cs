/*
 * Checks how sounds played through world.sound reach the sink attached to it. One test records
 * them to read their streaks, one fills a bounded queue, and one taps buttons and lets the UI
 * raise the sounds. The sink is set before anything plays, and direct Play calls are made inside a
 * world.Enter() scope. The queue test counts the bytes its thread allocates, so the class belongs
 * to the allocation collection.
 */
using System.Numerics;

namespace Coinkeep.Platform.Tests;

/// <summary>The world's sound events: streaks, the frame queue, and the button sounds the UI raises by itself.</summary>
[Collection(AllocationCollection.Name)]
public sealed class GameSoundsTests
{
    [Fact]
    public void Sounds_of_one_kind_in_quick_succession_climb_a_streak_that_a_pause_resets()
    {
        using var world = new World();
        var sink = new RecordingSoundSink();
        world.sound.sink = sink;
        // Frames of 0.3 s: coins in four frames running (a stone among them does not break the streak), then after a
        // pause of 1.2 s two more.
        string script = "C,S,C,C,-,-,-,C,C";
        foreach (var frame in script.Split(','))
        {
            // The step comes before the play, so neighbouring script entries lie 0.3 s apart. The
            // coin after the three dashes comes four steps, 4 x 0.3 = 1.2 s, after the one before
            // it.
            world.Step(0.3f);
            using var scope = world.Enter();
            if (frame == "C") world.sound.Play(SoundKind.CoinPickup, Vector3.One);
            if (frame == "S") { world.sound.Play(SoundKind.StoneHit, Vector3.One); world.sound.Play(SoundKind.CoinPickup, Vector3.One); }
        }

        var coins = sink.entries.Where(e => e.kind == SoundKind.CoinPickup).Select(e => e.streak);
        Assert.Equal([0, 1, 2, 3, 0, 1], coins);
        // The stone hit follows a coin yet reads 0, because the streak is counted for its own
        // kind.
        Assert.Equal(0, sink.entries.Single(e => e.kind == SoundKind.StoneHit).streak);
        Assert.All(sink.entries, e => Assert.True(e.hasPosition));
    }

    [Fact]
    public void The_frame_queue_keeps_order_drops_past_its_capacity_and_allocates_nothing()
    {
        using var world = new World();
        var queue = new SoundQueue(capacity: 4);
        world.sound.sink = queue;
        world.Step(0.02f);
        using var scope = world.Enter();
        // Three hits and the alarm fill the four places exactly, so nothing is dropped yet, and
        // Play has already run before the byte count starts.
        for (int i = 0; i < 3; i++) world.sound.Play(SoundKind.ArrowHit, new Vector3(i, 0, 0));
        world.sound.Play(SoundKind.WaveAlarm);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            queue.Clear();
            for (int i = 0; i < 6; i++) world.sound.Play(SoundKind.ThiefHit, Vector3.UnitX);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each round offers six sounds to four places and loses two: 100 x 2 = 200. Clear empties
        // the queue but leaves this count standing.
        Assert.Equal(200, queue.dropped);
        queue.Clear();
        world.sound.Play(SoundKind.ArrowHit, new Vector3(7, 0, 0));
        world.sound.Play(SoundKind.WaveAlarm);
        var pending = queue.pending.ToArray();
        Assert.Equal([SoundKind.ArrowHit, SoundKind.WaveAlarm], pending.Select(e => e.kind));
        Assert.Equal(7f, pending[0].position.X);
        Assert.False(pending[1].hasPosition);
        Assert.Equal(world.time.frameCount, pending[0].frame);
    }

    [Fact]
    public void A_tap_clicks_once_on_a_live_button_and_is_refused_on_one_that_cannot_be_pressed()
    {
        using var f = new UiFixture();
        var sink = new RecordingSoundSink();
        f.world.sound.sink = sink;
        var canvas = f.ScreenCanvas();
        var centre = new Vector2(0.5f, 0.5f);
        var live = f.ButtonAt("live", canvas, centre, new Vector2(200, 100), new Vector2(-300, 0));
        var locked = f.ButtonAt("locked", canvas, centre, new Vector2(200, 100), new Vector2(300, 0));
        locked.interactable = false;
        int clicks = 0;
        live.onClick.AddListener(() => clicks++);
        f.Step();

        // The canvas centre is at (960, 540), so the buttons, 300 units to either side, are
        // centred on x = 660 and x = 1260.
        f.Tap(new Vector2(660, 540), new Vector2(660, 540));
        Assert.Equal([SoundKind.UiClick], sink.entries.Select(e => e.kind));
        Assert.Equal(1, clicks);

        sink.Clear();
        f.Tap(new Vector2(1260, 540), new Vector2(1260, 540));
        // A press that slides off the button before the release is no tap at all.
        f.Tap(new Vector2(660, 540), new Vector2(100, 100));
        // The one sound comes from the locked button; the slide starts on the live button but adds
        // neither a sound nor a click.
        Assert.Equal([SoundKind.PurchaseRefused], sink.entries.Select(e => e.kind));
        Assert.Equal(1, clicks);
    }
}
